using Golf.Platform.Core;
using Golf.Platform.Ui;

namespace Golf.Platform.Video;

/// <summary>
/// Stands in for a video on a panel: there are no video files, so it keeps the play, pause and stop
/// state and shows a title card with the clip's name (and whether it is paused) on its text panel.
/// </summary>
public sealed class VideoPlayer : Component
{
    private string _clipName = string.Empty;

    /// <summary>The name of the clip, shown on the title card.</summary>
    public string ClipName
    {
        get => _clipName;
        set
        {
            _clipName = value ?? string.Empty;
            ShowCard();
        }
    }

    /// <summary>The panel the title card is shown on, or null.</summary>
    public TextPanel? Screen { get; set; }

    /// <summary>What the player is doing.</summary>
    public VideoState State { get; private set; }

    /// <summary>True while playing.</summary>
    public bool IsPlaying => State == VideoState.Playing;

    /// <summary>True while paused.</summary>
    public bool IsPaused => State == VideoState.Paused;

    /// <summary>Plays from the start, or on from where it was paused.</summary>
    public void Play() => Set(VideoState.Playing);

    /// <summary>Holds the clip where it is; does nothing unless playing.</summary>
    public void Pause()
    {
        if (State == VideoState.Playing) Set(VideoState.Paused);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop() => Set(VideoState.Stopped);

    /// <summary>Shows the card when the player comes into view.</summary>
    protected internal override void Activate() => ShowCard();

    private void Set(VideoState state)
    {
        State = state;
        ShowCard();
    }

    private void ShowCard()
    {
        if (Screen is null) return;
        Screen.Text = State == VideoState.Paused ? $"{_clipName}\n(paused)" : _clipName;
    }
}
