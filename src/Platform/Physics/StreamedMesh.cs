using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// A static solid mesh (a hole's ground, a rock, a plank) kept out of the physics engine's tree: its triangles are filed
/// in a grid of square columns seen from above, handed to the engine only while a body comes near them,
/// and rays, sweeps and overlaps are answered from the grid. Putting tens of thousands of triangles into
/// the engine's tree, and taking them out again, is what made showing and hiding a hole slow.
/// </summary>
internal sealed class StreamedMesh
{
    /// <summary>The side of a grid column, metres.</summary>
    private const float Cell = 4f;

    private readonly MeshTriangleShape[] _shapes;
    private readonly JBoundingBox[] _boxes;
    private readonly int[] _cellStart;
    private readonly int[] _cellShapes;
    // The lowest and highest point of the triangles filed in each column: a ray passing wholly above or below skips it.
    private readonly float[] _cellLow, _cellHigh;
    private readonly float _minX, _minZ;
    private readonly int _columns, _rows;
    // The step each attached triangle was last wanted in, and the query stamp that keeps a triangle spanning
    // several columns from being tested twice in one query.
    private readonly long[] _wanted;
    private readonly int[] _stamp;
    private readonly List<int> _attached = new();
    private int _query;

    private readonly Dictionary<ulong, Collider> _colliderByShape;

    /// <summary>A grid of the collider's triangles; the ones wanted go on host and are entered in colliderByShape.</summary>
    public StreamedMesh(Collider collider, JBody host, MeshTriangleShape[] shapes, Dictionary<ulong, Collider> colliderByShape)
    {
        Collider = collider;
        Host = host;
        _colliderByShape = colliderByShape;
        _shapes = shapes;
        _boxes = new JBoundingBox[_shapes.Length];
        JBoundingBox bounds = JBoundingBox.SmallBox;
        for (int i = 0; i < _shapes.Length; i++)
        {
            _boxes[i] = BoxOf(_shapes[i]);
            bounds = i == 0 ? _boxes[i] : JBoundingBox.CreateMerged(bounds, _boxes[i]);
        }
        Bounds = bounds;
        _minX = bounds.Min.X;
        _minZ = bounds.Min.Z;
        _columns = Math.Max(1, (int)MathF.Ceiling((bounds.Max.X - bounds.Min.X) / Cell) + 1);
        _rows = Math.Max(1, (int)MathF.Ceiling((bounds.Max.Z - bounds.Min.Z) / Cell) + 1);

        // Counted first, then filed, so the grid is two flat arrays.
        var counts = new int[_columns * _rows + 1];
        for (int i = 0; i < _shapes.Length; i++)
        {
            (int fromColumn, int toColumn, int fromRow, int toRow) = Span(_boxes[i]);
            for (int row = fromRow; row <= toRow; row++)
                for (int column = fromColumn; column <= toColumn; column++)
                    counts[row * _columns + column + 1]++;
        }
        for (int c = 0; c < _columns * _rows; c++) counts[c + 1] += counts[c];
        _cellStart = counts;
        _cellShapes = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        _cellLow = new float[_columns * _rows];
        _cellHigh = new float[_columns * _rows];
        Array.Fill(_cellLow, float.PositiveInfinity);
        Array.Fill(_cellHigh, float.NegativeInfinity);
        for (int i = 0; i < _shapes.Length; i++)
        {
            (int fromColumn, int toColumn, int fromRow, int toRow) = Span(_boxes[i]);
            for (int row = fromRow; row <= toRow; row++)
                for (int column = fromColumn; column <= toColumn; column++)
                {
                    int cell = row * _columns + column;
                    _cellShapes[fill[cell]++] = i;
                    _cellLow[cell] = MathF.Min(_cellLow[cell], _boxes[i].Min.Y);
                    _cellHigh[cell] = MathF.Max(_cellHigh[cell], _boxes[i].Max.Y);
                }
        }
        _wanted = new long[_shapes.Length];
        Array.Fill(_wanted, -1);
        _stamp = new int[_shapes.Length];
    }

    public Collider Collider { get; }

    /// <summary>The engine's static body the wanted triangles are put on.</summary>
    public JBody Host { get; }

    /// <summary>The box around every triangle.</summary>
    public JBoundingBox Bounds { get; }

