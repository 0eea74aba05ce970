using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>A range prop that rings when the ball enters its volume: its own sound, started again if it is playing.</summary>
public sealed class GolfHitTarget : Behaviour
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag == HazardBall.BallTag) GameObject.GetComponent<AudioSource>()?.Play();
    }
}
