/*
 * Plays rounds through a RoundScene and checks how hole, player, score and view move on together.
 * HoleOut or SkipHole ends a player's hole, and the next tee comes only after time has run,
 * through WaitForNextTee or RunSeconds, so hub values read in between belong to the hole just
 * ended. Standings and saved rounds are read from the preferences, which also carry a round
 * through the clubhouse and back into the course on Resume.
 */
using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Audio;

namespace Golf.Game.Tests.Round;

public sealed class RoundFlowTests
{
    /// <summary>
    /// The strongest alpha on the sphere around the view: near 1 the view is dark, near 0 it is
    /// clear.
    /// </summary>
    private static float Darkness(RoundScene round) => round.Object("MainFadeSphere").GetComponent<ObjectFadeMenu>()!.MaxAlpha();

    [Fact]
    public void A_skipped_hole_scores_10_darkens_the_view_fades_the_sound_and_sets_the_next_hole_up_then_the_view_clears()
    {
        using var round = new RoundScene(keys => StoredKeys.NumberOfPlayers.Set(keys, 2));
        round.HoleOut(4);
        // Skipping while the holed ball is being scored is refused: the hole is scored once and the turn passes once.
        round.Round.SkipHole();
        round.WaitForNextTee();
        Assert.Equal((1, 2), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
        Assert.Equal("4", round.Text("Player1Hole1"));
        round.RunSeconds(1.5f);

        // Player 2 has played two strokes before giving up; the skip counts four putts to each player.
        round.Hub.ShotNumber = 2;
        // Player 1 has already holed out, so the putts counted so far are kept and the skip is
        // measured as a difference of four.
        int putts1 = round.Hub.STATSP1TotalPutts;
        round.Round.SkipHole();
        Assert.Equal("10", round.Text("Player2Hole1"));
        Assert.Equal("10", StoredKeys.HoleScore(1, 2).Get(round.Game.Prefs));
        // The 10 goes to the card and the preferences, while the hub's own score entry for the
        // hole stays 0.
        Assert.Equal(0, round.Hub.P2Score[1]);
        Assert.Equal((putts1 + 4, 4), (round.Hub.STATSP1TotalPutts, round.Hub.STATSP2TotalPutts));
        // The last-hole text shows the two strokes really played, not the 10 given for the skip.
        Assert.Equal("2", round.Text("TextLastHoleScore"));
        Assert.Equal(1, round.Hub.GlobalBallInHole);

        // The steps reach 1.9, 2.5 and 3.1 s after the skip: first dark at full volume, then dark
        // with the sound partly faded, then the next hole set up with the volume restored while
        // the view is still dark.
        round.RunSeconds(1.9f);
        Assert.True(Darkness(round) > 0.99f);
        Assert.Equal(1f, AudioSystem.Of(round.Game).MasterVolume);
        round.RunSeconds(0.6f);
        Assert.InRange(AudioSystem.Of(round.Game).MasterVolume, 0.3f, 0.7f);
        round.RunSeconds(0.6f);
        Assert.Equal((2, 1, 0), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer, round.Hub.GlobalBallInHole));
        Assert.Equal(1f, AudioSystem.Of(round.Game).MasterVolume);
        // 10 strokes on hole 1, a par 4, leave player 2 six over.
        Assert.Equal("+6", StoredKeys.RunningTotal(2).Get(round.Game.Prefs));
        Assert.True(Darkness(round) > 0.99f);
        round.RunSeconds(2f);
        Assert.True(Darkness(round) < 0.01f);
        Assert.Equal(0, round.Game.UnhandledErrors);
    }

    [Fact]
    public void A_hole_skipped_in_a_single_hole_round_scores_0_and_the_hole_is_played_again()
    {
        using var round = new RoundScene(keys => { StoredKeys.PlayAllHoles.Set(keys, 2); StoredKeys.PlayHole.Set(keys, 5); });
        round.Round.SkipHole();
        // With PlayAllHoles 2 a skip gives 0 instead of the 10 of a full round.
        Assert.Equal("0", round.Text("Player1Hole5"));
        round.RunSeconds(3.2f);
        Assert.Equal((5, 0), (round.Hub.GlobalCurrentHole, round.Hub.GlobalBallInHole));
    }

