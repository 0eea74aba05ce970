using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>The round-complete area around the world origin: a lawn of a given radius with its trees (x, z in metres).</summary>
public sealed record EndAreaData
{
    /// <summary>The lawn's radius, metres.</summary>
    public required float Radius { get; init; }

    /// <summary>Trees around the lawn (x, z).</summary>
    public IReadOnlyList<Vector2> Trees { get; init => field = value ?? Array.Empty<Vector2>(); } = Array.Empty<Vector2>();

    /// <summary>Where the finish area's light rig stands (x, height, z).</summary>
    public required Vector3 Light { get; init; }
}
