using Golf.Game.Shot;

namespace Golf.Game.Rig.Arcs;

/// <summary>The club the aiming arcs advise for a distance: their own brackets, in metres whatever unit is shown, naming clubs of the bag.</summary>
public static class ClubAdvice
{
    // The longest distance each club is advised for, shortest club first; beyond the last, the driver
    // before the hole's first shot and the 3-wood after it.
    private static readonly (float UpTo, int CurrentClub)[] Brackets =
    {
        (95f, 11), (105f, 10), (120f, 9), (130f, 8), (140f, 7), (150f, 6), (155f, 5), (165f, 4), (180f, 3), (195f, 2),
    };

    private const int Driver = 1, ThreeWood = 2;

    // Advice names a club as its label does, without the space: "9Iron", "5Wood".
    private static readonly string[] Names = Clubs.InHandOrder.Select(club => club.LabelStem.Replace(" ", "", StringComparison.Ordinal)).ToArray();

    /// <summary>The advice for a distance in metres: "" with the ball on the green or in a bunker, else the club's name.</summary>
    public static string For(float metres, BallHit hub) =>
        hub.BallOnGreen == 1 || hub.BallInBunker == 1 ? "" : Names[ClubFor(metres, hub.FirstShot)];

    /// <summary>The club in hand (0 to 13) advised for a distance in metres, with the hub's first-shot flag (1 once the hole's first shot is struck).</summary>
    public static int ClubFor(float metres, int firstShot)
    {
        foreach ((float upTo, int club) in Brackets)
            if (metres <= upTo) return club;
        return firstShot == 0 ? Driver : ThreeWood;
    }
}
