using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Practice;

/// <summary>What the range targets that take the ball share: the shot ends as a practice hit, the ball vanishes and stops, and the hub's settle, run by the target, returns it to its spot.</summary>
internal static class PracticeHit
{
    /// <summary>Takes the ball out of play for target, before its sound; then starts the hub's settle as target's own sequence.</summary>
    public static void Take(Behaviour target, BallHit hub, GameObject ball, Action sound)
    {
        hub.GolfPractiseInHole = 1;
        // The shot ends here, once: the hub's own stop test would otherwise see the stilled ball and run a second settle,
        // which ends after this one has put the ball back and leaves a spent copy on the hitting spot.
        hub.ballslow = 1;
        if (ball.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        if (ball.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (ball.GetComponent<RigidBody>() is { } body)
        {
            body.Locks = AxisLocks.None;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        sound();
        target.StartSequence(hub.Pauser());
    }
}
