namespace Golf.Game.Shot;

/// <summary>Reads the settings whose stored level is a whole number from 1 up to a table's length.</summary>
public static class LevelTable
{
    /// <summary>The entry of a whole level 1 to table length, or null for any other level (the caller keeps its value).</summary>
    public static float? At(float[] table, float level) => IsLevel(level, table.Length) ? table[(int)level - 1] : null;

    /// <summary>True for a whole level from 1 to top.</summary>
    public static bool IsLevel(float level, int top) => level == MathF.Floor(level) && level >= 1f && level <= top;
}
