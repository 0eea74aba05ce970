using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The course's network hub on the object <c>NetworkManager</c>: a mailbox of integer flags that the
/// game raises and the player's networked ball and avatar poll, turn into remote calls and clear, and
/// the round's shared seat and tee-turn counters. In an online round (the stored <c>OnlineMultiPlayer</c> 1
/// when it is enabled) it spawns this player's networked avatar, ball and hand, or the spectator's drone, and
/// starts the first tee turn; offline it stays idle and nothing polls it, so the flags are simply left raised.
/// </summary>
public sealed partial class NetworkPlayerSpawner : Behaviour, IRoomCallbacks
{
    /// <summary>The template of every player's networked ball.</summary>
    public const string BallTemplate = "GolfBallNetwork7";

    /// <summary>The template of the spectator's drone.</summary>
    public const string DroneTemplate = "Network Player Spectator3";

    /// <summary>The templates of the networked club hand, for a right-handed player (<c>VrController</c> 1) and any other.</summary>
    public const string RightHandTemplate = "Network Player Right", LeftHandTemplate = "Network Player Left";

    /// <summary>The stored <c>Avatar</c> of the spectator, who flies the drone.</summary>
    public const int SpectatorAvatar = 999;

    /// <summary>The template of the networked avatar for a stored <c>Avatar</c> of 1 to 11.</summary>
    public static string AvatarTemplate(int avatar) => $"Network Player {avatar}";

    private bool _registered;
    private Sequence? _holeChange;

    // Scene references.
    public GameObject? HitPlane, ReconnectManager;
    [WiredTo("GolfballReal")] public GameObject? RealGolfBall;
    public GameObject? HUDConnection, DisconnectMessage, DisconnectMessageWait, ReconnectMessage;

    // Spawn points (scene data).
    public GameObject? SpawnPointTee, SpawnPoint1, SpawnPoint2, SpawnPoint3, SpawnPoint4;
    public GameObject? SpawnPoint1End, SpawnPoint2End, SpawnPoint3End, SpawnPoint4End, SpawnPointDrone, SpawnPointDroneEnd;

    /// <summary>This player's networked avatar, or the spectator's drone, once spawned.</summary>
    public GameObject? spawnedPlayerPrefab { get; private set; }

    /// <summary>This player's networked ball, once spawned.</summary>
    public GameObject? spawnedBallPrefab { get; private set; }

    /// <summary>This player's networked club hand, once spawned.</summary>
    public GameObject? spawnedPlayerRightHandPrefab { get; private set; }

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
    public int MultiTeeTurnUpdate, MultiRepeatTeeOff;

    // The seats whose tee-off was counted here, with the hole; the hole of this player's own latest tee-off; and the
    // hole this client came back to the room on, until the first tee turn of the master after that return.
    private readonly HashSet<(int Hole, int Seat)> _teeOffsCounted = [];
    private int _ownTeeOffHole, _returnHole;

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

