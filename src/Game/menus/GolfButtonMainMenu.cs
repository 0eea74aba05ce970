using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Menus;

/// <summary>
/// The hole and course choice menu: pages of buttons on which the player picks a course or a range, one or two
/// players, all the holes or one, and the hole, with fourteen pages of how to play, a back button that steps one page
/// back, and the course loader started by the last choice. Each button is its pointer object with a lit and a plain
/// picture (<see cref="ButtonParts"/>), lit while the pointer rests on it; a press plays the select sound unless it
/// plays and goes ahead even then, except Skip, which waits for the sound. Where a press depends on the page on show it
/// tests whether a button of that page is shown.
/// </summary>
public sealed class GolfButtonMainMenu : Behaviour
{
    /// <summary>The number of holes of a course.</summary>
    public const int Holes = 18;

    /// <summary>The number of how-to-play pages.</summary>
    public const int HowPages = 14;

    /// <summary>How long the loading sequence waits before it shows the course loader, in seconds.</summary>
    public const float LoadDelaySeconds = 0.1f;

    /// <summary>The objects carrying the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The three tab pages, the tab buttons and their plain pictures.</summary>
    public GameObject? GolfParent, LeaderParent, HowParent, GolfButton, LeaderButton, ParentButton, ButtonOFFGolf, ButtonOFFLeader, ButtonOFFHow;

    /// <summary>The headings of the pages.</summary>
    public GameObject? TextInstructions, TextChoosePlayers, TextPlayOrPractice, TextChooseHole;

    /// <summary>The hole page's caption, which the hole pager writes.</summary>
    public TextPanel? HoleText;

    /// <summary>The how-to-play pages 1 to 14.</summary>
    public GameObject?[] MenuText = new GameObject?[HowPages + 1];

    /// <summary>The how-to-play, next-page, skip and info buttons.</summary>
    public ButtonParts HowToPlay, HowNext, Skip, Info;

    /// <summary>The course page's buttons: the main course, the second course button, the range, the range panel's opener and the course pager.</summary>
    public ButtonParts GolfCourse, GolfCourseDemo, GolfCourseRange, GolfCourseRangeMain, CourseNext;

    /// <summary>The range panel and its range scenery (space, moon, range, cliff, beach, alpine).</summary>
    public GameObject? GolfCourseEscapesRangeParent;

    /// <summary>The range scenery objects, hidden when the range is chosen.</summary>
    public GameObject?[] RangeScenery = Array.Empty<GameObject?>();

    /// <summary>The range confirmation, its yes and no buttons and their pictures.</summary>
    public GameObject? MenuRangeConfirm, ButtonRangeYes, ButtonRangeNo, MenuYesRangeON, MenuYesRangeOFF, MenuNoRangeON, MenuNoRangeOFF;

    /// <summary>The players page's buttons, the round-type page's buttons, the back button and the hole pager.</summary>
    public ButtonParts OnePlayer, TwoPlayers, PlayAllHoles, PracticeAHole, Back, HoleNext, HolePrev;

    /// <summary>The hole buttons of course 1 and of course 2, by hole (1 to 18).</summary>
    public ButtonParts[] C1Hole = new ButtonParts[Holes + 1], C2Hole = new ButtonParts[Holes + 1];

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    // The button sets the presses show and hide together.
    private GameObject?[] CourseButtons => new[]
    {
        GolfCourse.Button, GolfCourse.Plain, GolfCourseDemo.Button, GolfCourseDemo.Plain, GolfCourseRange.Button, GolfCourseRange.Plain, GolfCourseRangeMain.Button, GolfCourseRangeMain.Plain,
    };

    private GameObject?[] PlayersPage => new[] { TextChoosePlayers, OnePlayer.Button, OnePlayer.Plain, TwoPlayers.Button, TwoPlayers.Plain };

    private GameObject?[] RoundTypePage => new[] { TextPlayOrPractice, PlayAllHoles.Button, PlayAllHoles.Plain, PracticeAHole.Button, PracticeAHole.Plain };

    private GameObject?[] BackButton => new[] { Back.Button, Back.Plain };

