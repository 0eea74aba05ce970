namespace Golf.Platform.Services;

/// <summary>One standing on a board: its rank (from 1; equal scores share a rank), the score and the user's handle.</summary>
public sealed record LeaderboardEntry(int Rank, long Score, string Handle);
