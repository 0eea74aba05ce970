namespace Golf.Platform.Voice;

/// <summary>The form of the players' voice, shared by the recorder and the speakers: 48 kHz mono, sent as 20 ms Opus frames.</summary>
public static class VoiceFormat
{
    /// <summary>Samples per second, captured, sent and played.</summary>
    public const int SampleRate = 48_000;

    /// <summary>Samples in one encoded frame: 20 ms.</summary>
    public const int FrameSamples = SampleRate / 50;

    /// <summary>The encoder's bit rate, bits per second: clear speech in about 60 bytes a frame.</summary>
    public const int BitRate = 24_000;
}
