using System.Diagnostics;
using System.Globalization;
using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Physics;

namespace Golf.RoundBenchmark;

/// <summary>
/// Plays a whole round of RidoRivad with the autopilot and prints one table: the frame cost of the game's
/// logic and physics over the round, the headless simulation speed, the course's load time, the peak
/// memory, and the drawn frame time at 1280×720 (under a virtual X server that is software drawing).
/// With --pictures DIR it instead plays the round in the window and writes a picture at each tee, after
/// each shot and at each hole-out, and of the round-complete card; with --strokes also one at every stroke's address
/// and one of each hole's first ball in flight, --mirrored plays the mirrored course, --hole N plays hole N alone and --last-hole N stops after
/// hole N. Run by hand: dotnet run -c Release --project tests/RoundBenchmark -- [--drawn-frames N]
/// [--pictures DIR [--draw-every N] [--strokes] [--mirrored] [--hole N | --last-hole N]].
/// </summary>
public static class Program
{
    private const string Course = "RidoRivad";
    private const int Width = 1280, Height = 720;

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
        int drawnFrames = int.Parse(Argument(args, "--drawn-frames") ?? "600", CultureInfo.InvariantCulture);

        using var game = new GameContext(new GameOptions { DataFolder = DataFolder });
        AutopilotGolfer.ChooseFullRound(game);
        game.Scenes.Register(new CourseSceneBuilder(Course));
        var load = Stopwatch.StartNew();
        if (game.Scenes.LoadNow(Course) is string refused) return Fail(refused);
        game.RunFrame(AutopilotGolfer.FrameSeconds);
        double loadMs = load.Elapsed.TotalMilliseconds;

        var frames = new List<double>(200_000);
        var golfer = new AutopilotGolfer(game, context =>
        {
            long start = Stopwatch.GetTimestamp();
            context.RunFrame(AutopilotGolfer.FrameSeconds);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        var round = Stopwatch.StartNew();
        IReadOnlyList<HoleScore> card = golfer.PlayRound();
        double roundSeconds = round.Elapsed.TotalSeconds;
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;

        foreach (HoleScore hole in card) Console.WriteLine(FormattableString.Invariant($"hole {hole.Hole,2} par {hole.Par}: {hole.Strokes}"));
        Console.WriteLine(FormattableString.Invariant($"total {card.Sum(h => h.Strokes)} (par {card.Sum(h => h.Par)}), {golfer.Frames} frames, {game.UnhandledErrors} errors"));
        frames.Sort();
        string drawn = DrawnFrames(drawnFrames);
        double simulated = golfer.Frames * AutopilotGolfer.FrameSeconds;
        Console.WriteLine();
        Console.WriteLine("| measure | value | goal |");
        Console.WriteLine("|---|---|---|");
        Row("logic and physics per frame, median", $"{Percentile(frames, 0.5):F3} ms", "at most 1 ms");
        Row("logic and physics per frame, 99th percentile", $"{Percentile(frames, 0.99):F3} ms", "at most 3 ms");
        double frameSeconds = frames.Sum() / 1000.0;
        Row("headless simulation speed, the game's frames", $"{simulated / frameSeconds:F0}× real time ({simulated:F0} s of play in {frameSeconds:F1} s)", "at least 200×");
        Row("headless simulation speed, with the autopilot's planning", $"{simulated / roundSeconds:F0}× real time ({simulated:F0} s of play in {roundSeconds:F1} s)", "reported");
        Row($"{Course} scene load", $"{loadMs:F0} ms", "at most 1 s");
        Row("peak memory (working set)", $"{peak / (1024.0 * 1024.0):F0} MB", "at most 400 MB");
        Row($"drawn frame at {Width}×{Height}, median / 99th percentile", drawn, "reported");
        return 0;
    }

    // Plays the first hole in the window, timing each frame's work and drawing together for the first frames, then finishing the hole undrawn.
    private static string DrawnFrames(int count)
    {
        DesktopWindow? window = DesktopWindow.Open("Golf round benchmark", Width, Height, out string? failure, vsync: false);
        if (window is null) return $"not measured: {failure}";
        using (window)
        {
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = DataFolder });
            AutopilotGolfer.ChooseFullRound(game);
            game.Scenes.Register(new CourseSceneBuilder(Course));
            if (game.Scenes.LoadNow(Course) is string refused) return $"not measured: {refused}";
            var times = new List<double>(count);
            var golfer = new AutopilotGolfer(game, context =>
            {
                long start = Stopwatch.GetTimestamp();
                context.RunFrame(AutopilotGolfer.FrameSeconds);
                if (times.Count == count) return;
                window.Draw(context);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            });
            golfer.PlayHole();
            times.Sort();
            return FormattableString.Invariant($"{Percentile(times, 0.5):F1} ms / {Percentile(times, 0.99):F1} ms over the first {times.Count} frames of hole 1");
        }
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

    private static void Row(string measure, FormattableString value, string goal) =>
        Console.WriteLine($"| {measure} | {FormattableString.Invariant(value)} | {goal} |");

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
}
