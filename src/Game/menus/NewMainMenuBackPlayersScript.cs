using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The back button of the flow's play-all-holes page: back to the players page.</summary>
public sealed class NewMainMenuBackPlayersScript : NewMainMenuBackPageButton
{
    /// <summary>The page and the back button shown.</summary>
    public GameObject? CaveReverseMenu, BackButtonReverse;

    /// <summary>The page and the back button (this one) hidden.</summary>
    public GameObject? CavePlayersMenu, BackButtonPlayers;

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Shown => (CaveReverseMenu, BackButtonReverse);

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Hidden => (CavePlayersMenu, BackButtonPlayers);
}
