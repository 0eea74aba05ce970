namespace Golf.Game.Practice;

/// <summary>
/// The range scene's nine escapes, by the stored key <c>Escape</c> (1 to 9): the caption written on the range, the
/// names of the escape's surroundings, props, sky and boundary objects, and whether the range's own escape menu can
/// switch to it live (the first six) and whether its wind can be set (all but space and the moon).
/// </summary>
public static class RangeEscapes
{
    /// <summary>The number of escapes.</summary>
    public const int Count = 9;

    /// <summary>The number of escapes the range's own menu switches between live.</summary>
    public const int InRange = 6;

    /// <summary>The space escape, with its barrels.</summary>
    public const int Space = 1;

    /// <summary>The moon escape, the one under the moon's gravity.</summary>
    public const int Moon = 2;

    /// <summary>The plain range, the escape a range scene shows when none is chosen.</summary>
    public const int PlainRange = 3;

    /// <summary>The escapes 1 to 9 (index 0 unused).</summary>
    public static readonly RangeEscape?[] All =
    {
        null,
        new(1, "SPACE", "Space", "SpaceProps", "SpaceSkybox", "SpaceButton", "SpaceBoundary"),
        new(2, "MOON", "Moon", "MoonProps", "MoonSkybox", "MoonButton", "MoonBoundary"),
        new(3, "RANGE", "Range", "RangeProps", "RangeSkybox", "RangeButton", "RangeBoundary"),
        new(4, "CLIFF", "Cliff", "CliffProps", "CliffSkybox", "CliffButton", "CliffBoundary"),
        new(5, "BEACH", "Beach", "BeachProps", "BeachSkybox", "BeachButton", "BeachBoundary"),
        new(6, "ALPINE", "Mars", "AlpineProps", "MarsSkybox", "MarsButton", "AlpineBoundary"),
        new(7, "CITY", "City", null, "CitySkybox", "CityButton", "CityBoundary"),
        new(8, "ROOM", "Room", null, "RoomSkybox", "RoomButton", "RoomBoundary"),
        new(9, "YACHT", "Yacht", null, "YachtSkybox", "YachtButton", "YachtBoundary"),
    };

    /// <summary>The escape of this number, or null outside 1 to 9.</summary>
    public static RangeEscape? Of(int number) => number is >= 1 and <= Count ? All[number] : null;

    /// <summary>True where the range's wind can be set: every escape but space and the moon.</summary>
    public static bool HasWind(int number) => number is not (1 or Moon);
}

/// <summary>One escape of the range scene: its number, caption and the names of its objects; props is null where the escape set-up shows none.</summary>
public sealed record RangeEscape(int Number, string Label, string Environment, string? Props, string Skybox, string Button, string Boundary);
