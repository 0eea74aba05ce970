using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>SkipElevator</c>: 1 skips the clubhouse's elevator ride.</summary>
public sealed class ButtonSettingsElevatorMode : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.SkipElevator;
}
