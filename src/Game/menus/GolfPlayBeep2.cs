using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover: the pointer coming on plays this object's sound from the start and shows the lit picture over the button.</summary>
public sealed class GolfPlayBeep2 : Behaviour
{
    /// <summary>The lit picture.</summary>
    public GameObject? OnPic;

    /// <summary>Plays the sound on this object from the start and shows <see cref="OnPic"/>.</summary>
    public void GolfPlaySound()
    {
        MenuButton.Play(GameObject);
        MenuButton.Show(OnPic);
    }
}
