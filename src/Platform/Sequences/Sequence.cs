using Golf.Platform.Core;

namespace Golf.Platform.Sequences;

/// <summary>A running timed sequence: a C# iterator of waits, owned by the behaviour that started it.</summary>
public sealed class Sequence : IWaitable
{
    private readonly IEnumerator<Wait> _steps;
    private Wait? _wait;
    private long _waitFrame;
    private double _resumeAt;
    private long _physicsStepsAtWait;
    private bool _advancing;

    internal Sequence(Behaviour owner, IEnumerator<Wait> steps, string name)
    {
        Owner = owner;
        _steps = steps;
        Name = name;
    }

    /// <summary>The behaviour that started this sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>The name given at start (the method's name when started from one), or empty.</summary>
    public string Name { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the sequence; it takes no more steps.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        if (!_advancing) _steps.Dispose();
    }

    /// <summary>Takes steps until the next wait, or to the end.</summary>
    internal void Advance(GameClock clock)
    {
        if (IsDone) return;
        bool more;
        _advancing = true;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception error)
        {
            IsDone = true;
            Owner.Context.ReportError(error, Owner);
            return;
        }
        finally
        {
            _advancing = false;
        }
        if (IsDone)
        {
            // Stopped from inside its own step (its object was hidden): let the iterator run its finally blocks now.
            _steps.Dispose();
            return;
        }
        if (!more)
        {
            IsDone = true;
            return;
        }
        _wait = _steps.Current ?? Wait.NextFrame;
        _waitFrame = clock.FrameCount;
        _physicsStepsAtWait = clock.PhysicsStepCount;
        _resumeAt = _wait.Kind switch
        {
            WaitKind.GameSeconds => clock.TimeAsDouble + _wait.Duration,
            WaitKind.RealSeconds => clock.RealTimeSinceStart + _wait.Duration,
            _ => 0,
        };
    }

    /// <summary>True when the wait is over at the per-frame resumption point.</summary>
    internal bool ReadyAtFrame(GameClock clock)
    {
        if (IsDone || _wait is null || clock.FrameCount <= _waitFrame) return false;
        // A small tolerance so that sums of float frame times that land a hair under the target still count.
        const double Tolerance = 1e-6;
        return _wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => clock.TimeAsDouble >= _resumeAt - Tolerance,
            WaitKind.RealSeconds => clock.RealTimeSinceStart >= _resumeAt - Tolerance,
            WaitKind.Until => _wait.Target?.IsDone ?? _wait.Condition!(),
            _ => false,
        };
    }

    /// <summary>True when the sequence waits for the physics step that has just run.</summary>
    internal bool ReadyAfterPhysicsStep(GameClock clock) =>
        !IsDone && _wait is { Kind: WaitKind.NextPhysicsStep } && clock.PhysicsStepCount > _physicsStepsAtWait;
}
