using System.Numerics;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// The static boxes, spheres and capsules of the world (a hole's trunks,
/// crowns and volume strips, hundreds a hole), kept out of the physics engine until something could meet them. Each is
/// filed by its box in a grid of square columns seen from above, and handed to the engine while a body comes near it
/// or a ray, sweep or overlap passes it; one that none has wanted for a while is taken back. Putting hundreds of
/// bodies into the engine's tree, and taking them out again, is what made showing and hiding a hole slow.
/// </summary>
internal sealed class StreamedPrimitives(PhysicsWorld world)
{
    /// <summary>The width of a column of the grid, metres.</summary>
    private const float Cell = 16f;

    /// <summary>A collider whose box spans more columns than this either way stays in the engine (a hole's catch-all floor).</summary>
    private const int WidestSpan = 4;

    /// <summary>How much wider than its shapes' box a collider is filed, metres: the engine's box of a body may round the other way.</summary>
    private const float Slack = 0.01f;

    private readonly Dictionary<long, List<Entry>> _columns = new();
    private readonly List<Entry> _inEngine = new();
    private readonly List<Entry> _filed = new();
    private JBoundingBox _bounds;
    private bool _boundsStale;
    // The layers of the colliders filed, one bit each, worked out afresh after removals and layer changes.
    private uint _layers;
    private bool _layersStale;
    private int _stamp;

    /// <summary>A collider kept here: the box it is filed by, the pose of the engine body it goes on, and when it was last wanted.</summary>
    internal sealed class Entry(Collider collider)
    {
        public Collider Collider { get; } = collider;

        public JBoundingBox Box { get; set; }

        /// <summary>Where the engine body that carries it is put, world space.</summary>
        public Vector3 Position { get; set; }

        /// <summary>How that body is turned.</summary>
        public Quaternion Rotation { get; set; }

        public int FromX, ToX, FromZ, ToZ;
        // Its place in the list of all filed, so that leaving it costs nothing however many there are.
        public int Filed;
        public long Wanted = -1;
        public int Stamp;
        public bool InEngine;
    }

    /// <summary>Which of the colliders kept here a body's shape or a query wants: those on the layers in a mask, triggers or not.</summary>
    internal readonly record struct Wanting(int Layers, bool Triggers, bool OnlyTriggers)
    {
        public bool Takes(Collider collider) =>
            (Layers & (1 << collider.Layer)) != 0 && (Triggers || !collider.IsTrigger) && (!OnlyTriggers || collider.IsTrigger);
    }

    /// <summary>Files collider, whose shapes fill box with their engine body at position and rotation; false, filing nothing, when it is too wide.</summary>
    public bool TryFile(Collider collider, JBoundingBox box, Vector3 position, Quaternion rotation, out Entry entry)
    {
        entry = new Entry(collider);
        if (!Place(entry, box, position, rotation)) return false;
        entry.Filed = _filed.Count;
        _filed.Add(entry);
        _layers |= 1u << collider.Layer;
        return true;
    }

    /// <summary>Called when an object's layer changes: the layers of the colliders filed are worked out again when next wanted.</summary>
    public void LayerChanged() => _layersStale = true;

    /// <summary>
    /// Files entry anew for its collider moved by hand (a menu that follows the view, a crown scaled as it is shown),
    /// out of the engine until wanted again; false, leaving it out of the grid, when it has grown too wide.
    /// </summary>
    public bool TryMove(Entry entry, JBoundingBox box, Vector3 position, Quaternion rotation)
    {
        if (entry.InEngine) TakeOut(entry, IndexOf(_inEngine, entry));
        var grown = new JBoundingBox(box.Min - new JVector(Slack), box.Max + new JVector(Slack));
        if ((Column(grown.Min.X), Column(grown.Max.X), Column(grown.Min.Z), Column(grown.Max.Z)) == (entry.FromX, entry.ToX, entry.FromZ, entry.ToZ))
        {
            // Still in the same columns (a menu moving with the view mostly is): it goes to the end of each, as taking it out and putting it back would put it.
            for (int x = entry.FromX; x <= entry.ToX; x++)
                for (int z = entry.FromZ; z <= entry.ToZ; z++)
                {
                    List<Entry> column = _columns[Key(x, z)];
                    column.RemoveAt(IndexOf(column, entry));
                    column.Add(entry);
                }
            (entry.Box, entry.Position, entry.Rotation) = (grown, position, rotation);
            _bounds = JBoundingBox.CreateMerged(_bounds, grown);
            return true;
        }
        Unplace(entry);
        // The box around all only grows here: a menu moving with the view keeps it from being worked out again each frame.
        if (Place(entry, box, position, rotation)) return true;
        Unfile(entry);
        return false;
    }

