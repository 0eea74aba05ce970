namespace Golf.Platform.Online;

/// <summary>Why the server refused or closed a connection; sent with the refusal or the close.</summary>
public enum GoodbyeReason : byte
{
    /// <summary>The client speaks another protocol version.</summary>
    VersionMismatch = 1,

    /// <summary>The server, or the client's address, holds as many connections as it takes.</summary>
    ServerFull = 2,

    /// <summary>The client sent what the server cannot read.</summary>
    Malformed = 3,

    /// <summary>The client sent faster than the server allows.</summary>
    Flooding = 4,

    /// <summary>The server is stopping.</summary>
    ShuttingDown = 5,

    /// <summary>The server gave up waiting for the client.</summary>
    TimedOut = 6,

    /// <summary>The client's player came back to its room on a newer connection.</summary>
    ReplacedByRejoin = 7,
}
