using Raylib_cs;

namespace Golf.Platform.Audio;

/// <summary>
/// Plays through the sound device the window opened: one-shot clips as in-memory sounds (one alias per
/// source, so sources overlap), looping clips as streams, which loop without a gap, and stream sources as device
/// streams fed from a queue of their samples, a sub-buffer at a time.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> _aliases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, (Music Music, IntPtr Data)> _streams = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioStreamSource, Fed> _fed = new(ReferenceEqualityComparer.Instance);

    // A device stream's sub-buffer, samples: 20 ms at 48 kHz, so that little waits between the queue and the device.
    private const int StreamBufferSamples = 960;

    // The most a stream source's queue holds, seconds: more is dropped from its front, so a stalled device never lags far behind.
    private const float MaxQueuedSeconds = 0.5f;

    private sealed class Fed(AudioStream stream, int sampleRate)
    {
        public AudioStream Stream { get; } = stream;
        public Queue<float> Samples { get; } = new();
        public int MaxQueued { get; } = (int)(sampleRate * MaxQueuedSeconds);
    }

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        Stop(source);
        Forget(source);
        if (loop)
        {
            byte[] wave = EncodeWave(clip);
            IntPtr data = (IntPtr)Raylib.MemAlloc((uint)wave.Length);
            wave.CopyTo(new Span<byte>((void*)data, wave.Length));
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wave.Length);
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _streams[source] = (music, data);
            return;
        }
        if (!_sounds.TryGetValue(clip, out Sound sound))
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            _sounds[clip] = sound;
        }
        Sound alias = Raylib.LoadSoundAlias(sound);
        _aliases[source] = alias;
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
    }

    public void Stop(AudioSource source)
    {
        if (_aliases.TryGetValue(source, out Sound alias)) Raylib.StopSound(alias);
        if (_streams.TryGetValue(source, out var stream)) Raylib.StopMusicStream(stream.Music);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_aliases.TryGetValue(source, out Sound alias)) Raylib.SetSoundVolume(alias, volume);
        if (_streams.TryGetValue(source, out var stream)) Raylib.SetMusicVolume(stream.Music, volume);
    }

    public void Update()
    {
        foreach ((Music music, _) in _streams.Values) Raylib.UpdateMusicStream(music);
        Span<float> buffer = stackalloc float[StreamBufferSamples];
        foreach (Fed fed in _fed.Values)
        {
            while (Raylib.IsAudioStreamProcessed(fed.Stream))
            {
                // A short queue is padded with silence: the device never waits.
                for (int i = 0; i < buffer.Length; i++) buffer[i] = fed.Samples.TryDequeue(out float sample) ? sample : 0f;
                fixed (float* samples = buffer) Raylib.UpdateAudioStream(fed.Stream, samples, buffer.Length);
            }
        }
    }

    public void Feed(AudioStreamSource source, ReadOnlySpan<float> samples, float volume)
    {
        if (!_fed.TryGetValue(source, out Fed? fed))
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferSamples);
            AudioStream stream = Raylib.LoadAudioStream((uint)source.SampleRate, 32, 1);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            Raylib.PlayAudioStream(stream);
            _fed[source] = fed = new Fed(stream, source.SampleRate);
        }
        Raylib.SetAudioStreamVolume(fed.Stream, volume);
        foreach (float sample in samples) fed.Samples.Enqueue(sample);
        while (fed.Samples.Count > fed.MaxQueued) fed.Samples.Dequeue();
    }

    public void Forget(AudioStreamSource source)
    {
        if (!Raylib.IsAudioDeviceReady()) return;
        if (_fed.Remove(source, out Fed? fed)) Raylib.UnloadAudioStream(fed.Stream);
    }

    public void Forget(AudioSource source)
    {
        if (!Raylib.IsAudioDeviceReady()) return;
        if (_aliases.Remove(source, out Sound alias)) Raylib.UnloadSoundAlias(alias);
        if (_streams.Remove(source, out var stream))
        {
            Raylib.UnloadMusicStream(stream.Music);
            Raylib.MemFree((void*)stream.Data);
        }
    }

    /// <summary>The clip as a 16-bit mono WAV file in memory, the form streams are read from.</summary>
    private static byte[] EncodeWave(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in clip.Samples) writer.Write((short)Math.Clamp(sample * 32767f, -32768f, 32767f));
        writer.Flush();
        return stream.ToArray();
    }
}
