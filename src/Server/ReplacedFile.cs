namespace Golf.Server;

/// <summary>A leaderboard file found damaged: when, the name it is kept under in the data folder, and what was wrong.</summary>
internal sealed record ReplacedFile(DateTimeOffset At, string KeptAs, string Reason);
