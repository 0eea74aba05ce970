namespace Golf.Platform.Online;

/// <summary>Why the client is not connected; the numbers are the ones the game's recovery branches on.</summary>
public enum DisconnectCause
{
    /// <summary>This game disconnected (or never connected): nothing to recover from.</summary>
    None = 0,

    /// <summary>No server was set, or it could not be reached.</summary>
    ServerUnreachable = 1,

    /// <summary>The server refused the connection (another protocol version, or it is full); the reason says why.</summary>
    Refused = 2,

    /// <summary>The socket failed.</summary>
    SocketError = 4,

    /// <summary>The server said it gave up waiting for this game.</summary>
    ServerTimeout = 5,

    /// <summary>Nothing came from the server for the time-out.</summary>
    ClientTimeout = 6,

    /// <summary>The server disconnected this game for what it sent.</summary>
    Kicked = 7,

    /// <summary>The server closed the connection for another reason (it is stopping).</summary>
    ServerClosed = 8,
}
