using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>Expands and shrinks the hand menu.</summary>
public sealed class GolfButtonExpand : Behaviour
{
    /// <summary>The hand menu's expanded part.</summary>
    public GameObject? ExpandedMenu;

    /// <summary>0 while expanded, 1 while shrunk.</summary>
    public int cubeexpansion = 1;

    /// <summary>Shows the expanded part.</summary>
    public void ExpandMenu()
    {
        ExpandedMenu?.SwitchOn();
        cubeexpansion = 0;
    }

    /// <summary>Hides the expanded part.</summary>
    public void ShrinkMenu()
    {
        ExpandedMenu?.SwitchOff();
        cubeexpansion = 1;
    }
}
