using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A forward button of the clubhouse main menu's full-course flow: after the select sound (unless it plays) it writes
/// its keys, unsaved, and shows the next page with that page's back button in place of its own page.
/// </summary>
public abstract class NewMainMenuForwardButton : MenuButtonA
{
    /// <summary>The next page, and the page the button stands on.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>The next page's back button.</summary>
    public GameObject? BackButtonToLoad;

    /// <summary>Writes the button's keys.</summary>
    protected abstract void WriteKeys();

    /// <summary>What the button hides and shows besides the pages, between its keys and the hiding of its own page.</summary>
    protected abstract void SwapPages();

    /// <summary>The select sound unless it plays; the keys; the next page in place of this one.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        WriteKeys();
        SwapPages();
        MenuToUnload?.SwitchOff();
    }
}
