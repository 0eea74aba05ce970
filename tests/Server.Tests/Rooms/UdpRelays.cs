using System.Net;
using Golf.Platform.Online;
using Golf.RoomRelay;

namespace Golf.Server.Tests.Rooms;

/// <summary>A relay for each player, on clock, to the room server on port.</summary>
internal sealed class UdpRelays(int port, TimeProvider clock) : IDisposable
{
    private readonly Dictionary<string, UdpRelay> _relays = new();

    public UdpRelay this[string nickName] => _relays[nickName];

    /// <summary>The network of a player through a relay of its own, with faults both ways.</summary>
    public IRoomNetwork For(string nickName, TimeSpan timeout, NetworkFaults? faults = null)
    {
        var relay = new UdpRelay(new IPEndPoint(IPAddress.Loopback, port), clock: clock, seed: _relays.Count + 1) { Faults = faults ?? NetworkFaults.None };
        _relays[nickName] = relay;
        return new UdpRoomNetwork("127.0.0.1", relay.Port, timeout);
    }

    public string Counts() => string.Join(Environment.NewLine, _relays.Select(r => $"{r.Key}'s relay: {r.Value.Counts}"));

    public void Dispose()
    {
        foreach (UdpRelay relay in _relays.Values) relay.Dispose();
    }
}