    /// <summary>The pointer came onto a button: its lit picture, and the hover sound unless it plays.</summary>
    public void ButtonHighLight(ButtonParts button)
    {
        MenuButton.Light(button.Lit, button.Plain);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left a button: its plain picture.</summary>
    public void ButtonHighLightOFF(ButtonParts button) => MenuButton.Unlight(button.Lit, button.Plain);

    /// <summary>The pointer left a hole button: its lit picture goes first, then its plain one comes.</summary>
    public void ButtonHighLightOFFHole(ButtonParts hole)
    {
        MenuButton.Hide(hole.Lit);
        MenuButton.Show(hole.Plain);
    }

    /// <summary>Opens the how-to-play pages on the first page, with the How tab open.</summary>
    public void ButtonPressedHowToPlay()
    {
        Select();
        MenuButton.Show(TextInstructions, MenuText[1], HowNext.Button, HowNext.Plain);
        MenuButton.Hide(HowToPlay.Lit, HowToPlay.Plain, Skip.Button, Skip.Plain);
        Tabs(howOpen: true);
        MenuButton.Hide(HowToPlay.Button);
    }

    /// <summary>Opens the how-to-play pages over the course page, taking the info and range-panel buttons away.</summary>
    public void ButtonPressedi()
    {
        Select();
        MenuButton.Hide(Info.Plain, Info.Lit);
        MenuButton.Show(TextInstructions, MenuText[1], HowNext.Button, HowNext.Plain);
        MenuButton.Hide(GolfCourseRangeMain.Button, GolfCourseRangeMain.Plain, Info.Button);
    }

    /// <summary>The next how-to-play page; after the last, the course page with the Golf tab open.</summary>
    public void ButtonPressedHowNext()
    {
        Select();
        for (int page = 1; page < HowPages; page++)
        {
            if (!OnShow(MenuText[page])) continue;
            MenuButton.Show(MenuText[page + 1]);
            MenuButton.Hide(MenuText[page]);
            return;
        }
        if (!OnShow(MenuText[HowPages])) return;
        MenuButton.Hide(TextInstructions);
        MenuButton.Show(GolfCourse.Button, GolfCourse.Plain, GolfCourseDemo.Button, GolfCourseDemo.Plain, GolfCourseRange.Button, GolfCourseRange.Plain);
        MenuButton.Hide(MenuText[HowPages]);
        MenuButton.Show(GolfCourseRangeMain.Button, GolfCourseRangeMain.Plain);
        MenuButton.Hide(GolfCourseEscapesRangeParent, HowNext.Plain, HowNext.Lit);
        MenuButton.Show(Info.Button, Info.Plain);
        Tabs(howOpen: false);
        MenuButton.Hide(HowNext.Button);
    }

    /// <summary>Skips the intro to the course page; ignored while the select sound plays.</summary>
    public void ButtonPressedSkip()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        MenuButton.Show(Info.Button, Info.Plain);
        MenuButton.Hide(HowToPlay.Button, HowToPlay.Lit, HowToPlay.Plain);
        MenuButton.Show(CourseButtons);
        MenuButton.Hide(GolfCourseEscapesRangeParent, Skip.Lit, Skip.Plain);
        Tabs(howOpen: false);
        MenuButton.Hide(Skip.Button);
    }

