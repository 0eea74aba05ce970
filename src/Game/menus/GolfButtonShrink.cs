using Golf.Game.Round;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hand menu's shrink button: a press plays the pop on the cube that shrinks the open menu away, and shows the expand button.</summary>
public sealed class GolfButtonShrink : RoundMenuButton
{
    /// <summary>The cube, carrying the <see cref="ExpanderPOPShrink"/> that is played.</summary>
    public GameObject? ExpanderCube;

    /// <summary>The button that opens the menu again.</summary>
    public GameObject? ExpandButton;

    /// <summary>The press sound from its start, the shrinking pop, and the expand button shown.</summary>
    public override void ButtonPressed()
    {
        PlaySelect(restart: true);
        if (ExpanderCube?.GetComponent<ExpanderPOPShrink>() is { } pop) pop.Enabled = true;
        ExpandButton?.SwitchOn();
    }
}
