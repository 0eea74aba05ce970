using Golf.Game.Rig.View;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The steps every clubhouse move shares: the view darkening while the sound falls away over four seconds, and the
/// player put at the new place turned only about the vertical.
/// </summary>
public static class ClubHouseMove
{
    private static readonly float[] FallingVolumes = { 0.6f, 0.4f, 0.2f };

    /// <summary>Darkens the view through the fade sphere and lowers the sound from 0.8 to silence, a step a second.</summary>
    public static IEnumerable<Wait> FadeToSilence(AudioSystem audio, GameObject? fadeSphere)
    {
        audio.MasterVolume = 0.8f;
        fadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(1f);
        foreach (float volume in FallingVolumes)
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(1f);
        }

        audio.MasterVolume = 0f;
    }

    /// <summary>Puts the person at the place, facing the place's heading and upright; nothing when either is missing.</summary>
    public static void PutAt(GameObject? person, GameObject? place)
    {
        if (person is null || place is null) return;
        person.Transform.SetPositionAndRotation(place.Transform.Position, Rotations.Euler(0f, place.Transform.EulerAngles.Y, 0f));
    }
}
