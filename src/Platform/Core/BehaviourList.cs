namespace Golf.Platform.Core;

/// <summary>
/// The active behaviours of a game instance in the order they became active, and those waiting for
/// their started hook. Removal during a walk leaves a hole that is closed after the walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _active = new();
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> _pendingStart = new();
    private int _holes;

    public int Count => _active.Count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (_index.ContainsKey(behaviour)) return;
        _index[behaviour] = _active.Count;
        _active.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (!_index.Remove(behaviour, out int slot)) return;
        _active[slot] = null;
        _holes++;
    }

    public void QueueStart(Behaviour behaviour) => _pendingStart.Add(behaviour);

    /// <summary>Runs the started hook of every queued behaviour that is still active, in queue order.</summary>
    public void RunPendingStarts(GameContext context)
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Behaviour behaviour = _pendingStart[i];
            if (behaviour.IsActive && !behaviour.HasStarted) context.Guard(behaviour, behaviour.RunStart);
        }
        _pendingStart.Clear();
    }

    /// <summary>Calls action on each behaviour active at the start of the walk that is still active when reached.</summary>
    public void ForEach(GameContext context, Action<Behaviour> action, bool startedOnly = true)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? behaviour = _active[i];
            if (behaviour is null || !behaviour.IsActive || (startedOnly && !behaviour.HasStarted)) continue;
            try
            {
                action(behaviour);
            }
            catch (Exception error)
            {
                context.ReportError(error, behaviour);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            Behaviour? behaviour = _active[read];
            if (behaviour is null) continue;
            _active[write] = behaviour;
            _index[behaviour] = write;
            write++;
        }
        _active.RemoveRange(write, _active.Count - write);
        _holes = 0;
    }
}
