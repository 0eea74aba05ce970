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
        frame.Typed = string.Empty;
        change(frame);
        Enqueue(frame);
    }

    /// <summary>
    /// Types text as a player's keyboard would: for each character a frame with its key held (a letter's, a digit's or
    /// the space bar's; none for another character) and the character typed, then a frame with the key let go.
    /// </summary>
    public void Type(string text)
    {
        foreach (char typed in text)
        {
            Key key = KeyOf(typed);
            EnqueueChanged(frame =>
            {
                frame.Typed = typed.ToString();
                if (key != Key.None) frame.HeldKeys.Add(key);
            });
            EnqueueChanged(frame => frame.HeldKeys.Remove(key));
        }
    }

    private static Key KeyOf(char typed) => char.ToUpperInvariant(typed) switch
    {
        >= 'A' and <= 'Z' and var letter => Key.A + (letter - 'A'),
        >= '0' and <= '9' => Key.Digit0 + (typed - '0'),
        ' ' => Key.Space,
        _ => Key.None,
    };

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
        }
        else
        {
            _current.Wheel = 0f;
            _current.Typed = string.Empty;
        }
        frame.CopyFrom(_current);
    }
}
