using System.Buffers;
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
    private MeshTriangleShape?[] _shapes;
    // The step each attached triangle was last wanted in, and the query stamp that keeps a triangle spanning
    // several columns from being tested twice in one query.
    private long[] _wanted;
    private int[] _stamp;
    // The arrays above are lent by the shared pool from the mesh's joining the world to its leaving: a hole's ground
    // joins each time the hole is shown, and they are megabytes.
    private readonly List<int> _attached = new();
    private int _query;

    private readonly Dictionary<ulong, Collider> _colliderByShape;

    /// <summary>The triangles in world space, filed in their grid.</summary>
    public MeshGrid Grid => _grid;

    /// <summary>The grid's triangles for the collider; the ones wanted go on host and are entered in colliderByShape.</summary>
    public StreamedMesh(Collider collider, JBody host, MeshGrid grid, Dictionary<ulong, Collider> colliderByShape)
    {
        Collider = collider;
        Host = host;
        _grid = grid;
        _colliderByShape = colliderByShape;
        int count = grid.Count;
        _shapes = ArrayPool<MeshTriangleShape?>.Shared.Rent(count);
        _wanted = ArrayPool<long>.Shared.Rent(count);
        _stamp = ArrayPool<int>.Shared.Rent(count);
        Array.Clear(_shapes, 0, count);
        Array.Fill(_wanted, -1, 0, count);
        Array.Clear(_stamp, 0, count);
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
        foreach (int i in Near(box))
        {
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

    /// <summary>Forgets every attachment and gives its arrays back to the pool: the engine's body is going, and its shapes with it, and the mesh is not asked again.</summary>
    public void ReleaseAll()
    {
        foreach (int i in _attached) _colliderByShape.Remove(_shapes[i]!.ShapeId);
        _attached.Clear();
        ArrayPool<MeshTriangleShape?>.Shared.Return(_shapes, clearArray: true);
        ArrayPool<long>.Shared.Return(_wanted);
        ArrayPool<int>.Shared.Return(_stamp);
        (_shapes, _wanted, _stamp) = (Array.Empty<MeshTriangleShape?>(), Array.Empty<long>(), Array.Empty<int>());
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
        foreach (int i in Near(new JBoundingBox(JVector.Min(origin, end) - grow, JVector.Max(origin, end) + grow)))
        {
            MeshTriangleShape triangle = Shape(i);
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
        foreach (int i in Near(box))
            if (NarrowPhase.Overlap(shape, Shape(i), orientation, JQuaternion.Identity, position, JVector.Zero)) return true;
        return false;
    }

    // The triangles whose boxes meet box, each once.
    private BoxWalk Near(in JBoundingBox box) => new(this, box);

    private MeshTriangleShape Shape(int triangle) => _shapes[triangle] ??= new MeshTriangleShape(_grid.Mesh, triangle, Collider);

    // The triangles a ray may meet within maxDistance, each once, column by column from the origin on, each with
    // how far along the ray its column is left.
    private RayWalk AlongRay(in JVector origin, in JVector direction, float maxDistance) => new(this, origin, direction, maxDistance);

    // The walks below are structs rather than iterators: rays and nearness are asked many times a frame, and an
    // iterator is an object made for each ask. Each is enumerated once, by foreach.

    private struct BoxWalk
    {
        private readonly StreamedMesh _mesh;
        private readonly JBoundingBox _box;
        private readonly int _stamp, _fromColumn, _toColumn, _toRow;
        private int _row, _column, _k, _end;

        public BoxWalk(StreamedMesh mesh, in JBoundingBox box)
        {
            _mesh = mesh;
            _box = box;
            if (JBoundingBox.Disjoint(box, mesh.Bounds))
            {
                // Nothing to walk: the first row is already past the last.
                _toRow = -1;
                _row = 0;
                return;
            }
            _stamp = ++mesh._query;
            int fromRow;
            (_fromColumn, _toColumn, fromRow, _toRow) = mesh._grid.Span(box);
            _row = fromRow;
            _column = _fromColumn - 1;
        }

        public int Current { get; private set; }

        public readonly BoxWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            MeshGrid grid = _mesh._grid;
            while (true)
            {
                while (_k < _end)
                {
                    int i = grid.CellTriangles[_k++];
                    if (_mesh._stamp[i] == _stamp) continue;
                    _mesh._stamp[i] = _stamp;
                    if (JBoundingBox.Disjoint(_box, grid.BoxOf(i))) continue;
                    Current = i;
                    return true;
                }
                if (++_column > _toColumn)
                {
                    _column = _fromColumn;
                    _row++;
                }
                if (_row > _toRow) return false;
                int at = _row * grid.Columns + _column;
                (_k, _end) = (grid.CellStart[at], grid.CellStart[at + 1]);
            }
        }
    }

    private struct RayWalk
    {
        private readonly StreamedMesh _mesh;
        private readonly JVector _origin, _direction;
        private readonly float _exit, _everyX, _everyZ;
        private readonly int _stamp, _stepColumn, _stepRow;
        private float _nextX, _nextZ, _entry, _leave;
        private int _column, _row, _k, _end;
        private bool _started, _done;

        public RayWalk(StreamedMesh mesh, in JVector origin, in JVector direction, float maxDistance)
        {
            _mesh = mesh;
            _origin = origin;
            _direction = direction;
            // Clip the ray to the grid's box first; a ray that misses it meets nothing.
            JBoundingBox bounds = mesh.Bounds;
            float enter = 0f, exit = maxDistance;
            if (!Clip(origin, direction, bounds, 0f, ref enter, ref exit))
            {
                _done = true;
                return;
            }
            _stamp = ++mesh._query;
            const float cell = MeshGrid.Cell;
            float minX = bounds.Min.X, minZ = bounds.Min.Z;
            JVector start = origin + direction * enter;
            _column = Math.Clamp((int)((start.X - minX) / cell), 0, mesh._grid.Columns - 1);
            _row = Math.Clamp((int)((start.Z - minZ) / cell), 0, mesh._grid.Rows - 1);
            _stepColumn = direction.X > 0f ? 1 : -1;
            _stepRow = direction.Z > 0f ? 1 : -1;
            _nextX = direction.X == 0f ? float.PositiveInfinity : (minX + (_column + (direction.X > 0f ? 1 : 0)) * cell - origin.X) / direction.X;
            _nextZ = direction.Z == 0f ? float.PositiveInfinity : (minZ + (_row + (direction.Z > 0f ? 1 : 0)) * cell - origin.Z) / direction.Z;
            _everyX = direction.X == 0f ? float.PositiveInfinity : cell / MathF.Abs(direction.X);
            _everyZ = direction.Z == 0f ? float.PositiveInfinity : cell / MathF.Abs(direction.Z);
            _entry = enter;
            _exit = exit;
        }

        public (int Triangle, float ColumnExit) Current { get; private set; }

        public readonly RayWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            MeshGrid grid = _mesh._grid;
            while (true)
            {
                while (_k < _end)
                {
                    int i = grid.CellTriangles[_k++];
                    if (_mesh._stamp[i] == _stamp) continue;
                    _mesh._stamp[i] = _stamp;
                    Current = (i, _leave);
                    return true;
                }
                if (_done) return false;
                if (_started)
                {
                    // On to the next column the ray crosses.
                    if (_leave >= _exit) return Finish();
                    _entry = _leave;
                    if (_nextX < _nextZ)
                    {
                        _column += _stepColumn;
                        _nextX += _everyX;
                    }
                    else
                    {
                        _row += _stepRow;
                        _nextZ += _everyZ;
                    }
                    if (_column < 0 || _column >= grid.Columns || _row < 0 || _row >= grid.Rows) return Finish();
                }
                _started = true;
                _leave = MathF.Min(MathF.Min(_nextX, _nextZ), _exit);
                int at = _row * grid.Columns + _column;
                float yIn = _origin.Y + _direction.Y * _entry, yOut = _origin.Y + _direction.Y * _leave;
                if (MathF.Min(yIn, yOut) <= grid.CellHigh[at] && MathF.Max(yIn, yOut) >= grid.CellLow[at]) (_k, _end) = (grid.CellStart[at], grid.CellStart[at + 1]);
            }
        }

        private bool Finish()
        {
            _done = true;
            return false;
        }
    }

    /// <summary>Narrows [enter, exit] along a ray to where it is inside box grown by grow; false when nothing is left.</summary>
    internal static bool Clip(in JVector origin, in JVector direction, in JBoundingBox box, float grow, ref float enter, ref float exit) =>
        Clip(origin.X, direction.X, box.Min.X - grow, box.Max.X + grow, ref enter, ref exit)
        && Clip(origin.Y, direction.Y, box.Min.Y - grow, box.Max.Y + grow, ref enter, ref exit)
        && Clip(origin.Z, direction.Z, box.Min.Z - grow, box.Max.Z + grow, ref enter, ref exit);

    /// <summary>Narrows [enter, exit] along a ray to where it is between min and max on one axis; false when nothing is left.</summary>
    internal static bool Clip(float start, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-9f) return start >= min && start <= max;
        float a = (min - start) / direction, b = (max - start) / direction;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter <= exit;
    }
}
