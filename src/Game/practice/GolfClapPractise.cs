using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The catch cup of a practice hole, on the cup's trigger: the ball entering it is caught (hidden and stilled, the
/// shot marked a practice hit) and the ball-in-hole sound plays; the shot hub's own stop test then settles the ball.
/// A second entry within 5 s is ignored. Each time it is shown it lays its trigger just under its parent, the cup.
/// </summary>
public sealed class GolfClapPractise : Behaviour
{
    /// <summary>How long after a catch the cup takes no other, in seconds.</summary>
    public const float RearmSeconds = 5f;

    /// <summary>Where the trigger lies under the cup, and its size, in the cup's local space.</summary>
    public static readonly Vector3 TriggerAt = new(-0.000813961f, -0.047f, 0.0001417398f), TriggerScale = new(0.09828623f, 0.008035702f, 0.09828623f);

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The object carrying the ball-in-hole sound.</summary>
    public GameObject? BallInHole;

    /// <summary>1 for 5 s after a catch.</summary>
    public int delaysound;

    protected override void OnEnabled()
    {
        Transform.LocalPosition = TriggerAt;
        Transform.LocalScale = TriggerScale;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || delaysound != 0 || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        delaysound = 1;
        hub.GolfPractiseInHole = 1;
        if (GolfBall.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Locks = AxisLocks.None;
        }
        BallInHole?.GetComponent<AudioSource>()?.Play();
        StartSequence(Rearm());
    }

    private IEnumerator<Wait> Rearm()
    {
        yield return Wait.Seconds(RearmSeconds);
        delaysound = 0;
    }
}
