/*
 * Drives the menu and judges it by which named objects are visible, which stored keys changed and
 * which scene ends up active. Each test seeds the keys through ClubHouseDesk and turns to the
 * board before anything is pressed. Seeding FirstTime=1 opens the menu on the course page; tests
 * without it begin at the intro. The pager test calls the menu's methods directly in place of the
 * mouse, and SelectPlaying reports the select sound that can block a press.
 */
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Platform.Audio;

namespace Golf.Game.Tests.Menus;

/// <summary>
/// The hole and course choice menu on the main menu's home page, turned to from where the player arrives at the
/// clubhouse and driven with the window's mouse: its start state, how-to-play pages, course, players, round-type and
/// hole pages, the range panel and the back button, and the keys each last choice writes before the course loader.
/// </summary>
public sealed class HoleMenuTests
{
    [Theory]
    [InlineData("FirstTime=0", true)]
    [InlineData("FirstTime=1", false)]
    public void The_menu_opens_on_the_intro_and_the_notice_on_the_first_arrival_and_on_the_course_page_after_play(string firstTime, bool first)
    {
        // The four round keys are seeded with values other than those expected below, so the
        // comparison shows that they are reset by the time the player faces the board.
        using var desk = new ClubHouseDesk(firstTime + ";NumberOfPlayers=2;PlayAllHoles=2;DrivingRange=1;PuttingGreen=1");
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        Assert.Equal("NumberOfPlayers=1;PlayAllHoles=1;DrivingRange=0;PuttingGreen=0", desk.Keys("NumberOfPlayers;PlayAllHoles;DrivingRange;PuttingGreen"));
        Assert.Equal(first, desk.Shows("FirstArrivalNotice"));
        Assert.Equal(first, desk.Shows("ButtonHowToPlay") && desk.Shows("ButtonSkip"));
        Assert.Equal(!first, desk.Shows("ButtonGolfCourse") && desk.Shows("ButtonGolfCourseDemo") && desk.Shows("ButtonGolfCourseRange") && desk.Shows("Buttoni"));
        Assert.True(desk.Shows("GolfParent") && !desk.Shows("HowParent") && !desk.Shows("LeaderParent"));
    }

    [Fact]
    public void The_how_to_play_pages_turn_one_by_one_to_the_course_page_and_a_second_skip_while_the_sound_plays_does_nothing()
    {
        using var desk = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        desk.Click("ButtonHowToPlay");
        Assert.True(desk.Shows("HowParent") && !desk.Shows("GolfParent"));
        // The page count comes from the menu's own constant, so the loop follows it. Next is
        // pressed once per page, and the press on the last page leads out to the course page.
        for (int page = 1; page <= GolfButtonMainMenu.HowPages; page++)
        {
            Assert.True(desk.Shows($"MenuText{page}"), $"page {page} is not shown");
            Assert.Single(Enumerable.Range(1, GolfButtonMainMenu.HowPages), other => desk.Shows($"MenuText{other}"));
            desk.Click("ButtonHowNext");
        }
        Assert.DoesNotContain(Enumerable.Range(1, GolfButtonMainMenu.HowPages), page => desk.Shows($"MenuText{page}"));
        Assert.True(desk.Shows("GolfParent") && desk.Shows("ButtonGolfCourse") && desk.Shows("Buttoni") && !desk.Shows("ButtonHowNext"));

        // Skip waits for the select sound: its press right after another's is dropped whole.
        using var again = new ClubHouseDesk();
        ClubHouseMainMenu.TurnToBoard(again.Game);
        // Opening the range panel starts the select sound, and it also leaves a panel open that
        // the accepted Skip has to close.
        again.Click("ButtonGolfCourseRangeMain");
        // The refusal checked next only means something while the sound is still running, so that
        // is confirmed first.
        Assert.True(SelectPlaying(again), "the select sound is not playing");
        again.Click("ButtonSkip");
        Assert.True(again.Shows("ButtonSkip"), "Skip went through while the select sound played");
        // Half a second lets the sound end, after which the same button is accepted.
        again.Game.RunSeconds(0.5f);
        again.Click("ButtonSkip");
        Assert.False(again.Shows("ButtonSkip") || again.Shows("GolfCourseEscapesRangeParent"));
        Assert.True(again.Shows("ButtonGolfCourse"));
    }

