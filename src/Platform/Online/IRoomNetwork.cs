namespace Golf.Platform.Online;

/// <summary>Where a client's connections to the room server come from: UDP to a server's address, or an in-memory server in tests.</summary>
public interface IRoomNetwork
{
    /// <summary>Starts a connection that sends hello with its request; the outcome is reported by the link's poll.</summary>
    IRoomClientLink Connect(ReadOnlySpan<byte> hello);
}
