namespace Golf.Autopilot;

/// <summary>
/// How a scripted player lets time pass while it waits for the game: frames of one game paced by the real clock
/// (<see cref="RealTimeFrames"/>), or frames of every game of a room in one test.
/// </summary>
public interface IFrameTime
{
    /// <summary>Runs one frame.</summary>
    void Frame();

    /// <summary>Runs frames for this long.</summary>
    void Seconds(float seconds);

    /// <summary>Runs frames until condition holds; fails naming what was awaited when it does not come in time.</summary>
    void Until(Func<bool> condition, string what);
}
