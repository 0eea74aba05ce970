using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The practice playground clubhouse's menus, each time they are shown: both hand menus' expanders and both pointers
/// shown, and its home question put away, its main page shown with both home buttons in their plain look.
/// </summary>
public sealed class DisableClubHouseMenusScript : Behaviour
{
    /// <summary>The two expanders of the hand's menus.</summary>
    public GameObject? Expander1, Expander2;

    /// <summary>The home question and its button's plain and lit look.</summary>
    public GameObject? PPHomeMenu, PPHomeMenuOff, PPHomeMenuOn;

    /// <summary>The main page and its home button's plain and lit look.</summary>
    public GameObject? PPMainMenu, PPMainHomeMenuOff, PPMainHomeMenuOn;

    /// <summary>The two pointer beams.</summary>
    public GameObject? PointerL, PointerR;

    protected override void OnEnabled()
    {
        MenuButton.Show(Expander1, Expander2);
        PPHomeMenu?.SwitchOff();
        PPHomeMenuOff?.SwitchOn();
        PPHomeMenuOn?.SwitchOff();
        MenuButton.Show(PPMainMenu, PPMainHomeMenuOff);
        MenuButton.Show(PointerL, PointerR);
        PPMainHomeMenuOn?.SwitchOff();
    }
}
