/*
 * Runs one speed-golf round from the clubhouse menu to the last hole and checks which leaderboards
 * are written. The mouse opens the race, the clock is then either left running or run down, and
 * each hole is finished by triggering the ball-in-hole handler instead of playing strokes.
 * ScriptedLeaderboards records the calls, which are compared at the end with the boards given by
 * the theory's data.
 */
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// Speed golf from the clubhouse's course page, clicked with the mouse at the input backend: the race on OC starts
/// the clock at 25 minutes, and a round finished after it has reached 0 is not posted to the speed-golf board,
/// while one finished in time is.
/// </summary>
public sealed class SpeedGolfTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and no stored choice
    /// carries over from the other.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("golf-speed-").FullName;

    /// <summary>
    /// Runs after the test method has returned and its game has been disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [Trait("Category", "slow")]
    [InlineData(false, new[] { BoardOC, BoardOCW, BoardNames.SpeedGolf })]
    [InlineData(true, new[] { BoardOC, BoardOCW })]
    public void A_speed_golf_round_posts_to_the_speed_golf_board_only_while_its_clock_runs(bool timeRunsOut, string[] posted)
    {
        var boards = new ScriptedLeaderboards();
        using var game = new GameContext(new GameOptions { Headless = true, DataFolder = _data, InputBackend = new ScriptedInput(), LeaderboardBackend = boards });
        GameScenes.RegisterAll(game);
        CatalogueKeys.Write(game.Prefs, "VrController=1");
        Assert.Null(game.Scenes.LoadNow(GameScenes.ClubHouse));
        var mouse = new ScriptedMouse(game);
        game.RunSeconds(1f);
        mouse.Click("ButtonReady");
        game.RunSeconds(2.5f);

        mouse.Click("ButtonSpeedGolf");
        Assert.True(game.Find("SpeedGolfMenu") is not null && game.Find("CourseMenu") is null, "the speed-golf page is not open");
        mouse.Click("ButtonStartSpeedGolf");
        Assert.True(game.Find("SpeedGolfLoading") is not null, "the start shows no loading notice");
        game.RunSeconds(2.5f);
        Assert.Equal(GameScenes.OC, game.Scenes.Active.Name);
        game.RunSeconds(1f);

        BallHit hub = game.FindComponent<BallHit>()!;
        var clock = game.FindComponent<Golf.Game.Round.Timer>()!;
        Assert.Equal((1, 1, 1, 50), (hub.SpeedGolf, StoredKeys.LeaderBoard.Get(game.Prefs), StoredKeys.ClubDifficulty.Get(game.Prefs), StoredKeys.GolfCourseChosen.Get(game.Prefs)));
        Assert.True(game.Find("TimerObject") is not null, "the clock is not shown");
        // About a second has been played since the course loaded, which takes the clock from 25:00
        // to 24:59.
        Assert.Equal("24:59", BallHit.ReadText(game.Find("timeText")));
        // Played on OC, the race's headings give OC's lengths.
        Assert.Equal(BallHit.HoleHeading(1, CourseColumn.OC, TeeSet.Normal, 0), BallHit.ReadText(game.Find("TextHoleNumber")));

        // 25 minutes are 1500 s, or 4500 frames of a third of a second. The limit of 4600 leaves
        // 100 to spare and ends the loop if the clock does not stop.
        if (timeRunsOut)
        {
            // The clock's 25 minutes pass at the longest frames the game takes.
            for (int frame = 0; frame < 4600 && clock.timerIsRunning; frame++) game.RunFrame(1f / 3f);
            // Running out also clears the hub's SpeedGolf flag, and the round goes on without it.
            Assert.Equal(("00:00", 0, false), (BallHit.ReadText(game.Find("timeText")), hub.SpeedGolf, clock.timerIsRunning));
        }

        for (int hole = 1; hole <= 18; hole++)
        {
            Assert.Equal(hole, hub.GlobalCurrentHole);
            // Par on each hole makes the round's total 72, the score expected on each posted
            // board.
            hub.ShotNumber = HoleTable.Par(hole);
            hub.ClubUsed = 13;
            hub.GolfHoles[hole]!.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!.TriggerBallInHole();
            // Waits for the hub to leave the finished hole, for at most 12 s. If it does not, the
            // hole number checked at the top of the next turn, or the 19 after the loop, fails the
            // test.
            for (float t = 0f; t < 12f && hub.GlobalBallInHole == 1; t += Frame) game.RunFrame(Frame);
        }

        Assert.Equal(19, hub.GlobalCurrentHole);
        // The sequences are compared item by item, so the order of the writes counts as well as
        // the boards and scores.
        Assert.Equal(posted.Select(board => (board, 72L)), boards.Calls.Where(c => c.Kind == LeaderboardCallKind.Write).Select(c => (c.Board, c.Score)));
        Assert.Equal((0, 0), (game.UnhandledErrors, game.Log.ErrorCount));
    }

    /// <summary>
    /// These must be constants because the InlineData attributes above use them.
    /// </summary>
    private const string BoardOC = "DADAROC_P_BEST_ROUND", BoardOCW = "DADAROCW_P_BEST_ROUND";
}
