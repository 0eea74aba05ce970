namespace Golf.Game.Rig.Arcs;

/// <summary>An aiming arc that finds a teleport target: it shows no texts and publishes whether its ray hits, and the hit.</summary>
public abstract class TeleportArc : AimingArc
{
    /// <summary>1 while the ray hits, else 0; cleared each time the arc is enabled.</summary>
    public int TeleportHit;

    /// <inheritdoc />
    protected sealed override bool Measures => false;

    protected override void OnEnabled() => TeleportHit = 0;

    /// <inheritdoc />
    protected override void Hit() => TeleportHit = 1;

    /// <inheritdoc />
    protected override void Missed() => TeleportHit = 0;
}
