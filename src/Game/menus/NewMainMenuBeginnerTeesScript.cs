namespace Golf.Game.Menus;

/// <summary>The full-course flow's beginner-tees button: <c>BeginnerTees</c> 1.</summary>
public sealed class NewMainMenuBeginnerTeesScript : NewMainMenuPageButton
{
    /// <inheritdoc />
    protected override void WriteKeys() => StoredKeys.BeginnerTees.Set(Context.Prefs, 1);
}
