using System.Diagnostics;
using System.Globalization;
using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Menus;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Physics;

namespace Golf.RoundBenchmark;

/// <summary>
/// Plays whole rounds of RidoRivad with the autopilot and prints the card and the figures: the course's load as
/// the process's first (cold) and again (warm); two headless rounds, the first as a player's first round and the
/// second once the runtime has warmed up, with the frame cost of the game's logic and physics per hole and the
/// frame that sets each hole up as a row of its own; then the round in a window at 1280×720 (under a virtual X
/// server that is software drawing), with frames drawn at each tee timed per hole, the drawn frame that first
/// shows each hole, and the peak memory of that round, which plays in a process of its own.
/// With --pictures DIR it instead plays the round in the window and writes a picture at each tee, after
/// each shot and at each hole-out, and of the round-complete card; with --strokes also one at every stroke's address
/// and one of each hole's first ball in flight, --mirrored plays the mirrored course, --hole N plays hole N alone and --last-hole N stops after
/// hole N. With --hand-menu-closed every round is played with the hand menu closed from the first tee. Run by
/// hand: dotnet run -c Release --project tests/RoundBenchmark -- [--drawn-frames N] [--hand-menu-closed]
/// [--pictures DIR [--draw-every N] [--strokes] [--mirrored] [--hole N | --last-hole N]].
/// </summary>
public static class Program
{
    private const string Course = "RidoRivad";
    private const int Width = 1280, Height = 720;
    private const string WindowRoundFlag = "--window-round";
    private const string MenuClosedFlag = "--hand-menu-closed";

