using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The Play button of the training screens: after the select sound (unless it plays) it puts the first pages on both
/// screens in place of those it replaces, makes Stop usable, leaves the left, the main right and the Play buttons
/// unavailable, and hands the start's voice-over over to the first page's. Every press is taken.
/// </summary>
public sealed class CHPlayNewScript : MenuButtonA
{
    /// <summary>The objects carrying the start's and the first page's voice-overs.</summary>
    public GameObject? VOStart, VOScreen1;

    /// <summary>The upper and lower pages shown, and the lower and upper pages they replace.</summary>
    public GameObject? MenuToLoadUpper, MenuToLoadLower, MenuToUnload, MenuToUnloadUpper;

    /// <summary>The prompt at this button.</summary>
    public GameObject? ClickPlay;

    /// <summary>This button and its plain, unavailable and lit looks.</summary>
    public GameObject? PlayButton, PlayButtonOff, PlayButtonNo, PlayButtonOn;

    /// <summary>The screens' Stop and its plain and unavailable looks.</summary>
    public GameObject? StopButton, StopButtonOff, StopButtonNo;

    /// <summary>The left button and its plain and unavailable looks, and the main right button.</summary>
    public GameObject? LeftButton, LeftButtonOff, LeftButtonNo, RightButtonMain;

    /// <summary>The first pages on, Stop usable, the others unavailable, the first page's voice-over playing.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        MenuButton.Show(MenuToLoadUpper, MenuToLoadLower);
        MenuButton.Hide(MenuToUnload, MenuToUnloadUpper, ClickPlay);
        MenuButton.Show(StopButton);
        MenuButton.Hide(StopButtonNo);
        MenuButton.Show(StopButtonOff);
        MenuButton.Hide(LeftButton);
        MenuButton.Show(LeftButtonNo);
        MenuButton.Hide(LeftButtonOff, RightButtonMain);
        MenuButton.Show(PlayButtonNo);
        MenuButton.Hide(PlayButtonOff, PlayButtonOn);
        MenuButton.Stop(VOStart);
        MenuButton.Play(VOScreen1);
        MenuButton.Hide(PlayButton);
    }
}
