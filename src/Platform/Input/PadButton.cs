namespace Golf.Platform.Input;

/// <summary>The buttons of a gamepad, named by where they sit, so that every maker's labels map onto them.</summary>
public enum PadButton
{
    /// <summary>The lower face button (labelled A on most pads).</summary>
    South,
    /// <summary>The right face button (B on most pads).</summary>
    East,
    /// <summary>The left face button (X on most pads).</summary>
    West,
    /// <summary>The upper face button (Y on most pads).</summary>
    North,
    LeftBumper,
    RightBumper,
    /// <summary>The left stick pressed in.</summary>
    LeftStick,
    /// <summary>The right stick pressed in.</summary>
    RightStick,
    /// <summary>The small button left of centre (View, Back or Select).</summary>
    View,
    /// <summary>The small button right of centre (Menu or Start).</summary>
    Menu,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
