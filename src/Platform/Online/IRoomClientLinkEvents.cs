namespace Golf.Platform.Online;

/// <summary>What a client link reports while it is polled.</summary>
public interface IRoomClientLinkEvents
{
    /// <summary>The server took the connection.</summary>
    void Connected();

    /// <summary>A message arrived from the server; the bytes are valid only during the call.</summary>
    void Received(ReadOnlySpan<byte> message, RoomChannel channel);

    /// <summary>The connection ended (or never opened); reason holds what the server sent with a refusal or a close.</summary>
    void Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason);
}
