using System.Globalization;
using Golf.Game.Shot;

namespace Golf.Game.Round;

/// <summary>
/// The round's score card as numbers: each player's strokes per hole, their totals over the 18 holes and the
/// front nine, and their standing against the par of the holes it is measured to. Players are 1 and 2, holes
/// 1 to 18; a hole not yet played counts 0. It knows nothing of the scene or the store.
/// </summary>
public sealed class ScoreCard
{
    /// <summary>The players a card has a row for.</summary>
    public const int PlayerCount = 2;

    private readonly int[][] _strokes = { new int[HoleTable.HoleCount + 1], new int[HoleTable.HoleCount + 1] };
    private readonly int[] _parMeasuredTo = new int[PlayerCount];
    private readonly int[] _standing = new int[PlayerCount];

    /// <summary>The strokes a player took on a hole; 0 for a hole not played.</summary>
    public int Strokes(int player, int hole) => Row(player)[Checked(hole)];

    /// <summary>Writes a player's strokes on a hole, replacing what the card held.</summary>
    public void Write(int player, int hole, int strokes) => Row(player)[Checked(hole)] = strokes;

    /// <summary>A player's strokes over holes 1 to 18.</summary>
    public int Total(int player) => Sum(player, HoleTable.HoleCount);

    /// <summary>A player's strokes over holes 1 to 9.</summary>
    public int FrontNine(int player) => Sum(player, 9);

    /// <summary>The par a player's standing is measured against: that of the holes up to the one last measured to.</summary>
    public int ParMeasuredTo(int player) => _parMeasuredTo[Index(player)];

    /// <summary>Measures a player's next standing against the par of holes 1 to hole (0 to 18; 0 is par 0).</summary>
    public void MeasureTo(int player, int hole) => _parMeasuredTo[Index(player)] = CumulativePar(hole);

    /// <summary>A player's standing as last published: their total minus the par it was measured against then.</summary>
    public int Standing(int player) => _standing[Index(player)];

    /// <summary>Works out a player's standing now, total minus the par measured to, keeps it as their standing and returns it.</summary>
    public int PublishStanding(int player) => _standing[Index(player)] = Total(player) - ParMeasuredTo(player);

    /// <summary>A card holding the same strokes, par and standings, which changes apart from this one.</summary>
    public ScoreCard Copy()
    {
        var copy = new ScoreCard();
        for (int i = 0; i < PlayerCount; i++)
        {
            _strokes[i].CopyTo(copy._strokes[i], 0);
            copy._parMeasuredTo[i] = _parMeasuredTo[i];
            copy._standing[i] = _standing[i];
        }
        return copy;
    }

    /// <summary>The par of holes 1 to hole added up (0 for hole 0).</summary>
    public static int CumulativePar(int hole)
    {
        if (hole is < 0 or > HoleTable.HoleCount) throw new ArgumentOutOfRangeException(nameof(hole), hole, "Holes run from 1 to 18.");
        int sum = 0;
        for (int n = 1; n <= hole; n++) sum += HoleTable.Par(n);
        return sum;
    }

    /// <summary>A standing as the card shows it: "+3", "Even" or "-2".</summary>
    public static string OverUnder(int standing) => standing switch
    {
        > 0 => "+" + standing.ToString(CultureInfo.InvariantCulture),
        0 => "Even",
        _ => standing.ToString(CultureInfo.InvariantCulture),
    };

    private int Sum(int player, int lastHole)
    {
        int[] row = Row(player);
        int sum = 0;
        for (int n = 1; n <= lastHole; n++) sum += row[n];
        return sum;
    }

    private int[] Row(int player) => _strokes[Index(player)];

    private static int Index(int player) =>
        player is >= 1 and <= PlayerCount ? player - 1 : throw new ArgumentOutOfRangeException(nameof(player), player, "Players are 1 and 2.");

    private static int Checked(int hole) =>
        hole is >= 1 and <= HoleTable.HoleCount ? hole : throw new ArgumentOutOfRangeException(nameof(hole), hole, "Holes run from 1 to 18.");
}
