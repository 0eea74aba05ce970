using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>
/// The hole-out handler on a cup's <c>RealHole</c>: hands its hole's par to the hub when the hole is
/// shown, and takes the ball when a cup trigger catches it: a practice ball goes back to its spot, any
/// other ball finishes the hole.
/// </summary>
public sealed class GolfClapSound : Behaviour
{
    /// <summary>How long <see cref="BallInHoleTriggered"/> stays set after a catch, seconds.</summary>
    public const float HoleTriggeredSeconds = 1f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The object whose audio source plays the ball dropping into the cup.</summary>
    public GameObject? BallInHole;

    /// <summary>Par of this hole (scene data).</summary>
    public int ThisHolePar = 4;

    /// <summary>1 for a short while after a cup trigger handed over a ball.</summary>
    public int BallInHoleTriggered;

    /// <summary>The score of the hole being recorded.</summary>
    public int holescore;

    private BallHit? Hub => HitPlane?.GetComponent<BallHit>();

    protected override void OnEnabled()
    {
        if (Hub is { } hub) hub.ThisHolePar = ThisHolePar;
    }

    /// <summary>Takes the ball a cup trigger caught: puts a practice ball back, otherwise finishes the hole once.</summary>
    public void TriggerBallInHole()
    {
        BallInHoleTriggered = 1;
        StartSequence(HoleTriggered());
        if (Hub is not { } hub || hub.GlobalBallInHole == 1) return;

        if (hub.NewPractiseBallOn == 1)
        {
            PlayBallInHole();
            hub.OutOfBounds = 1;
            hub.samepos = 1;
            PutPracticeBallBack(hub);
            hub.AlignPuttingBall();
            return;
        }

        hub.GlobalBallInHole = 1;
        PlayBallInHole();
        if (hub.OnlineMultiplayer == 1) hub.MultiSoundEffectBallInHole();
        Context.Headset.ProcessorLevel = 2;
        Context.Headset.GraphicsLevel = 2;
        holescore = hub.ShotNumber;
    }

    /// <summary>Plays the ball-in-cup sound for a practice ball; nothing else.</summary>
    public void TriggerPracticeBallInHole() => PlayBallInHole();

    private void PlayBallInHole() => BallInHole?.GetComponent<AudioSource>()?.Play();

    private void PutPracticeBallBack(BallHit hub)
    {
        if (GolfBall is null) return;
        if (GolfBall.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Emitting = false;
            trail.Clear();
        }
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Locks = AxisLocks.None;
            body.IsKinematic = true;
        }
        GolfBall.Transform.Rotation = Quaternion.Identity;
        GolfBall.Transform.Position = hub.LocalGolfBallPos;
    }

    private IEnumerator<Wait> HoleTriggered()
    {
        yield return Wait.Seconds(HoleTriggeredSeconds);
        BallInHoleTriggered = 0;
    }
}
