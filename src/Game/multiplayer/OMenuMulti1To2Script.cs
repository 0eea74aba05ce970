using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>A button of the first online page that opens another page in its place; the pointer on it only plays the hover sound.</summary>
public sealed class OMenuMulti1To2Script : Behaviour
{
    // Scene references: the page a press opens, the page it closes, and the sounds.
    public GameObject? MenuToOpen, MenuToClose, PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The hover sound, unless it plays.</summary>
    public void ButtonHighLight() => MenuButton.PlayUnlessPlaying(PlaySoundHighLight);

    /// <summary>Opens <see cref="MenuToOpen"/> in place of <see cref="MenuToClose"/>.</summary>
    public void ButtonPressed()
    {
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        MenuToOpen?.SwitchOn();
        MenuToClose?.SwitchOff();
    }
}
