namespace Golf.Platform.Core;

/// <summary>
/// Game time of one instance, advanced only by the frame loop from the frame times it is given
/// (a virtual clock in tests, the measured frame time in the window). Seconds throughout.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest scaled frame time one frame may advance the game by.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>The most fixed steps one frame may run; time beyond them is dropped.</summary>
    public const int MaximumStepsPerFrame = 8;

    /// <summary>The fixed physics step in game seconds (a scene setting, 1/60 by default).</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>How fast game time runs against real time; 0 halts fixed steps and waits on game time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.") : value;
    }

    private float _timeScale = 1f;
    private float _frameDelta;

    /// <summary>Scaled game time of this frame; inside the physics step it is the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Real time of this frame, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled game time since start, in seconds.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled game time since start, in seconds, at full precision.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>Game time at the latest fixed step, in seconds: the sum of the steps' times so far.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>True while the fixed-step phase of the frame runs.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far the game time lies past the last fixed step, as a fraction of a step (for drawing between steps).</summary>
    public float StepFraction => FixedDeltaTime > 0f ? (float)(_accumulator / FixedDeltaTime) : 0f;

    private double _accumulator;
    private double _fixedTime;

    /// <summary>Begins a frame of the given real length; returns how many fixed steps it runs.</summary>
    internal int BeginFrame(float realDeltaSeconds)
    {
        float real = MathF.Max(0f, realDeltaSeconds);
        FrameCount++;
        UnscaledDeltaTime = real;
        RealTimeSinceStart += real;
        _frameDelta = MathF.Min(real, MaximumDeltaTime) * _timeScale;
        SmoothDeltaTime = FrameCount == 1 ? _frameDelta : SmoothDeltaTime + (_frameDelta - SmoothDeltaTime) * 0.2f;
        TimeAsDouble += _frameDelta;
        _accumulator += _frameDelta;
        int steps = 0;
        // A tolerance keeps float frame times such as 1/60 from missing a step by a rounding hair.
        double step = FixedDeltaTime;
        while (_accumulator >= step - 1e-7 && steps < MaximumStepsPerFrame)
        {
            _accumulator -= step;
            steps++;
        }
        if (steps == MaximumStepsPerFrame && _accumulator >= step) _accumulator = 0;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    internal void CountPhysicsStep()
    {
        PhysicsStepCount++;
        _fixedTime += FixedDeltaTime;
    }
}
