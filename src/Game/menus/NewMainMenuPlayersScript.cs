namespace Golf.Game.Menus;

/// <summary>The full-course flow's players button: <c>NumberOfPlayers</c> 1 when <see cref="Players"/> is 1, 2 otherwise.</summary>
public sealed class NewMainMenuPlayersScript : NewMainMenuPageButton
{
    /// <summary>1 for one player; any other value for two.</summary>
    public int Players = 1;

    /// <inheritdoc />
    protected override void WriteKeys() => StoredKeys.NumberOfPlayers.Set(Context.Prefs, Players == 1 ? 1 : 2);
}
