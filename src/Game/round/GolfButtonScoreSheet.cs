using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The hand menu's Score button: opens the score page on the nine the hub's <c>GlobalFront9</c> names.</summary>
public sealed class GolfButtonScoreSheet : CaptionedRoundButton
{
    /// <summary>0 while a press is taken; 1 for 0.25 s after one.</summary>
    public int PressReady;

    /// <summary>Hand-menu pages hidden by a press.</summary>
    public GameObject? ControlsMenu, Home, Skip, VideoScreen;

    /// <summary>The score page shown by a press.</summary>
    public GameObject? NewScore;

    /// <summary>The card's pages, the arrows' plain faces and the rows of each nine.</summary>
    public GameObject? ScoreFront9, ScoreBack9, ScoreNext, ScoreBack, P1Front9Text, P2Front9Text, P1Back9Text, P2Back9Text;

    /// <summary>The page arrow.</summary>
    public GameObject? ScoreNextButton;

    /// <summary>Opens the score page; a press within 0.25 s of the last is ignored.</summary>
    public override void ButtonPressed()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        PlaySelect(restart: true);
        Hide(ControlsMenu, Home, Skip);
        NewScore?.SwitchOn();
        VideoScreen?.SwitchOff();
        int nine = Hub?.GlobalFront9 ?? 0;
        if (nine is 0 or 1)
        {
            bool back = nine == 1;
            ScoreFront9?.Switch(!back);
            ScoreBack9?.Switch(back);
            MenuButton.ShowEither(ScoreNext, ScoreBack, !back);
            P1Front9Text?.Switch(!back);
            P2Front9Text?.Switch(!back);
            P1Back9Text?.Switch(back);
            P2Back9Text?.Switch(back);
        }
        ScoreNextButton?.SwitchOn();
    }
}
