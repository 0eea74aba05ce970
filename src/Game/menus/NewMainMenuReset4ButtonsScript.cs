namespace Golf.Game.Menus;

/// <summary>Brings two of the main menu's buttons back unlit each time its object is shown (see <see cref="ResetTwoButtons"/>).</summary>
public sealed class NewMainMenuReset4ButtonsScript : ResetTwoButtons
{
}