    // A fresh data folder for this run, so that preferences left by earlier play change nothing.
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), $"golf-round-benchmark-{Environment.ProcessId}");

    /// <summary>Prints the table (or writes the pictures); exit code 1 when the round or the window fails.</summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        finally
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
    }

    private static int Run(string[] args)
    {
        if (Argument(args, "--pictures") is string folder)
            return Pictures(folder, int.Parse(Argument(args, "--draw-every") ?? "6", CultureInfo.InvariantCulture), args.Contains("--strokes"), args.Contains("--mirrored"),
                int.Parse(Argument(args, "--last-hole") ?? "18", CultureInfo.InvariantCulture), Argument(args, "--hole") is string one ? int.Parse(one, CultureInfo.InvariantCulture) : null);
        int drawnFrames = int.Parse(Argument(args, "--drawn-frames") ?? "120", CultureInfo.InvariantCulture);

        bool menuClosed = args.Contains(MenuClosedFlag);
        if (args.Contains(WindowRoundFlag)) return WindowRound(drawnFrames, menuClosed);

        RoundRun first = PlayHeadless(menuClosed);
        RoundRun second = PlayHeadless(menuClosed);
        // The window's round runs in a process of its own, so that its peak memory is the game's in a window alone.
        WindowRun? window = WindowRun.InChild(menuClosed ? new[] { WindowRoundFlag, MenuClosedFlag } : new[] { WindowRoundFlag }, drawnFrames, out string? windowFailure);

        foreach (HoleScore hole in second.Card) Console.WriteLine(FormattableString.Invariant($"hole {hole.Hole,2} par {hole.Par}: {hole.Strokes}"));
        Console.WriteLine(FormattableString.Invariant($"total {second.Card.Sum(h => h.Strokes)} (par {second.Card.Sum(h => h.Par)}), {second.Frames} frames, {second.Errors} errors"));
        Console.WriteLine();
        Console.WriteLine("Per hole, the second headless round and the window's round (drawn frames timed at each tee, game work and drawing together):");
        Console.WriteLine();
        Console.WriteLine("| hole | frames | logic and physics median / 99th percentile | hole set-up frame | simulation speed | drawn frame median / 99th percentile | triangles drawn at the tee | first drawn frame of the hole |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (HoleFrames hole in second.Holes)
        {
            string drawn = window?.Drawn.GetValueOrDefault(hole.Hole) is { Count: > 0 } times ? $"{Percentile(times, 0.5):F1} ms / {Percentile(times, 0.99):F1} ms" : "-";
            string shown = window?.FirstDrawn.TryGetValue(hole.Hole, out double ms) == true ? $"{ms:F1} ms" : "-";
            string triangles = window?.Triangles.TryGetValue(hole.Hole, out int count) == true ? $"{count:N0}" : "-";
            Console.WriteLine(FormattableString.Invariant(
                $"| {(hole.Hole > 18 ? "round end" : hole.Hole)} | {hole.Times.Count} | {Percentile(hole.Times, 0.5):F3} ms / {Percentile(hole.Times, 0.99):F3} ms | {hole.SetUpMs:F1} ms | {hole.Simulated / (hole.Times.Sum() / 1000.0):F0}× | {drawn} | {triangles} | {shown} |"));
        }

        Console.WriteLine();
        Console.WriteLine("| measure | value | goal |");
        Console.WriteLine("|---|---|---|");
        Row($"{Course} scene load, cold (the process's first)", $"{first.LoadMs:F0} ms", "at most 0.5 s");
        Row($"{Course} scene load, warm (the second)", $"{second.LoadMs:F0} ms", "reported");
        Row("managed memory in use after the load", $"{second.HeapAfterLoad / (1024.0 * 1024.0):F0} MB", "reported");
        foreach ((string name, RoundRun run) in new[] { ("first round", first), ("second round", second) })
        {
            Row($"headless simulation speed, {name}, the game's frames", $"{run.Simulated / run.FrameSeconds:F0}× real time ({run.Simulated:F0} s of play in {run.FrameSeconds:F1} s)", name == "second round" ? "at least 300×" : "reported");
            Row($"headless simulation speed, {name}, with the autopilot's planning", $"{run.Simulated / run.RoundSeconds:F0}× real time", "reported");
            Row($"the collector's pauses in the {name}", $"{run.Collector.PausedMs:F0} ms in all, {run.Collector.Full} full collections", "reported");
        }
        List<double> all = second.Holes.SelectMany(h => h.Times).OrderBy(t => t).ToList();
        Row("logic and physics per frame, median", $"{Percentile(all, 0.5):F3} ms", "at most 1 ms");
        Row("logic and physics per frame, 99th percentile", $"{Percentile(all, 0.99):F3} ms", "at most 3 ms");
        HoleFrames slowestSetUp = second.Holes.Where(h => h.Hole <= 18).MaxBy(h => h.SetUpMs)!;
        Row("hole set-up frame, slowest of the eighteen (headless)", $"{slowestSetUp.SetUpMs:F1} ms (hole {slowestSetUp.Hole})", "at most 16 ms");
        List<double> setUps = second.Holes.Where(h => h.Hole <= 18).Select(h => h.SetUpMs).Order().ToList();
        Row("hole set-up frame, median of the eighteen (headless)", $"{Percentile(setUps, 0.5):F1} ms", "reported");
        Row("set-up frame of the round-complete area after the last hole (headless)", second.Holes.FirstOrDefault(h => h.Hole > 18) is { } end ? $"{end.SetUpMs:F1} ms" : "-", "reported");
        Row("hole set-up frame, slowest in the first round", $"{first.Holes.Max(h => h.SetUpMs):F1} ms", "reported");
        if (window is null)
        {
            Row("the game in the window", $"not measured: {windowFailure}", "-");
        }
        else
        {
            (int heaviest, List<double> heaviestTimes) = window.Drawn.Where(p => p.Value.Count > 0).MaxBy(p => Percentile(p.Value, 0.5));
            Row($"drawn frame at {Width}×{Height}, median on the heaviest hole", $"{Percentile(heaviestTimes, 0.5):F1} ms (hole {heaviest}; 99th percentile {Percentile(heaviestTimes, 0.99):F1} ms)", "at most 20 ms");
            (int slowHole, double slowShown) = window.FirstDrawn.MaxBy(p => p.Value);
            Row("first drawn frame of a hole, slowest", $"{slowShown:F1} ms (hole {slowHole})", "reported");
            Row("peak memory of the round in the window (working set of its own process)", $"{window.PeakBytes / (1024.0 * 1024.0):F0} MB", "at most 350 MB");
        }
        return first.Errors + second.Errors == 0 ? 0 : 1;
    }

    // A fresh game instance loads the course and the autopilot plays the round headless; each frame of the game is timed.
    private static RoundRun PlayHeadless(bool menuClosed)
    {
        using var game = new GameContext(new GameOptions { DataFolder = DataFolder });
        AutopilotGolfer.ChooseFullRound(game);
        game.Scenes.Register(new CourseSceneBuilder(Course));
        long started = Stopwatch.GetTimestamp();
        if (game.Scenes.LoadNow(Course) is string refused) throw new InvalidOperationException(refused);
        game.RunFrame(AutopilotGolfer.FrameSeconds);
        double loadMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (menuClosed) CloseHandMenu(game);
        long heap = GC.GetTotalMemory(forceFullCollection: true);

        var holes = new HoleTracker();
        var golfer = new AutopilotGolfer(game, context =>
        {
            long start = Stopwatch.GetTimestamp();
            context.RunFrame(AutopilotGolfer.FrameSeconds);
            holes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        holes.Follow(golfer);
        long round = Stopwatch.GetTimestamp();
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        int fullBefore = GC.CollectionCount(2);
        IReadOnlyList<HoleScore> card = golfer.PlayRound();
        double roundSeconds = Stopwatch.GetElapsedTime(round).TotalSeconds;
        var collector = new Collections((GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds, GC.CollectionCount(2) - fullBefore);
        return new RoundRun(loadMs, heap, card, golfer.Frames, game.UnhandledErrors, holes.Holes, roundSeconds, collector);
    }

    // The window's round alone, its figures written for the process that started this one.
    private static int WindowRound(int drawnFrames, bool menuClosed)
    {
        WindowRun? run = PlayInWindow(drawnFrames, menuClosed, out string? failure);
        if (run is null) return Fail(failure ?? "no window");
        using (var self = Process.GetCurrentProcess()) run.PeakBytes = self.PeakWorkingSet64;
        Console.WriteLine(run.ToLine());
        return 0;
    }

    // The round in the window, undrawn except for a run of frames at each tee (the view a player looks at longest)
    // and the first frame after each hole is set up, which draws the new hole for the first time.
    private static WindowRun? PlayInWindow(int drawnFrames, bool menuClosed, out string? failure)
    {
        DesktopWindow? window = DesktopWindow.Open("Golf round benchmark", Width, Height, out failure, vsync: false);
        if (window is null) return null;
        using (window)
        {
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = DataFolder });
            AutopilotGolfer.ChooseFullRound(game);
            game.Scenes.Register(new CourseSceneBuilder(Course));
            if (game.Scenes.LoadNow(Course) is string refused)
            {
                failure = refused;
                return null;
            }
            if (menuClosed) CloseHandMenu(game);
            var run = new WindowRun();
            AutopilotGolfer? golfer = null;
            int shownHole = 0;
            golfer = new AutopilotGolfer(game, context =>
            {
                long start = Stopwatch.GetTimestamp();
                context.RunFrame(AutopilotGolfer.FrameSeconds);
                // The frame after the one that shows the next hole's objects draws them for the first time.
                int shown = Array.FindIndex(golfer!.Hub.GolfHoles, hole => hole is { IsShown: true });
                if (shown <= 0 || shown == shownHole) return;
                shownHole = shown;
                window.Draw(context);
                run.FirstDrawn[shown] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
            golfer.TeedUp += hole =>
            {
                var times = new List<double>(drawnFrames);
                for (int frame = 0; frame < drawnFrames; frame++)
                {
                    long start = Stopwatch.GetTimestamp();
                    game.RunFrame(AutopilotGolfer.FrameSeconds);
                    window.Draw(game);
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                times.Sort();
                run.Drawn[hole] = times;
                run.Triangles[hole] = window.Triangles;
            };
            golfer.PlayRound();
            return run;
        }
    }

    // Offline nothing but its opening a few seconds into the scene opens the hand menu, so with that stopped one close holds for the round.
    private static void CloseHandMenu(GameContext game)
    {
        GameObject cube = game.AllObjects().First(o => o.Name == "GolfMenuExpand");
        cube.GetComponent<MenuOpenScript>()!.Enabled = false;
        cube.GetComponent<GolfButtonExpand>()!.ShrinkMenu();
    }

    // The round in the window, drawn every few frames (software drawing is slow), with a picture at every tee and every hole-out.
    private static int Pictures(string folder, int drawEvery, bool strokes, bool mirrored, int lastHole, int? single)
    {
        DesktopWindow? window = DesktopWindow.Open("Golf round", Width, Height, out string? failure, vsync: false);
        if (window is null) return Fail(failure ?? "no window");
        using (window)
        {
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = DataFolder });
            AutopilotGolfer.ChooseFullRound(game);
            if (mirrored) StoredKeys.PlayNormal.Set(game.Prefs, 2);
            if (single is int only)
            {
                StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
                StoredKeys.PlayHole.Set(game.Prefs, only);
            }
            game.Scenes.Register(new CourseSceneBuilder(Course));
            if (game.Scenes.LoadNow(Course) is string refused) return Fail(refused);
            long frame = 0;
            int flightShown = 0;
            float struckFrom = float.MaxValue;
            AutopilotGolfer? playing = null;
            var golfer = new AutopilotGolfer(game, context =>
            {
                context.RunFrame(AutopilotGolfer.FrameSeconds);
                if (frame++ % drawEvery == 0) window.Draw(context);
                // Each hole's first ball well up in the air, once the view has turned after it.
                if (strokes && playing?.Hub is { GolfBall: { } ball } hub && flightShown < hub.GlobalCurrentHole
                    && ball.GetComponent<RigidBody>() is { } body && body.Velocity.Length() > 20f && ball.Transform.Position.Y > struckFrom + 15f)
                {
                    flightShown = hub.GlobalCurrentHole;
                    string path = Path.Combine(folder, $"flight{flightShown:D2}.png");
                    if (window.Draw(context, path)) Console.WriteLine($"wrote {path}");
                }
            });
            playing = golfer;
            // Drawn at once, before the golfer plays on.
            void Picture(string name)
            {
                string path = Path.Combine(folder, name);
                if (window.Draw(game, path)) Console.WriteLine($"wrote {path}");
            }
            golfer.TeedUp += hole => Picture($"tee{hole:D2}.png");
            golfer.HoledOut += (hole, _) => Picture($"holed{hole:D2}.png");
            golfer.ShotStopped += shot => Picture($"shot{shot.Hole:D2}-{shot.Stroke}.png");
            if (strokes)
                golfer.Addressing += (hole, stroke) =>
                {
                    Picture($"hole{hole:D2}-stroke{stroke}.png");
                    struckFrom = golfer.Hub.GolfBall!.Transform.Position.Y;
                };
            if (single is not null)
            {
                golfer.PlayHole();
                return 0;
            }
            IReadOnlyList<HoleScore> card = golfer.PlayRound(lastHole);
            if (lastHole < 18) return 0;
            // The round-complete card, once the fade after the last hole has cleared.
            for (int wait = 0; wait < 600 && game.Find("ButtonYes18") is null; wait++) game.RunFrame(AutopilotGolfer.FrameSeconds);
            game.RunSeconds(1.5f);
            Picture("end.png");
            Console.WriteLine(FormattableString.Invariant($"total {card.Sum(h => h.Strokes)} (par {card.Sum(h => h.Par)})"));
        }
        return 0;
    }

    private static double Percentile(List<double> sorted, double share) => sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];

    private static void Row(string measure, string value, string goal) => Console.WriteLine($"| {measure} | {value} | {goal} |");

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"golf-round-benchmark: {why}");
        return 1;
    }

    private static string? Argument(string[] args, string flag)
    {
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    // The time the collector held the game's threads, and how many of its collections were full ones.
    private sealed record Collections(double PausedMs, int Full);

    private sealed record RoundRun(double LoadMs, long HeapAfterLoad, IReadOnlyList<HoleScore> Card, long Frames, int Errors, IReadOnlyList<HoleFrames> Holes, double RoundSeconds, Collections Collector)
    {
        public double Simulated => Frames * AutopilotGolfer.FrameSeconds;

        public double FrameSeconds => Holes.Sum(h => h.Times.Sum()) / 1000.0;
    }
}
