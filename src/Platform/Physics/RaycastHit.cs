using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>The point hit, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point, in world space, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray (or the sphere's centre) travelled before the hit, in metres.</summary>
    public float Distance { get; }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The rigid body the collider moves with, or null for static geometry.</summary>
    public RigidBody? RigidBody => Collider.AttachedBody;
}
