namespace Golf.Game.Shot;

/// <summary>
/// The green-speed levels and the ball's angular drag on the green for each: the six-level table
/// (1 slowest to 6 fastest), which the hub's wake-up and the six-level panel ease by <see cref="Easing"/>,
/// and the older five-level table, used as it stands.
/// </summary>
public static class GreenSpeeds
{
    private static readonly float[] Drags = { 2.0f, 1.5f, 0.9f, 0.7f, 0.6f, 0.4f };
    private static readonly float[] OlderDrags = { 2.0f, 1.5f, 1.0f, 0.8f, 0.7f };

    /// <summary>The stored level <c>GREENSPEED</c> reads when it was never written.</summary>
    public const float DefaultLevel = 4f;

    /// <summary>The factor the six-level drags are eased by once they are applied.</summary>
    public const float Easing = 0.8f;

    /// <summary>The highest level of the six-level table.</summary>
    public const int TopLevel = 6;

    /// <summary>The highest level of the older five-level table.</summary>
    public const int OlderTopLevel = 5;

    /// <summary>The putting drag of level 1 to 6 before easing, or null for any other level (the caller keeps its drag).</summary>
    public static float? PuttingDrag(float level) => LevelTable.At(Drags, level);

    /// <summary>The putting drag of older level 1 to 5, or null for any other level.</summary>
    public static float? OlderPuttingDrag(float level) => LevelTable.At(OlderDrags, level);
}
