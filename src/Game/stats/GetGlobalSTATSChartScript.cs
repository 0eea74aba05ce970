using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>The clubhouse chart of the last ten round totals: each showing hands the chart the stored history as its one series, "Rounds", and redraws it.</summary>
public sealed class GetGlobalSTATSChartScript : Behaviour
{
    /// <summary>The object carrying the line chart.</summary>
    public GameObject? Chart;

    protected override void OnEnabled()
    {
        if (Chart?.GetComponent<LineChart>() is not { } chart) return;
        chart.SetSeries("Rounds", LifetimeStatistics.History(Context.Prefs).Select(total => (float)total));
        chart.Redraw();
    }
}
