namespace Golf.Platform.Online;

/// <summary>How a transport connection ended, as the transport saw it.</summary>
public enum LinkCloseCause
{
    /// <summary>This end closed it.</summary>
    ClosedHere,

    /// <summary>The server could not be reached.</summary>
    Unreachable,

    /// <summary>The server refused the connection (its reason comes with it).</summary>
    Refused,

    /// <summary>The other end closed it (its reason may come with it).</summary>
    ClosedThere,

    /// <summary>Nothing came from the other end for the time-out.</summary>
    TimedOut,

    /// <summary>The socket failed.</summary>
    SocketError,
}
