using System.Globalization;
using System.Text.RegularExpressions;
using Golf.Autopilot;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.Platform.Ui;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A whole round of each course as a new player has it: from a fresh data folder through the hand choice and
/// the clubhouse's course menu, clicked with the mouse, to the course, all eighteen holes played through the
/// desktop controls alone, the round-complete card and back to the clubhouse.
/// </summary>
public sealed class AutopilotRoundTests(ITestOutputHelper output) : IDisposable
{

    private readonly string _data = Path.Combine(Path.GetTempPath(), "golf-round-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [Trait("Category", "slow")]
    [InlineData("ButtonCourse1", GameScenes.RidoRivad, 1, 0, 0, "DADARCL_P_BEST_ROUND")]
    [InlineData("ButtonCourse5", GameScenes.OC, 12, 0, 0, "DADAROC_P_BEST_ROUND")]
    [InlineData("ButtonCourse6", GameScenes.OCM, 12, 1, 0, "DADAROCM_P_BEST_ROUND")]
    [InlineData("ButtonCourse15", GameScenes.IL, 15, 0, 0, "DADARIL_P_BEST_ROUND")]
    [InlineData("ButtonCourse16", GameScenes.ILM, 15, 0, 1, "DADARILM_P_BEST_ROUND")]
    public void A_new_player_chooses_a_hand_starts_a_course_from_the_clubhouse_menu_plays_it_in_under_100_strokes_and_returns(
        string button, string scene, int code, int ocm, int ilm, string board)
    {
        using var game = new GameContext(new GameOptions { DataFolder = _data });
        GameScenes.RegisterAll(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.StartScene));
        var mouse = new ScriptedMouse(game);

        // The first start asks for the club hand; the right one is lit, so Ready takes it.
        game.RunSeconds(0.3f);
        mouse.Click("ButtonReady");
        game.RunSeconds(1.5f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        Assert.Equal(1, StoredKeys.VrController.Get(game.Prefs));
        game.RunSeconds(1f);
        // The desktop shows both controllers, so the clubhouse asks again with the stored hand lit.
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        // The question fades away before the desk's boards take the pointer.
        game.RunSeconds(2.5f);

        // The desk's course menu: the course, the pro level and a leaderboard round, with the mouse.
        mouse.Click(button);
        mouse.Click("ButtonSkillPRO");
        mouse.Click("ButtonModeLeaderboard");
        Assert.Equal((code, 1, ocm, ilm, 1, 1, 0), (StoredKeys.GolfCourseChosen.Get(game.Prefs), StoredKeys.PlayNormal.Get(game.Prefs), StoredKeys.OCM.Get(game.Prefs),
            StoredKeys.ILM.Get(game.Prefs), StoredKeys.LeaderBoard.Get(game.Prefs), StoredKeys.ClubDifficulty.Get(game.Prefs), StoredKeys.LoadLastGame.Get(game.Prefs)));
        game.RunSeconds(2.5f);
        Assert.Equal(scene, game.Scenes.Active.Name);
        // The first tee asks who plays: one player.
        mouse.Click("Player1Button");

        var golfer = new AutopilotGolfer(game);
        var unheard = new List<string>();
        var unshown = new List<string>();
        int bunkerShots = 0;
        long swungAfter = game.Clock.FrameCount;
        golfer.ShotStopped += shot =>
        {
            // The strike: the swing sound of the club, or the putter's tap; from a bunker the sand spray instead.
            bool heard = AudioSystem.Of(game).Heard.Any(sound => sound.Frame > swungAfter && StrikeSources.Contains(sound.Source));
            swungAfter = game.Clock.FrameCount;
            if (shot.FromBunker) bunkerShots++;
            else if (!heard) unheard.Add($"hole {shot.Hole} stroke {shot.Stroke}");
            // The stroke count and the shot's length stay on screen once the ball has stopped; a holed ball's
            // count has gone on to the card, which the round clears the hub's count for.
            string? strokes = Shown(game, "ShotValue"), length = Shown(game, "TextMeters");
            string counted = golfer.Hub.GlobalBallInHole == 1 || golfer.Hub.ShotNumber == 0
                ? StoredKeys.HoleScore(shot.Hole, 1).Get(game.Prefs)
                : golfer.Hub.ShotNumber.ToString(CultureInfo.InvariantCulture);
            // A ball played again from where it lay (through the ground) has no length to show.
            if (strokes != counted || (shot.Went > 0.5f && !ShowsALength(length)))
                unshown.Add($"hole {shot.Hole} stroke {shot.Stroke}: strokes '{strokes}' (counted {counted}), shot '{length}' after {shot.Went:F1} m");
        };
        IReadOnlyList<HoleScore> card = golfer.PlayRound();

        output.WriteLine(scene);
        foreach (HoleScore hole in card) output.WriteLine($"hole {hole.Hole} (par {hole.Par}): {hole.Strokes}");
        int total = card.Sum(hole => hole.Strokes);
        output.WriteLine($"total {total} (par {card.Sum(hole => hole.Par)}) in {golfer.Frames} frames");
        foreach (string shot in golfer.Shots) output.WriteLine(shot);
        Assert.Equal(Enumerable.Range(1, 18), card.Select(hole => hole.Hole));
        Assert.All(card, hole => Assert.InRange(hole.Strokes, 1, AutopilotGolfer.StrokeLimit));
        Assert.True(total < 100, $"the round took {total} strokes");
        Assert.Equal(19, golfer.Hub.GlobalCurrentHole);
        Assert.True(game.Find("GolfHoleEND") is { IsShown: true }, "the round-complete area is not shown after hole 18");

        // The card, the stored keys and the hub agree on every hole and the totals.
        foreach (HoleScore hole in card)
        {
            string strokes = hole.Strokes.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(strokes, StoredKeys.HoleScore(hole.Hole, 1).Get(game.Prefs));
            Assert.Equal(hole.Strokes, golfer.Hub.P1Score[hole.Hole]);
        }
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), StoredKeys.RoundTotal(1).Get(game.Prefs));
        Assert.Equal(card.Take(9).Sum(hole => hole.Strokes).ToString(CultureInfo.InvariantCulture), StoredKeys.FrontNineTotal(1).Get(game.Prefs));
        Assert.Equal(total, golfer.Hub.TotalP1Score);

