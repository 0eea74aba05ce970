using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Platform.Audio;

namespace Golf.Game.Shot;

// The online sound and cup hooks and the near-miss voice that the ball's contact, surface and cup
// behaviours call. Each online hook only raises flags on the network hub, which the player's networked
// ball polls and forwards; the rest of the hub's online hooks belong with the hole change and online play.
public sealed partial class BallHit
{
    /// <summary>1 once a cup contact has been reported for the online ball.</summary>
    public int MultiDetectHole;

    /// <summary>Where the ball was when the cup caught it, world space.</summary>
    public Vector3 MultiDetectHolePositionVector;

    /// <summary>Asks the other players to play the ball's bounce on grass.</summary>
    public void MultiSoundEffectGrass()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundGolfBallHitGrass = 1; }
    }

    /// <summary>Asks the other players to play the thud of the ball on a tree trunk.</summary>
    public void MultiSoundEffectTreeTrunk()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundTreeTrunk = 1; }
    }

    /// <summary>Asks the other players to play the ball clattering through branches.</summary>
    public void MultiSoundEffectBranch()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundBranch = 1; }
    }

    /// <summary>Asks the other players to play the ball landing in sand.</summary>
    public void MultiSoundEffectBallInBunker()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundBallInBunker = 1; }
    }

    /// <summary>Asks the other players to play the ball dropping into the cup.</summary>
    public void MultiSoundEffectBallInHole()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundBallInHole = 1; }
    }

    /// <summary>Asks the other players to play the crowd's near-miss groan.</summary>
    public void MultiSoundEffectCrowdJustMissed()
    {
        if (NetworkHub() is { } hub) { hub.MultiSoundCanPlay = 1; hub.MultiSoundCrowdJustMissed = 1; }
    }

    /// <summary>Records where the cup caught the ball (world space) and raises the online cup flag.</summary>
    public void MultiDetectHoleSet(float x, float y, float z)
    {
        MultiDetectHolePositionVector = new Vector3(x, y, z);
        MultiDetectHole = 1;
    }

    /// <summary>Plays the crowd's near-miss reaction on the hand menu unless the ball is holed; ends the near-miss judgement.</summary>
    public void PlayJustMissedSound()
    {
        if (GlobalBallInHole == 1) return;
        AudioSource? crowd = TopMenu?.GetComponent<AudioSource>();
        if (crowd is not null && !crowd.IsPlaying) crowd.Play();
        if (OnlineMultiplayer == 1) MultiSoundEffectCrowdJustMissed();
        CloseToHole = 0;
    }

    private NetworkPlayerSpawner? NetworkHub() => NetworkManager?.GetComponent<NetworkPlayerSpawner>();
}
