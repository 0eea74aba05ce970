using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A doorway between the clubhouse and outside: the player walking through it cross-fades from the loud one of
/// the indoor music and the outdoor ambience to the other over 0.8 s, by the shared ambience state. Walking
/// through again while it fades does nothing. The indoor side is every song under <see cref="ClubHouseAudio"/>,
/// so whichever song the juke box chose fades.
/// </summary>
public sealed class ClubHouseAudioCollider : Behaviour
{
    private static readonly (float Loud, float Quiet)[] ToOutdoor = { (0.04f, 0.01f), (0.03f, 0.2f), (0.02f, 0.3f), (0.01f, 0.4f), (0.005f, 0.5f) };
    private static readonly (float Outdoor, float Indoor)[] ToIndoor = { (0.4f, 0.005f), (0.3f, 0.01f), (0.2f, 0.02f), (0.1f, 0.03f), (0.01f, 0.04f) };

    /// <summary>The clubhouse music: the songs on this object and under it.</summary>
    public GameObject? ClubHouseAudio;

    /// <summary>The outdoor ambience.</summary>
    public GameObject? OutdoorAudio;

    /// <summary>The object carrying the <see cref="ClubHouseAudioManagerScript"/>.</summary>
    public GameObject? ClubHouseAudioManager;

    /// <summary>1 while this doorway's cross-fade runs.</summary>
    public int CanSwitch;

    protected override void OnEnabled() => CanSwitch = 0;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || CanSwitch != 0) return;
        CanSwitch = 1;
        ClubHouseAudioManagerScript? manager = ClubHouseAudioManager?.GetComponent<ClubHouseAudioManagerScript>();
        bool goingOut = manager is null || manager.AudioPlaying == ClubHouseAudioManagerScript.Indoor;
        if (manager is not null) manager.AudioPlaying = goingOut ? ClubHouseAudioManagerScript.Outdoor : ClubHouseAudioManagerScript.Indoor;
        StartSequence(goingOut ? Fade(ToOutdoor, outdoorFirst: false) : Fade(ToIndoor, outdoorFirst: true));
    }

    // Five steps 0.2 s apart, each a pair of volumes; outdoorFirst says which the pair's first is.
    private IEnumerator<Wait> Fade((float, float)[] steps, bool outdoorFirst)
    {
        AudioSource? outdoor = OutdoorAudio?.GetComponent<AudioSource>();
        for (int i = 0; i < steps.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.2f);
            (float first, float second) = steps[i];
            float indoorVolume = outdoorFirst ? second : first, outdoorVolume = outdoorFirst ? first : second;
            if (ClubHouseAudio is not null)
                foreach (AudioSource song in ClubHouseAudio.GetComponentsInChildren<AudioSource>(includeHidden: true)) song.Volume = indoorVolume;
            if (outdoor is not null) outdoor.Volume = outdoorVolume;
        }
        CanSwitch = 0;
    }
}
