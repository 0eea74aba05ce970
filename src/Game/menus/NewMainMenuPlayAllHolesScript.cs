namespace Golf.Game.Menus;

/// <summary>The full-course flow's play-all-holes button: a new round of the main course (<c>GolfCourseChosen</c> 1, <c>LoadLastGame</c> 0).</summary>
public sealed class NewMainMenuPlayAllHolesScript : NewMainMenuPageButton
{
    /// <inheritdoc />
    protected override void WriteKeys()
    {
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 1);
        StoredKeys.LoadLastGame.Set(Context.Prefs, 0);
    }
}
