namespace Golf.Server;

/// <summary>The scores a board takes, lowest and highest included; a board that takes no posts has none.</summary>
public sealed record ScoreRange(long Lowest, long Highest)
{
    /// <summary>The range of a board that is only read: every post to it is refused.</summary>
    public static ScoreRange None { get; } = new(1, 0);

    /// <summary>True when the board takes posts at all.</summary>
    public bool TakesPosts => Lowest <= Highest;

    /// <summary>True when score may stand on the board.</summary>
    public bool Holds(long score) => score >= Lowest && score <= Highest;
}
