using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Rig;

/// <summary>The hover and select sounds of the rig's buttons: objects carrying an audio source.</summary>
internal static class MenuSound
{
    /// <summary>Plays the sound on holder from its start.</summary>
    public static void Play(GameObject? holder) => holder?.GetComponent<AudioSource>()?.Play();

    /// <summary>Plays the sound on holder unless it is playing already.</summary>
    public static void PlayUnlessPlaying(GameObject? holder)
    {
        if (!IsPlaying(holder)) Play(holder);
    }

    /// <summary>True while the sound on holder plays.</summary>
    public static bool IsPlaying(GameObject? holder) => holder?.GetComponent<AudioSource>() is { IsPlaying: true };
}
