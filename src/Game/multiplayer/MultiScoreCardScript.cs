using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The shared score card of an online round: a row for each of the four seats, filled as each player's hole score
/// arrives (under the hole this game is on), with the front-nine total after hole 9 and the 18-hole total and the score
/// against par after hole 18; moved at each hole change to the place of this player's seat. Offline the card is hidden.
/// </summary>
public sealed class MultiScoreCardScript : Behaviour
{
    /// <summary>Par of every course's round.</summary>
    public const int Par = 72;

    /// <summary>The object carrying the shot and round state.</summary>
    public GameObject? HitPlane;

    /// <summary>The card that is moved.</summary>
    public GameObject? ScoreCard;

    /// <summary>Where the card stands for a player of seat 1 to 4.</summary>
    public GameObject? ScorePos1, ScorePos2, ScorePos3, ScorePos4;

    /// <summary>The rows of seats 1 to 4.</summary>
    public SeatRow P1 = new(), P2 = new(), P3 = new(), P4 = new();

    /// <summary>One seat's row: its texts (set in the scene) and the scores entered.</summary>
    public sealed class SeatRow
    {
        public GameObject? Name, H9ScoreTotal, H18ScoreTotal, H18OverUnderTotal;

        /// <summary>The texts of holes 1 to 18 (index 0 is hole 1).</summary>
        public GameObject?[] HScoreT = new GameObject?[18];

        /// <summary>The scores entered for holes 1 to 18 (index 0 is hole 1); 0 until entered.</summary>
        public int[] HScore = new int[18];

        public int Front9Score, TotalScore, OverUnderScore;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => ScoreCard?.Switch(StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1);

    /// <summary>Enters seat 1's score for the hole this game is on.</summary>
    public void UpdatePlayer1(int MyScore) => Enter(P1, 1, MyScore);

    /// <summary>Enters seat 2's score for the hole this game is on.</summary>
    public void UpdatePlayer2(int MyScore) => Enter(P2, 2, MyScore);

    /// <summary>Enters seat 3's score for the hole this game is on.</summary>
    public void UpdatePlayer3(int MyScore) => Enter(P3, 3, MyScore);

    /// <summary>Enters seat 4's score for the hole this game is on.</summary>
    public void UpdatePlayer4(int MyScore) => Enter(P4, 4, MyScore);

    /// <summary>Enters the score of seat 1 to 4; another seat is ignored.</summary>
    public void UpdatePlayer(int seat, int score)
    {
        switch (seat)
        {
            case 1: UpdatePlayer1(score); break;
            case 2: UpdatePlayer2(score); break;
            case 3: UpdatePlayer3(score); break;
            case 4: UpdatePlayer4(score); break;
        }
    }

    /// <summary>The row of seat 1 to 4.</summary>
    public SeatRow Row(int seat) => seat switch { 1 => P1, 2 => P2, 3 => P3, 4 => P4, _ => throw new ArgumentOutOfRangeException(nameof(seat)) };

    /// <summary>Moves the card to the place of the stored seat <c>MultiSpawnPoint</c> 1 to 4; the spectator's card stays where it is.</summary>
    public void SetScorePos()
    {
        GameObject? place = StoredKeys.MultiSpawnPoint.Get(Context.Prefs) switch { 1 => ScorePos1, 2 => ScorePos2, 3 => ScorePos3, 4 => ScorePos4, _ => null };
        if (ScoreCard is null || place is null) return;
        ScoreCard.Transform.SetPositionAndRotation(place.Transform.Position, place.Transform.Rotation);
    }

    /// <summary>How the card shows a score against par: "Even", "+3" above, "-2" below.</summary>
    public static string OverUnder(int score) => score switch { 0 => "Even", > 0 => "+" + score, _ => score.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    private void Enter(SeatRow row, int seat, int score)
    {
        BallHit.ShowText(row.Name, StoredKeys.PlayerName(seat).Get(Context.Prefs));
        int hole = HitPlane?.GetComponent<BallHit>()?.MyHoleNumber ?? 0;
        if (hole is < 1 or > 18) return;
        row.HScore[hole - 1] = score;
        BallHit.ShowText(row.HScoreT[hole - 1], Number(score));
        if (hole == 9)
        {
            row.Front9Score = row.HScore.Take(9).Sum();
            BallHit.ShowText(row.H9ScoreTotal, Number(row.Front9Score));
        }
        else if (hole == 18)
        {
            row.TotalScore = row.Front9Score + row.HScore.Skip(9).Sum();
            BallHit.ShowText(row.H18ScoreTotal, Number(row.TotalScore));
            row.OverUnderScore = row.TotalScore - Par;
            BallHit.ShowText(row.H18OverUnderTotal, OverUnder(row.OverUnderScore));
        }
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
