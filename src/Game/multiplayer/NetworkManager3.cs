using Golf.Game.Rig.Quality;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The clubhouse's network hub on the object <c>NetworkManager</c>. It connects to the online service under the
/// player's nickname and joins the lobby; joins or makes the private room the player named, takes the seat the room
/// gives (refusing a fifth player or a second spectator, who then leave the room), and spawns this player's clubhouse
/// avatar and hand. It holds the clubhouse's flag mailbox, which the avatars turn into the round's option messages;
/// when the host starts the round it checks the course, becomes the room's master, closes the room and loads the
/// course for everyone 6 s later. Its status line says where online play stands, and why it is off when no server
/// answers. When the clubhouse starts it leaves any room (keeping the place) and disconnects.
/// </summary>
public sealed class NetworkManager3 : Behaviour, IRoomCallbacks
{
    /// <summary>The nickname of the spectator, who watches without a seat at the tee.</summary>
    public const string SpectatorName = "Spectator";

    /// <summary>The stored <c>Avatar</c> of the spectator, whose clubhouse avatar is the drone.</summary>
    public const int SpectatorAvatar = 999;

    /// <summary>The template of the spectator's clubhouse drone.</summary>
    public const string DroneTemplate = "Observer ClubHouse Drone";

    /// <summary>The private room: not listed, open, four players and a spectator, a dropped player's place kept for 60 s.</summary>
    public static readonly RoomOptions GolfRoom = new() { IsVisible = false, IsOpen = true, MaxPlayers = 5, PlayerTtlMs = 60_000 };

    /// <summary>The template of the clubhouse avatar for a stored <c>Avatar</c> of 1 to 11.</summary>
    public static string AvatarTemplate(int avatar) => $"Network Player ClubHouse {avatar}";

    /// <summary>The template of the clubhouse hand: right or left, for the first headset generation (1) or a later one (2).</summary>
    public static string HandTemplate(bool right, bool firstGeneration) => $"Network Player ClubHouse {(right ? "Right" : "Left")} Hand Vr {(firstGeneration ? 1 : 2)}";

    /// <summary>The status line of a game started without a server.</summary>
    public const string NoServer = "Online play is off: no server was given (start the game with --server HOST:PORT).";

    private bool _registered;
    private string? _refusal;

    // True from this hub's connect until the connection ends: the hub answers only the connection it made.
    private bool _online;

    // Scene references: the rig moved to a seat, the seats' places, and the menus and messages of joining.
    public GameObject? MyPlayer, SpawnPoint1, SpawnPoint2, SpawnPoint3, SpawnPoint4, SpawnPoint5, Pauser;
    public GameObject? CourseMenu, Multi3Menu, Multi3bMenu, MultiMenuRoomLeader, MultiMenuRoomTeamMember, MultiMenuConnectingToRoom;
    public GameObject? MultiMenuConnectingToRoomMessage, TooManyPlayersMessage, TooManySpectatorsMessage, LoadSceneButton;

    /// <summary>The clubhouse's welcome, the elevator's sign, hidden as an online player comes back to the clubhouse.</summary>
    [WiredTo("WelcomeSign")] public GameObject? WelcomeMenu;

    /// <summary>The status line of online play: connecting, in the lobby, in a room, or why online play is off.</summary>
    public GameObject? OnlineStatus;

    // The courses the round may load.
    public string levelName = GameScenes.RidoRivad, levelNameR = GameScenes.RidoRivad, levelNameOC = GameScenes.OC, levelNameOCM = GameScenes.OCM;
    public string levelNameIL = GameScenes.IL, levelNameILM = GameScenes.ILM;

    /// <summary>The rooms <see cref="InitiliazeRoom"/> joins by their place in this list (scene data).</summary>
    public IReadOnlyList<DefaultRoom> defaultRooms = Array.Empty<DefaultRoom>();

    /// <summary>1 while connecting or out of the lobby, 2 in the lobby.</summary>
    public int HasJoinedLobby;

