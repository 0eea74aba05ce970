using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Kit;

/// <summary>The game's plate and button looks, one place for every builder: the colours and letter heights of each family of boards.</summary>
public static class Looks
{
    /// <summary>The rig's in-world menus (the club-hand choosers, the clubhouse menu, the hand menu's toggles and extension menu): blue-grey, lit sky blue.</summary>
    public static readonly ButtonStyle Menu = new(
        new PlateStyle(Colour.FromBytes(24, 36, 48, 210), 0.06f),
        new PlateStyle(Colour.FromBytes(40, 120, 170, 230), 0.06f));

    /// <summary>The round's hand-menu pages (score card, questions, round complete): dark green cells, lit green; the buttons are solid.</summary>
    public static readonly ButtonStyle RoundCard = new(
        new PlateStyle(Colour.FromBytes(20, 40, 30, 200), 0.06f),
        new PlateStyle(Colour.FromBytes(40, 120, 70, 230), 0.06f))
    {
        Depth = 0.01f, Trigger = false,
    };

    /// <summary>The board of setting panels beside the ball (feel, green speed, wind): slate, lit blue, the lit face just in front.</summary>
    public static readonly ButtonStyle SettingPanel = new(
        new PlateStyle(Colour.FromBytes(20, 30, 40, 200), 0.07f),
        new PlateStyle(Colour.FromBytes(40, 120, 200, 230), 0.07f))
    {
        LitLift = -0.002f,
    };

    /// <summary>The hand menu's club buttons and club information plates.</summary>
    public static readonly PlateStyle ClubPanel = new(Colour.FromBytes(20, 30, 40, 200), 0.06f);

    /// <summary>The green slope reader's readings over the green.</summary>
    public static readonly PlateStyle SlopeReading = new(Colour.FromBytes(20, 30, 40, 160), 0.09f);

    /// <summary>The hand menu's readouts and messages in front of the eyes.</summary>
    public static readonly PlateStyle Readout = new(Colour.FromBytes(20, 30, 40, 170), 0.06f);
}
