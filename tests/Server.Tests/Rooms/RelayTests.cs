/*
 * Puts a relay that loses, duplicates, delays and cuts traffic between UDP clients and a server.
 * Two tests use plain sockets and count datagrams: Exchange sends numbered ones and can have the
 * server echo them, and Drain then counts the echoes waiting at the client, so it has to run after
 * Exchange. The other two start a room server, join four players who each have a relay of their
 * own, and wait with net.Until for a state to show on every client. Cuts timed on a ManualClock
 * end when the test advances it, while socket waits take real time.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.RoomRelay;
using Xunit.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Games and the room server over loopback UDP through the fault-injecting relay: the relay's own faults on raw
/// datagrams, players whose network is cut coming back with their objects or gone for good, and calls in order
/// through loss and delay.
/// </summary>
public sealed class RelayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the server's room timeout and the players' links, and short, so that both ends
    /// notice a cut soon.
    /// </summary>
    private static readonly TimeSpan LinkTimeout = TimeSpan.FromSeconds(1);

    [Fact]
    public void TheRelayLosesAndDuplicatesEachWayAsToldAndACutDropsEverythingUntilItEnds()
    {
        var clock = new ManualClock();
        // The 1 MB receive buffer holds a whole burst, because Exchange reads nothing until it has
        // sent everything; a datagram dropped here would be counted as the relay's loss.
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
        // With a quarter lost, 300 of 400 are expected, with a standard deviation near 8.7, so the
        // bounds lie more than four deviations away.
        Assert.InRange(toServer, 260, 340);
        // Half the answers doubled makes 1.5 for each datagram that arrived: for 300 arrivals the
        // bounds are about 405 and 495. Lost datagrams get no answer, hence the base.
        Assert.InRange(toClient, (int)(toServer * 1.35), (int)(toServer * 1.65));

        relay.Cut(TimeSpan.FromSeconds(30));
        Assert.Equal(0, Exchange(server, client, 50, answer: false));
        // Advancing by the exact length of the cut must already end it. Loss is switched off as
        // well, so that all 50 have to arrive.
        clock.Advance(TimeSpan.FromSeconds(30));
        relay.ToServer.Faults = NetworkFaults.None;
        Assert.Equal(50, Exchange(server, client, 50, answer: false));
    }

    [Fact]
    public void ACutOfOneAddressDropsItsClientsDatagramsBothWaysAndTheOthersPassAndItCountsEachAddresssBytes()
    {
        var clock = new ManualClock();
        using var server = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 1 << 20 };
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var relay = new UdpRelay((IPEndPoint)server.LocalEndPoint!, clock: clock, seed: 5);
        (IPAddress cut, IPAddress other) = (IPAddress.Parse("127.0.0.21"), IPAddress.Parse("127.0.0.22"));
        Socket Client(IPAddress at)
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 1 << 20 };
            client.Bind(new IPEndPoint(at, 0));
            client.Connect(new IPEndPoint(IPAddress.Loopback, relay.Port));
            return client;
        }
        using Socket before = Client(cut), passing = Client(other);
        // Tuple elements are evaluated left to right, so the answers are sent before Drain counts
        // them.
        Assert.Equal((20, 20), (Exchange(server, before, 20, answer: true), Drain(before)));
        // One more datagram, read by hand, shows the endpoint at which the server sees this
        // client. It must be learnt now, as nothing from the client arrives during the cut.
        before.Send(BitConverter.GetBytes(0));
        EndPoint beforeAtRelay = new IPEndPoint(IPAddress.Any, 0);
        server.ReceiveFrom(new byte[64], ref beforeAtRelay);

        relay.Cut(cut, TimeSpan.FromSeconds(20));
        // Its known client, and one it opens during the cut, reach nothing; the server's answers do not reach it; the other address passes.
        using Socket during = Client(cut);
        Assert.Equal(0, Exchange(server, before, 20, answer: false) + Exchange(server, during, 20, answer: false));
        Assert.Equal(20, Exchange(server, passing, 20, answer: true));
        Assert.Equal(20, Drain(passing));
        server.SendTo(BitConverter.GetBytes(1), beforeAtRelay);
        Assert.Equal(0, Drain(before));

        clock.Advance(TimeSpan.FromSeconds(20));
        // These 20 bring the cut address to 20 + 1 + 20 + 20 + 20 = 81 datagrams sent, and to 20 +
        // 1 + 20 = 41 addressed to it, the dropped one included.
        Assert.Equal((20, 20), (Exchange(server, during, 20, answer: true), Drain(during)));
        // Counted as they come, cut or not: 81 datagrams of 4 bytes from the address, 41 to it.
        Assert.Equal(new ClientTraffic(81 * 4, 41 * 4), relay.TrafficOf(cut));
        Assert.Equal(new ClientTraffic(80, 80), relay.TrafficOf(other));
    }

    [Fact]
    public async Task ThroughTheRelayAPlayerCutForThirtySecondsComesBackWithItsObjectsAndSeatAndOneCutPastItsTimeToLiveIsGoneForGood()
    {
        // The server's clock moves only when the test moves it, so its request allowance would never come back: it is made large.
        await using RunningServer running = await RunningServer.Start(o => o with { RoomTimeout = LinkTimeout, Rooms = o.Rooms with { RequestBurst = 1_000_000 } });
        ManualClock clock = running.Clock;
        using var net = RoomGames.Udp(running.Server.RoomPort);
        using var relays = new UdpRelays(running.Server.RoomPort, clock);
        GameContext[] room = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(n => net.Join(n, network: relays.For(n, LinkTimeout))).ToArray();
        (GameContext ann, GameContext cid, GameContext dee) = (room[0], room[2], room[3]);
        foreach (GameContext game in room) game.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity);
        ann.Rooms.Spawn("Ball", Vector3.One, Quaternion.Identity)!.Call("Hello", RemoteTarget.AllBuffered, "Ann", 1);
        NetworkObject deeToken = dee.Rooms.Objects.Values.Single(o => o.IsMine);
        deeToken.Call("Hello", RemoteTarget.AllBuffered, "Dee", 1);
        // Leaves out Dee, the caller, so Dee's journal after the rejoin must show call 1 and not
        // this one.
        deeToken.Call("Hello", RemoteTarget.OthersBuffered, "Dee", 2);
        net.Until(() => room.All(g => g.Rooms.Objects.Count == 5 && g.Rooms.Room!.PlayerCount == 4), "every copy everywhere");
        int deeNumber = dee.Rooms.LocalPlayer!.ActorId, cidNumber = cid.Rooms.LocalPlayer!.ActorId;
        GameContext[] others = [room[0], room[1], room[2]];

        // Dee's network is cut for 30 s: the connection times out at both ends and Dee drops its copies; a try
        // during the cut gets no answer; the first try after it brings Dee back to seat 4 with its objects.
        relays[dee.Rooms.NickName].Cut(TimeSpan.FromSeconds(30));
        net.Until(() => dee.Rooms.LastDisconnectCause == DisconnectCause.ClientTimeout, "Dee's connection timing out");
        net.Until(() => others.All(g => g.Rooms.Room!.Find(deeNumber)!.IsInactive), "the others holding Dee as inactive");
        Assert.Empty(dee.Rooms.Objects);
        net.Journal(dee).Clear();
        // Ten of the thirty seconds pass, so the next try falls inside the cut; the 20 added after
        // it complete the thirty.
        clock.Advance(TimeSpan.FromSeconds(10));
        dee.Rooms.ReconnectAndRejoin();
        // An unanswered attempt has its own cause, distinct from the ClientTimeout of an
        // established connection, so this wait cannot be met by the earlier drop.
        net.Until(() => dee.Rooms.LastDisconnectCause == DisconnectCause.ServerUnreachable, "Dee's try during the cut failing");
        clock.Advance(TimeSpan.FromSeconds(20));
        dee.Rooms.ReconnectAndRejoin();
        net.Until(() => dee.Rooms.InRoom && dee.Rooms.Objects.Count == 5 && others.All(g => !g.Rooms.Room!.Find(deeNumber)!.IsInactive), "Dee back");
        Assert.Equal(deeNumber, dee.Rooms.LocalPlayer!.ActorId);
        Assert.Equal(4, dee.Rooms.LocalPlayer.Seat);
        Assert.Equal(deeToken.Id, Assert.Single(dee.Rooms.Objects.Values, o => o.IsMine).Id);
        Assert.Equal(ann.Rooms.Objects.Keys.Order(), dee.Rooms.Objects.Keys.Order());
        // Calls of different senders come in no common order.
        Assert.Equal(["Ann.Ball Hello Ann 1", "Dee.Token Hello Dee 1"], net.Journal(dee).Order());

        // Cid's is cut for 70 s: at the end of its 60 s time-to-live, Cid and its token are gone on every other client.
        GameContext[] stayers = [room[0], room[1], room[3]];
        relays[cid.Rooms.NickName].Cut(TimeSpan.FromSeconds(70));
        // Cid must be held as inactive before the clock moves, so that the 61 seconds cover the
        // whole time-to-live.
        net.Until(() => stayers.All(g => g.Rooms.Room!.Find(cidNumber)?.IsInactive == true), "the others holding Cid as inactive");
        clock.Advance(TimeSpan.FromSeconds(61));
        net.Until(() => stayers.All(g => g.Rooms.Room!.Find(cidNumber) is null && g.Rooms.Objects.Count == 4), "Cid gone for good everywhere");
        Assert.All(stayers, g => Assert.DoesNotContain(g.Rooms.Objects.Values, o => o.OwnerActor == cidNumber));
        net.Until(() => cid.Rooms.LastDisconnectCause == DisconnectCause.ClientTimeout, "Cid's connection timing out");
        // 61 + 10 = 71 seconds, past the 70 of the cut, so this try can reach the server and its
        // failure is a refusal rather than silence.
        clock.Advance(TimeSpan.FromSeconds(10));
        cid.Rooms.ReconnectAndRejoin();
        net.Until(() => !cid.Rooms.CanRejoin, "Cid's rejoin refused");
        Assert.False(cid.Rooms.InRoom);
        output.WriteLine(relays.Counts());
    }

    [Fact]
    public async Task ThroughTheRelayARoomOfFourUnderLossAndDelayKeepsEveryReliableCallInOrder()
    {
        const int CallsEach = 100;
        await using RunningServer running = await RunningServer.Start(o => o with { Rooms = o.Rooms with { RequestBurst = 1_000_000 } });
        using var net = RoomGames.Udp(running.Server.RoomPort);
        // The relays run on the system clock here, since their delays have to pass by themselves
        // while frames run.
        using var relays = new UdpRelays(running.Server.RoomPort, TimeProvider.System);
        var faults = new NetworkFaults { Loss = 0.1, Delay = TimeSpan.FromMilliseconds(100), Jitter = TimeSpan.FromMilliseconds(50) };
        GameContext[] room = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(n => net.Join(n, network: relays.For(n, TimeSpan.FromSeconds(5), faults))).ToArray();
        NetworkObject[] tokens = room.Select(g => g.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!).ToArray();
        net.Until(() => room.All(g => g.Rooms.Objects.Count == 4), "every token everywhere");
        for (int n = 1; n <= CallsEach; n++)
        {
            // Each player moves to another token every round: Ann (p = 0) calls on Bob's at n = 1,
            // Cid's at n = 2 and her own at n = 4. Order is thus checked across objects, not just
            // within one.
            for (int p = 0; p < room.Length; p++) room[p].Rooms.Objects[tokens[(p + n) % 4].Id].Call("Hello", RemoteTarget.Others, room[p].Rooms.NickName, n);
            net.Frame();
        }
        net.Until(() => room.All(g => net.Journal(g).Count == 3 * CallsEach), "every call delivered");
        foreach (GameContext game in room)
        {
            List<string> journal = net.Journal(game);
            // An entry reads like "Ann.Ball Hello Ann 1", so word 2 is the sender and word 3 the
            // number. Comparing with 1 to 100 catches a lost, repeated or swapped call, while
            // different senders may interleave freely.
            foreach (GameContext sender in room.Where(s => s != game))
                Assert.Equal(Enumerable.Range(1, CallsEach), journal.Select(j => j.Split(' ')).Where(w => w[2] == sender.Rooms.NickName).Select(w => int.Parse(w[3])));
            output.WriteLine($"{game.Rooms.NickName} received {journal.Count} calls, each sender's {CallsEach} in the order sent");
        }
        output.WriteLine(relays.Counts());
    }

    /// <summary>Sends count datagrams from the client, numbered; returns how many reached the server (which answers each when told to).</summary>
    private static int Exchange(Socket server, Socket client, int count, bool answer)
    {
        for (int i = 0; i < count; i++)
        {
            client.Send(BitConverter.GetBytes(i));
            // A short pause after each 20th datagram (i = 19, 39 and so on) gives the relay time
            // to forward the burst.
            if (i % 20 == 19) Thread.Sleep(2);
        }
        int received = 0;
        byte[] buffer = new byte[64];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        // Nothing marks the last datagram, so 300 ms of silence ends the count, and a result of
        // zero takes that long. Duplicates count too.
        while (server.Poll(TimeSpan.FromMilliseconds(300), SelectMode.SelectRead))
        {
            int length = server.ReceiveFrom(buffer, ref from);
            received++;
            // The datagram came from the relay's endpoint, so answering it sends the reply back
            // through the relay.
            if (answer) server.SendTo(buffer.AsSpan(0, length), from);
        }
        return received;
    }

    /// <summary>
    /// Counts what is queued or still arriving until 300 ms pass without a datagram; the contents
    /// are not looked at.
    /// </summary>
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
