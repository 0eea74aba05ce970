using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>Shows the out-of-bounds group of the hole being played and hides the other seventeen, each time its object is shown.</summary>
public sealed class GolfBoundariesSelector : Behaviour
{
    /// <summary>The boundary groups <c>Hole1Boundary</c> to <c>Hole18Boundary</c>, indexed by hole number (index 0 unused).</summary>
    [WiredFamily("Hole{0}Boundary")] public GameObject?[] HoleBoundary = new GameObject?[19];

    /// <summary>The hole objects <c>Hole1</c> to <c>Hole18</c>, indexed by hole number (index 0 unused).</summary>
    [WiredFamily("GolfHole{0}")] public GameObject?[] Hole = new GameObject?[19];

    protected override void OnEnabled()
    {
        int shown = Array.FindIndex(Hole, 1, hole => hole is { IsShown: true });
        if (shown < 1) return;
        for (int n = 1; n < HoleBoundary.Length; n++) HoleBoundary[n]?.Switch(n == shown);
    }
}