    [Fact]
    public void Two_players_on_a_single_hole_stand_against_the_par_of_that_hole_alone()
    {
        using var round = new RoundScene(keys => { StoredKeys.NumberOfPlayers.Set(keys, 2); StoredKeys.PlayAllHoles.Set(keys, 2); StoredKeys.PlayHole.Set(keys, 14); });
        // Reads the standing from the preferences, where it is kept as text such as "Even", "-1"
        // or "+1".
        string Standing(int player) => StoredKeys.RunningTotal(player).Get(round.Game.Prefs);

        // Hole 14 is a par 4: a par is level, and player 2, yet to play, stands level against no hole at all.
        round.HoleOut(4);
        round.WaitForNextTee();
        Assert.Equal(("Even", "Even", "Even"), (Standing(1), Standing(2), round.Text("MenuScoreText")));
        round.HoleOut(5);
        round.WaitForNextTee();
        // The hole is played again: the turn passes after player 1 with both standings against hole 14's par.
        round.HoleOut(3);
        round.WaitForNextTee();
        // Player 1's 3 replaces the earlier 4 and gives 3 - 4 = -1, and player 2's 5 gives 5 - 4 =
        // +1. Counting the par of any other hole would push both far below level.
        Assert.Equal(("-1", "+1"), (Standing(1), Standing(2)));
        Assert.Equal((14, 2), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
    }

    [Fact]
    public void A_round_saved_on_hole_7_with_player_2_to_play_resumes_on_the_same_hole_player_strokes_pin_and_ball()
    {
        using var round = new RoundScene(keys => { StoredKeys.NumberOfPlayers.Set(keys, 2); StoredKeys.HolePosition.Set(keys, 0); });
        for (int hole = 1; hole <= 6; hole++)
        {
            // The first six holes are written straight to the preferences as text instead of being
            // played; only hole 7 is holed out for real.
            StoredKeys.HoleScore(hole, 1).Set(round.Game.Prefs, "4");
            StoredKeys.HoleScore(hole, 2).Set(round.Game.Prefs, "5");
            round.Hub.GlobalCurrentHole = hole;
        }
        round.Hub.GlobalCurrentHole = 7;
        round.Hub.NewBall();
        round.RunSeconds(0.2f);
        round.HoleOut(6);
        round.WaitForNextTee();
        Assert.Equal((7, 2), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
        // Pin and flag are noted before the scene is left, because HolePosition 0 names none of
        // the placements 1 to 3 and the resumed hole must return to the one it had.
        int pin = round.Hub.SavedCurrentHoleLocation;
        Vector3 flag = round.Hub.CurrentHolePin;
        // Player 2's second shot has come to rest down the hole.
        Vector3 lie = round.Hub.GolfBall!.Transform.Position + new Vector3(20f, 0f, 30f);
        // The ball is moved by hand, so its place on resuming can only come from the save and not
        // from the tee.
        round.Hub.GolfBall.Transform.Position = lie;
        round.Hub.ShotNumber = 2;

        round.Object("MenuOptionsClubHouseTitle").SwitchOn();
        round.On<GolfButtonYesSaveGameScript>("ReturnSave").ButtonPressed();
        // Long enough for the two-second wait after the press and the scene change that follows
        // it.
        round.RunSeconds(3.5f);
        Assert.Equal(Golf.Game.Scenes.GameScenes.ClubHouse, round.Game.Scenes.Active.Name);

        // The resume button asks the course for the saved round.
        round.Resume();
        Assert.Equal((7, 2, 2), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer, round.Hub.ShotNumber));
        Assert.Equal(pin, round.Hub.SavedCurrentHoleLocation);
        Assert.InRange(Vector3.Distance(flag, round.Hub.CurrentHolePin), 0f, 1e-3f);
        Assert.InRange(Vector3.Distance(lie, round.Hub.GolfBall!.Transform.Position), 0f, 1e-3f);
        // Player 2's 0 on hole 7 and the 0 on hole 8 show that unplayed holes come back unplayed
        // beside the restored scores.
        Assert.Equal(("4", "5", "6", "0"), (round.Text("Player1Hole6"), round.Text("Player2Hole6"), round.Text("Player1Hole7"), round.Text("Player2Hole7")));
        Assert.Equal("0", round.Text("Player1Hole8"));
    }

    [Fact]
    [Trait("Category", "slow")]
    public void Two_players_play_all_eighteen_holes_in_turn_to_the_round_complete_card_go_home_and_the_finished_round_cannot_be_resumed()
    {
        using var round = new RoundScene(keys => StoredKeys.NumberOfPlayers.Set(keys, 2));
        var turns = new List<(int Hole, int Player)>();
        for (int hole = 1; hole <= 18; hole++)
        {
            for (int player = 1; player <= 2; player++)
            {
                // Noted before the hole is played, so the list holds whose turn it was on each
                // tee.
                turns.Add((round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer));
                // The shot engine keeps the round saved after every shot.
                round.Hub.SaveAfterEachShot();
                // Player 1 plays to par and player 2 takes one more on each hole: 72 and 72 + 18 =
                // 90 in all, 36 and 36 + 9 = 45 on the front nine.
                round.HoleOut(HoleTable.Par(hole) + player - 1);
                round.WaitForNextTee();
            }
        }

        Assert.Equal(Enumerable.Range(1, 18).SelectMany(h => new[] { (h, 1), (h, 2) }), turns);
        Assert.Equal(19, round.Hub.GlobalCurrentHole);
        Assert.Equal(("72", "90"), (round.Text("Player1HoleTotalE"), round.Text("Player2HoleTotalE")));
        Assert.Equal(("36", "45"), (round.Text("Player1HoleTotal9E"), round.Text("Player2HoleTotal9E")));
        Assert.True(round.Object("TextRoundComplete").IsShown && round.Object("Player2ScoreEND").IsShown);
        // SaveAfterEachShot ran on every turn up to the last, so the end of the round itself has
        // to write the 0.
        Assert.Equal(0, StoredKeys.SaveGame.GetOr(round.Game.Prefs, -1));

        round.On<GolfButtonYes18>("ButtonYes18").ButtonPressed();
        round.RunSeconds(3.2f);
        Assert.Equal(Golf.Game.Scenes.GameScenes.ClubHouse, round.Game.Scenes.Active.Name);
        Assert.Equal(0, round.Game.UnhandledErrors);

        // Asked to resume, the course starts the round afresh.
        round.Resume();
        // Hole 1, player 1 and no strokes: the resume request finds no saved round, and the old
        // scores are gone from the card as well.
        Assert.Equal((1, 1, 0), (round.Hub.GlobalCurrentHole, round.Hub.GlobalCurrentPlayer, round.Hub.ShotNumber));
        Assert.Equal("0", round.Text("Player1Hole1"));
    }
}
