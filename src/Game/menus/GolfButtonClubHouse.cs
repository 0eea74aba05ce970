using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>
/// The hand menu's clubhouse button on a course: asks whether to go back to the clubhouse, in place of the
/// menu's pages, and takes the Ready button out of the pointer's way until the question is answered; nothing
/// while the ball moves.
/// </summary>
public sealed class GolfButtonClubHouse : CaptionedRoundButton
{
    /// <summary>The Ready button, whose collider a press switches off.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The pages the question takes the place of.</summary>
    public GameObject? Top, Middle, Score, Skip, ControlsMenu;

    /// <summary>The video screen's page.</summary>
    [WiredTo("VideoScreenParent")] public GameObject? VideoScreen;

    /// <summary>The return question.</summary>
    public GameObject? MenuOptionsClubHouseTitle;

    /// <inheritdoc />
    protected override bool MayLight => Hub?.GolfBallMoving != 1;

    /// <summary>Opens the return question; there is no lock.</summary>
    public override void ButtonPressed()
    {
        if (Hub?.GolfBallMoving == 1) return;
        PlaySelect(restart: true);
        Colliders(ReadyToHit, false);
        ControlsMenu?.SwitchOff();
        MenuOptionsClubHouseTitle?.SwitchOn();
        Hide(VideoScreen, Skip, Middle, Score, Top);
    }
}
