using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>One hole of the moon course: the target the ball must strike, with its pin, and the distance the hole is played over.</summary>
public sealed record MoonTargetData
{
    /// <summary>The hole's number, 1 to 9.</summary>
    public required int Hole { get; init; }

    /// <summary>Where the target stands (x, height, z); its pin rises from here.</summary>
    public required Vector3 At { get; init; }

    /// <summary>The radius of the target's collider, metres.</summary>
    public required float Radius { get; init; }

    /// <summary>The hole's distance from the tee to the target, metres over the ground.</summary>
    public required float Distance { get; init; }
}
