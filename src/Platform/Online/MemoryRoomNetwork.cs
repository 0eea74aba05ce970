namespace Golf.Platform.Online;

/// <summary>
/// A room transport in memory, for fast tests: one server end (<see cref="Server"/>) and any number of client
/// connections from players' machines (<see cref="Machine"/>), each with its own address and a faulty path each
/// way. Without faults nothing is lost, delayed or reordered: everything sent waits until the receiving end polls,
/// so a test that polls the server and its clients in turn is deterministic. With faults, each message is due at a
/// time of the network's clock (the test's virtual clock) and every chance is drawn from a seeded random source,
/// so a test still runs the same every time. The channels keep the promises of the UDP transport: the reliable one
/// sends again what was lost and delivers in order, once; the sequenced one delivers only what is newer than what
/// came before; the unreliable one delivers what the path lets through. A connection whose path has been cut for
/// <see cref="Timeout"/> ends at both ends, as a silent UDP peer does.
/// </summary>
public sealed class MemoryRoomNetwork : IRoomNetwork
{
    private readonly object _lock = new();
    private readonly TimeProvider _clock;
    private readonly Random _seeds;
    private readonly TimedQueue<Action<IRoomServerLinkEvents>> _toServer = new();
    private readonly Dictionary<int, ClientEnd> _open = new();
    private readonly List<ClientEnd> _watched = new();
    private readonly Dictionary<string, MemoryRoomMachine> _machines = new();
    private int _nextPeer = 1;

    /// <summary>A network on clock (the system's when null) whose chances come from seed; its server end is <see cref="Server"/>.</summary>
    public MemoryRoomNetwork(TimeProvider? clock = null, int seed = 1)
    {
        _clock = clock ?? TimeProvider.System;
        _seeds = new Random(seed);
        Server = new ServerEnd(this);
    }

    /// <summary>The server's end, to hand to the room server.</summary>
    public IRoomServerLink Server { get; }

    /// <summary>The address of the machine that <see cref="Connect"/> connects from.</summary>
    public string ClientAddress { get; init; } = "memory";

    /// <summary>How long a connection's path may be cut before both ends give the connection up (and a connection request gets no answer).</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The machine of this address (made on first use): its connections share its paths, its faults and its cuts.</summary>
    public MemoryRoomMachine Machine(string address)
    {
        lock (_lock)
        {
            if (!_machines.TryGetValue(address, out MemoryRoomMachine? machine))
                _machines[address] = machine = new MemoryRoomMachine(this, address, new FaultyPath(new Random(_seeds.Next())), new FaultyPath(new Random(_seeds.Next())));
            return machine;
        }
    }

