using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>The practice green's slow zone: a ball that entered it and is still faster than 15 m/s two seconds later loses 5 % of its speed, once per entry.</summary>
public sealed class GolfPutterPractiseSlow : Behaviour
{
    /// <summary>Balls faster than this two seconds after entering are slowed, metres per second.</summary>
    public const float FastSpeed = 15f;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    /// <summary>1 from the ball's entry until the frame that starts its check.</summary>
    public int hitgreen;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == HazardBall.BallTag) hitgreen = 1;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag == HazardBall.BallTag) hitgreen = 0;
    }

    protected override void OnFrame()
    {
        if (hitgreen != 1) return;
        hitgreen = 0;
        StartSequence(CheckSpeed());
    }

    private IEnumerator<Wait> CheckSpeed()
    {
        yield return Wait.Seconds(2f);
        if (GolfBallReal?.GetComponent<RigidBody>() is { } body && body.Velocity.Length() > FastSpeed) body.Velocity *= 0.95f;
    }
}
