/*
 * Drives the clubhouse desk through its buttons and checks which boards are shown and which values
 * are left in the store. A test opens a ClubHouseDesk on keys often picked to differ from the
 * values expected, clicks along a route, then reads the keys back as one "Key=value;..." string.
 * Routes lead from course to skill to game mode to the loader, or go through the course card, the
 * moon button or the resume button. Tests that follow a route into the course itself let at least
 * 2.5 seconds of game time pass first.
 */
using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Menus;

/// <summary>The clubhouse desk's boards clicked with the window's mouse: the main menu, the course, skill and game-mode pages, the course card and the resume button, and the keys each leaves for the course loader.</summary>
public sealed class ClubHouseDeskTests
{
    /// <summary>
    /// What a fresh round leaves in the store. Its keys stand in the order in which the tests ask
    /// for them, because the comparison is of whole strings.
    /// </summary>
    private const string NewRound = "Observer=0;OnlineMultiPlayer=0;LoadLastGame=0;PlayAllHoles=1;SaveGame=0";
    /// <summary>
    /// The key names behind the expected strings of CourseButtons. Both lists must keep the same
    /// order, or the string comparison fails even when the values are right.
    /// </summary>
    private const string Variant = "GolfCourseChosen;PlayNormal;OCM;ILM;PractisePlayGround;VodoZevir;Escape;PelkoChipChallenge";

    // A store left by earlier play: a saved round, online play, a themed range, a single hole and a card total.
    private const string Played = "SaveGame=1;LoadLastGame=1;Observer=1;OnlineMultiPlayer=1;PlayAllHoles=2;VodoZevir=1;Escape=3;PelkoChipChallenge=1;PractisePlayGround=1;deviceRidoRivadHTotalP1ScoreKey=77";

