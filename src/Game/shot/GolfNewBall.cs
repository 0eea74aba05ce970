using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>An object that plays its own sound when told to by the scene (an animation or pointer event).</summary>
public sealed class GolfNewBall : Behaviour
{
    /// <summary>Plays the object's own sound.</summary>
    public void PlaySoundEnter() => GameObject.GetComponent<AudioSource>()?.Play();
}
