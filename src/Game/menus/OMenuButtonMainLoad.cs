using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Menus;

/// <summary>
/// The main menu's resume button: opens the menu that resumes the saved round. Without a saved round it shows
/// <see cref="ButtonNo"/>, takes no pointer, and does nothing but hide its pop-up.
/// </summary>
public sealed class OMenuButtonMainLoad : WideMainMenuButton
{
    /// <summary>The button's pop-up, hidden when the pointer leaves.</summary>
    public GameObject? PopUp;

    /// <summary>The object carrying the lobby manager, whose connection a press drops.</summary>
    public GameObject? NetworkManager;

    /// <summary>The look of a button that cannot be used.</summary>
    public GameObject? ButtonNo;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override GameObject? Lobby => NetworkManager;

    /// <inheritdoc />
    protected override bool Inert => ButtonNo is { IsShown: true };

    // Each showing looks at the store: with a saved round the plain look and the pointer, otherwise the unusable look and none.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        bool saved = StoredKeys.SaveGame.Get(Context.Prefs) == 1;
        if (saved) MenuButton.Unlight(ButtonON, ButtonOFF);
        else MenuButton.Hide(ButtonOFF, ButtonON);
        ButtonNo?.Switch(!saved);
        if (GameObject.GetComponent<PointerTarget>() is { } target) target.Enabled = saved;
    }
}
