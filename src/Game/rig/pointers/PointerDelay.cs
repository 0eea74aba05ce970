using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Pointers;

/// <summary>Hides both pointers half a second into the scene and shows them again 0.2 s later, so they start afresh.</summary>
public sealed class PointerDelay : Behaviour
{
    /// <summary>The left pointer object.</summary>
    public GameObject? pointerL;

    /// <summary>The right pointer object.</summary>
    public GameObject? pointerR;

    protected override void OnStarted() => StartSequence(Restart());

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.Seconds(0.5f);
        pointerL?.SwitchOff();
        pointerR?.SwitchOff();
        yield return Wait.Seconds(0.2f);
        pointerL?.SwitchOn();
        pointerR?.SwitchOn();
    }
}
