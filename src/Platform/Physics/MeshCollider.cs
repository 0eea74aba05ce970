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
    private Task<(Vector3[] Vertices, int[] Indices)>? _coming;
    private Task<MeshGrid>? _prepared;
    private Matrix4x4 _preparedFor;
    // The grid last taken, kept for the pose it was built for until the triangles change: a collider switched off and on
    // again where it was (the green while a ball drops into the cup) takes it back instead of building it in that frame.
    private MeshGrid? _taken;
    private Matrix4x4 _takenFor;

    /// <summary>Vertices in the object's local space (waiting for triangles still being worked out).</summary>
    public IReadOnlyList<Vector3> Vertices => Arrived()._vertices;

    /// <summary>Three vertex indices per triangle (waiting for triangles still being worked out).</summary>
    public IReadOnlyList<int> Indices => Arrived()._indices;

    /// <summary>Replaces the triangles; the arrays are kept, not copied, and must not change afterwards.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        Check(vertices, indices);
        _coming = null;
        _vertices = vertices;
        _indices = indices;
        _prepared = null;
        _taken = null;
        ShapeChanged();
    }

    /// <summary>
    /// Replaces the triangles with those a task is working out, on another thread: their collision data is prepared
    /// as soon as they come (see <see cref="PhysicsWorld.Prepare"/>), and the collider joining the world or a read of
    /// its triangles waits for them. The arrays the task gives are kept, not copied, and must not change afterwards.
    /// </summary>
    public void SetTriangles(Task<(Vector3[] Vertices, int[] Indices)> coming)
    {
        _vertices = Array.Empty<Vector3>();
        _indices = Array.Empty<int>();
        _coming = coming;
        _prepared = null;
        _taken = null;
        ShapeChanged();
    }

    private static void Check(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        foreach (int index in indices)
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(indices));
    }

    // The collider with the triangles of its task in place, once they have come; a task's fault is thrown here.
    private MeshCollider Arrived()
    {
        if (_coming is not { } coming) return this;
        (Vector3[] vertices, int[] indices) = coming.GetAwaiter().GetResult();
        Check(vertices, indices);
        _coming = null;
        _vertices = vertices;
        _indices = indices;
        return this;
    }

    internal override bool CanMoveWithBody => false;

    internal override void BuildShapes(List<RigidBodyShape> into, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale)
    {
        if (Arrived()._indices.Length == 0) return;
        TriangleMesh mesh = MeshGrid.WorldMesh(_vertices, _indices, Center, toHost);
        into.EnsureCapacity(into.Count + mesh.Indices.Length);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(mesh, i, this));
    }

    /// <summary>
    /// Starts building the grid of the triangles placed by toWorld on a worker thread, for a collider about to join the
    /// world (a hidden hole's ground, shown next); <see cref="TakeGrid"/> then takes it instead of building it.
    /// </summary>
    internal void Prepare(Matrix4x4 toWorld)
    {
        if (_prepared is not null && _preparedFor == toWorld) return;
        Vector3 center = Center;
        if (_coming is { } coming)
        {
            _preparedFor = toWorld;
            _prepared = coming.ContinueWith(done => MeshGrid.Build(done.Result.Vertices, done.Result.Indices, center, toWorld), TaskScheduler.Default);
            return;
        }
        if (_indices.Length == 0) return;
        Vector3[] vertices = _vertices;
        int[] indices = _indices;
        _preparedFor = toWorld;
        _prepared = Task.Run(() => MeshGrid.Build(vertices, indices, center, toWorld));
    }

    /// <summary>Drops a grid being prepared, unused.</summary>
    internal void DropPrepared() => _prepared = null;

    /// <summary>
    /// The grid of the triangles placed by toWorld: the one prepared for that pose (waiting for it if it is still being
    /// built), the one taken last when it was for that pose, or one built now.
    /// </summary>
    internal MeshGrid TakeGrid(in Matrix4x4 toWorld)
    {
        Task<MeshGrid>? prepared = _prepared;
        _prepared = null;
        MeshGrid? grid = null;
        if (prepared is not null && _preparedFor == toWorld)
        {
            ((IAsyncResult)prepared).AsyncWaitHandle.WaitOne();
            if (prepared.IsCompletedSuccessfully) grid = prepared.Result;
        }
        if (grid is null && _taken is not null && _takenFor == toWorld) grid = _taken;
        // Not prepared, prepared for another pose, or failed: built here, where an error is thrown as the collider joins.
        if (grid is null)
        {
            Arrived();
            grid = MeshGrid.Build(_vertices, _indices, Center, toWorld);
        }
        (_taken, _takenFor) = (grid, toWorld);
        return grid;
    }
}
