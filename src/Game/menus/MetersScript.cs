using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The clubhouse's small toggle of <c>Yards</c>: distances in metres (1) or in yards (0).</summary>
public sealed class MetersScript : SmallToggle
{
    /// <summary>The state, a copy of the stored <c>Yards</c>.</summary>
    public int Yards;

    /// <summary>The objects shown while the state is on and off.</summary>
    public GameObject? YardsOn, YardsOff;

    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Yards;

    /// <inheritdoc />
    protected override ref int State => ref Yards;

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off) States => (YardsOn, YardsOff);
}
