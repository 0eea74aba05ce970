using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golf.Platform.Physics;

/// <summary>A capsule standing along its object's y axis: a cylinder with a half ball at each end.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius in metres before the object's scale (the larger of the x and z scales applies).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive radius.");
            ShapeChanged();
        }
    }

    /// <summary>Full height from end to end, caps included, in metres before the object's scale; never less than two radii.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive height.");
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale)
    {
        float radius = _radius * MathF.Max(scale.X, scale.Z);
        float length = MathF.Max(0f, _height * scale.Y - 2f * radius);
        into.Add(new PrimitiveShape(new CapsuleShape(radius, length), Vector3.Transform(Center, toHost).ToJ(), rotation.ToMatrix(), this));
    }
}
