using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's settings button: opens the settings menu.</summary>
public sealed class OMenuButtonMainSettings : WideMainMenuButton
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
