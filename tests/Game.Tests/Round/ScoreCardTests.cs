/*
 * Checks the score card that keeps strokes by player and hole: its totals, its standing against
 * par, its copies and the range of players and holes it takes. Some tests fill a card through
 * Card, which writes a string of strokes from hole 1 on, and others write to the card directly.
 * They then read the sums back, in some cases also for the other player, whose figures must stay
 * untouched. Every test builds its own card, so no state passes between them.
 */
using Golf.Game.Round;

namespace Golf.Game.Tests.Round;

public sealed class ScoreCardTests
{
    // A player's strokes from hole 1 on, as "4 5 3"; the holes after them stay unplayed.
    private static ScoreCard Card(int player, string strokes)
    {
        var card = new ScoreCard();
        // Dropping empty entries turns "" into an empty array, so the loop writes nothing;
        // otherwise int.Parse would throw on the empty piece.
        int[] played = strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        for (int hole = 1; hole <= played.Length; hole++) card.Write(player, hole, played[hole - 1]);
        return card;
    }

    /// <summary>
    /// In the fourth row the 10 on hole 10 raises the total from 36 to 46 while the front nine
    /// stays at 36.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("4 5 3", 12, 12)]
    [InlineData("4 5 3 4 4 4 5 3 4", 36, 36)]
    [InlineData("4 5 3 4 4 4 5 3 4 10", 46, 36)]
    [InlineData("4 5 3 4 4 4 5 3 4 5 5 3 4 4 3 4 3 5", 72, 36)]
    [InlineData("1 1 1 1 1 1 1 1 1 2 2 2 2 2 2 2 2 2", 27, 9)]
    public void The_totals_add_the_strokes_of_the_round_and_of_the_front_nine(string strokes, int total, int frontNine)
    {
        ScoreCard card = Card(2, strokes);
        Assert.Equal((total, frontNine), (card.Total(2), card.FrontNine(2)));
        Assert.Equal((0, 0), (card.Total(1), card.FrontNine(1)));
    }

    [Fact]
    public void A_hole_written_again_replaces_its_strokes()
    {
        ScoreCard card = Card(1, "4 5 3");
        card.Write(1, 2, 7);
        // Replacing gives 4 + 7 + 3 = 14; adding to the old strokes would give 19.
        Assert.Equal((7, 14), (card.Strokes(1, 2), card.Total(1)));
    }

    // Strokes per hole as "hole:strokes", and the standing as the card shows it.
    [Theory]
    [InlineData("", "Even")]
    [InlineData("1:4 2:5 3:3", "Even")]
    [InlineData("1:5 2:6 3:4", "+3")]
    [InlineData("1:3 2:4 3:3", "-2")]
    [InlineData("12:3", "Even")]
    [InlineData("14:5", "+1")]
    [InlineData("1:4 2:10", "+5")]
    [InlineData("12:0", "Even")]
    public void The_standing_is_the_total_against_the_par_of_the_holes_played_only(string played, string shown)
    {
        var card = new ScoreCard();
        foreach (string hole in played.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            card.Write(1, int.Parse(hole.Split(':')[0]), int.Parse(hole.Split(':')[1]));
        // With "1:4 2:10" the 14 strokes stand against a par of 9 for two holes, so "+5". In
        // "12:0" zero strokes count as not played, so that hole's par stays out too.
        Assert.Equal(shown, ScoreCard.OverUnder(card.Standing(1)));
        Assert.Equal("Even", ScoreCard.OverUnder(card.Standing(2)));
    }

    [Fact]
    public void A_copy_changes_apart_from_its_original()
    {
        ScoreCard card = Card(1, "4 5");
        ScoreCard copy = card.Copy();
        copy.Write(1, 1, 8);
        Assert.Equal((9, 9, 0), (card.Total(1), card.ParPlayed(1), card.Standing(1)));
        Assert.Equal((13, 9, 4), (copy.Total(1), copy.ParPlayed(1), copy.Standing(1)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 19)]
    public void A_player_or_hole_off_the_card_is_refused(int player, int hole)
    {
        var card = new ScoreCard();
        Assert.Throws<ArgumentOutOfRangeException>(() => card.Write(player, hole, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => card.Strokes(player, hole));
    }
}
