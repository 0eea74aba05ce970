using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The generic menu button: a press opens one menu and closes another, unless the menu it opens is shown already.</summary>
public sealed class REDButtonScript : MenuButtonB
{
    /// <summary>The menu a press shows.</summary>
    public GameObject? MenuToLoad;

    /// <summary>The menu a press hides.</summary>
    public GameObject? MenuToUnload;

    /// <summary>The select sound; then, when <see cref="MenuToLoad"/> is not shown (with all its parents), shows it and hides <see cref="MenuToUnload"/>.</summary>
    public override void Pressed()
    {
        if (!SelectPress() || MenuToLoad is { IsShown: true }) return;
        MenuButton.Show(MenuToLoad);
        MenuButton.Hide(MenuToUnload);
    }
}
