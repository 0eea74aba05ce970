using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Room clients polled together, as each game polls its own once a frame, until what a test waits for has happened.
/// Over UDP the server runs on its own thread and the wait has a deadline; in memory the server is polled in turn
/// with the clients, so that everything sent is answered within a few rounds.
/// </summary>
internal sealed class RoomHarness : IDisposable
{
    private readonly Action? _pollServer;
    private readonly IRoomNetwork _network;
    private readonly ManualClock? _clock;

    private RoomHarness(IRoomNetwork network, Action? pollServer, ManualClock? clock = null)
    {
        _network = network;
        _pollServer = pollServer;
        _clock = clock;
    }

    /// <summary>How far the virtual clock moves each round, when the harness has one.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromMilliseconds(10);

    public List<TestRoomClient> Clients { get; } = new();

    /// <summary>Clients of the UDP room service on this loopback port.</summary>
    public static RoomHarness Udp(int port) => new(new UdpRoomNetwork("127.0.0.1", port, TimeSpan.FromSeconds(5)), null);

    /// <summary>
    /// Clients of an in-memory network whose server end is polled by pollServer; with clock (the network's and the
    /// server's), each round moves it on by <see cref="Step"/>, so that delayed messages come due.
    /// </summary>
    public static RoomHarness Memory(MemoryRoomNetwork network, Action pollServer, ManualClock? clock = null) => new(network, pollServer, clock);

    public TestRoomClient Add(string nickName, string? userId = null, IRoomNetwork? network = null)
    {
        var client = new TestRoomClient(network ?? _network, nickName, userId);
        Clients.Add(client);
        return client;
    }

    /// <summary>
    /// Polls the server and every client until condition holds; fails naming what was awaited when it does not
    /// (over the network, after a minute: a loaded machine can keep a packet for seconds; on a virtual clock, after
    /// two virtual minutes).
    /// </summary>
    public void Until(Func<bool> condition, string what)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(60);
        for (int round = 0; ; round++)
        {
            Round();
            if (condition()) return;
            bool givenUp = _pollServer is null ? DateTime.UtcNow > deadline : _clock is null ? round > 100 : round * Step > TimeSpan.FromMinutes(2);
            Assert.False(givenUp, $"waited in vain for {what}; events: " + string.Join(" | ", Clients.Select(c => $"{c.Client.NickName}: {string.Join(", ", c.Events)}")));
            if (_pollServer is null) Thread.Sleep(1);
        }
    }

    /// <summary>Polls a few more rounds, for what should not happen to have its chance.</summary>
    public void Settle(int rounds = 20)
    {
        for (int i = 0; i < rounds; i++)
        {
            Round();
            if (_pollServer is null) Thread.Sleep(5);
        }
    }

    /// <summary>Lets time pass on the virtual clock, polling as the games would.</summary>
    public void Wait(TimeSpan time)
    {
        Assert.NotNull(_clock);
        for (TimeSpan waited = TimeSpan.Zero; waited < time; waited += Step) Round();
    }

    private void Round()
    {
        _clock?.Advance(Step);
        _pollServer?.Invoke();
        foreach (TestRoomClient client in Clients) client.Client.Poll();
    }

    public void Dispose()
    {
        foreach (TestRoomClient client in Clients) client.Dispose();
    }
}