        // The leaderboard round was posted to the data folder's boards.
        LeaderboardEntry? best = null;
        bool read = false;
        game.Leaderboards.ReadTop(board, 10, answer => (best, read) = (answer.Value?.SingleOrDefault(), true));
        // The boards' file answers from a thread of its own: frames run until its answer has come.
        for (int frame = 0; !read && frame < 100; frame++)
        {
            game.WaitForServiceAnswer(TimeSpan.FromSeconds(1));
            game.RunFrame(AutopilotGolfer.FrameSeconds);
        }
        game.RunSeconds(0.5f);
        Assert.Equal(total, best?.Score ?? -1);

        // The round's statistics page is up with the round, and recorded it once, however often it is shown.
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Panel(game, "STATSPlayerB"));
        Assert.Equal(("Leaderboard", "PRO", "1"), (Panel(game, "STATSGameModeA"), Panel(game, "STATSGameModeB"), Panel(game, "STATSPlayerA")));
        GameObject page = game.Find("StatsMenu")!;
        page.SwitchOff();
        page.SwitchOn();
        Assert.Equal((1, total), (StoredKeys.GLOBALCourse1TotalRounds.Get(game.Prefs), StoredKeys.GLOBALCourse1Round(10).Get(game.Prefs)));

        // The round-complete card's Yes takes the player back to the clubhouse.
        for (int frame = 0; frame < 600 && game.Find("ButtonYes18") is null; frame++) game.RunFrame(AutopilotGolfer.FrameSeconds);
        new PointerDriver(game).Click("ButtonYes18");
        game.RunSeconds(4f);
        Assert.Equal(GameScenes.ClubHouse, game.Scenes.Active.Name);
        // The clubhouse's statistics show the round as the last one.
        game.RunSeconds(1f);
        var pointer = new PointerDriver(game);
        if (game.Find("ButtonReady") is not null) pointer.Click("ButtonReady");
        game.RunSeconds(2.5f);
        pointer.Click("ButtonMainStats");
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Panel(game, "GLOBALLASTROUNDSCORE"));
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Panel(game, "Round10Value"));
        Assert.Equal(0, game.UnhandledErrors);
        Assert.Equal(0, game.Log.ErrorCount);
        // A normal round warns of nothing: the club bag's buttons pressed with the hand menu put away included.
        Assert.DoesNotContain(game.Log.Recent, line => line.Contains("[warn]", StringComparison.Ordinal));
        output.WriteLine($"{bunkerShots} shots from bunkers");
        Assert.True(unheard.Count == 0, "no strike was heard for " + string.Join(", ", unheard));
        Assert.True(unshown.Count == 0, "the shot's texts were not on screen after " + string.Join("; ", unshown));
    }

    [Fact]
    [Trait("Category", "slow")]
    public void The_mirrored_course_is_played_through_all_eighteen_holes()
    {
        using var course = new CourseFromTheStart(hole: 1, (StoredKeys.PlayNormal, 2), (StoredKeys.PlayAllHoles, 1), (StoredKeys.PlayHole, 0), (StoredKeys.NumberOfPlayers, 1));
        Assert.True(course.Game.Find("ReverseParent")!.Transform.WorldScale.Z < 0f, "the course is not mirrored");

        IReadOnlyList<HoleScore> card = course.Golfer.PlayRound();

        foreach (HoleScore hole in card) output.WriteLine($"hole {hole.Hole} (par {hole.Par}): {hole.Strokes}");
        foreach (string shot in course.Golfer.Shots) output.WriteLine(shot);
        Assert.Equal(Enumerable.Range(1, 18), card.Select(hole => hole.Hole));
        Assert.All(card, hole => Assert.InRange(hole.Strokes, 1, AutopilotGolfer.StrokeLimit));
        Assert.True(card.Sum(hole => hole.Strokes) < 100, $"the round took {card.Sum(hole => hole.Strokes)} strokes");
        Assert.Equal(19, course.Hub.GlobalCurrentHole);
        Assert.Equal(0, course.Game.UnhandledErrors);
    }

    private static readonly string[] StrikeSources = { "BigSwingSoundDriver", "BigSwingSoundIronLong", "BigSwingSoundIronShort", "PutterHitSound" };

    // The text of a shown overlay of the view, or null.
    private static string? Shown(GameContext game, string name) => game.Find(name)?.GetComponent<ScreenText>() is { IsActive: true } text ? text.Text : null;

    private static string? Panel(GameContext game, string name) => game.Find(name)?.GetComponent<TextPanel>()?.Text;

    // A length of more than nothing, as the shot's text writes it ("206.4yd", "3ft 3in", "12.0m").
    private static bool ShowsALength(string? text) =>
        text is not null && Regex.Match(text, @"^\d+(\.\d+)?") is { Success: true } number && (double.Parse(number.Value, CultureInfo.InvariantCulture) > 0 || text.Contains("in", StringComparison.Ordinal));
}
