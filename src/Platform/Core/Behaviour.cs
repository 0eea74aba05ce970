using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Platform.Core;

/// <summary>
/// A piece of game logic on an object. Hooks: woken (once, when the object is first shown), enabled
/// (each time it becomes enabled and shown, inside the call that switched it), started (once, before
/// its first per-frame call), per frame, per physics step, after the frame's work, disabled,
/// destroyed, trigger and contact events, application pause and focus.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _started;

    /// <summary>Once, when the object is first shown.</summary>
    protected virtual void OnWoken() { }

    /// <summary>Each time the behaviour becomes enabled on a shown object.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame or per-step call, after the first enabled.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Once per rendered frame.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Once per fixed physics step, before the physics world moves.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Once per frame, after every per-frame call and sequence resumption.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Each time the behaviour stops being enabled on a shown object.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, when the behaviour or its object is destroyed.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A collider entered one of this object's trigger volumes, or this object's collider entered another's.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>A trigger overlap lasted another physics step.</summary>
    protected virtual void OnTriggerStaying(Collider other) { }

    /// <summary>A trigger overlap ended.</summary>
    protected virtual void OnTriggerExited(Collider other) { }

    /// <summary>A solid contact began.</summary>
    protected virtual void OnContactEntered(Collision collision) { }

    /// <summary>A solid contact lasted another physics step.</summary>
    protected virtual void OnContactStaying(Collision collision) { }

    /// <summary>A solid contact ended.</summary>
    protected virtual void OnContactExited(Collision collision) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPaused(bool paused) { }

    /// <summary>The application window gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait. Returns a handle that is done when it ends.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps, string? name = null) => Context.Sequences.Start(this, steps, name ?? string.Empty);

    /// <summary>Starts a timed sequence named after the method that makes it, so it can be stopped by that name.</summary>
    public Sequence StartSequence(Func<IEnumerator<Wait>> method) => Context.Sequences.Start(this, method(), method.Method.Name);

    /// <summary>Stops one running sequence of this behaviour.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) sequence.Stop();
    }

    /// <summary>Stops every running sequence of this behaviour started under this name.</summary>
    public void StopSequence(string name) => Context.Sequences.StopNamed(this, name);

    /// <summary>Stops every running sequence of this behaviour.</summary>
    public void StopAllSequences() => Context.Sequences.StopAll(this);

    protected internal sealed override void Awaken() => OnWoken();

    protected internal sealed override void Activate()
    {
        Context.Behaviours.Add(this);
        OnEnabled();
        if (!_started) Context.Behaviours.QueueStart(this);
    }

    protected internal sealed override void Deactivate()
    {
        Context.Behaviours.Remove(this);
        OnDisabled();
    }

    // Sequences belong to the object: they end when it is hidden or destroyed, not when only the behaviour is disabled.
    internal override void ObjectHidden() => Context.Sequences.StopAll(this);

    protected internal sealed override void Teardown() => OnDestroyed();

    private protected override void ResetForCopy() => _started = false;

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        OnStarted();
    }

    internal bool HasStarted => _started;

    internal void InvokeFrame() => OnFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokeApplicationPaused(bool paused) => OnApplicationPaused(paused);

    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeTrigger(TriggerPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: OnTriggerEntered(other); break;
                case TriggerPhase.Stay: OnTriggerStaying(other); break;
                default: OnTriggerExited(other); break;
            }
        }
        catch (Exception error)
        {
            Context.ReportError(error, this);
        }
    }

    internal void InvokeContact(TriggerPhase phase, Collision collision)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: OnContactEntered(collision); break;
                case TriggerPhase.Stay: OnContactStaying(collision); break;
                default: OnContactExited(collision); break;
            }
        }
        catch (Exception error)
        {
            Context.ReportError(error, this);
        }
    }
}
