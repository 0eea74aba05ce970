using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>groundfeel</c>: 0 ground feel on (a thud and a short vibration when the club touches the ground), 1 off.</summary>
public sealed class ButtonSettingsGroundFeelScript : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Groundfeel;
}
