using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The camera drone's greeting: <see cref="PlayVoice"/>, called from a point of its introduction flight, plays its own sound.</summary>
public sealed class DroneWelcomeVoiceScript : Behaviour
{
    /// <summary>Plays the greeting.</summary>
    public void PlayVoice() => GameObject.GetComponent<AudioSource>()?.Play();
}
