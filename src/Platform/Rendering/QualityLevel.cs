namespace Golf.Platform.Rendering;

/// <summary>How much drawing work the game may do.</summary>
public enum QualityLevel
{
    /// <summary>Fewer particles, camera screens refreshed every other frame.</summary>
    Low,
    /// <summary>Everything drawn, every frame.</summary>
    High,
}
