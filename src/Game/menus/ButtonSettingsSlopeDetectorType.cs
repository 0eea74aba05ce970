using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The settings board's toggle of <c>GreenSlopeDetector</c>: 0 the plain slope reader, 2 the reader with its top marker and level plate.</summary>
public sealed class ButtonSettingsSlopeDetectorType : ButtonSettingsToggle
{
    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.GreenSlopeDetector;

    /// <summary>The slope reader with its marker and plate is stored as 2.</summary>
    protected override int OnValue => 2;
}
