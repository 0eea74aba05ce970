using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The driving range's wind side button: the shown word carries the side, and a press changes the side, the wind's sign and the arrow.</summary>
public sealed class GolfButtonWindDirection : WindButton
{
    /// <summary>The text shown while the button is lit.</summary>
    public GameObject? PopUpText;

    /// <summary>The button's plain and lit faces.</summary>
    public GameObject? WindDirOFF, WindDirON;

    /// <summary>The words of the two sides; the shown one is the current side.</summary>
    public GameObject? WindDirRightWord, WindDirLeftWord;

    /// <summary>The wind arrow.</summary>
    public GameObject? Wind;

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight()
    {
        PopUpText?.SwitchOn();
        MenuButton.HighLight(WindDirON, WindDirOFF, PlaySoundHighLight);
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        MenuButton.HighLightOff(WindDirON, WindDirOFF);
    }

    /// <summary>Changes the range wind to the other side: direction 2 (a negative wind, the arrow forward) from the left word, 1 (positive, the arrow back) from the right.</summary>
    public void ButtonPressed()
    {
        if (!TakePress()) return;
        if (WindDirLeftWord is { IsOn: true })
        {
            if (Hub is { } hub) hub.GlobalDRWindDir = 2;
            WindDirRightWord?.SwitchOn();
            WindDirLeftWord.SwitchOff();
            BallHit.PointWindArrow(Wind, forward: true);
            FlipWind();
        }
        else if (WindDirRightWord is { IsOn: true })
        {
            if (Hub is { } hub) hub.GlobalDRWindDir = 1;
            WindDirLeftWord?.SwitchOn();
            WindDirRightWord.SwitchOff();
            FlipWind();
            BallHit.PointWindArrow(Wind, forward: false);
        }
    }

    private void FlipWind()
    {
        if (Hub is { } hub) hub.wind = BallHit.FlippedWind(hub.wind);
    }
}
