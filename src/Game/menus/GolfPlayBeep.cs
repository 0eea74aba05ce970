using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A hover: the pointer coming on plays this object's sound from the start and shows the lit picture in place of the plain one.</summary>
public sealed class GolfPlayBeep : Behaviour
{
    /// <summary>The lit and the plain picture.</summary>
    public GameObject? OnPic, OffPic;

    /// <summary>Plays the sound on this object from the start, shows <see cref="OnPic"/> and hides <see cref="OffPic"/>.</summary>
    public void GolfPlaySound()
    {
        MenuButton.Play(GameObject);
        MenuButton.Light(OnPic, OffPic);
    }
}
