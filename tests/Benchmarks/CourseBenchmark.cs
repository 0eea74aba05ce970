using System.Diagnostics;
using Golf.Autopilot;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;

namespace Golf.Benchmarks;

/// <summary>
/// Times a course scene: its load (the scene built and its first frame), then each frame of logic and
/// physics while the autopilot plays the first holes, split by whether the ball lies at rest or is in
/// flight or rolling, with the bytes each frame allocates; the frames that show each next hole count as at rest.
/// </summary>
public static class CourseBenchmark
{
    private const string Course = "RidoRivad";

    /// <summary>Loads the course in a fresh game instance, plays holes 1 to lastHole and prints the figures.</summary>
    public static void Run(int lastHole)
    {
        // A data folder of its own, so that preferences left by earlier runs do not change the round.
        string data = Path.Combine(Path.GetTempPath(), $"golf-benchmark-{Environment.ProcessId}");
        Directory.CreateDirectory(data);
        try
        {
            using var game = new GameContext(new GameOptions { DataFolder = data });
            AutopilotGolfer.ChooseFullRound(game);
            game.Scenes.Register(new CourseSceneBuilder(Course));
            long start = Stopwatch.GetTimestamp();
            if (game.Scenes.LoadNow(Course) is string refused) throw new InvalidOperationException(refused);
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            Console.WriteLine(FormattableString.Invariant($"{Course} scene load and first frame: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms (goal: at most 0.5 s, the process's first load)"));

            var resting = new FrameCosts();
            var moving = new FrameCosts();
            AutopilotGolfer? golfer = null;
            golfer = new AutopilotGolfer(game, context =>
            {
                FrameCosts costs = golfer!.Hub.GolfBallMoving != 0 ? moving : resting;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long began = Stopwatch.GetTimestamp();
                context.RunFrame(AutopilotGolfer.FrameSeconds);
                costs.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
            });
            golfer.PlayRound(lastHole);
            resting.Print("frame with the ball at rest");
            moving.Print("frame with the ball in flight or rolling");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed class FrameCosts
    {
        private readonly List<double> _milliseconds = new();
        private long _bytes;

        public void Add(double milliseconds, long bytes)
        {
            _milliseconds.Add(milliseconds);
            _bytes += bytes;
        }

        public void Print(string what)
        {
            if (_milliseconds.Count == 0) return;
            _milliseconds.Sort();
            double At(double share) => _milliseconds[Math.Min(_milliseconds.Count - 1, (int)(_milliseconds.Count * share))];
            Console.WriteLine(FormattableString.Invariant(
                $"{what}: {_milliseconds.Count} times, median {At(0.5):F3} ms, 99th percentile {At(0.99):F3} ms, most {_milliseconds[^1]:F1} ms, allocated {_bytes / (double)_milliseconds.Count:F0} bytes each"));
        }
    }
}
