using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The main menu's leaderboards button: opens the leaderboards, with no tick, keeping any multiplayer connection; its pop-up shows while it is lit.</summary>
public sealed class OMenuButtonMainLeaders : MainMenuButton
{
    /// <summary>The button's pop-up, shown while the pointer rests on it.</summary>
    public GameObject? PopUp;

    /// <inheritdoc />
    protected override GameObject? PopUpObject => PopUp;

    /// <inheritdoc />
    protected override PopUpShown PopUpOnHighlight => PopUpShown.BeforeSound;
}
