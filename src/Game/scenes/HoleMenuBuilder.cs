/*
 * Lays out the hole and course choice menu in one pass, hidden pages included. Build creates one
 * GolfButtonMainMenu first, because its methods are the press handlers, then makes each button
 * through the local helper Choice or through HoleChoice and stores the returned parts in that
 * object's fields. The three tabs work the same way through a separate GolfMenuSelect, and both
 * objects hold references to the same tab pages. HUDONOFF comes last of the button work, since it
 * is filled from fields that must already be set. Buttons of different pages share the same
 * places, so what may show together is a rule the handlers have to keep.
 */
using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The hole and course choice menu on the main menu's home page, made from one table of its buttons: the tab bar, the
/// intro with its how-to-play pages, the course page (the main course, the driving range, the practice area, the range
/// panel), the players, round-type and hole pages and the back button, over a notice seen on the first arrival since
/// the game started; the page's title greets the first start after installation.
/// </summary>
internal static class HoleMenuBuilder
{
    /// <summary>
    /// Neighbouring tabs stand 0.55 apart, which leaves 0.05 between plates 0.5 wide. Holes stand
    /// 0.36 apart, which leaves 0.06 between plates 0.3 wide. Widening either size means moving the
    /// places too.
    /// </summary>
    private static readonly Vector2 TabSize = new(0.5f, 0.08f), HoleSize = new(0.3f, 0.08f);
    private static readonly PlateStyle Heading = Looks.Menu.Plain with { LineHeight = 0.06f };
    /// <summary>
    /// Heights of the plate centres, from the top down. The rows step by 0.1 and plates are 0.08
    /// high, so 0.02 stays free between rows. The hole grid takes its step from Row2 - Row1, so
    /// Row3 has to keep the same distance.
    /// </summary>
    private const float Tabs = 0.16f, Headings = 0.05f, Row1 = -0.06f, Row2 = -0.16f, Row3 = -0.26f, Row4 = -0.36f;

