/*
 * Plays holes in a RoundScene and reads the texts and panel states of named objects. HoleOut
 * starts the sequence, RunSeconds takes it past the delay before the card, and WaitForNextTee
 * takes it to its end, so the checks depend on that order of calls. Key presses go through the
 * scene's scripted input by way of Press. The names of results are checked directly on
 * HoleResultWords, without a scene.
 */
using Golf.Game.Hud;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

/// <summary>
/// What the view shows when a hole goes on the card: the result in words at once, the score card a second later
/// through the hole change (the hole's and shot's panels giving way to it), both gone at the next tee; the card
/// key at any time; and on a single hole, that it starts again and the way back.
/// </summary>
public sealed class HoleOutViewTests
{
    /// <summary>
    /// A single stroke is named before the difference to par counts: 1 on a par 3 is two under, yet
    /// not called an eagle. Where no name fits, the difference itself is given: 9 - 4 = 5 over par.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Hole in one")]
    [InlineData(2, 5, "Albatross")]
    [InlineData(3, 5, "Eagle")]
    [InlineData(3, 4, "Birdie")]
    [InlineData(4, 4, "Par")]
    [InlineData(5, 4, "Bogey")]
    [InlineData(6, 4, "Double bogey")]
    [InlineData(7, 4, "Triple bogey")]
    [InlineData(9, 4, "5 over par")]
    public void A_result_is_named_as_golfers_name_it(int strokes, int par, string name) => Assert.Equal(name, HoleResultWords.Name(strokes, par));

    [Fact]
    public void A_holed_ball_is_told_in_words_then_the_card_comes_up_through_the_hole_change_and_both_go_at_the_next_tee()
    {
        using var round = new RoundScene();
        round.HoleOut(3);
        ScreenText message = Text(round, "HoleOutText");
        Assert.True(message.Enabled);
        Assert.Equal("Birdie: 3 strokes", message.Text);
        Assert.False(round.Object("ScoreCardPage").IsShown);

        // 1.2 s goes past the one-second wait for the card but stops short of the next tee.
        round.RunSeconds(1.2f);
        Assert.True(round.Object("ScoreCardPage").IsShown);
        Assert.False(round.Object("HoleBoard").IsShown);
        Assert.Equal("Score card", Text(round, "ScoreCardTitle").Text);
        // A column reads hole, par and strokes from top to bottom; hole 2, not yet played, has a
        // dash for its strokes.
        Assert.Equal("1\n4\n3", Text(round, "ScoreCardColumn1").Text);
        Assert.Equal("2\n5\n-", Text(round, "ScoreCardColumn2").Text);
        Assert.Equal("Total 3, standing -1", Text(round, "ScoreCardSummary").Text);

        round.WaitForNextTee();
        round.RunSeconds(0.1f);
        Assert.Equal(2, round.Hub.GlobalCurrentHole);
        Assert.False(message.Enabled);
        Assert.False(round.Object("ScoreCardPage").IsShown);
        Assert.True(round.Object("HoleBoard").IsShown);
        Assert.Equal("-1", Text(round, "StandingValue").Text);
    }

    [Fact]
    public void The_card_key_shows_and_hides_the_card_at_any_time()
    {
        using var round = new RoundScene();
        // The cast needs a scene that runs on scripted input; with another backend it throws here.
        var input = (ScriptedInput)round.Game.Input.Backend;
        round.HoleOut(5);
        round.WaitForNextTee();
        Press(round, input);
        Assert.True(round.Object("ScoreCardPage").IsShown);
        Assert.Equal("Total 5, standing +1", Text(round, "ScoreCardSummary").Text);
        // A card opened by the key has no time limit, unlike one raised by a hole change.
        round.RunSeconds(10f);
        Assert.True(round.Object("ScoreCardPage").IsShown);
        Press(round, input);
        Assert.False(round.Object("ScoreCardPage").IsShown);
        Assert.True(round.Object("HoleBoard").IsShown);

        // Up for a hole change, the key puts it away at once.
        round.HoleOut(4);
        round.RunSeconds(1.2f);
        Assert.True(round.Object("ScoreCardPage").IsShown);
        Press(round, input);
        Assert.False(round.Object("ScoreCardPage").IsShown);
        // The hole change runs on after the card is put away and must not bring it back.
        round.WaitForNextTee();
        Assert.False(round.Object("ScoreCardPage").IsShown);
    }

    [Theory]
    [InlineData(1, false, "Par: 4 strokes")]
    [InlineData(2, false, "Player 1 - Par: 4 strokes")]
    [InlineData(1, true, "Par: 4 strokes\n" + HoleOutMessage.PlayedAgain)]
    public void The_message_names_the_player_of_two_and_on_a_single_hole_that_it_starts_again(int players, bool singleHole, string words)
    {
        using var round = new RoundScene(keys =>
        {
            StoredKeys.NumberOfPlayers.Set(keys, players);
            // The full-round rows keep the scene's own mode; only the single-hole row stores mode
            // 2 and the hole to play.
            if (!singleHole) return;
            StoredKeys.PlayAllHoles.Set(keys, 2);
            StoredKeys.PlayHole.Set(keys, 1);
        });
        round.HoleOut(4);
        Assert.Equal(words, Text(round, "HoleOutText").Text);
    }

    [Fact]
    public void A_skipped_hole_is_told_as_skipped()
    {
        using var round = new RoundScene();
        // A skip puts 10 on the card, six over on this par 4, but the message tells of the skip in
        // place of a result name.
        round.Round.SkipHole();
        Assert.Equal("Hole skipped: 10 on the card", Text(round, "HoleOutText").Text);
    }

    private static void Press(RoundScene round, ScriptedInput input)
    {
        // One frame with the key down and one with it up, run by the 2/60 s below. The release
        // lets the next call count as a fresh press.
        input.HoldKeys(1, ScoreCardView.CardKey);
        input.HoldKeys(1);
        round.RunSeconds(2f / 60f);
    }

    /// <summary>
    /// The named object must carry a ScreenText; without one the caller gets null and fails on
    /// first use.
    /// </summary>
    private static ScreenText Text(RoundScene round, string name) => round.Object(name).GetComponent<ScreenText>()!;
}
