using System.Numerics;

namespace Golf.Platform.Headset;

/// <summary>The raw state of one hand's controller for one frame, as a desktop binding or a test script gives it.</summary>
public sealed class HandInput
{
    /// <summary>True when the controller is connected.</summary>
    public bool Connected { get; set; } = true;

    /// <summary>Index trigger, 0 to 1.</summary>
    public float IndexTrigger { get; set; }

    /// <summary>Hand grip, 0 to 1.</summary>
    public float Grip { get; set; }

    /// <summary>Thumbstick, each axis -1 to 1, y positive pushed forward.</summary>
    public Vector2 Thumbstick { get; set; }

    /// <summary>Thumbstick pressed in.</summary>
    public bool ThumbstickPress { get; set; }

    /// <summary>The lower face button (A on the right controller, X on the left).</summary>
    public bool LowerButton { get; set; }

    /// <summary>The upper face button (B on the right controller, Y on the left).</summary>
    public bool UpperButton { get; set; }

    /// <summary>A pose in tracking space that replaces the virtual club's for this frame, or null.</summary>
    public (Vector3 Position, Quaternion Rotation)? Pose { get; set; }

    /// <summary>Back to nothing pressed, connected, no pose of its own.</summary>
    public void Clear()
    {
        Connected = true;
        IndexTrigger = Grip = 0f;
        Thumbstick = Vector2.Zero;
        ThumbstickPress = LowerButton = UpperButton = false;
        Pose = null;
    }

    /// <summary>Copies another hand's state.</summary>
    public void CopyFrom(HandInput other)
    {
        Connected = other.Connected;
        IndexTrigger = other.IndexTrigger;
        Grip = other.Grip;
        Thumbstick = other.Thumbstick;
        ThumbstickPress = other.ThumbstickPress;
        LowerButton = other.LowerButton;
        UpperButton = other.UpperButton;
        Pose = other.Pose;
    }
}
