using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>The practice green's edge: each end of the ball's contact with it costs a stroke and puts the ball back at its spot at once; out of bounds shows for 4 s.</summary>
public sealed class GolfOutOfBoundsPuttingGreen : Behaviour
{
    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    protected override void OnContactExited(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        hub.OutOfBounds = 1;
        GameObject.GetComponent<AudioSource>()?.Play();
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        hub.ShotNumber++;
        GolfBall.Transform.Position = hub.LocalGolfBallPos;
        StartSequence(InBoundsLater(hub));
    }

    private static IEnumerator<Wait> InBoundsLater(BallHit hub)
    {
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(3f);
        hub.OutOfBounds = 0;
    }
}
