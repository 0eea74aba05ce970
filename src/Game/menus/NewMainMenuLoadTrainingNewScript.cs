using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>
/// The main menu's entry to the training screens: after the select sound (unless it plays) the welcome voice stops,
/// both screens show with Stop usable, the main menu's slider, page row and right buttons go, and the menu the screens
/// replace is hidden last. Every press is taken.
/// </summary>
public sealed class NewMainMenuLoadTrainingNewScript : MenuButtonA
{
    /// <summary>The clubhouse's welcome voice.</summary>
    [WiredTo("VOWelcome")] public GameObject? WelcomeVoice;

    /// <summary>The upper and the lower training screen.</summary>
    public GameObject? MenuToLoadUpper, MenuToLoadLower;

    /// <summary>The main menu's slider and its load button (its page row), hidden.</summary>
    public GameObject? ButtonSlider, NewLoadButton;

    /// <summary>The screens' Stop and its plain and unavailable looks.</summary>
    public GameObject? StopButton, StopButtonOff, StopButtonNo;

    /// <summary>The main menu's right button, the training screens' right button and its plain look, hidden.</summary>
    public GameObject? RightButtonMain, RightButtonTraining, RightButtonOff;

    /// <summary>The menu the screens stand in place of.</summary>
    public GameObject? MenuToUnload;

    /// <summary>The training screens in place of the menu.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        MenuButton.Stop(WelcomeVoice);
        MenuButton.Show(MenuToLoadUpper, MenuToLoadLower);
        MenuButton.Hide(ButtonSlider, NewLoadButton);
        MenuButton.Show(StopButton, StopButtonOff);
        StopButtonNo?.SwitchOff();
        MenuButton.Hide(RightButtonMain, RightButtonTraining, RightButtonOff);
        MenuToUnload?.SwitchOff();
    }
}
