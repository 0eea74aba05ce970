namespace Golf.Platform.Services;

/// <summary>Which leaderboard operation a call is.</summary>
public enum LeaderboardCallKind
{
    /// <summary>A score written to a board.</summary>
    Write,

    /// <summary>A read from the top of a board.</summary>
    ReadTop,

    /// <summary>A read around the user's own entry.</summary>
    ReadAround,

    /// <summary>A read of the logged-in user.</summary>
    ReadUser,
}
