using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The hole's introduction music: its own sound plays each time the hole is shown in a leaderboard round, unless the setting turns it off.</summary>
public sealed class IntroMusicScript : Behaviour
{
    protected override void OnEnabled()
    {
        if (StoredKeys.LeaderBoard.Get(Context.Prefs) == 1 && StoredKeys.IntroMusic.Get(Context.Prefs) != 1)
            GameObject.GetComponent<AudioSource>()?.Play();
    }
}
