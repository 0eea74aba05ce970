using Golf.Game.Multiplayer;
using Golf.Platform.Audio;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

public sealed partial class BallHit
{
    /// <summary>The nice-shot voice, unless voices are off or a single hole is played.</summary>
    public void PlayNiceShotSound()
    {
        if (VoicesAllowed()) audioSourceNiceShot?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The chance-of-birdie voice 1.5 s later, unless voices are off or a single hole is played.</summary>
    public void PlayChanceBirdieSound()
    {
        if (VoicesAllowed()) StartSequence(BirdieChance);
    }

    private IEnumerator<Wait> BirdieChance()
    {
        yield return Wait.Seconds(1.5f);
        if (audioSourceBirdie?.GetComponent<AudioSource>() is { IsPlaying: true } || GolfBallMoving == 1 || GlobalBallInHole == 1) yield break;
        audioSourceChanceBirdie?.GetComponent<AudioSource>()?.Play();
    }

    private bool VoicesAllowed() => VoiceOvers == 0 && Context.Prefs.GetInt("PlayAllHoles") != 2;

    /// <summary>Online: asks for the ball to be synchronised in the off-green mode.</summary>
    public void MultiBallFastSync()
    {
        if (NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } hub) hub.GolfBallOffGreen = 1;
    }

    /// <summary>Online: asks for the ball to be synchronised in the on-green mode.</summary>
    public void MultiBallSlowSync()
    {
        if (NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } hub) hub.GolfBallOnGreen = 1;
    }

    /// <summary>Online: asks everyone to play the putt sound.</summary>
    public void MultiSoundEffectPutter()
    {
        if (NetworkManager?.GetComponent<NetworkPlayerSpawner>() is not { } hub) return;
        hub.MultiSoundCanPlay = 1;
        hub.MultiSoundPutter = 1;
    }
}
