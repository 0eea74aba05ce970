using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>A solid contact as a behaviour sees it: the other side, where it touched and how fast they met.</summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public required Collider Other { get; init; }

    /// <summary>The other side's object.</summary>
    public GameObject OtherObject => Other.GameObject;

    /// <summary>The other side's name.</summary>
    public string OtherName => Other.GameObject.Name;

    /// <summary>The other side's tag.</summary>
    public string OtherTag => Other.GameObject.Tag;

    /// <summary>Contact points in world space.</summary>
    public IReadOnlyList<Vector3> Points { get; init; } = Array.Empty<Vector3>();

    /// <summary>Contact normal in world space, pointing from the other side towards this one.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Velocity of this side relative to the other at the contact, in metres per second.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
