using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golf.Platform.Physics;

/// <summary>A ball-shaped collider; a non-uniform object scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in metres before the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius.");
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale)
    {
        float radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        into.Add(new PrimitiveShape(new SphereShape(radius), Vector3.Transform(Center, toHost).ToJ(), rotation.ToMatrix(), this));
    }
}
