using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The course card's practise-a-hole button: a press swaps the board's top half for its hole list and back; while its unavailable look shows it does not light.</summary>
public sealed class OMenuButtonCoursesPractiseHole : MenuButtonA
{
    /// <summary>The unavailable look.</summary>
    public GameObject? ButtonNo;

    /// <summary>The hole list.</summary>
    public GameObject? PractiseHoleMenu;

    /// <summary>The board's top half.</summary>
    public GameObject? TopHalfMenu;

    /// <inheritdoc />
    protected override bool PlainWhenShown => true;

    /// <summary>The lit face and the hover sound, unless the button is unavailable.</summary>
    public override void ButtonHighLight()
    {
        if (!MenuButton.IsShown(ButtonNo)) base.ButtonHighLight();
    }

    /// <summary>The plain face, unless the button is unavailable.</summary>
    public override void ButtonHighLightOFF()
    {
        if (!MenuButton.IsShown(ButtonNo)) base.ButtonHighLightOFF();
    }

    /// <summary>The select sound unless it plays; the hole list in place of the top half, or the top half back.</summary>
    public override void ButtonPressed()
    {
        SelectPress();
        bool toList = TopHalfMenu is { IsShown: true };
        MenuButton.ShowEither(PractiseHoleMenu, TopHalfMenu, toList);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MenuButton.Hide(ButtonNo);
    }
}
