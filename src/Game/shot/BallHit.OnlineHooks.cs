using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The online mailbox: what the hub raises on the network hub for the other players (the ball, the score, the
// sounds) and the calls the network hub makes back.
public sealed partial class BallHit
{
    /// <summary>The course's network hub on <c>NetworkManager</c>, or null in a scene without one.</summary>
    public NetworkPlayerSpawner? NetworkHub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    /// <summary>Asks the network hub to leave the online round.</summary>
    public void MultiExitRoom() => NetworkHub?.ExitRound();

    /// <summary>Asks the network hub to disconnect from the networking service.</summary>
    public void MultiExitServer() => NetworkHub?.ExitServer();

    /// <summary>Shows the spectator's count of players on the drone display.</summary>
    public void MultiSetPlayersNumberForDrone() => ShowText(DronePlayersText, $"# Players {DroneCurrentPlayerNumber}");

    /// <summary>Reports a cup contact of the online ball at this world position.</summary>
    public void MultiDetectHoleSet(float x, float y, float z)
    {
        MultiDetectHolePositionVector = new Vector3(x, y, z);
        MultiDetectHole = 1;
    }

    /// <summary>Clears the reported cup contact.</summary>
    public void MultiDetectHoleRelease() => MultiDetectHole = 0;

    /// <summary>Shows the teleport controls again and raises the hole-out flag for the other players; the pointers come back except for the spectator.</summary>
    public void MultiNextHole()
    {
        ShowTeleportParents();
        CanTeleport = 0;
        if (NetworkHub is { } hub) hub.MultiNextHole = 1;
        if (Observer == 1) return;
        PointerL?.SwitchOn();
        PointerR?.SwitchOn();
        EnablePointer();
    }

    /// <summary>Shows this player's ball to the others.</summary>
    public void MultiBallRenderOn() => RaiseOnHub(h => h.MultiBallOn = 1);

    /// <summary>Hides this player's ball from the others.</summary>
    public void MultiBallRenderOff() => RaiseOnHub(h => h.MultiBallOff = 1);

    /// <summary>Synchronises this player's ball in the off-green mode.</summary>
    public void MultiBallFastSync() => RaiseOnHub(h => h.GolfBallOffGreen = 1);

    /// <summary>Synchronises this player's ball in the on-green mode.</summary>
    public void MultiBallSlowSync() => RaiseOnHub(h => h.GolfBallOnGreen = 1);

    /// <summary>Switches this player's ball trail off for the others.</summary>
    public void SendGolfBallTrailOff() => RaiseOnHub(h => h.GolfBallTrailOff = 1);

    /// <summary>Re-sends this player's score text.</summary>
    public void MultiScoreTextUpdate() => RaiseOnHub(h => h.MultiScoreUpdate = 1);

    /// <summary>Sends this player's hole score to the shared card.</summary>
    public void UpdatePlayerCard() => RaiseOnHub(h => h.MultiUpdatePlayersCard = 1);

    /// <summary>Plays the driver's strike for the others.</summary>
    public partial void MultiSoundEffectDriver() => RaiseSound(h => h.MultiSoundDriver = 1);

    /// <summary>Plays an iron's strike for the others: long for the 3- to 9-iron or a strong shot with another club, short otherwise.</summary>
    public partial void MultiSoundEffectIron() =>
        RaiseSound(h => h.MultiSoundIron = ClubUsed is >= 4 and <= 10 || PowerBarFill() > 0.7f ? 2 : 1);

    /// <summary>Plays the putter's tap for the others.</summary>
    public void MultiSoundEffectPutter() => RaiseSound(h => h.MultiSoundPutter = 1);

    /// <summary>Plays a wood's strike for the others, louder with the last swing sound's volume.</summary>
    public void MultiSoundEffectWood() =>
        RaiseSound(h => h.MultiSoundWood = ClubSoundVolume <= 0.4f ? 1 : ClubSoundVolume <= 0.7f ? 2 : 3);

    /// <summary>Plays the ball landing on grass for the others.</summary>
    public void MultiSoundEffectGrass() => RaiseSound(h => h.MultiSoundGolfBallHitGrass = 1);

    /// <summary>Plays the ball against a trunk for the others.</summary>
    public void MultiSoundEffectTreeTrunk() => RaiseSound(h => h.MultiSoundTreeTrunk = 1);

    /// <summary>Plays the ball through branches for the others.</summary>
    public void MultiSoundEffectBranch() => RaiseSound(h => h.MultiSoundBranch = 1);

    /// <summary>Plays a splash for the others at this world position.</summary>
    public void MultiSoundEffectWater(float x, float y, float z)
    {
        if (NetworkHub is { } hub) hub.SplashPos = new Vector3(x, y, z);
        RaiseSound(h => h.MultiSoundWater = 1);
    }

    /// <summary>Plays the ball dropping into the cup for the others.</summary>
    public void MultiSoundEffectBallInHole() => RaiseSound(h => h.MultiSoundBallInHole = 1);

    /// <summary>Plays the ball dropping into a bunker for the others.</summary>
    public void MultiSoundEffectBallInBunker() => RaiseSound(h => h.MultiSoundBallInBunker = 1);

    /// <summary>Plays a sand wedge's strike for the others.</summary>
    public void MultiSoundEffectSandWedgeHit() => RaiseSound(h => h.MultiSoundSandWedgeHit = 1);

    /// <summary>Plays the crowd's clapping for the others.</summary>
    public void MultiSoundEffectCrowdClap() => RaiseSound(h => h.MultiSoundCrowdClap = 1);

    /// <summary>Plays the crowd's cheer for the others.</summary>
    public void MultiSoundEffectCrowdCheer() => RaiseSound(h => h.MultiSoundCrowdCheer = 1);

    /// <summary>Plays the crowd's big cheer for the others.</summary>
    public void MultiSoundEffectCrowdCheerMax() => RaiseSound(h => h.MultiSoundCrowdCheer = 2);

    /// <summary>Plays the crowd's sigh at a near miss for the others.</summary>
    public void MultiSoundEffectCrowdJustMissed() => RaiseSound(h => h.MultiSoundCrowdJustMissed = 1);

    private float PowerBarFill() => PowerBar?.GetComponent<ProgressBar>()?.Fill ?? 0f;

    private void RaiseOnHub(Action<NetworkPlayerSpawner> raise)
    {
        if (NetworkHub is { } hub) raise(hub);
    }

    private void RaiseSound(Action<NetworkPlayerSpawner> raise) => RaiseOnHub(hub =>
    {
        hub.MultiSoundCanPlay = 1;
        raise(hub);
    });
}
