using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>The practice green's ball trap: a ball that comes almost to rest inside it on the ground is moved to the drop zone, once per entry.</summary>
public sealed class GolfPuttingGreenInHole : Behaviour
{
    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Where a trapped ball is put.</summary>
    public GameObject? DropZone;

    /// <summary>The ball's last measured speed, metres per second.</summary>
    public float GolfBallMagH;

    /// <summary>1 while the ball is inside.</summary>
    public int checkspeed;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == HazardBall.BallTag) checkspeed = 1;
    }

    // Anything leaving ends the watch, as the trap has always done.
    protected override void OnTriggerExited(Collider other) => checkspeed = 0;

    protected override void OnFrame()
    {
        if (checkspeed != 1 || GolfBall?.GetComponent<RigidBody>() is not { } body || ShotHub.On(HitPlane) is not { } hub) return;
        GolfBallMagH = body.Velocity.Length();
        if (GolfBallMagH >= hub.BallDragFactor + 0.6f || GolfBall.GetComponent<GolfBallHitGround>() is not { OnGround: 1 }) return;
        GameObject.GetComponent<AudioSource>()?.Play();
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (DropZone is not null) GolfBall.Transform.Position = DropZone.Transform.Position;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
        checkspeed = 0;
    }
}
