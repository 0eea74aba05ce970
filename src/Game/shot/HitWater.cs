namespace Golf.Game.Shot;

/// <summary>A simple water hazard: the ball that touches it splashes, costs a stroke and is moved to the drop zone.</summary>
public sealed class HitWater : DropZoneHazard
{
    protected override bool Splashes => true;
}
