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

    private RoomHarness(IRoomNetwork network, Action? pollServer)
    {
        _network = network;
        _pollServer = pollServer;
    }

    public List<TestRoomClient> Clients { get; } = new();

    /// <summary>Clients of the UDP room service on this loopback port.</summary>
    public static RoomHarness Udp(int port) => new(new UdpRoomNetwork("127.0.0.1", port, TimeSpan.FromSeconds(5)), null);

    /// <summary>Clients of an in-memory network whose server end is polled by pollServer.</summary>
    public static RoomHarness Memory(MemoryRoomNetwork network, Action pollServer) => new(network, pollServer);

    public TestRoomClient Add(string nickName, string? userId = null, IRoomNetwork? network = null)
    {
        var client = new TestRoomClient(network ?? _network, nickName, userId);
        Clients.Add(client);
        return client;
    }

    /// <summary>Polls the server and every client until condition holds; fails naming what was awaited when it does not (over the network, after a minute: a loaded machine can keep a packet for seconds).</summary>
    public void Until(Func<bool> condition, string what)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(60);
        for (int round = 0; ; round++)
        {
            _pollServer?.Invoke();
            foreach (TestRoomClient client in Clients) client.Client.Poll();
            if (condition()) return;
            bool givenUp = _pollServer is null ? DateTime.UtcNow > deadline : round > 100;
            Assert.False(givenUp, $"waited in vain for {what}; events: " + string.Join(" | ", Clients.Select(c => $"{c.Client.NickName}: {string.Join(", ", c.Events)}")));
            if (_pollServer is null) Thread.Sleep(1);
        }
    }

    /// <summary>Polls a few more rounds, for what should not happen to have its chance.</summary>
    public void Settle(int rounds = 20)
    {
        for (int i = 0; i < rounds; i++)
        {
            _pollServer?.Invoke();
            foreach (TestRoomClient client in Clients) client.Client.Poll();
            if (_pollServer is null) Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        foreach (TestRoomClient client in Clients) client.Dispose();
    }
}
