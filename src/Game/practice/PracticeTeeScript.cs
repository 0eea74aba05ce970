using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>
/// A drill's tee gate: the putter touching it turns it red for 3 s, once per 3 s. Each such touch also counts as a
/// tee hit on the drill's board while a drill runs, so the board's tee-hit count means what it says.
/// </summary>
public sealed class PracticeTeeScript : Behaviour
{
    /// <summary>The tee's plain look.</summary>
    public GameObject? TeeWhite;

    /// <summary>The tee's look after a touch.</summary>
    public GameObject? TeeRed;

    /// <summary>The practice green's root, whose tee-hit count a touch raises.</summary>
    public GameObject? PracticeGreenParent;

    /// <summary>1 while the tee shows red.</summary>
    public int didhit;

    protected override void OnEnabled() => didhit = 0;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "PracticePutter" || didhit != 0) return;
        didhit = 1;
        if (PracticeGreenParent?.GetComponent<PracticeGreenEnable>() is { DrillStatus: not 0 } drill) drill.CountTeeHit();
        LightUp.For(this, TeeRed, TeeWhite, () => didhit = 0);
    }
}
