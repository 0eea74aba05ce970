using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The main menu's RidoRivad button, which opens the full-course flow: writes the main course (<c>GolfCourseChosen</c>
/// 1, <c>PractisePlayGround</c> 0), puts the flow's first page in place of the carousel and disables the carousel's
/// arrows, showing their disabled pictures.
/// </summary>
public sealed class NewMainMenuRidoRivadScript : NewMainMenuForwardButton
{
    /// <summary>The carousel's page row and the dummy back button, hidden while the flow is open.</summary>
    public GameObject? NewLoadButton, BackButtonFake;

    /// <summary>The carousel's arrows, their plain pictures and their disabled pictures.</summary>
    public GameObject? LeftButton, RightButton, LeftButtonOff, RightButtonOff, LeftButtonNo, RightButtonNo;

    /// <inheritdoc />
    protected override void WriteKeys()
    {
        StoredKeys.GolfCourseChosen.Set(Context.Prefs, 1);
        StoredKeys.PractisePlayGround.Set(Context.Prefs, 0);
    }

    /// <inheritdoc />
    protected override void SwapPages()
    {
        MenuButton.Hide(NewLoadButton, BackButtonFake);
        MenuButton.Show(MenuToLoad, BackButtonToLoad);
        MenuButton.Hide(LeftButton, RightButton);
        MenuButton.Show(LeftButtonNo, RightButtonNo);
        MenuButton.Hide(LeftButtonOff, RightButtonOff);
    }
}
