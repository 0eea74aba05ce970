using Golf.Game.Scenes.Kit;

namespace Golf.Game.Menus;

/// <summary>
/// The button that leaves the board of menus and leaderboards for the location menu: late to take the pointer, and
/// deaf while its select sound plays (see <see cref="LocationMenuButton"/>); a press shows the location menu with what
/// comes with it in place of the menus.
/// </summary>
public sealed class LeaderboardMenuScript : LocationMenuButton
{
    /// <summary>Dropped while the select sound still plays; otherwise the sound, then the location menu in place of the menus.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Show(Leaderboards, LocMenu);
        MenuButton.Hide(Menu1, Menu2, Menu3, Menu4, LeaderboardsMenu);
    }
}
