using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// The wind switch: its four faces (on or off, each plain or lit) carry the state, and a press from a
/// lit face turns the hub's wind push off (hiding the wind display and showing "0") or on again.
/// </summary>
public sealed class GolfButtonWind : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The objects whose audio sources play the highlight and the select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The "wind on" face, plain and lit.</summary>
    public GameObject? MenuWindONOFF, MenuWindONON;

    /// <summary>The "wind off" face, plain and lit.</summary>
    public GameObject? MenuWindOFFOFF, MenuWindOFFON;

    /// <summary>The wind display.</summary>
    public GameObject? Wind;

    /// <summary>The wind value's text (a panel in the world or a text over the view).</summary>
    public GameObject? WindValue;

    /// <summary>The pointer came onto the button: the shown face lights up.</summary>
    public void ButtonHighLight()
    {
        MenuButton.Play(PlaySoundHighLight);
        MenuButton.LightShown((MenuWindONON, MenuWindONOFF), (MenuWindOFFON, MenuWindOFFOFF));
    }

    /// <summary>The pointer left the button: the lit face goes plain.</summary>
    public void ButtonHighLightOFF() => MenuButton.UnlightShown((MenuWindONON, MenuWindONOFF), (MenuWindOFFON, MenuWindOFFOFF));

    /// <summary>A press from the lit "on" face switches the wind off; from the lit "off" face, on.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        if (MenuButton.IsShown(MenuWindONON))
        {
            if (ShotHub.On(HitPlane) is { } hub) hub.GlobalWind = 1;
            MenuButton.Swap(MenuWindONON, MenuWindOFFON);
            Wind?.SwitchOff();
            BallHit.ShowText(WindValue, "0");
        }
        else if (MenuButton.IsShown(MenuWindOFFON))
        {
            if (ShotHub.On(HitPlane) is { } hub) hub.GlobalWind = 0;
            MenuButton.Swap(MenuWindOFFON, MenuWindONON);
            Wind?.SwitchOn();
        }
    }
}
