using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// An arrow of the clubhouse main menu's carousel: steps the page in the middle one back or forward within pages 3
/// to 12, never wrapping (the error sound at an end), parking the neighbours hidden in the side slots and lighting the
/// new page's marker. The page index is the <see cref="NewMainMenuResetScript"/>'s; each press taken, a refused one
/// too, holds this arrow for a quarter second.
/// </summary>
public sealed class CHMenuController : MenuButtonA
{
    /// <summary>The object carrying the carousel's state.</summary>
    public GameObject? NewMainMenu;

    /// <summary>The object whose audio source plays the error sound of a refused step.</summary>
    public GameObject? PlaySoundError;

    /// <summary>The page markers, the pages and their button groups, by page number (3 to 12).</summary>
    public GameObject?[] TrackerMenu = new GameObject?[NewMainMenuResetScript.LastPage + 1],
        Menu = new GameObject?[NewMainMenuResetScript.LastPage + 1],
        MenuButton = new GameObject?[NewMainMenuResetScript.LastPage + 1];

    /// <summary>The anchors of the three page slots.</summary>
    public GameObject? MenuMiddle, MenuLeft, MenuRight;

    /// <summary>0 when a press may be taken; 1 for a quarter second after one was.</summary>
    public int PressReady;

    /// <summary>The right arrow's step, as <see cref="ButtonPressedRight"/>; the scene binds each arrow to its own step.</summary>
    public override void ButtonPressed() => ButtonPressedRight();

    /// <summary>Steps to the previous page, or plays the error sound on page 3.</summary>
    public void ButtonPressedLeft() => Step(-1);

    /// <summary>Steps to the next page, or plays the error sound on page 12.</summary>
    public void ButtonPressedRight() => Step(+1);

    private void Step(int by)
    {
        // The guard's wait ends with the arrow's object, and frees the arrow then, so an arrow shown again takes a press at once.
        if (!Scenes.Kit.MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        if (NewMainMenu?.GetComponent<NewMainMenuResetScript>() is not { } carousel) return;
        int from = carousel.MenuNumberActive, end = by < 0 ? NewMainMenuResetScript.FirstPage : NewMainMenuResetScript.LastPage;
        Scenes.Kit.MenuButton.PlayUnlessPlaying(from == end ? PlaySoundError : PlaySoundSelect);
        int to = from + by;
        if (from is < NewMainMenuResetScript.FirstPage or > NewMainMenuResetScript.LastPage || from == end) return;

        Slot(to - 1, MenuLeft, shown: false);
        Slot(to, MenuMiddle, shown: true);
        Slot(to + 1, MenuRight, shown: false);
        int far = to - 2 * by;
        if (Exists(far))
        {
            Menu[far]?.SwitchOff();
            MenuButton[far]?.SwitchOff();
        }
        carousel.MenuNumberActive = to;
        foreach (int page in new[] { to - 1, to, to + 1, far })
            if (Exists(page)) TrackerMenu[page]?.Switch(page == to);
    }

    // A page put in a slot: shown or hidden with its button group, at the slot's anchor.
    private void Slot(int page, GameObject? anchor, bool shown)
    {
        if (!Exists(page)) return;
        Menu[page]?.Switch(shown);
        NewMainMenuResetScript.Place(Menu[page], anchor);
        MenuButton[page]?.Switch(shown);
    }

    private static bool Exists(int page) => page is >= NewMainMenuResetScript.FirstPage and <= NewMainMenuResetScript.LastPage;
}