    // Puts entry in the columns its box (grown by the slack) spans, unless it spans too many.
    private bool Place(Entry entry, JBoundingBox box, Vector3 position, Quaternion rotation)
    {
        var grown = new JBoundingBox(box.Min - new JVector(Slack), box.Max + new JVector(Slack));
        (entry.Box, entry.Position, entry.Rotation) = (grown, position, rotation);
        (entry.FromX, entry.ToX, entry.FromZ, entry.ToZ) = (Column(grown.Min.X), Column(grown.Max.X), Column(grown.Min.Z), Column(grown.Max.Z));
        if (entry.ToX - entry.FromX >= WidestSpan || entry.ToZ - entry.FromZ >= WidestSpan) return false;
        for (int x = entry.FromX; x <= entry.ToX; x++)
            for (int z = entry.FromZ; z <= entry.ToZ; z++)
            {
                if (!_columns.TryGetValue(Key(x, z), out List<Entry>? column)) _columns[Key(x, z)] = column = new List<Entry>();
                column.Add(entry);
            }
        _bounds = _filed.Count == 0 ? grown : JBoundingBox.CreateMerged(_bounds, grown);
        return true;
    }

    private void Unplace(Entry entry)
    {
        for (int x = entry.FromX; x <= entry.ToX; x++)
            for (int z = entry.FromZ; z <= entry.ToZ; z++)
            {
                List<Entry> column = _columns[Key(x, z)];
                column.RemoveAt(IndexOf(column, entry));
                if (column.Count == 0) _columns.Remove(Key(x, z));
            }
    }

    /// <summary>Takes entry out of the grid, and its collider out of the engine when it is there.</summary>
    public void Remove(Entry entry)
    {
        if (entry.InEngine) TakeOut(entry, IndexOf(_inEngine, entry));
        Unplace(entry);
        Unfile(entry);
    }

    private void Unfile(Entry entry)
    {
        Entry last = _filed[^1];
        _filed[entry.Filed] = last;
        last.Filed = entry.Filed;
        _filed.RemoveAt(_filed.Count - 1);
        _boundsStale = true;
        _layersStale = true;
    }

    /// <summary>Hands the engine every collider wanted whose box meets box, or keeps it there, as wanted in this step.</summary>
    public void Want(in JBoundingBox box, long step, Wanting wanting)
    {
        if (_filed.Count == 0 || !Holds(wanting) || JBoundingBox.Disjoint(box, Bounds)) return;
        int stamp = ++_stamp;
        WantIn(box, step, wanting, stamp, ray: null, Columns.None, into: null);
    }

    /// <summary>Hands the engine the entries, in turn, or keeps them there, as wanted in this step: those a ray wanted, for the same ray again.</summary>
    public void Want(List<Entry> entries, long step)
    {
        foreach (Entry entry in entries) Want(entry, step);
    }

    /// <summary>
    /// Hands the engine every collider wanted whose box a sphere of radius (0 for a ray) meets on its way from origin
    /// along a unit direction for maxDistance metres (which may be infinite); into, when given, gets each of them in turn.
    /// </summary>
    public void WantAlong(in JVector origin, in JVector direction, float maxDistance, float radius, long step, Wanting wanting, List<Entry>? into = null)
    {
        if (_filed.Count == 0 || !Holds(wanting)) return;
        JBoundingBox bounds = Bounds;
        var reach = new JBoundingBox(bounds.Min - new JVector(radius), bounds.Max + new JVector(radius));
        float enter = 0f, exit = maxDistance;
        if (!StreamedMesh.Clip(origin, direction, reach, 0f, ref enter, ref exit)) return;
        int stamp = ++_stamp;
        var ray = new Ray(origin, direction, enter, exit, radius);
        // Half a column at a time, so that each piece's box meets few columns however the ray runs. The columns the
        // last piece met hold only colliders looked at already: a steep ray's pieces mostly stand in the same column.
        Columns last = Columns.None;
        for (float from = enter; from <= exit; from += Cell * 0.5f)
        {
            float to = MathF.Min(exit, from + Cell * 0.5f);
            JVector a = origin + direction * from, b = origin + direction * to;
            var piece = new JBoundingBox(JVector.Min(a, b) - new JVector(radius), JVector.Max(a, b) + new JVector(radius));
            last = WantIn(piece, step, wanting, stamp, ray, last, into);
            if (to >= exit) break;
        }
    }

