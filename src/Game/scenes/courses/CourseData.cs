namespace Golf.Game.Scenes.Courses;

/// <summary>A course as its file describes it: its name (the scene's name), a seed for what the builder scatters, eighteen holes and the round-complete area.</summary>
public sealed record CourseData
{
    /// <summary>The course's name, which is also the name of its scene.</summary>
    public required string Name { get; init; }

    /// <summary>Seed of the terrain undulation, rough and tree scatter; each hole adds its number.</summary>
    public required int Seed { get; init; }

    /// <summary>The holes in order, 1 to 18.</summary>
    public required IReadOnlyList<HoleData> Holes { get; init; }

    /// <summary>The round-complete area at the world origin.</summary>
    public required EndAreaData End { get; init; }

    /// <summary>The practice green the course scene holds, when it has one.</summary>
    public PracticeGreenData? PracticeGreen { get; init; }
}
