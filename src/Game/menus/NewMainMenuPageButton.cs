using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A forward button on a page of the full-course flow: the next page and its back button come in, this page's back button goes.</summary>
public abstract class NewMainMenuPageButton : NewMainMenuForwardButton
{
    /// <summary>The back button of the page the button stands on.</summary>
    public GameObject? BackButtonToUnload;

    /// <inheritdoc />
    protected override void SwapPages()
    {
        MenuButton.Show(MenuToLoad, BackButtonToLoad);
        BackButtonToUnload?.SwitchOff();
    }
}
