namespace Golf.Platform.Services;

/// <summary>What board names, user handles and read counts may be, wherever they come from (the game or the network).</summary>
public static class LeaderboardLimits
{
    /// <summary>The longest board name or handle, in UTF-16 characters.</summary>
    public const int MaxNameLength = 64;

    /// <summary>The most entries one read may ask for.</summary>
    public const int MaxReadCount = 1_000_000;

    /// <summary>True for 1 to 64 ASCII letters, digits, '_' or '-'.</summary>
    public static bool IsBoardName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>True for 1 to 64 characters with no control characters and not only white space.</summary>
    public static bool IsHandle(string? handle) =>
        handle is { Length: > 0 and <= MaxNameLength } && !handle.Any(char.IsControl) && !string.IsNullOrWhiteSpace(handle);

    /// <summary>True for a read count from 1 to MaxReadCount.</summary>
    public static bool IsReadCount(int count) => count is > 0 and <= MaxReadCount;
}
