using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The course's network hub on the object <c>NetworkManager</c>: a mailbox of integer flags that the
/// game raises and the player's networked ball and avatar poll, turn into remote calls and clear.
/// Offline nothing polls it, so the flags are simply left raised.
/// </summary>
public sealed class NetworkPlayerSpawner : Behaviour
{
    // Ball visibility and synchronisation.
    public int MultiBallOn, MultiBallOff, GolfBallOffGreen, GolfBallOnGreen, GolfBallTrailOn, GolfBallTrailOff, SetBallTag;

    // Scores and holes.
    public int MultiScoreUpdate, MultiUpdatePlayersCard, MultiNextHole, BallInHoleCount;
    public int Player1BallInHole, Player2BallInHole, Player3BallInHole, Player4BallInHole;

    // Tee turns.
    public int HasJustTeedOff, TeeOffTurn, PlayerWasOnTee;
    public int Player1FrontTee, Player2FrontTee, Player3FrontTee, Player4FrontTee;

    // Sounds, sent at once.
    public int MultiSoundCanPlay, MultiSoundDriver, MultiSoundIron, MultiSoundPutter, MultiSoundWood;
    public int MultiSoundGolfBallHitGrass, MultiSoundTreeTrunk, MultiSoundBranch, MultiSoundWater;
    public Vector3 SplashPos;
    public int MultiSoundBallInHole, MultiSoundBallInBunker, MultiSoundSandWedgeHit, MultiSoundCrowdClap, MultiSoundCrowdCheer, MultiSoundCrowdJustMissed;

    // Rejoin state.
    public int TTLReached, MultiPlayer1Inactive, MultiPlayer2Inactive, MultiPlayer3Inactive, MultiPlayer4Inactive, MultiPlayerS1Inactive;
    public int ResetTrackingCount, HasReconnected, PlayerDecidedToLeaveTrigger, TTLInProgress, TTLReachedNew;

    // Spawn points (scene data).
    public GameObject? SpawnPointTee, SpawnPoint1, SpawnPoint2, SpawnPoint3, SpawnPoint4;
    public GameObject? SpawnPoint1End, SpawnPoint2End, SpawnPoint3End, SpawnPoint4End, SpawnPointDrone, SpawnPointDroneEnd;
}
