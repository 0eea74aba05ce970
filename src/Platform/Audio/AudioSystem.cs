using System.Numerics;
using Golf.Platform.Core;
using Raylib_cs;

namespace Golf.Platform.Audio;

/// <summary>
/// The sound of one game instance: the master volume (kept across scene loads), the mixer groups, and
/// the backend that makes sources heard. With a window whose sound device opened, sources play through
/// it; headless, or when no device opened, nothing is heard and every clip still lasts exactly its length.
/// </summary>
public sealed class AudioSystem : IPlatformSystem
{
    private readonly List<AudioSource> _playing = new();
    private float _masterVolume = 1f;
    // The glide to a snapshot under way: the snapshot's groups' volumes at its start, the snapshot, its length and the real seconds gone.
    private float[] _glideFrom = Array.Empty<float>();
    private MixerSnapshot? _glideTo;
    private float _glideSeconds, _glided;

    internal AudioSystem(GameContext context)
    {
        Context = context;
        Backend = !context.Headless && DeviceReady() ? new RaylibAudioBackend() : new NullAudioBackend(context);
        if (Backend is NullAudioBackend && !context.Headless) context.Log.Info("No sound device opened; the game runs silent.");
    }

    /// <summary>The sound of this game instance.</summary>
    public static AudioSystem Of(GameContext context) => context.GetSystem<AudioSystem>()!;

    /// <summary>Plays a clip once, at full volume, from a world point: a source of its own there, removed when the clip ends.</summary>
    public void PlayClipAt(AudioClip clip, Vector3 point)
    {
        var spot = new GameObject(Context, "One shot " + clip.Name);
        spot.Transform.Position = point;
        spot.Add(new AudioSource { Clip = clip }).Play();
        Context.Destroy(spot, (float)clip.Length);
    }

    /// <summary>Linear volume of everything, 0 to 1 (clamped); survives scene loads.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>The group of music.</summary>
    public MixerGroup Music { get; } = new("Music");

    /// <summary>The group of spoken lines.</summary>
    public MixerGroup Voice { get; } = new("Voice");

    /// <summary>The group of sound effects, where sources go unless told otherwise.</summary>
    public MixerGroup Effects { get; } = new("Effects");

    /// <summary>True when sources are heard through a sound device.</summary>
    public bool HasDevice => Backend is RaylibAudioBackend;

    /// <summary>Without a sound device, the clips sources started, oldest first (the most recent few thousand); with one, nothing.</summary>
    public IReadOnlyCollection<HeardSound> Heard => Backend is NullAudioBackend silent ? silent.Heard : Array.Empty<HeardSound>();

    /// <summary>The caption of the spoken line started last that is still playing, or null.</summary>
    public string? Caption
    {
        get
        {
            for (int i = _playing.Count - 1; i >= 0; i--)
                if (_playing[i] is { Caption: not null, IsPlaying: true } source) return source.Caption;
            return null;
        }
    }

    internal GameContext Context { get; }

    internal IAudioBackend Backend { get; }

    /// <summary>Real seconds since the instance started: sources play on real time, so pausing the game leaves them running.</summary>
    internal double Now => Context.Clock.RealTimeSinceStart;

    /// <summary>A group of its own under parent (music, voice or effects), whose sources the parent's volume also scales; it lives as long as what holds it.</summary>
    public MixerGroup CreateGroup(string name, MixerGroup parent) => new(name, parent);

    /// <summary>Glides the snapshot's groups' volumes from where they are to the snapshot's over seconds of real time (at once for 0 or less), replacing any glide under way.</summary>
    public void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        _glideFrom = snapshot.Volumes.Select(entry => entry.Group.Volume).ToArray();
        _glideTo = snapshot;
        _glideSeconds = seconds;
        _glided = 0f;
        Glide(0f);
    }

    /// <summary>Applies group and master volume changes to every playing source.</summary>
    public void RefreshVolumes()
    {
        foreach (AudioSource source in _playing) Backend.SetVolume(source, source.EffectiveVolume);
    }

    internal void Started(AudioSource source)
    {
        _playing.Remove(source);
        _playing.Add(source);
    }

    internal void Stopped(AudioSource source) => _playing.Remove(source);

    void IPlatformSystem.FrameFinished()
    {
        Glide(Context.Clock.UnscaledDeltaTime);
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (!_playing[i].IsPlaying) _playing.RemoveAt(i);
        Backend.Update();
    }

    private void Glide(float seconds)
    {
        if (_glideTo is not { } target) return;
        _glided += seconds;
        float t = _glideSeconds > 0f ? Math.Min(1f, _glided / _glideSeconds) : 1f;
        for (int i = 0; i < _glideFrom.Length; i++)
        {
            (MixerGroup group, float volume) = target.Volumes[i];
            group.Volume = _glideFrom[i] + (volume - _glideFrom[i]) * t;
        }
        if (t >= 1f) _glideTo = null;
        RefreshVolumes();
    }

    private static bool DeviceReady()
    {
        try
        {
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception)
        {
            return false;
        }
    }
}
