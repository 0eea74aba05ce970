using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>TeeView</c>: 1 starts each hole on the satellite view.</summary>
public sealed class ButtonSettingsTeeViewMode : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.TeeView;
}
