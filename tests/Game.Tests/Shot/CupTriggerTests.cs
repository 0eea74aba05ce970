/*
 * Rolls a ball at a cup built by CupFixture and checks whether the trigger holes it, lets it lip
 * out or catches it without a score. Hub fields and preferences that steer the outcome are set
 * before Roll, RunSeconds then lets the simulation play out, and the results are read back from
 * the hub, the hole-out and the ball. The near-miss tests lay a ring volume round the cup and
 * listen for a delayed sigh. Checks at two moments in one test pin down delays, so the run lengths
 * matter as much as the speeds.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Audio;

namespace Golf.Game.Tests.Shot;

public sealed class CupTriggerTests
{
    [Theory]
    [InlineData(false, 5.6f, false)]
    [InlineData(false, 4.5f, true)]
    [InlineData(true, 7.2f, false)]
    [InlineData(true, 6.1f, true)]
    public void A_ball_over_the_cup_faster_than_its_limit_lips_out_and_a_slower_one_is_holed(bool secondVariant, float speed, bool holed)
    {
        using var cup = new CupFixture(secondVariant);
        cup.Roll(speed);
        cup.RunSeconds(0.5f);

        // The limit applies to the speed at the cup, not at launch, so the rows stay clear of it
        // on both sides: 5.6 and 4.5 around 5, 7.2 and 6.1 around 6.5.
        float limit = secondVariant ? 6.5f : 5f;
        // Comparison binds tighter than !=, so this reads (speed >= limit) != holed. It proves
        // that the ball arrived on the intended side of the limit: for the 4.5 row, false != true
        // passes.
        Assert.True(cup.Cup.GolfBallMag2 >= limit != holed, $"entered at {cup.Cup.GolfBallMag2}");
        Assert.Equal(holed ? 1 : 0, cup.Hub.GlobalBallInHole);
        Assert.Equal(holed ? 1 : 0, cup.Hub.MultiDetectHole);
        Assert.Equal(holed ? 1 : 0, cup.HoleOut.BallInHoleTriggered);
        // A ball that lips out must have carried on beyond the cup at x = 0 and still be above
        // ground, not merely have failed to score.
        if (!holed) Assert.True(cup.Game.Ball.Position.X > 1f && cup.Game.Ball.Position.Y > 0f);
    }

    [Fact]
    public void A_holed_ball_drops_to_the_bottom_of_the_cup_the_hole_is_finished_once_and_the_cup_closes_again()
    {
        using var cup = new CupFixture();
        cup.Roll(3f);
        cup.RunSeconds(0.6f);

        Assert.InRange(cup.Game.Ball.Position.Y, -0.1f, -0.07f);
        Assert.Equal(0f, cup.Game.Ball.Position.X, 0.05f);
        Assert.Equal(3, cup.HoleOut.holescore);
        Assert.Equal(2, cup.Context.Headset.ProcessorLevel);
        // Terrain and pole are both off while the ball is down in the cup, and both must be back
        // 1.5 s later or the next ball would meet an open hole.
        Assert.False(cup.Terrain.Enabled);
        Assert.False(cup.Pole.Enabled);
        Assert.True(cup.Inner.IsShown);

        cup.RunSeconds(1.5f);
        Assert.True(cup.Terrain.Enabled);
        Assert.True(cup.Pole.Enabled);
        Assert.Equal(0, cup.HoleOut.BallInHoleTriggered);

        // BallInHoleTriggered was seen back at 0 just above, so 0 after this second roll means
        // that the finished hole did not fire again, and the terrain staying on means that the cup
        // did not reopen.
        cup.Roll(3f);
        cup.RunSeconds(0.6f);
        Assert.Equal(0, cup.HoleOut.BallInHoleTriggered);
        Assert.True(cup.Terrain.Enabled);

        cup.RunSeconds(3.5f);
        Assert.False(cup.Inner.IsShown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_practice_ball_holed_on_a_course_is_not_scored_and_only_the_first_cup_sounds(bool secondVariant, bool sounds)
    {
        using var cup = new CupFixture(secondVariant);
        cup.Hub.NewPractiseBallOn = 1;
        cup.Roll(3f);
        cup.RunSeconds(0.3f);

        Assert.Equal(0, cup.Hub.GlobalBallInHole);
        Assert.Equal(1, cup.Cup.PracticeBallUsed);
        // Both variants catch the practice ball, but only the first plays the cup sound.
        Assert.Equal(sounds, cup.CupSound.IsPlaying);
    }

    [Fact]
    public void On_the_practice_green_a_ball_is_caught_without_a_score_and_the_flag_pole_stays_passable()
    {
        using var cup = new CupFixture();
        StoredKeys.PracticeGreen.Set(cup.Context.Prefs, 1);
        cup.Roll(3f);
        cup.RunSeconds(0.3f);
        Assert.False(cup.Terrain.Enabled);
        Assert.Equal(0, cup.Hub.GlobalBallInHole);

        cup.RunSeconds(0.5f);
        Assert.True(cup.Terrain.Enabled);
        // The pole stays off after the terrain has returned, unlike on a course, where both come
        // back.
        Assert.False(cup.Pole.Enabled);
    }

    [Fact]
    public void The_first_cup_sets_its_flag_pole_upright_and_slim_when_the_scene_starts()
    {
        using var cup = new CupFixture();

        // No time is run here, so the pole must already have its place and radius when the
        // fixture's constructor returns.
        Assert.Equal(new Vector3(0f, 1.443f, 0f), cup.Pole.Transform.LocalPosition);
        Assert.Equal(0.1f, cup.Pole.Radius);
    }

    [Fact]
    public void A_practice_ball_handed_to_the_hole_out_goes_back_to_its_spot_at_rest()
    {
        using var cup = new CupFixture();
        cup.Hub.NewPractiseBallOn = 1;
        cup.Hub.LocalGolfBallPos = new Vector3(-1f, 0.0214f, 0f);
        // The ball is given some speed so that the zero velocity checked below is a real change.
        cup.Game.Ball.Velocity = new Vector3(1f, 0f, 0f);

        // Called directly without a roll, which tests the hole-out apart from the cup's speed
        // check.
        cup.HoleOut.TriggerBallInHole();

        Assert.True(cup.Game.Ball.IsKinematic);
        Assert.Equal(Vector3.Zero, cup.Game.Ball.Velocity);
        Assert.Equal(cup.Hub.LocalGolfBallPos, cup.Game.Ball.Transform.Position);
        Assert.Equal((1, 1, 0), (cup.Hub.OutOfBounds, cup.Hub.samepos, cup.Hub.GlobalBallInHole));
        Assert.True(cup.CupSound.IsPlaying);
    }

    /// <summary>
    /// Adds what the crowd reaction needs: a TopMenu object on the hub carrying the sigh, and a 0.7
    /// wide ring round the cup. The sound is later found through hub.TopMenu, so that must be set
    /// before the test reads it.
    /// </summary>
    private static JustMissedScript NearMiss(CupFixture cup)
    {
        var crowd = new Golf.Platform.Core.GameObject(cup.Context, "TopMenu");
        cup.Hub.TopMenu = crowd;
        crowd.Add(new AudioSource { Clip = cup.Game.Sounds.Sigh });
        var ring = cup.Game.Volume("JustMissedRing", (new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.12f, 0.7f)));
        return ring.Add(new JustMissedScript { HitPlane = cup.Game.HitPlane });
    }

    [Fact]
    public void Two_near_misses_on_a_hole_get_the_crowd_reaction_once()
    {
        using var cup = new CupFixture();
        NearMiss(cup);
        AudioSource crowd = cup.Hub.TopMenu!.GetComponent<AudioSource>()!;
        // An offset of 0.2 takes the ball past the cup but still through the ring.
        cup.Roll(3f, z: 0.2f);
        cup.RunSeconds(0.2f);
        Assert.Equal(1, cup.Hub.CloseToHole);
        Assert.False(crowd.IsPlaying);

        // The reaction is delayed: silent at 0.2 s, playing at 1.4 s. By then CloseToHole is
        // cleared while JustMissed stays 1.
        cup.RunSeconds(1.2f);
        Assert.True(crowd.IsPlaying);
        Assert.Equal((1, 0), (cup.Hub.JustMissed, cup.Hub.CloseToHole));

        cup.RunSeconds(2f);
        cup.Roll(3f, z: 0.2f);
        // Runs slightly past the 1.4 s at which the first sigh was heard, so silence here means no
        // second reaction.
        cup.RunSeconds(1.5f);
        Assert.False(crowd.IsPlaying);
        Assert.Equal(0, cup.Hub.CloseToHole);
    }

    [Theory]
    [InlineData(3f, 0.2f, true)]
    [InlineData(8f, 0.2f, false)]
    [InlineData(3f, 0f, false)]
    public void A_slow_ball_by_the_cup_gets_a_sigh_after_a_moment_unless_it_dropped_in(float speed, float z, bool sighs)
    {
        using var cup = new CupFixture();
        var ring = cup.Game.Volume("GolfJustMissedRing", (new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.12f, 0.5f)));
        AudioSource sigh = ring.Add(new AudioSource { Clip = cup.Game.Sounds.Sigh });
        ring.Add(new GolfJustMissed { GolfBall = cup.Game.Ball.GameObject, HitPlane = cup.Game.HitPlane });
        cup.Roll(speed, z);
        // At 1.0 s no row may sigh yet. By 1.4 s only the slow, offset ball does: at 8 it is too
        // fast, and with z = 0 it drops in.
        cup.RunSeconds(1.0f);
        Assert.False(sigh.IsPlaying);

        cup.RunSeconds(0.4f);
        Assert.Equal(sighs, sigh.IsPlaying);
    }
}
