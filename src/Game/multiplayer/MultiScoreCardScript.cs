using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>The shared score card of an online round, moved at each hole change to the place of this player's seat.</summary>
public sealed class MultiScoreCardScript : Behaviour
{
    /// <summary>The card that is moved.</summary>
    public GameObject? ScoreCard;

    /// <summary>Where the card stands for a player of seat 1 to 4.</summary>
    public GameObject? ScorePos1, ScorePos2, ScorePos3, ScorePos4;

    /// <summary>Moves the card to the place of the stored seat <c>MultiSpawnPoint</c> 1 to 4; the spectator's card stays where it is.</summary>
    public void SetScorePos()
    {
        GameObject? place = StoredKeys.MultiSpawnPoint.Get(Context.Prefs) switch { 1 => ScorePos1, 2 => ScorePos2, 3 => ScorePos3, 4 => ScorePos4, _ => null };
        if (ScoreCard is null || place is null) return;
        ScoreCard.Transform.Position = place.Transform.Position;
    }
}