    /// <summary>Builds the menu as page 5's buttons on buttons, its title, notice and new-install greeting on page, starting loads with loader.</summary>
    public static void Build(Board buttons, Board page, GameObject loader)
    {
        SceneKit kit = buttons.Kit;
        // Made before any button because the handlers below are bound to this instance. Its button
        // fields are still empty here and are filled as the buttons are made.
        var menu = new GolfButtonMainMenu { PlaySoundHighLight = buttons.Sounds.Highlight, PlaySoundSelect = buttons.Sounds.Select, LoadCourse = loader };

        // The tabs, with their pages.
        Board golf = buttons.Page("GolfParent", Vector3.Zero);
        // The golf page alone starts shown. What is built on a hidden page can itself be switched
        // on and still waits for its page.
        Board leaders = buttons.Page("LeaderParent", Vector3.Zero, shown: false);
        Board how = buttons.Page("HowParent", Vector3.Zero, shown: false);
        leaders.Text("LeaderParentText", "The best rounds of every course: Leaderboards, on the desk's menu", new Vector3(0f, Row1, 0f), new Vector2(2.2f, 0.08f), Heading);
        // Spans x -1.2 to -0.2, which leaves room for the Next button in the middle of the same
        // row.
        how.Text("HowParentText", "Next turns the pages", new Vector3(-0.7f, Row4, 0f), new Vector2(1f, 0.07f), Heading);
        // One object serves all three tabs: its methods are handed to the tab buttons, and the
        // buttons' lit and plain faces are handed back to it afterwards.
        var tabs = new GolfMenuSelect { PlaySoundHighLight = buttons.Sounds.Highlight, PlaySoundSelect = buttons.Sounds.Select, GolfParent = golf.Root, LeaderParent = leaders.Root, HowParent = how.Root };
        // The object's name is given apart from the face's name because they differ: the How tab's
        // object is ParentButton. Handlers go in with the button here, as they need nothing from
        // the finished parts, unlike those in Choice.
        ButtonParts Tab(string name, string face, string label, float x, Action enter, Action exit, Action click) =>
            buttons.Button(new BoardButton(face, label) { Object = name, Size = TabSize, Handlers = new(enter, exit, click) }, new Vector3(x, Tabs, 0f));
        ButtonParts golfTab = Tab("GolfButton", "Golf", "Golf", -0.55f, tabs.ButtonHighLightGolf, tabs.ButtonHighLightOFFGolf, tabs.ButtonPressedGolf);
        ButtonParts leaderTab = Tab("LeaderButton", "Leader", "Leaderboards", 0f, tabs.ButtonHighLightLeader, tabs.ButtonHighLightOFFLeader, tabs.ButtonPressedLeader);
        ButtonParts howTab = Tab("ParentButton", "How", "How to play", 0.55f, tabs.ButtonHighLightHow, tabs.ButtonHighLightOFFHow, tabs.ButtonPressedHow);
        golfTab.Button.Add(tabs);
        (tabs.ButtonONGolf, tabs.ButtonOFFGolf, tabs.ButtonONLeader, tabs.ButtonOFFLeader, tabs.ButtonONHow, tabs.ButtonOFFHow) = (golfTab.Lit, golfTab.Plain, leaderTab.Lit, leaderTab.Plain, howTab.Lit, howTab.Plain);
        (menu.GolfParent, menu.LeaderParent, menu.HowParent, menu.GolfButton, menu.LeaderButton, menu.ParentButton) = (golf.Root, leaders.Root, how.Root, golfTab.Button, leaderTab.Button, howTab.Button);
        (menu.ButtonOFFGolf, menu.ButtonOFFLeader, menu.ButtonOFFHow) = (golfTab.Plain, leaderTab.Plain, howTab.Plain);

        // The headings, one at a time.
        GameObject Title(Board on, string name, string text, bool shown)
        {
            // Every heading takes this same place, so two switched on together would overlap.
            GameObject heading = on.Text(name, text, new Vector3(0f, Headings, 0f), new Vector2(1.4f, 0.08f), Heading);
            heading.Switch(shown);
            return heading;
        }
        // Hangs on buttons, not on the golf page like the other three, so hiding the golf page
        // does not take it away.
        menu.TextInstructions = Title(buttons, "TextInstructions", "How to play", shown: false);
        menu.TextChoosePlayers = Title(golf, "TextChoosePlayers", "How many players?", shown: false);
        menu.TextPlayOrPractice = Title(golf, "TextPlayOrPractice", "All 18 holes, or one?", shown: false);
        menu.TextChooseHole = Title(golf, "TextChooseHole", "Choose a hole", shown: false);

        // A button of the menu: its board, name, label and place, whether it shows at the start, and its press.
        ButtonParts Choice(Board on, string name, string label, Vector3 at, bool shown, Action press, Vector2? size = null, string? objectName = null, string? lit = null, string? plain = null)
        {
            // Names left out are built from the short one: "Skip" gives ButtonSkip, ButtonONSkip
            // and ButtonOFFSkip. Buttons whose faces are named in another pattern pass their own.
            BoardButton made = new BoardButton(name, label) { Size = size, Object = objectName ?? "Button" + name, Lit = lit ?? "ButtonON" + name, Plain = plain ?? "ButtonOFF" + name };
            ButtonParts parts = on.Button(made, at);
            // Bound after the button is made, because the hover handlers pass on its parts. That
            // lets one pair of menu methods light any button made here.
            SceneKit.Bind(parts.Button, () => menu.ButtonHighLight(parts), () => menu.ButtonHighLightOFF(parts), press);
            parts.Button.Switch(shown);
            return parts;
        }
        // Two pages' buttons share the first row: one page's shows at a time.
        menu.HowToPlay = Choice(golf, "HowToPlay", "How to play", new Vector3(-0.3f, Row1, 0f), true, menu.ButtonPressedHowToPlay);
        menu.Skip = Choice(golf, "Skip", "Skip", new Vector3(0.3f, Row1, 0f), true, menu.ButtonPressedSkip);
        menu.GolfCourse = Choice(golf, "GolfCourse", "RidoRivad", new Vector3(-0.6f, Row1, 0f), false, menu.ButtonPressedGolfCourse);
        menu.GolfCourseDemo = Choice(golf, "GolfCourseDemo", "Driving range", new Vector3(0f, Row1, 0f), false, menu.ButtonPressedGolfCourseDemo);
        menu.GolfCourseRange = Choice(golf, "GolfCourseRange", "Practice area", new Vector3(0.6f, Row1, 0f), false, menu.ButtonPressedGolfCourseRange);
        // Stands in the tab bar's row, right of the last tab, whose edge is at 0.8. At 0.3 wide
        // this plate begins at 0.85. Back mirrors it on the left.
        menu.Info = Choice(golf, "i", "About", new Vector3(1f, Tabs, 0f), false, menu.ButtonPressedi, size: new Vector2(0.3f, 0.08f), objectName: "Buttoni", lit: "ButtoniON", plain: "ButtoniOFF");
        // Holes 7 to 12 of the main course also use the second row, so this button and CourseNext
        // must be off while those show.
        menu.GolfCourseRangeMain = Choice(golf, "GolfCourseRangeMain", "Ranges", new Vector3(-0.3f, Row2, 0f), true, menu.ButtonPressedGolfCourseRangeMain);
        menu.CourseNext = Choice(golf, "CourseNext", "Next course", new Vector3(0.3f, Row2, 0f), true, menu.ButtonPressedCourseNext);
        menu.OnePlayer = Choice(golf, "1Player", "One player", new Vector3(-0.3f, Row1, 0f), false, menu.ButtonPressedPlayer1);
        menu.TwoPlayers = Choice(golf, "2Players", "Two players", new Vector3(0.3f, Row1, 0f), false, menu.ButtonPressedPlayer2);
        menu.PlayAllHoles = Choice(golf, "PlayAllHoles", "All 18 holes", new Vector3(-0.3f, Row1, 0f), false, menu.ButtonPressedPlayALLHoles);
        menu.PracticeAHole = Choice(golf, "PracticeAHole", "One hole", new Vector3(0.3f, Row1, 0f), false, menu.ButtonPressedPracticeAHole);
        menu.Back = Choice(golf, "Back", "Back", new Vector3(-1f, Tabs, 0f), false, menu.ButtonPressedBack, size: new Vector2(0.3f, 0.08f));
        // No press of the menu shows the hole pager; only the other course's single hole button would need it.
        menu.HoleNext = Choice(golf, "HoleNext", ">", new Vector3(0.5f, Row1, 0f), false, menu.ButtonPressedHoleNext, size: new Vector2(0.12f, 0.08f));
        menu.HolePrev = Choice(golf, "HolePrev", "<", new Vector3(-0.5f, Row1, 0f), false, menu.ButtonPressedHolePrev, size: new Vector2(0.12f, 0.08f));
        // A child of the next button, so its -0.5 cancels that button's 0.5 and puts the plate at
        // x 0, midway between the two pager buttons. Moving HoleNext moves this text with it.
        menu.HoleText = SceneKit.Plate(kit.Add(menu.HoleNext.Button, "HoleText", new Vector3(-0.5f, 0f, 0f)), "HOLE 1", new Vector2(0.4f, 0.08f), Heading);

        // The main course's holes six to a row; the other course's stand in one place for the pager.
        for (int hole = 1; hole <= GolfButtonMainMenu.Holes; hole++)
        {
            int n = hole;
            string number = n.ToString(CultureInfo.InvariantCulture);
            // Counting from n - 1, the remainder picks the column and the whole division picks the
            // row. Hole 8 gives 7 % 6 = 1 and 7 / 6 = 1, so x is -0.54 and y is -0.16. Hole 18
            // ends the third row at x 0.9, y -0.26.
            var at = new Vector3(-0.9f + (n - 1) % 6 * 0.36f, Row1 + (Row2 - Row1) * ((n - 1) / 6), 0f);
            // The arrays are indexed by hole number, so they need Holes + 1 places, and this loop
            // leaves place 0 alone.
            menu.C1Hole[n] = HoleChoice(golf, menu, 1, n, $"Hole {number}", at);
            menu.C2Hole[n] = HoleChoice(golf, menu, 2, n, $"Hole {number}", new Vector3(0f, Row1, 0f));
        }

        // The range panel, with its confirmation kept hidden (nothing of the menu opens it).
        Board range = golf.Page("GolfCourseEscapesRangeParent", Vector3.Zero, shown: false);
        range.Text("RangePanelText", "Go to the practice area?", new Vector3(-0.15f, Row3, 0f), new Vector2(1.2f, 0.07f), Heading);
        // Bare named objects, kept in this order: Space has index 0 and Alpine index 5.
        menu.RangeScenery = new[] { "Space", "Moon", "Range", "Cliff", "Beach", "Alpine" }.Select(name => (GameObject?)kit.Add(range.Root, "GolfCourseEscapes" + name)).ToArray();
        Choice(range, "GolfCourseRangeYes", "Go", new Vector3(0.7f, Row3, 0f), true, menu.ButtonPressedGolfCourseRangeYes, size: new Vector2(0.3f, 0.08f), lit: "ButtonONGolfCourseRangeYes", plain: "ButtonOFFGolfCourseRangeYes");
        Board confirm = range.Page("MenuRangeConfirm", Vector3.Zero, shown: false);
        menu.MenuRangeConfirm = confirm.Root;
        ButtonParts yes = Choice(confirm, "RangeYes", "Yes", new Vector3(-0.3f, Row4, 0f), true, menu.ButtonPressedGolfCourseRangeYes, lit: "MenuYesRangeON", plain: "MenuYesRangeOFF");
        ButtonParts no = Choice(confirm, "RangeNo", "No", new Vector3(0.3f, Row4, 0f), true, menu.ButtonPressedGolfCourseRangeNo, lit: "MenuNoRangeON", plain: "MenuNoRangeOFF");
        (menu.ButtonRangeYes, menu.MenuYesRangeON, menu.MenuYesRangeOFF, menu.ButtonRangeNo, menu.MenuNoRangeON, menu.MenuNoRangeOFF) = (yes.Button, yes.Lit, yes.Plain, no.Button, no.Lit, no.Plain);

        // The how-to-play pages, over either tab.
        for (int n = 1; n <= GolfButtonMainMenu.HowPages; n++)
        {
            // MenuText counts from 1 and Lines from 0, so page 1 takes Lines[0]. Lines needs at
            // least HowPages entries. The pages lie on one spot, so each starts hidden.
            menu.MenuText[n] = buttons.Text($"MenuText{n}", $"{n}/{GolfButtonMainMenu.HowPages}: {HowToPlayPages.Lines[n - 1]}", new Vector3(0f, Row3, 0f), new Vector2(2.2f, 0.08f), Heading);
            menu.MenuText[n]!.SwitchOff();
        }
        menu.HowNext = Choice(buttons, "HowNext", "Next", new Vector3(0f, Row4, 0f), false, menu.ButtonPressedHowNext, size: new Vector2(0.3f, 0.08f));
        // Added once the fields above are filled. The block below reads several of them, such as
        // HowToPlay and Skip, so it cannot move above the Choice calls.
        buttons.Root.Add(menu);

        // The start state: the round keys, and the intro skipped once the game has been played since it started.
        buttons.Root.Add(new HUDONOFF
        {
            HUD = kit.Add(buttons.Root, "HUD"),
            GolfParent = golf.Root, ButtonOFFGolf = golfTab.Plain, GolfButton = golfTab.Button, LeaderParent = leaders.Root, ButtonOFFLeader = leaderTab.Plain, LeaderButton = leaderTab.Button,
            HowParent = how.Root, ButtonOFFHow = howTab.Plain, ParentButton = howTab.Button,
            ButtonHowToPlay = menu.HowToPlay.Button, ButtonHowToPlayOFF = menu.HowToPlay.Plain, ButtonSkip = menu.Skip.Button, ButtonSkipOFF = menu.Skip.Plain,
            ButtonGolfCourse1 = menu.GolfCourse.Button, ButtonGolfCourse2 = menu.GolfCourseDemo.Button, ButtonGolfCourse3 = menu.GolfCourseRange.Button,
            ButtonGolfCourse1OFF = menu.GolfCourse.Plain, ButtonGolfCourse2OFF = menu.GolfCourseDemo.Plain, ButtonGolfCourse3OFF = menu.GolfCourseRange.Plain,
            Buttoni = menu.Info.Button, ButtoniOFF = menu.Info.Plain,
        });

        page.Text("FirstArrivalNotice", "New here? How to play shows the controls", new Vector3(0f, -0.46f, 0f), new Vector2(1.6f, 0.07f), Heading)
            .Add(new RemoveNoticeScript());
        GameObject greeting = page.Text("TrainingMenu", "Welcome, new golfer: play golf", new Vector3(0f, 0.3f, 0f), new Vector2(1.6f, 0.12f), Heading with { LineHeight = 0.085f });
        greeting.SwitchOff();
        // Needs a child named Menu5Title on the page already, so the page's title has to be built
        // before Build is called.
        page.Root.Add(new NewInstallMenuScript { TrainingMenu = greeting, SingleMenu = page.Root.Transform.Find("Menu5Title")!.GameObject });
    }

    /// <summary>
    /// Makes one hole's button, always hidden at first. It differs from Choice in its naming,
    /// C1Hole7 with C1Hole7ON and C1Hole7OFF, and in using a separate handler for the pointer
    /// leaving.
    /// </summary>
    private static ButtonParts HoleChoice(Board golf, GolfButtonMainMenu menu, int course, int hole, string label, Vector3 at)
    {
        string name = $"C{course.ToString(CultureInfo.InvariantCulture)}Hole{hole.ToString(CultureInfo.InvariantCulture)}";
        ButtonParts parts = golf.Button(new BoardButton(name, label) { Object = name, Lit = name + "ON", Plain = name + "OFF", Size = HoleSize }, at);
        // The press passes on the hole number alone, so hole 3 of either course makes the same
        // call and the menu must know the course by other means.
        SceneKit.Bind(parts.Button, () => menu.ButtonHighLight(parts), () => menu.ButtonHighLightOFFHole(parts), () => menu.ButtonPressedHole(hole));
        parts.Button.SwitchOff();
        return parts;
    }
}