    /// <summary>2 once the service reported a disconnect.</summary>
    public int HasFailedLobby;

    /// <summary>1 from 5 s after this client took its seat in the room.</summary>
    public int HasJoinedRoom;

    /// <summary>The room's players without the spectator, and 1 when a player named "Spectator" is in it (<see cref="CheckPlayersLatest"/>).</summary>
    public int numberPlayers, numberObservers;

    /// <summary>The room's player count (<see cref="CheckPlayers"/>).</summary>
    public int NumberOfPlayers;

    /// <summary>The last object spawned for this player: the avatar, then the hand.</summary>
    public GameObject? spawnedPlayerPrefabClubHouse { get; private set; }

    // The flag mailbox: the start menus raise these, the avatars and hands send them and clear them.
    public int SetGameOptionsPRO, SetGameOptionsAM, SetGameOptionsSEMI, SetSpeedGolfMulti, SetGameOptionsNorm, SetGameOptionsMir;
    public int SetGameOptionsOCM, SetGameOptionsILM, SetGameOptionsPin, FadeSphereStart, MultiSetWind;

    /// <summary>1 once this player's 3D pointers were switched while online, 2 once they were switched off; the hand tells the others' copies.</summary>
    public int Pointer3D;

    private RoomClient Rooms => Context.Rooms;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Rooms.AddCallbacks(this);
        _registered = true;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (!_registered) return;
        Rooms.RemoveCallbacks(this);
        _registered = false;
    }

    /// <summary>The clubhouse starts offline: any room is left (the place kept for its time-to-live) and the connection closed.</summary>
    protected override void OnStarted()
    {
        LeaveAndDisconnect(Rooms);
        Say(Rooms.Network is null ? NoServer : "Online play: not connected.");
    }

    /// <summary>Leaves any room as inactive and disconnects; does nothing without a connection.</summary>
    public static void LeaveAndDisconnect(RoomClient rooms)
    {
        if (rooms.InRoom) rooms.LeaveRoom(becomeInactive: true);
        rooms.Disconnect();
    }

    /// <summary>Goes online: connects under the player's nickname and joins the lobby.</summary>
    public void ConnectToServer() => StartSequence(MultiServerConnect(), nameof(MultiServerConnect));

    /// <summary>Leaves the room (keeping the place), disconnects, and marks the lobby as not joined.</summary>
    public void DisconnectFromServer()
    {
        LeaveAndDisconnect(Rooms);
        HasJoinedLobby = 1;
    }

    /// <summary>Joins the private room of the stored name, making it when there is none.</summary>
    public void InitiliazeGolfRoom() => StartSequence(InitGolfRoom(), nameof(InitGolfRoom));

    /// <summary>Counts the room: <see cref="numberPlayers"/> without the spectator, <see cref="numberObservers"/> 1 when one is in it.</summary>
    public void CheckPlayersLatest()
    {
        IReadOnlyList<RoomPlayer> players = Rooms.InRoom ? Rooms.Room!.Players : Array.Empty<RoomPlayer>();
        numberObservers = players.Any(IsSpectator) ? 1 : 0;
        numberPlayers = players.Count - numberObservers;
    }

    /// <summary><see cref="NumberOfPlayers"/> = the room's player count, the spectator included.</summary>
    public void CheckPlayers() => NumberOfPlayers = Rooms.InRoom ? Rooms.Room!.PlayerCount : 0;

    /// <summary>
    /// The host starts the round: the course is checked first (a course the keys do not name stops here, with the room
    /// still open); then this client becomes the master, the room is closed, and 6 s later the course loads for everyone.
    /// </summary>
    public void InitiliazeGolfScene()
    {
        if (!Rooms.InRoom || Rooms.LocalPlayer is not { } me)
        {
            Context.Log.Warning("The online round cannot start: this player is not in a room.");
            return;
        }
        if (ChosenCourse() is not { } course)
        {
            Context.Log.Warning($"The online round cannot start: the course code {StoredKeys.GolfCourseChosen.Get(Context.Prefs)} names no course.");
            Say("The round cannot start: the chosen course is not one of the courses.");
            return;
        }
        Rooms.SetMasterClient(me);
        LoadSceneButton?.SwitchOff();
        Rooms.SetRoomOpen(false);
        StartSequence(StartCourse(course), nameof(StartCourse));
    }

    /// <summary>A player comes back to the clubhouse from an online round: the avatar again, and the rig at the seat with the room's menus.</summary>
    public void MultiBackToClubHouse()
    {
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) != 1) return;
        int avatar = StoredKeys.Avatar.Get(Context.Prefs);
        if (avatar is (>= 1 and <= 11) or SpectatorAvatar) spawnedPlayerPrefabClubHouse = SpawnAtHub(AvatarFor(avatar));
        int seat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
        if (seat is >= 1 and <= 4)
        {
            MoveTo(Seat(seat));
            WelcomeMenu?.SwitchOff();
            CourseMenu?.SwitchOff();
            Multi3Menu?.Switch(seat == 1);
            Multi3bMenu?.Switch(seat != 1);
        }
        if (StoredKeys.Observer.Get(Context.Prefs) == 1)
        {
            MoveTo(SpawnPoint5);
            WelcomeMenu?.SwitchOff();
            CourseMenu?.SwitchOff();
            Multi3Menu?.SwitchOff();
            Multi3bMenu?.SwitchOn();
        }
    }

    /// <summary>Loads the scene of the default room at this place in <see cref="defaultRooms"/> and joins or makes that room; a place outside the list is logged and ignored.</summary>
    public void InitiliazeRoom(int defaultRoomIndex)
    {
        if (defaultRoomIndex < 0 || defaultRoomIndex >= defaultRooms.Count)
        {
            Context.Log.Warning($"There is no default room {defaultRoomIndex}: the scene offers {defaultRooms.Count}.");
            return;
        }
        DefaultRoom room = defaultRooms[defaultRoomIndex];
        if (GameScenes.Names.ElementAtOrDefault(room.sceneIndex) is { } scene) Rooms.LoadScene(scene);
        else Context.Log.Warning($"The default room '{room.Name}' names no scene ({room.sceneIndex}).");
        Rooms.JoinOrCreateRoom(room.Name, new RoomOptions { IsVisible = true, IsOpen = true, MaxPlayers = room.maxPlayer });
    }

    void IRoomCallbacks.OnConnected()
    {
        if (!_online) return;
        Rooms.JoinLobby();
        StoredKeys.OnlineMultiPlayer.Set(Context.Prefs, 1);
        Say("Online: connected, joining the lobby.");
    }

    void IRoomCallbacks.OnJoinedLobby()
    {
        if (!_online) return;
        HasJoinedLobby = 2;
        Say("Online: in the lobby.");
    }

    void IRoomCallbacks.OnDisconnected(DisconnectCause cause)
    {
        if (!_online) return;
        _online = false;
        HasFailedLobby = 2;
        if (_refusal is not null) return;
        Say(cause switch
        {
            DisconnectCause.None => "Online play: not connected.",
            DisconnectCause.ServerUnreachable when Rooms.Network is null => NoServer,
            DisconnectCause.ServerUnreachable => $"The online server{ServerNamed()} cannot be reached: online play is off, offline play goes on.",
            _ => $"Online play ended: {Rooms.DisconnectReason ?? "the connection to the server was lost"}.",
        });
    }

    void IRoomCallbacks.OnLeftRoom()
    {
        if (!_online) return;
        // The copies went with the room here; the room removes this player's own when the place ends.
        HasJoinedLobby = 1;
        spawnedPlayerPrefabClubHouse = null;
        Rooms.Disconnect();
    }

    void IRoomCallbacks.OnJoinRoomFailed(JoinFailure failure, string message)
    {
        if (!_online) return;
        // The room refused this player (full or closed, or a name it could not take): the connecting message goes.
        MultiMenuConnectingToRoomMessage?.SwitchOff();
        if (failure == JoinFailure.GameFull) TooManyPlayersMessage?.SwitchOn();
        Say($"The room could not be joined: {message}");
    }

    void IRoomCallbacks.OnJoinedRoom()
    {
        if (!_online) return;
        CurrentRoom room = Rooms.Room!;
        RoomPlayer me = Rooms.LocalPlayer!;
        // The room seats the player named "Spectator" at 5 and every other in the lowest free of 1 to 4, 0 when all four are held.
        bool watching = me.Seat == 5;
        int spectators = room.Players.Count(IsSpectator);
        if (me.Seat is < 1 or > 5)
        {
            Refuse(TooManyPlayersMessage, "the room has four players already.");
            return;
        }
        if (spectators >= 2)
        {
            StoredKeys.Observer.Set(Context.Prefs, 0);
            Refuse(TooManySpectatorsMessage, "the room has a spectator already.");
            return;
        }
        _refusal = null;
        int seat = watching ? 5 : me.Seat;
        MoveTo(Seat(seat));
        StoredKeys.MultiSpawnPoint.Set(Context.Prefs, seat);
        // The leader's heading for seat 1 only: the room page gives only seat 1 the round's options.
        MultiMenuRoomLeader?.Switch(seat == 1);
        MultiMenuRoomTeamMember?.Switch(seat != 1);
        MultiMenuConnectingToRoom?.SwitchOff();
        MultiMenuConnectingToRoomMessage?.SwitchOff();
        CheckPlayersLatest();

        int avatar = StoredKeys.Avatar.Get(Context.Prefs);
        if (avatar is not ((>= 1 and <= 11) or SpectatorAvatar))
        {
            avatar = 1;
            StoredKeys.Avatar.Set(Context.Prefs, avatar);
            Context.Prefs.Save();
        }
        spawnedPlayerPrefabClubHouse = SpawnAtHub(AvatarFor(avatar));
        bool right = StoredKeys.VrController.Get(Context.Prefs) == 1;
        spawnedPlayerPrefabClubHouse = SpawnAtHub(HandTemplate(right, HeadsetModelTest.IsFirstGeneration(Context))) ?? spawnedPlayerPrefabClubHouse;
        Say(watching ? $"Online: watching in the room \"{Shown(room.Name)}\"." : $"Online: in the room \"{Shown(room.Name)}\", seat {seat}.");
        StartSequence(PlayerInRoom(), nameof(PlayerInRoom));
    }

    // A refused player sees why and leaves the room for good, so that it neither holds a place nor is taken onto the course.
    private void Refuse(GameObject? message, string why)
    {
        message?.SwitchOn();
        MultiMenuConnectingToRoomMessage?.SwitchOff();
        _refusal = why;
        Say($"The room could not be joined: {why}");
        Rooms.LeaveRoom(becomeInactive: false);
    }

    private IEnumerator<Wait> MultiServerConnect()
    {
        yield return Wait.Seconds(0.1f);
        Pauser?.SwitchOff();
        _refusal = null;
        Rooms.NickName = StoredKeys.MultiPlayerUserID.Get(Context.Prefs);
        Rooms.AutoSyncScene = true;
        HasJoinedLobby = 1;
        if (Rooms.Network is ServerRoomNetwork { Port: null } server)
        {
            // Told only the server's address, the game asks its HTTP side where the rooms are.
            Say($"Online: asking the server at {server.Host} for its rooms.");
            ServiceRequest<string> ask = Context.WebTexts.Get(ServerRoomNetwork.RoomPortPath);
            yield return Wait.For(ask);
            if (ask.Result is not { Answered: true } answer || !server.LearnPort(answer.Value))
            {
                Context.Log.Warning($"The server at {server.Host} did not say where its online rooms are: {ask.Result?.Error ?? "no answer"}");
                HasFailedLobby = 2;
                Say($"The online server at {server.Host} cannot be reached: online play is off, offline play goes on.");
                yield break;
            }
        }
        Say("Online: connecting.");
        _online = true;
        Rooms.Connect();
    }

    private IEnumerator<Wait> InitGolfRoom()
    {
        yield return Wait.Seconds(1f);
        MultiMenuConnectingToRoomMessage?.SwitchOn();
        TooManyPlayersMessage?.SwitchOff();
        TooManySpectatorsMessage?.SwitchOff();
        _refusal = null;
        // A spectator joins as "Spectator"; a player, also one who was refused as the second spectator, under the own nickname.
        Rooms.NickName = StoredKeys.Observer.Get(Context.Prefs) == 1 ? SpectatorName : StoredKeys.MultiPlayerUserID.Get(Context.Prefs);
        string name = StoredKeys.MultiLastRoomName.Get(Context.Prefs);
        Say($"Online: joining the room \"{Shown(name)}\".");
        Rooms.JoinOrCreateRoom(name, GolfRoom);
    }

    private IEnumerator<Wait> PlayerInRoom()
    {
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(2f);
        HasJoinedRoom = 1;
    }

    private IEnumerator<Wait> StartCourse(string course)
    {
        StoredKeys.Elevator.Set(Context.Prefs, 1);
        yield return Wait.Seconds(3f);
        foreach (Golf.Platform.Storage.IntKey key in new[] { StoredKeys.PuttingGreen, StoredKeys.DrivingRange, StoredKeys.Escape, StoredKeys.VodoZevir })
            key.Set(Context.Prefs, 0);
        StoredKeys.NumberOfPlayers.Set(Context.Prefs, 1);
        yield return Wait.Seconds(3f);
        Rooms.LoadScene(course);
    }

    /// <summary>The course the stored keys name: RidoRivad (mirrored with PlayNormal 2), OC or IL (their mirrored forms with OCM or ILM 1); null for any other course code.</summary>
    public string? ChosenCourse()
    {
        var prefs = Context.Prefs;
        return StoredKeys.GolfCourseChosen.Get(prefs) switch
        {
            1 => StoredKeys.PlayNormal.Get(prefs) == 2 ? levelNameR : levelName,
            12 => StoredKeys.OCM.Get(prefs) == 1 ? levelNameOCM : levelNameOC,
            15 => StoredKeys.ILM.Get(prefs) == 1 ? levelNameILM : levelNameIL,
            _ => null,
        };
    }

    // A room name as the status line draws it: plain text, at most as long as the service takes.
    private static string Shown(string roomName) => PlainText.Shown(roomName, RoomLimits.MaxRoomNameChars);

    private static bool IsSpectator(RoomPlayer player) => player.NickName == SpectatorName;

    private static string AvatarFor(int avatar) => avatar == SpectatorAvatar ? DroneTemplate : AvatarTemplate(avatar);

    private GameObject? Seat(int seat) => seat switch { 1 => SpawnPoint1, 2 => SpawnPoint2, 3 => SpawnPoint3, 4 => SpawnPoint4, 5 => SpawnPoint5, _ => null };

    private void MoveTo(GameObject? place)
    {
        if (place is null || MyPlayer is null) return;
        MyPlayer.Transform.Position = place.Transform.Position;
        MyPlayer.Transform.Rotation = place.Transform.Rotation;
    }

    private GameObject? SpawnAtHub(string template) => Rooms.Spawn(template, Transform.Position, Transform.Rotation)?.GameObject;

    private string ServerNamed() => Rooms.Network is ServerRoomNetwork server ? $" at {server.Host}" : "";

    private void Say(string status)
    {
        if (OnlineStatus?.GetComponent<TextPanel>() is { } text) text.Text = status;
    }
}
