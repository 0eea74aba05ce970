using Golf.Platform.Core;

namespace Golf.Platform.Audio;

/// <summary>
/// Plays a clip on its object. Play starts the clip from the beginning (again, if it was playing);
/// a clip that does not loop stops by itself after exactly its length in real seconds. A source that is
/// disabled, or whose object is hidden or destroyed, stops.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private double _startedAt;
    private bool _started;
    private bool _loopWhenStarted;

    /// <summary>The clip to play, or null.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume of this source, 0 to 1 (clamped).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying) AudioSystem.Of(Context).Backend.SetVolume(this, EffectiveVolume);
        }
    }

    /// <summary>True when the clip starts over at its end; read when Play is called.</summary>
    public bool Loop { get; set; }

    /// <summary>The words of a spoken clip, shown as a caption while it plays, or null.</summary>
    public string? Caption { get; set; }

    /// <summary>True when the clip starts each time the source becomes active (its object shown, or a copy of it placed).</summary>
    public bool PlayWhenShown { get; set; }

    /// <summary>The mixer group, or null for the effects group.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>True from Play until the clip's end (never ending while looping), Stop, or the source going inactive.</summary>
    public bool IsPlaying => _started && (_loopWhenStarted || Clip is null || Elapsed < Clip.Length);

    /// <summary>Real seconds since the clip last started, or 0 when it is not playing.</summary>
    public double Time
    {
        get
        {
            if (!IsPlaying || Clip is null) return 0;
            double elapsed = Elapsed;
            return _loopWhenStarted && Clip.Length > 0 ? elapsed % Clip.Length : elapsed;
        }
    }

    /// <summary>The volume heard: this source's times its group's times the master volume.</summary>
    internal float EffectiveVolume
    {
        get
        {
            AudioSystem system = AudioSystem.Of(Context);
            return _volume * (Group ?? system.Effects).Effective * system.MasterVolume;
        }
    }

    private double Elapsed => AudioSystem.Of(Context).Now - _startedAt;

    /// <summary>Starts the clip from its beginning; does nothing without a clip or while the source is inactive.</summary>
    public void Play()
    {
        if (Clip is null || !IsActive) return;
        AudioSystem system = AudioSystem.Of(Context);
        _startedAt = system.Now;
        _started = true;
        _loopWhenStarted = Loop;
        system.Started(this);
        system.Backend.Start(this, Clip, Loop, EffectiveVolume);
    }

    /// <summary>Stops the clip at once.</summary>
    public void Stop()
    {
        if (!_started) return;
        _started = false;
        AudioSystem system = AudioSystem.Of(Context);
        system.Stopped(this);
        system.Backend.Stop(this);
    }

    /// <summary>Starts the clip when the source is set to play as it is shown.</summary>
    protected internal override void Activate()
    {
        if (PlayWhenShown) Play();
    }

    /// <summary>Stops when the source goes inactive.</summary>
    protected internal override void Deactivate() => Stop();

    /// <summary>Frees what the source held on the sound device.</summary>
    protected internal override void Teardown() => AudioSystem.Of(Context).Backend.Forget(this);

    private protected override void ResetForCopy() => _started = false;
}
