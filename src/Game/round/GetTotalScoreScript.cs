using System.Globalization;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>Whenever its object is shown, writes both players' round totals from the hub into their texts, and redraws the two totals a tenth of a second later.</summary>
public sealed class GetTotalScoreScript : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The texts of the two totals.</summary>
    public GameObject? TotalScoreP1, TotalScoreP2;

    /// <summary>The objects whose text is redrawn.</summary>
    public GameObject? TotalScore1, TotalScore2;

    protected override void OnEnabled()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        Write(TotalScoreP1, hub.TotalP1Score);
        Write(TotalScoreP2, hub.TotalP2Score);
        ShowTexts(false);
        StartSequence(Redraw(), nameof(Redraw));
    }

    private IEnumerator<Wait> Redraw()
    {
        yield return Wait.Seconds(0.1f);
        ShowTexts(true);
    }

    private void ShowTexts(bool on)
    {
        if (TotalScore1?.GetComponent<TextPanel>() is { } first) first.Enabled = on;
        if (TotalScore2?.GetComponent<TextPanel>() is { } second) second.Enabled = on;
    }

    private static void Write(GameObject? target, int total)
    {
        if (target?.GetComponent<TextPanel>() is { } panel) panel.Text = total.ToString(CultureInfo.InvariantCulture);
    }
}
