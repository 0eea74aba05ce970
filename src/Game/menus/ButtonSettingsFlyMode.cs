using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>Heli</c>: 1 flies the fly-overs without the helicopter.</summary>
public sealed class ButtonSettingsFlyMode : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Heli;
}
