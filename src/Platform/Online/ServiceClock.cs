namespace Golf.Platform.Online;

/// <summary>
/// The client's estimate of the server's clock, from pings: each answer gives the server's time and the round
/// trip, and the estimate is taken from the answer of the shortest round trip among the last few, when the
/// delays both ways are most alike. A new estimate close to the old one is slewed to, by at most a tenth of a second
/// each second, so that what is timed by the service time moves smoothly; one far off is jumped to.
/// </summary>
internal sealed class ServiceClock
{
    private const int Kept = 8;
    private const double JumpOver = 0.5, SlewPerSecond = 0.1;
    private readonly Queue<(double RoundTrip, double Offset)> _samples = new();
    private double _offset, _target, _slewedAt;

    /// <summary>True once a ping was answered.</summary>
    public bool IsSynchronised => _samples.Count > 0;

    /// <summary>The server's time at the local time now (which only moves forward), in seconds.</summary>
    public double ServerTime(double localNow)
    {
        double most = Math.Max(0, localNow - _slewedAt) * SlewPerSecond;
        _offset += Math.Clamp(_target - _offset, -most, most);
        _slewedAt = localNow;
        return localNow + _offset;
    }

    /// <summary>Takes the answer to a ping sent at sentAt (local time) that arrived at localNow.</summary>
    public void Answered(double sentAt, double serverTime, double localNow)
    {
        double roundTrip = localNow - sentAt;
        if (roundTrip < 0) return;
        if (_samples.Count == Kept) _samples.Dequeue();
        _samples.Enqueue((roundTrip, serverTime + roundTrip / 2 - localNow));
        bool first = _samples.Count == 1;
        ServerTime(localNow);
        _target = _samples.MinBy(s => s.RoundTrip).Offset;
        if (first || Math.Abs(_target - _offset) > JumpOver) _offset = _target;
    }

    /// <summary>Forgets the estimate (a new connection may reach another server).</summary>
    public void Reset()
    {
        _samples.Clear();
        _offset = _target = 0;
    }
}
