using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The statistics reset: each time its object is switched on it clears the lifetime statistics and their history, saves, and switches its object off again.</summary>
public sealed class RESETGLOBALSTATS : Behaviour
{
    /// <summary>The reset's own object, switched off when done.</summary>
    public GameObject? ResetStats;

    protected override void OnEnabled()
    {
        LifetimeStatistics.Reset(Context.Prefs);
        Context.Prefs.Save();
        ResetStats?.SwitchOff();
    }
}
