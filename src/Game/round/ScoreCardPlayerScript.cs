using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Whenever its object is shown, shows the one-player card for a one-player round and the two-player card (with player 2's row) otherwise.</summary>
public sealed class ScoreCardPlayerScript : Behaviour
{
    /// <summary>The one-player and two-player cards and player 2's row.</summary>
    public GameObject? Player1Card, Player2Card, Player2Score;

    protected override void OnEnabled()
    {
        bool one = StoredKeys.NumberOfPlayers.Get(Context.Prefs) == 1;
        Player1Card?.Switch(one);
        Player2Card?.Switch(!one);
        Player2Score?.Switch(!one);
    }
}
