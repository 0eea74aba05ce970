using System.Globalization;
using Golf.Game.Shot;

namespace Golf.Game.Round;

/// <summary>
/// The round's score card as numbers: each player's strokes per hole, their totals over the 18 holes and the
/// front nine, and their standing against the par of the holes they have played. Players are 1 and 2, holes
/// 1 to 18; a hole not yet played counts 0 (a single hole given up scores 0, and so counts as not played).
/// It knows nothing of the scene or the store.
/// </summary>
public sealed class ScoreCard
{
    /// <summary>The players a card has a row for.</summary>
    public const int PlayerCount = 2;

    private readonly int[][] _strokes = { new int[HoleTable.HoleCount + 1], new int[HoleTable.HoleCount + 1] };

    /// <summary>The strokes a player took on a hole; 0 for a hole not played.</summary>
    public int Strokes(int player, int hole) => Row(player)[Checked(hole)];

    /// <summary>Writes a player's strokes on a hole, replacing what the card held.</summary>
    public void Write(int player, int hole, int strokes) => Row(player)[Checked(hole)] = strokes;

    /// <summary>A player's strokes over holes 1 to 18.</summary>
    public int Total(int player) => Sum(player, HoleTable.HoleCount);

    /// <summary>A player's strokes over holes 1 to 9.</summary>
    public int FrontNine(int player) => Sum(player, 9);

    /// <summary>The par of the holes a player has played (those with strokes on the card): what their standing is measured against.</summary>
    public int ParPlayed(int player)
    {
        int[] row = Row(player);
        int par = 0;
        for (int n = 1; n <= HoleTable.HoleCount; n++)
            if (row[n] > 0) par += HoleTable.Par(n);
        return par;
    }

    /// <summary>A player's standing: their total against the par of the holes they have played, so a single hole or a round resumed from the card stands against its own holes.</summary>
    public int Standing(int player) => Total(player) - ParPlayed(player);

    /// <summary>A card holding the same strokes, which changes apart from this one.</summary>
    public ScoreCard Copy()
    {
        var copy = new ScoreCard();
        for (int i = 0; i < PlayerCount; i++) _strokes[i].CopyTo(copy._strokes[i], 0);
        return copy;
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
