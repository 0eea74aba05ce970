namespace Golf.Game.Menus;

/// <summary>The full-course flow's order button: the normal order (<c>PlayNormal</c> 1) when <see cref="Course"/> is 1, the mirrored one (2) otherwise.</summary>
public sealed class NewMainMenuReverseScript : NewMainMenuPageButton
{
    /// <summary>1 for the normal order; any other value for the mirrored one.</summary>
    public int Course = 1;

    /// <inheritdoc />
    protected override void WriteKeys() => StoredKeys.PlayNormal.Set(Context.Prefs, Course == 1 ? 1 : 2);
}
