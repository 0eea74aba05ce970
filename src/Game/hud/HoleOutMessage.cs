using Golf.Game.Round;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Hud;

/// <summary>
/// The words over the view when a hole goes on the card: the result and its strokes ("Birdie: 3 strokes"),
/// or the skip; with two players, whose hole it was; on a single hole, that it starts again and the hand
/// menu's way back to the clubhouse. It stays up through the hole change until the next tee is set.
/// </summary>
public sealed class HoleOutMessage : Behaviour
{
    /// <summary>The line added on a single hole.</summary>
    public const string PlayedAgain = "The hole starts again.\nThe hand menu (M) has the way back to the clubhouse.";

    private GolfClapSound? _round;
    private bool _shown;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The round's scorer, which tells of each hole it puts on the card.</summary>
    [WiredTo("SkipHoleScript")] public GameObject? Round;

    /// <summary>The message's text over the view.</summary>
    public GameObject? HoleOutText;

    protected override void OnEnabled()
    {
        _round = Round?.GetComponent<GolfClapSound>();
        if (_round is not null) _round.HoleRecorded += Recorded;
        Show(null);
    }

    protected override void OnDisabled()
    {
        if (_round is not null) _round.HoleRecorded -= Recorded;
    }

    protected override void OnFrame()
    {
        if (_shown && ShotHub.On(HitPlane) is { GlobalBallInHole: 0 }) Show(null);
    }

    /// <summary>The message for a hole put on the card.</summary>
    public string Words(HoleRecord hole, int players, bool singleHole)
    {
        string result = hole.HoledOut ? HoleResultWords.WithStrokes(hole.Strokes, hole.Par)
            : hole.Strokes > 0 ? $"Hole skipped: {hole.Strokes} on the card" : "Hole skipped";
        if (players == 2) result = $"Player {hole.Player} - {result}";
        return singleHole ? result + "\n" + PlayedAgain : result;
    }

    private void Recorded(HoleRecord hole)
    {
        int players = ShotHub.On(HitPlane)?.GlobalNumberOfPlayers ?? 1;
        Show(Words(hole, players, StoredKeys.PlayAllHoles.Get(Context.Prefs) == 2));
    }

    private void Show(string? words)
    {
        _shown = words is not null;
        if (HoleOutText?.GetComponent<ScreenText>() is not { } text) return;
        text.Text = words ?? string.Empty;
        text.Enabled = _shown;
    }
}
