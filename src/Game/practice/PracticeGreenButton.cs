using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Practice;

/// <summary>
/// What the practice green's mode and drill buttons share: lit, the lit look in place of the plain one and the
/// highlight sound unless it plays; unlit, the plain look back; each press plays the select sound unless it plays,
/// with no debounce. Highlight and press are ignored while the ball moves, except on buttons that say otherwise.
/// </summary>
public abstract class PracticeGreenButton : Behaviour
{
    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The practice green's root, carrying <see cref="PracticeGreenEnable"/>.</summary>
    [WiredTo("PracticeGreenParent")] public GameObject? PracticeStatus;

    /// <summary>The player rig's parent object.</summary>
    public GameObject? PlayerParent;

    /// <summary>The local player object.</summary>
    [WiredTo("LocalPlayer")] public GameObject? PlayerLocal;

    /// <summary>The marker of the player's stance at the ball.</summary>
    public GameObject? LocalPlayerPOS;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The putting trail behind the ball.</summary>
    public GameObject? PuttingTrail;

    /// <summary>The object whose sound plays on highlight.</summary>
    public GameObject? PlaySoundHighLight;

    /// <summary>The object whose sound plays on press.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The lit look.</summary>
    public GameObject? ButtonON;

    /// <summary>The plain look.</summary>
    public GameObject? ButtonOFF;

    /// <summary>True on a button that also works while the ball moves.</summary>
    protected virtual bool WorksWhileBallMoves => false;

    /// <summary>False while a press should make no click.</summary>
    protected virtual bool ClicksOnPress => true;

    /// <summary>The shot hub.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The practice green's root behaviour.</summary>
    protected PracticeGreenEnable? Status => PracticeStatus?.GetComponent<PracticeGreenEnable>();

    /// <summary>The placing steps, on this button's rig and ball.</summary>
    protected PracticeGreenPlacing Placing => new(Hub, PlayerParent, PlayerLocal, LocalPlayerPOS, GolfBall, PuttingTrail);

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLightMode()
    {
        if (Ignored) return;
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFFMode() => MenuButton.Unlight(ButtonON, ButtonOFF);

    /// <summary>The button was pressed: the select sound unless it plays, then the button's effect.</summary>
    public void ButtonPressedMode()
    {
        if (Ignored || Hub is not { } hub) return;
        if (ClicksOnPress) MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        Pressed(hub);
    }

    /// <summary>The button's own effect.</summary>
    protected abstract void Pressed(BallHit hub);

    private bool Ignored => !WorksWhileBallMoves && Hub is { GolfBallMoving: not 0 };
}
