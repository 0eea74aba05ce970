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

    /// <summary>True when the placed shape is a sphere.</summary>
    public bool IsSphere { get; } = shape is SphereShape;

    /// <summary>The sphere's radius, in metres; zero for other shapes.</summary>
    public float Radius { get; } = shape is SphereShape sphere ? sphere.Radius : 0f;
}

/// <summary>One triangle of a mesh collider's world-space mesh.</summary>
internal sealed class MeshTriangleShape(TriangleMesh mesh, int index, Collider collider) : TriangleShape(mesh, index), IColliderShape
{
    /// <summary>
    /// How far outside a triangle's edge, in metres, a ray still counts as on it: enough to close the
    /// rounding gap where two meshes meet at vertices that differ in their last bits, far too little to see.
    /// </summary>
    private const float EdgeSlack = 1e-5f;

    public Collider Collider { get; } = collider;

    /// <summary>
    /// Front faces only, edges and corners included. Each edge's side test is computed from the
    /// edge's two end points alone, so the two triangles on a shared edge get exactly opposite
    /// values and a ray along the edge, or through a shared corner, meets at least one of them.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        RayCast(Mesh, Index, origin, direction, out normal, out lambda);

    /// <summary>The ray test of <see cref="LocalRayCast"/> on triangle index of a world-space mesh, without a shape made for it.</summary>
    public static bool RayCast(TriangleMesh mesh, int index, in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        ref readonly TriangleMesh.Triangle triangle = ref mesh.Indices[index];
        JVector face = triangle.Normal;
        float approach = JVector.Dot(direction, face);
        if (!(approach < 0f)) return false;
        ReadOnlySpan<JVector> vertices = mesh.Vertices;
        JVector a = vertices[triangle.IndexA] - origin;
        JVector b = vertices[triangle.IndexB] - origin;
        JVector c = vertices[triangle.IndexC] - origin;
        float slack = EdgeSlack * direction.Length();
        if (!OnInside(direction, a, b, slack) || !OnInside(direction, b, c, slack) || !OnInside(direction, c, a, slack)) return false;
        float along = JVector.Dot(a, face) / approach;
        if (!(along >= 0f)) return false;
        normal = face;
        lambda = along;
        return true;
    }

    /// <summary>
    /// Which side of the edge from p to q (both relative to the ray's origin) the ray passes, scaled
    /// by the edge's length; the same sign for all three edges means the ray goes through the triangle.
    /// </summary>
    private static bool OnInside(in JVector direction, in JVector p, in JVector q, float slack)
    {
        float side = JVector.Dot(direction, JVector.Cross(p, q));
        // A ray meeting the front face sees its corners clockwise, which makes every edge's value negative inside.
        return side <= slack * (q - p).Length();
    }
}
