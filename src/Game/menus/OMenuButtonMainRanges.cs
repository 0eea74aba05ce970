using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's ranges button: opens the driving-range menu with no tick; its pop-up shows while it is lit.</summary>
public sealed class OMenuButtonMainRanges : MainMenuButton
{
    /// <summary>The button's pop-up, shown while the pointer rests on it.</summary>
    public GameObject? PopUp;

    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override PopUpShown PopUpOnHighlight => PopUpShown.AfterSound;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;
}
