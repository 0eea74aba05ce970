using System.Diagnostics;
using Golf.Platform.Core;

namespace Golf.Autopilot;

/// <summary>
/// One game's frames on the real clock, as a player's game runs them: each frame as long as the last really took,
/// at most 60 a second (the rest of a frame's time is slept), so that a game on a network keeps the network's time.
/// </summary>
public sealed class RealTimeFrames(GameContext game, TimeSpan patience) : IFrameTime
{
    private const double FrameSeconds = 1.0 / 60.0;
    private readonly Stopwatch _sinceLast = Stopwatch.StartNew();

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The time spent in the game's frames so far, without the sleeps between them.</summary>
    public TimeSpan Busy { get; private set; }

    /// <summary>Raised after each frame with how long the game took for it.</summary>
    public event Action<TimeSpan>? FramePlayed;

    /// <inheritdoc/>
    public void Frame()
    {
        double seconds = Math.Max(FrameSeconds, _sinceLast.Elapsed.TotalSeconds);
        _sinceLast.Restart();
        long start = Stopwatch.GetTimestamp();
        game.RunFrame((float)seconds);
        TimeSpan took = Stopwatch.GetElapsedTime(start);
        Busy += took;
        Frames++;
        FramePlayed?.Invoke(took);
        TimeSpan rest = TimeSpan.FromSeconds(FrameSeconds) - _sinceLast.Elapsed;
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
    }

    /// <inheritdoc/>
    public void Seconds(float seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds) Frame();
    }

    /// <summary>Runs frames until condition holds; throws naming what was awaited when it has not after the patience given.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > patience) throw new TimeoutException($"waited {patience.TotalSeconds:0} s in vain for {what}");
            Frame();
        }
    }
}
