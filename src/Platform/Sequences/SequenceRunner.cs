using Golf.Platform.Core;

namespace Golf.Platform.Sequences;

/// <summary>Runs the timed sequences of one game instance.</summary>
public sealed class SequenceRunner
{
    private readonly GameContext _context;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(GameContext context) => _context = context;

    /// <summary>Number of sequences not yet done.</summary>
    public int Count => _running.Count(s => !s.IsDone);

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> steps, string name)
    {
        var sequence = new Sequence(owner, steps, name);
        if (!owner.GameObject.IsShown)
        {
            _context.Log.Warning($"Sequence '{name}' was not started: '{owner.Name}' is not shown.");
            sequence.Stop();
            return sequence;
        }
        _running.Add(sequence);
        sequence.Advance(_context.Clock);
        return sequence;
    }

    internal void StopNamed(Behaviour owner, string name)
    {
        foreach (Sequence sequence in _running)
            if (sequence.Owner == owner && sequence.Name == name) sequence.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (Sequence sequence in _running)
            if (sequence.Owner == owner) sequence.Stop();
    }

    /// <summary>Resumes the sequences whose wait has ended, in the order they were started.</summary>
    internal void ResumeAtFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence sequence = _running[i];
            if (sequence.ReadyAtFrame(_context.Clock)) sequence.Advance(_context.Clock);
        }
        _running.RemoveAll(s => s.IsDone);
    }

    /// <summary>Resumes the sequences that waited for the physics step that has just run.</summary>
    internal void ResumeAfterPhysicsStep()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence sequence = _running[i];
            if (sequence.ReadyAfterPhysicsStep(_context.Clock)) sequence.Advance(_context.Clock);
        }
    }
}
