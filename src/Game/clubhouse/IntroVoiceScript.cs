using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The hole's spoken introduction, each time the hole is shown unless the setting turns it off: after the first hole's
/// music in a leaderboard round (4 s), or after a second (never on the practice green), the voice for the tees played
/// says the hole; not in the tutorial.
/// </summary>
public sealed class IntroVoiceScript : Behaviour
{
    /// <summary>The introduction from the normal tees, and from the beginner tees.</summary>
    public AudioSource? audioSource, audioSourceAM;

    /// <summary>The hole introduced.</summary>
    public int Hole;

    protected override void OnEnabled()
    {
        if (StoredKeys.IntroVoice.Get(Context.Prefs) != 1) StartSequence(Introduce());
    }

    private IEnumerator<Wait> Introduce()
    {
        PreferenceStore prefs = Context.Prefs;
        if (Hole == 1 && StoredKeys.LeaderBoard.Get(prefs) == 1 && StoredKeys.IntroMusic.Get(prefs) != 1)
            yield return Wait.Seconds(4f);
        else if (StoredKeys.PracticeGreen.Get(prefs) == 1)
            yield break;
        else
            yield return Wait.Seconds(1f);

        if (StoredKeys.Tutorial.Get(prefs) != 0) yield break;
        (StoredKeys.BeginnerTees.Get(prefs) != 0 ? audioSourceAM : audioSource)?.Play();
    }
}
