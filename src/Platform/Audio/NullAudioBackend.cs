using Golf.Platform.Core;

namespace Golf.Platform.Audio;

/// <summary>No sound device: nothing is heard, sources keep their exact timing, and the clips started are recorded.</summary>
internal sealed class NullAudioBackend(GameContext context) : IAudioBackend
{
    // Enough for a round's sounds; the oldest go first.
    private const int KeptSounds = 4096;
    private readonly Queue<HeardSound> _heard = new();

    /// <summary>The clips started, oldest first (the last <see cref="KeptSounds"/>).</summary>
    public IReadOnlyCollection<HeardSound> Heard => _heard;

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        _heard.Enqueue(new HeardSound(clip.Name, source.GameObject.Name, source.Volume, context.Clock.FrameCount) { Position = source.GameObject.Transform.Position });
        while (_heard.Count > KeptSounds) _heard.Dequeue();
    }

    public void Stop(AudioSource source) { }

    public void SetVolume(AudioSource source, float volume) { }

    public void Update() { }

    public void Forget(AudioSource source) { }

    public void Feed(AudioStreamSource source, ReadOnlySpan<float> samples, float volume) { }

    public void Forget(AudioStreamSource source) { }
}
