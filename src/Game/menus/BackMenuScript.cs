using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>An on-screen back button: a press, dropped while its select sound still plays, shows the menu it leads back to and hides its own.</summary>
public sealed class BackMenuScript : MenuButtonA
{
    /// <summary>The menu a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The menu a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    /// <summary>The select sound; shows <see cref="MenuToLoad"/> and hides <see cref="MenuToUnload"/>.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
