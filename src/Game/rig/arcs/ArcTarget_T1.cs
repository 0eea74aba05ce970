namespace Golf.Game.Rig.Arcs;

/// <summary>The teleport arc of the clubhouse walking: its target is wherever its ray hits.</summary>
public sealed class ArcTarget_T1 : TeleportArc
{
}
