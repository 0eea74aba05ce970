using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>The colours of the course's surfaces and objects.</summary>
public static class CoursePalette
{
    /// <summary>Long grass.</summary>
    public static readonly Colour Rough = Colour.FromBytes(50, 92, 34);

    /// <summary>Dry, tawny grass of links rough.</summary>
    public static readonly Colour DryGrass = Colour.FromBytes(168, 150, 84);

    /// <summary>Fairway, the lighter of its two mowing stripes.</summary>
    public static readonly Colour Fairway = Colour.FromBytes(112, 184, 70);

    /// <summary>Fairway, the darker mowing stripe.</summary>
    public static readonly Colour FairwayStripe = Colour.FromBytes(98, 170, 62);

    /// <summary>Tee boxes.</summary>
    public static readonly Colour Tee = Colour.FromBytes(100, 170, 70);

    /// <summary>The collar around a green.</summary>
    public static readonly Colour Fringe = Colour.FromBytes(96, 168, 72);

    /// <summary>The putting surface.</summary>
    public static readonly Colour Green = Colour.FromBytes(128, 208, 96);

    /// <summary>The line round a green that shows its shape from afar.</summary>
    public static readonly Colour GreenEdge = Colour.FromBytes(236, 248, 214, 220);

    /// <summary>The green's slope-reading grid.</summary>
    public static readonly Colour GreenGrid = Colour.FromBytes(255, 255, 255, 150);

    /// <summary>Bunker sand.</summary>
    public static readonly Colour Sand = Colour.FromBytes(226, 208, 152);

    /// <summary>A pond's bed seen through the water.</summary>
    public static readonly Colour PondBed = Colour.FromBytes(62, 88, 64);

    /// <summary>A pond's surface.</summary>
    public static readonly Colour Water = Colour.FromBytes(62, 124, 182);

    /// <summary>Tree bark.</summary>
    public static readonly Colour Bark = Colour.FromBytes(98, 72, 50);

    /// <summary>Leaves of broad-leaved trees.</summary>
    public static readonly Colour Leaves = Colour.FromBytes(54, 112, 46);

    /// <summary>Needles of firs.</summary>
    public static readonly Colour Needles = Colour.FromBytes(38, 90, 54);

    /// <summary>Rocks.</summary>
    public static readonly Colour Rock = Colour.FromBytes(132, 128, 120);

    /// <summary>Wooden planks.</summary>
    public static readonly Colour Plank = Colour.FromBytes(150, 108, 68);

    /// <summary>Out-of-bounds stakes.</summary>
    public static readonly Colour Stake = Colour.FromBytes(240, 240, 236);

    /// <summary>The flag pole.</summary>
    public static readonly Colour Pole = Colour.FromBytes(236, 236, 230);

    /// <summary>The dark inside of a cup.</summary>
    public static readonly Colour Cup = Colour.FromBytes(28, 30, 26);

    /// <summary>Cup liner and flag of the front pin.</summary>
    public static readonly Colour PinFront = Colour.FromBytes(214, 40, 36);

    /// <summary>Cup liner and flag of the middle pin.</summary>
    public static readonly Colour PinMiddle = Colour.FromBytes(240, 206, 40);

    /// <summary>Cup liner and flag of the back pin.</summary>
    public static readonly Colour PinBack = Colour.FromBytes(40, 92, 204);

    /// <summary>Markers of the normal tees.</summary>
    public static readonly Colour ProMarker = Colour.FromBytes(40, 80, 190);

    /// <summary>Markers of the beginner tees.</summary>
    public static readonly Colour AmMarker = Colour.FromBytes(200, 40, 40);
}
