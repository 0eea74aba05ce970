using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Stats;

/// <summary>The clubhouse's lifetime statistics page: each showing reads the stored figures and fills the last round, putts per hole, the bars of birdies, pars and bogeys per hole, and the ten history slots with their differences from par.</summary>
public sealed class GetGlobalSTATSScript : Behaviour
{
    /// <summary>Putts per hole, the last round's total and its difference from par.</summary>
    public GameObject? GLOBALPUTTS, GLOBALLASTROUNDSCORE, GLOBALLASTROUNDOVERUNDER;

    /// <summary>The bars of pars, birdies and bogeys, each the round's average ÷ 18.</summary>
    public GameObject? GLOBALPAR, GLOBALBIRDIE, GLOBALBOGIE;

    /// <summary>The history slots' totals, oldest first.</summary>
    public GameObject?[] RoundValue = new GameObject?[LifetimeStatistics.HistorySlots];

    /// <summary>The history slots' differences from par, oldest first.</summary>
    public GameObject?[] RoundValueO = new GameObject?[LifetimeStatistics.HistorySlots];

    protected override void OnEnabled()
    {
        PreferenceStore prefs = Context.Prefs;
        BallHit.ShowText(GLOBALLASTROUNDSCORE, LifetimeStatistics.NumberOrEmpty(StoredKeys.GLOBALCourse1FinalRoundScore.Get(prefs)));
        BallHit.ShowText(GLOBALLASTROUNDOVERUNDER, LifetimeStatistics.Signed(StoredKeys.GLOBALCourse1FinalRoundOverUnder.Get(prefs)));
        BallHit.ShowText(GLOBALPUTTS, LifetimeStatistics.TwoDecimals(StoredKeys.GLOBALCourse1AVGPUTTS.Get(prefs)));
        StatsBar.Set(GLOBALBIRDIE, StoredKeys.GLOBALCourse1AVGBIRDIE.Get(prefs) / LifetimeStatistics.Holes);
        StatsBar.Set(GLOBALPAR, StoredKeys.GLOBALCourse1AVGPAR.Get(prefs) / LifetimeStatistics.Holes);
        StatsBar.Set(GLOBALBOGIE, StoredKeys.GLOBALCourse1AVGBOGIE.Get(prefs) / LifetimeStatistics.Holes);
        int[] history = LifetimeStatistics.History(prefs);
        for (int slot = 0; slot < history.Length; slot++)
        {
            BallHit.ShowText(RoundValue[slot], LifetimeStatistics.NumberOrEmpty(history[slot]));
            BallHit.ShowText(RoundValueO[slot], LifetimeStatistics.SlotDifference(history[slot]));
        }
    }
}