    [Fact]
    public void Back_steps_one_page_back_from_the_holes_to_the_round_type_to_the_players_to_the_courses_and_out_of_the_range_panel()
    {
        using var desk = new ClubHouseDesk("FirstTime=1");
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        desk.Click("ButtonGolfCourse");
        Assert.True(desk.Shows("Button1Player") && desk.Shows("ButtonBack") && !desk.Shows("ButtonGolfCourseDemo"));
        Assert.Equal("GolfCourseChosen=1", desk.Keys("GolfCourseChosen"));
        desk.Click("Button1Player", "ButtonPracticeAHole");
        Assert.True(Enumerable.Range(1, 18).All(hole => desk.Shows($"C1Hole{hole}")), "the main course's eighteen holes are not all shown");
        Assert.False(desk.Shows("C2Hole1"));

        desk.Click("ButtonBack");
        Assert.True(desk.Shows("ButtonPlayAllHoles") && !desk.Shows("C1Hole1") && !desk.Shows("TextChooseHole"));
        desk.Click("ButtonBack");
        Assert.True(desk.Shows("Button1Player") && !desk.Shows("ButtonPlayAllHoles"));
        desk.Click("ButtonBack");
        Assert.True(desk.Shows("ButtonGolfCourse") && desk.Shows("Buttoni") && !desk.Shows("ButtonBack") && !desk.Shows("Button1Player"));

        // The range panel takes the place of the course button but leaves ButtonGolfCourseDemo
        // visible, and a single back press closes it.
        desk.Click("ButtonGolfCourseRangeMain");
        Assert.True(desk.Shows("GolfCourseEscapesRangeParent") && !desk.Shows("ButtonGolfCourse") && desk.Shows("ButtonGolfCourseDemo"));
        desk.Click("ButtonBack");
        Assert.True(!desk.Shows("GolfCourseEscapesRangeParent") && desk.Shows("ButtonGolfCourse") && desk.Shows("ButtonGolfCourseRangeMain"));
        Assert.False(desk.Loading);
    }

    /// <summary>
    /// Arriving sets one player and all holes, so the rows that skip those pages expect
    /// NumberOfPlayers=1 and PlayAllHoles=1. PlayHole keeps its seeded 0 unless a hole is picked:
    /// C1Hole18 gives 18, together with PlayAllHoles=2.
    /// </summary>
    [Theory]
    [InlineData("ButtonGolfCourse;Button2Players;ButtonPlayAllHoles", "GolfCourseChosen=1;NumberOfPlayers=2;PlayAllHoles=1;PlayHole=0", GameScenes.RidoRivad)]
    [InlineData("ButtonGolfCourse;Button1Player;ButtonPracticeAHole;C1Hole18", "GolfCourseChosen=1;NumberOfPlayers=1;PlayAllHoles=2;PlayHole=18", GameScenes.RidoRivad)]
    [InlineData("ButtonGolfCourseDemo", "GolfCourseChosen=5;NumberOfPlayers=1;PlayAllHoles=1;PlayHole=0", GameScenes.DrivingRange)]
    [InlineData("ButtonGolfCourseRangeMain;ButtonGolfCourseRangeYes", "GolfCourseChosen=6;NumberOfPlayers=1;PlayAllHoles=1;PlayHole=0", GameScenes.PracticeArea)]
    public void The_last_choice_writes_its_keys_and_loads_a_tenth_of_a_second_later(string buttons, string keys, string scene)
    {
        using var desk = new ClubHouseDesk("FirstTime=1;PlayHole=0");
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        desk.Click(buttons.Split(';'));
        // Read before the loader itself rewrites the round's keys.
        Assert.Equal(keys, desk.Keys("GolfCourseChosen;NumberOfPlayers;PlayAllHoles;PlayHole"));
        // Two tenths of a second outlast the menu's delay but not the load itself, so the loader
        // is seen running; the longer wait then lets the scene change.
        desk.Game.RunSeconds(0.2f);
        Assert.True(desk.Loading);
        desk.Game.RunSeconds(2.5f);
        Assert.Equal(scene, desk.Game.Scenes.Active.Name);
    }

    [Fact]
    public void The_hole_pager_wraps_from_18_to_1_and_writes_the_hole_shown_on_every_step()
    {
        using var desk = new ClubHouseDesk("FirstTime=1");
        ClubHouseMainMenu.TurnToBoard(desk.Game);
        // The other course's holes, paged one at a time (the menu's own flow always chooses the main course).
        StoredKeys.GolfCourseChosen.Set(desk.Game.Prefs, 2);
        GolfButtonMainMenu menu = desk.Game.Find("Menu5Button")!.GetComponent<GolfButtonMainMenu>()!;
        // Called directly because the way here by mouse passes the course button, which would put
        // 1 in GolfCourseChosen in place of the 2 just set.
        menu.ButtonPressedPracticeAHole();
        var seen = new List<string>();
        // The pager starts on hole 1, so the first step shows 2, the seventeenth shows 18 and the
        // eighteenth wraps to 1.
        for (int step = 0; step < 18; step++)
        {
            menu.ButtonPressedHoleNext();
            seen.Add(menu.HoleText!.Text);
            Assert.Single(Enumerable.Range(1, 18), hole => desk.Shows($"C2Hole{hole}"));
        }
        Assert.Equal(Enumerable.Range(2, 17).Select(hole => $"HOLE {hole}").Append("HOLE 1"), seen);
        Assert.True(desk.Shows("C2Hole1"));
    }

    /// <summary>
    /// Reads the audio source the menu itself plays through. A missing button, component or source
    /// throws here and does not count as silence.
    /// </summary>
    private static bool SelectPlaying(ClubHouseDesk desk) =>
        desk.Game.Find("Menu5Button")!.GetComponent<GolfButtonMainMenu>()!.PlaySoundSelect!.GetComponent<AudioSource>()!.IsPlaying;
}
