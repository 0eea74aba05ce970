namespace Golf.Platform.Online;

/// <summary>
/// A client's connection to a room server (UDP, or in memory for tests). Events are delivered only inside
/// <see cref="Poll"/>, on the thread that calls it (the game's main thread).
/// </summary>
public interface IRoomClientLink : IDisposable
{
    /// <summary>Delivers what arrived since the last poll to events, and sends what is queued.</summary>
    void Poll(IRoomClientLinkEvents events);

    /// <summary>Queues a message to the server; an unreliable message larger than one datagram is dropped.</summary>
    void Send(ReadOnlySpan<byte> message, RoomChannel channel);

    /// <summary>Closes the connection after what is queued; the close is reported at the next poll.</summary>
    void Close();
}
