/*
 * Plays holes to the cup with ScoringFixture and checks what follows on the card, in the stored
 * keys, in the hub's counters, in the rewards and on the leaderboards. HoleOut puts the score on
 * the card at once and the crowd is heard about a second later; NextTee then passes play to the
 * next player or hole, after which the standing is read. A played hole therefore takes one HoleOut
 * and one NextTee for each player. Expected totals build on par: 24 for holes 1 to 6 and 36 for
 * each nine.
 */
using Golf.Fixtures.Round;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Services;

namespace Golf.Game.Tests.Round;

public sealed class HoleOutTests
{
    private const int Hole = 7; // par 5, 29 to par after it

    // Holes 1 to 6 already on the card at par, as a resumed round or the earlier hole-outs leave it.
    private static ScoringFixture AtHole7()
    {
        var round = new ScoringFixture();
        // Only the card texts are filled, not P1Score or the stored scores, so the totals expected
        // later can come out right only if they are added up from the card.
        for (int n = 1; n < Hole; n++) round.Panel($"Player1Hole{n}").Text = HoleTable.Par(n).ToString();
        round.Hub.GlobalCurrentHole = Hole;
        return round;
    }

    /// <summary>
    /// Par is 5 and the six earlier holes are level, so the standing is strokes - 5. The statistics
    /// have no place for an eagle or for two over and worse, which is why 3, 7 and 8 strokes with
    /// club 13 book four zeros. A hole in one is rewarded as such and not as an eagle too.
    /// </summary>
    public static TheoryData<int, int, string, string, int[], int[]> Results() => new()
    {
        // strokes, club used, crowd, standing, statistics (birdie, par, bogey, chip-in), rewards (hole in one, eagle, birdie, chip-in)
        { 3, 13, "EagleSound", "-2", [0, 0, 0, 0], [0, 1, 0, 0] },
        { 4, 13, "BirdieSound", "-1", [1, 0, 0, 0], [0, 0, 1, 0] },
        { 5, 13, "SkipHoleScript", "Even", [0, 1, 0, 0], [0, 0, 0, 0] },
        { 6, 13, "SkipHoleScript", "+1", [0, 0, 1, 0], [0, 0, 0, 0] },
        { 7, 13, "SkipHoleScript", "+2", [0, 0, 0, 0], [0, 0, 0, 0] },
        { 8, 13, "SkipHoleScript", "+3", [0, 0, 0, 0], [0, 0, 0, 0] },
        // Holed from off the green: the chip-in counts once more, so a chipped-in par counts two.
        { 5, 11, "EagleSound", "Even", [0, 1, 0, 1], [0, 0, 0, 2] },
        { 4, 11, "BirdieSound", "-1", [1, 0, 0, 1], [0, 0, 1, 1] },
        { 1, 1, "EagleSound", "-4", [0, 0, 0, 1], [1, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_holed_ball_is_scored_on_the_card_and_its_result_booked_cheered_and_rewarded(int strokes, int club, string crowd, string standing, int[] statistics, int[] rewards)
    {
        using ScoringFixture round = AtHole7();

        // In these rows club 13 brings no chip-in, while clubs 11 and 1 do, even for the hole in
        // one.
        round.HoleOut(strokes, club);

        Assert.Equal(1, round.Hub.GlobalBallInHole);
        // The count is already back at 0 here, so the score must be taken from it before the
        // reset.
        Assert.Equal(0, round.Hub.ShotNumber);
        Assert.Equal(strokes.ToString(), round.Text("Player1Hole7"));
        Assert.Equal(strokes.ToString(), StoredKeys.HoleScore(7, 1).Get(round.Game.Prefs));
        Assert.Equal(strokes, round.Hub.P1Score[Hole]);
        int total = 24 + strokes;
        Assert.Equal(total, round.Hub.TotalP1Score);
        Assert.Equal(total.ToString(), round.Text("Player1HoleTotal"));
        Assert.Equal(total.ToString(), StoredKeys.RoundTotal(1).Get(round.Game.Prefs));
        // Hole 7 belongs to the front nine, so that nine's total still equals the round's.
        Assert.Equal(total.ToString(), StoredKeys.FrontNineTotal(1).Get(round.Game.Prefs));
        Assert.Equal(strokes.ToString(), round.Text("TextScoreHole"));
        Assert.Equal("5", round.Text("TextLastHolePar"));

        Assert.Equal(statistics, new[] { round.Hub.STATSP1TotalBirdie, round.Hub.STATSP1TotalPAR, round.Hub.STATSP1TotalBogie, round.Hub.STATSP1TotalChipIn });
        // The crowd is silent right after the hole-out and must be heard once 1.02 s have run,
        // just past a full second.
        Assert.False(round.Played(crowd));
        round.Game.RunSeconds(1.02f, ScoringFixture.Frame);
        Assert.True(round.Played(crowd));
        Assert.Equal(rewards, new[] { round.Rewards.HoleInOne, round.Rewards.EagleCount, round.Rewards.BirdieCount, round.Rewards.ChipIn });
        Assert.Equal(total, round.Rewards.HoleParTotalTotal);

        // The standing is checked only after the move to the next tee: 3 strokes, for example,
        // give 27 against a par of 29, so -2.
        round.NextTee();
        Assert.Equal(Hole + 1, round.Hub.GlobalCurrentHole);
        Assert.Equal(standing, round.Text("MenuScoreText"));
        Assert.Equal(standing, StoredKeys.RunningTotal(1).Get(round.Game.Prefs));
        Assert.Equal(0, round.Game.UnhandledErrors);
    }

    [Fact]
    public void A_second_cup_entry_while_the_hole_is_scored_changes_nothing()
    {
        using ScoringFixture round = AtHole7();
        round.HoleOut(5);
        // A 9 that differs from the 5 on the card would give a second scoring away: the card would
        // change or the count would go back to 0.
        round.Hub.ShotNumber = 9;
        round.Cups[Hole]!.TriggerBallInHole();
        Assert.Equal("5", round.Text("Player1Hole7"));
        Assert.Equal(9, round.Hub.ShotNumber);
    }

    [Fact]
    public void Two_players_take_each_hole_in_turn_and_the_menu_shows_the_standing_of_the_player_to_play()
    {
        using var round = new ScoringFixture(players: 2);

        // Hole 1 is a par 4, so these 5 strokes make +1, and the 3 further down makes -1 and a
        // birdie.
        round.HoleOut(5);
        // With two players the first NextTee stays on hole 1 and passes play to player 2; the
        // second moves on to hole 2 with player 1.
        round.NextTee();
        // Player 1 is one over; player 2, yet to play hole 1, stands level against no par at all.
        Assert.Equal((1, 2), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
        Assert.Equal("+1", StoredKeys.RunningTotal(1).Get(round.Game.Prefs));
        Assert.Equal("Even", StoredKeys.RunningTotal(2).Get(round.Game.Prefs));
        Assert.Equal("Even", round.Text("MenuScoreText"));

        round.HoleOut(3);
        round.NextTee();
        Assert.Equal((2, 1), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
        Assert.Equal(("5", "3"), (round.Text("Player1Hole1"), round.Text("Player2Hole1")));
        Assert.Equal("3", StoredKeys.HoleScore(1, 2).Get(round.Game.Prefs));
        Assert.Equal((5, 3), (round.Hub.P1Score[1], round.Hub.P2Score[1]));
        Assert.Equal("-1", StoredKeys.RunningTotal(2).Get(round.Game.Prefs));
        // Player 1 tees off next.
        Assert.Equal("+1", round.Text("MenuScoreText"));
        Assert.Equal(1, round.Hub.STATSP2TotalBirdie);
        Assert.Equal(0, round.Hub.STATSP1TotalBirdie);
    }

    [Fact]
    public void Both_players_card_totals_add_up_after_nine_and_after_eighteen_holes_and_the_round_ends_on_hole_19()
    {
        using var round = new ScoringFixture(players: 2);
        for (int hole = 1; hole <= 18; hole++)
        {
            round.HoleOut(HoleTable.Par(hole));
            round.NextTee();
            // Player 2 goes one over on each hole: 36 + 9 = 45 after nine and 72 + 18 = 90 after
            // eighteen.
            round.HoleOut(HoleTable.Par(hole) + 1);
            round.NextTee();
            if (hole != 9) continue;
            Assert.Equal(("36", "45"), (round.Text("Player1HoleTotal9"), round.Text("Player2HoleTotal9")));
            Assert.Equal(("36", "45"), (StoredKeys.FrontNineTotal(1).Get(round.Game.Prefs), StoredKeys.FrontNineTotal(2).Get(round.Game.Prefs)));
            Assert.Equal(("Even", "+9"), (StoredKeys.RunningTotal(1).Get(round.Game.Prefs), StoredKeys.RunningTotal(2).Get(round.Game.Prefs)));
        }
        // The hole number is not held at 18 but runs on to 19, with player 1 up.
        Assert.Equal((19, 1), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
        Assert.Equal(("72", "90"), (round.Text("Player1HoleTotal"), round.Text("Player2HoleTotal")));
        // The totals for the first nine must come through the second nine unchanged.
        Assert.Equal(("36", "45"), (round.Text("Player1HoleTotal9"), round.Text("Player2HoleTotal9")));
        Assert.Equal((72, 90), (round.Hub.TotalP1Score, round.Hub.TotalP2Score));
        Assert.Equal("+18", StoredKeys.RunningTotal(2).Get(round.Game.Prefs));
        Assert.Equal(18, round.Hub.STATSP1TotalPAR);
        Assert.Equal(18, round.Hub.STATSP2TotalBogie);
    }

    [Fact]
    public void A_card_text_that_is_no_number_counts_as_nothing_in_the_totals()
    {
        using ScoringFixture round = AtHole7();
        round.Panel("Player1Hole3").Text = "x";
        round.HoleOut(5);
        // Hole 3's par of 3 drops out: 24 + 5 - 3 = 26.
        Assert.Equal((24 + 5 - 3).ToString(), round.Text("Player1HoleTotal"));
    }

    [Fact]
    public void In_a_two_player_leaderboard_round_both_finishes_of_hole_18_post_player_1s_total()
    {
        var boards = new ScriptedLeaderboards();
        using var round = new ScoringFixture(players: 2, keys: k => { StoredKeys.LeaderBoard.Set(k, 1); StoredKeys.PlayNormal.Set(k, 1); StoredKeys.SEMIPRO.Set(k, 1); StoredKeys.GolfCourseChosen.Set(k, 15); }, boards: boards);
        round.Hub.GlobalClubAngle = 1;
        // The round starts on 17 with nothing on the card, so player 1's total becomes 4 + 6 = 10
        // and player 2's 4 + 2 = 6.
        round.Hub.GlobalCurrentHole = 17;
        round.HoleOut(4);
        round.NextTee();
        round.HoleOut(4);
        round.NextTee();
        // Finishing hole 17 posts nothing for either player.
        Assert.Empty(boards.Calls);

        round.HoleOut(6);
        round.NextTee();
        round.HoleOut(2);
        round.NextTee();

        // Each finish of 18 posts to two boards in the same order, and player 2's sends the 10
        // again; the 6 reaches no board.
        Assert.Equal(
            new[] { ("DADARIL_S_BEST_ROUND", 10L), ("DADARILW_S_BEST_ROUND", 10L), ("DADARIL_S_BEST_ROUND", 10L), ("DADARILW_S_BEST_ROUND", 10L) },
            boards.Calls.Select(c => (c.Board, c.Score)));
    }
}
