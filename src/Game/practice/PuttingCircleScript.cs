using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>A lighting circle: it lights for 3 s when a ball at rest inside it is put back at its spot, not when a ball rolls through.</summary>
public sealed class PuttingCircleScript : Behaviour
{
    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The circle's plain look.</summary>
    public GameObject? CircleOff;

    /// <summary>The circle's lit look.</summary>
    public GameObject? CircleOn;

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag == HazardBall.BallTag && ShotHub.On(HitPlane) is { GolfBallMoving: 0 }) LightUp.For(this, CircleOn, CircleOff);
    }
}
