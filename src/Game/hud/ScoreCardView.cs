using System.Globalization;
using System.Text;
using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Hud;

/// <summary>
/// The score card over the view, as a headset player reads it on the hand: the par and each player's strokes on
/// every hole, the nines, the total and the standing. It comes up a second after a hole goes on the card (when the
/// crowd answers) and stays through the hole change until the next tee is set; the card key (C) shows or hides it
/// at any time; after the last hole of a round it stays up as the round-complete card, above the way home. While
/// it is up the hole's and the shot's panels give way to it.
/// </summary>
public sealed class ScoreCardView : Behaviour
{
    /// <summary>The key that shows or hides the card.</summary>
    public const Key CardKey = Key.C;

    /// <summary>Seconds after a hole goes on the card before the card comes up, as the round's crowd waits.</summary>
    public const float AfterHoleSeconds = 1f;

    /// <summary>The card's columns: the row names, holes 1 to 9, the front nine, holes 10 to 18, the back nine and the total.</summary>
    public const int ColumnCount = 22;

    private GolfClapSound? _round;
    private bool _pinned, _holeChange, _endHidden, _filledComplete;
    private float _untilShown = -1f;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The round's scorer, whose card texts are shown.</summary>
    [WiredTo("SkipHoleScript")] public GameObject? Round;

    /// <summary>The hole's and the shot's panels and the after-shot line over the view, which give way to the card while it is up.</summary>
    public GameObject? HoleBoard, ShotReportText;

    /// <summary>The card's page over the view, shown and hidden as a whole.</summary>
    public GameObject? ScoreCardPage;

    /// <summary>The page's heading and its closing lines (totals and standings).</summary>
    public GameObject? ScoreCardTitle, ScoreCardSummary;

    /// <summary>The page's columns, left to right (see <see cref="ColumnCount"/>).</summary>
    public GameObject?[] ScoreCardColumn = new GameObject?[ColumnCount];

    /// <summary>True while the card is over the view.</summary>
    public bool Shown => ScoreCardPage is { IsShown: true };

    protected override void OnEnabled()
    {
        _round = Round?.GetComponent<GolfClapSound>();
        if (_round is not null) _round.HoleRecorded += Recorded;
        _pinned = _holeChange = _endHidden = false;
        _untilShown = -1f;
    }

    protected override void OnDisabled()
    {
        if (_round is not null) _round.HoleRecorded -= Recorded;
    }

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        bool complete = RoundComplete(hub);
        if (_untilShown >= 0f && (_untilShown -= Context.Clock.DeltaTime) < 0f) _holeChange = true;
        if (_holeChange && _untilShown < 0f && hub.GlobalBallInHole == 0 && !complete) _holeChange = false;
        bool shown = _pinned || _holeChange || (complete && !_endHidden);
        if (Context.Input.KeyWentDown(CardKey))
        {
            if (shown) _pinned = _holeChange = false;
            else _pinned = true;
            _endHidden = shown && complete;
            shown = !shown;
        }
        if (shown && (!Shown || complete != _filledComplete)) Fill(hub, complete);
        if (shown != Shown) ScoreCardPage?.Switch(shown);
        HoleBoard?.Switch(!shown);
        ShotReportText?.Switch(!shown);
    }

    private void Recorded(HoleRecord hole)
    {
        _untilShown = AfterHoleSeconds;
        if (Shown && ShotHub.On(HitPlane) is { } hub) Fill(hub, RoundComplete(hub));
    }

    // A full round is complete once the hole number has gone past the last hole.
    private bool RoundComplete(BallHit hub) => hub.GlobalCurrentHole > HoleTable.HoleCount && StoredKeys.PlayAllHoles.Get(Context.Prefs) == 1;

    private void Fill(BallHit hub, bool complete)
    {
        _filledComplete = complete;
        if (_round is null) return;
        ScoreCard card = _round.ReadCard();
        int players = hub.GlobalNumberOfPlayers == 2 ? 2 : 1;
        Write(ScoreCardTitle, complete ? "Round complete" : "Score card");
        for (int column = 0; column < ColumnCount; column++)
        {
            var lines = new StringBuilder(Heading(column)).Append('\n').Append(Par(column));
            for (int player = 1; player <= players; player++) lines.Append('\n').Append(Cell(card, player, column, players));
            Write(ScoreCardColumn[column], lines.ToString());
        }
        var summary = new StringBuilder();
        for (int player = 1; player <= players; player++)
        {
            if (player > 1) summary.Append('\n');
            if (players == 2) summary.Append(RowName(player, players)).Append(": ");
            summary.Append(FormattableString.Invariant($"Total {card.Total(player)}, standing {ScoreCard.OverUnder(card.Standing(player))}"));
        }
        Write(ScoreCardSummary, summary.ToString());
    }

    // Column 0 names the rows; 1 to 9 and 11 to 19 are holes; 10, 20 and 21 the front nine, the back nine and the total.
    private static int? HoleOf(int column) => column switch { >= 1 and <= 9 => column, >= 11 and <= 19 => column - 1, _ => null };

    private static string Heading(int column) => column switch
    {
        0 => "Hole",
        10 => "Out",
        20 => "In",
        21 => "Total",
        _ => Number(HoleOf(column)!.Value),
    };

    private static string Par(int column) => column switch
    {
        0 => "Par",
        10 => Number(Sum(1, 9, HoleTable.Par)),
        20 => Number(Sum(10, 18, HoleTable.Par)),
        21 => Number(Sum(1, 18, HoleTable.Par)),
        _ => Number(HoleTable.Par(HoleOf(column)!.Value)),
    };

    private static string Cell(ScoreCard card, int player, int column, int players) => column switch
    {
        0 => RowName(player, players),
        10 => Strokes(card.FrontNine(player)),
        20 => Strokes(card.Total(player) - card.FrontNine(player)),
        21 => Strokes(card.Total(player)),
        _ => Strokes(card.Strokes(player, HoleOf(column)!.Value)),
    };

    // Nothing played yet shows as a dash.
    private static string Strokes(int strokes) => strokes > 0 ? Number(strokes) : "-";

    private static string RowName(int player, int players) => players == 1 ? "Score" : $"Player {player}";

    private static int Sum(int first, int last, Func<int, int> of)
    {
        int sum = 0;
        for (int n = first; n <= last; n++) sum += of(n);
        return sum;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Write(GameObject? target, string text)
    {
        if (target?.GetComponent<ScreenText>() is { } shown) shown.Text = text;
    }
}
