using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The moon course as its file describes it, in the moon area's own frame (metres, x right, height, z
/// ahead): the tee's ball spot, the player's stance beside it (the stance turns side-on to each hole as
/// the hole is shown) and the nine targets, played in turn from the tee.
/// </summary>
public sealed record MoonCourseData
{
    /// <summary>The course's name.</summary>
    public required string Name { get; init; }

    /// <summary>Where the ball lies on the tee (x, height, z).</summary>
    public required Vector3 Ball { get; init; }

    /// <summary>Where the player stands to address the ball on the tee (x, height, z).</summary>
    public required Vector3 Stance { get; init; }

    /// <summary>The targets in order, holes 1 to 9.</summary>
    public required IReadOnlyList<MoonTargetData> Targets { get; init; }
}
