using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// A range target the ball strikes: the shot ends as a practice hit, as with <see cref="GolfPropHit"/>; a target tagged
/// "Water" leaves a splash at the ball (a copy of its splash template), any other plays its own sound.
/// </summary>
public sealed class GolfPropHitC : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The splash sound's template, copied where the ball went into water.</summary>
    public GameObject? GolfBallSplashSoundPrefab;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        GameObject ball = GolfBall;
        PracticeHit.Take(this, hub, ball, () =>
        {
            if (Tag != "Water") GameObject.GetComponent<AudioSource>()?.Play();
            else if (GolfBallSplashSoundPrefab is not null) Context.Instantiate(GolfBallSplashSoundPrefab, ball.Transform.Position, Quaternion.Identity).SwitchOn();
        });
    }
}
