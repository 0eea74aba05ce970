using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>IntroVoice</c>: 1 plays no introduction voice-over.</summary>
public sealed class ButtonSettingsVoiceInfo : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.IntroVoice;
}
