/*
 * Drives an in-memory room network by hand: nothing moves until a test advances the virtual clock
 * and polls both ends. Tick moves the clock one step and polls the server, Run adds the poll of
 * one client link, and Connected runs until the client recorder has seen the connection. What
 * arrives is kept as plain numbers in ServerEvents and ClientEvents, which the tests then compare.
 * A test must go through Connected before it sends, because the server's peer number exists only
 * from then on. xUnit builds a new instance for each test case, so clock, network and recorders
 * start fresh.
 */
using Golf.Platform.Online;

namespace Golf.Platform.Tests.Online;

/// <summary>
/// The in-memory room transport on a bad network, on a virtual clock: each channel keeps its promise through loss,
/// delay, jitter, reordering and duplication, and a cut connection ends at both ends after the time-out.
/// </summary>
public sealed class MemoryRoomNetworkTests
{
    /// <summary>
    /// Far shorter than the 50 ms jitter, so messages sent one step apart can overtake one another.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(5);

    private static readonly NetworkFaults Bad = new()
    {
        Loss = 0.2, Delay = TimeSpan.FromMilliseconds(100), Jitter = TimeSpan.FromMilliseconds(50), Reorder = 0.1, Duplicate = 0.1,
    };

    private readonly ManualClock _clock = new();
    private readonly ServerEvents _server = new();
    private readonly ClientEvents _client = new();
    private readonly MemoryRoomNetwork _network;

    /// <summary>
    /// The fixed seed makes the faults repeat from run to run, which is why counts can be held to
    /// ranges. The cut tests choose their times around this two-second time-out.
    /// </summary>
    public MemoryRoomNetworkTests() => _network = new MemoryRoomNetwork(_clock, seed: 7) { Timeout = TimeSpan.FromSeconds(2) };

    [Theory]
    [InlineData(RoomChannel.Reliable)]
    [InlineData(RoomChannel.Sequenced)]
    [InlineData(RoomChannel.Unreliable)]
    public void EachChannelKeepsItsPromiseBothWaysOnABadNetwork(RoomChannel channel)
    {
        MemoryRoomMachine machine = _network.Machine("ann");
        machine.Faults = Bad;
        IRoomClientLink link = Connected(machine);
        for (int i = 0; i < 1000; i++)
        {
            // The same numbers go both ways, so one loop can judge both recorders. Four bytes is
            // the length the recorders accept.
            link.Send(BitConverter.GetBytes(i), channel);
            _network.Server.Send(_server.Peers[0], BitConverter.GetBytes(i), channel);
            Run(link, Step);
        }
        // Gives delayed and resent messages time to land before counting.
        Run(link, TimeSpan.FromSeconds(2));
        foreach (List<int> received in new[] { _server.Received, _client.Received })
        {
            // Compares neighbours: 1, 3, 2 gives one pair out of order, and a repeat such as 3, 3
            // counts as well.
            int outOfOrder = received.Zip(received.Skip(1)).Count(p => p.Second <= p.First);
            int missing = 1000 - received.Distinct().Count(), twice = received.Count - received.Distinct().Count();
            switch (channel)
            {
                case RoomChannel.Reliable:
                    Assert.Equal(Enumerable.Range(0, 1000), received);
                    break;
                case RoomChannel.Sequenced:
                    // Only newer than what came: nothing twice, nothing out of order, the lost and the overtaken missing.
                    Assert.Equal((0, 0), (outOfOrder, twice));
                    // Wider than for the unreliable channel, since overtaken messages are missing
                    // on top of the lost ones.
                    Assert.InRange(missing, 150, 950);
                    break;
                default:
                    // A loss of 0.2 makes about 200 of 1000 go missing.
                    Assert.InRange(missing, 150, 250);
                    Assert.InRange(twice, 40, 120);
                    Assert.InRange(outOfOrder, 50, 600);
                    break;
            }
        }
    }

    [Fact]
    public void AReliableMessageArrivesAfterACutShorterThanTheTimeout()
    {
        MemoryRoomMachine machine = _network.Machine("ann");
        IRoomClientLink link = Connected(machine);
        machine.Cut(TimeSpan.FromSeconds(1.5));
        link.Send(BitConverter.GetBytes(1), RoomChannel.Reliable);
        link.Send(BitConverter.GetBytes(2), RoomChannel.Unreliable);
        // Stops 0.1 s before the cut ends; the next 0.5 s runs past it, to 1.9 s, still under the
        // time-out.
        Run(link, TimeSpan.FromSeconds(1.4));
        Assert.Empty(_server.Received);
        Run(link, TimeSpan.FromSeconds(0.5));
        // The unreliable 2 was sent into the cut too and is gone for good, so the list holds
        // exactly the reliable 1.
        Assert.Equal([1], _server.Received);
        Assert.Empty(_server.Left);
        Assert.Null(_client.Closed);
    }

