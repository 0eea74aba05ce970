using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>
/// A green's trigger volume: keeps the hub's on-green state by counting the ball's entries and exits,
/// gives the ball the green's angular drag on the way in and the fairway's on the way out.
/// </summary>
public sealed class GolfPutterONOFF : ZoneVolume
{
    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        int n = TriggerNumber;
        TriggerNumber = n + 1;
        if (n != 0) return;

        Context.Headset.ProcessorLevel = 4;
        Context.Headset.GraphicsLevel = 4;
        hub.BallOnGreen = 1;
        if (Ball() is not { } ball) return;
        // Short irons and wedges land with spin that the green grips; the lob wedge keeps its own drag.
        if (hub.CurrentClub is 10 or 11 or 12) ball.AngularDrag = 2.5f;
        else if (hub.CurrentClub != 13) ball.AngularDrag = hub.CurrentPuttingDrag;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        TriggerNumber--;
        if (TriggerNumber > 0) return;
        hub.BallOnGreen = 0;
        if (Ball() is { } ball) ball.AngularDrag = 3f;
        hub.BallDragFactor = 1.8f;
    }

    private RigidBody? Ball() => GolfBallReal?.GetComponent<RigidBody>();
}
