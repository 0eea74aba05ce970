using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>
/// On the ball, for the practice green only: a moving ball that touches the ground in the rough once
/// the launch window has closed is slowed hard, throws up dust and is handed to the stop sequence.
/// </summary>
public sealed class GolfBallHitDirt : Behaviour
{
    /// <summary>How long a puff of dust stays before it is removed, seconds.</summary>
    public const float DustLifetime = 5f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball's own body; taken from this object at start when not set.</summary>
    public RigidBody? GolfBall;

    /// <summary>The template of the dust effect.</summary>
    public GameObject? Dust;

    // Looked up at each use: the scene's references are wired after its objects are built.
    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1) Enabled = false;
    }

    protected override void OnStarted() => GolfBall ??= GameObject.GetComponent<RigidBody>();

    protected override void OnContactStaying(Collision collision)
    {
        if (collision.OtherTag != "Ground" || Hub is not { } hub || GolfBall is null) return;
        if (hub.GolfBallMoving != 1 || hub.HitDirt != 0 || hub.OnFairway != 1 || hub.CanHitDirt != 0) return;

        if (hub.GolfBallMag > 3f && hub.BallInBunker != 1 && hub.OutOfBounds != 1 && Dust is not null)
        {
            // Each puff is removed after its lifetime, or a round would pile them up.
            GameObject puff = Context.Instantiate(Dust, GolfBall.Position, Quaternion.Identity);
            Context.Destroy(puff, DustLifetime);
        }
        GolfBall.Velocity *= 0.35f;
        hub.HitDirt = 1;
        hub.ballslow = 1;
        hub.smallhit = 0;
        StartSequence(hub.Pauser(), nameof(BallHit.Pauser));
    }
}
