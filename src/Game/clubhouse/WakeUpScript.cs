using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>Wakes the rigid body on its object once a second, so that it never falls asleep.</summary>
public sealed class WakeUpScript : Behaviour
{
    /// <summary>1 when the next frame may wake the body; 0 during the second after a wake.</summary>
    public int CanWakeUp = 1;

    // A hiding ends the wait that sets the latch back; without this the body would never be woken again.
    protected override void OnEnabled() => CanWakeUp = 1;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (CanWakeUp != 1) return;
        CanWakeUp = 0;
        GameObject.GetComponent<RigidBody>()?.WakeUp();
        StartSequence(Rearm());
    }

    private IEnumerator<Wait> Rearm()
    {
        yield return Wait.Seconds(1f);
        CanWakeUp = 1;
    }
}
