using System.Net;
using System.Net.Sockets;
using Golf.Platform.Online;
using Golf.RoomRelay;
using Xunit.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Room clients and the room server over loopback UDP through the fault-injecting relay: the relay's own faults
/// on raw datagrams, and players whose network is cut coming back to their seats or gone for good.
/// </summary>
public sealed class RelayTests(ITestOutputHelper output)
{
    private static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };
    private static readonly TimeSpan LinkTimeout = TimeSpan.FromSeconds(1);

    [Fact]
    public void TheRelayLosesAndDuplicatesEachWayAsToldAndACutDropsEverythingUntilItEnds()
    {
        var clock = new ManualClock();
        using var server = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 1 << 20 };
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var relay = new UdpRelay((IPEndPoint)server.LocalEndPoint!, clock: clock, seed: 5);
        relay.ToServer.Faults = new NetworkFaults { Loss = 0.25 };
        relay.ToClient.Faults = new NetworkFaults { Duplicate = 0.5 };
        using var client = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 1 << 20 };
        client.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        client.Connect(new IPEndPoint(IPAddress.Loopback, relay.Port));

        int toServer = Exchange(server, client, 400, answer: true);
        int toClient = Drain(client);
        output.WriteLine($"400 sent: {toServer} reached the server, {toClient} answers reached the client; {relay.Counts}");
        Assert.InRange(toServer, 260, 340);
        Assert.InRange(toClient, (int)(toServer * 1.35), (int)(toServer * 1.65));

        relay.Cut(TimeSpan.FromSeconds(30));
        Assert.Equal(0, Exchange(server, client, 50, answer: false));
        clock.Advance(TimeSpan.FromSeconds(30));
        relay.ToServer.Faults = NetworkFaults.None;
        Assert.Equal(50, Exchange(server, client, 50, answer: false));
    }

    [Fact]
    public async Task ThroughTheRelayAPlayerCutForThirtySecondsComesBackAndOneCutPastItsTimeToLiveIsGoneForGood()
    {
        await using RunningServer running = await RunningServer.Start(o => o with { RoomTimeout = LinkTimeout });
        ManualClock clock = running.Clock;
        var serverAt = new IPEndPoint(IPAddress.Loopback, running.Server.RoomPort);
        string[] names = ["Ann", "Bob", "Cid", "Dee"];
        UdpRelay[] relays = names.Select((_, i) => new UdpRelay(serverAt, clock: clock, seed: i + 1)).ToArray();
        using var net = RoomHarness.Udp(running.Server.RoomPort);
        try
        {
            TestRoomClient[] room = names.Select((name, i) => net.Add(name, network: new UdpRoomNetwork("127.0.0.1", relays[i].Port, LinkTimeout))).ToArray();
            foreach (TestRoomClient c in room)
            {
                c.Client.Connect();
                net.Until(() => c.Client.IsConnected, $"{c.Client.NickName} connected");
                c.Client.JoinOrCreateRoom("Friday golf", Friends);
                net.Until(() => c.Client.InRoom, $"{c.Client.NickName} in the room");
            }
            net.Until(() => room.All(c => c.Client.Room!.PlayerCount == 4), "everyone seeing four players");
            TestRoomClient cid = room[2], dee = room[3];
            TestRoomClient[] others = [room[0], room[1], room[2]];

            // Dee's network is cut for 30 s: the connection times out at both ends, a try during the cut gets no
            // answer, and the first try after it brings Dee back to seat 4.
            relays[3].Cut(TimeSpan.FromSeconds(30));
            net.Until(() => dee.Last == "Disconnected ClientTimeout", "Dee's connection timing out");
            net.Until(() => others.All(c => c.Last == "Left Dee inactive"), "the others holding Dee as inactive");
            clock.Advance(TimeSpan.FromSeconds(10));
            dee.Client.ReconnectAndRejoin();
            net.Until(() => dee.Last == "Disconnected ServerUnreachable", "Dee's try during the cut failing");
            clock.Advance(TimeSpan.FromSeconds(20));
            dee.Client.ReconnectAndRejoin();
            net.Until(() => dee.Client.InRoom && others.All(c => c.Last == "Entered Dee"), "Dee back");
            Assert.All(room, c => Assert.Equal("Ann:1 Bob:2 Cid:3 Dee:4", c.Seats));

            // Cid's is cut for 70 s: at the end of its 60 s time-to-live every other client hears it gone for good.
            TestRoomClient[] stayers = [room[0], room[1], room[3]];
            relays[2].Cut(TimeSpan.FromSeconds(70));
            net.Until(() => cid.Last == "Disconnected ClientTimeout", "Cid's connection timing out");
            net.Until(() => stayers.All(c => c.Last == "Left Cid inactive"), "the others holding Cid as inactive");
            clock.Advance(TimeSpan.FromSeconds(61));
            net.Until(() => stayers.All(c => c.Last == "Left Cid"), "the others hearing Cid gone for good");
            Assert.All(stayers, c => Assert.Equal("Ann:1 Bob:2 Dee:4", c.Seats));
            clock.Advance(TimeSpan.FromSeconds(10));
            cid.Client.ReconnectAndRejoin();
            net.Until(() => cid.Last == "JoinFailed PlaceGone", "Cid's rejoin refused");
            output.WriteLine(string.Join(Environment.NewLine, relays.Select((r, i) => $"{names[i]}'s relay: {r.Counts}")));
        }
        finally
        {
            foreach (UdpRelay relay in relays) relay.Dispose();
        }
    }

    /// <summary>Sends count datagrams from the client, numbered; returns how many reached the server (which answers each when told to).</summary>
    private static int Exchange(Socket server, Socket client, int count, bool answer)
    {
        for (int i = 0; i < count; i++)
        {
            client.Send(BitConverter.GetBytes(i));
            if (i % 20 == 19) Thread.Sleep(2);
        }
        int received = 0;
        byte[] buffer = new byte[64];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (server.Poll(TimeSpan.FromMilliseconds(300), SelectMode.SelectRead))
        {
            int length = server.ReceiveFrom(buffer, ref from);
            received++;
            if (answer) server.SendTo(buffer.AsSpan(0, length), from);
        }
        return received;
    }

    private static int Drain(Socket socket)
    {
        int received = 0;
        byte[] buffer = new byte[64];
        while (socket.Poll(TimeSpan.FromMilliseconds(300), SelectMode.SelectRead))
        {
            socket.Receive(buffer);
            received++;
        }
        return received;
    }
}
