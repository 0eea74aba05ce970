using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// One hole as a course file describes it, in the hole's own frame: metres, the normal tee at the
/// origin, x to the right, z ahead. The builder turns the hole by its heading and fills in the terrain,
/// the rough and the scattered trees from the hole's seed.
/// </summary>
public sealed record HoleData
{
    /// <summary>The hole's number, 1 to 18.</summary>
    public required int Hole { get; init; }

    /// <summary>The hole's par.</summary>
    public required int Par { get; init; }

    /// <summary>Where the hole's forward axis points in the world, degrees clockwise from world forward seen from above.</summary>
    public required float Heading { get; init; }

    /// <summary>The centre line from the normal tee (the origin, not listed) towards the green, with fairway widths; the length runs along it and on to the middle pin.</summary>
    public required IReadOnlyList<LinePoint> Line { get; init; }

    /// <summary>How far along the centre line the beginner tee lies, metres.</summary>
    public required float BeginnerTee { get; init; }

    /// <summary>The green.</summary>
    public required GreenData Green { get; init; }

    /// <summary>How high the ground rolls, as a share of gentle parkland rolls (1, about a metre and a half in the rough); links dunes roll two to three times as high.</summary>
    public float Roll { get; init; } = 1f;

    /// <summary>Depth of the bunkers' floors below the ground around them, metres; deep pot bunkers go past a metre.</summary>
    public float BunkerDepth { get; init; } = HoleShape.BunkerDepth;

    /// <summary>The share of the open rough, well clear of play, where a scattered tree grows (0 to 1).</summary>
    public float Scatter { get; init; } = 0.45f;

    /// <summary>How far the rough has dried to tawny grass, as on links land (0 green, 1 all dry).</summary>
    public float DryRough { get; init; }

    /// <summary>Sand bunkers.</summary>
    public IReadOnlyList<Ellipse> Bunkers { get; init => field = value ?? Array.Empty<Ellipse>(); } = Array.Empty<Ellipse>();

    /// <summary>Ponds.</summary>
    public IReadOnlyList<Ellipse> Water { get; init => field = value ?? Array.Empty<Ellipse>(); } = Array.Empty<Ellipse>();

    /// <summary>Single trees (x, z).</summary>
    public IReadOnlyList<Vector2> Trees { get; init => field = value ?? Array.Empty<Vector2>(); } = Array.Empty<Vector2>();

    /// <summary>Clumps of trees.</summary>
    public IReadOnlyList<TreeClump> Woods { get; init => field = value ?? Array.Empty<TreeClump>(); } = Array.Empty<TreeClump>();

    /// <summary>Rocks.</summary>
    public IReadOnlyList<RockData> Rocks { get; init => field = value ?? Array.Empty<RockData>(); } = Array.Empty<RockData>();

    /// <summary>Plank footbridges.</summary>
    public IReadOnlyList<PlankData> Planks { get; init => field = value ?? Array.Empty<PlankData>(); } = Array.Empty<PlankData>();

    /// <summary>Out-of-bounds lines, each a list of points (x, z); the edge of the hole's ground is out of bounds as well.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> OutOfBounds { get; init => field = value ?? Array.Empty<IReadOnlyList<Vector2>>(); } = Array.Empty<IReadOnlyList<Vector2>>();

    /// <summary>Drop zones.</summary>
    public IReadOnlyList<DropZoneData> DropZones { get; init => field = value ?? Array.Empty<DropZoneData>(); } = Array.Empty<DropZoneData>();

    /// <summary>Where the satellite camera hangs (x, height above the tee, z).</summary>
    public required Vector3 SatCam { get; init; }

    /// <summary>Where the hole's light rig stands (x, height above the tee, z).</summary>
    public required Vector3 Light { get; init; }
}
