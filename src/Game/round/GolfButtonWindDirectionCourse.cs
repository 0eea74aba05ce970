using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The course wind side button, offered for a single hole only: a press changes the side of the hole's wind and turns the arrow, until the next hole draws its own.</summary>
public sealed class GolfButtonWindDirectionCourse : WindButton
{
    /// <summary>The button's plain and lit faces.</summary>
    public GameObject? WindDirOFF, WindDirON;

    /// <summary>The wind arrow.</summary>
    public GameObject? Wind;

    /// <summary>The button's group, hidden outside single-hole play.</summary>
    public GameObject? WindDirParent;

    /// <summary>Hides the button's group unless a single hole is played.</summary>
    protected override void OnWoken()
    {
        if (StoredKeys.PlayAllHoles.Get(Context.Prefs) != 2) WindDirParent?.SwitchOff();
    }

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(WindDirON, null, PlaySoundHighLight);

    /// <summary>The pointer left the button: the lit face goes; the plain face stays shown under it throughout.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(WindDirON, null);

    /// <summary>Changes the wind's side and points the arrow forward for a wind below 1, back otherwise; dropped while the ball moves.</summary>
    public void ButtonPressed()
    {
        if (Hub is not { GolfBallMoving: 0 } hub || !TakePress()) return;
        hub.wind = BallHit.FlippedWind(hub.wind);
        BallHit.PointWindArrow(Wind, forward: hub.wind < 1f);
    }
}
