using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>A collision shape on an object: solid, or a trigger volume that only reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>True when the shape only reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}
