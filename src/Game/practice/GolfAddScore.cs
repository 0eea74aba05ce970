using System.Globalization;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Practice;

/// <summary>
/// A scoring target of the range's target game: while the game is on, the ball entering its volume adds the target's
/// score to the score panel, and to the best-score panel when it beats it. A panel that holds no whole number skips it.
/// </summary>
public sealed class GolfAddScore : Behaviour
{
    /// <summary>The points the target adds.</summary>
    public int ScoreToAdd;

    /// <summary>The score and best-score panels.</summary>
    public GameObject? YourScoreValue, HighScoreValue;

    /// <summary>The object carrying the game's <see cref="GolfStartGame1"/>.</summary>
    public GameObject? GolfStartGame;

    /// <summary>The score and best score as last read.</summary>
    public int CurrentScore, HighScore;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != HazardBall.BallTag || GolfStartGame?.GetComponent<GolfStartGame1>() is not { Game1On: 1 }) return;
        if (!int.TryParse(BallHit.ReadText(YourScoreValue), NumberStyles.Integer, CultureInfo.InvariantCulture, out CurrentScore)) return;
        if (!int.TryParse(BallHit.ReadText(HighScoreValue), NumberStyles.Integer, CultureInfo.InvariantCulture, out HighScore)) return;
        CurrentScore += ScoreToAdd;
        string score = CurrentScore.ToString(CultureInfo.InvariantCulture);
        BallHit.ShowText(YourScoreValue, score);
        if (CurrentScore > HighScore) BallHit.ShowText(HighScoreValue, score);
    }
}
