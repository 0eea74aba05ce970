using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>ProPlusMode</c>: 1 shows the real swing speed in place of the power at the pro level.</summary>
public sealed class ButtonSettingsProPlusMode : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.ProPlusMode;
}
