/*
 * Presses the buttons of the hand menu's dialogs and pages in a scoring scene and reads back which
 * objects are on, what the card's texts say and which preferences were stored. Every test builds
 * its own ScoringFixture; modes read while the scene is set up go in through the keys callback,
 * while states that arise during play are set on the hub afterwards. Timed effects are checked by
 * running the scene to just before and just after the moment they are due.
 */
using Golf.Fixtures.Round;
using Golf.Game.Multiplayer;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Round;

public sealed class RoundDialogTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("Tutorial", false)]
    [InlineData("BallMoving", false)]
    [InlineData("HoleOut", false)]
    [InlineData("PracticeGreen", false)]
    public void The_skip_question_opens_unless_in_the_tutorial_on_the_practice_green_while_the_ball_moves_or_while_a_hole_is_scored(string state, bool opens)
    {
        // The practice green is a stored key and must be set before the scene is built; the other
        // states are put on the hub once it exists.
        using var round = new ScoringFixture(keys: k => StoredKeys.PracticeGreen.Set(k, state == "PracticeGreen" ? 1 : 0));
        if (state == "Tutorial") round.Hub.Tutorial = 1;
        if (state == "BallMoving") round.Hub.GolfBallMoving = 1;
        // No time runs after this, so the hole is still being scored when the button is pressed.
        if (state == "HoleOut") round.HoleOut(4);
        var skip = round.On<GolfButtonSkip2>("ButtonSkip");

        skip.ButtonHighLight();
        // The hint shown on pointing follows the same condition as the press, so it must not
        // appear where the question would be refused.
        Assert.Equal(opens, skip.PopUpText!.IsOn);
        skip.ButtonPressed();

        Assert.Equal(opens, round.Object("MenuOptionSkipTitle").IsOn);
        // The question takes the place of the menu pages: TopMenu goes off exactly when the title
        // comes on.
        Assert.Equal(!opens, round.Object("TopMenu").IsOn);
    }

    [Fact]
    public void Online_the_skip_button_shows_blank_and_cannot_be_pointed_at()
    {
        using var round = new ScoringFixture(keys: k => StoredKeys.OnlineMultiPlayer.Set(k, 1));
        var skip = round.On<GolfButtonSkip2>("ButtonSkip");
        Assert.True(skip.ButtonBlank!.IsOn);
        Assert.False(skip.ButtonOFF!.IsOn);
        // Without an enabled collider the pointer has nothing to hit, so the button cannot even be
        // highlighted.
        Assert.All(skip.GameObject.GetComponents<Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void No_closes_the_skip_question_and_gives_the_pages_back()
    {
        using var round = new ScoringFixture();
        round.On<GolfButtonSkip2>("ButtonSkip").ButtonPressed();
        round.On<GolfButtonNoSkip>("SkipNo").ButtonPressed();
        Assert.False(round.Object("MenuOptionSkipTitle").IsOn);
        Assert.True(round.Object("TopMenu").IsOn && round.Object("MiddleMenu").IsOn);
        // Answering no must not start the scoring that a skip would.
        Assert.Equal(0, round.Hub.GlobalBallInHole);
    }

    [Fact]
    public void The_score_page_opens_on_the_front_nine_and_the_arrow_turns_it_once_per_quarter_second()
    {
        using var round = new ScoringFixture();
        for (int hole = 1; hole <= 9; hole++)
        {
            // Par on every hole but the third, which takes one more: 4 on that par 3, and 37
            // against a front nine of 36.
            round.HoleOut(HoleTable.Par(hole) + (hole == 3 ? 1 : 0));
            round.NextTee();
        }
        round.On<GolfButtonScoreSheet>("ButtonScore").ButtonPressed();
        Assert.True(round.Object("GolfCard").IsShown);
        Assert.True(round.Object("ScoreFront9").IsShown && round.Object("P1Front9Text").IsShown);
        Assert.False(round.Object("ScoreBack9").IsShown || round.Object("P1Back9Text").IsShown);
        Assert.Equal(("4", "37"), (round.Text("Player1Hole3"), round.Text("Player1HoleTotal9")));
        Assert.Equal("37", round.Text("TotalScoreP1"));

        var arrow = round.On<GolfButtonScoreNext>("ButtonScoreNext");
        arrow.ButtonHighLight();
        arrow.ButtonPressed();
        // This second press falls within the quarter second and must be ignored; if it counted,
        // the card would be back on the front nine.
        arrow.ButtonPressed();
        Assert.True(round.Object("ScoreBack9").IsShown && round.Object("P1Back9Text").IsShown);
        Assert.Equal("37", round.Text("Player1HoleTotal"));
        // Lets the quarter-second lock run out, so that the next press turns the page back.
        round.RunSeconds(0.3f);
        arrow.ButtonPressed();
        Assert.True(round.Object("ScoreFront9").IsShown);
        Assert.False(round.Object("ScoreBack9").IsShown);
    }

    [Fact]
    public void The_score_page_opens_on_the_back_nine_with_the_previous_page_arrow_when_the_hub_says_so()
    {
        using var round = new ScoringFixture(keys: k => StoredKeys.NumberOfPlayers.Set(k, 1));
        // Despite its name, the value 1 makes the card open on the back nine.
        round.Hub.GlobalFront9 = 1;
        round.On<GolfButtonScoreSheet>("ButtonScore").ButtonPressed();
        Assert.True(round.Object("ScoreBack9").IsShown && round.Object("P1Back9Text").IsShown);
        Assert.True(round.Object("ButtonBackOFF").IsShown);
        Assert.False(round.Object("ButtonNextOFF").IsShown);
        // One player: the second row is not on the card.
        Assert.False(round.Object("Player2Score").IsShown);
    }

    [Fact]
    public void The_hole_map_button_shows_the_current_holes_map_and_none_once_the_round_is_over()
    {
        using var round = new ScoringFixture();
        var map = round.On<GolfButtonSkip>("ButtonMap");
        round.Hub.GlobalCurrentHole = 5;
        map.ButtonPressed();
        Assert.Equal(new[] { 5 }, Enumerable.Range(1, 18).Where(n => round.Object($"Hole{n}Map").IsOn));
        // 19 is the hole number after the last one, when the round is over. The score page is
        // opened in between so that the map press has a page to replace.
        round.Hub.GlobalCurrentHole = 19;
        round.On<GolfButtonScoreSheet>("ButtonScore").ButtonPressed();
        map.ButtonPressed();
        // No map belongs to hole 19, so the press switches none on and hole 5's stays the only one
        // on, while the page itself still changes from the card to the map screen.
        Assert.Equal(new[] { 5 }, Enumerable.Range(1, 18).Where(n => round.Object($"Hole{n}Map").IsOn));
        Assert.True(round.Object("VideoScreenParent").IsOn);
        Assert.False(round.Object("ScoreFront9").IsOn);
    }

    [Fact]
    public void Save_and_return_on_the_mirrored_OC_course_stores_a_round_to_resume_and_a_second_press_changes_nothing()
    {
        // Course 12 is chosen here, but with OCM set the save stores 13 in CourseSave along with
        // the mirrored flag.
        using var round = new ScoringFixture(keys: k => { StoredKeys.GolfCourseChosen.Set(k, 12); StoredKeys.PlayNormal.Set(k, 1); });
        round.Hub.OCM = 1;
        round.Hub.GlobalCurrentHole = 7;
        round.Hub.ShotNumber = 3;
        round.Rewards.BirdieCount = 2;
        round.Object("MenuOptionsClubHouseTitle").SwitchOn();
        var save = round.On<GolfButtonYesSaveGameScript>("ReturnSave");

        save.ButtonPressed();
        // Changes the stroke count between the presses: the stored 3 below shows that the second
        // press saved nothing over the first.
        round.Hub.ShotNumber = 5;
        save.ButtonPressed();

        var prefs = round.Game.Prefs;
        // The fallback of -1 tells a key that was written as 0 from one that was never written,
        // which a plain read could not.
        Assert.Equal((1, 13, 1, 0), (StoredKeys.SaveGame.Get(prefs), StoredKeys.CourseSave.Get(prefs), StoredKeys.SaveGameMirrored.Get(prefs), StoredKeys.LoadLastGame.GetOr(prefs, -1)));
        Assert.Equal((7, 3, 2), (StoredKeys.SaveCurrentHole.Get(prefs), StoredKeys.SaveCurrentShotNumber.Get(prefs), StoredKeys.RewardsBirdieCount.Get(prefs)));
        Assert.Equal((0, 1), (StoredKeys.WasDrivingRange.GetOr(prefs, -1), StoredKeys.Elevator.Get(prefs)));
        // 1.9 s and then 2.1 s in all bracket the two-second wait before the clubhouse loads.
        round.RunSeconds(1.9f);
        Assert.False(round.Object("LoadMainMenu").IsOn);
        round.RunSeconds(0.2f);
        Assert.True(round.Object("LoadMainMenu").IsOn && round.Object("LoadingText").IsOn);
    }

    [Theory]
    [InlineData("SpeedGolf=1")]
    [InlineData("VodoZevir=1;GolfCourseChosen=11")]
    public void Save_and_return_during_speed_golf_or_on_the_moon_keeps_the_rewards_but_no_round(string mode)
    {
        using var round = new ScoringFixture(keys: k => CatalogueKeys.Write(k, mode));
        round.Rewards.EagleCount = 1;
        round.On<GolfButtonYesSaveGameScript>("ReturnSave").ButtonPressed();
        var prefs = round.Game.Prefs;
        Assert.Equal((0, 1, 0, 1), (StoredKeys.SaveGame.GetOr(prefs, -1), StoredKeys.RewardsEagleCount.Get(prefs), StoredKeys.WasDrivingRange.GetOr(prefs, -1), StoredKeys.Elevator.Get(prefs)));
        // The round's own keys must stay unwritten, not merely be zero, so that no part of a round
        // is left to resume.
        Assert.False(StoredKeys.SaveCurrentHole.IsSetIn(prefs));
    }

    [Fact]
    public void Online_save_and_return_leaves_the_room_after_2_s_clears_the_seat_disconnects_and_loads_the_clubhouse_after_6_s()
    {
        using var round = new ScoringFixture(keys: k => { StoredKeys.OnlineMultiPlayer.Set(k, 1); StoredKeys.MultiSpawnPoint.Set(k, 3); StoredKeys.PlayerName(2).Set(k, "bo"); });
        round.Hub.OnlineMultiplayer = 1;
        var network = round.On<NetworkPlayerSpawner>("NetworkManager");
        round.Object("MenuOptionsClubHouseTitle").SwitchOn();
        round.On<GolfButtonYesSaveGameScript>("ReturnSave").ButtonPressed();

        // The steps add up to 1.95, 2.05, 5.95 and 6.05 s, just either side of leaving the room at
        // 2 s and of loading the clubhouse at 6 s.
        round.RunSeconds(1.95f);
        Assert.Equal(0, network.PlayerDecidedToLeaveTrigger);
        round.RunSeconds(0.1f);
        Assert.Equal(1, network.PlayerDecidedToLeaveTrigger);
        Assert.Equal((0, 0, ""), (StoredKeys.OnlineMultiPlayer.GetOr(round.Game.Prefs, -1), StoredKeys.MultiSpawnPoint.GetOr(round.Game.Prefs, -1), StoredKeys.PlayerName(2).Get(round.Game.Prefs)));
        // The seat's name is cleared by storing an empty text; the key itself remains.
        Assert.True(StoredKeys.PlayerName(2).IsSetIn(round.Game.Prefs));
        Assert.True(round.Object("LoadingText").IsOn);
        round.RunSeconds(3.9f);
        Assert.False(round.Object("LoadMainMenu").IsOn);
        round.RunSeconds(0.1f);
        Assert.True(round.Object("LoadMainMenu").IsOn);
    }

    [Fact]
    public void The_18_hole_yes_ends_the_round_for_resuming_at_once_and_returns_after_2_s()
    {
        // SaveGame and PlayNormal start at values other than those expected, so the check below
        // proves that the press wrote them.
        using var round = new ScoringFixture(keys: k => { StoredKeys.SaveGame.Set(k, 1); StoredKeys.PlayNormal.Set(k, 2); });
        round.Object("NewMenuBottom18Parent").SwitchOn();
        var yes = round.On<GolfButtonYes18>("ButtonYes18");
        int before = round.Game.Sequences.Count;
        yes.ButtonPressed();
        yes.ButtonPressed();
        // Two presses start one sequence: the second must not queue another return to the
        // clubhouse.
        Assert.Equal(before + 1, round.Game.Sequences.Count);
        // Read before any time runs, because the round must stop being resumable at the press and
        // not when the wait ends.
        Assert.Equal((0, 1, 1), (StoredKeys.SaveGame.GetOr(round.Game.Prefs, -1), StoredKeys.PlayNormal.Get(round.Game.Prefs), StoredKeys.SaveGameMirrored.Get(round.Game.Prefs)));
        round.RunSeconds(2.05f);
        Assert.True(round.Object("LoadMainMenu").IsOn);
    }

    [Fact]
    public void The_round_complete_card_copies_the_card_with_both_nines_totals()
    {
        using var round = new ScoringFixture(players: 2);
        // The turn passes at each NextTee, so player 1 takes 5 and player 2 takes 6, both on hole
        // 1.
        round.HoleOut(5);
        round.NextTee();
        round.HoleOut(6);
        round.NextTee();
        // Showing the menu is what fills the end card, whose texts carry an E after the name; it
        // has to come after the scores.
        round.Object("ScoreMenuClubHouse").SwitchOn();
        Assert.Equal(("5", "6"), (round.Text("Player1Hole1E"), round.Text("Player2Hole1E")));
        // Only one hole has been played, so the nine's total and the round's total both equal that
        // hole's score.
        Assert.Equal(("5", "6"), (round.Text("Player1HoleTotal9E"), round.Text("Player2HoleTotal9E")));
        Assert.Equal(("5", "6"), (round.Text("Player1HoleTotalE"), round.Text("Player2HoleTotalE")));
        Assert.True(round.Object("TextRoundComplete").IsShown && round.Object("Player2ScoreEND").IsShown);
        Assert.Equal("5", round.Text("FinalTotalP1"));
    }
}
