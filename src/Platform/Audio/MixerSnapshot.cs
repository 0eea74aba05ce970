namespace Golf.Platform.Audio;

/// <summary>A saved state of the mix that the sound can glide to: a volume, 0 to 1, for each group it names; the groups it does not name keep theirs.</summary>
public sealed class MixerSnapshot
{
    /// <summary>A snapshot of these groups' volumes.</summary>
    public MixerSnapshot(string name, params (MixerGroup Group, float Volume)[] volumes)
    {
        Name = name;
        Volumes = volumes;
    }

    /// <summary>The snapshot's name.</summary>
    public string Name { get; }

    /// <summary>The groups it sets, each with its volume.</summary>
    public IReadOnlyList<(MixerGroup Group, float Volume)> Volumes { get; }
}
