using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golf.Platform.Physics;

/// <summary>A box-shaped collider aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths along the object's x, y and z axes, in metres before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value.X > 0f && value.Y > 0f && value.Z > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs positive edge lengths.");
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale) =>
        into.Add(new PrimitiveShape(new BoxShape((_size * scale).ToJ()), Vector3.Transform(Center, toHost).ToJ(), rotation.ToMatrix(), this));
}
