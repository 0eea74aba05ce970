namespace Golf.Platform.Online;

/// <summary>What a server link reports while it is polled.</summary>
public interface IRoomServerLinkEvents
{
    /// <summary>A connection is asked for from address with this payload: return null to take it, or the refusal to send back.</summary>
    byte[]? Admit(string address, ReadOnlySpan<byte> hello);

    /// <summary>A connection that <see cref="Admit"/> took is open, as peer.</summary>
    void Connected(int peer, string address, ReadOnlySpan<byte> hello);

    /// <summary>A message arrived from a peer; the bytes are valid only during the call.</summary>
    void Received(int peer, ReadOnlySpan<byte> message, RoomChannel channel);

    /// <summary>A peer's connection ended, however it ended.</summary>
    void Disconnected(int peer);
}
