namespace Golf.Platform.Online;

/// <summary>
/// A room transport in memory, for fast tests: one server end (<see cref="Server"/>) and any number of client
/// connections. Nothing is lost or reordered; everything sent waits until the receiving end polls, so a test
/// that polls the server and its clients in turn is deterministic.
/// </summary>
public sealed class MemoryRoomNetwork : IRoomNetwork
{
    private readonly object _lock = new();
    private readonly Queue<Action<IRoomServerLinkEvents>> _toServer = new();
    private readonly Dictionary<int, ClientEnd> _clients = new();
    private int _nextPeer = 1;

    /// <summary>A network whose server end is <see cref="Server"/>.</summary>
    public MemoryRoomNetwork() => Server = new ServerEnd(this);

    /// <summary>The server's end, to hand to the room server.</summary>
    public IRoomServerLink Server { get; }

    /// <summary>The address every client of this network connects from.</summary>
    public string ClientAddress { get; init; } = "memory";

    /// <inheritdoc/>
    public IRoomClientLink Connect(ReadOnlySpan<byte> hello)
    {
        var client = new ClientEnd(this);
        byte[] payload = hello.ToArray();
        lock (_lock) _toServer.Enqueue(events => Admit(events, client, payload));
        return client;
    }

    private void Admit(IRoomServerLinkEvents events, ClientEnd client, byte[] hello)
    {
        if (client.ClosedByClient) return;
        if (events.Admit(ClientAddress, hello) is { } refusal)
        {
            client.Deliver(handler => handler.Disconnected(LinkCloseCause.Refused, refusal), ends: true);
            return;
        }
        int peer;
        lock (_lock)
        {
            peer = _nextPeer++;
            _clients[peer] = client;
        }
        client.Peer = peer;
        client.Deliver(handler => handler.Connected(), ends: false);
        events.Connected(peer, ClientAddress, hello);
    }

    private void ToServer(Action<IRoomServerLinkEvents> delivery)
    {
        lock (_lock) _toServer.Enqueue(delivery);
    }

    private void DropClient(int peer)
    {
        lock (_lock) _clients.Remove(peer);
    }

    private sealed class ServerEnd(MemoryRoomNetwork network) : IRoomServerLink
    {
        public void Poll(IRoomServerLinkEvents events)
        {
            while (true)
            {
                Action<IRoomServerLinkEvents> next;
                lock (network._lock)
                {
                    if (!network._toServer.TryDequeue(out next!)) return;
                }
                next(events);
            }
        }

        public void Send(int peer, ReadOnlySpan<byte> message, RoomChannel channel)
        {
            ClientEnd? client;
            lock (network._lock) network._clients.TryGetValue(peer, out client);
            if (client is null) return;
            byte[] copy = message.ToArray();
            client.Deliver(handler => handler.Received(copy, channel), ends: false);
        }

        public void Close(int peer, ReadOnlySpan<byte> reason)
        {
            ClientEnd? client;
            lock (network._lock) network._clients.TryGetValue(peer, out client);
            if (client is null) return;
            network.DropClient(peer);
            byte[] copy = reason.ToArray();
            client.Deliver(handler => handler.Disconnected(LinkCloseCause.ClosedThere, copy), ends: true);
            network.ToServer(events => events.Disconnected(peer));
        }

        public void Dispose() { }
    }

    private sealed class ClientEnd(MemoryRoomNetwork network) : IRoomClientLink
    {
        private readonly Queue<Action<IRoomClientLinkEvents>> _inbox = new();
        private bool _ended;

        public int Peer { get; set; }

        public bool ClosedByClient { get; private set; }

        public void Deliver(Action<IRoomClientLinkEvents> delivery, bool ends)
        {
            lock (_inbox)
            {
                if (_ended) return;
                _inbox.Enqueue(delivery);
                _ended = ends;
            }
        }

        public void Poll(IRoomClientLinkEvents events)
        {
            while (true)
            {
                Action<IRoomClientLinkEvents> next;
                lock (_inbox)
                {
                    if (!_inbox.TryDequeue(out next!)) return;
                }
                next(events);
            }
        }

        public void Send(ReadOnlySpan<byte> message, RoomChannel channel)
        {
            if (ClosedByClient || Peer == 0) return;
            byte[] copy = message.ToArray();
            int peer = Peer;
            network.ToServer(events => events.Received(peer, copy, channel));
        }

        public void Close()
        {
            if (ClosedByClient) return;
            ClosedByClient = true;
            int peer = Peer;
            if (peer != 0)
            {
                network.DropClient(peer);
                network.ToServer(events => events.Disconnected(peer));
            }
            Deliver(handler => handler.Disconnected(LinkCloseCause.ClosedHere, []), ends: true);
        }

        public void Dispose() => Close();
    }
}
