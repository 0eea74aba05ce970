using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The back button on the practice green: a short press asks whether to go back to the clubhouse; with that question up it puts the confirm-quit screen up.</summary>
public sealed class XRPlatformMenuBackCoursePutting : HeadsetBackButton
{
    /// <summary>The object whose audio source plays the press sound.</summary>
    public GameObject? PlaySoundSelect;

    /// <summary>The hand menu's options page, the return question and the score page.</summary>
    public GameObject? MenuOptionsTitle, MenuOptionsClubHouseTitle, MenuOptionsScoreTitle;

    /// <summary>The return question's Yes and No, and the buttons that take them.</summary>
    public GameObject? MenuYes, MenuNo, MenuYesButton, MenuNoButton;

    /// <summary>The hand menu's video screen, hidden for the question.</summary>
    public GameObject? VideoScreen;

    /// <summary>The press sound; the return question, or the confirm-quit screen when the question is up.</summary>
    public override void ShowConfirmQuitMenu()
    {
        MenuButton.Play(PlaySoundSelect);
        if (MenuYes is { IsShown: true })
        {
            ShowConfirmQuit();
            return;
        }
        MenuButton.Hide(MenuOptionsTitle);
        MenuButton.Show(MenuOptionsClubHouseTitle);
        MenuButton.Hide(MenuOptionsScoreTitle);
        MenuButton.Show(MenuYes, MenuNo, MenuYesButton, MenuNoButton);
        MenuButton.Hide(VideoScreen);
    }
}
