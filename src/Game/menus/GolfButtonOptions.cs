using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's options button: opens the options page over the map of the hole being played, with the
/// difficulty, day-time and swing-boost buttons showing the state in use (and on the driving range the wind's
/// side and strength), and closes the score page, the questions and the video screen. Nothing during a fly-over.
/// The page only shows faces; each option's own button changes them.
/// </summary>
public sealed class GolfButtonOptions : RoundMenuButton
{
    /// <summary>The options page's title, which holds the difficulty and day-time buttons.</summary>
    public GameObject? MenuOptionsTitle;

    /// <summary>The return question, closed.</summary>
    public GameObject? MenuOptionsClubHouseTitle;

    /// <summary>The score page, closed.</summary>
    [WiredTo("ScorePage")] public GameObject? MenuOptionsScoreTitle;

    /// <summary>The skip question, closed.</summary>
    [WiredTo("MenuOptionSkipTitle")] public GameObject? SkipButtonTitle;

    /// <summary>The video screen's page, closed.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoScreen;

    /// <summary>The difficulty button, its faces for the professional (club face) and amateur (aim arrow) settings, and their captions.</summary>
    public GameObject? ButtonOptionDifficulty, MenuDifficultyONOFF, MenuDifficultyOFFOFF, MenuProfessionalText, MenuAmatureText;

    /// <summary>The day-time button's holder, its plain faces of day and night, and the object with its <see cref="GolfButtonDayTime"/>.</summary>
    public GameObject? ButtonOptionDayTime, MenuDayTimeONOFF, MenuDayTimeOFFOFF, GolfButtonDayTimeButton;

    /// <summary>The swing-boost button and its plain faces of boost off and on.</summary>
    public GameObject? ButtonSwingBoost, SwingBoostOFFOFF;

    /// <summary>The swing-boost button's face of boost on.</summary>
    [WiredTo("SwingBoostONON")] public GameObject? SwingBoostONOFF;

    /// <summary>The driving range's wind buttons and the plain faces of its sides.</summary>
    public GameObject? WindDirectionButton, WindSpeedButton, WindDirLeftOFF, WindDirRightOFF;

    /// <summary>The plain faces of the driving range's wind strengths 0 to 5.</summary>
    public GameObject? WindSpeedZeroOFF, WindSpeedOneOFF, WindSpeedTwoOFF, WindSpeedThreeOFF, WindSpeedFourOFF, WindSpeedFiveOFF;

    /// <summary>The score page's nines, rows, page arrow and its plain faces, closed.</summary>
    public GameObject? ScoreFront9, ScoreBack9, P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text, ButtonNextOFF, ButtonBackOFF;

    /// <summary>The score page's arrow.</summary>
    [WiredTo("ButtonScoreNext")] public GameObject? ScoreNextButton;

    /// <summary>The maps of the eighteen holes.</summary>
    [WiredFamily("Hole{0}Map")] public GameObject?[] HoleMaps = new GameObject?[19];

    /// <summary>Opens the options page.</summary>
    public override void ButtonPressed()
    {
        if (Hub is not { } hub || hub.GlobalFlyOverOn != 0) return;
        PlaySelect(restart: true);
        HoleMap.ShowCurrent(HoleMaps, hub.GlobalCurrentHole);
        bool range = StoredKeys.DrivingRange.Get(Context.Prefs) == 1;
        bool practice = range || StoredKeys.PuttingGreen.Get(Context.Prefs) == 1;
        if (!practice) MenuOptionsTitle?.SwitchOn();
        Hide(MenuOptionsClubHouseTitle, MenuOptionsScoreTitle, ScoreFront9, ScoreBack9, P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text, ScoreNextButton);
        Show(ButtonOptionDifficulty, ButtonOptionDayTime, ButtonSwingBoost);
        if (!practice)
        {
            int daytime = GolfButtonDayTimeButton?.GetComponent<GolfButtonDayTime>()?.Daytime ?? 0;
            if (daytime == 0) Show(MenuDayTimeONOFF);
            else if (daytime == 1) Show(MenuDayTimeOFFOFF);
            SkipButtonTitle?.SwitchOff();
        }
        if (hub.GlobalClubAngle == 0) Show(MenuDifficultyONOFF, MenuProfessionalText);
        else if (hub.GlobalClubAngle == 1) Show(MenuDifficultyOFFOFF, MenuAmatureText);
        // Compared as the stored single-precision values are.
        if (hub.SwingBoost == 1.05f) Show(SwingBoostOFFOFF);
        else if (hub.SwingBoost == 1.35f) Show(SwingBoostONOFF);
        if (range)
        {
            Show(WindDirectionButton, WindSpeedButton);
            Show(hub.GlobalDRWindDir == 1 ? WindDirLeftOFF : WindDirRightOFF);
            GameObject?[] speeds = { WindSpeedZeroOFF, WindSpeedOneOFF, WindSpeedTwoOFF, WindSpeedThreeOFF, WindSpeedFourOFF, WindSpeedFiveOFF };
            if (hub.GlobalDRWindSpeed is >= 0 and <= 5) Show(speeds[hub.GlobalDRWindSpeed]);
        }
        Hide(VideoScreen, ButtonNextOFF, ButtonBackOFF, ScoreFront9, ScoreBack9, ScoreNextButton);
    }
}
