using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// A static solid mesh (a hole's ground, a rock, a plank) kept out of the physics engine's tree: its triangles are filed
/// in a grid of square columns seen from above (<see cref="MeshGrid"/>), made into engine shapes and handed to the
/// engine only while a body comes near them, and rays, sweeps and overlaps are answered from the grid. Putting tens
/// of thousands of triangles into the engine's tree, and taking them out again, is what made showing and hiding a hole slow.
/// </summary>
internal sealed class StreamedMesh
{
    private readonly MeshGrid _grid;
    // The engine shape of each triangle, made the first time a body or a sweep comes near it.
    private readonly MeshTriangleShape?[] _shapes;
    // The step each attached triangle was last wanted in, and the query stamp that keeps a triangle spanning
    // several columns from being tested twice in one query.
    private readonly long[] _wanted;
    private readonly int[] _stamp;
    private readonly List<int> _attached = new();
    private int _query;

    private readonly Dictionary<ulong, Collider> _colliderByShape;

    /// <summary>The grid's triangles for the collider; the ones wanted go on host and are entered in colliderByShape.</summary>
    public StreamedMesh(Collider collider, JBody host, MeshGrid grid, Dictionary<ulong, Collider> colliderByShape)
    {
        Collider = collider;
        Host = host;
        _grid = grid;
        _colliderByShape = colliderByShape;
        _shapes = new MeshTriangleShape?[grid.Count];
        _wanted = new long[grid.Count];
        Array.Fill(_wanted, -1);
        _stamp = new int[grid.Count];
    }

    public Collider Collider { get; }

    /// <summary>The engine's static body the wanted triangles are put on.</summary>
    public JBody Host { get; }

    /// <summary>The box around every triangle.</summary>
    public JBoundingBox Bounds => _grid.Bounds;

    /// <summary>Hands the engine every triangle whose box meets box, or keeps it there, as wanted in this step.</summary>
    public void Want(in JBoundingBox box, long step)
    {
        if (JBoundingBox.Disjoint(box, Bounds)) return;
        int stamp = ++_query;
        foreach (int i in Candidates(box, stamp))
        {
            if (JBoundingBox.Disjoint(box, _grid.Boxes[i])) continue;
            if (_wanted[i] < 0)
            {
                MeshTriangleShape shape = Shape(i);
                _attached.Add(i);
                Host.AddShape(shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
                _colliderByShape[shape.ShapeId] = Collider;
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
            _colliderByShape.Remove(_shapes[i]!.ShapeId);
            Host.RemoveShape(_shapes[i]!, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>Forgets every attachment: the engine's body is going, and its shapes with it.</summary>
    public void ReleaseAll()
    {
        foreach (int i in _attached)
        {
            _wanted[i] = -1;
            _colliderByShape.Remove(_shapes[i]!.ShapeId);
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
        foreach ((int triangle, float columnExit) in AlongRay(origin, direction, maxDistance))
        {
            // A hit within the columns already searched is the nearest: the later ones lie farther along.
            if (columnExit != columnLeft && met && lambda <= columnLeft) break;
            columnLeft = columnExit;
            if (!MeshTriangleShape.RayCast(_grid.Mesh, triangle, origin, direction, out JVector at, out float along) || along > lambda || (met && along >= lambda)) continue;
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
            if (!JBoundingBox.Disjoint(box, _grid.Boxes[i])) yield return Shape(i);
    }

    private MeshTriangleShape Shape(int triangle) => _shapes[triangle] ??= new MeshTriangleShape(_grid.Mesh, triangle, Collider);

    // The triangles a ray may meet within maxDistance, each once, column by column from the origin on, each with
    // how far along the ray its column is left.
    private IEnumerable<(int Triangle, float ColumnExit)> AlongRay(JVector origin, JVector direction, float maxDistance)
    {
        // Clip the ray to the grid's box first; a ray that misses it meets nothing.
        float enter = 0f, exit = maxDistance;
        if (!Clip(origin.X, direction.X, Bounds.Min.X, Bounds.Max.X, ref enter, ref exit)
            || !Clip(origin.Y, direction.Y, Bounds.Min.Y, Bounds.Max.Y, ref enter, ref exit)
            || !Clip(origin.Z, direction.Z, Bounds.Min.Z, Bounds.Max.Z, ref enter, ref exit)) yield break;
        int stamp = ++_query;
        const float cell = MeshGrid.Cell;
        float minX = Bounds.Min.X, minZ = Bounds.Min.Z;
        int columns = _grid.Columns, rows = _grid.Rows;
        JVector start = origin + direction * enter;
        int column = Math.Clamp((int)((start.X - minX) / cell), 0, columns - 1);
        int row = Math.Clamp((int)((start.Z - minZ) / cell), 0, rows - 1);
        int stepColumn = direction.X > 0f ? 1 : -1, stepRow = direction.Z > 0f ? 1 : -1;
        float nextX = direction.X == 0f ? float.PositiveInfinity : (minX + (column + (direction.X > 0f ? 1 : 0)) * cell - origin.X) / direction.X;
        float nextZ = direction.Z == 0f ? float.PositiveInfinity : (minZ + (row + (direction.Z > 0f ? 1 : 0)) * cell - origin.Z) / direction.Z;
        float everyX = direction.X == 0f ? float.PositiveInfinity : cell / MathF.Abs(direction.X);
        float everyZ = direction.Z == 0f ? float.PositiveInfinity : cell / MathF.Abs(direction.Z);
        float entry = enter;
        while (true)
        {
            float leave = MathF.Min(MathF.Min(nextX, nextZ), exit);
            int at = row * columns + column;
            float yIn = origin.Y + direction.Y * entry, yOut = origin.Y + direction.Y * leave;
            if (MathF.Min(yIn, yOut) <= _grid.CellHigh[at] && MathF.Max(yIn, yOut) >= _grid.CellLow[at])
            {
                for (int k = _grid.CellStart[at]; k < _grid.CellStart[at + 1]; k++)
                {
                    int i = _grid.CellTriangles[k];
                    if (_stamp[i] == stamp) continue;
                    _stamp[i] = stamp;
                    yield return (i, leave);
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
            if (column < 0 || column >= columns || row < 0 || row >= rows) yield break;
        }
    }

    private IEnumerable<int> Candidates(JBoundingBox box, int stamp)
    {
        (int fromColumn, int toColumn, int fromRow, int toRow) = _grid.Span(box);
        for (int row = fromRow; row <= toRow; row++)
            for (int column = fromColumn; column <= toColumn; column++)
            {
                int at = row * _grid.Columns + column;
                for (int k = _grid.CellStart[at]; k < _grid.CellStart[at + 1]; k++)
                {
                    int i = _grid.CellTriangles[k];
                    if (_stamp[i] == stamp) continue;
                    _stamp[i] = stamp;
                    yield return i;
                }
            }
    }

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
