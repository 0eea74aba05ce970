namespace Golf.Platform.Audio;

/// <summary>What makes sources heard: the sound device, or nothing. Timing never comes from here, so the game behaves the same with either.</summary>
internal interface IAudioBackend
{
    /// <summary>Starts a source's clip from its beginning at a linear volume.</summary>
    void Start(AudioSource source, AudioClip clip, bool loop, float volume);

    /// <summary>Silences a source.</summary>
    void Stop(AudioSource source);

    /// <summary>Changes a playing source's volume.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Keeps streams fed; once per frame.</summary>
    void Update();

    /// <summary>Frees what a source held on the device.</summary>
    void Forget(AudioSource source);

    /// <summary>Queues samples on a stream source's device stream (opened on first use) at a linear volume.</summary>
    void Feed(AudioStreamSource source, ReadOnlySpan<float> samples, float volume);

    /// <summary>Drops what a stream source queued and frees its device stream.</summary>
    void Forget(AudioStreamSource source);
}
