using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>
/// The button that leaves the location menu for the board of menus and leaderboards: late to take the pointer, and
/// deaf while its select sound plays (see <see cref="LocationMenuButton"/>); a press hides the location menu and what
/// came with it and gives the menus back.
/// </summary>
public sealed class LocMenuScript : LocationMenuButton
{
    /// <summary>Dropped while the select sound still plays; otherwise the sound, then the menus in place of the location menu.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Hide(Leaderboards);
        MenuButton.Show(Menu1, Menu2, Menu3, Menu4, LeaderboardsMenu);
        MenuButton.Hide(LocMenu);
    }
}
