namespace Golf.Platform.Audio;

/// <summary>No sound device: nothing is heard, and sources keep their exact timing.</summary>
internal sealed class NullAudioBackend : IAudioBackend
{
    public void Start(AudioSource source, AudioClip clip, bool loop, float volume) { }

    public void Stop(AudioSource source) { }

    public void SetVolume(AudioSource source, float volume) { }

    public void Update() { }

    public void Forget(AudioSource source) { }
}
