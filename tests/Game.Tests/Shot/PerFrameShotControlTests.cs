/*
 * Tests the shot controls that the hub handles frame by frame: pointers, lie markers, club
 * buttons, mulligans, aim turning and arming a swing. A test builds a PlayingRig, sets hub fields
 * to make up a situation, scripts headset input with Hold for a number of frames, and then runs
 * frames to let the hub act on it. Order matters: Hold has to come before the frame that should
 * see the input. Several checks depend on the clock's frame count or on latches that block
 * repeated input until a timer runs out.
 */
using System.Numerics;
using Golf.Fixtures.Shot;
using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

public sealed class PerFrameShotControlTests
{
    [Theory]
    [InlineData(20, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, 60)]
    public void The_pointer_block_runs_on_its_frame_phase(int interval, int expectedRuns)
    {
        using var rig = new PlayingRig();
        rig.Hub.interval = interval;
        // While the ball moves, the pointer block switches the pointers off. The loop switches one
        // back on before each frame, so finding it off afterwards counts one run of the block: an
        // interval of 20 gives three runs up to frame 61, 0 gives none without failing, and -1
        // gives 60.
        rig.Hub.GolfBallMoving = 1;
        GameObject pointer = rig.Object("PointerR");
        int runs = 0;
        while (rig.Game.Clock.FrameCount < 61)
        {
            pointer.SwitchOn();
            rig.Game.RunFrame(PlayingRig.Frame);
            if (!pointer.IsOn) runs++;
        }
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void The_board_takes_no_click_after_the_ball_stops_until_the_pointers_return_on_the_hubs_next_pointer_frame()
    {
        using var rig = new PlayingRig();
        BallHit hub = rig.Hub;
        Pointer pointer = Pointer.Of(rig.Game);
        var driver = new PointerDriver(rig.Game);
        GameObject right = rig.Object("PointerR"), left = rig.Object("PointerL");
        while (!right.IsOn) rig.Game.RunFrame(PlayingRig.Frame);
        // The test first waits for the pointers to be out, then sets the ball moving and waits for
        // them to go, so it continues from the very frame in which the hub's check ran.
        hub.GolfBallMoving = 1;
        while (right.IsOn) rig.Game.RunFrame(PlayingRig.Frame);
        Assert.False(left.IsOn);
        Assert.False(pointer.Enabled);

        // The ball stops in the frame after the hub's pointer check: a click at once is lost with the pointers away.
        hub.GolfBallMoving = 0;
        long stopped = rig.Game.Clock.FrameCount;
        driver.Click("ButtonWind");
        Assert.Equal(0, hub.GlobalWind);
        while (!pointer.Enabled) rig.Game.RunFrame(PlayingRig.Frame);
        // The pointers come back on the hub's next check, so the wait is at least one frame and at
        // most one full interval.
        Assert.InRange(rig.Game.Clock.FrameCount - stopped, 1, hub.interval);
        Assert.True(right.IsOn && left.IsOn);

        // The same click now works, which shows that the earlier one was lost because the pointers
        // were away.
        driver.Click("ButtonWind");
        Assert.Equal(1, hub.GlobalWind);
    }

    [Fact]
    public void The_lie_marker_changes_only_on_frame_phase_59_of_its_interval()
    {
        using var rig = new PlayingRig();
        rig.Hub.GolfCourseOutback = 1;
        rig.Hub.OnFairway = 1;
        rig.Component<GolfBallHitGround>("GolfballReal").OnGround = 1;
        while (rig.Game.Clock.FrameCount < 58) rig.Game.RunFrame(PlayingRig.Frame);
        Assert.False(rig.Object("BallDirt").IsOn);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.True(rig.Object("BallDirt").IsOn);

        rig.Hub.OnFairway = 0;
        rig.Hub.BallInBunker = 1;
        rig.Game.RunFrames(59);
        Assert.False(rig.Object("BallSand").IsOn);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.True(rig.Object("BallSand").IsOn);
        Assert.False(rig.Object("BallDirt").IsOn);
    }

    [Fact]
    public void Face_buttons_step_the_club_with_a_quarter_second_latch_and_wrap_round_the_bag()
    {
        using var rig = new PlayingRig();
        var up = rig.Component<GolfClubChangeButtons>("ClubUpButton");
        // Holds the button for a single frame. The lower button steps to the next club and the
        // upper one back, on either hand, and both the right-hand and left-hand club heads follow.
        rig.Game.Headset.Script.Hold(1, frame => frame.Right.LowerButton = true);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(2, rig.Hub.CurrentClub);
        Assert.True(rig.Object("GolfHeadWood3").IsOn);
        Assert.True(rig.Object("GolfHeadWood3LHL").IsOn);
        Assert.False(rig.Object("GolfHeadDriver").IsOn);

        // Only about a tenth of a second after the first press, so the latch is still set and this
        // press is ignored.
        rig.Game.RunFrames(5);
        rig.Game.Headset.Script.Hold(1, frame => frame.Left.LowerButton = true);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(2, rig.Hub.CurrentClub);

        rig.Game.RunSeconds(0.25f);
        Assert.Equal(0, up.PressReady);
        rig.Game.Headset.Script.Hold(1, frame => frame.Right.UpperButton = true);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(1, rig.Hub.CurrentClub);

        // The bag runs from 0 to 13, so a step on from 13 wraps to 0, the putter. The 0.3 s wait
        // lets the latch from the last press run out.
        rig.Hub.CurrentClub = 13;
        rig.Game.RunSeconds(0.3f);
        rig.Game.Headset.Script.Hold(1, frame => frame.Left.LowerButton = true);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(0, rig.Hub.CurrentClub);
        // ClubUsed does not always match CurrentClub: the putter is 0 in the bag but 13 as
        // ClubUsed, and the lob wedge is 13 in the bag but 14 as ClubUsed. Code that tests for the
        // putter must use the right one.
        Assert.Equal(13, rig.Hub.ClubUsed);
        Assert.Equal("Putter", rig.Component<Golf.Platform.Ui.TextPanel>("ClubSelected").Text);

        rig.Game.RunSeconds(0.3f);
        rig.Game.Headset.Script.Hold(1, frame => frame.Left.UpperButton = true);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(13, rig.Hub.CurrentClub);
        Assert.Equal(14, rig.Hub.ClubUsed);
        Assert.Equal("LWedge - 67yd", rig.Component<Golf.Platform.Ui.TextPanel>("ClubSelected").Text);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    public void Pulling_a_stick_back_in_flight_takes_a_mulligan_except_in_leaderboard_rounds_and_on_the_practice_green(int leaderboards, int practiceGreen, int taken)
    {
        using var rig = new PlayingRig();
        BallHit hub = rig.Hub;
        hub.LeaderboardsOn = leaderboards;
        hub.PracticeGreen = practiceGreen;
        hub.GolfBallMoving = 1;
        hub.ShotNumber = 2;
        // The spot the ball is to be returned to; it is given a velocity below, so the test can
        // also see that it is brought to rest there.
        hub.LocalGolfBallPos = new Vector3(1f, 0.5f, 2f);
        var ball = rig.Component<RigidBody>("GolfballReal");
        ball.IsKinematic = false;
        ball.Velocity = new Vector3(0f, 5f, 30f);
        rig.Game.Headset.Script.Hold(1, frame => frame.Left.Thumbstick = new Vector2(0f, -1f));
        rig.Game.RunFrame(PlayingRig.Frame);

        Assert.Equal(taken, hub.MulliganUsed);
        Assert.Equal(2 - taken, hub.ShotNumber);
        Assert.Equal(taken, hub.OutOfBounds);
        Assert.Equal(taken == 1, rig.Object("MulliganText").IsOn);
        // A refused mulligan changes nothing, so there is no return or timer left to check.
        if (taken == 0) return;
        Assert.Equal(hub.LocalGolfBallPos, rig.Object("GolfballReal").Transform.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);

        // Two timers are at work: the text and OutOfBounds are cleared by 2.05 s, while
        // MulliganUsed stays set until some time before 3.05 s and only then allows another.
        rig.Game.RunSeconds(2.05f);
        Assert.Equal(0, hub.OutOfBounds);
        Assert.False(rig.Object("MulliganText").IsOn);
        Assert.Equal(1, hub.MulliganUsed);
        rig.Game.RunSeconds(1f);
        Assert.Equal(0, hub.MulliganUsed);
        Assert.Equal(0, hub.PressReady);
    }

    [Theory]
    [InlineData(13, 0, 1, 1)]
    [InlineData(1, 1, 0, 0)]
    public void A_mulligan_marks_a_putt_and_leaves_a_practice_ball_uncounted_without_text(int clubUsed, int practiceBalls, int wasUsed, int strokesTaken)
    {
        using var rig = new PlayingRig();
        BallHit hub = rig.Hub;
        hub.LeaderboardsOn = 0;
        hub.GolfBallMoving = 1;
        hub.ClubUsed = clubUsed;
        hub.NewPractiseBallOn = practiceBalls;
        hub.ShotNumber = 3;
        // Either stick works, and it need not be pulled right back: -0.9 is enough.
        rig.Game.Headset.Script.Hold(1, frame => frame.Right.Thumbstick = new Vector2(0f, -0.9f));
        rig.Game.RunFrame(PlayingRig.Frame);

        Assert.Equal(1, hub.MulliganUsed);
        // MulliganUsed is a latch that clears itself, while MulliganWasUsed marks that a putt was
        // retaken. A practice ball still sets the latch, but its stroke count stays at 3 and no
        // text is shown.
        Assert.Equal(wasUsed, hub.MulliganWasUsed);
        Assert.Equal(3 - strokesTaken, hub.ShotNumber);
        Assert.Equal(practiceBalls == 0, rig.Object("MulliganText").IsOn);
    }

    [Fact]
    public void A_mulligan_cut_short_by_switching_the_hub_off_does_not_leave_its_latches_set()
    {
        using var rig = new PlayingRig();
        rig.Hub.LeaderboardsOn = 0;
        rig.Hub.GolfBallMoving = 1;
        rig.Game.Headset.Script.Hold(1, frame => frame.Left.Thumbstick = new Vector2(0f, -1f));
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(1, rig.Hub.MulliganUsed);

        // No frames run between switching off and the checks, so the latches must be cleared by
        // the switching itself and not by their three-second timers.
        rig.Hub.GameObject.SwitchOff();
        rig.Hub.GameObject.SwitchOn();
        Assert.Equal(0, rig.Hub.MulliganUsed);
        Assert.Equal(0, rig.Hub.PressReady);
    }

    /// <summary>
    /// Sixty frames make one second, so 50 degrees is the rate per second. With VrController at 0
    /// the stick turns the aim only while the right lower button is held; with 1 or 2 it needs no
    /// button.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, 50f)]
    [InlineData(1, true, true, 50f)]
    [InlineData(2, false, true, 50f)]
    [InlineData(0, false, true, 50f)]
    [InlineData(0, false, false, 0f)]
    public void The_thumbstick_turns_the_aim_at_the_rotation_rate(int vrController, bool secondary, bool holdOne, float expectedDegrees)
    {
        using var rig = new PlayingRig();
        rig.Hub.VrController = vrController;
        float start = rig.Object("Location").Transform.EulerAngles.Y;
        rig.Game.Headset.Script.Hold(60, frame =>
        {
            (secondary ? frame.Right : frame.Left).Thumbstick = new Vector2(1f, 0f);
            frame.Right.LowerButton = holdOne;
        });
        rig.Game.RunFrames(60);

        // DeltaAngle gives the shortest signed difference, so a turn that passes 360 degrees is
        // still measured as 50.
        float turned = Golf.Platform.Maths.Scalar.DeltaAngle(start, rig.Object("Location").Transform.EulerAngles.Y);
        Assert.Equal(expectedDegrees, turned, 1);
        Assert.Equal(expectedDegrees > 0f ? 120 : 0, rig.Hub.currentrot);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(null, 13)]
    [InlineData("IsCrouching", 1)]
    [InlineData("TeleportReturn", 1)]
    public void The_aim_does_not_turn_while_a_tool_is_shown_while_crouching_or_while_away(string? flag, int clubUsed)
    {
        using var rig = new PlayingRig();
        rig.Hub.VrController = 1;
        rig.Hub.ClubUsed = clubUsed;
        // The field is found by its name as text, so renaming it in BallHit breaks this test at
        // run time, not when it is built.
        if (flag is not null) typeof(BallHit).GetField(flag)!.SetValue(rig.Hub, 1);
        // Without a flag the thumbstick is pressed in: the distance tool, or the slope tool with the putter,
        // which is shown after the aim has turned for that first frame.
        rig.Game.Headset.Script.Hold(31, frame =>
        {
            frame.Left.Thumbstick = new Vector2(-1f, 0f);
            frame.Left.ThumbstickPress = flag is null;
        });
        rig.Game.RunFrame(PlayingRig.Frame);
        float start = rig.Object("Location").Transform.EulerAngles.Y;
        rig.Game.RunFrames(30);
        Assert.Equal(start, rig.Object("Location").Transform.EulerAngles.Y, 2);
        if (flag is null) Assert.True(rig.Object(clubUsed == 13 ? "GreenSlopeDetectorR" : "MeasureDistanceR").IsOn);
    }

    [Fact]
    public void Holding_the_trigger_outside_the_address_range_hides_the_prompt_but_does_not_arm()
    {
        using var rig = new PlayingRig();
        // With the clubs switched off the swing cannot be armed by a club near the ball. Setting
        // canhitball2 by hand further down takes the place of that, and one frame of trigger then
        // arms it.
        rig.Object("RightHandClubs").SwitchOff();
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.Equal(0, rig.Hub.practiceswing);
        Assert.False(rig.Object("TriggerPressed2").IsOn);
        Assert.True(rig.Object("ReadyToHitRED").IsOn);

        rig.Hub.canhitball2 = 1;
        rig.Game.Headset.Script.Hold(1, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrame(PlayingRig.Frame);
        Assert.Equal(1, rig.Hub.practiceswing);
        Assert.True(rig.Object("ReadyToHitGREEN").IsOn);
        Assert.False(rig.Object("ReadyToHitRED").IsOn);
    }
}
