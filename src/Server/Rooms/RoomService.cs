using System.Net;
using Golf.Platform.Online;
using Microsoft.Extensions.Logging;

namespace Golf.Server.Rooms;

/// <summary>
/// The room server as a service of golf-server: UDP on its own port, polled by a thread of its own about every
/// millisecond; the status page reads its figures under the same lock.
/// </summary>
public sealed class RoomService : IDisposable
{
    private readonly UdpRoomServerLink _link;
    private readonly RoomServer _server;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private volatile bool _stopping;

    /// <summary>Listens on address and port (0 picks a free one). Throws IOException when the port cannot be had.</summary>
    public RoomService(IPAddress address, int port, TimeSpan timeout, RoomServerOptions options, ILogger log)
    {
        _link = new UdpRoomServerLink(address, port, timeout);
        _server = new RoomServer(_link, options, log);
        _thread = new Thread(Run) { IsBackground = true, Name = "room server" };
        _thread.Start();
    }

    /// <summary>The UDP port listened on.</summary>
    public int Port => _link.Port;

    /// <summary>The server's figures now: connections, rooms, players, and its counters.</summary>
    public RoomStatus Status()
    {
        lock (_gate)
        {
            RoomCounters c = _server.Counters;
            return new RoomStatus(_server.PeerCount, _server.RoomCount, _server.PlayerCount, _server.InactivePlayerCount,
                c.Connections, c.ConnectionsRefused, c.Closed, c.MessagesIn, c.MessagesOut, c.Dropped, c.RateLimited, c.Refusals, c.RoomsMade, c.RoomsRemoved);
        }
    }

    /// <summary>Tells every client the server is stopping, closes their connections and stops listening.</summary>
    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        lock (_gate) _link.Stop(_server.ShutdownReason());
    }

    private void Run()
    {
        while (!_stopping)
        {
            lock (_gate) _server.Poll();
            Thread.Sleep(1);
        }
    }
}
