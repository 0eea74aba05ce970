using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// A menu's pop: each time the behaviour is enabled, after <see cref="delay"/> its target's local scale closes
/// the fraction <see cref="speed"/> × frame time of its gap to the overshoot size every frame for 0.2 s, then to the
/// resting size for 1.2 s; the scale reached stays. Runs started while one is going share <see cref="canscale"/>.
/// </summary>
public abstract class PopAnimation : Behaviour
{
    /// <summary>How long the approach to the overshoot lasts, in seconds.</summary>
    public const float OvershootSeconds = 0.2f;

    /// <summary>How long the approach to the resting size lasts, in seconds.</summary>
    public const float SettleSeconds = 1.2f;

    /// <summary>The overshoot size, read once when the behaviour first runs.</summary>
    public float xscale = 1.2f, yscale = 1.2f, zscale = 1.2f;

    /// <summary>The resting size, read once when the behaviour first runs.</summary>
    public float xscale2 = 1f, yscale2 = 1f, zscale2 = 1f;

    /// <summary>The approach rate per second.</summary>
    public float speed = 10f;

    /// <summary>Seconds from enabling to the start of the pop.</summary>
    public float delay = 1f;

    /// <summary>The overshoot and resting sizes as built.</summary>
    public Vector3 scale, scale2;

    /// <summary>The phase: 0 idle, 1 approaching <see cref="scale"/>, 2 approaching <see cref="scale2"/>.</summary>
    public int canscale;

    /// <summary>The object whose local scale pops.</summary>
    protected abstract GameObject? Target { get; }

    /// <summary>True when the behaviour stays enabled after a run, so that it pops again each time its object is shown.</summary>
    protected virtual bool StaysEnabled => false;

    protected override void OnStarted()
    {
        scale = new Vector3(xscale, yscale, zscale);
        scale2 = new Vector3(xscale2, yscale2, zscale2);
    }

    protected override void OnEnabled() => StartSequence(StopExpander);

    // A run ends with its object; without this the next showing would scale during its delay from the phase left behind.
    protected override void OnDisabled()
    {
        if (!GameObject.IsShown) canscale = 0;
    }

    protected override void OnFrame()
    {
        if (Target is null) return;
        float step = Math.Clamp(speed * Context.Clock.DeltaTime, 0f, 1f);
        if (canscale == 1) Target.Transform.LocalScale = Vector3.Lerp(Target.Transform.LocalScale, scale, step);
        if (canscale == 2) Target.Transform.LocalScale = Vector3.Lerp(Target.Transform.LocalScale, scale2, step);
    }

    /// <summary>The run: the delay, the overshoot phase, the settling phase, then idle (and, unless it stays enabled, the behaviour off).</summary>
    private IEnumerator<Wait> StopExpander()
    {
        yield return Wait.Seconds(delay);
        canscale = 1;
        yield return Wait.Seconds(OvershootSeconds);
        canscale = 2;
        yield return Wait.Seconds(SettleSeconds);
        canscale = 0;
        if (!StaysEnabled) Enabled = false;
    }
}
