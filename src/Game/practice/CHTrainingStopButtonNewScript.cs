using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The training screens' Stop, also pressed by the clubhouse back button while it is shown: after the select sound
/// (unless it plays) every voice-over of the screens stops, the screens and their prompts go, Play, the right button
/// and their looks are left unavailable, the clubhouse menu buttons take presses again, and its own menu is hidden.
/// It then gives the main menu back as it stood before the screens came: its pages, its page row and both arrows.
/// </summary>
public sealed class CHTrainingStopButtonNewScript : MenuButtonA
{
    /// <summary>The start's voice-over and the pages' voice-overs, all seventeen, stopped whether they play or not.</summary>
    public GameObject?[] VoiceOvers = Array.Empty<GameObject?>();

    /// <summary>The upper and the lower screen, hidden.</summary>
    public GameObject? MenuToUnLoadUpper, MenuToUnLoadLower;

    /// <summary>The prompts at the right button, at Stop and at Play, hidden.</summary>
    public GameObject? ClickRight, ClickStop, ClickPlay;

    /// <summary>The Play button, its plain look and its unavailable look (shown).</summary>
    public GameObject? PlayButton, PlayButtonOff, PlayButtonNo;

    /// <summary>The right button and its plain and unavailable looks, hidden.</summary>
    public GameObject? RightButtonTraining, RightButtonNo, RightButtonOff;

    /// <summary>The clubhouse menu buttons whose boxes take presses again.</summary>
    public GameObject?[] MenuButtons = Array.Empty<GameObject?>();

    /// <summary>The menu Stop stands on, hidden last.</summary>
    public GameObject? ThisMenu;

    /// <summary>The main menu's pages and page row, and its arrows with their plain and disabled looks, given back.</summary>
    public GameObject? Menus, NewLoadButton, ButtonSlider, LeftButton, LeftButtonOff, LeftButtonNo, RightButtonMain;

    /// <summary>Closes the screens from whatever page they show.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        MenuButton.Stop(VoiceOvers);
        MenuButton.Hide(MenuToUnLoadUpper, MenuToUnLoadLower, ClickRight, ClickStop, ClickPlay);
        PlayButtonNo?.SwitchOn();
        MenuButton.Hide(PlayButtonOff, PlayButton, RightButtonTraining, RightButtonNo, RightButtonOff);
        MenuButton.Catch(true, MenuButtons);
        // The entry hid the main menu for the screens; nothing else brings it back, so Stop does.
        MenuButton.Show(Menus, NewLoadButton, ButtonSlider, LeftButton, LeftButtonOff, RightButtonMain);
        LeftButtonNo?.SwitchOff();
        ThisMenu?.SwitchOff();
    }
}
