using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// Static geometry made of triangles (terrain, greens, walls), built in world space from its object's
/// full transform, so mirrored and sheared objects collide as they are drawn. Front faces wind
/// clockwise seen from the front, in the game's left-handed frame; rays and contacts on back faces
/// are ignored. Neighbouring triangles share edges, so a rolling ball does not catch on them.
/// A mesh collider never moves with a rigid body. A solid one reaches the physics engine a few
/// triangles at a time, near the bodies that could touch them (see <see cref="StreamedMesh"/>).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    /// <summary>Vertices in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Replaces the triangles; the arrays are kept, not copied, and must not change afterwards.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        foreach (int index in indices)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    internal override bool CanMoveWithBody => false;

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale)
    {
        if (_indices.Length == 0) return;
        // Only the vertices the triangles use go to the engine's mesh, which works through every vertex
        // it is given: the surfaces of a hole's ground each share the whole terrain's vertices.
        int[] slot = new int[_vertices.Length];
        Array.Fill(slot, -1);
        int used = 0;
        foreach (int index in _indices)
            if (slot[index] < 0) slot[index] = used++;
        var world = new JVector[used];
        for (int i = 0; i < slot.Length; i++)
            if (slot[i] >= 0) world[slot[i]] = Vector3.Transform(_vertices[i] + Center, toHost).ToJ();
        var order = new int[_indices.Length];
        for (int i = 0; i < order.Length; i++) order[i] = slot[_indices[i]];
        if (toHost.GetDeterminant() < 0f)
        {
            // A mirror turns the winding over; swap two corners so front faces stay front faces.
            for (int i = 0; i < order.Length; i += 3) (order[i + 1], order[i + 2]) = (order[i + 2], order[i + 1]);
        }
        var mesh = new TriangleMesh(world, order, ignoreDegenerated: true);
        into.EnsureCapacity(into.Count + mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(mesh, i, this));
    }
}
