namespace Golf.Platform.Swing;

/// <summary>A swing to play: head speed at the ball in m/s, path and face headings in degrees to the right of the aim, and whether the club hand's index trigger is held through it.</summary>
public readonly record struct SwingRequest(float HeadSpeed, float Path = 0f, float Face = 0f, bool HoldTrigger = true);