    /// <summary>The main course: writes <c>GolfCourseChosen</c> 1 and opens the players page.</summary>
    public void ButtonPressedGolfCourse()
    {
        Select();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 1);
        MenuButton.Show(PlayersPage);
        MenuButton.Show(BackButton);
        MenuButton.Hide(GolfCourseDemo.Button, GolfCourseDemo.Plain, GolfCourseRange.Button, GolfCourseRange.Plain, GolfCourseRangeMain.Button, GolfCourseRangeMain.Plain);
        MenuButton.Hide(GolfCourse.Lit, CourseNext.Button, CourseNext.Plain, GolfCourse.Button);
    }

    /// <summary>The second course button: writes <c>GolfCourseChosen</c> 5 and loads at once.</summary>
    public void ButtonPressedGolfCourseDemo()
    {
        Select();
        MenuButton.Hide(GolfCourseRange.Button, GolfCourse.Button);
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 5);
        StartLoad();
    }

    /// <summary>The range: hides its scenery, writes <c>GolfCourseChosen</c> 6 and loads at once.</summary>
    public void ButtonPressedGolfCourseRange()
    {
        Select();
        MenuButton.Hide(RangeScenery);
        MenuButton.Hide(GolfCourseDemo.Button, GolfCourse.Button);
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 6);
        StartLoad();
    }

    /// <summary>Opens the range panel in place of the main course and range buttons.</summary>
    public void ButtonPressedGolfCourseRangeMain()
    {
        Select();
        MenuButton.Hide(GolfCourse.Button, GolfCourse.Plain, GolfCourseRange.Button, GolfCourseRange.Plain);
        MenuButton.Show(BackButton);
        MenuButton.Show(GolfCourseEscapesRangeParent);
        MenuButton.Hide(GolfCourseRangeMain.Lit, GolfCourseRangeMain.Button);
    }

    /// <summary>The range panel's yes: writes <c>GolfCourseChosen</c> 6 and loads.</summary>
    public void ButtonPressedGolfCourseRangeYes()
    {
        Select();
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 6);
        StartLoad();
    }

    /// <summary>The range panel's no: the course buttons back (the range button lit) and the confirmation away.</summary>
    public void ButtonPressedGolfCourseRangeNo()
    {
        Select();
        MenuButton.Show(GolfCourseDemo.Plain, GolfCourse.Plain, GolfCourseRange.Lit, GolfCourse.Button, GolfCourseDemo.Button, GolfCourseRange.Button);
        MenuButton.Show(BackButton);
        MenuButton.Hide(ButtonRangeYes, MenuRangeConfirm, MenuNoRangeON, MenuYesRangeOFF, ButtonRangeNo);
    }

    /// <summary>Pages between the main course button and the second course button.</summary>
    public void ButtonPressedCourseNext()
    {
        Select();
        if (OnShow(GolfCourseDemo.Button))
        {
            MenuButton.Hide(GolfCourseDemo.Button, GolfCourseDemo.Plain);
            MenuButton.Show(GolfCourse.Button, GolfCourse.Plain);
        }
        else if (OnShow(GolfCourse.Button))
        {
            MenuButton.Hide(GolfCourse.Button, GolfCourse.Plain);
            MenuButton.Show(GolfCourseDemo.Button, GolfCourseDemo.Plain);
        }
    }

    /// <summary>One player: writes <c>NumberOfPlayers</c> 1 and opens the round-type page.</summary>
    public void ButtonPressedPlayer1() => Players(1);

    /// <summary>Two players: writes <c>NumberOfPlayers</c> 2 and opens the round-type page.</summary>
    public void ButtonPressedPlayer2() => Players(2);

    /// <summary>All holes: writes <c>PlayAllHoles</c> 1 and loads.</summary>
    public void ButtonPressedPlayALLHoles()
    {
        Select();
        MenuButton.Hide(PracticeAHole.Button);
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 1);
        StartLoad();
    }

    /// <summary>A single hole: writes <c>PlayAllHoles</c> 2 and opens the hole page (all eighteen holes of the main course; only the first of the other).</summary>
    public void ButtonPressedPracticeAHole()
    {
        Select();
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 2);
        if (StoredKeys.GolfCourseChosen.Get(Context.Prefs) == 1)
            for (int hole = 1; hole <= Holes; hole++) MenuButton.Show(C1Hole[hole].Button, C1Hole[hole].Plain);
        else MenuButton.Show(C2Hole[1].Button, C2Hole[1].Plain);
        MenuButton.Hide(TextPlayOrPractice);
        MenuButton.Show(TextChooseHole);
        MenuButton.Show(BackButton);
        MenuButton.Hide(PracticeAHole.Lit, PlayAllHoles.Plain, PlayAllHoles.Button, PracticeAHole.Button);
    }

    /// <summary>A hole button: writes <c>PlayHole</c> (the same number for either course) and loads.</summary>
    public void ButtonPressedHole(int hole)
    {
        Select();
        StoredKeys.PlayHole.Set(Context.Prefs, hole);
        StartLoad();
    }

    /// <summary>The hole pager forward: the first hole button shown gives way to the next of its course, 18 to 1.</summary>
    public void ButtonPressedHoleNext()
    {
        Select();
        foreach (ButtonParts[] course in new[] { C1Hole, C2Hole })
            for (int hole = 1; hole <= Holes; hole++)
                if (OnShow(course[hole].Button))
                {
                    PageHole(course, hole, hole % Holes + 1);
                    return;
                }
    }

    /// <summary>The hole pager back, on the main course's holes only: 1 to 18, n to n - 1.</summary>
    public void ButtonPressedHolePrev()
    {
        Select();
        for (int hole = 1; hole <= Holes; hole++)
            if (OnShow(C1Hole[hole].Button))
            {
                PageHole(C1Hole, hole, hole == 1 ? Holes : hole - 1);
                return;
            }
    }

    /// <summary>One page back: from the round-type page, the players page, the range panel or the hole page.</summary>
    public void ButtonPressedBack()
    {
        Select();
        if (OnShow(PlayAllHoles.Button))
        {
            MenuButton.Hide(RoundTypePage);
            MenuButton.Show(PlayersPage);
        }
        else if (OnShow(OnePlayer.Button))
        {
            MenuButton.Hide(PlayersPage);
            MenuButton.Show(CourseButtons);
            MenuButton.Hide(GolfCourseEscapesRangeParent);
            MenuButton.Show(Info.Button, Info.Plain);
            MenuButton.Hide(Back.Lit, Back.Button);
        }
        else if (OnShow(GolfCourseEscapesRangeParent))
        {
            MenuButton.Show(CourseButtons);
            MenuButton.Hide(GolfCourseEscapesRangeParent, Back.Lit, Back.Button);
        }
        else if (OnShow(C1Hole[1].Button))
        {
            ButtonParts[] course = StoredKeys.GolfCourseChosen.Get(Context.Prefs) == 1 ? C1Hole : C2Hole;
            for (int hole = 1; hole <= Holes; hole++) MenuButton.Hide(course[hole].Button, course[hole].Plain);
            MenuButton.Show(RoundTypePage);
            MenuButton.Hide(TextChooseHole, HoleNext.Button, HolePrev.Button, HoleNext.Plain, HolePrev.Plain);
        }
    }

    // True when the object is shown with all its parents.
    private static bool OnShow(GameObject? marker) => marker is { IsShown: true };

    // The select sound, unless it plays; the press goes ahead either way.
    private void Select() => MenuButton.PlayUnlessPlaying(PlaySoundSelect);

    private void Players(int players)
    {
        Select();
        StoredKeys.NumberOfPlayers.Set(Context.Prefs, players);
        MenuButton.Show(RoundTypePage);
        MenuButton.Hide(TextChoosePlayers, OnePlayer.Button, OnePlayer.Plain, OnePlayer.Lit, TwoPlayers.Button, TwoPlayers.Plain, TwoPlayers.Lit);
    }

    // A pager step: the button and plain picture of the next hole come, those of this one go, and the caption names the hole shown.
    private void PageHole(ButtonParts[] course, int from, int to)
    {
        MenuButton.Show(course[to].Button, course[to].Plain);
        // Written on every step (the caption would otherwise name hole 2 from the third hole on).
        if (HoleText is not null) HoleText.Text = $"HOLE {to}";
        MenuButton.Hide(course[from].Button, course[from].Plain);
    }

    // The tab bar with Golf or How open.
    private void Tabs(bool howOpen)
    {
        GolfParent?.Switch(!howOpen);
        MenuButton.Hide(LeaderParent);
        HowParent?.Switch(howOpen);
        MenuButton.Show(ButtonOFFGolf, GolfButton, ButtonOFFLeader, LeaderButton, ButtonOFFHow, ParentButton);
    }

    private void StartLoad() => StartSequence(LoadCourseSequence(), "loadcourse");

    // The last choice's load: the pagers away, a tenth of a second, the loader, then the course buttons away.
    private IEnumerator<Wait> LoadCourseSequence()
    {
        MenuButton.Hide(HoleNext.Button, HolePrev.Button, HowToPlay.Button);
        yield return Wait.Seconds(LoadDelaySeconds);
        MenuButton.Show(LoadCourse);
        MenuButton.Hide(CourseNext.Button, GolfCourse.Button, GolfCourseDemo.Button, PlayAllHoles.Button, HolePrev.Button, HoleNext.Button);
    }
}
