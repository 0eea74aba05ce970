using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A plain next-page button: a press opens one page and closes another, and is dropped whole while its select sound still plays.</summary>
public sealed class LoadNextMenuScript : MenuButtonA
{
    /// <summary>The page a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The page a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    /// <summary>Dropped while the select sound plays; otherwise the sound and the pages.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
