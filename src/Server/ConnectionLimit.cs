using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Golf.Server;

/// <summary>
/// Caps the connections one client address holds at once (the server caps them all as well), so that one slow or
/// hostile client cannot take every place; a connection over the cap is closed at once.
/// </summary>
internal sealed class ConnectionLimit
{
    private readonly Dictionary<IPAddress, int> _open = new();
    private readonly int _perAddress;

    public ConnectionLimit(int perAddress) => _perAddress = perAddress;

    /// <summary>The step of a listener's connection pipeline that counts and refuses connections.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        IPAddress address = ClientAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!TryEnter(address))
        {
            connection.Abort(new ConnectionAbortedException("too many connections from this address"));
            await connection.DisposeAsync();
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    private bool TryEnter(IPAddress address)
    {
        lock (_open)
        {
            int open = _open.GetValueOrDefault(address);
            if (open >= _perAddress) return false;
            _open[address] = open + 1;
            return true;
        }
    }

    private void Leave(IPAddress address)
    {
        lock (_open)
        {
            if (--_open[address] == 0) _open.Remove(address);
        }
    }
}
