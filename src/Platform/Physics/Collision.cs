using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>
/// A solid contact as one side's behaviours see it: the other side, where they touched and how fast
/// they met. The physics world reuses the object for the same pair: read it during the call, do not keep it.
/// </summary>
public sealed class Collision
{
    private readonly List<Vector3> _points = new();

    internal Collision()
    {
    }

    /// <summary>The other side's collider.</summary>
    public Collider Other { get; internal set; } = null!;

    /// <summary>The other side's object.</summary>
    public GameObject OtherObject => Other.GameObject;

    /// <summary>The other side's name.</summary>
    public string OtherName => Other.GameObject.Name;

    /// <summary>The other side's tag.</summary>
    public string OtherTag => Other.GameObject.Tag;

    /// <summary>The rigid body the other side moves with, or null for static geometry.</summary>
    public RigidBody? OtherBody => Other.AttachedBody;

    /// <summary>Contact points in world space; empty when the contact ended.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Contact normal in world space, pointing from the other side towards this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Velocity of this side relative to the other, in metres per second; on the first contact, as they met, before the impact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    internal List<Vector3> PointList => _points;
}
