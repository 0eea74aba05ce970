/*
 * Sets up the clubhouse menu as a tree of pages on one board and wires the buttons that swap them.
 * Build makes the pages first and the area buttons last, since each area button must be handed the
 * page it opens and the pages it hides. The private builders each fill one page, and return its
 * root where Build needs it. Pages change by references given to the button scripts, a menu to
 * load and a menu to unload, so a new page must be entered in every list that hides pages. Texts
 * that share a place are made switched off, except the one that starts.
 */
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Practice;
using Golf.Game.Shot;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse desk's boards, on the clubhouse menu: the main menu's ten area buttons over the area shown, the
/// course menu (course, skill, game-mode and practice-round pages), the course card with its options and Play, the
/// tournament question, the resume page, the clubs menu beside them, the leaderboard desk, the how-to-play page, the online area,
/// and a page for each area the game does not have yet. The course menu shows first. The loader, the menu record, the lobby manager and the pointers are
/// found by their names.
/// </summary>
internal static class ClubHouseMenusBuilder
{
    /// <summary>
    /// Both sizes are tied to the spacing of their rows: a main button 0.46 wide stands in steps of
    /// 0.5, and a page button 0.62 wide in columns 0.66 apart or rows 0.68 apart. Widening either
    /// past its step makes neighbours overlap.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(0.62f, 0.12f), MainSize = new(0.46f, 0.12f);
    private static readonly Vector2 OptionSize = new(0.5f, 0.11f);
    /// <summary>
    /// Each style here is a copy made by "with", so changing its line height or ink leaves the
    /// shared menu look as it is.
    /// </summary>
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };
    private static readonly PlateStyle Line = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly PlateStyle Small = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly PlateStyle Unavailable = Looks.Menu.Plain with { Ink = Colour.FromBytes(130, 130, 130) };
    private static readonly PlateStyle PopUpLook = Looks.Menu.Lit with { LineHeight = 0.06f };

    // The area pages that close with a Close button of their own, "Button" + page + "Close", and those that go back to the course menu with a Back, "Button" + page + "Back".
    private static readonly string[] ClosedAreas = { "MenuPractise", "MenuRanges", "MenuMulti", "MenuStats", "HowToPlayMenu" }, BackAreas = { "MenuSettings", "MenuAvatar" };

    // Where the area pages stand on the menu, and the card board's three anchors.
    private const float TopOfArea = 0.45f;

    /// <summary>Builds the boards on menu, with clubs (the clubs menu, built beside it) as the clubs area and menuController the menu record whose hand feels the leaderboard desk's tick.</summary>
    public static void Build(SceneKit kit, GameObject menu, GameObject clubs, GameObject menuController)
    {
        // ButtonSize goes in as the board's own button size; a button that needs another, such as
        // an area button or a card, sets Size on its BoardButton.
        var board = new Board(kit, menu, Looks.Menu, ButtonSize, kit.MenuSounds(menu, new GameSounds(), AudioSystem.Of(kit.Context).Effects));
        board.Text("ClubHouseMenuTitle", "Clubhouse", new Vector3(0f, 1f, 0f), new Vector2(1.2f, 0.13f), Title);

        // The course menu is the one area page left shown, so it is what the clubhouse opens on.
        // The other pages made here pass shown: false.
        Board courses = board.Page("MenuCourses", Vector3.Zero);
        Board card = board.Page("CoursesMenu", Vector3.Zero, shown: false);
        Board question = board.Page("TournamentMenu", Vector3.Zero, shown: false);
        Board load = board.Page("MenuLoad", Vector3.Zero, shown: false);
        // The clubs menu comes from the caller already built, so it has no shown: false of its own
        // and has to be switched off here.
        clubs.SwitchOff();
        GameObject leaders = LeaderboardDeskBuilder.Build(board, "LeaderboardMenu", TopOfArea, menuController);
        GameObject practise = BuildPractice(board);
        GameObject ranges = BuildRanges(board);
        GameObject avatar = AvatarBoardBuilder.Build(board, menuController, TopOfArea, courses.Root);
        GameObject multi = ClubHouseMultiMenusBuilder.Build(board, TopOfArea);
        GameObject settings = SettingsBoardBuilder.Build(board, menuController, TopOfArea, courses.Root);
        GameObject stats = StatisticsPagesBuilder.Build(board, "MenuStats", TopOfArea);
        GameObject howTo = BuildHowToPlay(board);

        // The card's root is passed in because the course page's card button opens it. The skill
        // and game-mode pages that come back are read by Wide below, so this call has to stand
        // before the first area button.
        CoursePages pages = BuildCourseMenu(courses, card.Root);
        // The card gets the question for its Play button and the course menu for its Back button.
        BuildCard(card, question.Root, courses.Root);
        BuildQuestion(question);
        BuildLoad(load);

        // The menus each area button hides: every area but its own; those that hide thirteen also close two of the course
        // menu's later pages (the course menu puts its pages back whenever it is shown). The areas that hide eleven leave
        // the tournament question, which its answer closes as the course loads.
        GameObject[] areas = { courses.Root, card.Root, load.Root, clubs, practise, ranges, avatar, multi, settings, stats, howTo, leaders, question.Root };
        // The row places its buttons in the order they are added, a step apart: six from -1.25 to
        // 1.25 here and five from -1 to 1 in the bottom row. Adding one without moving the start
        // puts the row off centre.
        BoardRow top = board.Row(new Vector3(-1.25f, 0.83f, 0f), new Vector3(0.5f, 0f, 0f));
        // The bottom row is the clubhouse's bottom menu, which the online avatar page hides while it shows.
        BoardRow bottom = board.Page("BottomMenu", Vector3.Zero).Row(new Vector3(-1f, 0.69f, 0f), new Vector3(0.5f, 0f, 0f));
        Wide(top.Button(AreaButton("MainCourses", "Courses"), new OMenuButtonMainCourses { PopUp = PopUp(board, "PopUpMainCourses", "Start a round") }), courses.Root);
        // The resume button is made in its own method because it also needs a second face, but it
        // hides the other areas as the rest of the wide buttons do.
        Wide(MainLoad(board, top), load.Root);
        Wide(top.Button(AreaButton("MainClubs", "Clubs"), new OMenuButtonMainClubs()), clubs);
        // A narrow button gets eleven menus to hide and no separate leaderboard reference: the
        // leaderboard desk is simply one of the eleven.
        Narrow(top.Button(AreaButton("MainPractise", "Practice"), new OMenuButtonMainPractise { PopUp = PopUp(board, "PopUpMainPractise", "Practise on the green and in the practice area") }), practise);
        Narrow(top.Button(AreaButton("MainRanges", "Ranges"), new OMenuButtonMainRanges { PopUp = PopUp(board, "PopUpMainRanges", "Hit balls on the driving ranges") }), ranges);
        // The how-to-play button leaves its ninth menu: a page of the course menu, which it hides whole.
        Wide(top.Button(AreaButton("MainHowToPlay", "How to play"), new OMenuButtonHowToPlay { PopUp = PopUp(board, "PopUpMainHowToPlay", "The controls, a line each") }), howTo, ninth: pages.Skill);
        // Opening the leaderboards must go through Narrow. Wide always leaves the desk out of its
        // list and expects the opened page to be another of the areas, so with the desk as the
        // opened page its counts would be one too long.
        Narrow(bottom.Button(AreaButton("MainLeaders", "Leaderboards"), new OMenuButtonMainLeaders { PopUp = PopUp(board, "PopUpMainLeaders", "See the best rounds") }), leaders);
        Wide(bottom.Button(AreaButton("MainStats", "Statistics"), new OMenuButtonMainStats { PopUp = PopUp(board, "PopUpMainStats", "Your statistics") }), stats);
        Wide(bottom.Button(AreaButton("MainAvatar", "Avatar"), new OMenuButtonMainAvatar()), avatar);
        Wide(bottom.Button(AreaButton("MainMulti", "Online"), new OMenuButtonMainMulti { PopUp = PopUp(board, "PopUpMainMulti", "Play online") }), multi);
        Wide(bottom.Button(AreaButton("MainSettings", "Settings"), new OMenuButtonMainSettings { PopUp = PopUp(board, "PopUpMainSettings", "The game's settings") }), settings);

        // The back button steps back through the pages, the deepest first: the card's hole list, the card, the round's pages, then the areas' Close.
        BackButtonsBuilder.BuildClubHouse(board.Kit, menu, new GameSounds(), new[]
        {
            "ButtonPractiseAHoleReturn", "ButtonCourseCardBack", "ButtonPracticeBack", "ButtonGameModeBack", "ButtonSkillBack",
        }.Concat(BackAreas.Select(area => "Button" + area + "Back")).Concat(ClosedAreas.Select(area => "Button" + area + "Close")));

        // Thirteen areas less the opened one and the question leave exactly the eleven that Hides
        // reads. A new entry in areas makes twelve, and the last would be dropped without an
        // error.
        void Narrow(MainMenuButton button, GameObject opens) => Hides(button, opens, areas.Where(area => area != opens && area != question.Root).ToArray());

        // Gives a button thirteen menus to hide, with the leaderboard desk handed over apart from
        // them as LeaderboardMenu. The ninth argument replaces the menu in the ninth place and
        // pushes the later ones back.
        void Wide(WideMainMenuButton button, GameObject opens, GameObject? ninth = null)
        {
            // Without the opened area and the leaderboard desk, eleven of the thirteen areas are
            // left, the question last at index 10.
            List<GameObject> hidden = areas.Where(area => area != opens && area != leaders).ToList();
            // In the usual case the skill page goes to index 11 and the game-mode page to 12. For
            // How to play the skill page is put in at index 8 instead, so settings, statistics and
            // the question move to 9, 10 and 11, and the game-mode page is still at 12. Both ways
            // give thirteen entries, which the reads of hidden[11] and hidden[12] below depend on.
            if (ninth is null) hidden.Add(pages.Skill);
            else hidden.Insert(8, ninth);
            // Added after the insertion, so that the game-mode page is the last entry whichever
            // branch ran.
            hidden.Add(pages.GameMode);
            Hides(button, opens, hidden.ToArray());
            (button.MenuToUnload12, button.MenuToUnload13, button.LeaderboardMenu) = (hidden[11], hidden[12], leaders);
        }
    }

    /// <summary>
    /// Copies the list into the button's numbered fields by position. It needs at least eleven
    /// entries, or the indexing throws; entries past the eleventh are not read here, and Wide
    /// stores its last two itself.
    /// </summary>
    private static void Hides(MainMenuButton button, GameObject opens, GameObject[] hidden)
    {
        button.MenuToLoad = opens;
        (button.MenuToUnload1, button.MenuToUnload2, button.MenuToUnload3, button.MenuToUnload4, button.MenuToUnload5, button.MenuToUnload6) =
            (hidden[0], hidden[1], hidden[2], hidden[3], hidden[4], hidden[5]);
        (button.MenuToUnload7, button.MenuToUnload8, button.MenuToUnload9, button.MenuToUnload10, button.MenuToUnload11) = (hidden[6], hidden[7], hidden[8], hidden[9], hidden[10]);
    }

    /// <summary>
    /// Carries two inner pages of the course menu out of BuildCourseMenu, so that Wide can hide
    /// them along with the areas.
    /// </summary>
    private readonly record struct CoursePages(GameObject Skill, GameObject GameMode);

    // The resume button, with the look it has while no round is saved.
    private static OMenuButtonMainLoad MainLoad(Board board, BoardRow row)
    {
        OMenuButtonMainLoad button = row.Button(AreaButton("MainLoad", "Resume"), new OMenuButtonMainLoad { PopUp = PopUp(board, "PopUpMainLoad", "Resume the round you saved") });
        // The greyed face has the same label and size as the usual one and hangs on the same
        // button, so it can take the usual face's place without anything moving. It starts hidden.
        button.ButtonNo = board.Kit.Face(button.GameObject, "ButtonNoMainLoad", "Resume", MainSize, Looks.Menu with { Plain = Unavailable }, lit: false, shown: false);
        return button;
    }

    /// <summary>
    /// The name is only the stem: the pop-ups and the resume button's second face are named apart,
    /// so a change here does not carry over to them.
    /// </summary>
    private static BoardButton AreaButton(string name, string label) => new(name, label) { Size = MainSize };

    /// <summary>
    /// The pop-ups all stand in one spot under the two button rows, so two shown together would
    /// print over each other. Each is made switched off and handed to the one button it describes.
    /// </summary>
    private static GameObject PopUp(Board board, string name, string text)
    {
        GameObject popUp = board.Text(name, text, new Vector3(0f, 0.57f, -0.01f), new Vector2(2f, 0.08f), PopUpLook);
        popUp.SwitchOff();
        return popUp;
    }

    // The how-to-play page: the desktop's controls, a line each, in two columns.
    private static GameObject BuildHowToPlay(Board board)
    {
        Board page = board.Page("HowToPlayMenu", Vector3.Zero, shown: false);
        page.Text("HowToPlayMenuTitle", "How to play", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // Rounds up, so the first column takes the odd line: seven lines give a half of 4, then
        // columns of 4 and 3. Rounding down would lose the last line, because only two columns are
        // made.
        int half = (HowToPlayPages.Lines.Length + 1) / 2;
        for (int column = 0; column < 2; column++)
        {
            string text = string.Join("\n", HowToPlayPages.Lines.Skip(column * half).Take(half));
            // The column centres are 1.32 apart and each column is 1.3 wide, which leaves a gap of
            // 0.02 between them.
            page.Text($"HowToPlayText{column + 1}", text, new Vector3(-0.66f + 1.32f * column, 0.02f, 0f), new Vector2(1.3f, 0.5f), Small);
        }
        page.Button(new BoardButton("HowToPlayMenuClose", "Close"), new Vector3(0f, -0.35f, 0f), new OMenuButtonCloseMenu { MenuToClose = page.Root });
        return page.Root;
    }

    // The practice page: the practice green's button, with its preview while lit, and the practice playground's.
    private static GameObject BuildPractice(Board board)
    {
        Board page = board.Page("MenuPractise", Vector3.Zero, shown: false);
        page.Text("MenuPractiseTitle", "Practice", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // Switched off here and given to the practice green's button below, which is what holds
        // the reference to it.
        GameObject preview = page.Text("PracticeGreenPreview", "Putting drills, a cup, water and the green's edges", new Vector3(0f, 0.3f, 0f), new Vector2(2.4f, 0.08f), Line);
        preview.SwitchOff();
        page.Button(new BoardButton("PracticeGreen", "The practice green"), new Vector3(0f, 0.15f, 0f), new OMenuButtonPracticeGreen { Preview = preview, maindesk = 1 });
        page.Button(new BoardButton("PracticePlayground", "The practice playground"), new Vector3(0f, 0f, 0f), new OMenuButtonPPPractise());
        page.Button(new BoardButton("MenuPractiseClose", "Close"), new Vector3(0f, -0.15f, 0f), new OMenuButtonCloseMenu { MenuToClose = page.Root });
        return page.Root;
    }

    // The ranges page: the nine escapes, three to a row, each loading the range scene with its surroundings.
    private static GameObject BuildRanges(Board board)
    {
        Board page = board.Page("MenuRanges", Vector3.Zero, shown: false);
        page.Text("MenuRangesTitle", "Driving ranges", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // One script serves all the range buttons. Each button's handlers call it with their own
        // escape number, and it keeps the buttons and their two faces in arrays under the same
        // number.
        var escapes = new GolfButtonEscapes { PlaySoundHighLight = page.Sounds.Highlight, PlaySoundSelect = page.Sounds.Select };
        for (int n = 1; n <= RangeEscapes.Count; n++)
        {
            // The handlers below run long after the loop has ended, and a for loop has a single n
            // that they would all share. Without this copy every button would pass
            // RangeEscapes.Count + 1.
            int escape = n;
            // The table is read from index 1 up to Count, the same numbers the handlers pass. An
            // empty slot in that range would fail at the next line.
            RangeEscape shown = RangeEscapes.All[n]!;
            // Keeps the first letter and lowers the rest, so a label "OLD PIER" would read "Old
            // pier". The label must have at least one character, as Label[0] throws on an empty
            // one. The button's name comes from Environment, not from the label.
            string name = shown.Environment, label = shown.Label[0] + shown.Label[1..].ToLowerInvariant();
            // Counts from zero to find the place: n = 5 gives column 4 % 3 = 1 and row 4 / 3 = 1,
            // so x = 0 and y = 0.1. The third row is at -0.05, and a fourth would land at -0.2, on
            // top of the Close button.
            var at = new Vector3(-0.7f + (n - 1) % 3 * 0.7f, 0.25f - (n - 1) / 3 * 0.15f, 0f);
            ButtonParts parts = page.Button(new BoardButton("GolfCourseEscape" + name, label)
            {
                Handlers = new ButtonHandlers(() => escapes.ButtonHighLight(escape), () => escapes.ButtonHighLightOFF(escape), () => escapes.ButtonPressed(escape)),
            }, at);
            (escapes.ButtonGolfCourseEscape[n], escapes.ButtonONGolfCourseEscape[n], escapes.ButtonOFFGolfCourseEscape[n]) = (parts.Button, parts.Lit, parts.Plain);
        }
        // Added to the page only after the loop, when the slots for all the escapes have been
        // filled.
        page.Root.Add(escapes);
        page.Button(new BoardButton("MenuRangesClose", "Close"), new Vector3(0f, -0.25f, 0f), new OMenuButtonCloseMenu { MenuToClose = page.Root });
        return page.Root;
    }

    /// <summary>
    /// Chains the pages course, skill, game mode and practice round, with speed golf as a side
    /// branch from the first. Going forward or back, a button loads the next page's root and
    /// unloads its own. The pages are all made before any button, because the buttons point both
    /// ways along the chain.
    /// </summary>
    private static CoursePages BuildCourseMenu(Board courses, GameObject card)
    {
        Board coursePage = courses.Page("CourseMenu", Vector3.Zero);
        Board skill = courses.Page("SkillMenu", Vector3.Zero, shown: false);
        Board mode = courses.Page("GameModeMenu", Vector3.Zero, shown: false);
        Board practice = courses.Page("PracticeMenu", Vector3.Zero, shown: false);
        Board speedGolf = courses.Page("SpeedGolfMenu", Vector3.Zero, shown: false);
        // Sits on the course menu's root and not on one of the pages, since it handles all five
        // and the pages themselves are switched on and off.
        courses.Root.Add(new OMenuNewCoursesResetScript { CourseMenu = coursePage.Root, SkillMenu = skill.Root, GameModeMenu = mode.Root, PracticeMenu = practice.Root, SpeedGolfMenu = speedGolf.Root });
        // The main course's buttons each write its order; the page itself starts from the normal one.
        coursePage.Root.Add(new MenuRidoRivadResetNormalScript());

        coursePage.Text("CourseMenuTitle", "Choose a course", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // The three columns run downwards in steps of 0.15, so the order of the calls below is the
        // order on the board: in the left one, Course1 is at 0.22, Course2 at 0.07 and the course
        // card at -0.08. The space to the right of the third column is where the previews show.
        var left = coursePage.Row(new Vector3(-1.2f, 0.22f, 0f), new Vector3(0f, -0.15f, 0f));
        var middle = coursePage.Row(new Vector3(-0.54f, 0.22f, 0f), new Vector3(0f, -0.15f, 0f));
        var right = coursePage.Row(new Vector3(0.12f, 0.22f, 0f), new Vector3(0f, -0.15f, 0f));
        Course(coursePage, left, "Course1", "RidoRivad", "RidoRivad:\n18 holes, par 72", skill.Root);
        Course(coursePage, left, "Course2", "RidoRivad mirrored", "RidoRivad, mirrored:\nthe 18 holes played\nin the other order", skill.Root);
        // Unloads the whole course menu, not just its first page as the course buttons do, because
        // the card is a separate area page beside it.
        var cardButton = new LoadNextMenuScriptGolfCourseChosen { MenuToLoad = card, MenuToUnload = courses.Root };
        left.Button(new BoardButton("CourseCard", "Course card") { Handlers = new(cardButton.ButtonHighLight, cardButton.ButtonHighLightOFF, cardButton.ButtonPressedRidoRivad) }, cardButton);
        Course(coursePage, middle, "Course5", "OC", "OC:\nopen links by the sea,\nwind, dunes and deep\npot bunkers; par 72", skill.Root);
        Course(coursePage, middle, "Course6", "OC mirrored", "OC, mirrored:\nthe links turned\nthe other way round", skill.Root);
        middle.Button(new BoardButton("GolfCourseMoon", "Moon course") { Lit = "ButtonONGolfCourseMoon", Plain = "ButtonOFFGolfCourseMoon" }, new GolfButtonGolfCourseMoon());
        var speedGolfButton = new OMenuSpeedGolf
        {
            Preview = Preview(coursePage, "PreviewSpeedGolf", "Speed golf:\nthe 18 holes of OC\nagainst the clock"), MenuToLoad = speedGolf.Root, MenuToUnload = coursePage.Root,
        };
        // The speed-golf script has handlers numbered by course, so they are named here one by
        // one. They must come from the same instance that is added to the button, as that one
        // holds the preview and the menus.
        middle.Button(new BoardButton("SpeedGolf", "Speed golf")
        {
            Lit = "ButtonON", Plain = "ButtonOFF",
            Handlers = new(speedGolfButton.ButtonHighLightCourse1, speedGolfButton.ButtonHighLightOFFCourse1, speedGolfButton.ButtonPressedCourse1),
        }, speedGolfButton);
        Course(coursePage, right, "Course15", "IL", "IL:\nparkland, tree-lined\nfairways and water\nto carry; par 72", skill.Root);
        Course(coursePage, right, "Course16", "IL mirrored", "IL, mirrored:\nthe parkland turned\nthe other way round", skill.Root);
        right.Button(new BoardButton("Preview1", "IL: play now"), new OMenuPreviewScript { Preview = Preview(coursePage, "PreviewIL", "IL at once, with the\nskill and game last\nchosen") });

        skill.Text("SkillMenuTitle", "Choose your skill", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // The four texts share one place. Info makes each of them switched off, and the blank one
        // is then switched on so that the page starts with its hint.
        GameObject blank = Info(skill, "SkillINFOBLANK", "Point at a level to read about it");
        GameObject am = Info(skill, "INFOAM", "Amateur: beginner tees, an aim arrow and help on the green");
        GameObject sp = Info(skill, "INFOSP", "Semi-pro: normal tees, no aim arrow, help on the green");
        GameObject pro = Info(skill, "INFOPRO", "Pro: normal tees, the club face aims, no help on the green");
        blank.SwitchOn();
        var levels = skill.Row(new Vector3(-0.68f, 0.22f, 0f), new Vector3(0.68f, 0f, 0f));
        // The three scripts get exactly the same references, so apart from label and place only
        // the button's name tells one level from another. Treat these names as data, not as free
        // text.
        foreach ((string level, string label) in new[] { ("SkillAM", "Amateur"), ("SkillSP", "Semi-pro"), ("SkillPRO", "Pro") })
            levels.Button(level, label, new OMEnuNewCoursesSkillScript { INFOAM = am, INFOSP = sp, INFOPRO = pro, INFOBLANK = blank, MenuToLoad = mode.Root, MenuToUnload = skill.Root });
        Back(skill, "SkillBack", coursePage.Root);

        mode.Text("GameModeMenuTitle", "Choose the game", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        GameObject modeBlank = Info(mode, "INFOBLANK", "Point at a game to read about it");
        GameObject practiceInfo = Info(mode, "INFOPractice", "Practice: no leaderboard; the round is yours");
        GameObject leaderboardInfo = Info(mode, "INFOLeaderboard", "Leaderboard: your score is posted after hole 18");
        GameObject open = Info(mode, "INFOTournamentYES", "Tournament: this round counts for the tournament");
        GameObject closed = Info(mode, "INFOTournamentNO", "No tournament is open for this course order");
        modeBlank.SwitchOn();
        var modes = mode.Row(new Vector3(-0.68f, 0.22f, 0f), new Vector3(0.68f, 0f, 0f));
        // As with the skill levels, the three game buttons differ only in name, label and place.
        // The row places them in the order of the calls, and all of them lead on to the practice
        // page's root as their menu to load.
        OMenuNewCoursesGameModeScript ModeButton(string name, string label) => modes.Button(name, label, new OMenuNewCoursesGameModeScript
        {
            INFOPractice = practiceInfo, INFOLeaderboard = leaderboardInfo, INFOTournamentYES = open, INFOTournamentNO = closed, INFOBLANK = modeBlank,
            MenuToLoad = practice.Root, MenuToUnload = mode.Root,
        });
        ModeButton("ModePractice", "Practice");
        ModeButton("ModeLeaderboard", "Leaderboard");
        OMenuNewCoursesGameModeScript tournament = ModeButton("ModeTournament", "Tournament");
        // A second face on the tournament button, hidden at first. The reset script below gets it
        // together with the button's plain face, so that it can change one for the other.
        GameObject tournamentNo = mode.Kit.Face(tournament.GameObject, "TournamentNO", "No tournament", ButtonSize, Looks.Menu with { Plain = Unavailable }, lit: false, shown: false);
        Back(mode, "GameModeBack", skill.Root);
        // After the buttons, whose showing puts their plain looks back first.
        mode.Kit.Add(mode.Root, "GameModeReset").Add(new MENUGameModeResetScript { TournamentOff = tournament.ButtonOFF, TournamentNO = tournamentNo });

        practice.Text("PracticeMenuTitle", "A practice round", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        practice.Text("PracticeMenuText", "The eighteen holes without a leaderboard", new Vector3(0f, 0.2f, 0f), new Vector2(2f, 0.1f), Line);
        // The same script as the answers to the tournament question. The press is bound to
        // ButtonPressedNotOK, the handler that "No, just play" uses, so this button and that
        // answer start a round by the same path.
        var play = new OMenuButtonTournamentPlayScript();
        practice.Button(new BoardButton("PracticePlay", "Play the 18 holes") { Handlers = new(play.ButtonHighLight, play.ButtonHighLightOFF, play.ButtonPressedNotOK) }, new Vector3(0f, 0.02f, 0f), play);
        Back(practice, "PracticeBack", mode.Root);

        BuildSpeedGolf(speedGolf, coursePage.Root);
        return new CoursePages(skill.Root, mode.Root);
    }

    // The speed-golf page: what the race is, and its start, which also shows a loading notice at once.
    private static void BuildSpeedGolf(Board page, GameObject coursePage)
    {
        page.Text("SpeedGolfMenuTitle", "Speed golf", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // The minutes are worked out from the round timer's own start value, so the text follows
        // if that changes: 2700 seconds would read as 45. The format drops the fraction, so a
        // start that is not in whole minutes shows rounded.
        page.Text("SpeedGolfMenuText", $"All 18 holes of OC with the pro rules, against a clock of {Round.Timer.StartSeconds / 60f:0} minutes.\nHole out on 18 before it reaches 0 to post to the speed-golf board.",
            new Vector3(0f, 0.2f, 0f), new Vector2(2.6f, 0.16f), Line);
        GameObject loading = page.Text("SpeedGolfLoading", "Off to OC: the clock starts on the first tee", new Vector3(0f, -0.2f, 0f), new Vector2(2f, 0.08f), Line);
        loading.SwitchOff();
        GameObject rules = page.Text("SpeedGolfRules", "Pro rules: the club face aims, no help on the green", new Vector3(0f, -0.11f, 0f), new Vector2(2f, 0.08f), Line);
        rules.SwitchOff();
        var start = new OMenuStartSpeedGolfScript { Preview = rules };
        // Made without a script, because two separate ones answer it: the start itself, and then
        // the notice with its sound.
        ButtonParts button = page.Button(new BoardButton("StartSpeedGolf", "Start the clock") { Lit = "ButtonON", Plain = "ButtonOFF" }, new Vector3(0f, 0.02f, 0f));
        page.Answer(button, start, "Preview1");
        var notice = new GolfLoadGame { PlaySound = page.Kit.Sound(page.Root, "SpeedGolfStartSound", new GameSounds().Swish(GameSounds.Strength.Hard)), StartLoadingGame = loading };
        // The notice listens for the press alone. The two null handlers leave pointing at the
        // button to the start script.
        Board.Also(button.Button, notice, loads => new ButtonHandlers(null, null, loads.GolfStartLoading));
        Back(page, "SpeedGolfBack", coursePage);
    }

    /// <summary>
    /// The script is told nothing about which course it stands for except through the button's
    /// name, the label and the preview. The name also makes the preview's, so "Course5" gets
    /// "PreviewCourse5".
    /// </summary>
    private static void Course(Board page, BoardRow row, string course, string label, string preview, GameObject next) =>
        row.Button(new BoardButton(course, label), new OMenuNewCoursesScript { Preview = Preview(page, "Preview" + course, preview), MenuToLoad = next, MenuToUnload = page.Root });

    /// <summary>
    /// The previews of a page share the space right of the columns, so each is made switched off
    /// and is left to the button that holds it.
    /// </summary>
    private static GameObject Preview(Board page, string name, string text)
    {
        GameObject preview = page.Text(name, text, new Vector3(0.98f, 0.07f, 0f), new Vector2(0.9f, 0.42f), Line);
        preview.SwitchOff();
        return preview;
    }

    /// <summary>
    /// A line in the middle of the page, in the same place for each text of that page. It comes
    /// back switched off, and the caller switches on the one to start with.
    /// </summary>
    private static GameObject Info(Board page, string name, string text)
    {
        GameObject info = page.Text(name, text, new Vector3(0f, 0.02f, 0f), new Vector2(2.4f, 0.1f), Line);
        info.SwitchOff();
        return info;
    }

    /// <summary>An area page's Back, at the page's lower right: back to the page given, its plain face put back whenever shown; named "Button" + the page's name + "Back".</summary>
    internal static void AreaBack(Board page, GameObject to)
    {
        // For a page named "MenuSettings" this gives "MenuSettingsBack", and so a button
        // "ButtonMenuSettingsBack", which is the form Build puts together from BackAreas for the
        // back button's list.
        string name = page.Root.Name + "Back";
        // Named after the page and hung on its root, so each area page's Back has a select sound
        // of its own, for the same reason as in Back below.
        GameObject select = page.Kit.Sound(page.Root, name + "Select", new GameSounds().MenuSelect, AudioSystem.Of(page.Kit.Context).Effects);
        BackMenuScript back = page.Button(new BoardButton(name, "Back") { Size = new Vector2(0.4f, 0.1f) }, new Vector3(0.95f, -0.4f, 0f), new BackMenuScript { MenuToLoad = to, MenuToUnload = page.Root, PlaySoundSelect = select });
        // Needs the button's two faces, which exist only once the button has been made, and so it
        // is added afterwards.
        back.GameObject.Add(new BackButtonResetScript { ButtonOn = back.ButtonON, ButtonOff = back.ButtonOFF });
    }

    // A back button drops presses while its select sound plays: its own sound, so that a quick press of the next
    // page's back button is taken.
    private static void Back(Board page, string name, GameObject to)
    {
        GameObject select = page.Kit.Sound(page.Root, name + "Select", new GameSounds().MenuSelect, AudioSystem.Of(page.Kit.Context).Effects);
        page.Button(new BoardButton(name, "Back"), new Vector3(0f, -0.3f, 0f), new LoadNextMenuScript { MenuToLoad = to, MenuToUnload = page.Root, PlaySoundSelect = select });
    }

    // The course card: three cards with arrows, the round's options under them, Play, and the hole list in place of them.
    private static void BuildCard(Board card, GameObject question, GameObject courses)
    {
        // The card has two halves that take turns: this one with the cards and options, and the
        // hole list, which starts hidden. Both are children of the card page, so hiding the card
        // hides whichever is up.
        Board top = card.Page("TopMenu", Vector3.Zero);
        Board holes = card.Page("PractiseAHoleMenu", Vector3.Zero, shown: false);
        top.Text("CourseCardTitle", "Course card", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // Empty objects that only mark the three places. They are 0.75 apart for cards 0.66 wide,
        // and the arrows and the reset script get them along with the cards.
        GameObject[] anchors = { top.Kit.Add(top.Root, "Menu1POS", new Vector3(-0.75f, 0.21f, 0f)), top.Kit.Add(top.Root, "Menu2POS", new Vector3(0f, 0.21f, 0f)), top.Kit.Add(top.Root, "Menu3POS", new Vector3(0.75f, 0.21f, 0f)) };
        var cardSize = new Vector2(0.66f, 0.22f);
        // Both RidoRivad cards use the same script with no settings, so the object's name,
        // "Course1" or "Course2", is what sets them apart. On this card Course1 is the mirrored
        // order, while on the course page the button Course1 is the normal one.
        GameObject mirrored = top.Button(new BoardButton("CardMirrored", "RidoRivad\nmirrored") { Object = "Course1", Size = cardSize }, anchors[0].Transform.LocalPosition, new OMenuButtonCoursesRidoRivad()).GameObject;
        GameObject normal = top.Button(new BoardButton("CardNormal", "RidoRivad") { Object = "Course2", Size = cardSize }, anchors[1].Transform.LocalPosition, new OMenuButtonCoursesRidoRivad()).GameObject;
        // A plain text and not a button, so unlike the other two cards it takes no press.
        GameObject moon = top.Text("Course3", "The moon course\nnine targets", anchors[2].Transform.LocalPosition, cardSize);
        GameObject[] cardTexts =
        {
            top.Text("Course1Text", "RidoRivad, the holes in the mirrored order", new Vector3(0f, 0.05f, 0f), new Vector2(2f, 0.08f), Line),
            top.Text("Course2Text", "RidoRivad, eighteen holes, par 72", new Vector3(0f, 0.05f, 0f), new Vector2(2f, 0.08f), Line),
            top.Text("Course3Text", "The moon course, nine holes", new Vector3(0f, 0.05f, 0f), new Vector2(2f, 0.08f), Line),
        };

        // Under each option button: the picture of its choice, then its caption, a little apart so that each reads alone.
        GameObject Caption(string name, string text, int column, float y, bool shown = true)
        {
            // Uses the same column sum as OptionAt below, so a caption stands under its option:
            // column 3 is at x = 0.6 for both. Change the two together.
            GameObject caption = top.Text(name, text, new Vector3(-1.2f + 0.6f * column, y, 0f), new Vector2(0.58f, 0.07f), Small);
            caption.Switch(shown);
            return caption;
        }
        // The heights of the rows, from the options down to Play and Back. Captions are 0.07 high
        // and only 0.08 below the pictures, so there is hardly any room to move one row without
        // the rest.
        const float Options = -0.08f, Pictures = -0.18f, Captions = -0.26f, Rules = -0.35f, Bottom = -0.47f;
        (GameObject practicePic, GameObject leaderboardPic) = (Caption("GameModePractice", "Practice", 0, Pictures, false), Caption("GameModeLeaderboard", "Leaderboard", 0, Pictures));
        (GameObject amPic, GameObject proPic) = (Caption("ClubsAm", "Amateur", 1, Pictures), Caption("ClubsPro", "Pro", 1, Pictures, false));
        (GameObject normalPic, GameObject beginnerPic) = (Caption("TeesNormal", "Normal tees", 2, Pictures), Caption("TeesBeginner", "Beginner tees", 2, Pictures, false));
        (GameObject onePic, GameObject twoPic) = (Caption("PlayersOne", "One player", 3, Pictures), Caption("PlayersTwo", "Two players", 3, Pictures, false));
        // Of each pair just one starts shown. The starting set is a leaderboard round, amateur
        // clubs, normal tees and one player, and the rules line below must start with the text
        // that fits it.
        GameObject modeLeaderboard = Caption("GameModeTextLeaderboard", "posted", 0, Captions), modePractise = Caption("GameModeTextPractise", "not posted", 0, Captions, false);
        // The club rules' captions are the clubs option's own pictures, so that what the rules show and what the option shows never differ.
        (GameObject clubsPro, GameObject clubsAm) = (proPic, amPic);
        GameObject teesPro = Caption("TeesTextPro", "pro tees", 2, Captions, false), teesAm = Caption("TeesTextAm", "amateur tees", 2, Captions);
        // The loader starts every round with one player; the first tee asks for a second.
        GameObject players1 = Caption("Players1Text", "chosen at tee 1", 3, Captions), players2 = Caption("Players2Text", "chosen at tee 1", 3, Captions, false);
        // The three rules lines share one place across the card, so only one is passed shown:
        // true.
        GameObject Wide(string name, string text, float x, float width, bool shown)
        {
            GameObject line = top.Text(name, text, new Vector3(x, Rules, 0f), new Vector2(width, 0.07f), Small);
            line.Switch(shown);
            return line;
        }
        GameObject gamePractice = Wide("GameTextPractice", "A practice round", 0f, 2.2f, false);
        GameObject gamePro = Wide("GameTextLeaderboardPro", "A leaderboard round with the pro rules", 0f, 2.2f, false);
        GameObject gameAm = Wide("GameTextLeaderboardAm", "A leaderboard round with the amateur rules", 0f, 2.2f, true);

        // Builds the object names from one stem: "Clubs" gives "ClubsButton", with faces "ClubsOn"
        // and "ClubsOff". The "No" face is not part of this and is named in each NoLook call.
        BoardButton Option(string name, string label) => new(name, label) { Object = name + "Button", Lit = name + "On", Plain = name + "Off", Size = OptionSize };
        // The greyed face of an option that cannot be chosen, the same size as its usual faces and
        // hidden until a script shows it.
        GameObject NoLook(MenuButtonA button, string name, string label) => top.Kit.Face(button.GameObject, name, label, OptionSize, Looks.Menu with { Plain = Unavailable }, lit: false, shown: false);
        // Takes the column as a number, because the options are not made in the order they stand
        // in: a row that steps on with each button would put them in the wrong places.
        Vector3 OptionAt(int column) => new(-1.2f + 0.6f * column, Options, 0f);

        // Made before the mode option, whose showing then closes it for a leaderboard round.
        var practiseHole = top.Button(Option("PractiseAHole", "Practise a hole"), OptionAt(4), new OMenuButtonCoursesPractiseHole { PractiseHoleMenu = holes.Root, TopHalfMenu = top.Root });
        // Stored twice on purpose: in the button's own ButtonNo, and in a local for the mode
        // option, the arrows and the reset script.
        GameObject practiseHoleNo = practiseHole.ButtonNo = NoLook(practiseHole, "PractiseAHoleNo", "Practise a hole");
        // Made before the mode option as well, which is given this button, its plain face and its
        // greyed face.
        var clubs = top.Button(Option("Clubs", "Clubs"), OptionAt(1), new OMenuButtonOptionsClubs { Option1Pic = amPic, Option2Pic = proPic });
        GameObject clubsNo = NoLook(clubs, "ClubsNo", "Clubs");
        var mode = top.Button(Option("GameMode", "Game"), OptionAt(0), new OMenuButtonOptionsMode
        {
            Option1Pic = practicePic, Option2Pic = leaderboardPic,
            PractiseAHoleButton = practiseHole.GameObject, PractiseAHoleButtonOff = practiseHole.ButtonOFF, PractiseAHoleButtonNo = practiseHoleNo,
            ClubsButton = clubs.GameObject, ClubsOff = clubs.ButtonOFF, ClubsNo = clubsNo,
            ClubsTextPro = clubsPro, ClubsTextAm = clubsAm, TeesTextPro = teesPro, TeesTextAm = teesAm,
            GameTextPractice = gamePractice, GameTextLeaderboardPro = gamePro, GameTextLeaderboardAm = gameAm,
        });
        GameObject modeNo = NoLook(mode, "GameModeNo", "Game");
        var tees = top.Button(Option("Tees", "Tees"), OptionAt(2), new OMenuButtonOptionsTees
        {
            Option1Pic = normalPic, Option2Pic = beginnerPic, ClubsTextPro = clubsPro, ClubsTextAm = clubsAm,
            GameTextLeaderboardPro = gamePro, GameTextLeaderboardAm = gameAm, PractiseText = gamePractice,
        });
        GameObject teesNo = NoLook(tees, "TeesNo", "Tees");
        var players = top.Button(Option("Players", "Players"), OptionAt(3), new OMenuButtonOptionsPlayers { Option1Pic = onePic, Option2Pic = twoPic });
        GameObject playersNo = NoLook(players, "PlayersNo", "Players");
        // Holds both the question and the card's root, so the press has the tournament question at
        // hand as well as the page it stands on.
        top.Button(new BoardButton("CoursesPlay", "Play"), new Vector3(0f, Bottom, 0f), new OMenuButtonCoursesPlay { TournamentMenu = question, CoursesMenu = card.Root });

        // Fills the fields that the left and right arrows have in common, so that both work on the
        // same cards, captions and options. It returns the arrow's own type, which the button
        // needs. Call it only after the options and captions above have been made, as it reads
        // their locals.
        T Arrow<T>(T arrow) where T : CourseCardArrow
        {
            arrow.CourseMenu = card.Root;
            (arrow.Menu1POS, arrow.Menu2POS, arrow.Menu3POS) = (anchors[0], anchors[1], anchors[2]);
            (arrow.Course1, arrow.Course2, arrow.Course3) = (mirrored, normal, moon);
            (arrow.Course1Text, arrow.Course2Text, arrow.Course3Text) = (cardTexts[0], cardTexts[1], cardTexts[2]);
            (arrow.PractiseAHoleButton, arrow.PractiseAHoleButtonOff, arrow.PractiseAHoleButtonNo) = (practiseHole.GameObject, practiseHole.ButtonOFF, practiseHoleNo);
            (arrow.ClubsButton, arrow.TeesButton, arrow.PlayersButton, arrow.GameMode) = (clubs.GameObject, tees.GameObject, players.GameObject, mode.GameObject);
            (arrow.ClubsOff, arrow.TeesOff, arrow.PlayersOff, arrow.GameModeOff) = (clubs.ButtonOFF, tees.ButtonOFF, players.ButtonOFF, mode.ButtonOFF);
            (arrow.ClubsNo, arrow.TeesNo, arrow.PlayersNo, arrow.GameModeNo) = (clubsNo, teesNo, playersNo, modeNo);
            (arrow.ClubsTextPro, arrow.ClubsTextAm, arrow.ClubsProText, arrow.ClubsAmText) = (clubsPro, clubsAm, clubsPro, clubsAm);
            (arrow.TeesTextPro, arrow.TeesTextAm, arrow.Players1Text, arrow.Players2Text) = (teesPro, teesAm, players1, players2);
            (arrow.GameTextPractice, arrow.GameTextLeaderboardPro, arrow.GameTextLeaderboardAm) = (gamePractice, gamePro, gameAm);
            (arrow.GameModeTextLeaderboard, arrow.GameModeTextPractise) = (modeLeaderboard, modePractise);
            return arrow;
        }
        var arrowSize = new Vector2(0.16f, 0.2f);
        top.Button(new BoardButton("CoursesLeft", "<") { Size = arrowSize }, new Vector3(-1.25f, 0.21f, 0f), Arrow(new OMenuButtonCoursesLeft()));
        top.Button(new BoardButton("CoursesRight", ">") { Size = arrowSize }, new Vector3(1.25f, 0.21f, 0f), Arrow(new OMenuButtonRight()));
        top.Button(new BoardButton("CourseCardBack", "Back"), new Vector3(-1.2f, Bottom, 0f), new REDButtonScript { MenuToLoad = courses, MenuToUnload = card.Root });

        // Sits on the card's root and comes last, as it refers to the cards, the practise-a-hole
        // button's faces and both halves made above.
        card.Root.Add(new OMenuCoursesResetScript
        {
            Menu1POS = anchors[0], Menu2POS = anchors[1], Menu3POS = anchors[2],
            Course1 = mirrored, Course2 = normal, Course3 = moon, Course1Text = cardTexts[0], Course2Text = cardTexts[1], Course3Text = cardTexts[2],
            PractiseAHoleButton = practiseHole.GameObject, PractiseAHoleButtonOff = practiseHole.ButtonOFF, PractiseAHoleButtonNo = practiseHoleNo,
            TopMenu = top.Root, PractiseAHoleMenu = holes.Root,
        });

        BuildPractiseAHole(holes, top.Root);
    }

    // The practise-a-hole page: the eighteen holes of the course on the card, six to a row, each loading that hole
    // alone; the whole course; and Return to the card.
    private static void BuildPractiseAHole(Board holes, GameObject top)
    {
        holes.Text("PractiseAHoleTitle", "Practise a hole", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        holes.Text("PractiseAHoleText", "Choose a hole of the course on the card to play it alone", new Vector3(0f, 0.28f, 0f), new Vector2(2.4f, 0.08f), Line);
        var reset = new HomeGolfPractiseHoleResetButtonsScript();
        var holeSize = new Vector2(0.34f, 0.11f);
        // Holes count from 1, and reset.Button is filled under the same numbers, so slot 0 is not
        // set here.
        for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
        {
            // Six to a row, counted from zero: hole 8 gives column 7 % 6 = 1 and row 7 / 6 = 1, so
            // x = -0.63 and y = 0. Hole 18 ends the third row at x = 1.05, y = -0.14, above the
            // two buttons at -0.3.
            var at = new Vector3(-1.05f + (hole - 1) % 6 * 0.42f, 0.14f - (hole - 1) / 6 * 0.14f, 0f);
            reset.Button[hole] = HoleButton(holes, $"PractiseHole{hole}", $"Hole {hole}", at, holeSize, hole).GameObject;
        }
        // Hole number 0 stands for the whole course; 1 and up are single holes.
        HoleButton(holes, "PractiseHoleAll", "All 18 holes", new Vector3(-0.4f, -0.3f, 0f), ButtonSize, 0);
        OMenuButtonReturn back = holes.Button(new BoardButton("PractiseAHoleReturn", "Return"), new Vector3(0.4f, -0.3f, 0f), new OMenuButtonReturn { TopMenu = top, PractiseHoleMenu = holes.Root });
        (reset.ButtonBack, reset.MenuGolfBackNoON, reset.MenuGolfBackNoOFF) = (back.GameObject, back.ButtonON, back.ButtonOFF);
        // Added when the hole buttons and the three Return references are all in place.
        holes.Root.Add(reset);
    }

    /// <summary>
    /// The script is made first because the button's handlers are methods of that very instance,
    /// the one that holds the hole number. The same instance must then be passed on to the button.
    /// </summary>
    private static OMenuNewPracticeScript HoleButton(Board holes, string name, string label, Vector3 at, Vector2 size, int hole)
    {
        var button = new OMenuNewPracticeScript { HoleNumber = hole };
        return holes.Button(new BoardButton(name, label) { Size = size, Handlers = new(button.ButtonHighLightHole, button.ButtonHighLightOFFHole, button.ButtonPressedHole) }, at, button);
    }

    /// <summary>
    /// Both answers use the same script and differ in the press alone: "yes" keeps the handlers the
    /// button takes from the script, while "no" names its own so that the press goes to
    /// ButtonPressedNotOK.
    /// </summary>
    private static void BuildQuestion(Board question)
    {
        question.Text("TournamentQuestion", "A tournament is open for this course order.\nShould this round count for it?", new Vector3(0f, 0.25f, 0f), new Vector2(2.2f, 0.22f), Line);
        var yes = new OMenuButtonTournamentPlayScript();
        question.Button(new BoardButton("TournamentYes", "Yes, it counts"), new Vector3(-0.35f, 0f, 0f), yes);
        var no = new OMenuButtonTournamentPlayScript();
        question.Button(new BoardButton("TournamentNotOK", "No, just play") { Handlers = new(no.ButtonHighLight, no.ButtonHighLightOFF, no.ButtonPressedNotOK) }, new Vector3(0.35f, 0f, 0f), no);
    }

    private static void BuildLoad(Board load)
    {
        load.Text("MenuLoadTitle", "Resume a round", new Vector3(0f, TopOfArea - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);
        // This text and the next share one place, so only one may show. The page starts with "No
        // round is saved.", and the reset script at the end gets both texts and the resume button.
        GameObject none = load.Text("SphereNo", "No round is saved.", new Vector3(0f, 0.2f, 0f), new Vector2(2.2f, 0.1f), Line);
        GameObject saved = load.Text("SphereOff", "Your round is saved: resume it where you left it.", new Vector3(0f, 0.2f, 0f), new Vector2(2.2f, 0.1f), Line);
        saved.SwitchOff();
        OMenuButtonLoadSavedGame resume = load.Button(new BoardButton("LoadSavedGame", "Resume the round"), new Vector3(0f, 0f, 0f), new OMenuButtonLoadSavedGame());
        load.Root.Add(new LoadButtonResetScript { SphereNo = none, SphereOff = saved, LoadButton = resume.GameObject });
    }
}
