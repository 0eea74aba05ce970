using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The fire's switch: a press puts the fire out when it is shown and lights it otherwise.</summary>
public sealed class OMenuFireButton : MenuButtonB
{
    /// <summary>The fire.</summary>
    public GameObject? Fire;

    /// <summary>The select sound; hides <see cref="Fire"/> when it is shown (with all its parents), else switches it on.</summary>
    public override void Pressed()
    {
        if (!SelectPress()) return;
        if (Fire is { IsShown: true }) MenuButton.Hide(Fire);
        else MenuButton.Show(Fire);
    }
}
