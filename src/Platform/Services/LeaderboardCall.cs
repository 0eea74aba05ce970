namespace Golf.Platform.Services;

/// <summary>One call a scripted backend received: the operation, its board (empty for the user), the user, the score written and the count read (0 where unused).</summary>
public sealed record LeaderboardCall(LeaderboardCallKind Kind, string Board, string Handle, long Score, int Count);
