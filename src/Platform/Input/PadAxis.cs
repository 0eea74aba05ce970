namespace Golf.Platform.Input;

/// <summary>The analog axes of a gamepad. Stick axes run from -1 to 1 with y positive when pushed up (away from the player); triggers run from 0 (released) to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
