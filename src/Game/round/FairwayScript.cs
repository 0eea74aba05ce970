using Golf.Game.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Round;

/// <summary>
/// A fairway's trigger volume, of as many colliders as its shape needs: counts the ball's entries and
/// exits so that the hub's <c>OnFairway</c> is 0 while the ball is inside any of them and 1 (the rough)
/// once it has left the last.
/// </summary>
public sealed class FairwayScript : ZoneVolume
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        TriggerNumber++;
        hub.OnFairway = 0;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        TriggerNumber--;
        if (TriggerNumber <= 0) hub.OnFairway = 1;
    }
}
