namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A putting drill of the practice green: its station, and along the station's heading the distances of its
/// counting circles; a line volume over the putt when it has one, and a tee beside the ball when it has one.
/// </summary>
public sealed record DrillData
{
    /// <summary>Where the drill is played from.</summary>
    public required SpotData Station { get; init; }

    /// <summary>What the drill's board calls it.</summary>
    public required string Title { get; init; }

    /// <summary>The counting circles' distances from the station, metres.</summary>
    public required IReadOnlyList<float> Circles { get; init; }

    /// <summary>True when a line volume runs from the station through the last circle.</summary>
    public bool Line { get; init; }

    /// <summary>True when a tee stands beside the ball, for the putter to miss.</summary>
    public bool Tee { get; init; }
}
