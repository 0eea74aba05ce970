namespace Golf.Game.Shot;

/// <summary>The green-speed levels 1 (slowest) to 6 (fastest) and the ball's angular drag on the green for each.</summary>
public static class GreenSpeeds
{
    private static readonly float[] Drags = { 2.0f, 1.5f, 0.9f, 0.7f, 0.6f, 0.4f };

    /// <summary>The putting drag of level 1 to 6, or null for any other level (the caller keeps its drag).</summary>
    public static float? PuttingDrag(float level)
    {
        int step = (int)level;
        if (step != level || step < 1 || step > Drags.Length) return null;
        return Drags[step - 1];
    }
}
