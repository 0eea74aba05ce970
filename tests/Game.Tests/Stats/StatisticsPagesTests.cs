/*
 * Checks the lifetime statistics at two levels. One pair of tests calls LifetimeStatistics
 * directly, with a bare PreferenceStore for the recorded figures and with plain totals for the
 * formatting. The last test records the same three rounds into a running game's store, then clicks
 * through the Statistics page and its reset. ThreeRounds is shared by the recording tests, so
 * changing a count there changes the expected sums, averages, bar fills and chart values together.
 */
using Golf.Game.Stats;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Stats;

/// <summary>
/// The lifetime statistics: how a round is recorded, and the clubhouse's Statistics page reached from a fresh data
/// folder through the start scene and the main menu with the window's mouse, its figures, bars, chart and reset.
/// </summary>
public sealed class StatisticsPagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees preferences
    /// written by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-stats-").FullName;

    // Three rounds: 70, 72, then 75 (the last).
    private static readonly RoundCounters[] ThreeRounds =
    [
        new(Total: 70, Putts: 29, Birdie: 4, Bogie: 1, ChipIn: 1, Par: 12, Water: 0, Bunker: 1, PractiseBalls: 0),
        new(Total: 72, Putts: 33, Birdie: 3, Bogie: 3, ChipIn: 0, Par: 11, Water: 1, Bunker: 2, PractiseBalls: 2),
        new(Total: 75, Putts: 31, Birdie: 2, Bogie: 4, ChipIn: 2, Par: 10, Water: 2, Bunker: 0, PractiseBalls: 1),
    ];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Recording is cumulative and the order matters: the totals grow with each call, the
    /// final-round keys hold only the latest round, and the history shifts by one.
    /// </summary>
    [Fact]
    public void Averages_are_the_lifetime_counts_over_the_rounds_and_the_history_keeps_the_last_ten()
    {
        using var log = new GameLog(null, echo: false);
        PreferenceStore prefs = PreferenceStore.Open(null, log);
        LifetimeStatistics.Record(prefs, ThreeRounds[0]);
        // One round of 12 pars is 12 pars a round, not 12 and a fraction.
        Assert.Equal(12f, StoredKeys.GLOBALCourse1AVGPAR.Get(prefs));
        LifetimeStatistics.Record(prefs, ThreeRounds[1]);
        LifetimeStatistics.Record(prefs, ThreeRounds[2]);

        // Sums over the three rounds: pars 12+11+10=33, birdies 4+3+2=9, bogies 1+3+4=8, putts
        // 29+33+31=93.
        Assert.Equal((3, 33, 9, 8, 93), (StoredKeys.GLOBALCourse1TotalRounds.Get(prefs), StoredKeys.GLOBALCourse1TotalPAR.Get(prefs),
            StoredKeys.GLOBALCourse1TotalBIRDIE.Get(prefs), StoredKeys.GLOBALCourse1TotalBOGIE.Get(prefs), StoredKeys.GLOBALCourse1TotalPUTTS.Get(prefs)));
        Assert.Equal(11f, StoredKeys.GLOBALCourse1AVGPAR.Get(prefs), 4);
        Assert.Equal(3f, StoredKeys.GLOBALCourse1AVGBIRDIE.Get(prefs), 4);
        Assert.Equal(8f / 3f, StoredKeys.GLOBALCourse1AVGBOGIE.Get(prefs), 4);
        // Putts are averaged per hole, unlike the other averages, which are per round: 93 putts
        // over 3 rounds of 18 holes is about 1.72.
        Assert.Equal(93f / 18f / 3f, StoredKeys.GLOBALCourse1AVGPUTTS.Get(prefs), 4);
        Assert.Equal((75, 3), (StoredKeys.GLOBALCourse1FinalRoundScore.Get(prefs), StoredKeys.GLOBALCourse1FinalRoundOverUnder.Get(prefs)));
        // The history runs oldest to newest and fills from the end, so slots without a round stay
        // 0 at the front.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 70, 72, 75], LifetimeStatistics.History(prefs));

        // Eight more: the eleventh round pushes the first one out.
        for (int round = 0; round < 8; round++) LifetimeStatistics.Record(prefs, ThreeRounds[0] with { Total = 80 + round });
        Assert.Equal([72, 75, 80, 81, 82, 83, 84, 85, 86, 87], LifetimeStatistics.History(prefs));
    }

    /// <summary>
    /// A total of 0 marks an unused slot, so SlotDifference has to blank it where Signed alone
    /// would give 0-72 = "-72". Level par is blank in both.
    /// </summary>
    [Theory]
    [InlineData(75, "+3", "+3")]
    [InlineData(70, "-2", "-2")]
    [InlineData(72, "", "")]
    [InlineData(0, "-72", "")]
    public void Differences_from_par_are_signed_and_an_empty_slot_shows_nothing(int total, string signed, string slot)
    {
        Assert.Equal(signed, LifetimeStatistics.Signed(total - LifetimeStatistics.RoundPar));
        Assert.Equal(slot, LifetimeStatistics.SlotDifference(total));
    }

    [Fact]
    public void The_statistics_page_shows_three_rounds_and_its_reset_clears_them_clicked_from_the_start()
    {
        using GameContext game = FromTheStart();
        var mouse = new ScriptedMouse(game);
        // The rounds go in before the page is opened, so the figures it first shows already
        // include them.
        foreach (RoundCounters round in ThreeRounds) LifetimeStatistics.Record(game.Prefs, round);
        StoredKeys.PractiseBalls.Set(game.Prefs, 7);

        mouse.Click("ButtonMainStats");
        Assert.Equal(("75", "+3", "1.72"), (Text(game, "GLOBALLASTROUNDSCORE"), Text(game, "GLOBALLASTROUNDOVERUNDER"), Text(game, "GLOBALPUTTS")));
        // A bar's fill is the average per round as a share of 18 holes, so 3 birdies a round fill
        // one sixth.
        Assert.Equal(3f / 18f, Fill(game, "GLOBALBIRDIE"), 4);
        Assert.Equal(11f / 18f, Fill(game, "GLOBALPAR"), 4);
        Assert.Equal(8f / 3f / 18f, Fill(game, "GLOBALBOGIE"), 4);
        // Each slot is read as total/difference, which tells an empty slot "/" from a round at
        // level par "72/".
        string[] slots = Enumerable.Range(1, 10).Select(slot => $"{Text(game, $"Round{slot}Value")}/{Text(game, $"Round{slot}ValueO")}").ToArray();
        Assert.Equal(["/", "/", "/", "/", "/", "/", "/", "70/-2", "72/", "75/+3"], slots);
        // The chart draws the ten totals as a line, the missing rounds on its floor and the 75 highest.
        LineChart chart = game.Find("Chart")!.GetComponent<LineChart>()!;
        LineRenderer line = game.Find("Chart")!.GetComponent<LineRenderer>()!;
        Assert.Equal(("Rounds", 10), (chart.SeriesName, line.PointCount));
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0f, 70f, 72f, 75f], chart.Values);
        float[] heights = Enumerable.Range(0, 10).Select(i => line.GetPoint(i).Y).ToArray();
        Assert.True(heights[0] < heights[7] && heights[7] < heights[8] && heights[8] < heights[9], string.Join(", ", heights));

        // The reset's question: No keeps everything, Yes clears the figures but not the practice balls.
        mouse.Click("ButtonResetStatsOpen");
        mouse.Click("ButtonResetStatsNo");
        game.RunSeconds(0.3f);
        Assert.Equal("75", Text(game, "GLOBALLASTROUNDSCORE"));
        mouse.Click("ButtonResetStatsOpen");
        // The figures are out of the scene while the question is open; the pauses after No and Yes
        // let the page return before its panels are read.
        Assert.Null(game.Find("GlobalStats"));
        mouse.Click("ButtonResetStatsYes");
        game.RunSeconds(0.3f);
        Assert.Equal(("", "", "0.00"), (Text(game, "GLOBALLASTROUNDSCORE"), Text(game, "GLOBALLASTROUNDOVERUNDER"), Text(game, "GLOBALPUTTS")));
        Assert.Equal(0f, Fill(game, "GLOBALPAR"));
        Assert.All(Enumerable.Range(1, 10), slot => Assert.Equal("", Text(game, $"Round{slot}Value")));
        // The chart component fetched before the reset is read again, so the reset has to reach
        // that same instance.
        Assert.Equal(new float[10], chart.Values);
        Assert.Equal((0, 0, 7), (StoredKeys.GLOBALCourse1TotalRounds.Get(game.Prefs), StoredKeys.GLOBALCourse1Round(10).Get(game.Prefs), StoredKeys.PractiseBalls.Get(game.Prefs)));
        // The reset was saved: a new game on the folder reads it.
        using var log = new GameLog(null, echo: false);
        // The file is opened while the first game is still running, so the reset must already be
        // written by then and not only when the game closes.
        Assert.Equal(0, StoredKeys.GLOBALCourse1TotalRounds.Get(PreferenceStore.Open(game.Prefs.FilePath, log)));
        Assert.Equal(0, game.UnhandledErrors);
    }

    /// <summary>
    /// The caller owns the returned game and disposes it.
    /// </summary>
    private GameContext FromTheStart() => new ClubHouseFromTheStart(_folder).Game;

    /// <summary>
    /// Throws when the panel is missing, so an expected empty string can only come from a panel
    /// that is present.
    /// </summary>
    private static string Text(GameContext game, string panel) => game.Find(panel)?.GetComponent<TextPanel>()?.Text ?? throw new InvalidOperationException($"{panel} is not shown");

    private static float Fill(GameContext game, string bar) => game.Find(bar)!.GetComponent<ProgressBar>()!.Fill;
}
