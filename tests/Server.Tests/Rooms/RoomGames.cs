using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Games in one room service. Over the in-memory network they step in lockstep on a virtual clock: each frame the
/// server is polled, then every game runs a frame of 1/60 s, then the clock moves on by as much. Over UDP the server
/// runs on its own thread and each frame is as long as it really took. Each game has the test templates "Token",
/// "Ball", "Moving" (whose pose streams) and "Hand" (whose club streams), whose copies write every remote call they run into their game's journal.
/// A golfer (<see cref="AddGolfer"/>) is the whole game besides: its own data folder, store, clock, frame counter and
/// scenes, started at the start scene and walked into the clubhouse; <see cref="StartCourse"/> takes a room of golfers
/// onto a course together, as the clubhouse's host does.
/// </summary>
internal sealed class RoomGames : Golf.Autopilot.IFrameTime, IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    /// <summary>A golfer's course hub, on the course's network object.</summary>
    public static Golf.Game.Multiplayer.NetworkPlayerSpawner Hub(GameContext game) => game.Find("NetworkManager")!.GetComponent<Golf.Game.Multiplayer.NetworkPlayerSpawner>()!;

    /// <summary>A golfer's shot engine.</summary>
    public static Golf.Game.Shot.BallHit Shot(GameContext game) => game.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!;

    private readonly Dictionary<GameContext, List<string>> _journals = new();
    private readonly List<string> _dataFolders = new();
    private readonly IRoomNetwork _games;
    private readonly System.Diagnostics.Stopwatch? _realTime;

    public RoomGames(RoomServerOptions? options = null)
    {
        Network = new MemoryRoomNetwork(Clock);
        _games = Network;
        Server = new RoomServer(Network.Server, (options ?? new RoomServerOptions()) with { Clock = Clock }, NullLogger.Instance);
    }

    private RoomGames(IRoomNetwork udp)
    {
        _games = udp;
        _realTime = System.Diagnostics.Stopwatch.StartNew();
    }

    /// <summary>Games of the UDP room service on this loopback port.</summary>
    public static RoomGames Udp(int port) => new(new UdpRoomNetwork("127.0.0.1", port, TimeSpan.FromSeconds(5)));

    public ManualClock Clock { get; } = new();

    /// <summary>The in-memory network (null over UDP).</summary>
    public MemoryRoomNetwork Network { get; } = null!;

    /// <summary>The in-memory network's server (null over UDP).</summary>
    public RoomServer Server { get; } = null!;

    public List<GameContext> Games { get; } = new();

    /// <summary>Every remote call the copies of game ran, in order, as "owner.template method sender n".</summary>
    public List<string> Journal(GameContext game) => _journals[game];

    /// <summary>A game with the test templates, not yet connected; voice, when given, opens its microphone.</summary>
    public GameContext Add(string nickName, IRoomNetwork? network = null, Func<GameContext, Golf.Platform.Voice.IVoiceCapture?>? voice = null) =>
        Add(nickName, new GameOptions { RoomNetwork = network ?? _games, VoiceCapture = voice });

    private GameContext Add(string nickName, GameOptions options)
    {
        var game = new GameContext(options);
        game.Rooms.NickName = nickName;
        game.Rooms.UserId = nickName + "-id";
        var journal = new List<string>();
        _journals[game] = journal;
        game.Rooms.Templates.Register("Token", root => root.Add(new CallLog(journal)));
        game.Rooms.Templates.Register("Ball", root => root.Add(new CallLog(journal)));
        game.Rooms.Templates.Register("Moving", root =>
        {
            root.Add(new CallLog(journal));
            root.AddComponent<PoseSync>();
        });
        game.Rooms.Templates.Register("Hand", root =>
        {
            root.Add(new CallLog(journal));
            root.AddComponent<ClubState>();
            root.AddComponent<PoseSync>();
        });
        Games.Add(game);
        return game;
    }

    /// <summary>
    /// The game as a player starts it, on a fresh data folder of its own: the start scene, the club hand taken with the
    /// mouse at the input backend (so that the pointer follows the cursor afterwards too), and the clubhouse; then in the room of this name (not yet on a course), unless room is null. A windowed
    /// game draws (into the window the test opened) and takes scripted input, as a player's would (input, when given, is
    /// the scripted input it takes); with server, the game is told that server's HTTP address, as by --server; voice,
    /// when given, opens its microphone.
    /// </summary>
    public GameContext AddGolfer(string nickName, string? room = "Friday golf", IRoomNetwork? network = null, bool windowed = false, Uri? server = null,
        ScriptedInput? input = null, Func<GameContext, Golf.Platform.Voice.IVoiceCapture?>? voice = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "golf-online-" + Guid.NewGuid().ToString("N"));
        _dataFolders.Add(data);
        GameContext game = Add(nickName, new GameOptions
        {
            RoomNetwork = network ?? _games, ServerAddress = server, DataFolder = data, Headless = !windowed, VoiceCapture = voice,
            InputBackend = input ?? (windowed ? new ScriptedInput() : null),
        });
        Golf.Autopilot.OnlineRoomWay.ToClubHouse(game, new ScriptedMouse(game), this);
        if (room is not null) EnterRoom(game, room);
        return game;
    }

    /// <summary>
    /// The golfer's mouse (at its input backend) on the clubhouse's online menus: the hand confirmed in the clubhouse
    /// where it is asked again, and the main menu's Online clicked; the golfer's nickname is stored as the board views
    /// store it.
    /// </summary>
    public Golf.Platform.Input.ScriptedMouse OnTheOnlineMenus(GameContext golfer)
    {
        var mouse = new Golf.Platform.Input.ScriptedMouse(golfer);
        Golf.Autopilot.OnlineRoomWay.ToOnlineMenus(golfer, mouse, this, golfer.Rooms.NickName);
        return mouse;
    }

    /// <summary>A golfer goes online into the room of this name, following its master's scene: one that joins a room on a course comes onto the course.</summary>
    public void EnterRoom(GameContext golfer, string room = "Friday golf")
    {
        golfer.Rooms.AutoSyncScene = true;
        golfer.Rooms.Connect();
        Until(() => golfer.Rooms.IsConnected, $"{golfer.Rooms.NickName} connected");
        golfer.Rooms.JoinOrCreateRoom(room, Friends);
        Until(() => golfer.Rooms.InRoom, $"{golfer.Rooms.NickName} in {room}");
    }

    /// <summary>
    /// Takes the golfers onto hole 1 of a course for an online round of eighteen holes, as the clubhouse's host does: each
    /// stores its seat in the room (5 for the spectator) and avatar (its seat, the drone for the spectator) and the round's
    /// keys, and the first, as the room's master, loads the course for everyone; returns once every golfer's course is up.
    /// </summary>
    public void StartCourse(string scene, params GameContext[] golfers)
    {
        foreach (GameContext golfer in golfers)
        {
            int seat = golfer.Rooms.LocalPlayer!.Seat;
            StoreRoundKeys(golfer, seat, avatar: seat == 5 ? Golf.Game.Multiplayer.NetworkPlayerSpawner.SpectatorAvatar : seat);
        }
        LoadCourse(scene, golfers);
    }

    /// <summary>Stores the keys the clubhouse writes for an online round: online, the seat (5 for the spectator), the avatar, and a round of eighteen holes of RidoRivad.</summary>
    public static void StoreRoundKeys(GameContext golfer, int seat, int avatar)
    {
        foreach ((Golf.Platform.Storage.IntKey key, int value) in new[]
        {
            (StoredKeys.OnlineMultiPlayer, 1), (StoredKeys.MultiSpawnPoint, seat), (StoredKeys.Observer, seat == 5 ? 1 : 0), (StoredKeys.Avatar, avatar),
            (StoredKeys.GolfCourseChosen, 1), (StoredKeys.PlayNormal, 1), (StoredKeys.PlayAllHoles, 1), (StoredKeys.PlayHole, 0),
            (StoredKeys.LoadLastGame, 0), (StoredKeys.SaveGame, 0), (StoredKeys.NumberOfPlayers, 1),
        })
            key.Set(golfer.Prefs, value);
    }

    /// <summary>The first golfer, the room's master, loads the course for every golfer of the room; returns once every golfer's course is up.</summary>
    public void LoadCourse(string scene, params GameContext[] golfers)
    {
        golfers[0].Rooms.LoadScene(scene);
        Until(() => golfers.All(g => g.Scenes.Active.Name == scene), $"every golfer on {scene}", maxFrames: 600);
    }

    /// <summary>A game in the room of this name; voice, when given, opens its microphone.</summary>
    public GameContext Join(string nickName, string room = "Friday golf", IRoomNetwork? network = null, Func<GameContext, Golf.Platform.Voice.IVoiceCapture?>? voice = null)
    {
        GameContext game = Add(nickName, network, voice);
        game.Rooms.Connect();
        Until(() => game.Rooms.IsConnected, $"{nickName} connected");
        game.Rooms.JoinOrCreateRoom(room, Friends);
        Until(() => game.Rooms.InRoom, $"{nickName} in {room}");
        return game;
    }

    /// <summary>Raised after every frame of the room, so that a test can watch each game frame by frame.</summary>
    public event Action? FramePlayed;

    public void Frame()
    {
        if (_realTime is { } real)
        {
            Thread.Sleep(2);
            float seconds = (float)real.Elapsed.TotalSeconds;
            real.Restart();
            foreach (GameContext game in Games) game.RunFrame(seconds);
        }
        else
        {
            Server.Poll();
            foreach (GameContext game in Games) game.RunFrame(FrameSeconds);
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        }
        FramePlayed?.Invoke();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>A raw peer, Mallory, joined to the friends' room "Friday golf" past the game's own client; her actor id with it.</summary>
    public (RawRoomPeer Mallory, int Actor) MalloryInTheRoom()
    {
        var mallory = new RawRoomPeer(Network, "Mallory", "mallory");
        Frames(1);
        mallory.Send(new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Friends, "Mallory"));
        Frames(3);
        mallory.Poll();
        return (mallory, Assert.Single(mallory.Received.OfType<JoinedRoomMessage>()).LocalActor);
    }

    /// <summary>Runs frames for this long: on the virtual clock in memory, really over UDP.</summary>
    public void Seconds(float seconds)
    {
        if (_realTime is null)
        {
            Frames((int)MathF.Ceiling(seconds / FrameSeconds));
            return;
        }
        DateTime end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end) Frame();
    }

    /// <summary>Runs frames until condition holds: at most maxFrames in memory, a minute over UDP (a loaded machine can keep a packet for seconds).</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        DateTime deadline = DateTime.UtcNow.AddMinutes(1);
        for (int i = 0; _realTime is null ? i < maxFrames : DateTime.UtcNow < deadline; i++)
        {
            if (condition()) return;
            Frame();
        }
        Assert.Fail($"waited in vain for {what}");
    }

    void Golf.Autopilot.IFrameTime.Until(Func<bool> condition, string what) => Until(condition, what);

    public void Dispose()
    {
        foreach (GameContext game in Games) game.Dispose();
        foreach (string data in _dataFolders)
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }
}
