namespace Golf.Platform.Voice;

/// <summary>
/// A made-up voice: a steady sine tone, captured as the given clock runs, for tests and for checking voice without a
/// microphone. Sample n is sin(2π · frequency · n / sample rate) · amplitude, counted from the moment it was opened.
/// </summary>
public sealed class ToneCapture(double frequency, Func<double> secondsNow, float amplitude = 0.5f) : IVoiceCapture
{
    private readonly double _openedAt = secondsNow();
    private long _taken;

    /// <summary>The tone's pitch, hertz.</summary>
    public double Frequency { get; } = frequency;

    /// <summary>The clock's seconds when the capture was opened: sample 0 was captured then.</summary>
    public double OpenedAt => _openedAt;

    /// <inheritdoc/>
    public bool IsCapturing => true;

    /// <inheritdoc/>
    public int Read(Span<float> buffer)
    {
        long due = (long)Math.Floor((secondsNow() - _openedAt) * VoiceFormat.SampleRate);
        int count = (int)Math.Clamp(due - _taken, 0, buffer.Length);
        for (int i = 0; i < count; i++)
            buffer[i] = amplitude * (float)Math.Sin(2 * Math.PI * Frequency * (_taken + i) / VoiceFormat.SampleRate);
        _taken += count;
        return count;
    }

    /// <inheritdoc/>
    public void Dispose() { }
}
