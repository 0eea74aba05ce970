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
