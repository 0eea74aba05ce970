using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Menus;

/// <summary>
/// Returns the hand menu to its video screen: a second after its object is switched on it shows the map of the
/// hole being played, closes the options page, the score page and the questions (each closed with the parts it
/// holds), shows the video screen and switches its object off again, so the next switching on runs it again. On
/// the putting green it does nothing and stays on.
/// </summary>
public sealed class GolfShowVideo : Behaviour
{
    /// <summary>Seconds from the switching on to the return.</summary>
    public const float DelaySeconds = 1f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The options page and the return question, closed.</summary>
    public GameObject? MenuOptionsTitle, MenuOptionsClubHouseTitle;

    /// <summary>The score page, closed.</summary>
    [WiredTo("ScorePage")] public GameObject? MenuOptionsScoreTitle;

    /// <summary>The skip question, closed off the practice areas.</summary>
    [WiredTo("MenuOptionSkipTitle")] public GameObject? SkipTitle;

    /// <summary>The video screen's page, shown.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoScreen;

    /// <summary>The swing-boost button and its plain faces, closed with the options page.</summary>
    public GameObject? ButtonSwingBoost, SwingBoostOFFOFF;

    /// <summary>The swing-boost button's face of boost on.</summary>
    [WiredTo("SwingBoostONON")] public GameObject? SwingBoostONOFF;

    /// <summary>The score page's rows, nines and page arrow with its plain faces, closed.</summary>
    public GameObject? P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text, ScoreFront9, ScoreBack9, ButtonNextOFF, ButtonBackOFF;

    /// <summary>The score page's arrow.</summary>
    [WiredTo("ButtonScoreNext")] public GameObject? ScoreNextButton;

    /// <summary>The driving range's wind buttons and plain faces, closed on the range.</summary>
    public GameObject? WindDirectionButton, WindSpeedButton, WindDirLeftOFF, WindDirRightOFF,
        WindSpeedZeroOFF, WindSpeedOneOFF, WindSpeedTwoOFF, WindSpeedThreeOFF, WindSpeedFourOFF, WindSpeedFiveOFF;

    /// <summary>The maps of the eighteen holes.</summary>
    [WiredFamily("Hole{0}Map")] public GameObject?[] HoleMaps = new GameObject?[19];

    protected override void OnEnabled()
    {
        if (StoredKeys.PuttingGreen.Get(Context.Prefs) == 1) return;
        StartSequence(ReturnToVideo());
    }

    private IEnumerator<Wait> ReturnToVideo()
    {
        yield return Wait.Seconds(DelaySeconds);
        if (ShotHub.On(HitPlane) is { GlobalFlyOverOn: 0 } hub)
        {
            if (hub.PuttingGreenON != 1 && hub.DrivingRangeON != 1) HoleMap.ShowCurrent(HoleMaps, hub.GlobalCurrentHole);
            MenuButton.Hide(MenuOptionsTitle, MenuOptionsClubHouseTitle, MenuOptionsScoreTitle, P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text);
            VideoScreen?.SwitchOn();
            MenuButton.Hide(ButtonSwingBoost, SwingBoostONOFF, SwingBoostOFFOFF, ScoreFront9, ScoreBack9, ButtonNextOFF, ButtonBackOFF, ScoreNextButton);
            bool range = StoredKeys.DrivingRange.Get(Context.Prefs) == 1;
            if (!range && StoredKeys.PuttingGreen.Get(Context.Prefs) != 1) SkipTitle?.SwitchOff();
            if (range)
                MenuButton.Hide(WindDirectionButton, WindSpeedButton, WindDirLeftOFF, WindDirRightOFF,
                    WindSpeedZeroOFF, WindSpeedOneOFF, WindSpeedTwoOFF, WindSpeedThreeOFF, WindSpeedFourOFF, WindSpeedFiveOFF);
        }
        GameObject.SwitchOff();
    }
}
