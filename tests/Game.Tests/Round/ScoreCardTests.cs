using Golf.Game.Round;

namespace Golf.Game.Tests.Round;

public sealed class ScoreCardTests
{
    // A player's strokes from hole 1 on, as "4 5 3"; the holes after them stay unplayed.
    private static ScoreCard Card(int player, string strokes)
    {
        var card = new ScoreCard();
        int[] played = strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        for (int hole = 1; hole <= played.Length; hole++) card.Write(player, hole, played[hole - 1]);
        return card;
    }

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
        Assert.Equal((7, 14), (card.Strokes(1, 2), card.Total(1)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(3, 12)]
    [InlineData(9, 36)]
    [InlineData(18, 72)]
    public void The_cumulative_par_adds_the_pars_of_the_holes_up_to_one(int hole, int par) =>
        Assert.Equal(par, ScoreCard.CumulativePar(hole));

    // The strokes, the hole the standing is measured to, and the standing as the card shows it.
    [Theory]
    [InlineData("4 5 3", 3, "Even")]
    [InlineData("5 6 4", 3, "+3")]
    [InlineData("3 4 3", 3, "-2")]
    [InlineData("4 5 3", 2, "+3")]
    [InlineData("4", 0, "+4")]
    [InlineData("", 0, "Even")]
    public void The_standing_is_the_total_against_the_par_of_the_holes_it_is_measured_to(string strokes, int measuredTo, string shown)
    {
        ScoreCard card = Card(1, strokes);
        card.MeasureTo(1, measuredTo);
        Assert.Equal(shown, ScoreCard.OverUnder(card.PublishStanding(1)));
        Assert.Equal(shown, ScoreCard.OverUnder(card.Standing(1)));
    }

    [Fact]
    public void A_published_standing_stays_until_the_next_publication_and_each_player_has_their_own()
    {
        ScoreCard card = Card(1, "5");
        card.MeasureTo(1, 1);
        card.PublishStanding(1);
        card.Write(1, 2, 9);
        card.MeasureTo(2, 5);
        Assert.Equal((1, 0, 4), (card.Standing(1), card.Standing(2), card.ParMeasuredTo(1)));
        Assert.Equal(-20, card.PublishStanding(2));
        Assert.Equal((10, -20), (card.PublishStanding(1), card.Standing(2)));
    }

    [Fact]
    public void A_copy_changes_apart_from_its_original()
    {
        ScoreCard card = Card(1, "4 5");
        card.MeasureTo(1, 2);
        card.PublishStanding(1);
        ScoreCard copy = card.Copy();
        copy.Write(1, 1, 8);
        copy.MeasureTo(1, 0);
        Assert.Equal((9, 9, 0), (card.Total(1), card.ParMeasuredTo(1), card.Standing(1)));
        Assert.Equal((13, 0, 0), (copy.Total(1), copy.ParMeasuredTo(1), copy.Standing(1)));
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
