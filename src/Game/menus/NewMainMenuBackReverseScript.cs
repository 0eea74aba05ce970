using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The back button of the flow's players page: back to the order page.</summary>
public sealed class NewMainMenuBackReverseScript : NewMainMenuBackPageButton
{
    /// <summary>The page and the back button shown.</summary>
    public GameObject? CaveReverseMenu, BackButtonMain;

    /// <summary>The page and the back button (this one) hidden.</summary>
    public GameObject? CavePlayersMenu, BackButtonReverse;

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Shown => (CaveReverseMenu, BackButtonMain);

    /// <inheritdoc />
    protected override (GameObject? Page, GameObject? Back) Hidden => (CavePlayersMenu, BackButtonReverse);
}
