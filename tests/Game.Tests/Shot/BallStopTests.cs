/*
 * Checks how the hub decides that a moving ball has come to rest, and what follows from that.
 * Threshold tests fill in the hub's fields and call the stop test once, without running frames;
 * the others roll a ball in an AfterShotScene and step the game until the sequence has settled it.
 * The hub keeps its state in integer flags: ballslow goes to 1 when a stop is taken, and
 * GolfBallMoving returns to 0 once the ball is settled. Later tests cover the tree penalty, the
 * penalty time window, the voice for a good approach and the colliders that come back for the next
 * shot.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

public sealed class BallStopTests
{
    /// <summary>
    /// TreeStop is a stop that also adds a stroke and sets samepos, so that the ball is replayed
    /// from its earlier spot.
    /// </summary>
    public enum Outcome { Rolls, Stops, TreeStop }

    /// <summary>
    /// Rows mostly sit 0.01 m/s either side of a threshold. The flags after the speed are ground,
    /// backspin, smallhit, rock, mulligan and practice green. A used mulligan turns off the stop in
    /// the branches, so 0.14 rolls on. The practice green row at 0.13 has those same flags and
    /// still stops, so its rule doesn't depend on them.
    /// </summary>
    [Theory]
    // Backspin stops a grounded ball below 6 m/s.
    [InlineData(5.99f, 1, 1, 0, 0, 0, 0, Outcome.Stops)]
    [InlineData(6.01f, 1, 1, 0, 0, 0, 0, Outcome.Rolls)]
    // Without backspin the ordinary threshold is the drag factor, 1.8 m/s, on the ground ...
    [InlineData(5.99f, 1, 0, 0, 0, 0, 0, Outcome.Rolls)]
    [InlineData(1.79f, 1, 0, 0, 0, 0, 0, Outcome.Stops)]
    [InlineData(1.81f, 1, 0, 0, 0, 0, 0, Outcome.Rolls)]
    // ... and in the air only once the contact's first second is over.
    [InlineData(1.79f, 0, 0, 0, 0, 0, 0, Outcome.Rolls)]
    [InlineData(1.79f, 0, 0, 1, 0, 0, 0, Outcome.Stops)]
    // Against a tree or rock: on the ground below 0.2 m/s, in the branches below 0.15 m/s with a penalty.
    [InlineData(0.19f, 1, 0, 0, 1, 0, 0, Outcome.Stops)]
    [InlineData(0.21f, 1, 0, 0, 1, 0, 0, Outcome.Rolls)]
    [InlineData(0.14f, 0, 0, 0, 1, 0, 0, Outcome.TreeStop)]
    [InlineData(0.16f, 0, 0, 0, 1, 0, 0, Outcome.Rolls)]
    [InlineData(0.14f, 0, 0, 0, 1, 1, 0, Outcome.Rolls)]
    // On the practice green anything below 0.14 m/s stops.
    [InlineData(0.13f, 0, 0, 0, 1, 1, 1, Outcome.Stops)]
    [InlineData(0.15f, 0, 0, 0, 0, 0, 1, Outcome.Rolls)]
    public void The_stop_test_fires_below_each_threshold_and_not_above(
        float speed, int onGround, int backSpin, int smallHit, int onRock, int mulligan, int practiceGreen, Outcome expected)
    {
        using var scene = new AfterShotScene();
        BallHit hub = scene.Hub;
        hub.GolfBallMoving = 1;
        // Starting from 2 makes the outcomes distinct: a penalty reads 3, while a plain stop or a
        // rolling ball leaves 2.
        hub.ShotNumber = 2;
        // The speed is written straight into the field the stop test reads, and no frame runs
        // before the call, so the body's real velocity plays no part.
        hub.GolfBallMag = speed;
        scene.Contact.OnGround = onGround;
        hub.BackSpinON = backSpin;
        hub.smallhit = smallHit;
        hub.onrock = onRock;
        hub.MulliganUsed = mulligan;
        hub.PracticeGreen = practiceGreen;

        scene.StopTest();

        Assert.Equal(expected == Outcome.Rolls ? 0 : 1, hub.ballslow);
        Assert.Equal(expected == Outcome.TreeStop ? 3 : 2, hub.ShotNumber);
        Assert.Equal(expected == Outcome.TreeStop ? 1 : 0, hub.samepos);
        // A stop also clears smallhit, which matters for the row that sets it to 1, since the next
        // shot's first second in the air must count afresh.
        if (expected != Outcome.Rolls) Assert.Equal(0, hub.smallhit);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 1)]
    public void The_stop_test_waits_while_the_ball_is_holed_in_space_or_landing(int holed, int space, int landing)
    {
        using var scene = new AfterShotScene();
        scene.Hub.GolfBallMoving = 1;
        // 0.01 m/s is far below the thresholds tested above, so the one flag set in the row is
        // what holds the stop back.
        scene.Hub.GolfBallMag = 0.01f;
        scene.Hub.GlobalBallInHole = holed;
        scene.Hub.SpaceBallInHole = space;
        scene.Hub.LandingAssessment = landing;
        scene.StopTest();
        Assert.Equal(0, scene.Hub.ballslow);
    }

    [Fact]
    public void A_crawling_putt_shortens_the_green_ramps_waits()
    {
        using var scene = new AfterShotScene();
        scene.Hub.GolfBallMoving = 1;
        scene.Hub.Pausing = 1;
        scene.Hub.PauseTimer = 0.3f;
        // The stop has already been taken here, so this covers what the test does while the
        // sequence is pausing: at 0.04 m/s the remaining wait drops from 0.3 s to 0.02 s.
        scene.Hub.ballslow = 1;
        scene.Hub.GolfBallMag = 0.04f;
        scene.StopTest();
        Assert.Equal(0.02f, scene.Hub.PauseTimer);
    }

    [Fact]
    public void A_slow_putt_on_the_green_is_settled_frozen_where_it_stopped_and_the_player_carried_there()
    {
        using var scene = new AfterShotScene(pin: new Vector3(-3f, 0f, 0f));
        BallHit hub = scene.Hub;
        hub.ShotNumber = 2;
        scene.PuttAndSettle(1f);

        Assert.Equal(0, hub.GolfBallMoving);
        Assert.True(scene.Body.IsKinematic);
        Assert.Equal(0.21f, scene.Body.Drag);
        // The putt runs towards negative x, so it must stop 0.5 to 1.6 m along, short of the pin
        // at 3 m.
        Assert.InRange(scene.BallPosition.X, -1.6f, -0.5f);
        Assert.Equal(scene.BallPosition, hub.LocalGolfBallPos);
        Assert.Equal(1, hub.StillOnGreen);
        Assert.EndsWith("in", AfterShotScene.TextOf(hub.TextNear));
        // Vector3 equality has no tolerance, so the height offset is written out to the float's
        // own digits.
        Assert.Equal(hub.LocalGolfBallPos + new Vector3(0f, 0.02399993f, 0f), hub.LocalPlayerPOS!.Transform.Position);
        Assert.Equal(0, hub.CurrentClub);
    }

    [Fact]
    public void A_wedge_rolling_onto_the_green_with_backspin_stops_short_and_rolls_back_a_little()
    {
        using var scene = new AfterShotScene(pin: new Vector3(-100f, 0f, 0f));
        BallHit hub = scene.Hub;
        hub.BallOnGreen = 1;
        hub.ClubUsed = 11;
        hub.BackSpinON = 1;
        hub.headvelocity = 18.4f * 2.3f;
        scene.Body.AngularDrag = 2.5f;
        scene.Body.Transform.Position = new Vector3(-80f, 0.02135f, 0f);
        hub.GlobalDistance = hub.distance = 80f;
        // 5 m/s is under the 6 m/s backspin threshold for a grounded ball, so the stop can be
        // taken while the ball is still moving briskly.
        scene.Roll(new Vector3(-5f, 0f, 0f));
        // The ball already rolls forward as it lands.
        scene.Body.AngularVelocity = new Vector3(0f, 0f, 5f / 0.02135f);

        float furthest = 0f;
        // Up to 20 s of frames. Both flags are checked because the stop is taken before the ball
        // is settled, and the roll back happens in between.
        for (int frame = 0; frame < 60 * 20 && (hub.GolfBallMoving == 1 || hub.ballslow == 1); frame++)
        {
            scene.Game.RunFrame(AfterShotScene.Frame);
            // Travel is towards negative x, so the smallest value is the furthest point. Rest
            // minus furthest is then the positive distance rolled back: furthest -1.0 and rest
            // -0.8 would give 0.2 m.
            furthest = MathF.Min(furthest, scene.BallPosition.X + 80f);
        }

        float rest = scene.BallPosition.X + 80f;
        Assert.Equal(0, hub.GolfBallMoving);
        Assert.InRange(furthest, -3f, -0.05f);
        Assert.InRange(rest - furthest, 0.05f, 3f);
    }

    [Fact]
    public void A_ball_resting_in_a_tree_costs_one_stroke_and_is_replayed_from_its_spot_without_a_new_club()
    {
        using var scene = new AfterShotScene();
        BallHit hub = scene.Hub;
        hub.LocalGolfBallPos = new Vector3(0f, 0.02135f, 0f);
        hub.CurrentClub = 5;
        hub.ClubUsed = 5;
        hub.ShotNumber = 1;
        scene.Roll(Vector3.Zero);
        // Without gravity the motionless ball hangs 4 m up, as if held by branches. Off the ground
        // and with onrock set, it meets the tree rule in the next frame.
        scene.Body.UseGravity = false;
        scene.Body.Transform.Position = new Vector3(-60f, 4f, 0f);
        scene.Contact.OnGround = 0;
        hub.onrock = 1;

        scene.Game.RunFrame(AfterShotScene.Frame);
        Assert.Equal(2, hub.ShotNumber);
        Assert.True(scene.Body.IsKinematic);
        Assert.Equal(hub.LocalGolfBallPos, scene.BallPosition);

        scene.RunUntilReady();
        // Still 2 after the whole sequence: the stroke is charged once, when the stop is taken.
        // samepos is back at 0 and the club is unchanged.
        Assert.Equal(2, hub.ShotNumber);
        Assert.Equal(0, hub.samepos);
        Assert.Equal(5, hub.CurrentClub);
        Assert.Equal(hub.LocalGolfBallPos, scene.BallPosition);
    }

    [Fact]
    public void Penalty_strokes_within_two_seconds_count_once()
    {
        using var scene = new AfterShotScene();
        BallHit hub = scene.Hub;
        hub.PenaltyShot();
        scene.Game.RunSeconds(1.9f);
        hub.PenaltyShot();
        Assert.Equal(1, hub.ShotNumber);
        // The third call comes 4.1 s after the first and 2.2 s after the ignored one, so it counts
        // whichever of them the window is measured from.
        scene.Game.RunSeconds(2.2f);
        hub.PenaltyShot();
        Assert.Equal(2, hub.ShotNumber);
        Assert.Equal("2", AfterShotScene.TextOf(hub.ShotValue));
    }

    /// <summary>
    /// The first two columns choose the skill: 1 and 0 for amateur, 1 and 1 for semi-pro, 0 and 0
    /// for pro. For a pro, 9 m from the pin earns the voice after a 61 m shot but not after 55 m.
    /// </summary>
    [Theory]
    // Amateur long approach within 20 m, not within it; a short chip with the pitching wedge and with a 9-iron.
    [InlineData(1, 0, 45f, 19f, 8, true)]
    [InlineData(1, 0, 45f, 21f, 8, false)]
    [InlineData(1, 0, 30f, 0.4f, 11, true)]
    [InlineData(1, 0, 30f, 0.4f, 10, false)]
    // Semi-pro and pro thresholds.
    [InlineData(1, 1, 45f, 0.3f, 12, true)]
    [InlineData(1, 1, 55f, 14f, 8, true)]
    [InlineData(0, 0, 55f, 9f, 8, false)]
    [InlineData(0, 0, 61f, 9f, 8, true)]
    public void The_nice_shot_voice_plays_for_a_good_approach_by_skill(int clubAngle, int semi, float shotLength, float toPin, int clubUsed, bool plays)
    {
        using var scene = new AfterShotScene(pin: new Vector3(-toPin, 0f, 0f));
        BallHit hub = scene.Hub;
        var voice = new Golf.Platform.Core.GameObject(scene.Game, "audioSourceNiceShot");
        // Ten seconds of silence, long enough that a voice started during the sequence is still
        // playing when it is checked at 4.5 s.
        var source = voice.Add(new Golf.Platform.Audio.AudioSource { Clip = new Golf.Platform.Audio.AudioClip("voice", new float[44100 * 10], 44100) });
        hub.audioSourceNiceShot = voice;
        hub.GlobalClubAngle = clubAngle;
        hub.Semi = semi;
        hub.distance = shotLength;
        hub.ClubUsed = clubUsed;
        hub.BallOnGreen = 1;
        scene.Roll(Vector3.Zero);
        hub.ballslow = 1;

        // Starts the sequence directly with ballslow already set, so the stop thresholds have no
        // say in the result.
        scene.Hub.StartSequence(hub.Pauser);
        scene.Game.RunSeconds(4.5f);

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void A_stop_gives_the_club_heads_their_colliders_back_and_the_hitting_volume_reopens_after_the_carry()
    {
        using var scene = new AfterShotScene();
        BallHit hub = scene.Hub;
        var head = hub.RightHandClubs!.Transform.FindDeep("GolfHeadIron7")!.GameObject.GetComponent<Collider>()!;
        // Both colliders are switched off by hand, the state a strike leaves them in, so finding
        // them on again must come from the stop and the carry.
        head.Enabled = false;
        hub.GameObject.GetComponent<Collider>()!.Enabled = false;
        scene.Roll(new Vector3(-1f, 0f, 0f));
        scene.RunUntilReady();
        Assert.True(head.Enabled);
        Assert.True(hub.GameObject.GetComponent<Collider>()!.Enabled);
    }
}
