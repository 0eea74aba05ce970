using System.Diagnostics;
using System.Globalization;
using Golf.Game;
using Golf.Game.Menus;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Rendering;

namespace Golf.RenderBenchmark;

/// <summary>
/// Measures what one frame of a scene costs in the window: game work plus drawing, frame by frame.
/// Run by hand (under a virtual X server for the software-drawing figure):
/// dotnet run -c Release --project tests/RenderBenchmark -- [--scene NAME] [--hole N] [--escape N] [--range-balls N] [--quality reduced] [--headset-type N] [--frames N] [--hand-menu-closed].
/// On a course, --hole N stands on hole N's tee; on a range (DrivingRange, PracticeArea, Escapes) --escape N shows escape N
/// and --range-balls N leaves N spent balls lying down the range, as the shot hub leaves one after each shot; --quality reduced draws as the player's reduced quality (F3) does;
/// --headset-type 8 measures the first-generation headset's reduced scenery; --hand-menu-closed closes the hand menu first.
/// </summary>
public static class Program
{
    /// <summary>Prints the median and 99th percentile frame time in milliseconds and the process's peak memory; exit code 1 without a display.</summary>
    public static int Main(string[] args)
    {
        string scene = Argument(args, "--scene") ?? DemoSceneBuilder.SceneName;
        int frames = int.Parse(Argument(args, "--frames") ?? "600", CultureInfo.InvariantCulture);
        const int warmUp = 60;
        DesktopWindow? window = DesktopWindow.Open("Golf benchmark", 1280, 720, out string? failure, vsync: false);
        if (window is null)
        {
            Console.Error.WriteLine($"golf-render-benchmark: {failure}");
            return 1;
        }
        using (window)
        {
            int headsetType = int.Parse(Argument(args, "--headset-type") ?? "9", CultureInfo.InvariantCulture);
            using var context = new GameContext(new GameOptions { Headless = false, HeadsetType = headsetType });
            GameScenes.RegisterAll(context);
            bool reduced = Argument(args, "--quality") == "reduced";
            RenderWorld.Of(context).SetPlayerReduced(reduced);
            if (Argument(args, "--hole") is string hole)
            {
                StoredKeys.PlayAllHoles.Set(context.Prefs, 2);
                StoredKeys.PlayHole.Set(context.Prefs, int.Parse(hole, CultureInfo.InvariantCulture));
                StoredKeys.NumberOfPlayers.Set(context.Prefs, 1);
            }
            bool range = scene is GameScenes.DrivingRange or GameScenes.PracticeArea or GameScenes.Escapes;
            if (range)
            {
                StoredKeys.DrivingRange.Set(context.Prefs, 1);
                StoredKeys.Escape.Set(context.Prefs, int.Parse(Argument(args, "--escape") ?? "3", CultureInfo.InvariantCulture));
            }
            if (context.Scenes.LoadNow(scene) is string refused)
            {
                Console.Error.WriteLine($"golf-render-benchmark: {refused}");
                return 1;
            }
            int balls = range ? int.Parse(Argument(args, "--range-balls") ?? "0", CultureInfo.InvariantCulture) : 0;
            if (balls > 0) LeaveSpentBalls(context, balls);
            if (args.Contains("--hand-menu-closed"))
            {
                // Closed, and kept closed: the menu's own opening a few seconds into the scene is stopped.
                GameObject cube = context.AllObjects().First(o => o.Name == "GolfMenuExpand");
                cube.GetComponent<MenuOpenScript>()!.Enabled = false;
                cube.GetComponent<GolfButtonExpand>()!.ShrinkMenu();
            }
            var times = new double[frames];
            long allocated = 0;
            var clock = new Stopwatch();
            TimeSpan processorBefore = TimeSpan.Zero;
            (double Milliseconds, long Faults) ownBefore = default;
            for (int frame = 0; frame < warmUp + frames; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                context.RunFrame(GameRunner.HeadlessFrameTime);
                window.Draw(context);
                if (frame == warmUp - 1) (processorBefore, ownBefore) = (Process.GetCurrentProcess().TotalProcessorTime, OwnThread());
                if (frame < warmUp) continue;
                times[frame - warmUp] = clock.Elapsed.TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The processor time of every thread (the software drawing's included): the frame's work, which other programs on a busy machine slow down less than the wall clock.
            double processor = (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / frames;
            // The game's own thread alone: what the software drawing cannot spread over the other processors.
            (double ownMilliseconds, long ownFaults) = OwnThread();
            double own = (ownMilliseconds - ownBefore.Milliseconds) / frames, faults = (ownFaults - ownBefore.Faults) / (double)frames;
            Array.Sort(times);
            Console.WriteLine(FormattableString.Invariant(
                $"{scene}{(Argument(args, "--hole") is string shown ? $" hole {shown}" : "")}{(range ? $" escape {StoredKeys.Escape.Get(context.Prefs)}, {balls} spent balls" : "")}, {(reduced ? "reduced" : "normal")} quality, headset type {headsetType}, at {window.Width}x{window.Height}, {frames} frames: median {times[frames / 2]:F2} ms, 99th percentile {times[(int)(frames * 0.99)]:F2} ms, worst {times[^1]:F2} ms, processor time {processor:F1} ms a frame ({own:F1} ms on the game's thread, {faults:F0} page faults), {window.DrawCalls} meshes and {window.Triangles} triangles drawn, {allocated / frames} bytes allocated a frame, peak memory {PeakMegabytes():F0} MB"));
        }
        return 0;
    }

    // Copies of the ball template where range shots stop, 40 to 240 m out, under the shown escape's parent for them when it has one.
    private static void LeaveSpentBalls(GameContext context, int count)
    {
        GameObject template = context.AllObjects().First(o => o.Name == "GolfBallTemplate");
        GameObject? parent = context.AllObjects().FirstOrDefault(o => o.Name.EndsWith("OldBalls", StringComparison.Ordinal) && o.Transform.Parent!.GameObject.IsShown);
        var random = new Random(3);
        for (int n = 0; n < count; n++)
        {
            var at = new System.Numerics.Vector3(random.Next(-30, 30), 0.0215f, random.Next(40, 240));
            context.Instantiate(template, at, System.Numerics.Quaternion.Identity, parent?.Transform).Tag = "GolfBallOld";
        }
    }

    // The processor time and the minor page faults of the calling thread so far, where the system tells them (Linux), else nothing.
    private static (double Milliseconds, long Faults) OwnThread()
    {
        const string stat = "/proc/thread-self/stat";
        if (!File.Exists(stat)) return (0d, 0L);
        // The fields after the command's name, which ends at the last parenthesis: minor faults are the 10th field, user and system time the 14th and 15th, in ticks of 1/100 s.
        string text = File.ReadAllText(stat);
        string[] fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        long Field(int number) => long.Parse(fields[number - 3], CultureInfo.InvariantCulture);
        return ((Field(14) + Field(15)) * 10d, Field(10));
    }

    // The most memory the process has held, with the window open and the scene drawn: its peak working set.
    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static string? Argument(string[] args, string flag)
    {
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
