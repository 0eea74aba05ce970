using Golf.Autopilot;

namespace Golf.RoundBenchmark;

/// <summary>
/// Files each timed frame of a round under its hole: the frames from one hole-out to the next tee belong to the
/// next hole, and the slowest of them is the frame that sets that hole up (for hole 1, the frames after the load).
/// </summary>
public sealed class HoleTracker
{
    private readonly List<HoleFrames> _holes = new();
    private HoleFrames _current = new(1);
    private bool _settingUp = true;

    /// <summary>The holes seen so far, in order, each with its frames sorted.</summary>
    public IReadOnlyList<HoleFrames> Holes
    {
        get
        {
            foreach (HoleFrames hole in _holes) hole.Times.Sort();
            return _holes;
        }
    }

    /// <summary>Moves from hole to hole with the golfer's tee and hole-out.</summary>
    public void Follow(AutopilotGolfer golfer)
    {
        _holes.Add(_current);
        golfer.TeedUp += _ => _settingUp = false;
        golfer.HoledOut += (hole, _) =>
        {
            _current = new HoleFrames(hole + 1);
            _holes.Add(_current);
            _settingUp = true;
        };
    }

    /// <summary>One frame's cost, milliseconds.</summary>
    public void Add(double milliseconds)
    {
        _current.Times.Add(milliseconds);
        if (_settingUp) _current.SetUpMs = Math.Max(_current.SetUpMs, milliseconds);
    }
}

/// <summary>The frames of one hole: each frame's cost in milliseconds, and the slowest frame of its set-up.</summary>
public sealed class HoleFrames(int hole)
{
    /// <summary>The hole's number; 19 is the round-complete area after the last hole.</summary>
    public int Hole { get; } = hole;

    /// <summary>Each frame's cost, milliseconds.</summary>
    public List<double> Times { get; } = new();

    /// <summary>The slowest frame between the last hole-out and this hole's tee, milliseconds.</summary>
    public double SetUpMs { get; set; }

    /// <summary>Game seconds the hole's frames played.</summary>
    public double Simulated => Times.Count * AutopilotGolfer.FrameSeconds;
}
