namespace Golf.Platform.Voice;

/// <summary>
/// Where a player's voice comes from: the system's microphone, or a made-up source in tests. It captures
/// <see cref="VoiceFormat.SampleRate"/> mono samples as time goes by; the recorder takes them once a frame.
/// </summary>
public interface IVoiceCapture : IDisposable
{
    /// <summary>Copies into buffer the samples captured since the last read, oldest first, at most buffer's length; returns how many.</summary>
    int Read(Span<float> buffer);

    /// <summary>False once the capture has failed or ended (the device went away): nothing more will be read.</summary>
    bool IsCapturing { get; }
}
