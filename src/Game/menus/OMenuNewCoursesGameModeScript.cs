using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>
/// A button of the game-mode page: practice (its own next page), leaderboard (starts the loader) or tournament
/// (starts the loader for a round that counts, only while a tournament is open for the chosen order of the main
/// course; closed, a highlight only explains why and a press does nothing). Lit, each shows its information panel.
/// Nothing is saved.
/// </summary>
public sealed class OMenuNewCoursesGameModeScript : PatternButton
{
    /// <summary>The object carrying <see cref="MenuControllerScript"/>.</summary>
    public GameObject? MenuController;

    /// <summary>The lit face.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain face.</summary>
    public GameObject? ButtonOFF;

    /// <summary>The information panels: practice, leaderboard, tournament open, tournament closed.</summary>
    public GameObject? INFOPractice, INFOLeaderboard, INFOTournamentYES, INFOTournamentNO;

    /// <summary>The empty panel shown while no mode is lit.</summary>
    public GameObject? INFOBLANK;

    /// <summary>The course loader's object.</summary>
    public GameObject? LoadCourse;

    /// <summary>The practice round's next page.</summary>
    public GameObject? MenuToLoad;

    /// <summary>This page.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override GameObject? Lit => ButtonON;

    /// <inheritdoc />
    protected override GameObject? Plain => ButtonOFF;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>True when the stored tournament course is the stored order of the main course: 1 with <c>PlayNormal</c> 1, or 2 with 2.</summary>
    public static bool TournamentOrderChosen(PreferenceStore prefs)
    {
        int course = StoredKeys.TournamentCourse.Get(prefs);
        int order = StoredKeys.PlayNormal.Get(prefs);
        return (course == 1 && order == 1) || (course == 2 && order == 2);
    }

    /// <summary>Lights practice.</summary>
    public void ButtonHighLightModePractice() => HighLight(INFOPractice);

    /// <summary>Lights leaderboard.</summary>
    public void ButtonHighLightModeLeaderboard() => HighLight(INFOLeaderboard);

    /// <summary>Lights the tournament while it is open; while it is closed only shows why, with the hover sound.</summary>
    public void ButtonHighLightModeTournament()
    {
        if (TournamentOpen()) HighLight(INFOTournamentYES);
        else
        {
            ShowPanel(INFOTournamentNO);
            MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        }
    }

    /// <summary>The empty panel and the plain face.</summary>
    public void ButtonHighLightOFFModePractice() => HighLightOff(plain: true);

    /// <summary>The empty panel and the plain face.</summary>
    public void ButtonHighLightOFFModeLeaderboard() => HighLightOff(plain: true);

    /// <summary>The empty panel, and the plain face while the tournament is open.</summary>
    public void ButtonHighLightOFFModeTournament() => HighLightOff(plain: TournamentOpen());

    /// <summary>A practice round (no leaderboard, not counting); its next page.</summary>
    public void ButtonPressedModePractice()
    {
        Chose(2);
        StoredKeys.LeaderBoard.Set(Context.Prefs, 0);
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        StoredKeys.TournamentNoScore.Set(Context.Prefs, 1);
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }

    /// <summary>A leaderboard round that does not count for a tournament; the loader.</summary>
    public void ButtonPressedModeLeaderboard() => StartRound(tournamentNoScore: 1);

    /// <summary>While the tournament is open, a leaderboard round that counts for it; the loader. Closed, nothing at all.</summary>
    public void ButtonPressedModeTournament()
    {
        if (TournamentOpen()) StartRound(tournamentNoScore: 0);
    }

    // Tested afresh at every event: the notice board may open or close the tournament while the page is shown.
    private bool TournamentOpen() =>
        MenuController?.GetComponent<MenuControllerScript>() is { Tournament: not 0 } && TournamentOrderChosen(Context.Prefs);

    private void HighLight(GameObject? panel)
    {
        MenuButton.Tick(this, MenuController);
        MenuButton.Light(ButtonON, ButtonOFF);
        ShowPanel(panel);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    private void ShowPanel(GameObject? panel)
    {
        GameObject?[] panels = { INFOPractice, INFOLeaderboard, INFOTournamentYES, INFOTournamentNO };
        MenuButton.ShowOne(Array.IndexOf(panels, panel), panels);
        MenuButton.Hide(INFOBLANK);
    }

    private void HighLightOff(bool plain)
    {
        MenuButton.Hide(INFOPractice, INFOLeaderboard, INFOTournamentYES, INFOTournamentNO);
        MenuButton.Show(INFOBLANK);
        if (plain) MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    private void Chose(int gameMode)
    {
        SelectPress();
        MenuButton.Hide(INFOPractice, INFOLeaderboard, INFOTournamentYES, INFOTournamentNO);
        MenuButton.Show(INFOBLANK);
        if (MenuController?.GetComponent<MenuControllerScript>() is { } record) record.GameMode = gameMode;
    }

    private void StartRound(int tournamentNoScore)
    {
        Chose(1);
        StoredKeys.LeaderBoard.Set(Context.Prefs, 1);
        StoredKeys.TournamentNoScore.Set(Context.Prefs, tournamentNoScore);
        StoredKeys.PlayAllHoles.Set(Context.Prefs, 1);
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
        MenuButton.Show(LoadCourse);
    }
}
