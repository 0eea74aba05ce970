namespace Golf.Game.Shot;

/// <summary>
/// The swing-speed factor of each stored feel level: the nine-level table, with its own column for the
/// putter, and the older five-level table that serves every club alike.
/// </summary>
public static class ClubFeel
{
    private static readonly float[] Putter = { 1.2f, 1.3f, 1.35f, 1.45f, 1.55f, 1.65f, 1.75f, 1.85f, 1.95f };
    private static readonly float[] Other = { 0.8f, 0.95f, 1.1f, 1.2f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f };
    private static readonly float[] Older = { 0.85f, 0.925f, 1.0f, 1.075f, 1.15f };

    /// <summary>The stored feel level a club starts with.</summary>
    public const float DefaultLevel = 3f;

    /// <summary>The highest level of the nine-level table.</summary>
    public const int TopLevel = 9;

    /// <summary>The highest level of the older five-level table.</summary>
    public const int OlderTopLevel = 5;

    /// <summary>The factor of feel level 1 to 9, or null for any other level (the caller keeps its factor).</summary>
    public static float? Factor(float level, bool putter) => LevelTable.At(putter ? Putter : Other, level);

    /// <summary>The factor of older feel level 1 to 5 for any club, or null for any other level.</summary>
    public static float? OlderFactor(float level) => LevelTable.At(Older, level);
}
