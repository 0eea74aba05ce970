using System.Net;
using System.Net.Sockets;

namespace Golf.Server;

/// <summary>The address limits are counted against: an IPv4 address as it is, an IPv6 address by its /64 network, which one household or host holds whole.</summary>
internal static class ClientAddress
{
    public static IPAddress Of(IPAddress? remote)
    {
        if (remote is null) return IPAddress.None;
        if (remote.IsIPv4MappedToIPv6) return remote.MapToIPv4();
        if (remote.AddressFamily != AddressFamily.InterNetworkV6) return remote;
        byte[] bytes = remote.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
