using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>On a bunker's sand volume: the sand sound whenever the ball enters it, unless the sound is already playing.</summary>
public sealed class NewBallHitSandSound : Behaviour
{
    private AudioSource? _sand;

    protected override void OnEnabled() => _sand = GameObject.GetComponent<AudioSource>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == "GolfBallReal" && _sand is { IsPlaying: false }) _sand.Play();
    }
}
