using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The meteor-shower button: a press switches the shower (<see cref="MeteorParent"/>, on while it is shown) on or
/// off, its looks saying which and whether the pointer is on it; while the ball moves it neither lights nor presses.
/// </summary>
public sealed class ButtonMoonMeteors : Behaviour
{
    /// <summary>The meteor shower.</summary>
    public GameObject? MeteorParent;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The objects whose audio sources play the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The looks, by the shower's state and then the light: on and lit, on and plain, off and lit, off and plain.</summary>
    public GameObject? MenuButtonMoonMeteorONON, MenuButtonMoonMeteorONOFF, MenuButtonMoonMeteorOFFON, MenuButtonMoonMeteorOFFOFF;

    private bool BallMoving => ShotHub.On(HitPlane) is { GolfBallMoving: 1 };

    private bool ShowerOn => MeteorParent is { IsOn: true };

    /// <summary>The lit look of the shower's state and the hover sound, unless the ball moves.</summary>
    public void MoonButtonHighLight()
    {
        if (BallMoving) return;
        if (ShowerOn) MenuButton.Light(MenuButtonMoonMeteorONON, MenuButtonMoonMeteorONOFF);
        else MenuButton.Light(MenuButtonMoonMeteorOFFON, MenuButtonMoonMeteorOFFOFF);
        MenuButton.Play(PlaySoundHighLight);
    }

    /// <summary>The plain look of the shower's state, unless the ball moves.</summary>
    public void MoonButtonHighLightOff()
    {
        if (BallMoving) return;
        if (ShowerOn) MenuButton.Unlight(MenuButtonMoonMeteorONON, MenuButtonMoonMeteorONOFF);
        else MenuButton.Unlight(MenuButtonMoonMeteorOFFON, MenuButtonMoonMeteorOFFOFF);
    }

    /// <summary>The shower switched the other way, with its lit look, and the select sound, unless the ball moves.</summary>
    public void MoonButtonPressed()
    {
        if (BallMoving) return;
        bool on = ShowerOn;
        MenuButton.Swap(on ? MenuButtonMoonMeteorONON : MenuButtonMoonMeteorOFFON, on ? MenuButtonMoonMeteorOFFON : MenuButtonMoonMeteorONON);
        MeteorParent?.Switch(!on);
        MenuButton.Play(PlaySoundSelect);
    }
}
