namespace Golf.Game.Shot;

/// <summary>Which tees a hole is played from.</summary>
public enum TeeSet
{
    /// <summary>The normal (back) tees.</summary>
    Normal,
    /// <summary>The beginner (front) tees.</summary>
    Beginner,
}
