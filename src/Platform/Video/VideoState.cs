namespace Golf.Platform.Video;

/// <summary>What a video player is doing.</summary>
public enum VideoState
{
    /// <summary>Not started, or stopped.</summary>
    Stopped,
    /// <summary>Playing.</summary>
    Playing,
    /// <summary>Held where it was.</summary>
    Paused,
}
