using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's multiplayer button: writes the multiplayer start keys and opens the multiplayer menu, keeping any connection.</summary>
public sealed class OMenuButtonMainMulti : WideMainMenuButton
{
    /// <summary>The button's pop-up, hidden when the pointer leaves.</summary>
    public GameObject? PopUp;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <summary><c>NumberOfPlayers</c> 1, <c>NewInstall2</c> 0 and <c>SpeedGolf</c> 0, in that order, unsaved.</summary>
    protected override void WriteKeys()
    {
        StoredKeys.NumberOfPlayers.Set(Context.Prefs, 1);
        StoredKeys.NewInstall2.Set(Context.Prefs, 0);
        StoredKeys.SpeedGolf.Set(Context.Prefs, 0);
    }
}
