using Raylib_cs;
using RaylibKey = Raylib_cs.KeyboardKey;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Golf.Platform.Input;

/// <summary>Reads the window's keyboard, mouse and first gamepad, and drives the gamepad's rumble; a key or a click tapped between two reads still counts, as held for one frame.</summary>
public sealed class RaylibInputBackend : IInputBackend, IDisposable
{
    private static readonly (MouseButton Button, RaylibMouseButton Raylib)[] MouseButtons =
    {
        (MouseButton.Left, RaylibMouseButton.Left), (MouseButton.Right, RaylibMouseButton.Right), (MouseButton.Middle, RaylibMouseButton.Middle),
    };

    private const int Gamepad = 0;
    private readonly X11MouseTaps? _taps = X11MouseTaps.TryOpen();
    private readonly bool[] _wasDown = new bool[MouseButtons.Length];
    private static readonly (Key Key, RaylibKey Raylib)[] Keys = BuildKeyTable();
    private static readonly Dictionary<int, Key> KeyOfCode = Keys.ToDictionary(entry => (int)entry.Raylib, entry => entry.Key);
    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    {
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.View, GamepadButton.MiddleLeft), (PadButton.Menu, GamepadButton.MiddleRight),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    };

    /// <inheritdoc />
    public void Read(InputFrame frame)
    {
        frame.HeldKeys.Clear();
        foreach ((Key key, RaylibKey raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) frame.HeldKeys.Add(key);
        AddTappedKeys(frame.HeldKeys, () => Raylib.GetKeyPressed());
        ReadMouseButtons(frame);
        frame.MousePosition = Raylib.GetMousePosition();
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.Typed = TypedText(() => Raylib.GetCharPressed());
        frame.WindowFocused = Raylib.IsWindowFocused();
        frame.WindowMinimised = Raylib.IsWindowMinimized();
        ReadGamepad(frame);
    }

    /// <summary>Stops listening for the X server's button presses.</summary>
    public void Dispose() => _taps?.Dispose();

    /// <inheritdoc />
    public void Rumble(float leftMotor, float rightMotor, float seconds)
    {
        if (Raylib.IsGamepadAvailable(Gamepad)) Raylib.SetGamepadVibration(Gamepad, leftMotor, rightMotor, seconds);
    }

    private void ReadMouseButtons(InputFrame frame)
    {
        frame.HeldButtons.Clear();
        Span<bool> heard = stackalloc bool[MouseButtons.Length];
        _taps?.TakePresses(heard);
        bool overWindow = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButtons[i].Raylib);
            // The server's press reaches us no later than the window sees it: one the window showed down
            // in neither this read nor the last was pressed and let go in between.
            if (down || (heard[i] && overWindow && !_wasDown[i])) frame.HeldButtons.Add(MouseButtons[i].Button);
            _wasDown[i] = down;
        }
    }

    /// <summary>
    /// Adds to held the keys that went down since the last read, taken from the window's queue of key
    /// presses until it answers 0: a key pressed and let go between two reads then counts as held for
    /// one frame, so a quick tap is never lost.
    /// </summary>
    internal static void AddTappedKeys(HashSet<Key> held, Func<int> nextPressedCode)
    {
        for (int code = nextPressedCode(); code != 0; code = nextPressedCode())
            if (KeyOfCode.TryGetValue(code, out Key key)) held.Add(key);
    }

    /// <summary>The characters the window's queue of typed characters holds, taken until it answers 0; control characters are left out.</summary>
    internal static string TypedText(Func<int> nextCodePoint)
    {
        var typed = new System.Text.StringBuilder();
        for (int code = nextCodePoint(); code != 0; code = nextCodePoint())
        {
            if (code is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF)) continue;
            string text = char.ConvertFromUtf32(code);
            if (!char.IsControl(text, 0)) typed.Append(text);
        }
        return typed.ToString();
    }

    private static void ReadGamepad(InputFrame frame)
    {
        frame.HeldPadButtons.Clear();
        Array.Clear(frame.PadAxes);
        frame.GamepadConnected = Raylib.IsGamepadAvailable(Gamepad);
        if (!frame.GamepadConnected) return;
        foreach ((PadButton button, GamepadButton raylib) in PadButtons)
            if (Raylib.IsGamepadButtonDown(Gamepad, raylib)) frame.HeldPadButtons.Add(button);
        // The library reports stick y positive downwards and triggers from -1 (released) to 1.
        frame.PadAxes[(int)PadAxis.LeftX] = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
        frame.PadAxes[(int)PadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
        frame.PadAxes[(int)PadAxis.RightX] = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX);
        frame.PadAxes[(int)PadAxis.RightY] = -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY);
        frame.PadAxes[(int)PadAxis.LeftTrigger] = (Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        frame.PadAxes[(int)PadAxis.RightTrigger] = (Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
    }

    private static (Key, RaylibKey)[] BuildKeyTable()
    {
        var table = new List<(Key, RaylibKey)>();
        for (int i = 0; i < 26; i++) table.Add((Key.A + i, RaylibKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((Key.Digit0 + i, RaylibKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((Key.F1 + i, RaylibKey.F1 + i));
        table.AddRange(new[]
        {
            (Key.Space, RaylibKey.Space), (Key.Enter, RaylibKey.Enter), (Key.Escape, RaylibKey.Escape),
            (Key.Backspace, RaylibKey.Backspace), (Key.Tab, RaylibKey.Tab),
            (Key.LeftShift, RaylibKey.LeftShift), (Key.RightShift, RaylibKey.RightShift),
            (Key.LeftControl, RaylibKey.LeftControl), (Key.RightControl, RaylibKey.RightControl),
            (Key.LeftAlt, RaylibKey.LeftAlt), (Key.RightAlt, RaylibKey.RightAlt),
            (Key.Up, RaylibKey.Up), (Key.Down, RaylibKey.Down), (Key.Left, RaylibKey.Left), (Key.Right, RaylibKey.Right),
        });
        return table.ToArray();
    }
}
