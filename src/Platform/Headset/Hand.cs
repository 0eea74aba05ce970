namespace Golf.Platform.Headset;

/// <summary>Which hand a controller is held in.</summary>
public enum Hand
{
    Left,
    Right,
}
