/*
 * Checks how keyboard, mouse and gamepad input becomes the simulated controllers' buttons,
 * triggers and thumbsticks. Start wires a ScriptedInput into a new GameContext; a test then queues
 * input frames, steps the game and reads the outcome from game.Headset. The mapping tests share
 * AssertPressAndRelease, which plays one press through and uses Field to turn a name into the
 * controller button it watches. Queued frames are taken in order as the game steps, so the order
 * of Enqueue and HoldKeys calls is the timeline of the test.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Headset;

public sealed class BindingTests
{
    /// <summary>
    /// Each row becomes its own test case with a fresh game. A key may appear twice, as Space does,
    /// when one press must hold two controller buttons. The names have to match a case in Field, or
    /// the row fails with an exception.
    /// </summary>
    public static TheoryData<Key, string> Keys => new()
    {
        { Key.Space, "A" }, { Key.Space, "One" }, { Key.E, "X" }, { Key.Q, "B" }, { Key.Q, "Y" },
        { Key.LeftShift, "RightGrip" }, { Key.Tab, "LeftStickPress" }, { Key.Escape, "Back" }, { Key.M, "HandMenu" },
    };

    /// <summary>
    /// Read with the gamepad layout in force, so these rows are independent of the keyboard rows:
    /// the left bumper gives the left grip here, while the keyboard table covers only the right
    /// one.
    /// </summary>
    public static TheoryData<PadButton, string> PadButtons => new()
    {
        { PadButton.South, "A" }, { PadButton.South, "One" }, { PadButton.East, "B" }, { PadButton.West, "X" }, { PadButton.North, "Y" },
        { PadButton.LeftBumper, "LeftGrip" }, { PadButton.RightBumper, "RightGrip" }, { PadButton.LeftStick, "LeftStickPress" },
        { PadButton.View, "Back" }, { PadButton.Menu, "HandMenu" },
    };

    /// <summary>
    /// Test rows are static data made without a game, so they carry a name, which is resolved here
    /// against the game under test. An unknown name throws, so a misspelt row cannot pass by
    /// accident.
    /// </summary>
    private static ControllerButton Field(HeadsetDevice headset, string name) => name switch
    {
        "A" => headset.A, "B" => headset.B, "X" => headset.X, "Y" => headset.Y, "One" => headset.One, "Back" => headset.Back, "HandMenu" => headset.HandMenu,
        "LeftGrip" => headset.Left.Grip, "RightGrip" => headset.Right.Grip,
        "LeftStickPress" => headset.Left.ThumbstickPress, "RightStickPress" => headset.Right.ThumbstickPress,
        "RightTrigger" => headset.Right.IndexTrigger, "LeftTrigger" => headset.Left.IndexTrigger,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// The caller owns the returned game and must dispose it. A new game uses the first layout,
    /// keyboard and mouse; one NextBinding call, made before any frame has run, moves it on to the
    /// gamepad.
    /// </summary>
    private static (GameContext, ScriptedInput) Start(bool gamepad)
    {
        var input = new ScriptedInput();
        var game = new GameContext(new GameOptions { InputBackend = input });
        if (gamepad) game.Headset.NextBinding();
        return (game, input);
    }

    /// <summary>Runs a frame of nothing, two frames holding the control, then one of nothing, checking the field's edges each frame.</summary>
    private static void AssertPressAndRelease(GameContext game, ScriptedInput input, Action<InputFrame> press, string field)
    {
        // The gamepad is marked as connected even for key and mouse cases, so one helper serves
        // both layouts; in the gamepad layout a missing pad would make both controllers read as
        // disconnected. Each call builds a new frame, so nothing held in one frame leaks into the
        // next.
        InputFrame Frame(bool pressed)
        {
            var frame = new InputFrame { GamepadConnected = true };
            if (pressed) press(frame);
            return frame;
        }
        input.Enqueue(Frame(false));
        input.Enqueue(Frame(true));
        // The second held frame is what tells a level from an edge: Held must stay true while
        // WentDown has already gone back to false.
        input.Enqueue(Frame(true));
        input.Enqueue(Frame(false));
        var seen = new List<(bool Held, bool Down, bool Up)>();
        for (int i = 0; i < 4; i++)
        {
            game.RunFrame(1f / 60f);
            // Looked up and read within each pass, because the edge flags describe only the frame
            // that has just run.
            ControllerButton button = Field(game.Headset, field);
            seen.Add((button.Held, button.WentDown, button.WentUp));
        }
        // One tuple per frame as (Held, WentDown, WentUp): idle, pressed, still held, released. On
        // release WentUp comes with Held already false, so a whole press has exactly one down edge
        // and one up edge.
        Assert.Equal(new[] { (false, false, false), (true, true, false), (true, false, false), (false, false, true) }, seen);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_holds_its_controller_button_with_edges(Key key, string field)
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game) AssertPressAndRelease(game, input, frame => frame.HeldKeys.Add(key), field);
    }

    [Theory]
    [MemberData(nameof(PadButtons))]
    public void A_gamepad_button_holds_its_controller_button_with_edges(PadButton button, string field)
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: true);
        using (game) AssertPressAndRelease(game, input, frame => frame.HeldPadButtons.Add(button), field);
    }

    [Theory]
    [InlineData(Hand.Right, "RightTrigger")]
    [InlineData(Hand.Left, "LeftTrigger")]
    public void The_left_mouse_button_is_the_club_hands_index_trigger(Hand clubHand, string field)
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game)
        {
            // Chosen before the first frame, so the whole press is seen under one club hand. The
            // same mouse button must then reach the right or the left trigger depending on this
            // value alone.
            game.Headset.ClubHand = clubHand;
            AssertPressAndRelease(game, input, frame => frame.HeldButtons.Add(MouseButton.Left), field);
        }
    }

    [Fact]
    public void A_left_press_that_starts_on_a_menu_button_clicks_it_and_leaves_the_club_hands_trigger_alone()
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game)
        {
            var button = new GameObject(game, "Button");
            // The button's centre is 2 in front of the origin and its box is 0.1 deep, so the aim
            // along +z set below meets its near face at z = 1.95.
            button.Transform.Position = new Vector3(0f, 0f, 2f);
            button.Add(new Golf.Platform.Physics.BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.1f) });
            int clicks = 0;
            button.Add(new PointerTarget()).Clicked += () => clicks++;
            Pointer pointer = Pointer.Of(game);
            pointer.Aim = (Vector3.Zero, Vector3.UnitZ);
            // Steps once with the aim on the button and nothing pressed, so the press that follows
            // starts there instead of arriving together with the aim.
            game.RunFrame(1f / 60f);
            var held = new List<bool>();
            // Two pressed frames and a release: the two held frames must add up to one click, and
            // the trigger is sampled on the release frame too, so a late leak of the press would
            // show.
            foreach (bool pressed in new[] { true, true, false })
            {
                var frame = new InputFrame();
                if (pressed) frame.HeldButtons.Add(MouseButton.Left);
                input.Enqueue(frame);
                game.RunFrame(1f / 60f);
                held.Add(game.Headset.Right.IndexTrigger.Held);
            }
            Assert.Equal(new[] { false, false, false }, held);
            Assert.Equal(1, clicks);

            // Away from the button the same press is the trigger again.
            pointer.Aim = (Vector3.Zero, -Vector3.UnitZ);
            // ClubHand is not set in this test, so the expected right trigger also depends on the
            // right hand being the starting value.
            AssertPressAndRelease(game, input, frame => frame.HeldButtons.Add(MouseButton.Left), "RightTrigger");
        }
    }

    [Theory]
    [InlineData(PadAxis.RightTrigger, "RightTrigger")]
    [InlineData(PadAxis.LeftTrigger, "LeftTrigger")]
    public void Gamepad_triggers_are_the_analog_index_triggers(PadAxis axis, string field)
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: true);
        using (game)
        {
            var frame = new InputFrame { GamepadConnected = true };
            frame.PadAxes[(int)axis] = 0.3f;
            input.Enqueue(frame);
            game.RunFrame(1f / 60f);
            // A light pull shows up in Value unchanged but does not count as Held, while the 0.9
            // pull below does. The press threshold therefore has to lie between 0.3 and 0.9.
            Assert.Equal(0.3f, Field(game.Headset, field).Value);
            Assert.False(Field(game.Headset, field).Held);
            // Since 0.3 never counted as held, the helper's idle first frame must show no release
            // edge even though the axis drops to zero there.
            AssertPressAndRelease(game, input, f => f.PadAxes[(int)axis] = 0.9f, field);
        }
    }

    [Fact]
    public void Keys_and_gamepad_sticks_give_the_primary_and_secondary_thumbsticks()
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game)
        {
            input.HoldKeys(1, Key.W, Key.D, Key.Left);
            game.RunFrame(1f / 60f);
            // W and D together give (1, 1): the two axes are set independently and the diagonal is
            // not scaled down to length one. The left arrow drives the other stick.
            Assert.Equal(new Vector2(1f, 1f), game.Headset.PrimaryThumbstick);
            Assert.Equal(new Vector2(-1f, 0f), game.Headset.SecondaryThumbstick);

            // The F2 frame must itself report a gamepad, because the switch is refused without
            // one. Of the two frames run below, the first changes the layout and the second is
            // read through it.
            input.Enqueue(PluggedInWith(Key.F2));
            var pad = new InputFrame { GamepadConnected = true };
            pad.PadAxes[(int)PadAxis.LeftY] = -0.7f;
            pad.PadAxes[(int)PadAxis.RightX] = 0.25f;
            input.Enqueue(pad);
            game.RunFrames(2);
            Assert.Same(game.Headset.Bindings[1], game.Headset.Binding);
            // Axes left alone read zero, and even the small 0.25 deflection must arrive unaltered.
            Assert.Equal(new Vector2(0f, -0.7f), game.Headset.PrimaryThumbstick);
            Assert.Equal(new Vector2(0.25f, 0f), game.Headset.SecondaryThumbstick);
        }
    }

    [Fact]
    public void Controllers_read_disconnected_without_a_gamepad_and_connected_with_keyboard_and_mouse()
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: true);
        using (game)
        {
            input.Enqueue(new InputFrame { GamepadConnected = false });
            game.RunFrame(1f / 60f);
            Assert.False(game.Headset.Left.Connected);
            Assert.False(game.Headset.Right.Connected);
            // This frame has no gamepad either, so going back to keyboard and mouse must not
            // depend on one, and both controllers read as connected again once that layout is in
            // force.
            input.HoldKeys(1, Key.F2);
            game.RunFrame(1f / 60f);
            Assert.True(game.Headset.Left.Connected && game.Headset.Right.Connected);
        }
    }

    [Fact]
    public void F2_without_a_gamepad_keeps_keyboard_and_mouse_and_says_there_is_no_gamepad()
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game)
        {
            input.HoldKeys(1, Key.F2);
            // With no keys given, this queues a frame in which F2 is released, so the request is a
            // single short press.
            input.HoldKeys(1);
            game.RunFrames(2);
            Assert.Same(game.Headset.Bindings[0], game.Headset.Binding);
            Assert.True(game.Headset.Left.Connected && game.Headset.Right.Connected);
            ScreenText notice = game.Find("DesktopNotice")!.GetComponent<ScreenText>()!;
            Assert.True(notice.Enabled);
            Assert.Equal("No gamepad: plug one in to play with it", notice.Text);
            // The notice is still up after the two frames above and has to be gone 3.1 seconds
            // later, which bounds how long it may stay.
            game.RunSeconds(3.1f);
            Assert.False(notice.Enabled);
        }
    }

    private static InputFrame PluggedInWith(Key key)
    {
        var frame = new InputFrame { GamepadConnected = true };
        frame.HeldKeys.Add(key);
        return frame;
    }

    [Fact]
    public void F1_shows_and_hides_the_help_that_lists_each_layouts_controls()
    {
        (GameContext game, ScriptedInput input) = Start(gamepad: false);
        using (game)
        {
            input.HoldKeys(1, Key.F1);
            // The frame between the two F1 presses does not hold F1, so the second one is a fresh
            // press and closes the panel. It also changes layout while the panel is open, which
            // must rewrite the text without a new F1.
            input.Enqueue(PluggedInWith(Key.F2));
            input.HoldKeys(1, Key.F1);
            game.RunFrame(1f / 60f);
            var panel = game.Find("ControlsHelp")!.GetComponent<ScreenText>()!;
            Assert.True(game.Headset.HelpShown && panel.IsActive);
            Assert.StartsWith("Controls: Keyboard and mouse\nA, D: turn the aim", panel.Text, StringComparison.Ordinal);
            game.RunFrame(1f / 60f);
            Assert.StartsWith("Controls: Gamepad\nLeft stick: left and right turn the aim", panel.Text, StringComparison.Ordinal);
            game.RunFrame(1f / 60f);
            Assert.False(game.Headset.HelpShown || panel.IsActive);
            // Runs over the whole list, so a newly added layout must also describe a swing and a
            // line whose action is exactly "back".
            foreach (IControllerBinding binding in game.Headset.Bindings)
            {
                Assert.Contains(binding.Help, line => line.Action.StartsWith("swing", StringComparison.Ordinal));
                // In the desktop's words: what a control does, never which headset control it stands in for.
                Assert.DoesNotContain(binding.Help, line => new[] { "thumbstick", "index trigger", "button One", "button X", "buttons B" }.Any(word => line.Action.Contains(word, StringComparison.Ordinal)));
                Assert.Contains(binding.Help, line => line.Action == "back");
            }
        }
    }
}
