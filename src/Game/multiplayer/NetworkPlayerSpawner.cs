using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The course's network hub on the object <c>NetworkManager</c>: a mailbox of integer flags that the
/// game raises and the player's networked ball and avatar poll, turn into remote calls and clear, and
/// the round's shared seat and tee-turn counters. Offline nothing polls it, so the flags are simply left raised.
/// </summary>
public sealed class NetworkPlayerSpawner : Behaviour
{
    // Scene references.
    public GameObject? HitPlane, RealGolfBall, ReconnectManager;
    public GameObject? HUDConnection, DisconnectMessage, DisconnectMessageWait, ReconnectMessage;

    // Spawn points (scene data).
    public GameObject? SpawnPointTee, SpawnPoint1, SpawnPoint2, SpawnPoint3, SpawnPoint4;
    public GameObject? SpawnPoint1End, SpawnPoint2End, SpawnPoint3End, SpawnPoint4End, SpawnPointDrone, SpawnPointDroneEnd;

    // This client's networked objects.
    public GameObject? spawnedPlayerPrefab, spawnedBallPrefab, spawnedPlayerRightHandPrefab;

    // Seat and identity.
    public int MyPlayerNumber;
    public string MyNickName = string.Empty;

    // Round counters.
    public int TrackingPlayerCount, BallInHoleCount, NumberOfPlayersInRoom, NumberTeedOff;
    public int Player1BallInHole, Player2BallInHole, Player3BallInHole, Player4BallInHole;
    public int MultiPlayer1LeftRoom, MultiPlayer2LeftRoom, MultiPlayer3LeftRoom, MultiPlayer4LeftRoom;

    // Tee turns: seat 1 is on the tee until the round says otherwise.
    public int TeeOffTurn = 1, PlayerWasOnTee;
    public int Player1FrontTee = 1, Player2FrontTee, Player3FrontTee, Player4FrontTee;

    // Ball visibility and synchronisation.
    public int MultiBallOn, MultiBallOff, GolfBallOffGreen, GolfBallOnGreen, GolfBallTrailOn, GolfBallTrailOff, SetBallTag;

    // Scores, holes and players leaving.
    public int MultiScoreUpdate, MultiUpdatePlayersCard, MultiNextHole, MultiCHeckBallAfterPlayerLeft, CheckPlayerOnTeeLeft, HasJustTeedOff;

    // Sounds, sent at once.
    public int MultiSoundCanPlay, MultiSoundDriver, MultiSoundIron, MultiSoundPutter, MultiSoundWood;
    public int MultiSoundGolfBallHitGrass, MultiSoundTreeTrunk, MultiSoundBranch, MultiSoundWater;
    public Vector3 SplashPos;
    public int MultiSoundBallInHole, MultiSoundBallInBunker, MultiSoundSandWedgeHit, MultiSoundCrowdClap, MultiSoundCrowdCheer, MultiSoundCrowdJustMissed;

    // Leave, drop and rejoin state.
    public int TTLReached, MultiPlayer1Inactive, MultiPlayer2Inactive, MultiPlayer3Inactive, MultiPlayer4Inactive, MultiPlayerS1Inactive;
    public int ResetTrackingCount, HasReconnected, TTLInProgress, TTLReachedNew, ReconnectNumber, IRejoined, MultiPlayerS1LeftRoom;
    public int PlayerDecidedToLeave, PlayerDecidedToLeaveTrigger;

    /// <summary>Announces to the others that this player leaves the round.</summary>
    public void ExitRound() => PlayerDecidedToLeaveTrigger = 1;

    /// <summary>Disconnects this client from the multiplayer service at once; called 2 s after <see cref="ExitRound"/> when a player leaves by the exit buttons. The course hub holds no connection of its own yet, so there is nothing to close.</summary>
    public void ExitServer() { }

    /// <summary>Ends the wait for a dropped player and clears its state.</summary>
    public void StopTTLNew()
    {
        TTLInProgress = 0;
        TTLReachedNew = 0;
        PlayerWasOnTee = 0;
    }
}
