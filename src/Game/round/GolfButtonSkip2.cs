using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Round;

/// <summary>
/// The hand menu's Skip button: opens the question whether to give up the hole. It cannot be pointed at
/// online, and does nothing in the tutorial, on the practice green, while the ball moves or while a holed
/// or skipped hole is being scored.
/// </summary>
public sealed class GolfButtonSkip2 : RoundMenuButton
{
    /// <summary>1 when the button woke on the practice green.</summary>
    public int PracticeG;

    /// <summary>The blank face shown online, and the caption shown while lit.</summary>
    public GameObject? ButtonBlank, PopUpText;

    /// <summary>The hitting area, whose collider is off while the question is open so that no shot can be armed.</summary>
    public GameObject? ReadyToHit;

    /// <summary>Hand-menu pages hidden while the question is open.</summary>
    public GameObject? HoleMaps, ControlsMenu, Top, Middle, Upper, Score, Home, VideoScreen;

    /// <summary>The skip question with its Yes and No buttons.</summary>
    public GameObject? MenuOptionSkipTitle;

    protected override void OnEnabled()
    {
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1)
        {
            ButtonBlank?.SwitchOn();
            MenuButton.Hide(ButtonOFF, ButtonON);
            foreach (Collider collider in GameObject.GetComponents<Collider>()) collider.Enabled = false;
        }
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) PracticeG = 1;
    }

    /// <inheritdoc />
    public override void ButtonHighLight()
    {
        if (!Allowed()) return;
        PopUpText?.SwitchOn();
        base.ButtonHighLight();
    }

    /// <inheritdoc />
    public override void ButtonHighLightOFF()
    {
        if (PracticeG != 0) return;
        PopUpText?.SwitchOff();
        base.ButtonHighLightOFF();
    }

    /// <summary>Opens the skip question in place of the hand menu's pages.</summary>
    public override void ButtonPressed()
    {
        if (!Allowed()) return;
        PlaySelect(restart: true);
        Hide(HoleMaps, ControlsMenu);
        Colliders(ReadyToHit, false);
        Hide(Top, Middle, Upper, Score, Home);
        MenuOptionSkipTitle?.SwitchOn();
        VideoScreen?.SwitchOff();
        MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    // The hole being scored after a hole-out or skip would be scored twice by a skip.
    private bool Allowed() =>
        Hub is BallHit hub && hub.Tutorial == 0 && PracticeG == 0 && hub.GolfBallMoving != 1 && hub.GlobalBallInHole != 1;
}
