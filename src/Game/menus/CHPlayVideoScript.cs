using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Video;

namespace Golf.Game.Menus;

/// <summary>The Play button of a video screen: after the select sound (unless it plays) it takes the screen's caption away and plays the video. Every press is taken.</summary>
public sealed class CHPlayVideoScript : MenuButtonB
{
    /// <summary>The object carrying the video player.</summary>
    public GameObject? VideoManager;

    /// <summary>The screen's caption, hidden by a press while it is shown.</summary>
    public GameObject? TrainingText;

    /// <summary>The caption away and the video playing.</summary>
    public override void Pressed()
    {
        SelectPress();
        if (MenuButton.IsShown(TrainingText)) TrainingText!.SwitchOff();
        VideoManager?.GetComponent<VideoPlayer>()?.Play();
    }
}
