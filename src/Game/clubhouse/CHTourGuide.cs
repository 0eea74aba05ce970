using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>The tour offer's start button: a press switches on the tour on the player rig, which starts it.</summary>
public sealed class CHTourGuide : Behaviour
{
    /// <summary>The object carrying <see cref="ClubHouseTourScript"/>.</summary>
    public GameObject? PractiseAreaPerson;

    /// <summary>The button's lit and plain looks.</summary>
    public GameObject? HighLightON, HighLightOFF;

    /// <summary>The hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The pointer came onto the button.</summary>
    public void ButtonHighLight() => MenuButton.HighLight(HighLightON, HighLightOFF, PlaySoundHighLight);

    /// <summary>The pointer left the button.</summary>
    public void ButtonHighLightOFF() => MenuButton.HighLightOff(HighLightON, HighLightOFF);

    /// <summary>Starts the tour.</summary>
    public void ButtonPressed()
    {
        MenuButton.Play(PlaySoundSelect);
        if (PractiseAreaPerson?.GetComponent<ClubHouseTourScript>() is { } tour) tour.Enabled = true;
    }
}
