using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// What the two buttons between the board of menus and leaderboards and the location menu share: the objects they
/// swap, a box that takes no pointer for the first moments after the button is shown, and presses dropped while the
/// select sound still plays.
/// </summary>
public abstract class LocationMenuButton : MenuButtonA
{
    /// <summary>The menus of the board, shown while the location menu is not.</summary>
    public GameObject? Menu1, Menu2, Menu3, Menu4;

    /// <summary>What is shown with the location menu.</summary>
    public GameObject? Leaderboards;

    /// <summary>The location menu.</summary>
    public GameObject? LocMenu;

    /// <summary>The menu of leaderboards, shown with the board's menus.</summary>
    public GameObject? LeaderboardsMenu;

    /// <summary>The object whose box is the button.</summary>
    public GameObject? MainButton;

    /// <inheritdoc />
    protected override PressGuard Guard => PressGuard.BusySound;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.CatchLater(this, MainButton);
    }
}
