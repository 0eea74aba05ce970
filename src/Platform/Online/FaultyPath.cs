namespace Golf.Platform.Online;

/// <summary>
/// One direction of a network path with its <see cref="NetworkFaults"/> and a cut that drops everything for a
/// while: it decides the fate of each datagram from a random source the owner seeds, so that a test runs the
/// same every time. Safe to use from several threads.
/// </summary>
public sealed class FaultyPath(Random random)
{
    private readonly object _lock = new();
    private NetworkFaults _faults = NetworkFaults.None;
    private DateTimeOffset _cutFrom = DateTimeOffset.MinValue, _cutUntil = DateTimeOffset.MinValue;

    /// <summary>The faults of this direction (checked when set).</summary>
    public NetworkFaults Faults
    {
        get { lock (_lock) return _faults; }
        set { lock (_lock) _faults = value.Checked(); }
    }

    /// <summary>Drops everything sent from now for duration.</summary>
    public void Cut(DateTimeOffset now, TimeSpan duration)
    {
        lock (_lock)
        {
            if (!IsCut(now)) _cutFrom = now;
            _cutUntil = now + duration;
        }
    }

    /// <summary>True while a cut drops everything.</summary>
    public bool IsCut(DateTimeOffset now)
    {
        lock (_lock) return now >= _cutFrom && now < _cutUntil;
    }

    /// <summary>How long the path has been cut so far (zero when it is not cut now).</summary>
    public TimeSpan CutFor(DateTimeOffset now)
    {
        lock (_lock) return IsCut(now) ? now - _cutFrom : TimeSpan.Zero;
    }

    /// <summary>
    /// The fate of one datagram sent at now: the delays after which its copies arrive. Empty when it is lost or
    /// the path is cut; two copies when it is duplicated.
    /// </summary>
    public TimeSpan[] Fates(DateTimeOffset now)
    {
        lock (_lock)
        {
            if (IsCut(now)) return [];
            NetworkFaults f = _faults;
            if (f.Loss > 0 && random.NextDouble() < f.Loss) return [];
            int copies = f.Duplicate > 0 && random.NextDouble() < f.Duplicate ? 2 : 1;
            var delays = new TimeSpan[copies];
            for (int i = 0; i < copies; i++)
            {
                TimeSpan delay = f.Delay + f.Jitter * (2 * random.NextDouble() - 1);
                if (f.Reorder > 0 && random.NextDouble() < f.Reorder) delay += f.RoundTrip;
                delays[i] = delay;
            }
            return delays;
        }
    }
}