    /// <summary>Hands the engine every triangle whose box meets box, or keeps it there, as wanted in this step.</summary>
    public void Want(in JBoundingBox box, long step)
    {
        if (JBoundingBox.Disjoint(box, Bounds)) return;
        int stamp = ++_query;
        foreach (int i in Candidates(box, stamp))
        {
            if (JBoundingBox.Disjoint(box, _boxes[i])) continue;
            if (_wanted[i] < 0)
            {
                _attached.Add(i);
                Host.AddShape(_shapes[i], Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
                _colliderByShape[_shapes[i].ShapeId] = Collider;
            }
            _wanted[i] = step;
        }
    }

    /// <summary>Takes back from the engine the triangles not wanted since step.</summary>
    public void Release(long step)
    {
        for (int k = _attached.Count - 1; k >= 0; k--)
        {
            int i = _attached[k];
            if (_wanted[i] >= step) continue;
            _wanted[i] = -1;
            _attached[k] = _attached[^1];
            _attached.RemoveAt(_attached.Count - 1);
            _colliderByShape.Remove(_shapes[i].ShapeId);
            Host.RemoveShape(_shapes[i], Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>Forgets every attachment: the engine's body is going, and its shapes with it.</summary>
    public void ReleaseAll()
    {
        foreach (int i in _attached)
        {
            _wanted[i] = -1;
            _colliderByShape.Remove(_shapes[i].ShapeId);
        }
        _attached.Clear();
    }

    /// <summary>The nearest front face a ray from origin along a unit direction meets within maxDistance, searched column by column from the origin on.</summary>
    public bool RayCast(in JVector origin, in JVector direction, float maxDistance, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = maxDistance;
        bool met = false;
        float columnLeft = float.NegativeInfinity;
        foreach ((MeshTriangleShape triangle, float columnExit) in AlongRay(origin, direction, maxDistance))
        {
            // A hit within the columns already searched is the nearest: the later ones lie farther along.
            if (columnExit != columnLeft && met && lambda <= columnLeft) break;
            columnLeft = columnExit;
            if (!triangle.LocalRayCast(origin, direction, out JVector at, out float along) || along > lambda || (met && along >= lambda)) continue;
            met = true;
            normal = at;
            lambda = along;
        }
        return met;
    }

    /// <summary>The first triangle a sphere swept from origin along a unit direction meets within maxDistance: where on it, the normal, and how far.</summary>
    public bool SweepSphere(float radius, in JVector origin, in JVector direction, float maxDistance, out JVector point, out JVector normal, out float lambda)
    {
        point = normal = JVector.Zero;
        lambda = maxDistance;
        bool met = false;
        // No farther than past the far side of the mesh's box.
        float reach = MathF.Min(maxDistance, (Bounds.Max - Bounds.Min).Length() + (origin - Bounds.Min).Length() + radius);
        JVector end = origin + direction * reach, grow = new(radius);
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(radius);
        JQuaternion identity = JQuaternion.Identity;
        JVector zero = JVector.Zero;
        foreach (MeshTriangleShape triangle in Near(new JBoundingBox(JVector.Min(origin, end) - grow, JVector.Max(origin, end) + grow)))
        {
            if (!NarrowPhase.Sweep(sphere, triangle, identity, identity, origin, zero, direction, zero, out _, out JVector on, out JVector towards, out float along)) continue;
            if (!(along > 0f) || along > reach || (met && along >= lambda)) continue;
            met = true;
            point = on;
            normal = towards;
            lambda = along;
        }
        return met;
    }

    /// <summary>Whether a convex shape placed in the world (whose box is box) overlaps any of the triangles.</summary>
    public bool Overlaps<T>(in T shape, in JQuaternion orientation, in JVector position, in JBoundingBox box) where T : ISupportMappable
    {
        foreach (MeshTriangleShape triangle in Near(box))
            if (NarrowPhase.Overlap(shape, triangle, orientation, JQuaternion.Identity, position, JVector.Zero)) return true;
        return false;
    }

    // The triangles whose boxes meet box, each once.
    private IEnumerable<MeshTriangleShape> Near(JBoundingBox box)
    {
        if (JBoundingBox.Disjoint(box, Bounds)) yield break;
        int stamp = ++_query;
        foreach (int i in Candidates(box, stamp))
            if (!JBoundingBox.Disjoint(box, _boxes[i])) yield return _shapes[i];
    }

    // The triangles a ray may meet within maxDistance, each once, column by column from the origin on, each with
    // how far along the ray its column is left.
    private IEnumerable<(MeshTriangleShape Shape, float ColumnExit)> AlongRay(JVector origin, JVector direction, float maxDistance)
    {
        // Clip the ray to the grid's box first; a ray that misses it meets nothing.
        float enter = 0f, exit = maxDistance;
        if (!Clip(origin.X, direction.X, Bounds.Min.X, Bounds.Max.X, ref enter, ref exit)
            || !Clip(origin.Y, direction.Y, Bounds.Min.Y, Bounds.Max.Y, ref enter, ref exit)
            || !Clip(origin.Z, direction.Z, Bounds.Min.Z, Bounds.Max.Z, ref enter, ref exit)) yield break;
        int stamp = ++_query;
        JVector start = origin + direction * enter;
        int column = Math.Clamp((int)((start.X - _minX) / Cell), 0, _columns - 1);
        int row = Math.Clamp((int)((start.Z - _minZ) / Cell), 0, _rows - 1);
        int stepColumn = direction.X > 0f ? 1 : -1, stepRow = direction.Z > 0f ? 1 : -1;
        float nextX = direction.X == 0f ? float.PositiveInfinity : (_minX + (column + (direction.X > 0f ? 1 : 0)) * Cell - origin.X) / direction.X;
        float nextZ = direction.Z == 0f ? float.PositiveInfinity : (_minZ + (row + (direction.Z > 0f ? 1 : 0)) * Cell - origin.Z) / direction.Z;
        float everyX = direction.X == 0f ? float.PositiveInfinity : Cell / MathF.Abs(direction.X);
        float everyZ = direction.Z == 0f ? float.PositiveInfinity : Cell / MathF.Abs(direction.Z);
        float entry = enter;
        while (true)
        {
            float leave = MathF.Min(MathF.Min(nextX, nextZ), exit);
            int cell = row * _columns + column;
            float yIn = origin.Y + direction.Y * entry, yOut = origin.Y + direction.Y * leave;
            if (MathF.Min(yIn, yOut) <= _cellHigh[cell] && MathF.Max(yIn, yOut) >= _cellLow[cell])
            {
                for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    int i = _cellShapes[k];
                    if (_stamp[i] == stamp) continue;
                    _stamp[i] = stamp;
                    yield return (_shapes[i], leave);
                }
            }
            if (leave >= exit) yield break;
            entry = leave;
            if (nextX < nextZ)
            {
                column += stepColumn;
                nextX += everyX;
            }
            else
            {
                row += stepRow;
                nextZ += everyZ;
            }
            if (column < 0 || column >= _columns || row < 0 || row >= _rows) yield break;
        }
    }

    private IEnumerable<int> Candidates(JBoundingBox box, int stamp)
    {
        (int fromColumn, int toColumn, int fromRow, int toRow) = Span(box);
        for (int row = fromRow; row <= toRow; row++)
            for (int column = fromColumn; column <= toColumn; column++)
            {
                int cell = row * _columns + column;
                for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    int i = _cellShapes[k];
                    if (_stamp[i] == stamp) continue;
                    _stamp[i] = stamp;
                    yield return i;
                }
            }
    }

    // A triangle's box, from its corners (the mesh is in world space).
    private static JBoundingBox BoxOf(MeshTriangleShape shape)
    {
        ref readonly TriangleMesh.Triangle triangle = ref shape.Mesh.Indices[shape.Index];
        ReadOnlySpan<JVector> vertices = shape.Mesh.Vertices;
        JVector a = vertices[triangle.IndexA], b = vertices[triangle.IndexB], c = vertices[triangle.IndexC];
        return new JBoundingBox(JVector.Min(JVector.Min(a, b), c), JVector.Max(JVector.Max(a, b), c));
    }

    private (int FromColumn, int ToColumn, int FromRow, int ToRow) Span(in JBoundingBox box) =>
        (Math.Clamp((int)MathF.Floor((box.Min.X - _minX) / Cell), 0, _columns - 1), Math.Clamp((int)MathF.Floor((box.Max.X - _minX) / Cell), 0, _columns - 1),
         Math.Clamp((int)MathF.Floor((box.Min.Z - _minZ) / Cell), 0, _rows - 1), Math.Clamp((int)MathF.Floor((box.Max.Z - _minZ) / Cell), 0, _rows - 1));

    private static bool Clip(float start, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-9f) return start >= min && start <= max;
        float a = (min - start) / direction, b = (max - start) / direction;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }
}