    [Fact]
    public void ACutLongerThanTheTimeoutEndsTheConnectionAtBothEndsAndNoConnectionOpensUntilItEnds()
    {
        MemoryRoomMachine ann = _network.Machine("ann"), bob = _network.Machine("bob");
        IRoomClientLink annLink = Connected(ann);
        ann.Cut(TimeSpan.FromSeconds(10));
        Run(annLink, TimeSpan.FromSeconds(1.9));
        Assert.Null(_client.Closed);
        Run(annLink, TimeSpan.FromSeconds(0.2));
        Assert.Equal(LinkCloseCause.TimedOut, _client.Closed);
        // Has to come before bob connects, which adds a second peer that never leaves.
        Assert.Equal(_server.Peers, _server.Left);

        // A connection asked for during the cut gets no answer; one from another machine is not touched.
        var again = new ClientEvents();
        IRoomClientLink retry = ann.Connect([1]);
        var other = new ClientEvents();
        IRoomClientLink bobLink = bob.Connect([2]);
        // 500 steps are 2.5 s, longer than the time-out but well inside the ten-second cut. Run is
        // not used, as it would report to _client instead of these two recorders.
        for (int i = 0; i < 500; i++)
        {
            Tick();
            retry.Poll(again);
            bobLink.Poll(other);
        }
        Assert.Equal(LinkCloseCause.Unreachable, again.Closed);
        Assert.True(other.Connected);
        Assert.Null(other.Closed);
    }

    [Fact]
    public void ASeededNetworkLosesTheSameMessagesEveryTime()
    {
        List<int> Run(int seed)
        {
            var clock = new ManualClock();
            var network = new MemoryRoomNetwork(clock, seed);
            MemoryRoomMachine machine = network.Machine("ann");
            machine.Faults = Bad;
            var server = new ServerEvents();
            IRoomClientLink link = machine.Connect([0]);
            var client = new ClientEvents();
            for (int i = 0; i < 300; i++)
            {
                if (client.Connected) link.Send(BitConverter.GetBytes(i), RoomChannel.Unreliable);
                clock.Advance(Step);
                network.Server.Poll(server);
                link.Poll(client);
            }
            return server.Received;
        }
        Assert.Equal(Run(3), Run(3));
        // Without this, a network that ignored its seed would pass the line above.
        Assert.NotEqual(Run(3), Run(4));
    }

    private IRoomClientLink Connected(MemoryRoomMachine machine)
    {
        IRoomClientLink link = machine.Connect([0]);
        // Gives up after 1000 steps, 5 s of virtual time, so a failed connection ends in the
        // assertion and not in an endless loop. Connected is never set back, so a second call in
        // one test would return at once.
        for (int i = 0; i < 1000 && !_client.Connected; i++) Run(link, Step);
        Assert.True(_client.Connected);
        return link;
    }

    private void Run(IRoomClientLink link, TimeSpan time)
    {
        // Rounds up to whole steps: 12 ms runs three steps, 15 ms.
        for (TimeSpan run = TimeSpan.Zero; run < time; run += Step)
        {
            Tick();
            link.Poll(_client);
        }
    }

    private void Tick()
    {
        _clock.Advance(Step);
        _network.Server.Poll(_server);
    }

    private sealed class ServerEvents : IRoomServerLinkEvents
    {
        public List<int> Peers { get; } = new();

        public List<int> Left { get; } = new();

        public List<int> Received { get; } = new();

        /// <summary>
        /// Null lets the client in.
        /// </summary>
        public byte[]? Admit(string address, ReadOnlySpan<byte> hello) => null;

        public void Connected(int peer, string address, ReadOnlySpan<byte> hello) => Peers.Add(peer);

        /// <summary>
        /// Implemented explicitly because the list already has the name Received.
        /// </summary>
        void IRoomServerLinkEvents.Received(int peer, ReadOnlySpan<byte> message, RoomChannel channel)
        {
            if (message.Length == 4) Received.Add(BitConverter.ToInt32(message));
        }

        public void Disconnected(int peer) => Left.Add(peer);
    }

    private sealed class ClientEvents : IRoomClientLinkEvents
    {
        public bool Connected { get; private set; }

        public LinkCloseCause? Closed { get; private set; }

        public List<int> Received { get; } = new();

        void IRoomClientLinkEvents.Connected() => Connected = true;

        void IRoomClientLinkEvents.Received(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            if (message.Length == 4) Received.Add(BitConverter.ToInt32(message));
        }

        public void Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason) => Closed = cause;
    }
}
