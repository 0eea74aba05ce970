using System.Numerics;

namespace Golf.Platform.Physics;

/// <summary>Two colliders that overlapped or touched, as the world last saw them.</summary>
internal sealed class ColliderPair
{
    public Collider A = null!;
    public Collider B = null!;
    public int IdA;
    public int IdB;
    public long SeenStep;
    public bool Fresh;
    public long PointsStep;
    public readonly List<Vector3> Points = new();
    public Vector3 NormalAToB;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    /// <summary>Makes this the fresh pair of a and b (a with the lower id), first seen in step, with no contact points yet.</summary>
    public void Begin(Collider a, Collider b, long step)
    {
        A = a;
        B = b;
        IdA = a.Id;
        IdB = b.Id;
        SeenStep = step;
        Fresh = true;
        PointsStep = 0;
        Points.Clear();
        NormalAToB = default;
    }

    /// <summary>False once either collider left the world (disabled, hidden, destroyed) since the pair began.</summary>
    public bool IsCurrent => A.InWorld && B.InWorld && A.Id == IdA && B.Id == IdB;
}

/// <summary>
/// The overlapping (or touching) collider pairs of the last step, in the order they began, and the
/// enter, stay and exit events of the step just scanned. A collider that leaves the world drops its
/// pairs without an exit; when it comes back it has a new id, so an overlap it is in is a fresh enter.
/// </summary>
internal sealed class ColliderPairs
{
    private readonly Dictionary<long, ColliderPair> _byKey = new();
    private readonly List<ColliderPair> _pairs = new();

    // Ended pairs are kept for the next ones, so that a ball landing or touching a volume allocates nothing.
    // One is only taken again in a later step, after the events that name it have been sent.
    private readonly Stack<ColliderPair> _spare = new();

    /// <summary>The events of the last <see cref="Collect"/>, in pair order.</summary>
    public readonly List<(ColliderPair Pair, TriggerPhase Phase)> Events = new();

    /// <summary>True when the pair was already marked in this step.</summary>
    public bool IsMarked(Collider a, Collider b, long step) =>
        _byKey.TryGetValue(Key(a, b), out ColliderPair? pair) && pair.SeenStep == step && pair.IdA == pair.A.Id && pair.IdB == pair.B.Id;

    /// <summary>Records that the two overlap in this step and returns their pair, with the lower id as A.</summary>
    public ColliderPair Mark(Collider a, Collider b, long step)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        long key = Key(a, b);
        if (_byKey.TryGetValue(key, out ColliderPair? pair))
        {
            if (pair.SeenStep != step)
            {
                pair.SeenStep = step;
                pair.Fresh = false;
            }
            return pair;
        }
        if (!_spare.TryPop(out pair)) pair = new ColliderPair();
        pair.Begin(a, b, step);
        _byKey[key] = pair;
        _pairs.Add(pair);
        return pair;
    }

    /// <summary>Marks again, for this step, every pair of the last step whose two colliders both pass standing (nothing about them has changed).</summary>
    public void Carry(long step, Func<Collider, bool> standing)
    {
        foreach (ColliderPair pair in _pairs)
        {
            if (pair.SeenStep != step - 1 || !pair.IsCurrent || !standing(pair.A) || !standing(pair.B)) continue;
            pair.SeenStep = step;
            pair.Fresh = false;
        }
    }

    /// <summary>Turns this step's marks into events: enter for new pairs, stay for old ones, exit for pairs not seen unless keep says to hold them quietly.</summary>
    public void Collect(long step, Func<ColliderPair, bool>? keep)
    {
        Events.Clear();
        int write = 0;
        for (int read = 0; read < _pairs.Count; read++)
        {
            ColliderPair pair = _pairs[read];
            if (!pair.IsCurrent)
            {
                _byKey.Remove(Key(pair.IdA, pair.IdB));
                _spare.Push(pair);
                continue;
            }
            if (pair.SeenStep == step)
            {
                Events.Add((pair, pair.Fresh ? TriggerPhase.Enter : TriggerPhase.Stay));
            }
            else if (keep is null || !keep(pair))
            {
                Events.Add((pair, TriggerPhase.Exit));
                _byKey.Remove(Key(pair.IdA, pair.IdB));
                _spare.Push(pair);
                continue;
            }
            _pairs[write++] = pair;
        }
        _pairs.RemoveRange(write, _pairs.Count - write);
    }

    private static long Key(Collider a, Collider b) => a.Id < b.Id ? Key(a.Id, b.Id) : Key(b.Id, a.Id);

    private static long Key(int low, int high) => ((long)low << 32) | (uint)high;
}
