namespace Golf.Platform.Input;

/// <summary>Input for tests and scripted runs: a queue of frames, one taken per game frame; the last one holds when the queue runs dry.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Queue<InputFrame> _queue = new();
    private readonly InputFrame _current = new();
    private InputFrame? _last;

    /// <summary>Adds a frame to the queue.</summary>
    public void Enqueue(InputFrame frame)
    {
        _queue.Enqueue(frame);
        _last = frame;
    }

    /// <summary>Adds count frames that hold these keys.</summary>
    public void HoldKeys(int count, params Key[] keys)
    {
        for (int i = 0; i < count; i++)
        {
            var frame = new InputFrame();
            frame.HeldKeys.UnionWith(keys);
            frame.MousePosition = _current.MousePosition;
            Enqueue(frame);
        }
    }

    /// <summary>Adds a frame like the last one queued (or, with none queued, like the current one), changed as given.</summary>
    public void EnqueueChanged(Action<InputFrame> change)
    {
        var frame = new InputFrame();
        frame.CopyFrom(_last ?? _current);
        frame.Wheel = 0f;
        change(frame);
        Enqueue(frame);
    }

    /// <summary>Every rumble asked of the pad so far, in order: each motor's strength and the longest it may last.</summary>
    public List<(float LeftMotor, float RightMotor, float Seconds)> Rumbles { get; } = new();

    /// <inheritdoc />
    public void Rumble(float leftMotor, float rightMotor, float seconds) => Rumbles.Add((leftMotor, rightMotor, seconds));

    /// <summary>Number of frames still queued.</summary>
    public int Queued => _queue.Count;

    /// <inheritdoc />
    public void Read(InputFrame frame)
    {
        if (_queue.TryDequeue(out InputFrame? next))
        {
            if (_queue.Count == 0) _last = null;
            _current.CopyFrom(next);
            _current.Wheel = next.Wheel;
        }
        else
        {
            _current.Wheel = 0f;
        }
        frame.CopyFrom(_current);
    }
}
