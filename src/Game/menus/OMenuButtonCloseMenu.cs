using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>A menu's close button.</summary>
public sealed class OMenuButtonCloseMenu : MenuButtonA
{
    /// <summary>The menu a press hides.</summary>
    public GameObject? MenuToClose;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The select sound; hides <see cref="MenuToClose"/>.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Hide(MenuToClose);
    }
}
