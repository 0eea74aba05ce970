using System.Globalization;
using Golf.Platform.Storage;

namespace Golf.Game.Stats;

/// <summary>
/// Player 1's lifetime statistics in the preference store: recording a finished 18-hole round (running totals,
/// the last round, averages and the history of the last ten totals), the reset, and the texts the pages show.
/// An average is the lifetime count divided by the rounds recorded (putts also by the 18 holes), so one round
/// of 10 pars gives 10 pars a round.
/// </summary>
public static class LifetimeStatistics
{
    /// <summary>The par of a full round.</summary>
    public const int RoundPar = 72;

    /// <summary>Holes in a full round.</summary>
    public const int Holes = 18;

    /// <summary>Slots of the history of round totals.</summary>
    public const int HistorySlots = 10;

    /// <summary>Adds player 1's round to the lifetime statistics; the caller saves the store.</summary>
    public static void Record(PreferenceStore prefs, RoundCounters round)
    {
        int rounds = StoredKeys.GLOBALCourse1TotalRounds.Get(prefs) + 1;
        StoredKeys.GLOBALCourse1TotalRounds.Set(prefs, rounds);
        int pars = Add(prefs, StoredKeys.GLOBALCourse1TotalPAR, round.Par);
        int birdies = Add(prefs, StoredKeys.GLOBALCourse1TotalBIRDIE, round.Birdie);
        int bogeys = Add(prefs, StoredKeys.GLOBALCourse1TotalBOGIE, round.Bogie);
        int putts = Add(prefs, StoredKeys.GLOBALCourse1TotalPUTTS, round.Putts);
        StoredKeys.GLOBALCourse1FinalRoundScore.Set(prefs, round.Total);
        StoredKeys.GLOBALCourse1FinalRoundOverUnder.Set(prefs, round.Total - RoundPar);
        StoredKeys.GLOBALCourse1AVGPAR.Set(prefs, (float)pars / rounds);
        StoredKeys.GLOBALCourse1AVGBIRDIE.Set(prefs, (float)birdies / rounds);
        StoredKeys.GLOBALCourse1AVGBOGIE.Set(prefs, (float)bogeys / rounds);
        StoredKeys.GLOBALCourse1AVGPUTTS.Set(prefs, (float)putts / Holes / rounds);
        int[] history = History(prefs);
        for (int slot = 1; slot < HistorySlots; slot++) StoredKeys.GLOBALCourse1Round(slot).Set(prefs, history[slot]);
        StoredKeys.GLOBALCourse1Round(HistorySlots).Set(prefs, round.Total);
    }

    /// <summary>Clears every lifetime figure and the history; the practice-ball keys are left alone.</summary>
    public static void Reset(PreferenceStore prefs)
    {
        foreach (IntKey key in new[] { StoredKeys.GLOBALCourse1TotalBIRDIE, StoredKeys.GLOBALCourse1TotalBOGIE, StoredKeys.GLOBALCourse1TotalPUTTS, StoredKeys.GLOBALCourse1TotalPAR,
                     StoredKeys.GLOBALCourse1TotalRounds, StoredKeys.GLOBALCourse1FinalRoundScore, StoredKeys.GLOBALCourse1FinalRoundOverUnder })
            key.Set(prefs, 0);
        foreach (FloatKey key in new[] { StoredKeys.GLOBALCourse1AVGPAR, StoredKeys.GLOBALCourse1AVGBIRDIE, StoredKeys.GLOBALCourse1AVGBOGIE, StoredKeys.GLOBALCourse1AVGPUTTS })
            key.Set(prefs, 0f);
        for (int slot = 1; slot <= HistorySlots; slot++) StoredKeys.GLOBALCourse1Round(slot).Set(prefs, 0);
    }

    /// <summary>The ten history totals, oldest first; 0 where no round is kept.</summary>
    public static int[] History(PreferenceStore prefs) =>
        Enumerable.Range(1, HistorySlots).Select(slot => StoredKeys.GLOBALCourse1Round(slot).Get(prefs)).ToArray();

    /// <summary>A difference from par as the pages write it: "+3", "-2", or empty for level par.</summary>
    public static string Signed(int difference) =>
        difference > 0 ? "+" + Number(difference) : difference < 0 ? "-" + Number(-difference) : "";

    /// <summary>A history total's difference from par: as <see cref="Signed"/>, and empty for a slot with no round.</summary>
    public static string SlotDifference(int total) => total == 0 ? "" : Signed(total - RoundPar);

    /// <summary>A count, or empty for 0 (a slot or a last round that is not there).</summary>
    public static string NumberOrEmpty(int value) => value == 0 ? "" : Number(value);

    /// <summary>A value with two decimals and a "." whatever the machine's language.</summary>
    public static string TwoDecimals(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A whole number in the invariant form.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Add(PreferenceStore prefs, IntKey key, int count)
    {
        int total = key.Get(prefs) + count;
        key.Set(prefs, total);
        return total;
    }
}
