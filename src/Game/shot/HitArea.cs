namespace Golf.Game.Shot;

/// <summary>A silent simple hazard: the ball that touches it costs a stroke and is moved to the drop zone.</summary>
public sealed class HitArea : DropZoneHazard
{
    protected override bool Splashes => false;
}
