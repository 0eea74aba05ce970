using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>VoiceOvers</c>: 1 silences the spoken shot comments.</summary>
public sealed class ButtonSettingsVoiceOver : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.VoiceOvers;
}
