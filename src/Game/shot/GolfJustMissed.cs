using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>A volume around the cup: a sigh 1.2 s after the ball comes by slower than 7 m/s, unless it dropped in.</summary>
public sealed class GolfJustMissed : Behaviour
{
    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The ball's speed at its last entry, metres per second.</summary>
    public float GolfBallMag3;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    // Looked up at each use: the scene's references are wired after its holes are built.
    private BallHit? Hub => ShotHub.On(HitPlane);
    private AudioSource? _sigh;

    protected override void OnEnabled()
    {
        _sigh = GameObject.GetComponent<AudioSource>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (GolfBall?.GetComponent<RigidBody>() is not { } ball) return;
        GolfBallMag3 = ball.Velocity.Length();
        if (GolfBallMag3 < 7f && other.Tag == "GolfBallReal") StartSequence(Sigh());
    }

    private IEnumerator<Wait> Sigh()
    {
        yield return Wait.Seconds(1.2f);
        if (Hub?.GlobalBallInHole != 1) _sigh?.Play();
    }
}
