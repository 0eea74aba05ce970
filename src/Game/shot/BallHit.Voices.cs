using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// The spoken comments and the crowd's sigh at a near miss.
public sealed partial class BallHit
{
    /// <summary>The birdie voice, unless voice-overs are off, a single hole is played or the chance-of-birdie voice is still speaking.</summary>
    public void PlayBirdieSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay() && !IsPlaying(audioSourceChanceBirdie)) Play(audioSourceBirdie);
    }

    /// <summary>The eagle voice, unless voice-overs are off or a single hole is played.</summary>
    public void PlayEagleSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) Play(audioSourceEagle);
    }

    /// <summary>The hole-in-one voice, unless voice-overs are off.</summary>
    public void PlayHoleInOneSound()
    {
        if (VoiceOvers == 0) Play(audioSourceHoleInOne);
    }

    /// <summary>The nice-shot voice, unless voice-overs are off or a single hole is played.</summary>
    public void PlayNiceShotSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) Play(audioSourceNiceShot);
    }

    /// <summary>The chance-of-birdie voice 1.5 s later, if the birdie voice is silent and the ball lies still outside the cup by then; not with voice-overs off or on a single hole.</summary>
    public void PlayChanceBirdieSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) StartSequence(BirdieChance);
    }

    private IEnumerator<Wait> BirdieChance()
    {
        yield return Wait.Seconds(1.5f);
        if (!IsPlaying(audioSourceBirdie) && GolfBallMoving != 1 && GlobalBallInHole != 1) Play(audioSourceChanceBirdie);
    }

    /// <summary>The water voice 1 s later, once per hole, unless voice-overs are off.</summary>
    public void PlayOhNoSound()
    {
        if (VoiceOvers != 0 || OhNoSoundPlayed != 0) return;
        OhNoSoundPlayed = 1;
        StartSequence(OhNoSound);
    }

    private IEnumerator<Wait> OhNoSound()
    {
        yield return Wait.Seconds(1f);
        Play(audioSourceOhNo);
    }

    /// <summary>The crowd's sigh at a near miss (online also for the others), unless the ball is holed; clears <see cref="CloseToHole"/>.</summary>
    public void PlayJustMissedSound()
    {
        if (GlobalBallInHole == 1) return;
        if (!IsPlaying(TopMenu)) Play(TopMenu);
        if (OnlineMultiplayer == 1) MultiSoundEffectCrowdJustMissed();
        CloseToHole = 0;
    }

    private bool SingleHolePlay() => StoredKeys.PlayAllHoles.Get(Context.Prefs) == 2;

    private static bool IsPlaying(GameObject? source) => source?.GetComponent<AudioSource>()?.IsPlaying ?? false;

    private static void Play(GameObject? source) => source?.GetComponent<AudioSource>()?.Play();
}
