using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The practise-a-hole list's return button: back to the top menu.</summary>
public sealed class OMenuButtonReturn : MenuButtonA
{
    /// <summary>The menu a press shows.</summary>
    public GameObject? TopMenu;

    /// <summary>The hole list a press hides.</summary>
    public GameObject? PractiseHoleMenu;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The select sound; shows <see cref="TopMenu"/> and hides <see cref="PractiseHoleMenu"/>.</summary>
    public override void ButtonPressed()
    {
        if (!SelectPress()) return;
        MenuButton.Show(TopMenu);
        MenuButton.Hide(PractiseHoleMenu);
    }
}
