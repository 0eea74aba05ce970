using System.Numerics;

namespace Golf.Platform.Input;

/// <summary>This frame's keyboard, mouse and gamepad, with what went down and up since the last frame.</summary>
public sealed class InputState
{
    private InputFrame _previous = new();
    private InputFrame _current = new();

    internal InputState(IInputBackend backend) => Backend = backend;

    /// <summary>Where input comes from.</summary>
    public IInputBackend Backend { get; set; }

    // The text field that takes the typing keys, or null.
    private object? _typist;

    /// <summary>True while the key is held (a key that types is not, while a text field takes the typing).</summary>
    public bool KeyHeld(Key key) => _current.HeldKeys.Contains(key) && !Withheld(key);

    /// <summary>True on the frame the key went down (a key that types never does, while a text field takes the typing).</summary>
    public bool KeyWentDown(Key key) => _current.HeldKeys.Contains(key) && !_previous.HeldKeys.Contains(key) && !Withheld(key);

    /// <summary>The characters typed since the last frame.</summary>
    public string Typed => _current.Typed;

    /// <summary>True while a text field takes the typing.</summary>
    public bool TypingTaken => _typist is not null;

    /// <summary>
    /// A text field takes the typing: until it gives it back, the keys that type (letters, digits and the space bar) read
    /// as not held for everything else, so that typing a name neither walks nor opens a menu. The field reads <see cref="Typed"/>.
    /// </summary>
    public void TakeTyping(object field) => _typist = field;

    /// <summary>The field gives the typing back; a field that does not hold it changes nothing.</summary>
    public void GiveTypingBack(object field)
    {
        if (ReferenceEquals(_typist, field)) _typist = null;
    }

    private bool Withheld(Key key) => _typist is not null && key is (>= Key.A and <= Key.Z) or (>= Key.Digit0 and <= Key.Digit9) or Key.Space;

    /// <summary>
    /// True on the frame the player asked to switch the window between windowed and fullscreen: F11, or Enter
    /// with either Alt key held. Enter with Alt held is the window's alone: nothing else takes it as Enter.
    /// </summary>
    public bool FullscreenSwitchWentDown => KeyWentDown(Key.F11) || KeyWentDown(Key.Enter) && AltHeld;

    /// <summary>True while either Alt key is held.</summary>
    public bool AltHeld => KeyHeld(Key.LeftAlt) || KeyHeld(Key.RightAlt);

    /// <summary>True on the frame the key went up (a key that types never does, while a text field takes the typing).</summary>
    public bool KeyWentUp(Key key) => !_current.HeldKeys.Contains(key) && _previous.HeldKeys.Contains(key) && !Withheld(key);

    /// <summary>True while the mouse button is held.</summary>
    public bool ButtonHeld(MouseButton button) => _current.HeldButtons.Contains(button);

    /// <summary>True on the frame the mouse button went down.</summary>
    public bool ButtonWentDown(MouseButton button) => _current.HeldButtons.Contains(button) && !_previous.HeldButtons.Contains(button);

    /// <summary>True on the frame the mouse button went up.</summary>
    public bool ButtonWentUp(MouseButton button) => !_current.HeldButtons.Contains(button) && _previous.HeldButtons.Contains(button);

    /// <summary>Cursor position in window pixels, from the top left.</summary>
    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Cursor movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;

    /// <summary>Wheel movement this frame, in notches.</summary>
    public float Wheel => _current.Wheel;

    /// <summary>True when the window has the keyboard focus.</summary>
    public bool WindowFocused => _current.WindowFocused;

    /// <summary>True on the frame the window lost focus.</summary>
    public bool FocusWentAway => !_current.WindowFocused && _previous.WindowFocused;

    /// <summary>True on the frame the window got focus back.</summary>
    public bool FocusCameBack => _current.WindowFocused && !_previous.WindowFocused;

    /// <summary>True while the window is minimised.</summary>
    public bool WindowMinimised => _current.WindowMinimised;

    /// <summary>True when a gamepad is plugged in.</summary>
    public bool GamepadConnected => _current.GamepadConnected;

    /// <summary>True while the gamepad button is held.</summary>
    public bool PadHeld(PadButton button) => _current.HeldPadButtons.Contains(button);

    /// <summary>True on the frame the gamepad button went down.</summary>
    public bool PadWentDown(PadButton button) => _current.HeldPadButtons.Contains(button) && !_previous.HeldPadButtons.Contains(button);

    /// <summary>A gamepad axis: sticks -1 to 1 with y up, triggers 0 to 1; 0 with no gamepad.</summary>
    public float PadValue(PadAxis axis) => _current.PadAxes[(int)axis];

    /// <summary>Makes the gamepad rumble: each motor's strength 0 to 1, for at most seconds; 0 and 0 stop it.</summary>
    public void Rumble(float leftMotor, float rightMotor, float seconds) => Backend.Rumble(leftMotor, rightMotor, seconds);

    internal void Sample()
    {
        (_previous, _current) = (_current, _previous);
        Backend.Read(_current);
    }
}
