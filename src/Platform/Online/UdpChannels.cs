using LiteNetLib;

namespace Golf.Platform.Online;

/// <summary>The room channels as the UDP library's delivery methods, both ways.</summary>
internal static class UdpChannels
{
    public static DeliveryMethod Method(RoomChannel channel) => channel switch
    {
        RoomChannel.Reliable => DeliveryMethod.ReliableOrdered,
        RoomChannel.Sequenced => DeliveryMethod.Sequenced,
        _ => DeliveryMethod.Unreliable,
    };

    public static RoomChannel Channel(DeliveryMethod method) => method switch
    {
        DeliveryMethod.ReliableOrdered => RoomChannel.Reliable,
        DeliveryMethod.Sequenced => RoomChannel.Sequenced,
        _ => RoomChannel.Unreliable,
    };

    /// <summary>Sends message to peer on channel; an unreliable message too large for one datagram is dropped (only the reliable channel splits messages).</summary>
    public static void Send(NetPeer peer, ReadOnlySpan<byte> message, RoomChannel channel)
    {
        DeliveryMethod method = Method(channel);
        if (method != DeliveryMethod.ReliableOrdered && message.Length > peer.GetMaxSinglePacketSize(method)) return;
        peer.Send(message, 0, method);
    }

    /// <summary>Settings both ends share: one channel of each delivery method, the time-out after which a silent peer is dropped.</summary>
    public static NetManager Manager(INetEventListener listener, TimeSpan timeout) => new(listener)
    {
        ChannelsCount = 1,
        DisconnectTimeout = (int)timeout.TotalMilliseconds,
        PingInterval = Math.Max(100, (int)timeout.TotalMilliseconds / 5),
        AutoRecycle = true,
        UnconnectedMessagesEnabled = false,
        BroadcastReceiveEnabled = false,
        NatPunchEnabled = false,
    };
}
