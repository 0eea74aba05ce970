using Golf.Platform.Core;

namespace Golf.Platform.Audio;

/// <summary>
/// Plays sound made as the game runs (a player's voice) on its object: mono samples in [−1, 1] at
/// <see cref="SampleRate"/>, queued a little at a time and heard in the order queued. A source that is disabled, or
/// whose object is hidden or destroyed, drops what it had queued.
/// </summary>
public sealed class AudioStreamSource : Component
{
    private float _volume = 1f;

    /// <summary>Samples per second of what is queued.</summary>
    public int SampleRate { get; init; } = 48_000;

    /// <summary>Linear volume of this source, 0 to 1 (clamped).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group, or null for the voice group.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>Samples queued since the source was made (heard or not: without a sound device they are only counted).</summary>
    public long SamplesQueued { get; private set; }

    /// <summary>Queues samples to be heard after those queued before; nothing while the source is inactive.</summary>
    public void Queue(ReadOnlySpan<float> samples)
    {
        if (!IsActive || samples.IsEmpty) return;
        SamplesQueued += samples.Length;
        AudioSystem system = AudioSystem.Of(Context);
        system.Backend.Feed(this, samples, _volume * (Group ?? system.Voice).Effective * system.MasterVolume);
    }

    /// <summary>Drops what is queued when the source goes inactive.</summary>
    protected internal override void Deactivate() => AudioSystem.Of(Context).Backend.Forget(this);

    /// <summary>Frees what the source held on the sound device.</summary>
    protected internal override void Teardown() => AudioSystem.Of(Context).Backend.Forget(this);
}
