namespace Golf.Platform.Headset;

/// <summary>The tracked parts of the player whose poses the headset reports.</summary>
public enum TrackedPart
{
    Head,
    LeftHand,
    RightHand,
}
