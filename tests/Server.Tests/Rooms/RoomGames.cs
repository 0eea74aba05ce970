using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Games in one room service over the in-memory network, stepped in lockstep on a virtual clock: each frame the
/// server is polled, then every game runs a frame of 1/60 s, then the clock moves on by as much. Each game has the
/// test templates "Token" and "Ball", whose copies write every remote call they run into their game's journal.
/// </summary>
internal sealed class RoomGames : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    private readonly Dictionary<GameContext, List<string>> _journals = new();

    public RoomGames(RoomServerOptions? options = null, Func<ManualClock, MemoryRoomNetwork>? network = null)
    {
        Network = network?.Invoke(Clock) ?? new MemoryRoomNetwork();
        Server = new RoomServer(Network.Server, (options ?? new RoomServerOptions()) with { Clock = Clock }, NullLogger.Instance);
    }

    public ManualClock Clock { get; } = new();

    public MemoryRoomNetwork Network { get; }

    public RoomServer Server { get; }

    public List<GameContext> Games { get; } = new();

    /// <summary>Every remote call the copies of game ran, in order, as "owner.template method sender n".</summary>
    public List<string> Journal(GameContext game) => _journals[game];

    /// <summary>A game with the test templates, not yet connected.</summary>
    public GameContext Add(string nickName, IRoomNetwork? network = null)
    {
        var game = new GameContext(new GameOptions { RoomNetwork = network ?? Network });
        game.Rooms.NickName = nickName;
        game.Rooms.UserId = nickName + "-id";
        var journal = new List<string>();
        _journals[game] = journal;
        game.Rooms.Templates.Register("Token", root => root.Add(new CallLog(journal)));
        game.Rooms.Templates.Register("Ball", root => root.Add(new CallLog(journal)));
        Games.Add(game);
        return game;
    }

    /// <summary>A game in the room of this name.</summary>
    public GameContext Join(string nickName, string room = "Friday golf")
    {
        GameContext game = Add(nickName);
        game.Rooms.Connect();
        Until(() => game.Rooms.IsConnected, $"{nickName} connected");
        game.Rooms.JoinOrCreateRoom(room, Friends);
        Until(() => game.Rooms.InRoom, $"{nickName} in {room}");
        return game;
    }

    public void Frame()
    {
        Server.Poll();
        foreach (GameContext game in Games) game.RunFrame(FrameSeconds);
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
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
