using Golf.Platform.Physics;

namespace Golf.Game.Rig.Arcs;

/// <summary>The teleport arc of the practice green: as the clubhouse one, but its decal shows only on ground tagged "Ground".</summary>
public sealed class ArcTarget_T2 : TeleportArc
{
    /// <inheritdoc />
    protected override bool ShowsDecalOn(RaycastHit target) => target.GameObject.Tag == "Ground";
}
