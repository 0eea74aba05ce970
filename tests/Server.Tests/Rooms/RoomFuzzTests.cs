/*
 * Seats four friends in a room, records their events and then sends a seeded stream of bad packets
 * at the server. About a quarter leave a bare socket as Garbage; the rest go through connected
 * Hostile peers, as random bytes or as Corpus messages altered by Mutate, with a mutated
 * connection request now and then. The loop pauses at intervals to let the server's message
 * counter catch up. Afterwards the friends' events are compared before anything new is asked of
 * the room, and the heap is measured again once the peers are disposed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Random and mutated packets thrown at a running server over loopback UDP, from connected peers, from bare
/// sockets and in connection requests, while a room of four plays on it: the room goes on as if nothing happened
/// and the process's memory stays bounded. They run alone, so that the memory they measure is theirs.
/// </summary>
[CollectionDefinition(nameof(RoomFuzzTests), DisableParallelization = true)]
[Collection(nameof(RoomFuzzTests))]
public sealed class RoomFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// These peers fill the first eight places of the list, and only they are drawn as senders; the
    /// connection probes added behind them are just polled and disposed.
    /// </summary>
    private const int HostilePeers = 8;

    private static readonly RoomOptions Friends = new() { MaxPlayers = 4, PlayerTtlMs = 60_000 };

    [Fact]
    public Task FiftyThousandBadPacketsLeaveTheRoomOfFourPlaying() => Fuzz(50_000, seed: 1);

    /// <summary>
    /// Twenty times the packets under the same fixed memory bound, so a much smaller leak per
    /// packet shows.
    /// </summary>
    [Fact]
    [Trait("Category", "slow")]
    public Task AMillionBadPacketsLeaveTheRoomOfFourPlaying() => Fuzz(1_000_000, seed: 2);

    private async Task Fuzz(int packets, int seed)
    {
        // The limits that close a misbehaving peer are raised, so that the bad packets reach the decoder rather than a closed door.
        await using RunningServer server = await RunningServer.Start(o => o with
        {
            Rooms = new RoomServerOptions { RequestBurst = 1_000_000, RequestsPerSecond = 1_000_000, StrikesBeforeClose = 1_000_000 },
        });
        int port = server.Server.RoomPort;
        using RoomHarness net = RoomHarness.Udp(port);
        TestRoomClient[] friends = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(n => net.Add(n)).ToArray();
        foreach (TestRoomClient friend in friends)
        {
            friend.Client.Connect();
            net.Until(() => friend.Client.IsConnected, "connected");
            friend.Client.JoinOrCreateRoom("Friday golf", Friends);
            net.Until(() => friend.Client.InRoom, "in the room");
        }
        net.Until(() => friends.All(f => f.Client.Room!.PlayerCount == 4), "the room of four");
        // Taken once all four see a full room, so that late join events do not look like an effect
        // of the flood.
        string[] before = friends.Select(f => string.Join(",", f.Events)).ToArray();

        var random = new Random(seed);
        var network = new UdpRoomNetwork("127.0.0.1", port, TimeSpan.FromSeconds(5));
        var hostile = new List<Hostile>();
        for (int i = 0; i < HostilePeers; i++) hostile.Add(new Hostile(network, i));
        using var bare = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var target = new IPEndPoint(IPAddress.Loopback, port);
        byte[][] corpus = Corpus();
        // Measured after the peers and the corpus exist, so that their memory is not counted as
        // growth.
        long managedBefore = ManagedHeap();
        var clock = Stopwatch.StartNew();
        long sentReliable = 0, inBefore = server.Server.RoomStatus.MessagesIn;
        int helloConnects = 0;

        for (int sent = 0; sent < packets; sent++)
        {
            int pick = random.Next(100);
            if (pick < 25)
            {
                bare.Send(Garbage(random, corpus), target);
                continue;
            }
            // Reached only when the packet was not a bare one, so about three in four of the
            // multiples of 5000 make a probe: some 7 or 8 in a run of 50,000.
            if (sent % 5000 == 0)
            {
                // A connection request with a mutated payload, answered (or not) while the flood goes on.
                IRoomClientLink probe = network.Connect(Mutate(random, HelloCorpus(random)));
                hostile.Add(new Hostile(probe));
                helloConnects++;
            }
            Hostile from = hostile[random.Next(HostilePeers)];
            // A quarter are pure random bytes, from empty up to 199 bytes over the client message
            // limit; the others start from a well-formed request.
            byte[] payload = random.Next(4) == 0 ? RandomBytes(random, random.Next(RoomLimits.MaxClientMessageBytes + 200)) : Mutate(random, corpus[random.Next(corpus.Length)]);
            RoomChannel channel = random.Next(20) == 0 ? (RoomChannel)random.Next(1, 3) : RoomChannel.Reliable;
            if (!from.Send(payload, channel)) continue;
            if (channel == RoomChannel.Reliable) sentReliable++;
            if (sent % 2000 == 0)
            {
                // Keeps pace with the server, so that the queues of the senders' own side stay small.
                foreach (Hostile h in hostile) h.Poll();
                net.Settle(1);
                DateTime wait = DateTime.UtcNow.AddSeconds(10);
                // Waits until nine tenths of the reliable messages, less 4000, have been read:
                // after 20,000 sent, that is 14,000. The slack allows for messages lost with a
                // closed link, and early in the run it means no wait at all. The deadline lets the
                // flood go on if the count never gets there.
                while (server.Server.RoomStatus.MessagesIn - inBefore < sentReliable * 9 / 10 - 4000 && DateTime.UtcNow < wait)
                {
                    foreach (Hostile h in hostile) h.Poll();
                    Thread.Sleep(1);
                }
            }
        }
        foreach (Hostile h in hostile) h.Poll();
        net.Settle(50);
        clock.Stop();

        // The room of four plays on: nothing reached it, and it still answers.
        Assert.Equal(before, friends.Select(f => string.Join(",", f.Events)).ToArray());
        // Cid makes himself master, which adds an event for every friend, so this must follow the
        // comparison above.
        friends[2].Client.SetMasterClient(friends[2].Client.LocalPlayer!);
        net.Until(() => friends.All(f => f.Last == "Master Cid"), "the room answering after the flood");
        Assert.All(friends, f => Assert.Equal("Ann:1 Bob:2 Cid:3 Dee:4", f.Seats));
        TestRoomClient late = net.Add("Late");
        late.Client.Connect();
        net.Until(() => late.Client.IsConnected, "a new game served after the flood");

        // Disposed before the heap is measured, so that the links' own buffers do not count as
        // growth.
        foreach (Hostile h in hostile) h.Dispose();
        long managedAfter = ManagedHeap();
        RoomStatus status = server.Server.RoomStatus;
        using var process = Process.GetCurrentProcess();
        output.WriteLine($"{packets} packets in {clock.Elapsed.TotalSeconds:F1} s ({packets / clock.Elapsed.TotalSeconds:F0}/s), {helloConnects} mutated connection requests; "
            + $"server: {status.MessagesIn} messages read, {status.Dropped} dropped, {status.Refusals} refused, {status.RoomsMade} rooms made, {status.Rooms} held, "
            + $"{status.ConnectionsRefused} connections refused; managed memory {managedBefore / 1e6:F1} MB before, {managedAfter / 1e6:F1} MB after; "
            + $"peak working set {process.PeakWorkingSet64 / 1e6:F0} MB");
        // Guards against an empty success: if most packets were lost on the way, the other checks
        // would prove little. For 50,000 packets the floor is 16,666.
        Assert.True(status.MessagesIn > packets / 3, $"only {status.MessagesIn} of the packets reached the room server");
        // The bound does not grow with the run: it allows 1,280 bytes a packet over 50,000
        // packets, but only 64 over a million.
        Assert.True(managedAfter - managedBefore < 64_000_000, $"managed memory grew by {(managedAfter - managedBefore) / 1e6:F1} MB");
        // Every game here is on one address, on a clock that stands still: the address's allowance of rooms, the friends' included, is all that was made.
        Assert.InRange(status.RoomsMade, 1, new RoomServerOptions().CreateBurst);
    }

    /// <summary>
    /// Objects with finalizers outlive the first collection, so a second one follows once the
    /// finalizers have run. The size reported is that of the latest collection, which makes the
    /// figure current.
    /// </summary>
    private static long ManagedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetGCMemoryInfo().HeapSizeBytes;
    }

    /// <summary>Well-formed requests of every kind, the friends' room among the names, to be mutated.</summary>
    private static byte[][] Corpus()
    {
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        RoomMessage[] messages =
        [
            new JoinLobbyMessage(),
            new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Friends, "Ann"),
            new JoinRoomMessage(JoinMode.JoinOrCreate, "x", new RoomOptions { MaxPlayers = 16, PlayerTtlMs = RoomLimits.MaxPlayerTtlMs }, "Spectator"),
            new JoinRoomMessage(JoinMode.JoinRandom, "", Friends, "Bob"),
            new JoinRoomMessage(JoinMode.Create, "", Friends, "Cid"),
            new JoinRoomMessage(JoinMode.Create, new string('é', RoomLimits.MaxRoomNameChars), Friends, new string('n', RoomLimits.MaxNickNameChars)),
            new LeaveRoomMessage(true), new LeaveRoomMessage(false),
            new SetMasterMessage(1), new SetMasterMessage(3), new SetMasterMessage(-1),
            new SetRoomOpenMessage(false), new SetRoomOpenMessage(true),
        ];
        // All messages share one writer, so each encoding is copied out before the next is
        // written.
        return messages.Select(m => RoomCodec.Encode(writer, m).ToArray()).ToArray();
    }

    private static byte[] HelloCorpus(Random random)
    {
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        return RoomCodec.EncodeHello(writer, new HelloMessage((ushort)random.Next(3), "1", "fuzz", "Fuzz")).ToArray();
    }

    private static byte[] Mutate(Random random, byte[] original)
    {
        byte[] bytes = original.ToArray();
        switch (random.Next(6))
        {
            case 0:
                for (int i = random.Next(1, 4); i > 0 && bytes.Length > 0; i--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
            // The upper bound is exclusive, hence the + 1: the cut can leave nothing, or the whole
            // message.
            case 1: return bytes[..random.Next(bytes.Length + 1)];
            case 2: return [.. bytes, .. RandomBytes(random, random.Next(1, 64))];
            // The first byte is kept and both written bytes stay inside: with 5 bytes, the
            // position is 1 to 3 and the last write lands on 4 at most. Messages of three bytes or
            // fewer go out unchanged.
            case 3:
                // A length or count field made huge.
                if (bytes.Length > 3) { int at = random.Next(1, bytes.Length - 1); bytes[at] = 0xFF; bytes[at + 1] = 0xFF; }
                return bytes;
            // Needs at least one byte in the original, unlike the cases above.
            case 4:
                bytes[0] = (byte)random.Next(256);
                return bytes;
            default:
                // Invalid UTF-8 and control characters in the strings.
                for (int i = 0; i < bytes.Length; i++) if (random.Next(8) == 0) bytes[i] = random.Next(2) == 0 ? (byte)0xC0 : (byte)random.Next(32);
                return bytes;
        }
    }

    /// <summary>
    /// One in three is a well-formed request behind an extra byte of 0 to 31, the others 1 to 1399
    /// random bytes. Neither is ever empty, so the first byte can then be overwritten, which
    /// happens half the time.
    /// </summary>
    private static byte[] Garbage(Random random, byte[][] corpus)
    {
        byte[] bytes = random.Next(3) == 0 ? [.. new byte[] { (byte)random.Next(32) }, .. corpus[random.Next(corpus.Length)]] : RandomBytes(random, random.Next(1, 1400));
        if (random.Next(2) == 0) bytes[0] = (byte)random.Next(24);
        return bytes;
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>A connected hostile peer that reconnects whenever the server closes it.</summary>
    private sealed class Hostile : IRoomClientLinkEvents, IDisposable
    {
        /// <summary>
        /// Null for a probe, which is therefore never reconnected.
        /// </summary>
        private readonly UdpRoomNetwork? _network;
        private readonly int _number;
        private IRoomClientLink _link;
        private bool _open;

        public Hostile(UdpRoomNetwork network, int number)
        {
            _network = network;
            _number = number;
            _link = Connect();
            DateTime wait = DateTime.UtcNow.AddSeconds(10);
            while (!_open && DateTime.UtcNow < wait)
            {
                _link.Poll(this);
                Thread.Sleep(1);
            }
            Assert.True(_open, "a hostile peer could not connect");
        }

        public Hostile(IRoomClientLink probe) => _link = probe;

        public bool Send(byte[] payload, RoomChannel channel)
        {
            if (!_open) return false;
            _link.Send(payload, channel);
            return true;
        }

        public void Poll()
        {
            _link.Poll(this);
            if (!_open && _network is not null && _closed)
            {
                // The flag is cleared along with the old link, so that the new one is not replaced
                // on the next poll while it is still connecting.
                _link.Dispose();
                _closed = false;
                _link = Connect();
            }
        }

        /// <summary>
        /// Not the opposite of _open: a link still connecting is neither open nor closed, and Poll
        /// must leave it alone until it is one of them.
        /// </summary>
        private bool _closed;

        private IRoomClientLink Connect() =>
            _network!.Connect(RoomCodec.EncodeHello(new PacketWriter(RoomLimits.MaxClientMessageBytes), new HelloMessage(RoomLimits.ProtocolVersion, "1", $"hostile{_number}", $"H{_number}")));

        void IRoomClientLinkEvents.Connected() => _open = true;

        /// <summary>
        /// Whatever the server sends back during the flood must itself decode; a null result fails
        /// the test.
        /// </summary>
        void IRoomClientLinkEvents.Received(ReadOnlySpan<byte> message, RoomChannel channel) =>
            Assert.NotNull(RoomCodec.DecodeFromServer(message, out _));

        /// <summary>
        /// Only records the state, since this is called from within the link's own Poll; the link
        /// is replaced after that returns.
        /// </summary>
        void IRoomClientLinkEvents.Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason)
        {
            _open = false;
            _closed = true;
        }

        public void Dispose() => _link.Dispose();
    }
}
