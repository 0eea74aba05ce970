using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>A physics-engine shape that knows the collider it was built for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

/// <summary>A sphere, box or capsule placed in its host body's frame.</summary>
internal sealed class PrimitiveShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider collider)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>One triangle of a mesh collider's world-space mesh.</summary>
internal sealed class MeshTriangleShape(TriangleMesh mesh, int index, Collider collider) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
