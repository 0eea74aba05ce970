using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The back button of the flow's last page: back to the play-all-holes page.</summary>
public sealed class NewMainMenuBackPlayAllScript : NewMainMenuBackPageButton
{
    /// <summary>The play-all-holes page and its back button, shown.</summary>
    public GameObject? CavePlayAllHolesMenu, BackButtonPlayers;

    /// <summary>The last page and its back button (this one), hidden.</summary>
    public GameObject? CavePractiseMenu, BackButtonPlayAllHoles;

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Shown => (CavePlayAllHolesMenu, BackButtonPlayers);

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Hidden => (CavePractiseMenu, BackButtonPlayAllHoles);
}
