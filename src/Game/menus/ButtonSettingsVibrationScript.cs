using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>haptic</c>: 1 vibrates the controller when the club meets the ball.</summary>
public sealed class ButtonSettingsVibrationScript : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Haptic;
}
