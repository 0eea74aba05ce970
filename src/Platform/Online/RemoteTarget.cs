namespace Golf.Platform.Online;

/// <summary>Who runs a remote call; a buffered call is also kept by the room and run on every player who joins later, until its object is destroyed.</summary>
public enum RemoteTarget : byte
{
    /// <summary>Every player's copy; the sender's own runs at once, before the call returns.</summary>
    All = 0,

    /// <summary>Every other player's copy.</summary>
    Others = 1,

    /// <summary>As <see cref="All"/>, and kept for players who join later.</summary>
    AllBuffered = 2,

    /// <summary>As <see cref="Others"/>, and kept for players who join later.</summary>
    OthersBuffered = 3,
}
