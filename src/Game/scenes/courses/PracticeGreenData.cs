using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The practice green beside a course: a flat lawn with a putting green, a cup, water, edges, a slow zone, a ball
/// trap and its drop zone, the player's spots, two lighting circles, five putting drills, the chip and putt challenge and a rack of putters. Positions are x, z in
/// metres from the lawn's centre, which lies at <see cref="At"/> in the world, far from every hole.
/// </summary>
public sealed record PracticeGreenData
{
    /// <summary>The lawn's centre in the world (x, height, z).</summary>
    public required Vector3 At { get; init; }

    /// <summary>Half the side of the square lawn, metres; edges run round it.</summary>
    public required float Lawn { get; init; }

    /// <summary>The putting surface's outline.</summary>
    public required Ellipse Green { get; init; }

    /// <summary>The cup, at the middle of a metre square of the lawn's grid (x and z each a whole number and a half).</summary>
    public required Vector2 Cup { get; init; }

    /// <summary>The main spot, where the player starts.</summary>
    public required SpotData Main { get; init; }

    /// <summary>The free-play spot.</summary>
    public required SpotData FreePlay { get; init; }

    /// <summary>The chip and putt challenge's first spot.</summary>
    public required SpotData Challenge { get; init; }

    /// <summary>The chip and putt challenge, played from <see cref="Challenge"/>.</summary>
    public required ChipChallengeData ChipChallenge { get; init; }

    /// <summary>The five drills, in order.</summary>
    public required IReadOnlyList<DrillData> Drills { get; init; }

    /// <summary>The pond.</summary>
    public required Ellipse Water { get; init; }

    /// <summary>The slow zone.</summary>
    public required Ellipse Slow { get; init; }

    /// <summary>The ball trap.</summary>
    public required Ellipse Trap { get; init; }

    /// <summary>Where a trapped ball is put.</summary>
    public required Vector2 DropZone { get; init; }

    /// <summary>The circle that lights while anything is inside it (its x radius is its radius).</summary>
    public required Ellipse StayCircle { get; init; }

    /// <summary>The circle that lights when a ball that stopped inside it is put back at its spot (its x radius is its radius).</summary>
    public required Ellipse LightCircle { get; init; }

    /// <summary>Where the four putters stand.</summary>
    public required IReadOnlyList<Vector2> Putters { get; init; }
}
