using System.Diagnostics;
using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;

namespace Golf.Benchmarks;

/// <summary>
/// Times a course scene: its load (the scene built and its first frame), then each frame of logic and
/// physics while the autopilot plays the first holes, split by whether the ball lies at rest or is in
/// flight or rolling, with the bytes each frame allocates; the frames that show each next hole count as at rest.
/// The hole whose frames cost most at the 99th percentile is the course's heaviest.
/// </summary>
public static class CourseBenchmark
{
    /// <summary>The course scenes in the order they are timed, with the course code and mirrored keys the course page writes for each.</summary>
    public static readonly IReadOnlyList<(string Scene, int Code, int Ocm, int Ilm)> Courses =
    [
        (GameScenes.RidoRivad, 1, 0, 0),
        (GameScenes.OC, 12, 0, 0),
        (GameScenes.OCM, 12, 1, 0),
        (GameScenes.IL, 15, 0, 0),
        (GameScenes.ILM, 15, 0, 1),
    ];

    /// <summary>Loads the course scene in a fresh game instance, plays holes 1 to lastHole, prints the figures and returns the table's row; a round the autopilot cannot finish is timed up to where it stopped.</summary>
    public static CourseFigures Run(string scene, int lastHole)
    {
        (string _, int code, int ocm, int ilm) = Courses.FirstOrDefault(c => c.Scene == scene);
        if (code == 0) throw new ArgumentException($"'{scene}' is no course scene ({string.Join(", ", Courses.Select(c => c.Scene))}).", nameof(scene));
        // A data folder of its own, so that preferences left by earlier runs do not change the round.
        string data = Path.Combine(Path.GetTempPath(), $"golf-benchmark-{Environment.ProcessId}-{scene}");
        Directory.CreateDirectory(data);
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = data });
            GameScenes.RegisterAll(game);
            AutopilotGolfer.ChooseFullRound(game);
            StoredKeys.GolfCourseChosen.Set(game.Prefs, code);
            StoredKeys.OCM.Set(game.Prefs, ocm);
            StoredKeys.ILM.Set(game.Prefs, ilm);
            long start = Stopwatch.GetTimestamp();
            if (game.Scenes.LoadNow(scene) is string refused) throw new InvalidOperationException(refused);
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Console.WriteLine(FormattableString.Invariant($"{scene} scene load and first frame: {load:F0} ms (goal: at most 0.5 s, the process's first load)"));

            var resting = new FrameCosts();
            var moving = new FrameCosts();
            var holes = new Dictionary<int, FrameCosts>();
            AutopilotGolfer? golfer = null;
            golfer = new AutopilotGolfer(game, context =>
            {
                FrameCosts costs = golfer!.Hub.GolfBallMoving != 0 ? moving : resting;
                int hole = golfer.Hub.GlobalCurrentHole;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long began = Stopwatch.GetTimestamp();
                context.RunFrame(AutopilotGolfer.FrameSeconds);
                double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                costs.Add(milliseconds, bytes);
                if (!holes.TryGetValue(hole, out FrameCosts? ofHole)) holes[hole] = ofHole = new FrameCosts();
                ofHole.Add(milliseconds, bytes);
            });
            string? stopped = null;
            try
            {
                golfer.PlayRound(lastHole);
            }
            catch (InvalidOperationException failure)
            {
                // The figures of the holes played still count; the row says where the round stopped.
                stopped = $"the autopilot stopped on hole {golfer.Hub.GlobalCurrentHole}: {failure.Message.Split('\n')[0].TrimEnd(':')}";
                Console.WriteLine(stopped);
            }
            resting.Print("frame with the ball at rest");
            moving.Print("frame with the ball in flight or rolling");
            (int heaviest, FrameCosts worst) = holes.Where(h => h.Key is >= 1 and <= 18).MaxBy(h => h.Value.At(0.99));
            worst.Print($"frame on the heaviest hole, {heaviest}");
            return new CourseFigures(scene, load, moving.At(0.5), moving.At(0.99), resting.At(0.5), resting.At(0.99), heaviest, worst.At(0.5), worst.At(0.99), worst.BytesEach, stopped);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Prints the rows as a table, one course a line.</summary>
    public static void PrintTable(IEnumerable<CourseFigures> rows)
    {
        Console.WriteLine("| course | load (ms) | flight median / p99 (ms) | rest median / p99 (ms) | heaviest hole | its median / p99 (ms) | its bytes per frame | round |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (CourseFigures r in rows)
            Console.WriteLine(FormattableString.Invariant(
                $"| {r.Scene} | {r.LoadMilliseconds:F0} | {r.FlightMedian:F3} / {r.FlightP99:F3} | {r.RestMedian:F3} / {r.RestP99:F3} | {r.HeaviestHole} | {r.HeaviestMedian:F3} / {r.HeaviestP99:F3} | {r.HeaviestBytes:F0} | {r.Stopped ?? "played"} |"));
    }

    private sealed class FrameCosts
    {
        private readonly List<double> _milliseconds = new();
        private long _bytes;
        private bool _sorted;

        public double BytesEach => _milliseconds.Count == 0 ? 0 : _bytes / (double)_milliseconds.Count;

        public void Add(double milliseconds, long bytes)
        {
            _milliseconds.Add(milliseconds);
            _bytes += bytes;
            _sorted = false;
        }

        public double At(double share)
        {
            if (_milliseconds.Count == 0) return 0;
            if (!_sorted) _milliseconds.Sort();
            _sorted = true;
            return _milliseconds[Math.Min(_milliseconds.Count - 1, (int)(_milliseconds.Count * share))];
        }

        public void Print(string what)
        {
            if (_milliseconds.Count == 0) return;
            Console.WriteLine(FormattableString.Invariant(
                $"{what}: {_milliseconds.Count} times, median {At(0.5):F3} ms, 99th percentile {At(0.99):F3} ms, most {At(1):F1} ms, allocated {BytesEach:F0} bytes each"));
        }
    }
}

/// <summary>One course's row of the benchmark table: its load, its frames in flight and at rest, its heaviest hole's frames, and where the round stopped if the autopilot could not finish it.</summary>
public sealed record CourseFigures(
    string Scene, double LoadMilliseconds, double FlightMedian, double FlightP99, double RestMedian, double RestP99,
    int HeaviestHole, double HeaviestMedian, double HeaviestP99, double HeaviestBytes, string? Stopped);
