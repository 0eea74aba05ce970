using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A main-menu button that gives the menu tick and hides all thirteen of the board's other menus and the
/// leaderboard menu: every area but the leaderboards, practice and ranges.
/// </summary>
public abstract class WideMainMenuButton : MainMenuButton
{
    /// <summary>The object carrying <see cref="MenuControllerScript"/>, whose hand feels the tick.</summary>
    public GameObject? MenuController;

    /// <summary>The board's twelfth and thirteenth other menus.</summary>
    public GameObject? MenuToUnload12, MenuToUnload13;

    /// <summary>The leaderboard menu, hidden by a press.</summary>
    public GameObject? LeaderboardMenu;

    /// <inheritdoc />
    protected override GameObject? TickHand => MenuController;

    /// <inheritdoc />
    protected override bool Ticks => true;

    /// <inheritdoc />
    protected override IEnumerable<GameObject?> FurtherMenus => new[] { MenuToUnload12, MenuToUnload13, LeaderboardMenu };
}
