/*
 * Drives a room connection by hand. The constructor connects with an encoded hello, and the
 * results land in Connected, Received and Closed. Those change only inside Poll, which hands this
 * object to the link as its event sink, so a test has to keep polling while it waits.
 */
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>A peer that sends whatever bytes a test gives it, as a broken or hostile game would, and decodes what comes back.</summary>
internal sealed class RawRoomPeer : IRoomClientLinkEvents
{
    private readonly IRoomClientLink _link;

    public RawRoomPeer(IRoomNetwork network, string nickName = "Raw", string userId = "raw")
    {
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        _link = network.Connect(RoomCodec.EncodeHello(writer, new HelloMessage(RoomLimits.ProtocolVersion, "1", userId, nickName)));
    }

    public List<RoomMessage> Received { get; } = new();

    public bool Connected { get; private set; }

    public (LinkCloseCause Cause, GoodbyeMessage? Goodbye)? Closed { get; private set; }

    public void Poll() => _link.Poll(this);

    public void Close() => _link.Close();

    public void Send(ReadOnlySpan<byte> bytes, RoomChannel channel = RoomChannel.Reliable) => _link.Send(bytes, channel);

    public void Send(RoomMessage message) => Send(RoomCodec.Encode(new PacketWriter(RoomLimits.MaxClientMessageBytes), message));

    void IRoomClientLinkEvents.Connected() => Connected = true;

    void IRoomClientLinkEvents.Received(ReadOnlySpan<byte> message, RoomChannel channel)
    {
        // A message that does not decode throws instead of being skipped, so a bad encoding on the
        // server's side shows up as an error.
        if (RoomCodec.DecodeFromServer(message, out string? fault) is { } decoded) Received.Add(decoded);
        else throw new InvalidOperationException($"the server sent what its own client cannot read: {fault}");
    }

    /// <summary>
    /// Goodbye is null when the link closed without a reason, and also when the reason decodes to
    /// some other message.
    /// </summary>
    void IRoomClientLinkEvents.Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason) =>
        Closed = (cause, reason.IsEmpty ? null : RoomCodec.DecodeFromServer(reason, out _) as GoodbyeMessage);
}
