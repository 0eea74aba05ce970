using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Round;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Xunit.Abstractions;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>
/// A round's first hole played by the autopilot in a window, drawn at a few instants: the ball in flight as the
/// view follows it, the mark where it first came down, the hole-out message and the score card; then the
/// last hole's card as the round-complete card with its way home. Each check draws the same frame again with
/// the thing looked for hidden, so "it shows" means the pixels where it stands differ from what lies behind it.
/// The pictures stay in the temp folder's golf-ball-view folder for a person to look at.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class BallViewScreenshotTests(ITestOutputHelper output)
{
    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_ball_is_seen_in_flight_its_landing_is_marked_and_the_hole_out_and_card_are_drawn()
    {
        var faults = new List<string>();
        using PictureWindow window = PictureWindow.Open("golf-ball-view");
        using var game = new GameContext(new GameOptions { DataFolder = window.DataFolder, Headless = false });
        GameScenes.RegisterAll(game);
        AutopilotGolfer.ChooseFullRound(game);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));

        var flight = new List<long>();
        BallHit? hub = null;
        long struckAt = -1, landedAt = -1;
        bool marked = false;
        int shots = 0;
        var golfer = new AutopilotGolfer(game, context =>
        {
            context.RunFrame(AutopilotGolfer.FrameSeconds);
            if (hub is null) return;
            // Three instants of the tee shot's flight: soon after the strike, high up and coming down.
            if (shots == 0 && hub.GolfBallMoving == 1 && struckAt < 0) struckAt = context.Clock.FrameCount;
            long since = context.Clock.FrameCount - struckAt;
            if (shots == 0 && struckAt >= 0 && since is 15 or 60 or 120 && hub.CarryOn == 0)
                CheckBallInFlight(window, context, hub, $"flight-{flight.Count + 1}", faults, flight);
            // The mark where the ball came down, a second later, as the view follows its roll.
            if (shots == 0 && hub.CarryOn == 1 && landedAt < 0) landedAt = context.Clock.FrameCount;
            if (shots == 0 && landedAt >= 0 && context.Clock.FrameCount - landedAt == 60)
            {
                GameObject mark = context.Find("FirstLandingMark") ?? throw new InvalidOperationException("no landing mark after the ball came down");
                Visible(window, context, "landing-mark", mark.Transform.Position, () => mark.SwitchOff(), () => mark.SwitchOn(), faults);
                marked = true;
            }
        });
        hub = golfer.Hub;
        golfer.ShotStopped += _ =>
        {
            if (shots++ == 0 && game.Find("FirstLandingMark") is null) faults.Add("the landing mark is gone once the ball has stopped");
        };
        golfer.Addressing += (_, stroke) =>
        {
            if (stroke == 2) Draw(window, game, "second-shot");
        };
        golfer.HoledOut += (_, strokes) =>
        {
            ScreenText message = game.Find("HoleOutText")!.GetComponent<ScreenText>()!;
            output.WriteLine($"hole 1 in {strokes}: \"{message.Text}\"");
            if (!message.Text.Contains($"{strokes} stroke", StringComparison.Ordinal)) faults.Add($"the hole-out message reads \"{message.Text}\" after {strokes} strokes");
            Drawn(window, game, "hole-out-message", message, faults);
            game.RunSeconds(1.5f, AutopilotGolfer.FrameSeconds);
            GameObject card = game.Find("ScoreCardPage") ?? throw new InvalidOperationException("the score card is not shown during the hole change");
            Drawn(window, game, "hole-out-card", card.GetComponent<ScreenPanel>()!, faults);
        };
        golfer.PlayRound(lastHole: 1);
        Assert.Equal(3, flight.Count);
        Assert.True(marked, "the tee shot never came down");

        // The rest of the round goes on the card straight from the cups; after the last hole the card stays up
        // as the round-complete card and its way home is in view.
        var round = game.AllObjects().First(o => o.Name == "SkipHoleScript").GetComponent<GolfClapSound>()!;
        for (int hole = 2; hole <= HoleTable.HoleCount; hole++)
        {
            golfer.WaitUntilReady();
            hub.ShotNumber = HoleTable.Par(hole) + hole % 3 - 1;
            hub.GolfHoles[hole]!.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!.TriggerBallInHole();
            for (int frame = 0; frame < 900 && hub.GlobalBallInHole == 1; frame++) game.RunFrame(AutopilotGolfer.FrameSeconds);
        }
        game.RunSeconds(3f, AutopilotGolfer.FrameSeconds);
        Assert.Equal(19, hub.GlobalCurrentHole);
        GameObject endCard = game.Find("ScoreCardPage") ?? throw new InvalidOperationException("no round-complete card");
        Assert.Equal("Round complete", game.Find("ScoreCardTitle")!.GetComponent<ScreenText>()!.Text);
        string summary = game.Find("ScoreCardSummary")!.GetComponent<ScreenText>()!.Text;
        Assert.Contains(round.ReadCard().Total(1).ToString(System.Globalization.CultureInfo.InvariantCulture), summary, StringComparison.Ordinal);
        Drawn(window, game, "round-complete", endCard.GetComponent<ScreenPanel>()!, faults);
        GameObject yes = game.Find("ButtonYes18") ?? throw new InvalidOperationException("no way home on the round-complete card");
        Visible(window, game, "round-complete-yes", yes.Transform.Position, () => yes.SwitchOff(), () => yes.SwitchOn(), faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void On_a_single_hole_the_hole_out_message_says_the_hole_starts_again_and_shows_the_way_back()
    {
        var faults = new List<string>();
        using PictureWindow window = PictureWindow.Open("golf-ball-view");
        using var game = new GameContext(new GameOptions { DataFolder = window.DataFolder, Headless = false });
        GameScenes.RegisterAll(game);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 3);
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
        Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
        var golfer = new AutopilotGolfer(game);
        golfer.WaitUntilReady();
        golfer.Hub.ShotNumber = 2;
        golfer.Hub.GolfHoles[3]!.Transform.FindDeep("RealHole")!.GameObject.GetComponent<GolfClapSound>()!.TriggerBallInHole();
        game.RunSeconds(0.5f, AutopilotGolfer.FrameSeconds);
        ScreenText message = game.Find("HoleOutText")!.GetComponent<ScreenText>()!;
        Assert.Equal("Birdie: 2 strokes\n" + Hud.HoleOutMessage.PlayedAgain, message.Text);
        Drawn(window, game, "single-hole-message", message, faults);

        // The controls help lists the keys of the view and the card.
        game.Headset.HelpShown = true;
        game.RunFrame(AutopilotGolfer.FrameSeconds);
        string help = game.AllObjects().First(o => o.Name == "ControlsHelp").GetComponent<ScreenText>()!.Text;
        Assert.Contains("T: in flight, the view flies after the ball or stays at the tee", help, StringComparison.Ordinal);
        Assert.Contains("C: show or hide the score card", help, StringComparison.Ordinal);
        Draw(window, game, "controls-help");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void The_ball_in_flight_draws_its_trail_in_the_flying_view_the_view_kept_at_the_tee_and_the_map()
    {
        var faults = new List<string>();
        using PictureWindow window = PictureWindow.Open("golf-ball-view");
        foreach ((string view, Action<GameContext> choose) in new (string, Action<GameContext>)[]
        {
            ("flying", _ => { }),
            ("tee", game => StoredKeys.DesktopViewStaysAtTee.Set(game.Prefs, 1)),
            ("map", game => StoredKeys.CourseView.Set(game.Prefs, Golf.Game.Scenes.Courses.CourseSceneBuilder.MapView)),
        })
        {
            string folder = Directory.CreateTempSubdirectory("golf-ball-view-").FullName;
            try
            {
                using var game = new GameContext(new GameOptions { DataFolder = folder, Headless = false });
                GameScenes.RegisterAll(game);
                AutopilotGolfer.ChooseFullRound(game);
                choose(game);
                Assert.Null(game.Scenes.LoadNow(GameScenes.RidoRivad));
                BallHit? hub = null;
                long struckAt = -1;
                int checks = 0;
                var golfer = new AutopilotGolfer(game, context =>
                {
                    context.RunFrame(AutopilotGolfer.FrameSeconds);
                    if (hub is null || checks == 2) return;
                    if (hub.GolfBallMoving == 1 && struckAt < 0) struckAt = context.Clock.FrameCount;
                    if (struckAt >= 0 && context.Clock.FrameCount - struckAt is 30 or 75)
                        CheckTrail(window, context, hub, $"trail-{view}-{++checks}", faults);
                });
                hub = golfer.Hub;
                golfer.PlayToTheGreen();
                if (checks < 2) faults.Add($"{view}: the tee shot was checked {checks} times in flight");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The trail behind the ball, a second's flight back, differs from what lies behind it.
    private static void CheckTrail(PictureWindow window, GameContext game, BallHit hub, string name, List<string> faults)
    {
        TrailRenderer trail = hub.GolfBall!.GetComponent<TrailRenderer>()!;
        if (!trail.Enabled || trail.PointCount < 2)
        {
            faults.Add($"{name}: the trail is off or empty ({trail.PointCount} points)");
            return;
        }
        Camera camera = RenderWorld.Of(game).MainCamera!;
        Vector3 ball = RenderWorld.Of(game).DrawnLocalToWorld(hub.GolfBall.Transform).Translation;
        // A point of the trail well clear of the ball's own pixels, and in the view.
        Vector3? behind = null;
        for (int i = 0; i < trail.PointCount && behind is null; i++)
        {
            Vector3 point = trail.GetPoint(i).Position;
            Vector2 pixel = camera.WorldToScreenPoint(point, new Vector2(1280, 720)).Pixel;
            Vector2 ballPixel = camera.WorldToScreenPoint(ball, new Vector2(1280, 720)).Pixel;
            if (Vector2.Distance(pixel, ballPixel) > 12f && pixel.X is > 2 and < 1278 && pixel.Y is > 2 and < 718) behind = point;
        }
        if (behind is not { } at)
        {
            faults.Add($"{name}: no point of the {trail.PointCount}-point trail lies in the view apart from the ball");
            return;
        }
        // Hidden by its colours: switching a trail off and on starts it afresh.
        (Colour start, Colour end) = (trail.StartColour, trail.EndColour);
        Visible(window, game, name, at, () => trail.StartColour = trail.EndColour = Colour.Clear, () => (trail.StartColour, trail.EndColour) = (start, end), faults);
    }

    private static void CheckBallInFlight(PictureWindow window, GameContext game, BallHit hub, string name, List<string> faults, List<long> seen)
    {
        GameObject ball = hub.GolfBall!;
        var mesh = ball.GetComponent<MeshRenderer>()!;
        seen.Add(game.Clock.FrameCount);
        if (!game.Headset.View.Chasing) faults.Add($"{name}: the view does not follow the ball");
        // The ball itself, where it is drawn between physics steps; its trail stays.
        Vector3 drawn = RenderWorld.Of(game).DrawnLocalToWorld(ball.Transform).Translation;
        Visible(window, game, name, drawn, () => mesh.Enabled = false, () => mesh.Enabled = true, faults);
    }

    // Draws the frame, then again with the thing hidden, and compares the pixels where it is projected.
    private static void Visible(PictureWindow window, GameContext game, string name, Vector3 where, Action hide, Action show, List<string> faults)
    {
        Picture with = Draw(window, game, name), without;
        hide();
        try
        {
            without = Draw(window, game, name + "-hidden");
        }
        finally
        {
            show();
        }
        Vector2 pixel = RenderWorld.Of(game).MainCamera!.WorldToScreenPoint(where, new Vector2(with.Width, with.Height)).Pixel;
        int most = 0;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                int x = (int)MathF.Round(pixel.X) + dx, y = (int)MathF.Round(pixel.Y) + dy;
                if (x < 0 || y < 0 || x >= with.Width || y >= with.Height) continue;
                most = Math.Max(most, Distance(with.At(x, y), without.At(x, y)));
            }
        if (most < 60) faults.Add($"{name}: at {pixel} the picture differs from what lies behind by at most {most}");
    }

    // A text or panel over the view is drawn when hiding it changes the picture.
    private static void Drawn(PictureWindow window, GameContext game, string name, Visual visual, List<string> faults)
    {
        Picture with = Draw(window, game, name);
        visual.Enabled = false;
        Picture without = Draw(window, game, name + "-hidden");
        visual.Enabled = true;
        int changed = 0;
        for (int y = 0; y < with.Height; y += 2)
            for (int x = 0; x < with.Width; x += 2)
                if (Distance(with.At(x, y), without.At(x, y)) > 60) changed++;
        if (changed < 200) faults.Add($"{name}: only {changed} pixels change when it is hidden");
    }

    private static Picture Draw(PictureWindow window, GameContext game, string name)
    {
        return Picture.Read(window.Draw(game, name));
    }

    private static int Distance(Pixel a, Pixel b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
