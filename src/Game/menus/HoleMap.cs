using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hand menu's map of the hole being played, as the options page and the return to the video screen show it.</summary>
internal static class HoleMap
{
    /// <summary>Shows the map of hole (1 to 18) and hides the other seventeen; any other hole number leaves every map as it is.</summary>
    public static void ShowCurrent(GameObject?[] maps, int hole)
    {
        if (hole is < 1 or > 18) return;
        for (int each = 1; each <= 18; each++) maps[each]?.Switch(each == hole);
    }
}
