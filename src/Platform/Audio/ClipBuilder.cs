namespace Golf.Platform.Audio;

/// <summary>
/// Makes a clip by mixing simple voices into a buffer of a fixed length: tones that glide between two
/// pitches and noise shaped by a band-pass filter that sweeps, each with an attack and an exponential
/// decay. Times are in seconds from the start of the clip; loudness is a linear amplitude.
/// </summary>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float[] _samples;
    private readonly int _rate;
    private readonly Random _random;

    /// <summary>A silent clip of this length; seed makes its noise repeatable.</summary>
    public ClipBuilder(string name, double seconds, int sampleRate = 22050, int seed = 1)
    {
        _name = name;
        _rate = sampleRate;
        _samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        _random = new Random(seed);
    }

    /// <summary>Adds a tone gliding from fromHz to toHz over duration, with odd harmonics of brightness (0 a pure sine) for a rounder or buzzier voice.</summary>
    public ClipBuilder Tone(double start, double duration, double fromHz, double toHz, float amplitude, double attack, double decay, float brightness = 0f)
    {
        (int first, int last) = Span(start, duration);
        double phase = 0;
        for (int i = first; i < last; i++)
        {
            double t = (i - first) / (double)_rate;
            phase += 2 * Math.PI * (fromHz + (toHz - fromHz) * (t / duration)) / _rate;
            double wave = Math.Sin(phase) + brightness * (Math.Sin(3 * phase) / 3 + Math.Sin(5 * phase) / 5);
            _samples[i] += (float)(wave * amplitude * Envelope(t, duration, attack, decay));
        }
        return this;
    }

    /// <summary>Adds noise through a band-pass filter whose centre sweeps from fromHz to toHz; a small q is broad (hiss), a large q narrow (whistle).</summary>
    public ClipBuilder Noise(double start, double duration, double fromHz, double toHz, float amplitude, double attack, double decay, double q = 1.0)
    {
        (int first, int last) = Span(start, duration);
        double low = 0, band = 0;
        for (int i = first; i < last; i++)
        {
            double t = (i - first) / (double)_rate;
            double centre = Math.Min(fromHz + (toHz - fromHz) * (t / duration), _rate / 6.0);
            double f = 2 * Math.Sin(Math.PI * centre / _rate);
            double high = (_random.NextDouble() * 2 - 1) - low - band / q;
            band += f * high;
            low += f * band;
            _samples[i] += (float)(band * amplitude * Envelope(t, duration, attack, decay));
        }
        return this;
    }

    /// <summary>The finished clip, clipped softly so that loud layers never wrap around.</summary>
    public AudioClip Build()
    {
        var samples = new float[_samples.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(_samples[i]);
        return new AudioClip(_name, samples, _rate);
    }

    private (int First, int Last) Span(double start, double duration) =>
        (Math.Max(0, (int)(start * _rate)), Math.Min(_samples.Length, (int)((start + duration) * _rate)));

    /// <summary>Rises over attack, then falls away with time constant decay (0 holds), and closes in the last 5 ms so it never clicks.</summary>
    private static double Envelope(double t, double duration, double attack, double decay) =>
        (attack > 0 && t < attack ? t / attack : 1.0)
        * (decay > 0 ? Math.Exp(-Math.Max(0, t - attack) / decay) : 1.0)
        * Math.Min(1.0, (duration - t) * 200.0);
}
