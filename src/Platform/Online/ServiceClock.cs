namespace Golf.Platform.Online;

/// <summary>
/// The client's estimate of the server's clock, from pings: each answer gives the server's time and the round
/// trip, and the estimate is taken from the answer of the shortest round trip among the last few, when the
/// delays both ways are most alike.
/// </summary>
internal sealed class ServiceClock
{
    private const int Kept = 8;
    private readonly Queue<(double RoundTrip, double Offset)> _samples = new();
    private double _offset;

    /// <summary>True once a ping was answered.</summary>
    public bool IsSynchronised => _samples.Count > 0;

    /// <summary>The server's time at the local time now, in seconds.</summary>
    public double ServerTime(double localNow) => localNow + _offset;

    /// <summary>Takes the answer to a ping sent at sentAt (local time) that arrived at localNow.</summary>
    public void Answered(double sentAt, double serverTime, double localNow)
    {
        double roundTrip = localNow - sentAt;
        if (roundTrip < 0) return;
        if (_samples.Count == Kept) _samples.Dequeue();
        _samples.Enqueue((roundTrip, serverTime + roundTrip / 2 - localNow));
        _offset = _samples.MinBy(s => s.RoundTrip).Offset;
    }

    /// <summary>Forgets the estimate (a new connection may reach another server).</summary>
    public void Reset()
    {
        _samples.Clear();
        _offset = 0;
    }
}
