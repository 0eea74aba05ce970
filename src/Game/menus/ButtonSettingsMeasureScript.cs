using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>Yards</c>: 0 distances in yards (feet near the pin), 1 in metres.</summary>
public sealed class ButtonSettingsMeasureScript : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Yards;
}