    /// <summary>
    /// Pairs a button with the course keys it writes. Buttons 1 and 2 share course 1 and differ in
    /// PlayNormal, 5 and 6 share course 12 and differ in OCM, and 15 and 16 share course 15 and
    /// differ in ILM.
    /// </summary>
    public static TheoryData<string, string> CourseButtons => new()
    {
        { "ButtonCourse1", "GolfCourseChosen=1;PlayNormal=1;OCM=0;ILM=0;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
        { "ButtonCourse2", "GolfCourseChosen=1;PlayNormal=2;OCM=0;ILM=0;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
        { "ButtonCourse5", "GolfCourseChosen=12;PlayNormal=1;OCM=0;ILM=0;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
        { "ButtonCourse6", "GolfCourseChosen=12;PlayNormal=1;OCM=1;ILM=0;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
        { "ButtonCourse15", "GolfCourseChosen=15;PlayNormal=1;OCM=0;ILM=0;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
        { "ButtonCourse16", "GolfCourseChosen=15;PlayNormal=1;OCM=0;ILM=1;PractisePlayGround=0;VodoZevir=0;Escape=0;PelkoChipChallenge=0" },
    };

    [Theory]
    [MemberData(nameof(CourseButtons))]
    public void A_course_button_clears_the_earlier_play_writes_its_course_and_opens_the_skill_page(string button, string keys)
    {
        // The store starts full of leftovers, such as Escape=3 and PlayAllHoles=2, so a key the
        // button failed to clear would show up in the comparisons below.
        using var desk = new ClubHouseDesk(Played);
        desk.Mouse.Hover(button);
        // The preview's name is the button's name with its first word swapped, so ButtonCourse15
        // gives PreviewCourse15.
        Assert.True(desk.Shows("Preview" + button["Button".Length..]), "a lit course button shows its preview");

        desk.Click(button);

        Assert.Equal(keys, desk.Keys(Variant));
        Assert.Equal(NewRound, desk.Keys("Observer;OnlineMultiPlayer;LoadLastGame;PlayAllHoles;SaveGame"));
        // The round total is stored as text, hence the comparison with "0" and not with a number.
        Assert.Equal("0", StoredKeys.RoundTotal(1).Get(desk.Game.Prefs));
        // Choosing a course only turns the page. The loader must wait until the skill and game
        // mode are chosen too.
        Assert.True(desk.Shows("SkillMenu") && !desk.Shows("CourseMenu") && !desk.Loading);
    }

    [Theory]
    [InlineData("ButtonSkillAM", "INFOAM", "BeginnerTees=1;ClubDifficulty=0;PuttingDifficulty=0;ProModePlus=0;SEMIPRO=0")]
    [InlineData("ButtonSkillSP", "INFOSP", "BeginnerTees=0;ClubDifficulty=0;PuttingDifficulty=0;ProModePlus=0;SEMIPRO=1")]
    [InlineData("ButtonSkillPRO", "INFOPRO", "BeginnerTees=0;ClubDifficulty=1;PuttingDifficulty=1;ProModePlus=0;SEMIPRO=0")]
    public void A_skill_level_explains_itself_while_lit_and_writes_its_five_keys(string button, string panel, string keys)
    {
        // The five keys start at 1, so a 0 expected afterwards proves a write. For ButtonSkillAM
        // that is four of them, with BeginnerTees staying at 1.
        using var desk = new ClubHouseDesk("ClubDifficulty=1;PuttingDifficulty=1;SEMIPRO=1;BeginnerTees=1;ProModePlus=1");
        desk.Click("ButtonCourse1");
        desk.Mouse.Hover(button);
        // The level's own panel replaces the blank one while the button is lit, and the blank one
        // returns when the pointer leaves, so just one of the two is shown at a time.
        Assert.True(desk.Shows(panel) && !desk.Shows("SkillINFOBLANK"));
        desk.Mouse.MoveAway();
        Assert.True(!desk.Shows(panel) && desk.Shows("SkillINFOBLANK"));

        desk.Click(button);

        Assert.Equal(keys, desk.Keys("BeginnerTees;ClubDifficulty;PuttingDifficulty;ProModePlus;SEMIPRO"));
        Assert.True(desk.Shows("GameModeMenu") && !desk.Shows("SkillMenu"));
    }

    [Fact]
    public void The_practice_game_opens_its_page_whose_Play_starts_a_round_that_is_not_posted()
    {
        // Both keys start at the opposite of what practice needs: the leaderboard on and the
        // tournament score not barred.
        using var desk = new ClubHouseDesk("LeaderBoard=1;TournamentNoScore=0");
        desk.Click("ButtonCourse1", "ButtonSkillAM", "ButtonModePractice");
        Assert.Equal("LeaderBoard=0;SaveGame=0;LoadLastGame=0;TournamentNoScore=1", desk.Keys("LeaderBoard;SaveGame;LoadLastGame;TournamentNoScore"));
        // The mode button writes its keys at once but loads nothing; the round starts only from
        // the Play button on the page it opens.
        Assert.True(desk.Shows("PracticeMenu") && !desk.Loading);

        desk.Click("ButtonPracticePlay");
        Assert.True(desk.Loading);
        Assert.Equal("PlayAllHoles=1;TournamentNoScore=1", desk.Keys("PlayAllHoles;TournamentNoScore"));
    }

    [Fact]
    public void The_tournament_opens_only_while_the_notice_board_has_one_for_the_chosen_order_tested_at_each_event()
    {
        // TournamentCourse=1 names the normal order. ButtonCourse2 stores PlayNormal=2, the
        // mirrored order, so the two disagree at first.
        using var desk = new ClubHouseDesk("Tournament=2;TournamentCourse=1;TournamentNoScore=1");
        MenuControllerScript record = desk.Game.FindComponent<MenuControllerScript>()!;
        desk.Click("ButtonCourse2", "ButtonSkillPRO");
        // The mirrored order, while the tournament plays the normal one: closed, whatever the record says.
        record.Tournament = 1;
        Assert.True(desk.Shows("TournamentNO"));
        // MoveTo is used instead of Hover because the button is closed here, and Hover throws on a
        // button that takes no pointer.
        desk.Mouse.MoveTo("ButtonModeTournament");
        Assert.True(desk.Shows("INFOTournamentNO") && !desk.Shows("ButtonONModeTournament"));
        desk.Mouse.Press();
        desk.Mouse.Release();
        // Pressing the closed button must leave the loader alone.
        Assert.False(desk.Loading);

        // Goes back two pages to pick the normal order, which now matches the tournament's, so
        // from here the record alone decides.
        desk.Click("ButtonGameModeBack", "ButtonSkillBack", "ButtonCourse1", "ButtonSkillPRO");
        // The notice board's reply closes the tournament while the page is shown, then opens it again.
        record.Tournament = 0;
        desk.Mouse.MoveTo("ButtonModeTournament");
        Assert.True(desk.Shows("INFOTournamentNO"));
        // The pointer has to leave and come back, because the button tests the record when a
        // pointer event reaches it and not when the record changes.
        desk.Mouse.MoveAway();
        record.Tournament = 1;
        desk.Mouse.Hover("ButtonModeTournament");
        Assert.True(desk.Shows("INFOTournamentYES") && desk.Shows("ButtonONModeTournament"));
        desk.Mouse.Press();
        desk.Mouse.Release();

        Assert.True(desk.Loading);
        // Entering the tournament reverses the stored TournamentNoScore=1, so this round counts.
        Assert.Equal("LeaderBoard=1;TournamentNoScore=0;PlayAllHoles=1", desk.Keys("LeaderBoard;TournamentNoScore;PlayAllHoles"));
    }

    [Fact]
    public void The_moon_button_chooses_the_moon_course_takes_no_second_press_and_starts_the_loader_with_the_pointer_off()
    {
        using var desk = new ClubHouseDesk(Played);
        desk.Click("ButtonGolfCourseMoon");
        // The button's collider is off straight after the click, before any more time is run, and
        // that is what stops a second press.
        GameObjectAssert(desk, box: false);
        // Played holds Escape=3, LoadLastGame=1 and PractisePlayGround=1, and these must all fall
        // to 0. VodoZevir is 1 before and after.
        Assert.Equal("GolfCourseChosen=11;VodoZevir=1;Escape=0;LoadLastGame=0;PractisePlayGround=0", desk.Keys("GolfCourseChosen;VodoZevir;Escape;LoadLastGame;PractisePlayGround"));
        // The loader is looked for a moment after the click, since the moon button need not show
        // it at once.
        desk.Game.RunSeconds(0.2f);
        Assert.True(desk.Loading);
        Assert.False(Pointer.Of(desk.Game).Enabled);
    }

    /// <summary>
    /// Compares the state of the moon button's collider with the one expected. The button must be
    /// shown, as it is looked up by name among the shown objects.
    /// </summary>
    private static void GameObjectAssert(ClubHouseDesk desk, bool box) =>
        Assert.Equal(box, desk.Game.Find("ButtonGolfCourseMoon")!.GetComponent<BoxCollider>()!.Enabled);

    [Fact]
    public void The_course_card_moves_its_cards_sets_its_options_and_asks_the_tournament_question_only_for_its_order()
    {
        using var desk = new ClubHouseDesk("Tournament=2;TournamentCourse=1;ClubDifficulty=0");
        desk.Click("ButtonCourseCard");
        Assert.True(desk.Shows("CoursesMenu") && !desk.Shows("MenuCourses"));
        // Opening the card page already writes the card in the middle, the main course in its
        // normal order, before any option is touched.
        Assert.Equal("GolfCourseChosen=1;PlayNormal=1;LeaderBoard=1;BeginnerTees=1", desk.Keys("GolfCourseChosen;PlayNormal;LeaderBoard;BeginnerTees"));
        Assert.True(desk.Shows("ClubsNo") && desk.Shows("PractiseAHoleNo"), "a leaderboard round closes the clubs and practise-a-hole options");

        desk.Click("ButtonCoursesLeft");
        // One step left brings the moon card to the middle. It switches the leaderboard off and
        // closes the tees, players and game mode options.
        Assert.Equal("GolfCourseChosen=11;VodoZevir=1;LeaderBoard=0;BeginnerTees=1", desk.Keys("GolfCourseChosen;VodoZevir;LeaderBoard;BeginnerTees"));
        Assert.True(desk.Shows("TeesNo") && desk.Shows("PlayersNo") && desk.Shows("GameModeNo") && desk.Shows("GameTextPractice") && desk.Shows("Course3Text"));
        // A closed option takes no pointer, which the scripted mouse reports by throwing.
        Assert.Throws<InvalidOperationException>(() => desk.Mouse.Hover("TeesButton"));
        desk.Click("ButtonCoursesLeft");
        // A second step left changes nothing, because the moon card is the last on that side.
        Assert.Equal("GolfCourseChosen=11", desk.Keys("GolfCourseChosen"));

        // From the moon, the first step reaches the main course in normal order and the second its
        // mirrored order, hence PlayNormal=2. The leaderboard comes back on and VodoZevir is
        // cleared.
        desk.Click("ButtonCoursesRight", "ButtonCoursesRight");
        Assert.Equal("GolfCourseChosen=1;PlayNormal=2;LeaderBoard=1;VodoZevir=0", desk.Keys("GolfCourseChosen;PlayNormal;LeaderBoard;VodoZevir"));
        Assert.True(desk.Shows("Course1Text") && desk.Shows("TeesOff") && !desk.Shows("Course3"));
        // The tees set the club rules in a leaderboard round.
        desk.Click("TeesButton");
        Assert.Equal("BeginnerTees=1;ClubDifficulty=0", desk.Keys("BeginnerTees;ClubDifficulty"));
        desk.Click("TeesButton");
        // The second click turns the tees back, and the club rule moves the other way:
        // BeginnerTees=1 goes with ClubDifficulty=0, and BeginnerTees=0 with ClubDifficulty=1.
        Assert.Equal("BeginnerTees=0;ClubDifficulty=1", desk.Keys("BeginnerTees;ClubDifficulty"));
        // The mirrored order is not the tournament's: Play starts the round at once.
        desk.Click("ButtonCoursesPlay");
        Assert.True(desk.Loading);
        Assert.Equal(NewRound, desk.Keys("Observer;OnlineMultiPlayer;LoadLastGame;PlayAllHoles;SaveGame"));
    }

    [Fact]
    public void Play_on_the_normal_card_in_a_leaderboard_round_asks_whether_the_round_counts_for_the_tournament()
    {
        // The middle card plays the normal order and TournamentCourse is 1, so the two match and
        // the question page comes between Play and the loader.
        using var desk = new ClubHouseDesk("Tournament=2;TournamentCourse=1");
        desk.Click("ButtonCourseCard", "ButtonCoursesPlay");
        Assert.True(desk.Shows("TournamentMenu") && !desk.Shows("CoursesMenu") && !desk.Loading);

        desk.Click("ButtonTournamentYes");
        Assert.True(desk.Loading);
        // Answering yes stores TournamentNoScore=0, so the round counts for the tournament.
        Assert.Equal("TournamentNoScore=0;PlayAllHoles=1;SaveGame=0", desk.Keys("TournamentNoScore;PlayAllHoles;SaveGame"));
    }

    [Fact]
    public void A_practice_round_on_the_card_opens_the_clubs_and_practise_a_hole_options_and_the_hole_list_returns()
    {
        using var desk = new ClubHouseDesk();
        // The card opens as a leaderboard round, so the game mode click is needed first: the clubs
        // and practise-a-hole options are closed until it is practice.
        desk.Click("ButtonCourseCard", "GameModeButton");
        Assert.Equal("LeaderBoard=0", desk.Keys("LeaderBoard"));
        desk.Click("ClubsButton");
        Assert.Equal("ClubDifficulty=1;PuttingDifficulty=1", desk.Keys("ClubDifficulty;PuttingDifficulty"));
        desk.Click("PlayersButton");
        Assert.Equal("NumberOfPlayers=2", desk.Keys("NumberOfPlayers"));
        // Either text is accepted, so the test does not depend on which of the two the option
        // displays.
        Assert.True(desk.Shows("Players2Text") || desk.Shows("Players1Text"), "the players option says where the players are chosen");

        desk.Click("PractiseAHoleButton");
        Assert.True(desk.Shows("PractiseAHoleMenu") && !desk.Shows("TopMenu"));
        // The hole list takes presses once it has settled.
        Assert.Throws<InvalidOperationException>(() => desk.Mouse.Hover("ButtonPractiseAHoleReturn"));
        // Waits out the delay that made the hover above throw; after it the same button can be
        // clicked.
        desk.Game.RunSeconds(HomeResetButtons.ShortSeconds);
        desk.Click("ButtonPractiseAHoleReturn");
        Assert.True(desk.Shows("TopMenu") && !desk.Shows("PractiseAHoleMenu"));
    }

    [Fact]
    public void The_main_menu_opens_one_area_at_a_time_and_the_course_menu_again_on_its_course_page()
    {
        // The three keys start at values other than those the multiplayer button writes, so the
        // later comparison proves that it resets them.
        using var desk = new ClubHouseDesk("NumberOfPlayers=2;NewInstall2=1;SpeedGolf=1");
        Assert.True(desk.Shows("CourseMenu"));
        desk.Mouse.Hover("ButtonMainPractise");
        Assert.True(desk.Shows("PopUpMainPractise"));
        desk.Click("ButtonMainPractise");
        Assert.True(desk.Shows("MenuPractise") && !desk.Shows("MenuCourses"));
        desk.Click("ButtonMainMulti");
        // Opening an area closes the one before it and also the pop-up of its button, which was
        // lit by the hover.
        Assert.True(desk.Shows("MenuMulti") && !desk.Shows("MenuPractise") && !desk.Shows("PopUpMainPractise"));
        Assert.Equal("NumberOfPlayers=1;NewInstall2=0;SpeedGolf=0", desk.Keys("NumberOfPlayers;NewInstall2;SpeedGolf"));
        desk.Click("ButtonMenuMultiClose");
        Assert.False(desk.Shows("MenuMulti"));

        desk.Click("ButtonMainCourses", "ButtonCourse1");
        Assert.True(desk.Shows("SkillMenu"));
        // The course menu was left on its skill page. Its main button must bring it back to the
        // course page and not to where it stood.
        desk.Click("ButtonMainCourses");
        Assert.True(desk.Shows("CourseMenu") && !desk.Shows("SkillMenu"));
    }

    [Fact]
    public void How_to_play_opens_the_controls_in_place_of_any_area_leaves_the_course_menu_page_it_stood_on_and_closes_with_Escape()
    {
        using var desk = new ClubHouseDesk();
        desk.Click("ButtonCourse1");
        desk.Mouse.Hover("ButtonMainHowToPlay");
        Assert.True(desk.Shows("ButtonONMainHowToPlay"));
        desk.Mouse.MoveAway();
        desk.Click("ButtonMainHowToPlay");
        Assert.True(desk.Shows("HowToPlayMenu") && !desk.Shows("MenuCourses") && !desk.Shows("PopUpMainHowToPlay"));
        Assert.Contains("F1 lists every control", desk.Game.Find("HowToPlayText2")!.GetComponent<TextPanel>()!.Text);
        // The course menu is hidden whole; its skill page, the one menu the button leaves, still stands inside it.
        Assert.True(desk.Game.AllObjects().First(o => o.Name == "SkillMenu").IsOn);

        foreach (string area in new[] { "ButtonMainPractise", "ButtonMainLeaders", "ButtonMainSettings" })
        {
            // The controls are asked for before an area is clicked, and the area's name is the
            // message if they stay open.
            desk.Click("ButtonMainHowToPlay", area);
            Assert.False(desk.Shows("HowToPlayMenu"), area);
        }
        desk.Click("ButtonMainHowToPlay");
        ClubHouseFromTheStart.Tap(desk.Game, (Golf.Platform.Input.ScriptedInput)desk.Game.Input.Backend, Golf.Platform.Input.Key.Escape);
        Assert.False(desk.Shows("HowToPlayMenu"));
        // With the controls open, Escape must be used up by closing them. The same key on the
        // course menu alone opens the quit question.
        Assert.False(desk.Game.Headset.QuitDialog.IsOpen);
    }

    [Fact]
    public void Without_a_saved_round_the_resume_button_takes_no_pointer_and_with_one_it_opens_the_resume_page()
    {
        // The block disposes of this desk before the second one is opened.
        using (var fresh = new ClubHouseDesk())
        {
            Assert.True(fresh.Shows("ButtonNoMainLoad"));
            // A different object stands in for the closed resume button, which itself takes no
            // pointer, so hovering over it throws.
            Assert.Throws<InvalidOperationException>(() => fresh.Mouse.Hover("ButtonMainLoad"));
        }

        using var desk = new ClubHouseDesk("SaveGame=1");
        Assert.False(desk.Shows("ButtonNoMainLoad"));
        desk.Click("ButtonMainLoad");
        Assert.True(desk.Shows("MenuLoad") && desk.Shows("SphereOff") && desk.Shows("ButtonLoadSavedGame") && !desk.Shows("MenuCourses"));
    }

    [Fact]
    public void The_avatar_button_puts_a_spectator_back_to_the_avatar_held_before_when_it_first_appears()
    {
        using var desk = new ClubHouseDesk("Avatar=999;PreviousAvatar=7");
        // No click is made: 999 has already been replaced by the stored PreviousAvatar by the time
        // the desk is up.
        Assert.Equal("Avatar=7", desk.Keys("Avatar"));
    }

    // The saved round's course and order as stored, what the resume writes, and whether the log warns of a value the game never writes.
    public static TheoryData<string, string, bool> SavedCourses => new()
    {
        { "CourseSave=1;SaveGameMirrored=1", "GolfCourseChosen=1;PlayNormal=1", false },
        { "CourseSave=1;SaveGameMirrored=2", "GolfCourseChosen=1;PlayNormal=2", false },
        { "CourseSave=12;OCM=1", "GolfCourseChosen=12;OCM=0", false },
        { "CourseSave=13", "GolfCourseChosen=12;OCM=1", false },
        { "CourseSave=15", "GolfCourseChosen=15;ILM=0", false },
        { "CourseSave=16", "GolfCourseChosen=15;ILM=1", false },
        { "CourseSave=7;SaveGameMirrored=1", "GolfCourseChosen=1;PlayNormal=1", true },
        { "SaveGameMirrored=2", "GolfCourseChosen=1;PlayNormal=2", true },
        { "CourseSave=1;SaveGameMirrored=5", "GolfCourseChosen=1;PlayNormal=1", true },
    };

    /// <summary>
    /// A saved code picks both course and order: 12 and 13 give course 12 with OCM 0 and 1, and 15
    /// and 16 give course 15 with ILM 0 and 1. For code 1 the order comes from SaveGameMirrored. An
    /// unknown code such as 7, or none, falls back to course 1, and an unknown order such as 5 to
    /// the normal one, both with a warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedCourses))]
    public void The_resume_button_chooses_the_saved_course_in_its_saved_order_and_reads_a_value_never_written_as_the_main_course(string saved, string keys, bool warns)
    {
        using var desk = new ClubHouseDesk("SaveGame=1;" + saved);
        desk.Click("ButtonMainLoad", "ButtonLoadSavedGame");

        Assert.True(desk.Loading);
        // The names to read are cut out of the expected string, so "GolfCourseChosen=12;OCM=1"
        // asks for "GolfCourseChosen;OCM". Rows can then list only the keys that matter to them.
        Assert.Equal(keys, desk.Keys(string.Join(";", keys.Split(';').Select(pair => pair.Split('=')[0]))));
        Assert.Equal("LoadLastGame=1;PlayAllHoles=1", desk.Keys("LoadLastGame;PlayAllHoles"));
        // Comparing with the flag checks both ways: a valid save must log no such warning, and a
        // bad one must.
        Assert.Equal(warns, desk.Game.Log.Recent.Any(line => line.Contains("[warn]", StringComparison.Ordinal) && line.Contains("saved round", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_normal_round_resumed_after_the_mirrored_card_was_brought_to_the_middle_resumes_in_the_normal_order()
    {
        using var desk = new ClubHouseDesk("SaveGame=1;CourseSave=1;SaveGameMirrored=1");
        desk.Click("ButtonCourseCard", "ButtonCoursesRight");
        // Browsing the cards writes the store, so the order is mirrored at this point though the
        // saved round is normal. Resuming must overwrite it from SaveGameMirrored.
        Assert.Equal("PlayNormal=2", desk.Keys("PlayNormal"));

        desk.Click("ButtonMainLoad", "ButtonLoadSavedGame");
        desk.Game.RunSeconds(2.5f);

        Assert.Equal(GameScenes.RidoRivad, desk.Game.Scenes.Active.Name);
        // Checked in the loaded course, because a leftover PlayNormal=2 would play the saved round
        // on the wrong order.
        Assert.False(MirroredScript.IsMirroredChosen(desk.Game.Prefs));
        Assert.Equal(0, desk.Game.UnhandledErrors);
    }

    /// <summary>
    /// ProAmClubsSave=1 restores both difficulty keys to 1, while 2 restores SEMIPRO instead;
    /// ProAmTeesSave=1 turns the beginner tees off. A saved tournament round goes on counting while
    /// Tournament is 2, but with Tournament=1 it loses its mark and TournamentNoScore becomes 1.
    /// </summary>
    [Theory]
    [InlineData("ProAmClubsSave=1;ProAmTeesSave=1;LeaderBoardSave=1", "ClubDifficulty=1;PuttingDifficulty=1;SEMIPRO=0;BeginnerTees=0;LeaderBoard=1")]
    [InlineData("ProAmClubsSave=2;ProAmTeesSave=0;LeaderBoardSave=0", "ClubDifficulty=0;PuttingDifficulty=0;SEMIPRO=1;BeginnerTees=1;LeaderBoard=0")]
    [InlineData("TournamentSave=1;Tournament=1", "TournamentSave=0;TournamentNoScore=1")]
    [InlineData("TournamentSave=1;Tournament=2;TournamentNoScore=1", "TournamentSave=1;TournamentNoScore=0")]
    public void The_resume_button_restores_the_saved_skill_tees_leaderboard_and_tournament(string saved, string keys)
    {
        using var desk = new ClubHouseDesk("SaveGame=1;CourseSave=1;SaveGameMirrored=1;" + saved);
        desk.Click("ButtonMainLoad", "ButtonLoadSavedGame");
        Assert.Equal(keys, desk.Keys(string.Join(";", keys.Split(';').Select(pair => pair.Split('=')[0]))));
    }

    /// <summary>
    /// The routes differ in length on purpose: ButtonPreview1 loads its course by itself, while the
    /// others pass through a skill and a game mode, and practice adds its own page.
    /// </summary>
    [Theory]
    [InlineData("OC", "ButtonCourse5", "ButtonSkillAM", "ButtonModeLeaderboard")]
    [InlineData("OCM", "ButtonCourse6", "ButtonSkillPRO", "ButtonModePractice", "ButtonPracticePlay")]
    [InlineData("IL", "ButtonPreview1")]
    [InlineData("ILM", "ButtonCourse16", "ButtonSkillSP", "ButtonModeLeaderboard")]
    public void A_course_button_loads_its_course_on_the_first_tee(string scene, params string[] buttons)
    {
        using var desk = new ClubHouseDesk();
        desk.Click(buttons);
        desk.Game.RunSeconds(2.5f);

        Assert.Equal(scene, desk.Game.Scenes.Active.Name);
        // The new round waits on the first tee's start menu; one player is chosen there.
        Assert.Null(desk.Game.Find("GolfHole1"));
        desk.Click("Player1Button");
        Assert.True(desk.Game.Find("GolfHole1") is { IsShown: true }, "hole 1 is not shown");
        // Unhandled errors and logged errors are counted apart, so both must be zero.
        Assert.Equal((0, 0), (desk.Game.UnhandledErrors, desk.Game.Log.ErrorCount));
    }

    /// <summary>
    /// Both routes must end on the same course: the moon button directly, and the card page by one
    /// step left from its opening card and then Play.
    /// </summary>
    [Theory]
    [InlineData("ButtonGolfCourseMoon")]
    [InlineData("ButtonCourseCard;ButtonCoursesLeft;ButtonCoursesPlay")]
    public void The_moon_button_and_the_course_card_s_moon_load_the_moon_course_on_its_start_menu(string clicks)
    {
        using var desk = new ClubHouseDesk();
        desk.Click(clicks.Split(';'));
        desk.Game.RunSeconds(2.5f);

        Assert.Equal(GameScenes.Escapes, desk.Game.Scenes.Active.Name);
        Assert.True(desk.Shows("VodoZevirStartMenu") && desk.Shows("MoonGround"), "the moon course is not up on its start menu");
        Assert.Equal((0, 0), (desk.Game.UnhandledErrors, desk.Game.Log.ErrorCount));
    }

    [Fact]
    public void A_saved_round_whose_record_is_gone_resumes_the_main_course_in_its_normal_order_with_a_warning_and_no_error()
    {
        // The store says a round is saved, but nothing of it is left; the order stored is one no menu writes.
        using var desk = new ClubHouseDesk("SaveGame=1;PlayNormal=7");
        // The invalid order 7 has already become 1 when the clubhouse is up, before the resume
        // button is touched.
        Assert.Equal("PlayNormal=1", desk.Keys("PlayNormal"));
        desk.Click("ButtonMainLoad", "ButtonLoadSavedGame");
        desk.Game.RunSeconds(3f);

        Assert.Equal(GameScenes.RidoRivad, desk.Game.Scenes.Active.Name);
        Assert.False(MirroredScript.IsMirroredChosen(desk.Game.Prefs));
        // With no saved hole to go back to, play starts on hole 1.
        Assert.Equal(1, desk.Game.FindComponent<Golf.Game.Shot.BallHit>()!.GlobalCurrentHole);
        // The lost record has to be reported, but as a warning: the error count below must still
        // be zero.
        Assert.Contains(desk.Game.Log.Recent, line => line.Contains("[warn]", StringComparison.Ordinal) && line.Contains("course code (missing)", StringComparison.Ordinal));
        Assert.Equal(0, desk.Game.UnhandledErrors);
        Assert.Equal(0, desk.Game.Log.ErrorCount);
    }
}
