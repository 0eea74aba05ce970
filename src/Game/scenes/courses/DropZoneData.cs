using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>A drop zone: the area whose entry by the ball picks the nearest of its drop areas (one to ten spots on the ground, hole frame, metres).</summary>
public sealed record DropZoneData
{
    /// <summary>The zone's footprint; the volume reaches from below the ground to well above it.</summary>
    public required Ellipse Area { get; init; }

    /// <summary>The drop spots (x, z).</summary>
    public required IReadOnlyList<Vector2> Areas { get; init; }
}
