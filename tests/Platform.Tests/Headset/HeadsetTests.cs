/*
 * Checks the headset state that game code relies on: type, presence, focus, vibration, the quit
 * screen, tracked poses and controller models. Window and key state goes in through a
 * ScriptedInput backend, controller state through Headset.Script, and the tests then step the game
 * and read properties or count events. Two helpers look where properties cannot: RumbleRecorder
 * notes the motor commands sent to the backend, and StepProbe runs a callback inside each physics
 * step.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Headset;

public sealed class HeadsetTests
{
    /// <summary>
    /// Stands between the game and a script: reads are passed on, and motor commands are kept in
    /// order, so Calls[^1] is what the pad was last told to do.
    /// </summary>
    private sealed class RumbleRecorder : IInputBackend
    {
        public ScriptedInput Script { get; } = new();
        public List<(float Left, float Right)> Calls { get; } = new();

        public void Read(InputFrame frame) => Script.Read(frame);

        /// <summary>
        /// The duration is dropped, since the tests recognise the end of a rumble by a later
        /// command with both motors at zero.
        /// </summary>
        public void Rumble(float leftMotor, float rightMotor, float seconds) => Calls.Add((leftMotor, rightMotor));
    }

    [Theory]
    [InlineData(null, 9)]
    [InlineData(8, 8)]
    public void The_headset_type_is_the_later_generation_unless_told(int? type, int expected)
    {
        var options = new GameOptions();
        // A null row leaves the options untouched and so tests the default of 9. Otherwise the
        // with expression makes a copy that differs only in the type.
        if (type is int given) options = options with { HeadsetType = given };
        using var game = new GameContext(options);
        Assert.Equal(expected, game.Headset.Type);
        // Checked before any frame has run: a new game already counts as worn and focused.
        Assert.True(game.Headset.Present && game.Headset.VrFocus && game.Headset.InputFocus);
    }

    [Fact]
    public void A_vibration_stops_by_itself_after_two_seconds_and_rumbles_the_pad_meanwhile()
    {
        var backend = new RumbleRecorder();
        using var game = new GameContext(new GameOptions { InputBackend = backend });
        game.Headset.Vibrate(0.5f, 0.8f, Hand.Left);
        // The amplitude, 0.8, goes to the motor on the hand's side, and the command is sent within
        // the Vibrate call, as no frame has run yet.
        Assert.Equal((0.8f, 0f), backend.Calls[^1]);

        game.RunSeconds(1.9f);
        Assert.True(game.Headset.Left.Vibrating);
        // Brings the total to 2.0 seconds, so the vibration must end between 1.9 and 2.0 with no
        // call to stop it, and the pad's motors must be sent to zero along with it.
        game.RunSeconds(0.1f);
        Assert.False(game.Headset.Left.Vibrating);
        Assert.Equal((0f, 0f), backend.Calls[^1]);
    }

    [Fact]
    public void Zero_frequency_and_amplitude_stop_a_vibration_at_once()
    {
        using GameContext game = TestGame.Create();
        game.Headset.Vibrate(1f, 1f, Hand.Right);
        game.RunFrames(3);
        game.Headset.Vibrate(0f, 0f, Hand.Right);
        // No frame runs between the stop and this check, so the zero call itself has to end the
        // vibration.
        Assert.False(game.Headset.Right.Vibrating);
    }

    [Fact]
    public void A_pause_of_game_time_does_not_keep_a_vibration_going()
    {
        using GameContext game = TestGame.Create();
        // Game time stands still from here on, while RunSeconds still steps through two seconds of
        // frames. The vibration's countdown must therefore not use the scaled clock, or it would
        // never finish.
        game.Clock.TimeScale = 0f;
        game.Headset.Vibrate(1f, 1f, Hand.Right);
        game.RunSeconds(2f);
        Assert.False(game.Headset.Right.Vibrating);
    }

    [Fact]
    public void Window_focus_loss_reports_focus_lost_and_focus_coming_back_reports_it_gained()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        var events = new List<string>();
        game.Headset.VrFocusLost += () => events.Add("vr lost");
        game.Headset.InputFocusLost += () => events.Add("input lost");
        game.Headset.VrFocusGained += () => events.Add("vr gained");
        game.Headset.InputFocusGained += () => events.Add("input gained");
        game.Headset.TakenOff += () => events.Add("off");

        input.Enqueue(new InputFrame { WindowFocused = false });
        // Focus stays lost for three frames, yet the list below holds each loss once: events are
        // raised on the change, not on every frame.
        game.RunFrames(3);
        Assert.False(game.Headset.VrFocus);
        Assert.False(game.Headset.InputFocus);
        // Losing focus is not taking the headset off. A TakenOff event would also show up as "off"
        // in the list.
        Assert.True(game.Headset.Present);
        Assert.Equal(new[] { "vr lost", "input lost" }, events);

        input.Enqueue(new InputFrame { WindowFocused = true });
        game.RunFrame(1f / 60f);
        Assert.True(game.Headset.VrFocus && game.Headset.InputFocus);
        // The list is not cleared in between, so this fixes the full order: the VR event comes
        // before the input event on loss and on gain.
        Assert.Equal(new[] { "vr lost", "input lost", "vr gained", "input gained" }, events);
    }

    [Fact]
    public void Minimising_the_window_takes_the_headset_off_and_restoring_puts_it_on()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        int off = 0, on = 0;
        game.Headset.TakenOff += () => off++;
        game.Headset.PutOn += () => on++;
        input.Enqueue(new InputFrame { WindowMinimised = true });
        // Two frames are run while minimised and the final count is still one, so TakenOff must
        // not repeat.
        game.RunFrames(2);
        Assert.False(game.Headset.Present);
        input.Enqueue(new InputFrame());
        game.RunFrame(1f / 60f);
        Assert.True(game.Headset.Present);
        Assert.Equal((1, 1), (off, on));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        bool heard = false;
        // Subscribed first on purpose. Invoking the event in the ordinary way would stop at this
        // exception and never reach the second handler, so the handlers have to be called one at a
        // time with each failure caught.
        game.Headset.InputFocusLost += () => throw new InvalidOperationException("broken handler");
        game.Headset.InputFocusLost += () => heard = true;
        input.Enqueue(new InputFrame { WindowFocused = false });
        game.RunFrame(1f / 60f);
        Assert.True(heard);
        Assert.Equal(1, game.UnhandledErrors);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Y, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.N, false)]
    public void The_quit_screen_quits_or_closes_and_its_key_is_no_back_press(Key key, bool quits)
    {
        var input = new ScriptedInput();
        using var game = new GameContext(new GameOptions { InputBackend = input });
        game.Headset.QuitDialog.Open();
        // An empty frame comes first so the screen can be seen open; the answering key arrives
        // only in the second frame.
        input.HoldKeys(1);
        input.HoldKeys(1, key);
        game.RunFrame(1f / 60f);
        var screen = game.Find("QuitScreen")!.GetComponent<ScreenText>()!;
        Assert.True(screen.IsActive);
        Assert.StartsWith(QuitDialog.Question, screen.Text, StringComparison.Ordinal);
        game.RunFrame(1f / 60f);
        // Both answers close the dialog; only QuitChosen tells quitting from closing.
        Assert.False(game.Headset.QuitDialog.IsOpen || screen.IsActive);
        Assert.Equal(quits, game.Headset.QuitDialog.QuitChosen);
        // Escape normally holds the Back button. The dialog must keep the key that answers it to
        // itself, or closing the screen would also act as Back in the game behind it.
        Assert.False(game.Headset.Back.WentDown);
        Assert.False(game.Headset.Back.Held);
    }

    [Fact]
    public void A_scene_load_forgets_the_old_scenes_tracking_space()
    {
        using GameContext game = TestGame.Create();
        game.Scenes.Register(new TestGame.Builder("Next", _ => { }));
        game.Headset.TrackingSpace = new GameObject(game, "TrackingSpace").Transform;
        // LoadNow finds the scene by its registered name, and the test takes a null result to mean
        // that the load went through.
        Assert.Null(game.Scenes.LoadNow("Next"));
        Assert.Null(game.Headset.TrackingSpace);
    }

    [Fact]
    public void The_performance_and_foveation_levels_are_kept_as_set()
    {
        using GameContext game = TestGame.Create();
        game.Headset.ProcessorLevel = game.Headset.GraphicsLevel = 4;
        game.Headset.FoveationLevel = 2;
        game.Headset.DynamicFoveation = true;
        game.RunFrames(2);
        // Read after two frames to show that the frame loop does not reset or adjust the levels.
        Assert.Equal((4, 4, 2, true), (game.Headset.ProcessorLevel, game.Headset.GraphicsLevel, game.Headset.FoveationLevel, game.Headset.DynamicFoveation));
    }

    [Fact]
    public void A_controller_model_shows_while_its_controller_is_connected_on_its_own_headset_type()
    {
        using GameContext game = TestGame.Create();
        var right = new GameObject(game, "RightModel").Add(new ControllerModel { Hand = Hand.Right });
        // Limited to type 8 while the game runs as the default 9, so this model stays hidden even
        // though its controller is connected. The right-hand model sets no such limit.
        var firstGeneration = new GameObject(game, "OldLeftModel").Add(new ControllerModel { Hand = Hand.Left, HeadsetTypes = new[] { 8 } });
        Assert.True(right.GameObject.IsShown);
        Assert.False(firstGeneration.GameObject.IsShown);

        game.Headset.Script.Hold(1, frame => frame.Right.Connected = false);
        // The second scripted frame changes nothing, and the controller counts as connected again:
        // a change made in one Hold does not carry over once its frames are used up.
        game.Headset.Script.Hold(1, _ => { });
        game.RunFrame(1f / 60f);
        Assert.False(game.Headset.Right.Connected);
        Assert.False(right.GameObject.IsShown);
        game.RunFrame(1f / 60f);
        Assert.True(right.GameObject.IsShown);
    }

    [Fact]
    public void Anchors_put_the_head_and_hands_at_their_tracked_poses_under_the_tracking_space()
    {
        using GameContext game = TestGame.Create();
        var space = new GameObject(game, "TrackingSpace");
        // The space is moved but not turned, so an anchor's world position is simply its tracked
        // position plus this offset. For the left hand that is (10.2, 1, 5.3).
        space.Transform.Position = new Vector3(10f, 0f, 5f);
        var head = new GameObject(game, "CenterEyeAnchor", space.Transform).Add(new TrackedAnchor { Part = TrackedPart.Head });
        var left = new GameObject(game, "LeftHandAnchor", space.Transform).Add(new TrackedAnchor { Part = TrackedPart.LeftHand });
        var pose = (new Vector3(0.2f, 1f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        game.Headset.Script.Hold(1, frame => frame.Left.Pose = pose);
        game.RunFrame(1f / 60f);

        Assert.Equal(game.Headset.HeadPosition + space.Transform.Position, head.Transform.Position);
        Assert.Equal(pose.Item1 + space.Transform.Position, left.Transform.Position);
        // The controller reports its pose relative to the tracking space; only the anchor's
        // transform includes the offset.
        Assert.Equal(pose.Item1, game.Headset.Left.Position);
        Assert.True(game.Headset.HeadRotation != Quaternion.Identity, "the head looks down at the ball");
    }

    [Fact]
    public void The_club_hand_moves_at_every_fixed_step_and_reports_that_steps_velocity()
    {
        using GameContext game = TestGame.Create();
        game.Headset.Script.Swing(30f);
        var positions = new List<Vector3>();
        var velocities = new List<Vector3>();
        // Position and velocity are sampled in the same physics step, so the two lists match index
        // for index.
        new GameObject(game, "Probe").Add(new StepProbe(() =>
        {
            positions.Add(game.Headset.Right.Position);
            velocities.Add(game.Headset.Right.Velocity);
        }));
        // Frames last 1/20 s and physics steps 1/60 s, so about three steps fall in each frame.
        // Three seconds give about 180 steps, and 170 allows for some loss at the ends.
        game.RunSeconds(3f, 1f / 20f);

        Assert.True(positions.Count >= 170);
        // Starts at 1 because a velocity is checked against the move since the previous step.
        // Multiplying by 60 divides by the step length: a move of 0.05 in one step must be
        // reported as 3 per second.
        for (int k = 1; k < positions.Count; k++)
            Assert.True(Vector3.Distance((positions[k] - positions[k - 1]) * 60f, velocities[k]) < 1e-3f);
        // Counts the steps in which the hand changed place. Three seconds hold only about 60
        // frames, so more than 100 moving steps shows that the hand also moves between frames.
        int moving = positions.Zip(positions.Skip(1), (a, b) => a != b).Count(m => m);
        Assert.True(moving > 100, $"only {moving} steps moved");
    }

    /// <summary>
    /// Lets a test run code from within the physics step, where values that change several times
    /// per frame can be seen one by one.
    /// </summary>
    private sealed class StepProbe(Action onStep) : Behaviour
    {
        protected override void OnPhysicsStep() => onStep();
    }
}
