using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The configuration board's page switch: each press turns the board from the statistics page to the settings page
/// or back; the statistics reset is offered only with the statistics page, its refused look standing in its place
/// with the settings.
/// </summary>
public sealed class CLUBCHANGESTATSSETTINGSScript : MenuButtonA
{
    /// <summary>The two pages.</summary>
    public GameObject? StatsMenu, SettingsMenu;

    /// <summary>The statistics reset's plain look, its refused look and the reset button itself.</summary>
    public GameObject? ResetStatsBallOff, ResetStatsBallNo, ResetStatsBallButton;

    /// <summary>1 while the statistics page shows (the first press then shows the settings), 2 while the settings do.</summary>
    public int Menu = 1;

    /// <inheritdoc />
    public override void ButtonPressed()
    {
        SelectPress();
        bool settings = Menu == 1;
        MenuButton.ShowEither(SettingsMenu, StatsMenu, settings);
        MenuButton.ShowEither(ResetStatsBallNo, ResetStatsBallOff, settings);
        ResetStatsBallButton?.Switch(!settings);
        Menu = settings ? 2 : 1;
    }
}