    /// <inheritdoc/>
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello) => Machine(ClientAddress).Connect(hello);

    internal DateTimeOffset Now => _clock.GetUtcNow();

    internal IRoomClientLink Open(MemoryRoomMachine machine, ReadOnlySpan<byte> hello)
    {
        var client = new ClientEnd(this, machine, Now);
        byte[] payload = hello.ToArray();
        lock (_lock) _watched.Add(client);
        foreach (DateTimeOffset at in Arrivals(machine.ToServer, RoomChannel.Reliable, ref client.UpReliable))
            _toServer.Add(at, events => Admit(events, client, payload));
        return client;
    }

    /// <summary>
    /// When the copies of a message sent now on channel over path arrive. The reliable channel sends again about
    /// every round trip until one gets through, no earlier than the message before it; it gives up after the time-out.
    /// </summary>
    private IEnumerable<DateTimeOffset> Arrivals(FaultyPath path, RoomChannel channel, ref DateTimeOffset lastReliable)
    {
        DateTimeOffset now = Now;
        if (channel != RoomChannel.Reliable) return path.Fates(now).Select(delay => now + delay).ToArray();
        TimeSpan resend = path.Faults.RoundTrip;
        for (DateTimeOffset tried = now; tried - now <= Timeout; tried += resend)
        {
            if (path.Fates(tried) is not { Length: > 0 } fates) continue;
            DateTimeOffset arrival = tried + fates.Min();
            if (arrival < lastReliable) arrival = lastReliable;
            lastReliable = arrival;
            return [arrival];
        }
        return [];
    }

    private void Admit(IRoomServerLinkEvents events, ClientEnd client, byte[] hello)
    {
        if (client.ClosedByClient || client.Ending) return;
        if (events.Admit(client.Machine.Address, hello) is { } refusal)
        {
            client.SendDown(RoomChannel.Reliable, handler => handler.Disconnected(LinkCloseCause.Refused, refusal), ends: true);
            return;
        }
        int peer;
        lock (_lock)
        {
            peer = _nextPeer++;
            _open[peer] = client;
        }
        client.Peer = peer;
        client.SendDown(RoomChannel.Reliable, handler =>
        {
            client.Connected = true;
            handler.Connected();
        }, ends: false);
        events.Connected(peer, client.Machine.Address, hello);
    }

    /// <summary>The server no longer holds client's connection; it hears so at its next poll.</summary>
    private void EndAtServer(ClientEnd client)
    {
        lock (_lock)
        {
            if (!_open.Remove(client.Peer)) return;
        }
        int peer = client.Peer;
        _toServer.Add(Now, events => events.Disconnected(peer));
    }

    /// <summary>Ends, at both ends, the connections whose path has been cut for the time-out, and the requests that got no answer in it.</summary>
    private void WatchTimeouts()
    {
        DateTimeOffset now = Now;
        ClientEnd[] watched;
        lock (_lock) watched = _watched.ToArray();
        foreach (ClientEnd client in watched)
        {
            TimeSpan cut = client.Machine.CutFor(now);
            if (!client.Ending && !client.Connected && now - client.OpenedAt >= Timeout)
                client.EndHere(LinkCloseCause.Unreachable);
            else if (!client.Ending && client.Connected && cut >= Timeout)
                client.EndHere(LinkCloseCause.TimedOut);
            if (cut >= Timeout) EndAtServer(client);
            bool openAtServer;
            lock (_lock) openAtServer = _open.ContainsKey(client.Peer);
            if (client.Ending && !openAtServer)
                lock (_lock) _watched.Remove(client);
        }
    }

    private sealed class ServerEnd(MemoryRoomNetwork network) : IRoomServerLink
    {
        public void Poll(IRoomServerLinkEvents events)
        {
            network.WatchTimeouts();
            DateTimeOffset now = network.Now;
            while (network._toServer.TakeDue(now, out Action<IRoomServerLinkEvents>? next)) next(events);
        }

        public void Send(int peer, ReadOnlySpan<byte> message, RoomChannel channel)
        {
            ClientEnd? client;
            lock (network._lock) network._open.TryGetValue(peer, out client);
            if (client is null) return;
            byte[] copy = message.ToArray();
            client.SendDown(channel, handler => handler.Received(copy, channel), ends: false);
        }

        public void Close(int peer, ReadOnlySpan<byte> reason)
        {
            ClientEnd? client;
            lock (network._lock) network._open.TryGetValue(peer, out client);
            if (client is null) return;
            network.EndAtServer(client);
            byte[] copy = reason.ToArray();
            client.SendDown(RoomChannel.Reliable, handler => handler.Disconnected(LinkCloseCause.ClosedThere, copy), ends: true);
        }

        public void Dispose() { }
    }

    private sealed class ClientEnd(MemoryRoomNetwork network, MemoryRoomMachine machine, DateTimeOffset openedAt) : IRoomClientLink
    {
        private readonly TimedQueue<Action<IRoomClientLinkEvents>> _inbox = new();
        private long _sentUp, _sentDown, _newestUp, _newestDown;
        private bool _ended;

        // When the last reliable message each way arrives: the next one arrives no earlier.
        public DateTimeOffset UpReliable, DownReliable;

        public MemoryRoomMachine Machine { get; } = machine;

        public DateTimeOffset OpenedAt { get; } = openedAt;

        public int Peer { get; set; }

        /// <summary>True once the server's acceptance arrived.</summary>
        public bool Connected { get; set; }

        /// <summary>True once the end of the connection is on its way to this end: nothing more is taken for it.</summary>
        public bool Ending { get; private set; }

        public bool ClosedByClient { get; private set; }

        /// <summary>Sends what the server sends down the machine's path to this end.</summary>
        public void SendDown(RoomChannel channel, Action<IRoomClientLinkEvents> delivery, bool ends)
        {
            if (Ending) return;
            long sequence = ++_sentDown;
            foreach (DateTimeOffset at in network.Arrivals(Machine.ToClient, channel, ref DownReliable))
            {
                if (ends) Ending = true;
                _inbox.Add(at, handler =>
                {
                    if (channel == RoomChannel.Sequenced)
                    {
                        if (sequence <= _newestDown) return;
                        _newestDown = sequence;
                    }
                    if (ends) _ended = true;
                    delivery(handler);
                });
            }
        }

        /// <summary>Ends the connection at this end, as the transport saw it end.</summary>
        public void EndHere(LinkCloseCause cause)
        {
            if (Ending) return;
            Ending = true;
            _inbox.Add(network.Now, handler =>
            {
                _ended = true;
                handler.Disconnected(cause, []);
            });
        }

        public void Poll(IRoomClientLinkEvents events)
        {
            network.WatchTimeouts();
            DateTimeOffset now = network.Now;
            while (!_ended && _inbox.TakeDue(now, out Action<IRoomClientLinkEvents>? next)) next(events);
        }

        public void Send(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            if (ClosedByClient || Ending || Peer == 0) return;
            byte[] copy = message.ToArray();
            int peer = Peer;
            long sequence = ++_sentUp;
            foreach (DateTimeOffset at in network.Arrivals(Machine.ToServer, channel, ref UpReliable))
                network._toServer.Add(at, events =>
                {
                    if (!OpenAtServer(peer)) return;
                    if (channel == RoomChannel.Sequenced)
                    {
                        if (sequence <= _newestUp) return;
                        _newestUp = sequence;
                    }
                    events.Received(peer, copy, channel);
                });
        }

        public void Close()
        {
            if (ClosedByClient) return;
            ClosedByClient = true;
            int peer = Peer;
            // The close follows what was sent before it on the reliable channel; when it cannot get through, the server times the connection out.
            if (peer != 0)
                foreach (DateTimeOffset at in network.Arrivals(Machine.ToServer, RoomChannel.Reliable, ref UpReliable))
                    network._toServer.Add(at, _ => network.EndAtServer(this));
            EndHere(LinkCloseCause.ClosedHere);
        }

        public void Dispose() => Close();

        private bool OpenAtServer(int peer)
        {
            lock (network._lock) return network._open.TryGetValue(peer, out ClientEnd? open) && open == this;
        }
    }
}
