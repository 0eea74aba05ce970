using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Games in one room service. Over the in-memory network they step in lockstep on a virtual clock: each frame the
/// server is polled, then every game runs a frame of 1/60 s, then the clock moves on by as much. Over UDP the server
/// runs on its own thread and each frame is as long as it really took. Each game has the test templates "Token",
/// "Ball", "Moving" (whose pose streams) and "Hand" (whose club streams), whose copies write every remote call they run into their game's journal.
/// </summary>
internal sealed class RoomGames : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    private readonly Dictionary<GameContext, List<string>> _journals = new();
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

    /// <summary>A game with the test templates, not yet connected.</summary>
    public GameContext Add(string nickName, IRoomNetwork? network = null)
    {
        var game = new GameContext(new GameOptions { RoomNetwork = network ?? _games });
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

    /// <summary>A game in the room of this name.</summary>
    public GameContext Join(string nickName, string room = "Friday golf", IRoomNetwork? network = null)
    {
        GameContext game = Add(nickName, network);
        game.Rooms.Connect();
        Until(() => game.Rooms.IsConnected, $"{nickName} connected");
        game.Rooms.JoinOrCreateRoom(room, Friends);
        Until(() => game.Rooms.InRoom, $"{nickName} in {room}");
        return game;
    }

    public void Frame()
    {
        if (_realTime is { } real)
        {
            Thread.Sleep(2);
            float seconds = (float)real.Elapsed.TotalSeconds;
            real.Restart();
            foreach (GameContext game in Games) game.RunFrame(seconds);
            return;
        }
        Server.Poll();
        foreach (GameContext game in Games) game.RunFrame(FrameSeconds);
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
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

    public void Dispose()
    {
        foreach (GameContext game in Games) game.Dispose();
    }
}
