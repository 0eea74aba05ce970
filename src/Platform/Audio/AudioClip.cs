namespace Golf.Platform.Audio;

/// <summary>A sound held in memory: mono samples in [−1, 1] at a sample rate; its length is exact to the sample.</summary>
public sealed class AudioClip
{
    /// <summary>A clip from its samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is a positive number of samples per second.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [−1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds: samples over sample rate.</summary>
    public double Length => Samples.Length / (double)SampleRate;
}
