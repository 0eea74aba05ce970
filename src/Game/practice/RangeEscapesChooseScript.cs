using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>The range menu's button that opens its escape menu in place of the menu's top panel; no shot can be armed while the escape menu is open.</summary>
public sealed class RangeEscapesChooseScript : Behaviour
{
    /// <summary>The button's pop-up text and its lit and plain looks.</summary>
    public GameObject? PopUpText, ButtonON, ButtonOFF;

    /// <summary>The highlight and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The object whose collider arms a shot.</summary>
    public GameObject? ReadyToHit;

    /// <summary>The video screen, the escape menu and the menu's top panel.</summary>
    public GameObject? VideoScreen, ChooseMenu, Top;

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight()
    {
        PopUpText?.SwitchOn();
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF()
    {
        PopUpText?.SwitchOff();
        MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    /// <summary>Opens the escape menu.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        if (ReadyToHit?.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        VideoScreen?.SwitchOff();
        ChooseMenu?.SwitchOn();
        Top?.SwitchOff();
    }
}
