using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>ExplorerGravity</c>: 1 lets gravity act on the player in the explorer.</summary>
public sealed class ButtonSettingsGravityScript : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.ExplorerGravity;
}
