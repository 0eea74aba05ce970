namespace Golf.Platform.Physics;

/// <summary>How a collider's surface grips and bounces. Two touching colliders use the average of their values.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>Friction 0.6, no bounce: what a collider has until it is given a material.</summary>
    public static readonly PhysicsMaterial Default = new();

    /// <summary>Coulomb friction coefficient, 0 (ice) and up.</summary>
    public float Friction { get; init; } = 0.6f;

    /// <summary>Share of the normal speed kept after an impact, 0 (dead) to 1 (fully elastic); impacts slower than 2 m/s never bounce.</summary>
    public float Bounciness { get; init; }
}
