namespace Golf.Platform.Online;

/// <summary>
/// The server's end of a room transport (UDP, or in memory for tests). Events are delivered only inside
/// <see cref="Poll"/>, on the thread that calls it.
/// </summary>
public interface IRoomServerLink : IDisposable
{
    /// <summary>Delivers what arrived since the last poll to events, and sends what is queued.</summary>
    void Poll(IRoomServerLinkEvents events);

    /// <summary>Queues a message to a connected peer; a peer that is gone is ignored, and so is an unreliable message larger than one datagram.</summary>
    void Send(int peer, ReadOnlySpan<byte> message, RoomChannel channel);

    /// <summary>Closes a peer's connection at once, sending reason with the close; its end is reported by a later poll.</summary>
    void Close(int peer, ReadOnlySpan<byte> reason);
}
