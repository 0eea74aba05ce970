/*
 * Lets the lifecycle tests see which hooks ran and in what order, by adding an entry to a list
 * from inside each hook. Two optional callbacks let a test act from within a hook.
 */
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Prefixes the entries, as in "r.woken", so recorders given the same list can be told apart.
    /// </summary>
    public string Label { get; set; } = "r";

    public Action<Recorder>? WhenEnabled { get; set; }

    public Action<Recorder>? EachFrame { get; set; }

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void OnWoken() => Note("woken");

    protected override void OnEnabled()
    {
        Note("enabled");
        WhenEnabled?.Invoke(this);
    }

    protected override void OnStarted() => Note("started");

    protected override void OnFrame()
    {
        Note("frame");
        // Called after the entry is written, so a callback that throws still leaves "frame" in the
        // journal.
        EachFrame?.Invoke(this);
    }

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");
}
