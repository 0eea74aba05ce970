namespace Golf.Game.Shot;

/// <summary>The swing-speed factor of each stored feel level, one table for the putter and one for the other clubs.</summary>
public static class ClubFeel
{
    private static readonly float[] Putter = { 1.2f, 1.3f, 1.35f, 1.45f, 1.55f, 1.65f, 1.75f, 1.85f, 1.95f };
    private static readonly float[] Other = { 0.8f, 0.95f, 1.1f, 1.2f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f };

    /// <summary>The stored feel level a club starts with.</summary>
    public const float DefaultLevel = 3f;

    /// <summary>The stored key of a club's feel level, "REALFEEL" and the club's key stem.</summary>
    public static string Key(Club club) => "REALFEEL" + club.KeyStem;

    /// <summary>The factor of feel level 1 to 9, or null for any other level (the caller keeps its factor).</summary>
    public static float? Factor(float level, bool putter)
    {
        int step = (int)level;
        if (step != level || step < 1 || step > 9) return null;
        return (putter ? Putter : Other)[step - 1];
    }
}
