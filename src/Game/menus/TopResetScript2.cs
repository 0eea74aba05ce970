using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts a row of hand-menu buttons back each time it is shown: the score button's plain face, and none of the row's captions (a button hidden while lit is sent no exit).</summary>
public sealed class TopResetScript2 : Behaviour
{
    /// <summary>The score button's plain face, shown, and its lit face, hidden.</summary>
    public GameObject? ScoreOff, ScoreOn;

    /// <summary>The captions of the score, skip, clubhouse, explorer and fly-over buttons, hidden.</summary>
    public GameObject? PopUpScore, PopUpSkip, PopUpHome, PopUpExplorer, PopUpFlyOver;

    protected override void OnEnabled()
    {
        MenuButton.Swap(ScoreOn, ScoreOff);
        MenuButton.Hide(PopUpScore, PopUpSkip, PopUpHome, PopUpExplorer, PopUpFlyOver);
    }
}
