namespace Golf.Platform.Physics;

/// <summary>World axes along which a rigid body may not move or about which it may not turn.</summary>
[Flags]
public enum AxisLocks
{
    /// <summary>Free to move and turn.</summary>
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    /// <summary>No movement along any axis.</summary>
    Position = PositionX | PositionY | PositionZ,
    /// <summary>No turning about any axis.</summary>
    Rotation = RotationX | RotationY | RotationZ,
    /// <summary>Neither moves nor turns under physics.</summary>
    All = Position | Rotation,
}
