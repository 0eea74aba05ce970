using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>
/// The range's boundary choice, each time its object is shown: the boundary of the first escape whose surroundings are
/// shown (space, moon, range, cliff, beach, alpine, room, city, yacht) is shown and the other eight hidden; with none
/// shown nothing changes. The range's escape menu shows it again after each switch.
/// </summary>
public sealed class EscapeBoundariesSelector : Behaviour
{
    // The order in which the surroundings are tested, by escape number.
    private static readonly int[] TestOrder = { 1, 2, 3, 4, 5, 6, 8, 7, 9 };

    /// <summary>The escapes' objects, 1 to 9 (index 0 unused); the surroundings and the boundary of each are read.</summary>
    public EscapeParts?[] Escapes = new EscapeParts?[RangeEscapes.Count + 1];

    protected override void OnEnabled()
    {
        int shown = Array.Find(TestOrder, n => Escapes[n]?.Environment is { IsShown: true });
        if (shown == 0) return;
        for (int n = 1; n <= RangeEscapes.Count; n++) Escapes[n]?.Boundary?.Switch(n == shown);
    }
}
