namespace Golf.Platform.Online;

/// <summary>
/// What a bad network does to the datagrams going one way: it loses some, delays each by a time that varies,
/// holds some back so that later ones overtake them, and delivers some twice. The in-memory transport and the
/// test relay both apply them through <see cref="FaultyPath"/>.
/// </summary>
public sealed record NetworkFaults
{
    /// <summary>A path that delivers everything at once, in order.</summary>
    public static NetworkFaults None { get; } = new();

    /// <summary>The chance (0 to 1, 1 excluded) that a datagram is lost.</summary>
    public double Loss { get; init; }

    /// <summary>How long every datagram takes on its way.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>How much each datagram's delay varies, more or less, evenly spread.</summary>
    public TimeSpan Jitter { get; init; }

    /// <summary>The chance (0 to 1) that a datagram is held back long enough for the next ones to overtake it.</summary>
    public double Reorder { get; init; }

    /// <summary>The chance (0 to 1) that a datagram arrives twice.</summary>
    public double Duplicate { get; init; }

    /// <summary>
    /// About how long a datagram and its answer take, twice the longest delay (at least 20 ms): a held-back datagram
    /// waits this long on top of its delay, and a reliable transport sends again after it.
    /// </summary>
    public TimeSpan RoundTrip => TimeSpan.FromMilliseconds(Math.Max(20, 2 * (Delay + Jitter).TotalMilliseconds));

    /// <summary>Throws when a chance is outside 0 to 1 (a loss of 1 would be a cut: use <see cref="FaultyPath.Cut"/>) or a time is negative.</summary>
    public NetworkFaults Checked()
    {
        if (Loss is < 0 or >= 1 || Reorder is < 0 or > 1 || Duplicate is < 0 or > 1)
            throw new ArgumentOutOfRangeException(nameof(Loss), "a loss is from 0 up to 1 (not 1), a reorder or duplicate chance from 0 to 1");
        if (Delay < TimeSpan.Zero || Jitter < TimeSpan.Zero || Jitter > Delay)
            throw new ArgumentOutOfRangeException(nameof(Jitter), "the delay and its jitter are not negative, and the jitter is at most the delay");
        return this;
    }
}
