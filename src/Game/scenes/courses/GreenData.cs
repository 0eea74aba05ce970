using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>A green: its outline, the plane it tilts in and its three pin spots, all in the hole's frame.</summary>
public sealed record GreenData
{
    /// <summary>The putting surface's outline.</summary>
    public required Ellipse Shape { get; init; }

    /// <summary>Ground height at the green's centre, metres above the normal tee.</summary>
    public required float Height { get; init; }

    /// <summary>The surface's tilt, degrees.</summary>
    public required float Slope { get; init; }

    /// <summary>The direction the surface falls towards, degrees clockwise from the hole's forward axis seen from above.</summary>
    public required float Fall { get; init; }

    /// <summary>The back pin spot (x, z).</summary>
    public required Vector2 Back { get; init; }

    /// <summary>The middle pin spot (x, z); a hole's length is measured to it.</summary>
    public required Vector2 Middle { get; init; }

    /// <summary>The front pin spot (x, z).</summary>
    public required Vector2 Front { get; init; }
}
