using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hand menu's controls button: opens the controls page in place of the video screen, or closes it and brings the screen back; nothing while the ball moves.</summary>
public sealed class GolfButtonControls : CaptionedRoundButton
{
    /// <summary>Seconds a taken press holds the lock.</summary>
    public const float LockSeconds = 0.5f;

    /// <summary>The controls page.</summary>
    public GameObject? ControlsMenu;

    /// <summary>The pages a press closes: the score page, the return question and the skip question.</summary>
    public GameObject? ScoreMenu, ClubHouseMenu, SkipMenu;

    /// <summary>The video screen's page.</summary>
    public GameObject? VideoScreenParent;

    /// <summary>0 while a press is taken; 1 for half a second after one.</summary>
    public int PressReady;

    /// <inheritdoc />
    protected override bool MayLight => Hub?.GolfBallMoving != 1;

    /// <summary>Toggles the controls page against the video screen and closes the other pages.</summary>
    public override void ButtonPressed()
    {
        if (Hub?.GolfBallMoving == 1 || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0, LockSeconds)) return;
        PlaySelect(restart: true);
        bool wasOpen = ControlsMenu is { IsShown: true };
        ControlsMenu?.Switch(!wasOpen);
        ScoreMenu?.SwitchOff();
        VideoScreenParent?.Switch(wasOpen);
        Hide(ClubHouseMenu, SkipMenu);
    }
}
