using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A button's loading notice: <see cref="GolfStartLoading"/> plays its sound and shows the notice at once, before the loader's own caption comes up.</summary>
public sealed class GolfLoadGame : Behaviour
{
    /// <summary>The object whose audio source plays.</summary>
    public GameObject? PlaySound;

    /// <summary>The notice shown.</summary>
    public GameObject? StartLoadingGame;

    /// <summary>Plays the sound and shows the notice.</summary>
    public void GolfStartLoading()
    {
        MenuButton.Play(PlaySound);
        MenuButton.Show(StartLoadingGame);
    }
}
