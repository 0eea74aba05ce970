using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>
/// The round page shown at the end of an 18-hole round: score, over or under par, putts per hole, water, bunker
/// and practice balls, and bars for birdies, pars, bogeys and chip-ins. Each showing copies the shot engine's
/// counters afresh and shows player 1; the first showing of a round also records player 1's round into the
/// lifetime statistics and saves them, so showing the page again never counts the round twice. A round on the
/// moon's nine targets is shown but not recorded.
/// </summary>
public sealed class GetStats18Script : Behaviour
{
    /// <summary>The object carrying the shot engine.</summary>
    public GameObject? HitPlane;

    /// <summary>The bars (mesh progress bars) of pars, birdies, bogeys and chip-ins, each the count ÷ 18.</summary>
    public GameObject? PowerBarPAR, PowerBarBirdie, PowerBarBogie, PowerBarChipIn;

    /// <summary>The page's texts.</summary>
    public GameObject? GameMode, GameModeTees, STATSScoreValue, STATSWaterValue, STATSBunkerValue, STATSAVGPuttValue, STATSOverUnderPARValue, STATSPlayerValue, STATSPractiseBalls;

    /// <summary>The next-player button, shown in a round of two players.</summary>
    public GameObject? OtherPlayerButton;

    private RoundCounters _player1, _player2;
    private bool _recorded;

    protected override void OnEnabled()
    {
        if (HitPlane?.GetComponent<BallHit>() is not { } hub) return;
        _player1 = new RoundCounters(hub.TotalP1Score, hub.STATSP1TotalPutts, hub.STATSP1TotalBirdie, hub.STATSP1TotalBogie, hub.STATSP1TotalChipIn,
            hub.STATSP1TotalPAR, hub.STATSP1TotalWater, hub.STATSP1TotalBunker, hub.PractiseBallCount);
        _player2 = new RoundCounters(hub.TotalP2Score, hub.STATSP2TotalPutts, hub.STATSP2TotalBirdie, hub.STATSP2TotalBogie, hub.STATSP2TotalChipIn,
            hub.STATSP2TotalPAR, hub.STATSP2TotalWater, hub.STATSP2TotalBunker, hub.PractiseBallCountP2);
        if (hub.GlobalNumberOfPlayers == 2) OtherPlayerButton?.SwitchOn();
        BallHit.ShowText(GameMode, hub.LeaderboardsOn == 1 ? "Leaderboard" : "Practice");
        BallHit.ShowText(GameModeTees, StoredKeys.BeginnerTees.Get(Context.Prefs) == 1 ? "AM" : StoredKeys.SEMIPRO.Get(Context.Prefs) == 1 ? "SEMI-PRO" : "PRO");
        ShowP1();
        // The moon's nine targets are no 18-hole round: the page shows them but the lifetime figures leave them out.
        if (_recorded || hub.VodoZevirOn != 0) return;
        _recorded = true;
        StoredKeys.PractiseBalls.Set(Context.Prefs, _player1.PractiseBalls);
        StoredKeys.PractiseBallsP2.Set(Context.Prefs, _player2.PractiseBalls);
        LifetimeStatistics.Record(Context.Prefs, _player1);
        Context.Prefs.Save();
    }

    /// <summary>Fills the page with player 1's round, without touching the store.</summary>
    public void ShowP1() => Fill(_player1, 1);

    /// <summary>Fills the page with player 2's round, without touching the store.</summary>
    public void ShowP2() => Fill(_player2, 2);

    private void Fill(RoundCounters round, int player)
    {
        BallHit.ShowText(STATSScoreValue, LifetimeStatistics.Number(round.Total));
        BallHit.ShowText(STATSWaterValue, LifetimeStatistics.Number(round.Water));
        BallHit.ShowText(STATSBunkerValue, LifetimeStatistics.Number(round.Bunker));
        BallHit.ShowText(STATSPractiseBalls, LifetimeStatistics.Number(round.PractiseBalls));
        BallHit.ShowText(STATSAVGPuttValue, LifetimeStatistics.TwoDecimals((float)round.Putts / LifetimeStatistics.Holes));
        BallHit.ShowText(STATSPlayerValue, LifetimeStatistics.Number(player));
        BallHit.ShowText(STATSOverUnderPARValue, LifetimeStatistics.Signed(round.Total - LifetimeStatistics.RoundPar));
        Bar(PowerBarBirdie, round.Birdie);
        Bar(PowerBarPAR, round.Par);
        Bar(PowerBarBogie, round.Bogie);
        Bar(PowerBarChipIn, round.ChipIn);
    }

    private static void Bar(GameObject? bar, int count) => StatsBar.Set(bar, (float)count / LifetimeStatistics.Holes);
}
