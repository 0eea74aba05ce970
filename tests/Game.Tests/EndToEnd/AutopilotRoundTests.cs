using Golf.Autopilot;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>A whole round of the first course played through the desktop controls alone, from the first tee to the round-complete area.</summary>
public sealed class AutopilotRoundTests(ITestOutputHelper output)
{
    [Fact]
    public void The_autopilot_holes_out_on_all_eighteen_holes_of_RidoRivad_in_under_100_strokes_without_an_error()
    {
        using var game = new GameContext(new GameOptions());
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunFrame(AutopilotGolfer.FrameSeconds);
        var golfer = new AutopilotGolfer(game);

        IReadOnlyList<HoleScore> card = golfer.PlayRound();

        foreach (HoleScore hole in card) output.WriteLine($"hole {hole.Hole} (par {hole.Par}): {hole.Strokes}");
        int total = card.Sum(hole => hole.Strokes);
        output.WriteLine($"total {total} (par {card.Sum(hole => hole.Par)}) in {golfer.Frames} frames");
        foreach (string shot in golfer.Shots) output.WriteLine(shot);
        Assert.Equal(Enumerable.Range(1, 18), card.Select(hole => hole.Hole));
        Assert.All(card, hole => Assert.InRange(hole.Strokes, 1, AutopilotGolfer.StrokeLimit));
        Assert.True(total < 100, $"the round took {total} strokes");
        Assert.Equal(19, golfer.Hub.GlobalCurrentHole);
        Assert.True(game.Find("GolfHoleEND") is { IsShown: true }, "the round-complete area is not shown after hole 18");
        Assert.Equal(0, game.UnhandledErrors);
        Assert.Equal(0, game.Log.ErrorCount);
    }
}
