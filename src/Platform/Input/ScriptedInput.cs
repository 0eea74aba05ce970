namespace Golf.Platform.Input;

/// <summary>Input for tests and scripted runs: a queue of frames, one taken per game frame; the last one holds when the queue runs dry.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Queue<InputFrame> _queue = new();
    private readonly InputFrame _current = new();

    /// <summary>Adds a frame to the queue.</summary>
    public void Enqueue(InputFrame frame) => _queue.Enqueue(frame);

    /// <summary>Adds count frames that hold these keys.</summary>
    public void HoldKeys(int count, params Key[] keys)
    {
        for (int i = 0; i < count; i++)
        {
            var frame = new InputFrame();
            frame.HeldKeys.UnionWith(keys);
            frame.MousePosition = _current.MousePosition;
            _queue.Enqueue(frame);
        }
    }

    /// <summary>Number of frames still queued.</summary>
    public int Queued => _queue.Count;

    /// <inheritdoc />
    public void Read(InputFrame frame)
    {
        if (_queue.TryDequeue(out InputFrame? next))
        {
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
