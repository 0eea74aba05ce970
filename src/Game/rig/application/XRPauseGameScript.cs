using Golf.Platform.Core;
using Golf.Platform.Video;

namespace Golf.Game.Rig.Application;

/// <summary>The pause of scenes with a video: the video on <see cref="VideoManager"/> pauses and plays with the game.</summary>
public sealed class XRPauseGameScript : HeadsetPause
{
    /// <summary>The object carrying the video player.</summary>
    public GameObject? VideoManager;

    /// <inheritdoc />
    protected override void PauseVideo() => VideoManager?.GetComponent<VideoPlayer>()?.Pause();

    /// <inheritdoc />
    protected override void PlayVideo() => VideoManager?.GetComponent<VideoPlayer>()?.Play();
}
