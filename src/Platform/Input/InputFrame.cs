using System.Numerics;

namespace Golf.Platform.Input;

/// <summary>The raw input of one frame as a backend reads it: held keys and buttons, the cursor, the wheel, the first gamepad, the window's state.</summary>
public sealed class InputFrame
{
    /// <summary>Keys held down this frame, and keys tapped (pressed and let go) since the last frame.</summary>
    public HashSet<Key> HeldKeys { get; } = new();

    /// <summary>Mouse buttons held down this frame.</summary>
    public HashSet<MouseButton> HeldButtons { get; } = new();

    /// <summary>Cursor position in window pixels, from the top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame, in notches.</summary>
    public float Wheel { get; set; }

    /// <summary>The characters typed since the last frame, as the keyboard's layout makes them (no control characters).</summary>
    public string Typed { get; set; } = string.Empty;

    /// <summary>True when the window has the keyboard focus.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public bool WindowMinimised { get; set; }

    /// <summary>True when a gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Gamepad buttons held down this frame.</summary>
    public HashSet<PadButton> HeldPadButtons { get; } = new();

    /// <summary>Gamepad axis values, indexed by <see cref="PadAxis"/> (sticks -1 to 1, y up; triggers 0 to 1).</summary>
    public float[] PadAxes { get; } = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>Copies another frame into this one.</summary>
    public void CopyFrom(InputFrame other)
    {
        HeldKeys.Clear();
        HeldKeys.UnionWith(other.HeldKeys);
        HeldButtons.Clear();
        HeldButtons.UnionWith(other.HeldButtons);
        MousePosition = other.MousePosition;
        Wheel = other.Wheel;
        Typed = other.Typed;
        WindowFocused = other.WindowFocused;
        WindowMinimised = other.WindowMinimised;
        GamepadConnected = other.GamepadConnected;
        HeldPadButtons.Clear();
        HeldPadButtons.UnionWith(other.HeldPadButtons);
        other.PadAxes.CopyTo(PadAxes, 0);
    }
}