    /// <summary>Takes back from the engine the colliders not wanted since step.</summary>
    public void Release(long step)
    {
        for (int k = _inEngine.Count - 1; k >= 0; k--)
            if (_inEngine[k].Wanted < step) TakeOut(_inEngine[k], k);
    }

    // Whether any collider filed is on a layer wanting takes: a sky lantern's or a cloud's box wants none of the ground's.
    private bool Holds(Wanting wanting)
    {
        if (_layersStale)
        {
            _layersStale = false;
            _layers = 0;
            foreach (Entry entry in _filed) _layers |= 1u << entry.Collider.Layer;
        }
        return (unchecked((uint)wanting.Layers) & _layers) != 0;
    }

    // The box around every collider filed, worked out afresh after removals.
    private JBoundingBox Bounds
    {
        get
        {
            if (!_boundsStale) return _bounds;
            _boundsStale = false;
            for (int i = 0; i < _filed.Count; i++) _bounds = i == 0 ? _filed[i].Box : JBoundingBox.CreateMerged(_bounds, _filed[i].Box);
            return _bounds;
        }
    }

    // Wants the colliders of the columns box meets but those of done, whose colliders were looked at under this stamp; returns the columns box meets.
    private Columns WantIn(in JBoundingBox box, long step, Wanting wanting, int stamp, Ray? ray, Columns done, List<Entry>? into)
    {
        var met = new Columns(Column(box.Min.X), Column(box.Max.X), Column(box.Min.Z), Column(box.Max.Z));
        for (int x = met.FromX; x <= met.ToX; x++)
            for (int z = met.FromZ; z <= met.ToZ; z++)
            {
                if (done.Holds(x, z) || !_columns.TryGetValue(Key(x, z), out List<Entry>? column)) continue;
                foreach (Entry entry in column)
                {
                    if (entry.Stamp == stamp) continue;
                    entry.Stamp = stamp;
                    // Along a ray each collider is looked at once, however many of the ray's pieces reach its columns, so it is tested against the whole ray.
                    if (!wanting.Takes(entry.Collider) || (ray is { } line ? !line.Meets(entry.Box) : JBoundingBox.Disjoint(box, entry.Box))) continue;
                    Want(entry, step);
                    into?.Add(entry);
                }
            }
        return met;
    }

    private void Want(Entry entry, long step)
    {
        if (!entry.InEngine)
        {
            entry.InEngine = true;
            _inEngine.Add(entry);
            world.StreamIn(entry);
        }
        entry.Wanted = step;
    }

    private void TakeOut(Entry entry, int at)
    {
        entry.InEngine = false;
        entry.Wanted = -1;
        _inEngine[at] = _inEngine[^1];
        _inEngine.RemoveAt(_inEngine.Count - 1);
        world.StreamOut(entry);
    }

    // The place of entry in list, found by reference: entries are many, and this runs for every box moved by hand.
    private static int IndexOf(List<Entry> list, Entry entry)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], entry)) return i;
        return -1;
    }

    private static int Column(float coordinate) => (int)MathF.Floor(coordinate / Cell);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    // A block of columns, from and to inclusive.
    private readonly record struct Columns(int FromX, int ToX, int FromZ, int ToZ)
    {
        public static readonly Columns None = new(0, -1, 0, -1);

        public bool Holds(int x, int z) => x >= FromX && x <= ToX && z >= FromZ && z <= ToZ;
    }

    // A ray or a sphere's sweep, clipped to [Enter, Exit] along it.
    private readonly record struct Ray(JVector Origin, JVector Direction, float Enter, float Exit, float Radius)
    {
        // Whether it passes through box grown by the radius (and a little more for rounding).
        public bool Meets(in JBoundingBox box)
        {
            float grow = Radius + Slack, enter = Enter, exit = Exit;
            return StreamedMesh.Clip(Origin, Direction, box, grow, ref enter, ref exit);
        }
    }
}
