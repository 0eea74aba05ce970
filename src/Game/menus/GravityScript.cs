using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The clubhouse's small toggle of <c>ExplorerGravity</c>: gravity on the player in the explorer.</summary>
public sealed class GravityScript : SmallToggle
{
    /// <summary>The state, a copy of the stored <c>ExplorerGravity</c>.</summary>
    public int EGravityOn;

    /// <summary>The objects shown while the state is on and off.</summary>
    public GameObject? GravityOn, GravityOff;

    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.ExplorerGravity;

    /// <inheritdoc />
    protected override ref int State => ref EGravityOn;

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off) States => (GravityOn, GravityOff);
}
