namespace Golf.Server.Rooms;

/// <summary>A peer's allowance: burst at once, filling again at ratePerSecond on the server's clock.</summary>
internal struct TokenBucket
{
    private readonly double _burst, _rate;
    private double _tokens;
    private DateTimeOffset _at;

    public TokenBucket(double burst, double ratePerSecond, DateTimeOffset now)
    {
        _burst = _tokens = burst;
        _rate = ratePerSecond;
        _at = now;
    }

    /// <summary>Takes one token; false when none is left.</summary>
    public bool TryTake(DateTimeOffset now)
    {
        _tokens = Math.Min(_burst, _tokens + Math.Max(0, (now - _at).TotalSeconds) * _rate);
        _at = now;
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }
}
