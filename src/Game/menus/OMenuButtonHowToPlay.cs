using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The main menu's how-to-play button: opens the how-to-play menu as the area buttons open theirs, with the menu
/// tick, hiding every other menu of the board but the ninth, and drops any multiplayer connection.
/// </summary>
public sealed class OMenuButtonHowToPlay : WideMainMenuButton
{
    /// <summary>The button's pop-up, hidden when the pointer leaves.</summary>
    public GameObject? PopUp;

    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;

    /// <summary>The first eleven of the board's other menus but the ninth, which this button leaves as it is.</summary>
    protected override IEnumerable<GameObject?> FirstMenus => new[]
    {
        MenuToUnload1, MenuToUnload2, MenuToUnload3, MenuToUnload4, MenuToUnload5, MenuToUnload6, MenuToUnload7, MenuToUnload8, MenuToUnload10, MenuToUnload11,
    };
}
