using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The button that leaves the location menu for the board of menus and leaderboards: it takes no pointer for the
/// first moments after its menu is shown, drops a press while its select sound still plays, and otherwise hides the
/// location menu and what came with it and gives the menus back.
/// </summary>
public sealed class LocMenuScript : MenuButtonA
{
    /// <summary>The menus a press shows again.</summary>
    public GameObject? Menu1, Menu2, Menu3, Menu4;

    /// <summary>What was shown with the location menu, hidden by a press.</summary>
    public GameObject? Leaderboards;

    /// <summary>The location menu, hidden by a press.</summary>
    public GameObject? LocMenu;

    /// <summary>The menu of leaderboards a press shows again.</summary>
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

    /// <summary>Dropped while the select sound still plays; otherwise the sound, then the menus in place of the location menu.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Hide(Leaderboards);
        MenuButton.Show(Menu1, Menu2, Menu3, Menu4, LeaderboardsMenu);
        MenuButton.Hide(LocMenu);
    }
}
