using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>The room leader's player-count button: each press counts down, 4, 3, 2 and 4 again, stored as <c>MultiPlayers</c>.</summary>
public sealed class OMenuMultiChoosePlayers : MultiMenuButton
{
    /// <summary>The text that shows the count.</summary>
    public GameObject? PlayersChosen;

    /// <summary>The next count; a text that shows none only saves.</summary>
    public void Pressed()
    {
        SelectPress();
        if (PlayersChosen?.GetComponent<TextPanel>() is { } text && text.Text switch { "2" => 4, "3" => 2, "4" => 3, _ => 0 } is int players and > 0)
        {
            text.Text = players.ToString(System.Globalization.CultureInfo.InvariantCulture);
            StoredKeys.MultiPlayers.Set(Context.Prefs, players);
        }
        Context.Prefs.Save();
    }
}
