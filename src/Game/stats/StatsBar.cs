using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>Sets a statistics page's bar: the fraction of its length filled, 0 to 1 (the bar clamps it).</summary>
public static class StatsBar
{
    /// <summary>Fills the bar on bar's object to fraction.</summary>
    public static void Set(GameObject? bar, float fraction)
    {
        if (bar?.GetComponent<ProgressBar>() is { } drawn) drawn.Fill = fraction;
    }
}
