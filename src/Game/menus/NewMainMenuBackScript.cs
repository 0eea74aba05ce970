using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The back button of the flow's first page: back to the carousel on page 6, with the RidoRivad button plain, the
/// carousel's page row and dummy back button, and the carousel's arrows enabled again.
/// </summary>
public sealed class NewMainMenuBackScript : NewMainMenuBackButton
{
    /// <summary>The flow's first page, hidden.</summary>
    public GameObject? CavePlayersMenu;

    /// <summary>The carousel's pages, shown.</summary>
    public GameObject? Menus;

    /// <summary>The RidoRivad button's lit and plain pictures, page 6 and its button group.</summary>
    public GameObject? Menu6On, Menu6Off, Menu6, Menu6Button;

    /// <summary>The carousel's page row and its dummy back button, shown.</summary>
    public GameObject? NewLoadButton, BackButtonFake;

    /// <summary>This button, hidden last.</summary>
    public GameObject? BackButton;

    /// <summary>The carousel's arrows, their plain pictures and their disabled pictures, which the RidoRivad button swapped.</summary>
    public GameObject? LeftButton, RightButton, LeftButtonOff, RightButtonOff, LeftButtonNo, RightButtonNo;

    /// <inheritdoc />
    protected override void SwitchPages()
    {
        CavePlayersMenu?.SwitchOff();
        Menus?.SwitchOn();
        MenuButton.Hide(Menu6On);
        MenuButton.Show(Menu6Off, Menu6, Menu6Button, NewLoadButton, BackButtonFake);
        // The arrows the RidoRivad button disabled come back, or the carousel would stand still on page 6.
        MenuButton.Show(LeftButton, RightButton, LeftButtonOff, RightButtonOff);
        MenuButton.Hide(LeftButtonNo, RightButtonNo);
        BackButton?.SwitchOff();
    }
}
