using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Video;

namespace Golf.Game.Menus;

/// <summary>
/// Warms a video player up each time its object is shown: plays it for a quarter second, stops it and hides the screen
/// that covered it. Hidden within that quarter second, the object leaves the video playing and the screen shown.
/// </summary>
public sealed class VideoManagerLoaderOffScript : Behaviour
{
    /// <summary>How long the video plays, in seconds.</summary>
    public const float WarmUpSeconds = 0.25f;

    /// <summary>The object carrying the video player.</summary>
    public GameObject? VideoManager;

    /// <summary>The screen hidden once the video has stopped.</summary>
    public GameObject? VideoScreen;

    protected override void OnEnabled() => StartSequence(WarmUp(), "timer");

    private IEnumerator<Wait> WarmUp()
    {
        VideoPlayer? player = VideoManager?.GetComponent<VideoPlayer>();
        player?.Play();
        yield return Wait.Seconds(WarmUpSeconds);
        player?.Stop();
        VideoScreen?.SwitchOff();
    }
}
