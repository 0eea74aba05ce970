using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The main menu's training video button: after the select sound (unless it plays) it opens the training video page in
/// place of the carousel, with its Play and Stop buttons ready, and disables the carousel's arrows, showing their
/// disabled pictures.
/// </summary>
public sealed class NewMainMenuLoadTrainingScript : MenuButtonA
{
    /// <summary>The training video page, shown, and the carousel's pages, hidden last.</summary>
    public GameObject? MenuToLoad, MenuToUnload;

    /// <summary>The Play button, its plain picture and its unavailable picture.</summary>
    public GameObject? PlayButton, PlayButtonOff, PlayButtonNo;

    /// <summary>The Stop button, its plain picture and its unavailable picture.</summary>
    public GameObject? StopButton, StopButtonOff, StopButtonNo;

    /// <summary>The carousel's arrows, their plain pictures and their disabled pictures.</summary>
    public GameObject? LeftButton, LeftButtonOff, LeftButtonNo, RightButton, RightButtonOff, RightButtonNo;

    /// <summary>The training page in place of the carousel, Play and Stop usable, the arrows disabled.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        MenuToLoad?.SwitchOn();
        MenuButton.Show(PlayButton, PlayButtonOff);
        PlayButtonNo?.SwitchOff();
        MenuButton.Show(StopButton, StopButtonOff);
        StopButtonNo?.SwitchOff();
        MenuButton.Hide(LeftButton, LeftButtonOff);
        LeftButtonNo?.SwitchOn();
        MenuButton.Hide(RightButton, RightButtonOff);
        RightButtonNo?.SwitchOn();
        MenuToUnload?.SwitchOff();
    }
}
