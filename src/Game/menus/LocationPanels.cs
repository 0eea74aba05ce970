using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The location menu's two panels of places, one shown at a time.</summary>
public static class LocationPanels
{
    /// <summary>Restarts sound, then shows the panel not shown in place of the one shown (the first if both are); nothing when neither is shown.</summary>
    public static void Flip(GameObject? sound, GameObject? first, GameObject? second)
    {
        MenuButton.Play(sound, restart: true);
        if (first is { IsShown: true }) MenuButton.Swap(first, second);
        else if (second is { IsShown: true }) MenuButton.Swap(second, first);
    }
}
