using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// The range green's volume: a ball on it is on the green and rolls with the putting drag, or with 2.5 after a 9-iron,
/// pitching wedge or sand wedge, while a lob wedge keeps its flight's drag; off it the ball has angular drag 3 again.
/// </summary>
public sealed class RangeGreenScript : Behaviour
{
    /// <summary>The angular drag of a ball played onto the green with a 9-iron, pitching wedge or sand wedge.</summary>
    public const float ShortIronDrag = 2.5f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || ShotHub.On(HitPlane) is not { } hub) return;
        hub.BallOnGreen = 1;
        if (GolfBallReal?.GetComponent<RigidBody>() is not { } body) return;
        if (hub.CurrentClub is 10 or 11 or 12) body.AngularDrag = ShortIronDrag;
        else if (hub.CurrentClub != 13) body.AngularDrag = hub.CurrentPuttingDrag;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || ShotHub.On(HitPlane) is not { } hub) return;
        hub.BallOnGreen = 0;
        if (GolfBallReal?.GetComponent<RigidBody>() is { } body) body.AngularDrag = 3f;
        hub.BallDragFactor = 1.8f;
    }
}
