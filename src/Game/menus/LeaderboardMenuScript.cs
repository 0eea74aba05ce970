using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The button that leaves the board of menus and leaderboards for the location menu: it takes no pointer for the
/// first moments after its menu is shown, drops a press while its select sound still plays, and otherwise shows the
/// location menu with what comes with it in place of the menus.
/// </summary>
public sealed class LeaderboardMenuScript : MenuButtonA
{
    /// <summary>The menus a press hides.</summary>
    public GameObject? Menu1, Menu2, Menu3, Menu4;

    /// <summary>What a press shows with the location menu.</summary>
    public GameObject? Leaderboards;

    /// <summary>The location menu a press shows.</summary>
    public GameObject? LocMenu;

    /// <summary>The menu of leaderboards a press hides.</summary>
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

    /// <summary>Dropped while the select sound still plays; otherwise the sound, then the location menu in place of the menus.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Show(Leaderboards, LocMenu);
        MenuButton.Hide(Menu1, Menu2, Menu3, Menu4, LeaderboardsMenu);
    }
}
