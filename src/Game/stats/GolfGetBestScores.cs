using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>
/// The best-score card, each time it is shown: the stored best round's strokes on each hole and its total, or, while
/// no best round is on record (a total of 0 or 500, or one that is not a number), empty texts and the not-played
/// notice. No part of the game writes the best round, so the card shows what the store already holds.
/// </summary>
public sealed class GolfGetBestScores : Behaviour
{
    /// <summary>The holes' texts (index 0 for hole 1).</summary>
    public GameObject?[] Hole = new GameObject?[18];

    /// <summary>The total's text.</summary>
    public GameObject? HoleTotal;

    /// <summary>The notice shown while no best round is on record.</summary>
    public GameObject? HoleNotPlayed;

    protected override void OnEnabled()
    {
        var prefs = Context.Prefs;
        string total = StoredKeys.BestTotalScore.Get(prefs);
        int value = int.TryParse(total, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        bool played = value is not (0 or 500);
        HoleNotPlayed?.Switch(!played);
        for (int n = 1; n <= Hole.Length; n++) BallHit.ShowText(Hole[n - 1], played ? BoardText.Plain(StoredKeys.BestHoleScore(n).Get(prefs), 4) : "");
        BallHit.ShowText(HoleTotal, played ? BoardText.Plain(total, 4) : "");
    }
}
