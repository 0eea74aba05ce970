using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The highlight and select sounds of the in-round buttons, each an object with an audio source.</summary>
public static class ButtonSound
{
    /// <summary>Plays the source's clip from its start, also when it is playing.</summary>
    public static void Play(GameObject? source) => source?.GetComponent<AudioSource>()?.Play();

    /// <summary>Plays the source's clip unless it is playing already, so a sweep across buttons does not stutter.</summary>
    public static void PlayUnlessPlaying(GameObject? source)
    {
        if (source?.GetComponent<AudioSource>() is { IsPlaying: false } audio) audio.Play();
    }
}
