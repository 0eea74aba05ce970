using System.Net;

namespace Golf.Server;

/// <summary>
/// How often one client address may post: a bucket of Burst posts that fills again by one every Refill. A round's
/// end posts two to four boards, and a game that was offline may send a few rounds at once; a flood is refused.
/// Addresses whose bucket has filled up are forgotten, so the table stays small.
/// </summary>
internal sealed class PostRateLimit
{
    private const int ForgetAbove = 10_000;

    private readonly Dictionary<IPAddress, (double Tokens, DateTimeOffset At)> _buckets = new();
    private readonly TimeProvider _clock;
    private readonly int _burst;
    private readonly TimeSpan _refill;

    public PostRateLimit(TimeProvider clock, int burst, TimeSpan refill)
    {
        _clock = clock;
        _burst = burst;
        _refill = refill;
    }

    /// <summary>Takes one post from address's bucket; false, with the wait until the next one, when it is empty.</summary>
    public bool TryTake(IPAddress address, out TimeSpan retryAfter)
    {
        DateTimeOffset now = _clock.GetUtcNow();
        lock (_buckets)
        {
            if (_buckets.Count > ForgetAbove) Forget(now);
            double tokens = _buckets.TryGetValue(address, out var bucket) ? Filled(bucket, now) : _burst;
            if (tokens < 1)
            {
                retryAfter = _refill * (1 - tokens);
                _buckets[address] = (tokens, now);
                return false;
            }
            _buckets[address] = (tokens - 1, now);
            retryAfter = TimeSpan.Zero;
            return true;
        }
    }

    private double Filled((double Tokens, DateTimeOffset At) bucket, DateTimeOffset now) =>
        Math.Min(_burst, bucket.Tokens + Math.Max(0, (now - bucket.At) / _refill));

    private void Forget(DateTimeOffset now)
    {
        foreach (var (address, bucket) in _buckets.ToArray())
            if (Filled(bucket, now) >= _burst) _buckets.Remove(address);
        // Under a flood from more addresses than that, every one of them starts again from a full bucket.
        if (_buckets.Count > ForgetAbove) _buckets.Clear();
    }
}
