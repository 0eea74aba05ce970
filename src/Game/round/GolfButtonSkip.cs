using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>The hand menu's hole-map button: shows the current hole's map on the video screen in place of the card and the option items.</summary>
public sealed class GolfButtonSkip : RoundMenuButton
{
    /// <summary>The map of each hole (index = hole, 0 unused).</summary>
    [WiredFamily("Hole{0}Map")] public GameObject?[] HoleMap = new GameObject?[19];

    /// <summary>Titles and card rows hidden by a press.</summary>
    public GameObject? MenuOptionsTitle, MenuOptionsClubHouseTitle, MenuOptionsScoreTitle, P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text, BFront9Text, BBack9Text;

    /// <summary>Option buttons and answers hidden by a press.</summary>
    public GameObject? ButtonOptionWind, ButtonOptionAutoClub, ButtonOptionClubAngle, MenuYesButton, MenuNoButton, MenuYes, MenuNo;

    /// <summary>Option faces hidden by a press.</summary>
    public GameObject? MenuWindONOFF, MenuWindOFFOFF, MenuClubAngleONOFF, MenuClubAngleOFFOFF, MenuAutoClubONOFF, MenuAutoClubOFFOFF;

    /// <summary>The card's pages and arrow, hidden by a press.</summary>
    public GameObject? ScoreFront9, ScoreBack9, ButtonNextOFF, ButtonBackOFF, ScoreNextButton;

    /// <summary>The video screen the map shows on.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoScreen;

    /// <summary>Shows the map of the hole in play (none on the practice green or a range, and none once the round is over); ignored during a fly-over.</summary>
    public override void ButtonPressed()
    {
        if (Hub is not BallHit hub || hub.GlobalFlyOverOn != 0) return;
        PlaySelect(restart: true);
        int hole = hub.GlobalCurrentHole;
        if (hub.PuttingGreenON != 1 && hub.DrivingRangeON != 1 && hole is >= 1 and <= HoleTable.HoleCount)
            for (int n = 1; n <= HoleTable.HoleCount; n++) HoleMap[n]?.Switch(n == hole);
        Hide(MenuOptionsTitle, MenuOptionsClubHouseTitle, MenuOptionsScoreTitle, P1Front9Text, P1Back9Text, P2Front9Text, P2Back9Text, BFront9Text, BBack9Text);
        Hide(ButtonOptionWind, ButtonOptionAutoClub, ButtonOptionClubAngle, MenuYesButton, MenuNoButton);
        VideoScreen?.SwitchOn();
        Hide(MenuYes, MenuNo, MenuWindONOFF, MenuWindOFFOFF, MenuClubAngleONOFF, MenuClubAngleOFFOFF, MenuAutoClubONOFF, MenuAutoClubOFFOFF);
        Hide(ScoreFront9, ScoreBack9, ButtonNextOFF, ButtonBackOFF, ScoreNextButton);
    }
}
