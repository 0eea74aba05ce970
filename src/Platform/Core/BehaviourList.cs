using System.Reflection;

namespace Golf.Platform.Core;

/// <summary>
/// The active behaviours of a game instance in the order they became active, and those waiting for
/// their started hook. Removal during a walk leaves a hole that is closed after the walk. The per-step,
/// per-frame and after-frame walks only visit the behaviours whose class has that hook: a hole holds
/// hundreds of trees whose behaviours only listen for the ball.
/// </summary>
internal sealed class BehaviourList
{
    private readonly Walk _all = new();
    private readonly Walk _physicsSteps = new();
    private readonly Walk _frames = new();
    private readonly Walk _afterFrames = new();
    private readonly Dictionary<Type, Hooks> _hooksByType = new();
    private readonly Dictionary<Type, int> _countByType = new();
    private readonly List<Behaviour> _pendingStart = new();

    [Flags]
    private enum Hooks
    {
        None = 0,
        PhysicsStep = 1,
        Frame = 2,
        AfterFrame = 4,
    }

    public int Count => _all.Count;

    /// <summary>How many behaviours of exactly this class are active.</summary>
    public int CountOf(Type type) => _countByType.GetValueOrDefault(type);

    public void Add(Behaviour behaviour)
    {
        if (!_all.Add(behaviour)) return;
        Type type = behaviour.GetType();
        _countByType[type] = CountOf(type) + 1;
        Hooks hooks = HooksOf(type);
        if ((hooks & Hooks.PhysicsStep) != 0) _physicsSteps.Add(behaviour);
        if ((hooks & Hooks.Frame) != 0) _frames.Add(behaviour);
        if ((hooks & Hooks.AfterFrame) != 0) _afterFrames.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (!_all.Remove(behaviour)) return;
        _countByType[behaviour.GetType()]--;
        _physicsSteps.Remove(behaviour);
        _frames.Remove(behaviour);
        _afterFrames.Remove(behaviour);
    }

    public void QueueStart(Behaviour behaviour) => _pendingStart.Add(behaviour);

    /// <summary>Runs the started hook of every queued behaviour that is still active, in queue order.</summary>
    public void RunPendingStarts(GameContext context)
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Behaviour behaviour = _pendingStart[i];
            if (behaviour.IsActive && !behaviour.HasStarted) context.Guard(behaviour, static started => started.RunStart());
        }
        _pendingStart.Clear();
    }

    /// <summary>Calls action on each behaviour active at the start of the walk that is still active when reached.</summary>
    public void ForEach(GameContext context, Action<Behaviour> action, bool startedOnly = true) => _all.ForEach(context, action, startedOnly);

    /// <summary>Runs the per-step hook of each started behaviour that has one, as <see cref="ForEach"/> walks.</summary>
    public void RunPhysicsSteps(GameContext context) => _physicsSteps.ForEach(context, static b => b.InvokePhysicsStep(), startedOnly: true);

    /// <summary>Runs the per-frame hook of each started behaviour that has one, as <see cref="ForEach"/> walks.</summary>
    public void RunFrames(GameContext context) => _frames.ForEach(context, static b => b.InvokeFrame(), startedOnly: true);

    /// <summary>Runs the after-the-frame hook of each started behaviour that has one, as <see cref="ForEach"/> walks.</summary>
    public void RunAfterFrames(GameContext context) => _afterFrames.ForEach(context, static b => b.InvokeAfterFrame(), startedOnly: true);

    private Hooks HooksOf(Type type)
    {
        if (_hooksByType.TryGetValue(type, out Hooks hooks)) return hooks;
        hooks = Hooks.None;
        if (Overrides(type, "OnPhysicsStep")) hooks |= Hooks.PhysicsStep;
        if (Overrides(type, "OnFrame")) hooks |= Hooks.Frame;
        if (Overrides(type, "OnAfterFrame")) hooks |= Hooks.AfterFrame;
        _hooksByType[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);

    /// <summary>Behaviours in the order they joined, walked by index so that joining or leaving during a walk is safe.</summary>
    private sealed class Walk
    {
        private readonly List<Behaviour?> _active = new();
        private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
        private int _holes;

        public int Count => _active.Count - _holes;

        public bool Add(Behaviour behaviour)
        {
            if (_index.ContainsKey(behaviour)) return false;
            _index[behaviour] = _active.Count;
            _active.Add(behaviour);
            return true;
        }

        public bool Remove(Behaviour behaviour)
        {
            if (!_index.Remove(behaviour, out int slot)) return false;
            _active[slot] = null;
            _holes++;
            return true;
        }

        public void ForEach(GameContext context, Action<Behaviour> action, bool startedOnly)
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
}
