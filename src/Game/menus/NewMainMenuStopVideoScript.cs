using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Video;

namespace Golf.Game.Menus;

/// <summary>
/// The Stop button of the main menu's training video page: after the select sound (unless it plays) it stops the
/// video, gives the carousel back with its arrows enabled, and leaves Play and Stop unavailable. Every press is taken.
/// </summary>
public sealed class NewMainMenuStopVideoScript : MenuButtonA
{
    /// <summary>The object carrying the video player.</summary>
    public GameObject? VideoManager;

    /// <summary>The training video page, hidden, and the carousel's pages, shown.</summary>
    public GameObject? TrainingMenu, Menus;

    /// <summary>The carousel's arrows, their plain pictures and their disabled pictures.</summary>
    public GameObject? LeftButton, LeftButtonOff, LeftButtonNo, RightButton, RightButtonOff, RightButtonNo;

    /// <summary>The Play button, its plain picture and its unavailable picture.</summary>
    public GameObject? PlayButton, PlayButtonOff, PlayButtonNo;

    /// <summary>This button, its plain, lit and unavailable pictures.</summary>
    public GameObject? StopButton, StopButtonOff, StopButtonOn, StopButtonNo;

    /// <summary>The pointer's press, as a back press.</summary>
    public override void ButtonPressed() => ButtonPressedBack();

    /// <summary>The video stopped, the carousel back with its arrows, Play and Stop unavailable.</summary>
    public void ButtonPressedBack()
    {
        SelectPress();
        VideoManager?.GetComponent<VideoPlayer>()?.Stop();
        TrainingMenu?.SwitchOff();
        Menus?.SwitchOn();
        MenuButton.Show(LeftButton, LeftButtonOff);
        LeftButtonNo?.SwitchOff();
        MenuButton.Show(RightButton, RightButtonOff);
        RightButtonNo?.SwitchOff();
        MenuButton.Hide(PlayButton, PlayButtonOff);
        PlayButtonNo?.SwitchOn();
        StopButtonNo?.SwitchOn();
        MenuButton.Hide(StopButtonOff, StopButtonOn, StopButton);
    }
}
