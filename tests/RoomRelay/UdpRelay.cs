using System.Net;
using System.Net.Sockets;
using Golf.Platform.Online;

namespace Golf.RoomRelay;

/// <summary>
/// A UDP relay on loopback between room clients and a room server that behaves as a bad network: each way has its
/// own <see cref="NetworkFaults"/>, and both ways can be cut for a while, for every client or for the clients of one
/// address (one player's machine, every connection it makes during the cut included). Each client (by its address and port)
/// gets a socket of its own towards the server, so that the server sees one peer per client, as it would without
/// the relay; that socket takes datagrams from the server alone. The relay runs on a thread of its own; its times
/// come from a clock, so that a test's virtual clock can end a cut.
/// </summary>
public sealed class UdpRelay : IDisposable
{
    // The most clients at once: anything on the machine can send to the relay, and each new sender costs a socket.
    private const int MaxClients = 256;

    // Room enough in each socket for a burst that arrives while the relay sends.
    private const int BufferBytes = 1 << 20;

    private readonly Socket _listener;
    private readonly IPEndPoint _server;
    private readonly TimeProvider _clock;
    private readonly Dictionary<EndPoint, Socket> _clients = new();
    private readonly Dictionary<Socket, EndPoint> _clientOf = new();
    private readonly Dictionary<IPAddress, FaultyPath> _cutAddresses = new();
    private readonly Dictionary<IPAddress, ClientTraffic> _traffic = new();
    private readonly TimedQueue<Datagram> _due = new();
    private readonly Thread _thread;
    private volatile bool _stopping;
    private long _toServerIn, _toServerOut, _toClientIn, _toClientOut;

    /// <summary>A relay on a loopback port (0 for a free one) to the server at server; its chances come from seed.</summary>
    public UdpRelay(IPEndPoint server, int port = 0, TimeProvider? clock = null, int seed = 1)
    {
        _server = server;
        _clock = clock ?? TimeProvider.System;
        var seeds = new Random(seed);
        ToServer = new FaultyPath(new Random(seeds.Next()));
        ToClient = new FaultyPath(new Random(seeds.Next()));
        _listener = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _listener.ReceiveBufferSize = BufferBytes;
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        _thread = new Thread(Run) { IsBackground = true, Name = "room relay" };
        _thread.Start();
    }

    /// <summary>The loopback port clients send to.</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndPoint!).Port;

    /// <summary>The way from the clients to the server.</summary>
    public FaultyPath ToServer { get; }

    /// <summary>The way from the server to the clients.</summary>
    public FaultyPath ToClient { get; }

    /// <summary>Sets the same faults on both ways.</summary>
    public NetworkFaults Faults
    {
        set => ToServer.Faults = ToClient.Faults = value;
    }

    /// <summary>The datagrams that came in and went out each way so far (a duplicated one goes out twice).</summary>
    public RelayCounts Counts => new(Interlocked.Read(ref _toServerIn), Interlocked.Read(ref _toServerOut), Interlocked.Read(ref _toClientIn), Interlocked.Read(ref _toClientOut));

    /// <summary>Drops everything both ways from now, on the relay's clock, for duration.</summary>
    public void Cut(TimeSpan duration)
    {
        DateTimeOffset now = _clock.GetUtcNow();
        ToServer.Cut(now, duration);
        ToClient.Cut(now, duration);
    }

    /// <summary>The bytes the clients at this address sent towards the server, and the server sent to them, so far (before the faults).</summary>
    public ClientTraffic TrafficOf(IPAddress client)
    {
        lock (_traffic) return _traffic.GetValueOrDefault(client);
    }

    private void Count(EndPoint client, int toServer, int toClient)
    {
        IPAddress address = ((IPEndPoint)client).Address;
        lock (_traffic)
        {
            ClientTraffic was = _traffic.GetValueOrDefault(address);
            _traffic[address] = new ClientTraffic(was.BytesToServer + toServer, was.BytesToClient + toClient);
        }
    }

    /// <summary>Drops everything both ways of the clients at this address from now, on the relay's clock, for duration; the others' datagrams pass as before.</summary>
    public void Cut(IPAddress client, TimeSpan duration)
    {
        lock (_cutAddresses)
        {
            if (!_cutAddresses.TryGetValue(client, out FaultyPath? path)) _cutAddresses[client] = path = new FaultyPath(new Random(0));
            path.Cut(_clock.GetUtcNow(), duration);
        }
    }

    private bool IsCut(EndPoint client, DateTimeOffset now)
    {
        lock (_cutAddresses) return _cutAddresses.TryGetValue(((IPEndPoint)client).Address, out FaultyPath? path) && path.IsCut(now);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        _listener.Dispose();
        foreach (Socket socket in _clientOf.Keys) socket.Dispose();
    }

    private void Run()
    {
        byte[] buffer = new byte[64 * 1024];
        var readable = new List<Socket>();
        while (!_stopping)
        {
            readable.Clear();
            readable.Add(_listener);
            readable.AddRange(_clientOf.Keys);
            Socket.Select(readable, null, null, 1000);
            foreach (Socket socket in readable)
                do Receive(socket, buffer);
                while (socket.Available > 0);
            DateTimeOffset now = _clock.GetUtcNow();
            while (_due.TakeDue(now, out Datagram datagram)) Send(datagram);
        }
    }

    private void Receive(Socket socket, byte[] buffer)
    {
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        int length;
        try
        {
            length = socket.ReceiveFrom(buffer, ref from);
        }
        catch (SocketException)
        {
            return;
        }
        byte[] bytes = buffer.AsSpan(0, length).ToArray();
        DateTimeOffset now = _clock.GetUtcNow();
        if (socket != _listener)
        {
            Interlocked.Increment(ref _toClientIn);
            Count(_clientOf[socket], 0, length);
            if (IsCut(_clientOf[socket], now)) return;
            foreach (TimeSpan delay in ToClient.Fates(now)) _due.Add(now + delay, new Datagram(_listener, _clientOf[socket], bytes, ToServer: false));
            return;
        }
        Interlocked.Increment(ref _toServerIn);
        Count(from, length, 0);
        if (IsCut(from, now)) return;
        if (!_clients.TryGetValue(from, out Socket? toServer))
        {
            if (_clients.Count >= MaxClients) return;
            toServer = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            toServer.ReceiveBufferSize = BufferBytes;
            toServer.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            toServer.Connect(_server);
            _clients[from] = toServer;
            _clientOf[toServer] = from;
        }
        foreach (TimeSpan delay in ToServer.Fates(now)) _due.Add(now + delay, new Datagram(toServer, _server, bytes, ToServer: true));
    }

    private void Send(Datagram datagram)
    {
        try
        {
            if (datagram.ToServer)
            {
                datagram.Socket.Send(datagram.Bytes);
                Interlocked.Increment(ref _toServerOut);
            }
            else
            {
                datagram.Socket.SendTo(datagram.Bytes, datagram.To);
                Interlocked.Increment(ref _toClientOut);
            }
        }
        catch (SocketException)
        {
            // The other end is gone; so is the datagram, as on a real network.
        }
    }

    private readonly record struct Datagram(Socket Socket, EndPoint To, byte[] Bytes, bool ToServer);
}
