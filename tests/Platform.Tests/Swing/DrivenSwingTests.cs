/*
 * Checks how mouse, gamepad and key input becomes a club swing, by feeding scripted frames to a
 * game context and reading the recorded motion of the club head. The tests other than the last
 * call Start, queue their frames, run the game and then ask the SwingRig at which physics step the
 * head went through the ball. Speed, path and face are read at that step. Frames have to be queued
 * before the run that plays them. The last test uses no input and reads a sensor mounted on the
 * resting club.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Swing;

namespace Golf.Platform.Tests.Swing;

public sealed class DrivenSwingTests
{
    /// <summary>
    /// The club kind is set before the rig is built, because the rig's constructor addresses the
    /// ball with the club as it then stands. The caller owns the returned game and has to dispose
    /// it.
    /// </summary>
    private static (GameContext Game, ScriptedInput Input, SwingRig Rig) Start(SwingKind kind, bool gamepad = false)
    {
        var input = new ScriptedInput();
        var game = new GameContext(new GameOptions { InputBackend = input });
        game.Headset.Club.Kind = kind;
        if (gamepad) game.Headset.NextBinding();
        // A first frame without buttons gives the drags a resting cursor to move away from. It
        // also makes the queue one frame longer than what a test adds itself.
        input.Enqueue(new InputFrame { MousePosition = Cursor });
        return (game, input, new SwingRig(game, kind == SwingKind.Putt ? 0.85f : 1.1f));
    }

    private static readonly Vector2 Cursor = new(640f, 300f);

    /// <summary>Frames with the left mouse button held, the cursor moving by step pixels a frame.</summary>
    private static void Drag(ScriptedInput input, ref Vector2 cursor, int frames, Vector2 step, MouseButton button = MouseButton.Left)
    {
        // The cursor advances through the ref, so one drag starts where the last ended: 30 frames
        // of (0, 8) from y 300 end at y 540. Positive y draws the club back and negative y pushes
        // it through.
        for (int i = 0; i < frames; i++)
        {
            cursor += step;
            var frame = new InputFrame { MousePosition = cursor };
            frame.HeldButtons.Add(button);
            input.Enqueue(frame);
        }
    }

    /// <summary>
    /// The expected speed grows in proportion to the push until it reaches 35 m/s. For the full
    /// swing 400 pixels a second gives 9.98 m/s and 1200 gives 29.9, while 3000 would give 74.8 and
    /// is held at 35.
    /// </summary>
    [Theory]
    [InlineData(SwingKind.Full, 400f, 0.0145f * 400f * 1.72f)]
    [InlineData(SwingKind.Full, 1200f, 0.0145f * 1200f * 1.72f)]
    [InlineData(SwingKind.Full, 3000f, 35f)]
    [InlineData(SwingKind.Putt, 130f, 0.0026f * 130f * 1.47f)]
    [InlineData(SwingKind.Putt, 1300f, 0.0026f * 1300f * 1.47f)]
    public void The_speed_of_the_mouse_push_sets_the_head_speed(SwingKind kind, float pixelsPerSecond, float expectedSpeed)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(kind);
        using (game)
        {
            Vector2 cursor = Cursor;
            Drag(input, ref cursor, 30, new Vector2(0f, kind == SwingKind.Putt ? 6f : 8f));
            // Dividing by 60 turns pixels a second into pixels a frame at 60 frames a second. The
            // 240 frames leave room for the slowest push: 130 pixels a second needs about 83 of
            // them to undo the putter's 180 pixel backswing.
            Drag(input, ref cursor, 240, new Vector2(0f, -pixelsPerSecond / 60f));
            game.RunFrames(270);

            int contact = rig.ContactStep();
            // ContactStep returns -1 when the head missed, which would make the reading below fail
            // with an index error instead of this message.
            Assert.True(contact > 0, "the head never went through the ball");
            Assert.InRange(rig.SpeedOverEighth(contact), expectedSpeed * 0.93f, expectedSpeed * 1.07f);
        }
    }

    /// <summary>
    /// Moving right while pushing sends the head right of the aim, and moving left mirrors it. The
    /// drift of 4 is set against a push of 10 pixels a frame, and it is absent from the backswing,
    /// so the path comes from the way down alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 10.7f)]
    [InlineData(-4f, -10.7f)]
    public void Sideways_drift_on_the_way_down_sets_the_path(float driftPerFrame, float expectedPath)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full);
        using (game)
        {
            Vector2 cursor = Cursor;
            Drag(input, ref cursor, 30, new Vector2(0f, 8f));
            Drag(input, ref cursor, 60, new Vector2(driftPerFrame, -10f));
            game.RunFrames(90);

            int contact = rig.ContactStep();
            // A driven swing's step through the ball is not centred on it, so the curve of the arc shows in the reading.
            Assert.InRange(rig.PathAt(contact), expectedPath - 2.5f, expectedPath + 2.5f);
        }
    }

    /// <summary>
    /// The pushes of 45, 60 and 90 pixels a frame are 2700 pixels a second or more, well beyond
    /// what reaches the top speed, so the cases differ in timing and not in the speed expected. The
    /// gamepad cases ignore pushPixels.
    /// </summary>
    [Theory]
    // frames the backswing takes and the pixels a frame of the mouse's push, or the stick's: each meets the ball at a different point of its steps
    [InlineData(false, 30, 60f)]
    [InlineData(false, 24, 45f)]
    [InlineData(false, 33, 90f)]
    [InlineData(true, 50, 0f)]
    [InlineData(true, 21, 0f)]
    public void A_straight_swing_at_the_top_speed_meets_the_ball_square_and_on_a_straight_path(bool gamepad, int backFrames, float pushPixels)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full, gamepad);
        using (game)
        {
            Vector2 cursor = Cursor;
            if (gamepad)
                for (int i = 0; i < backFrames + 40; i++)
                {
                    var frame = new InputFrame { GamepadConnected = true };
                    frame.PadAxes[(int)PadAxis.RightTrigger] = 1f;
                    // The stick jumps from fully back to fully forward between two frames, the
                    // most abrupt change of direction it can give.
                    frame.PadAxes[(int)PadAxis.RightY] = i < backFrames ? -1f : 1f;
                    input.Enqueue(frame);
                }
            else
            {
                Drag(input, ref cursor, backFrames, new Vector2(0f, 12f));
                Drag(input, ref cursor, 40, new Vector2(0f, -pushPixels));
            }
            game.RunFrames(backFrames + 40);

            int contact = rig.ContactStep();
            Assert.True(contact > 0, "the head never went through the ball");
            // The reading is a mean over an eighth of a second, so a head still gaining speed
            // reads a little under its speed at the ball. The lower bound leaves room for that.
            Assert.InRange(rig.SpeedOverEighth(contact), 33f, 35.1f);
            Assert.InRange(rig.PathAt(contact), -0.3f, 0.3f);
            Assert.InRange(rig.FaceAt(contact), -0.3f, 0.3f);
        }
    }

    /// <summary>
    /// Pushing forward with no real backswing must leave the head behind the ball, even when a
    /// small backward jitter comes between two pushes.
    /// </summary>
    [Theory]
    [InlineData(SwingKind.Full)]
    [InlineData(SwingKind.Putt)]
    public void A_click_drifting_forward_at_address_does_not_push_the_head_into_the_ball(SwingKind kind)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(kind);
        using (game)
        {
            Vector2 cursor = Cursor;
            Drag(input, ref cursor, 20, new Vector2(0f, -5f));
            // These two frames draw back 8 pixels in total, against 100 pixels of push before and
            // after. So short a pull must not open the way for the second push.
            Drag(input, ref cursor, 2, new Vector2(0f, 4f));
            Drag(input, ref cursor, 20, new Vector2(0f, -5f));
            game.RunFrames(60);
            Assert.Equal(0, rig.Crossings());
        }
    }

    /// <summary>
    /// The sideways movement happens with the key held and before the swing, which itself runs
    /// straight. Any sideways reading in the path would therefore come from the face control
    /// leaking into it.
    /// </summary>
    [Fact]
    public void Ctrl_with_sideways_mouse_turns_the_face_and_leaves_the_path_alone()
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full);
        using (game)
        {
            Vector2 cursor = Cursor;
            for (int i = 0; i < 10; i++)
            {
                cursor.X += 10f;
                var frame = new InputFrame { MousePosition = cursor };
                frame.HeldButtons.Add(MouseButton.Left);
                frame.HeldKeys.Add(Key.LeftControl);
                input.Enqueue(frame);
            }
            Drag(input, ref cursor, 30, new Vector2(0f, 8f));
            Drag(input, ref cursor, 60, new Vector2(0f, -10f));
            game.RunFrames(100);

            // Ten frames of 10 pixels are 100 pixels to the right, and they turn the face by 5
            // degrees, or 0.05 degrees a pixel. The setting is checked closely here; the reading
            // at the ball gets a wider band because the head is moving on an arc.
            Assert.Equal(5f, game.Headset.Club.Face, 3);
            int contact = rig.ContactStep();
            Assert.InRange(rig.FaceAt(contact), 2.5f, 7.5f);
            Assert.InRange(rig.PathAt(contact), -2.5f, 2.5f);
        }
    }

    /// <summary>
    /// The stick has two uses, and the trigger decides between them. The test first shows the stick
    /// passing through with the trigger up, then swings with it held.
    /// </summary>
    [Fact]
    public void The_right_stick_swings_while_the_club_hand_trigger_is_held_and_reads_zero_meanwhile()
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full, gamepad: true);
        using (game)
        {
            void Pad(int frames, float trigger, Vector2 stick)
            {
                for (int i = 0; i < frames; i++)
                {
                    var frame = new InputFrame { GamepadConnected = true };
                    frame.PadAxes[(int)PadAxis.RightTrigger] = trigger;
                    frame.PadAxes[(int)PadAxis.RightX] = stick.X;
                    frame.PadAxes[(int)PadAxis.RightY] = stick.Y;
                    input.Enqueue(frame);
                }
            }
            // With the trigger up, a stick pulled fully back has to reach the game as it is and
            // leave the club at address.
            Pad(5, 0f, new Vector2(0f, -1f));
            game.RunFrames(5);
            Assert.Equal(new Vector2(0f, -1f), game.Headset.SecondaryThumbstick);
            Assert.Equal(SwingPhase.Address, game.Headset.Club.Phase);

            Pad(5, 1f, Vector2.Zero);
            // The stick eases back to -1 over 40 frames, then the next line takes it from -0.9 to
            // 1 over 20 frames, so the forward stroke is twice the distance in half the time.
            for (int i = 1; i <= 40; i++) Pad(1, 1f, new Vector2(0f, -i / 40f));
            for (int i = 1; i <= 20; i++) Pad(1, 1f, new Vector2(0f, -1f + i / 10f));
            // This run ends during the backswing, with the stick well off centre. The zero
            // thumbstick below therefore shows that the swing has taken the stick, not that it is
            // at rest.
            game.RunFrames(30);
            Assert.Equal(SwingPhase.Driven, game.Headset.Club.Phase);
            Assert.Equal(Vector2.Zero, game.Headset.SecondaryThumbstick);
            Assert.True(game.Headset.Right.IndexTrigger.Held);
            game.RunFrames(40);

            int contact = rig.ContactStep();
            Assert.True(contact > 0, "the head never went through the ball");
            Assert.InRange(rig.SpeedOverEighth(contact), 15f, 35.1f);
        }
    }

    /// <summary>
    /// Holding the key charges a meter and letting go plays the swing, so the test reads the meter
    /// between the two and compares the head speed with it.
    /// </summary>
    [Fact]
    public void The_assisted_swing_plays_at_the_power_the_meter_reached_with_the_trigger_held_for_the_player()
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full);
        using (game)
        {
            input.HoldKeys(36, Key.F);
            // A frame with no keys releases the key. The run of 37 frames covers the resting frame
            // from Start and the 36 held ones, so the release is still waiting and the club is
            // still charging.
            input.HoldKeys(1);
            game.RunFrames(37);
            Assert.Equal(SwingPhase.Charging, game.Headset.Club.Phase);
            Assert.True(game.Headset.Right.IndexTrigger.Held);
            float power = game.Headset.Club.Power;
            Assert.Equal(0.5f, power, 2);

            game.RunSeconds(2.5f);
            int contact = rig.ContactStep();
            // Full power stands for 35 m/s, so a meter at 0.5 asks for 17.5 m/s, give or take 5
            // percent.
            Assert.InRange(rig.SpeedOverEighth(contact), power * 35f * 0.95f, power * 35f * 1.05f);
            Assert.False(game.Headset.Right.IndexTrigger.Held);
        }
    }

    /// <summary>
    /// At 60 frames a second, 159 frames are 2.65 s, which is 2.5 s past the first 0.15 s and half
    /// of the five seconds. The square is then halfway between 0.09 and 56.25, about 28.2, and its
    /// root is 5.31 m/s. Eight frames are 0.13 s and still give the minimum; 400 are 6.7 s and stay
    /// at the maximum.
    /// </summary>
    [Theory]
    // frames the key is held, and the putter's speed through the ball: a tap plays the gentlest stroke;
    // after 0.15 s the meter sets the square of the speed, so every frame held adds about the same length
    // of roll, from 0.3 m/s up to 7.5 m/s five seconds later
    [InlineData(1, 0.3f)]
    [InlineData(8, 0.3f)]
    [InlineData(39, 2.41f)]
    [InlineData(84, 3.77f)]
    [InlineData(159, 5.31f)]
    [InlineData(400, 7.5f)]
    public void The_assisted_putt_plays_at_a_speed_whose_square_grows_evenly_with_the_time_held(int frames, float expectedSpeed)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Putt);
        using (game)
        {
            input.HoldKeys(frames, Key.F);
            input.HoldKeys(1);
            game.RunFrames(frames + 1);
            game.RunSeconds(2.5f);
            int contact = rig.ContactStep();
            Assert.True(contact > 0, "the putter never went through the ball");
            Assert.InRange(rig.SpeedOverEighth(contact), expectedSpeed * 0.93f, expectedSpeed * 1.07f);
        }
    }

    /// <summary>
    /// One case swings through the ball and the other lets go at the top of the backswing. Both
    /// have to end at rest behind the ball.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_swing_the_club_goes_back_to_address_without_passing_back_through_the_ball(bool pastTheBall)
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Full);
        using (game)
        {
            Vector2 cursor = Cursor;
            Drag(input, ref cursor, 30, new Vector2(0f, 8f));
            if (pastTheBall) Drag(input, ref cursor, 40, new Vector2(0f, -12f));
            // A frame without the button lets go of the club, and the seconds after it give the
            // club time to return by itself.
            input.Enqueue(new InputFrame { MousePosition = cursor });
            game.RunSeconds(4f);

            Assert.Equal(SwingPhase.Address, game.Headset.Club.Phase);
            // Crossings counts both directions near the ball, so a return through it would make 2
            // after a full swing, and dropping through it from the top would make 1 instead of 0.
            Assert.Equal(pastTheBall ? 1 : 0, rig.Crossings());
            Vector3 rest = rig.Head.Positions[^1];
            // The distance is measured along the aim, so a positive value means that the head
            // rests 10 to 20 cm behind the ball.
            Assert.InRange(Vector3.Dot(rig.Ball - rest, rig.Aim), 0.1f, 0.2f);
        }
    }

    [Fact]
    public void After_a_putt_the_putter_comes_back_low_over_the_ball_instead_of_round_over_the_golfers_head()
    {
        (GameContext game, ScriptedInput input, SwingRig rig) = Start(SwingKind.Putt);
        using (game)
        {
            Vector2 cursor = Cursor;
            Drag(input, ref cursor, 20, new Vector2(0f, 4f));
            Drag(input, ref cursor, 30, new Vector2(0f, -8f));
            input.Enqueue(new InputFrame { MousePosition = cursor });
            game.RunSeconds(4f);

            Assert.Equal(SwingPhase.Address, game.Headset.Club.Phase);
            int through = rig.ContactStep();
            Assert.True(through > 0, "the putt never reached the ball");
            // Looks at the steps after contact for those where the head goes from past the ball to
            // behind it. Height is ignored here, unlike in the rig's Crossings, so a return high
            // over the ball is found too and its height can be judged below.
            var back = Enumerable.Range(through + 1, rig.Head.Positions.Count - through - 1)
                .Where(k => Vector3.Dot(rig.Head.Positions[k - 1] - rig.Ball, rig.Aim) >= 0f && Vector3.Dot(rig.Head.Positions[k] - rig.Ball, rig.Aim) < 0f).ToList();
            int over = Assert.Single(back);
            // Over the ball on the way back, higher than a ball is tall above where it struck the ball, and never high in the air.
            float struck = rig.Head.Positions[through].Y;
            Assert.InRange(rig.Head.Positions[over].Y - struck, 0.15f, 0.3f);
            Assert.All(rig.Head.Positions.Skip(through), head => Assert.True(head.Y - struck < 0.6f, $"the putter head rose {head.Y - struck:F2} m"));
        }
    }

    /// <summary>
    /// The sensor hangs under the club, so its reading includes the hand, the grip and the address
    /// pose. AimSensorRotation has to cancel these for either hand and both kinds of club, leaving
    /// a pitch of 45 degrees and the aim's yaw plus the heading.
    /// </summary>
    [Theory]
    [InlineData(SwingKind.Full, false, 0f)]
    [InlineData(SwingKind.Full, true, 0f)]
    [InlineData(SwingKind.Full, true, 180f)]
    [InlineData(SwingKind.Putt, false, 0f)]
    [InlineData(SwingKind.Putt, true, 0f)]
    public void At_address_an_aiming_sensor_reads_the_aim_turned_by_its_heading_and_a_pitch_inside_the_arming_window(SwingKind kind, bool leftHanded, float heading)
    {
        using GameContext game = TestGame.Create();
        game.Headset.Club.Kind = kind;
        game.Headset.Club.LeftHanded = leftHanded;
        var rig = new SwingRig(game);
        var sensor = new GameObject(game, "Sensor", rig.Club.Transform);
        sensor.Transform.LocalRotation = VirtualClub.AimSensorRotation(kind, leftHanded, 45f, heading);
        // The face is turned by 5 degrees, yet the expected yaw below has no such term: a turned
        // face must not disturb what the sensor reads as the aim.
        game.Headset.Club.TurnFace(5f);
        // The head's pose is recorded in physics steps, so some frames have to run before the last
        // recorded position can be read.
        game.RunFrames(3);

        Vector3 angles = sensor.Transform.EulerAngles;
        float aimYaw = Rotations.ToEuler(Rotations.LookRotation(rig.Aim)).Y;
        Assert.Equal(45f, angles.X, 1);
        // Comparing through DeltaAngle makes equal headings match across the wrap: an aim of 70
        // with a heading of 180 gives 250, the same direction as -110.
        Assert.Equal(0f, Scalar.DeltaAngle(aimYaw + heading, angles.Y), 1);
        Vector3 side = rig.Head.Positions[^1] - rig.Ball;
        Assert.InRange(Vector3.Dot(side, rig.Aim), -0.2f, -0.08f);
    }
}
