using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>The driving range's wind strength button: the shown level object carries the strength 0 to 5, and a press steps it, five wrapping to zero.</summary>
public sealed class GolfButtonWindStrength : WindButton
{
    /// <summary>The text shown while the button is lit.</summary>
    public GameObject? PopUpText;

    /// <summary>The button's lit and plain faces.</summary>
    public GameObject? WindButtonHighlightON, WindButtonHighlightOFF;

    /// <summary>The level objects of strengths 0 to 5; exactly one is shown.</summary>
    public GameObject? WindSpeedZeroON, WindSpeedOneON, WindSpeedTwoON, WindSpeedThreeON, WindSpeedFourON, WindSpeedFiveON;

    /// <summary>The strength bars 1 to 5.</summary>
    public GameObject? Wind1, Wind2, Wind3, Wind4, Wind5;

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight()
    {
        PopUpText?.SwitchOn();
        MenuButton.HighLight(WindButtonHighlightON, WindButtonHighlightOFF, PlaySoundHighLight);
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        MenuButton.HighLightOff(WindButtonHighlightON, WindButtonHighlightOFF);
    }

    /// <summary>Steps the range strength to the next level and sets the hub's range speed and wind, signed by the range side (direction 1 positive).</summary>
    public void ButtonPressed()
    {
        if (!TakePress()) return;
        GameObject?[] levels = { WindSpeedZeroON, WindSpeedOneON, WindSpeedTwoON, WindSpeedThreeON, WindSpeedFourON, WindSpeedFiveON };
        int shown = Array.FindIndex(levels, level => level is { IsOn: true });
        if (shown < 0) return;
        int next = (shown + 1) % levels.Length;
        if (Hub is { } hub)
        {
            hub.GlobalDRWindSpeed = next;
            hub.wind = hub.GlobalDRWindDir == 1 ? next : -next;
        }
        levels[shown]?.SwitchOff();
        levels[next]?.SwitchOn();
        BallHit.ShowWindBar(new[] { Wind1, Wind2, Wind3, Wind4, Wind5 }, next);
    }
}
