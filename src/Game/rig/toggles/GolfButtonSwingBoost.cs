using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Toggles;

/// <summary>The hand menu's swing boost: the hub's <c>SwingBoost</c> 1.0 or 1.1, a factor on the measured swing speed, for this scene only. The plates show the new state once the pointer leaves.</summary>
public sealed class GolfButtonSwingBoost : Behaviour
{
    private const float Boosted = 1.1f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>1 from an accepted press until 0.25 s later.</summary>
    public int PressReady;

    /// <summary>The plates of boost on and off, the hover marker and the help text.</summary>
    public GameObject? SwingBoostONON, SwingBoostOFFOFF, MenuHover, PopUpText;

    private BallHit? Hub => ShotHub.On(HitPlane);

    private bool BallMoving => Hub is { GolfBallMoving: 1 };

    protected override void OnEnabled() => PressReady = 0;

    /// <summary>Hover on: the help text, the lit plate and the marker, unless the ball moves.</summary>
    public void ButtonHighLight()
    {
        if (BallMoving) return;
        PopUpText?.SwitchOn();
        MenuButton.HighLight(SwingBoostONON, SwingBoostOFFOFF, PlaySoundHighLight);
        MenuHover?.SwitchOn();
    }

    /// <summary>Hover off: the plate of the boost now in use.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        MenuHover?.SwitchOff();
        MenuButton.ShowEither(SwingBoostONON, SwingBoostOFFOFF, Hub is { SwingBoost: Boosted });
    }

    /// <summary>Press: 1.1 when the boost is exactly 1.0, else 1.0; refused while the ball moves.</summary>
    public void ButtonPressed()
    {
        if (BallMoving || Hub is not { } hub || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        MenuButton.Play(PlaySoundSelect);
        hub.SwingBoost = hub.SwingBoost == 1.0f ? Boosted : 1.0f;
    }
}
