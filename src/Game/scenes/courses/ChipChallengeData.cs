using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The chip and putt challenge on a practice green, in the lawn's metres: the nine gates' pins in the order they
/// are played (from the green's challenge spot), the three bonus gates, each turned to the way it is passed,
/// the duck, the wooden planks, and where the stand of the challenge's two leaderboards stands, facing the main spot.
/// </summary>
public sealed record ChipChallengeData
{
    /// <summary>The nine gates' pins, in order.</summary>
    public required IReadOnlyList<Vector2> Gates { get; init; }

    /// <summary>The three bonus gates; each heading is the way through it.</summary>
    public required IReadOnlyList<SpotData> BonusGates { get; init; }

    /// <summary>Where the duck sits.</summary>
    public required Vector2 Duck { get; init; }

    /// <summary>Low wooden planks lying on the lawn.</summary>
    public IReadOnlyList<PlankData> Planks { get; init => field = value ?? Array.Empty<PlankData>(); } = Array.Empty<PlankData>();

    /// <summary>Where the leaderboards' stand stands (x, the height of its middle, z); it faces the main spot.</summary>
    public required Vector3 Boards { get; init; }
}
