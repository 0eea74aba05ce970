using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's statistics button: opens the statistics menu.</summary>
public sealed class OMenuButtonMainStats : WideMainMenuButton
{
    /// <summary>The button's pop-up, hidden when the pointer leaves.</summary>
    public GameObject? PopUp;

    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;
}
