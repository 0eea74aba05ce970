using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Menus;

/// <summary>Puts a chooser's six buttons back to their plain look each time the chooser is shown.</summary>
public sealed class ChooseResetScript : Behaviour
{
    /// <summary>The plain faces of buttons 1 to 6 (element 0 unused).</summary>
    [WiredFamily("Button{0}Off", 7)] public GameObject?[] ButtonOff = new GameObject?[7];

    /// <summary>The lit faces of buttons 1 to 6 (element 0 unused).</summary>
    [WiredFamily("Button{0}On", 7)] public GameObject?[] ButtonOn = new GameObject?[7];

    protected override void OnEnabled()
    {
        MenuButton.Show(ButtonOff);
        MenuButton.Hide(ButtonOn);
    }
}
