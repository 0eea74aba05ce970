using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>A reset collider: the ball that touches it starts the hole again from its tee.</summary>
public sealed class GolfResetBall : Behaviour
{
    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag == HazardBall.BallTag) ShotHub.On(HitPlane)?.NewBall();
    }
}
