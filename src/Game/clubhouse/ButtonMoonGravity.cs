using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The moon-gravity button: a press switches the ball's <see cref="MoonGravity"/> between the moon's and the
/// engine's gravity, its label offering the other one; while the ball moves it shows only its pop-up and takes
/// no press. Presses closer than the press latch count once.
/// </summary>
public sealed class ButtonMoonGravity : Behaviour
{
    /// <summary>The ball in play, carrying <see cref="MoonGravity"/>.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The words that say what the button does, shown while the pointer rests on it.</summary>
    public GameObject? PopUpText;

    /// <summary>The hover mark.</summary>
    public GameObject? MenuHover;

    /// <summary>The lit and the plain look.</summary>
    public GameObject? MenuButtonMoonGravityON, MenuButtonMoonGravityOFF;

    /// <summary>The label offering Earth gravity (shown under moon gravity) and the one offering moon gravity.</summary>
    public GameObject? MenuButtonMoonGravityEarth, MenuButtonMoonGravityMoon;

    /// <summary>The objects whose audio sources play the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>1 while a press holds the latch.</summary>
    public int PressReady;

    private bool BallMoving => ShotHub.On(HitPlane) is { GolfBallMoving: 1 };

    protected override void OnEnabled() => PressReady = 0;

    /// <summary>The pop-up, and unless the ball moves the lit look, the hover mark and the hover sound.</summary>
    public void MoonButtonHighLight()
    {
        PopUpText?.SwitchOn();
        if (BallMoving) return;
        MenuButton.Light(MenuButtonMoonGravityON, MenuButtonMoonGravityOFF);
        MenuHover?.SwitchOn();
        MenuButton.Play(PlaySoundHighLight);
    }

    /// <summary>The pop-up hidden, and unless the ball moves the plain look and no hover mark.</summary>
    public void MoonButtonHighLightOff()
    {
        PopUpText?.SwitchOff();
        if (BallMoving) return;
        MenuButton.Unlight(MenuButtonMoonGravityON, MenuButtonMoonGravityOFF);
        MenuHover?.SwitchOff();
    }

    /// <summary>Unless the latch is held or the ball moves: the other gravity, the label offering the one left, and the select sound.</summary>
    public void MoonButtonPressed()
    {
        if (!MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        if (BallMoving || GolfBall?.GetComponent<MoonGravity>() is not { } gravity) return;
        gravity.MoonGravityOn = gravity.MoonGravityOn == 1 ? 0 : 1;
        ShowLabel(gravity.MoonGravityOn == 1);
        MenuButton.Play(PlaySoundSelect);
    }

    /// <summary>Shows the label that offers the gravity not in use: Earth's under moon gravity, the moon's otherwise.</summary>
    public void ShowLabel(bool moonGravity) => MenuButton.ShowEither(MenuButtonMoonGravityEarth, MenuButtonMoonGravityMoon, moonGravity);
}
