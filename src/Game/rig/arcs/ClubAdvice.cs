using Golf.Game.Shot;

namespace Golf.Game.Rig.Arcs;

/// <summary>The club the aiming arcs advise for a distance: the shortest club whose full carry (its label's, in metres, whatever unit is shown) reaches it, naming clubs of the bag.</summary>
public static class ClubAdvice
{
    // The longest distance each club is advised for, shortest club first: the pitching wedge to the 3-wood,
    // each up to the carry its label promises, which is what the game's full swing reaches; beyond the
    // last, the driver before the hole's first shot and the 3-wood after it.
    private static readonly (float UpTo, int CurrentClub)[] Brackets = Enumerable.Range(2, 10).Reverse()
        .Select(club => ((float)Clubs.InHandOrder[club].Carry!.AimArrowMetres, club)).ToArray();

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
