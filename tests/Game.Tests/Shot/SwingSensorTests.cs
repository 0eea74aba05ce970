/*
 * Drives the club sensors with scripted controller input and checks when they arm and disarm the
 * shot. Most tests use SensorAt, which places one full-swing sensor at a fixed pitch in a playing
 * rig; the last two use the rig's own sensors. Input is queued on the headset script first and
 * takes effect only as frames run, so each Hold is followed by RunFrames. The results are read
 * from the sensor's own flags and stance object and from the hub they share.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Shot;

public sealed class SwingSensorTests
{
    // A full-swing sensor alone, pitched as given, with the hub's and the sensor's scene objects.
    private static (PlayingRig Rig, ClubHitScript Sensor) SensorAt(float pitch, int extensionHandle = 0, int hand = 0)
    {
        var rig = new PlayingRig();
        // Both settings are stored before the sensor is created and wired, so it finds them in
        // place from its first moment.
        StoredKeys.ExtensionHandle.Set(rig.Game.Prefs, extensionHandle);
        StoredKeys.Hand.Set(rig.Game.Prefs, hand);
        // The rig's own sensors follow the virtual club; this one stays where the test puts it.
        rig.Object("RightHandClubs").SwitchOff();
        var sensor = new GameObject(rig.Game, "TestSensor");
        // The 30 degree yaw plays no part in arming; it is there to be found again on the Location
        // object once the sensor arms.
        sensor.Transform.Rotation = Rotations.Euler(pitch, 30f, 0f);
        ClubHitScript script = sensor.Add(new ClubHitScript());
        SceneWiring.Wire(script);
        return (rig, script);
    }

    /// <summary>
    /// The cases bracket the window: it opens between 19.9 and 21 degrees and closes between 280
    /// and 300. Pitches run from 0 to 360, so 280 is the same as -80.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(19.9f, false)]
    [InlineData(21f, true)]
    [InlineData(89f, true)]
    [InlineData(280f, true)]
    [InlineData(300f, false)]
    [InlineData(330f, false)]
    public void Holding_the_trigger_arms_only_with_the_club_pitched_inside_the_window_and_releasing_disarms(float pitch, bool arms)
    {
        var (rig, sensor) = SensorAt(pitch);
        using PlayingRig _ = rig;
        rig.Game.Headset.Script.Hold(5, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(5);

        Assert.Equal(arms ? 1 : 0, rig.Hub.canhitball2);
        Assert.Equal(arms, sensor.Stance!.IsOn);
        Assert.Equal(arms ? 1 : 0, sensor.canhitclub);
        if (arms) Assert.Equal(30f, rig.Object("Location").Transform.EulerAngles.Y, 2);

        // The hold lasted exactly the five frames already run, so the trigger is released in these
        // two.
        rig.Game.RunFrames(2);
        Assert.Equal(0, rig.Hub.canhitball2);
        Assert.False(sensor.Stance.IsOn);
        Assert.Equal(0, sensor.canhitclub);
    }

    /// <summary>
    /// Stored hand 0 arms on the index trigger and ignores the grip; stored hand 1 does the
    /// reverse. The two holds follow each other, so for hand 0 the second also shows the stance
    /// going off once the trigger is let go.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void With_stored_hand_1_only_the_grips_arm(int hand, bool triggerArms)
    {
        var (rig, sensor) = SensorAt(45f, hand: hand);
        using PlayingRig _ = rig;
        rig.Game.Headset.Script.Hold(3, frame => frame.Left.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.Equal(triggerArms, sensor.Stance!.IsOn);

        rig.Game.Headset.Script.Hold(3, frame => frame.Left.Grip = 1f);
        rig.Game.RunFrames(3);
        Assert.Equal(!triggerArms, sensor.Stance.IsOn);
    }

    [Fact]
    public void In_toggle_mode_the_first_release_arms_and_the_second_disarms()
    {
        var (rig, sensor) = SensorAt(45f, extensionHandle: 1);
        using PlayingRig _ = rig;
        // The rig was built before SensorAt stored the toggle setting, so the hub's own field is
        // set here as well.
        rig.Hub.ExtensionHandle = 1;
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        // Nothing happens while the trigger is held: the change comes with the release, in the two
        // frames after the hold.
        Assert.False(sensor.Stance!.IsOn);

        rig.Game.RunFrames(2);
        Assert.True(sensor.Stance.IsOn);
        Assert.Equal(1, rig.Hub.canhitball2);
        Assert.Equal(1, rig.Hub.practiceswing);

        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        // Three frames of holding and two of release, which make up the second toggle.
        rig.Game.RunFrames(5);
        Assert.False(sensor.Stance.IsOn);
        Assert.Equal(0, rig.Hub.practiceswing);
    }

    [Fact]
    public void With_the_putter_in_hand_or_the_ball_moving_the_full_swing_sensor_does_nothing()
    {
        var (rig, sensor) = SensorAt(45f);
        using PlayingRig _ = rig;
        rig.Hub.ClubUsed = 13;
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.False(sensor.Stance!.IsOn);

        // Takes the putter away again, so that the moving ball is the only thing left to stop the
        // sensor.
        rig.Hub.ClubUsed = 1;
        rig.Hub.GolfBallMoving = 1;
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.False(sensor.Stance.IsOn);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void A_scripted_swing_arms_the_shot_at_address_reports_its_head_speed_and_disarms_after(float headSpeed)
    {
        using var rig = new PlayingRig();
        var speed = rig.Component<PHYSGetSpeed>("PTrackerSpeed");
        // The pass through the hitting volume must not strike the ball here: a teleport in progress
        // refuses the contact, and a blocked teleport keeps it in progress.
        rig.Hub.Teleport = 1;
        rig.Hub.CanTeleport = 1;
        rig.Game.Headset.Script.Swing(headSpeed, addressFrames: 10);
        // These ten frames are the address part of the swing, when the club is held still at the
        // ball and the shot must be armed.
        rig.Game.RunFrames(10);
        Assert.Equal(1, rig.Hub.canhitball2);
        Assert.Equal(1, rig.Hub.practiceswing);
        Assert.True(rig.Object("Stance").IsOn);
        Assert.Equal(4, rig.Game.Headset.ProcessorLevel);

        // The speed read on the frame the head passes the ball.
        GameObject head = rig.Object("GolfHeadDriver");
        float atBall = -1f;
        for (int frame = 0; frame < 240; frame++)
        {
            float before = head.Transform.Position.Z;
            rig.Game.RunFrame(PlayingRig.Frame);
            // Takes the first forward crossing of z = 0, where the ball lies. The height limit
            // leaves out a crossing with the head high in the air, and the negative start value
            // makes the range check below fail if there is no crossing.
            if (atBall < 0f && before < 0f && head.Transform.Position.Z >= 0f && head.Transform.Position.Y < 0.3f) atBall = speed.PSpeed;
        }
        // Allows 15% either way: a 30 m/s swing must read between 25.5 and 34.5.
        Assert.InRange(atBall, headSpeed * 0.85f, headSpeed * 1.15f);
        Assert.Equal(0, rig.Hub.practiceswing);
        Assert.Equal(0, rig.Hub.canhitball2);
        Assert.False(rig.Object("Stance").IsOn);
    }

    [Fact]
    public void The_putt_sensor_arms_only_within_50_m_of_the_pin_unless_on_the_practice_green()
    {
        using var rig = new PlayingRig();
        var putt = rig.Component<PutterHitScript>("PUTTERDIRECTIONHITRRH");
        rig.Hub.CurrentClub = 0;
        // The rig's driver head gives way to the putter head, to match the club chosen on the hub.
        rig.Object("GolfHeadDriver").SwitchOff();
        rig.Object("GolfHeadPutter").SwitchOn();
        rig.Hub.distancetopin = 60f;
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.Equal(0, putt.canput);

        // The distance stays at 60 m, so only the practice green can account for the putt now
        // arming.
        rig.Hub.PracticeGreen = 1;
        rig.Game.Headset.Script.Hold(3, frame => frame.Right.IndexTrigger = 1f);
        rig.Game.RunFrames(3);
        Assert.Equal(1, putt.canput);
        Assert.True(putt.indicator!.IsOn);
    }
}
