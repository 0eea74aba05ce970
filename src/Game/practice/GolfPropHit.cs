using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// A range target that swallows the ball: the ball entering its volume vanishes at once, the target sounds, and the
/// shot hub's stop sequence, run by the target, ends the shot as a practice hit and returns the ball to its spot.
/// </summary>
public sealed class GolfPropHit : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        hub.GolfPractiseInHole = 1;
        // The shot ends here, once: the hub's own stop test would otherwise see the stilled ball and run a second settle,
        // which ends after this one has put the ball back and leaves a spent copy on the hitting spot.
        hub.ballslow = 1;
        if (GolfBall.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Locks = AxisLocks.None;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        GameObject.GetComponent<Golf.Platform.Audio.AudioSource>()?.Play();
        StartSequence(hub.Pauser());
    }
}
