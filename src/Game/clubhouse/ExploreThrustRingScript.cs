using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The explorer's thrust ring: every frame <see cref="ThrustRing"/> is shown while either index trigger is held, hidden otherwise.</summary>
public sealed class ExploreThrustRingScript : Behaviour
{
    /// <summary>The ring shown while thrusting.</summary>
    public GameObject? ThrustRing;

    protected override void OnFrame() => ThrustRing?.Switch(Context.Headset.Left.IndexTrigger.Held || Context.Headset.Right.IndexTrigger.Held);
}
