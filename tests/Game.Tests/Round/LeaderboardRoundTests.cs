/*
 * Plays a whole single-player round through RoundScene with the leaderboard keys set, holing out
 * each hole in the strokes that Score plans for it. Afterwards the stored keys, the card texts and
 * the hub's own totals must agree with that plan, and the scripted boards must have received the
 * total.
 */
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Services;

namespace Golf.Game.Tests.Round;

public sealed class LeaderboardRoundTests
{
    // One over on the odd holes, one under on every fourth: 72 + 9 - 4 = 77, 39 on the front nine.
    private static int Score(int hole) => HoleTable.Par(hole) + (hole % 2 == 1 ? 1 : 0) - (hole % 4 == 0 ? 1 : 0);

    [Fact]
    public void An_eighteen_hole_leaderboard_round_stores_every_hole_and_posts_the_total_to_its_course_boards()
    {
        var boards = new ScriptedLeaderboards();
        using var round = new RoundScene(keys =>
        {
            StoredKeys.LeaderBoard.Set(keys, 1);
            StoredKeys.PlayNormal.Set(keys, 1);
            StoredKeys.ClubDifficulty.Set(keys, 1);
        }, boards);

        for (int hole = 1; hole <= 18; hole++)
        {
            Assert.Equal(hole, round.Hub.GlobalCurrentHole);
            round.HoleOut(Score(hole));
            round.WaitForNextTee();
        }

        int total = Enumerable.Range(1, 18).Sum(Score);
        Assert.Equal(77, total);
        // The counter moves on after the last hole too, so 19 marks a finished round.
        Assert.Equal(19, round.Hub.GlobalCurrentHole);
        for (int hole = 1; hole <= 18; hole++)
        {
            Assert.Equal(Score(hole).ToString(), StoredKeys.HoleScore(hole, 1).Get(round.Game.Prefs));
            Assert.Equal(Score(hole).ToString(), round.Text($"Player1Hole{hole}"));
            Assert.Equal(Score(hole), round.Hub.P1Score[hole]);
        }
        Assert.Equal("77", StoredKeys.RoundTotal(1).Get(round.Game.Prefs));
        // Five odd holes add 5 and holes 4 and 8 take off 2, which is 3 over the front nine's par
        // of 36.
        Assert.Equal("39", StoredKeys.FrontNineTotal(1).Get(round.Game.Prefs));
        // The running total is kept against par: 77 - 72 = +5.
        Assert.Equal("+5", StoredKeys.RunningTotal(1).Get(round.Game.Prefs));
        Assert.Equal(77, round.Hub.TotalP1Score);

        // The professional launch mode on the normal main course: its board and the twin, once, with the total.
        Assert.Equal(
            new[] { ("DADARCL_P_BEST_ROUND", 77L), ("DADARCLW_P_BEST_ROUND", 77L) },
            boards.Calls.Where(c => c.Kind == LeaderboardCallKind.Write).Select(c => (c.Board, c.Score)));
        var read = new List<LeaderboardEntry>();
        round.Game.Leaderboards.ReadTop("DADARCL_P_BEST_ROUND", 10, answer => read.AddRange(answer.Value!));
        // The answer comes through a callback, so a frame is run before the list is examined.
        round.Game.RunFrame(RoundScene.Frame);
        Assert.Equal(77, Assert.Single(read).Score);
    }
}
