using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The back button in the clubhouse: a short press stops the training screens, or presses the back button of
/// the desk's open page, one page per press; with no page left to go back from it puts the confirm-quit
/// screen up.
/// </summary>
public sealed class BackButtonClubHouseScript : HeadsetBackButton
{
    /// <summary>The object whose audio source plays the press sound.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The training screens' Stop button.</summary>
    public GameObject? StopButton;

    /// <summary>The back buttons of the main menu's pages, tried in this order.</summary>
    public GameObject? BackButtonMain, BackButtonReverse, BackButtonPlayers, BackButtonPlayAllHoles;

    /// <summary>The back and close buttons of the desk's other pages, deepest page first; tried after the main menu's.</summary>
    public GameObject[] DeskBackButtons = Array.Empty<GameObject>();

    /// <summary>The first case that applies: the training's Stop, an open page's back button, else the confirm-quit screen.</summary>
    public override void ShowConfirmQuitMenu()
    {
        foreach (GameObject? button in new[] { StopButton, BackButtonMain, BackButtonReverse, BackButtonPlayers, BackButtonPlayAllHoles }.Concat(DeskBackButtons))
        {
            if (button is not { IsShown: true }) continue;
            MenuButton.Play(PlaySoundSelect);
            PressBack(button);
            return;
        }
        ShowConfirmQuit();
    }

    // A page's back button is pressed as the pointer would press it.
    private static void PressBack(GameObject button) => button.GetComponent<MenuButtonA>()?.ButtonPressed();
}
