using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's courses button: opens the course menu afresh, so that it starts on its course page even when it was open.</summary>
public sealed class OMenuButtonMainCourses : WideMainMenuButton
{
    /// <summary>The button's pop-up, hidden when the pointer leaves.</summary>
    public GameObject? PopUp;

    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;

    // Hidden and shown in one step, so the course menu's enable handlers run again.
    protected override void ShowMenu()
    {
        MenuButton.Hide(MenuToLoad);
        MenuButton.Show(MenuToLoad);
    }
}
