using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// A room of four on the in-memory transport, on a virtual clock, when one player's network is cut: the transport
/// times the connection out at both ends, and the player tries to come back as the game does, 10, 20, 30 and 40 s
/// after the loss.
/// </summary>
public sealed class CutConnectionTests : IDisposable
{
    private static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    private readonly ManualClock _clock = new();
    private readonly MemoryRoomNetwork _network;
    private readonly RoomServer _server;
    private readonly RoomHarness _net;
    private readonly TestRoomClient[] _room;

    public CutConnectionTests()
    {
        _network = new MemoryRoomNetwork(_clock) { Timeout = TimeSpan.FromSeconds(5) };
        _server = new RoomServer(_network.Server, new RoomServerOptions { Clock = _clock }, NullLogger.Instance);
        _net = RoomHarness.Memory(_network, _server.Poll, _clock);
        _room = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(InRoom).ToArray();
        _net.Until(() => _room.All(c => c.Client.Room!.PlayerCount == 4), "everyone seeing four players");
    }

    public void Dispose() => _net.Dispose();

    [Fact]
    public void APlayerCutForThirtySecondsComesBackToItsSeat()
    {
        TestRoomClient dee = _room[3];
        int number = dee.Client.LocalPlayer!.ActorId;
        _network.Machine("Dee").Cut(TimeSpan.FromSeconds(30));
        _net.Until(() => dee.Last == "Disconnected ClientTimeout", "Dee's connection timing out");
        _net.Until(() => _room[..3].All(c => c.Last == "Left Dee inactive"), "the others holding Dee as inactive");

        int tries = TryToComeBack(dee);
        Assert.Equal(3, tries);
        _net.Until(() => _room[..3].All(c => c.Last == "Entered Dee"), "the others seeing Dee back");
        Assert.Equal(number, dee.Client.LocalPlayer!.ActorId);
        Assert.All(_room, c => Assert.Equal("Ann:1 Bob:2 Cid:3 Dee:4", c.Seats));
        Assert.Equal(2, dee.Events.Count(e => e == "Disconnected ServerUnreachable"));
    }

    [Fact]
    public void APlayerCutPastItsTimeToLiveIsGoneForGoodOnEveryClient()
    {
        TestRoomClient dee = _room[3];
        _network.Machine("Dee").Cut(TimeSpan.FromSeconds(70));
        _net.Until(() => dee.Last == "Disconnected ClientTimeout", "Dee's connection timing out");
        Assert.Equal(0, TryToComeBack(dee));
        _net.Until(() => _room[..3].All(c => c.Last == "Left Dee"), "the others hearing Dee gone for good");
        Assert.All(_room[..3], c => Assert.Equal(["Left Dee inactive", "Left Dee"], c.Events.Where(e => e.Contains("Dee") && e.StartsWith("Left"))));
        Assert.All(_room[..3], c => Assert.Equal("Ann:1 Bob:2 Cid:3", c.Seats));

        // Once the cut is over the rejoin reaches the server, and the place is no more.
        _net.Wait(TimeSpan.FromSeconds(20));
        dee.Client.ReconnectAndRejoin();
        _net.Until(() => dee.Last == "JoinFailed PlaceGone", "Dee refused");
        Assert.False(dee.Client.CanRejoin);
    }

    private TestRoomClient InRoom(string nickName)
    {
        TestRoomClient client = _net.Add(nickName, network: _network.Machine(nickName));
        client.Client.Connect();
        _net.Until(() => client.Client.IsConnected, $"{nickName} connected");
        client.Client.JoinOrCreateRoom("Friday golf", Friends);
        _net.Until(() => client.Client.InRoom, $"{nickName} in the room");
        return client;
    }

    /// <summary>The game's tries, 10 s apart, four at most; returns the try that got the player back, 0 when none did.</summary>
    private int TryToComeBack(TestRoomClient client)
    {
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            _net.Wait(TimeSpan.FromSeconds(10));
            if (client.Client.InRoom) return attempt - 1;
            client.Client.ReconnectAndRejoin();
        }
        _net.Wait(TimeSpan.FromSeconds(10));
        return client.Client.InRoom ? 4 : 0;
    }
}
