using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Puts the skip question's Yes and No back to their plain faces each time the question is shown.</summary>
public sealed class SkipResetButtonsScript : Behaviour
{
    /// <summary>The plain faces of Yes and No, shown.</summary>
    public GameObject? MenuSkipYesOFF, MenuSkipNoOFF;

    /// <summary>The lit faces of Yes and No, hidden.</summary>
    public GameObject? MenuSkipYesON, MenuSkipNoON;

    protected override void OnEnabled()
    {
        MenuButton.Swap(MenuSkipYesON, MenuSkipYesOFF);
        MenuButton.Swap(MenuSkipNoON, MenuSkipNoOFF);
    }
}
