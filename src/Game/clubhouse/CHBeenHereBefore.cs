using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The tour offer's skip button, for players who know the clubhouse: a press shows the main menu and closes the offer.</summary>
public sealed class CHBeenHereBefore : Behaviour
{
    /// <summary>The main menu shown, and the offer hidden.</summary>
    public GameObject? MainMenu, CurrentMenu;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? HighLightON, HighLightOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(HighLightON, HighLightOFF, PlaySoundHighLight);

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(HighLightON, HighLightOFF);

    /// <summary>Closes the offer.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        MainMenu?.SwitchOn();
        CurrentMenu?.SwitchOff();
    }
}
