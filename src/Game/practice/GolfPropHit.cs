using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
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
        PracticeHit.Take(this, hub, GolfBall, () => GameObject.GetComponent<AudioSource>()?.Play());
    }
}
