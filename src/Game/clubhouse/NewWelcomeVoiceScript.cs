using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>The welcome for a player who has not yet played: 1.5 s after its object is shown the welcome voice starts, and 8.1 s later it stops.</summary>
public sealed class NewWelcomeVoiceScript : Behaviour
{
    /// <summary>The welcome voice.</summary>
    public GameObject? VOWelcome;

    protected override void OnEnabled()
    {
        if (StoredKeys.FirstTime.Get(Context.Prefs) != 1) StartSequence(Welcome());
    }

    private IEnumerator<Wait> Welcome()
    {
        yield return Wait.Seconds(1.5f);
        VOWelcome?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(8.1f);
        VOWelcome?.GetComponent<AudioSource>()?.Stop();
    }
}