    /// <summary>
    /// The course scene has come up: in an online round, listens to the room, removes what this player still owns in
    /// it, empties the seat names (the avatars fill them again), spawns this player's avatar (or, for the spectator,
    /// the drone 2 s later), ball and hand, takes the stored seat and starts the first tee turn.
    /// </summary>
    protected override void OnEnabled()
    {
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) != 1) return;
        RoomClient rooms = Context.Rooms;
        rooms.AddCallbacks(this);
        _registered = true;
        if (rooms.InRoom && rooms.LocalPlayer is { } me) rooms.DestroyPlayerObjects(me);
        for (int seat = 1; seat <= 4; seat++) StoredKeys.PlayerName(seat).Set(Context.Prefs, string.Empty);

        int avatar = StoredKeys.Avatar.Get(Context.Prefs);
        if (avatar is >= 1 and <= 11) spawnedPlayerPrefab = SpawnAtHub(AvatarTemplate(avatar));
        else if (avatar == SpectatorAvatar) StartSequence(WaitForDrone(), nameof(WaitForDrone));
        if (avatar != SpectatorAvatar)
        {
            Transform? ball = RealGolfBall?.Transform;
            spawnedBallPrefab = rooms.Spawn(BallTemplate, ball?.Position ?? Transform.Position, ball?.Rotation ?? Transform.Rotation)?.GameObject;
            spawnedPlayerRightHandPrefab = SpawnAtHub(StoredKeys.VrController.Get(Context.Prefs) == 1 ? RightHandTemplate : LeftHandTemplate);
        }
        int mySeat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
        if (mySeat is >= 1 and <= 4) MyPlayerNumber = mySeat;
        StartSequence(StartRound(), nameof(StartRound));
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (!_registered) return;
        Context.Rooms.RemoveCallbacks(this);
        _registered = false;
    }

    /// <summary>Sends this player to the seat's waiting place to watch the tee.</summary>
    public void SetPositionOnSpawn() => Shot?.MultiReturnToSpawnPoint();

    /// <summary>Brings this player to the tee when the tee turn is theirs.</summary>
    public void SendfirstPersonToTee() => Shot?.MultiMyTeeTurn();

    /// <summary>Makes this client the room's master.</summary>
    public void ReturnToClubHouse()
    {
        if (Context.Rooms.InRoom && Context.Rooms.LocalPlayer is { } me) Context.Rooms.SetMasterClient(me);
    }

    /// <summary>True while a hole change started through <see cref="ChangeHole"/> runs.</summary>
    public bool HoleChangeRunning => _holeChange is { IsDone: false };

    /// <summary>The actor number of the player whose next-hole call started the running hole change.</summary>
    public int HoleChangeSender { get; set; }

    /// <summary>Starts the shot engine's hole change for the call of this player, hosted by the shot engine, which outlives every networked ball copy.</summary>
    public void ChangeHole(int sender)
    {
        if (Shot is not { } shot) return;
        HoleChangeSender = sender;
        _holeChange = shot.Fader();
    }

    private BallHit? Shot => HitPlane?.GetComponent<BallHit>();

    private GameObject? SpawnAtHub(string template) => Context.Rooms.Spawn(template, Transform.Position, Transform.Rotation)?.GameObject;

    /// <summary>The seat from this one on that has a player, passing over free seats 1 to 3 (seat 4 and above are kept as they are).</summary>
    public int SkipFreeSeats(int seat)
    {
        for (int free = 1; free <= 3; free++)
            if (seat == free && StoredKeys.PlayerName(free).Get(Context.Prefs) == string.Empty) seat = free + 1;
        return seat;
    }

    // This seat, or the next one after free seats 1 to 3 that a player of the room holds (the seat table's names without a room).
    private int FirstSeatOfRoom(int seat)
    {
        if (Context.Rooms.Room is not { } room) return SkipFreeSeats(seat);
        while (seat is >= 1 and <= 3 && !room.Players.Any(p => p.Seat == seat)) seat++;
        return seat;
    }

    /// <summary>The first of seats 1 to 4 that has a player, or null while every seat is free.</summary>
    public int? FirstTakenSeat()
    {
        for (int seat = 1; seat <= 4; seat++)
            if (StoredKeys.PlayerName(seat).Get(Context.Prefs) != string.Empty) return seat;
        return null;
    }

    /// <summary>Marks this seat, 1 to 4, as the one on the tee and the other three as not.</summary>
    public void SetFrontTee(int seat) =>
        (Player1FrontTee, Player2FrontTee, Player3FrontTee, Player4FrontTee) = (seat == 1 ? 1 : 0, seat == 2 ? 1 : 0, seat == 3 ? 1 : 0, seat == 4 ? 1 : 0);

    // The round's first tee turn: everyone to their waiting place, and a second later the first seat with a player to
    // the tee (seat 1 may be free after a leave in the clubhouse). The seats taken are the room's: the avatars' names
    // of the seat table may still be on their way on a slow network, and a seat skipped for that would send two
    // players to the tee at once on different games.
    private IEnumerator<Wait> StartRound()
    {
        SetPositionOnSpawn();
        yield return Wait.Seconds(1f);
        TeeOffTurn = FirstSeatOfRoom(TeeOffTurn);
        if (TeeOffTurn is >= 1 and <= 4) SetFrontTee(TeeOffTurn);
        SendfirstPersonToTee();
    }

    // The spectator's drone comes 2 s after the course.
    private IEnumerator<Wait> WaitForDrone()
    {
        yield return Wait.Seconds(2f);
        spawnedPlayerPrefab = SpawnAtHub(DroneTemplate);
    }

    /// <summary>Whether the ball of this seat, 1 to 4, is holed on this hole.</summary>
    public int BallInHole(int seat) => seat switch { 1 => Player1BallInHole, 2 => Player2BallInHole, 3 => Player3BallInHole, _ => Player4BallInHole };

    /// <summary>Marks the ball of this seat, 1 to 4, as holed (1) or not (0).</summary>
    public void SetBallInHole(int seat, int value)
    {
        switch (seat)
        {
            case 1: Player1BallInHole = value; break;
            case 2: Player2BallInHole = value; break;
            case 3: Player3BallInHole = value; break;
            default: Player4BallInHole = value; break;
        }
    }

    /// <summary>Whether the player of this seat, 1 to 4, is known to have left.</summary>
    public int LeftRoom(int seat) => seat switch { 1 => MultiPlayer1LeftRoom, 2 => MultiPlayer2LeftRoom, 3 => MultiPlayer3LeftRoom, _ => MultiPlayer4LeftRoom };

    /// <summary>Marks the player of this seat, 1 to 4, as having left (1) or not (0).</summary>
    public void SetLeftRoom(int seat, int value)
    {
        switch (seat)
        {
            case 1: MultiPlayer1LeftRoom = value; break;
            case 2: MultiPlayer2LeftRoom = value; break;
            case 3: MultiPlayer3LeftRoom = value; break;
            default: MultiPlayer4LeftRoom = value; break;
        }
    }

    /// <summary>The seat, 1 to 4, that holds the tee, or 0 once everybody has teed off.</summary>
    public int SeatOnTee() => Enumerable.Range(1, 4).FirstOrDefault(seat => FrontTee(seat) == 1);

    /// <summary>This player has teed off on this hole: the avatar sends the tee-off to everyone.</summary>
    public void TeedOff(int hole)
    {
        HasJustTeedOff = 1;
        _ownTeeOffHole = hole;
    }

    /// <summary>Records the tee-off of this seat on this hole as counted here.</summary>
    public void CountTeeOff(int hole, int seat) => _teeOffsCounted.Add((hole, seat));

    /// <summary>Whether the tee-off of this seat on this hole was counted here.</summary>
    public bool TeeOffCounted(int hole, int seat) => _teeOffsCounted.Contains((hole, seat));

    /// <summary>
    /// Takes the room master's tee turn on this hole, the seat on the tee, as the first since this client came back to
    /// the room: true when it still has this player on the tee though this player's tee-off was sent here (the calls
    /// went with the lost connection, and the tee would wait for ever), so the tee-off is to be sent again. Later tee
    /// turns of the master, or one of another hole, say nothing: a tee-off still on its way is never sent twice.
    /// </summary>
    public bool TakeFirstMasterTeeTurn(int hole, int seatOnTee)
    {
        bool first = hole == _returnHole;
        _returnHole = 0;
        return first && seatOnTee == MyPlayerNumber && MyPlayerNumber != 0 && _ownTeeOffHole == hole && HasJustTeedOff == 0;
    }

    /// <summary>Whether this seat, 1 to 4, holds the tee.</summary>
    public int FrontTee(int seat) => seat switch { 1 => Player1FrontTee, 2 => Player2FrontTee, 3 => Player3FrontTee, _ => Player4FrontTee };
}
