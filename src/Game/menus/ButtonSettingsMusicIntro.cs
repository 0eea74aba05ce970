using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>IntroMusic</c>: 1 plays no intro music.</summary>
public sealed class ButtonSettingsMusicIntro : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.IntroMusic;
}
