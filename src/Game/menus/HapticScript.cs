using Golf.Platform.Core;
using Golf.Platform.Storage;

namespace Golf.Game.Menus;

/// <summary>The clubhouse's small toggle of <c>haptic</c>: a rumble when the club meets the ball.</summary>
public sealed class HapticScript : SmallToggle
{
    /// <summary>The state, a copy of the stored <c>haptic</c>.</summary>
    public int Haptic;

    /// <summary>The objects shown while the state is on and off.</summary>
    public GameObject? HapticOn, HapticOff;

    /// <inheritdoc />
    protected override IntKey Key => StoredKeys.Haptic;

    /// <inheritdoc />
    protected override ref int State => ref Haptic;

    /// <inheritdoc />
    protected override (GameObject? On, GameObject? Off) States => (HapticOn, HapticOff);
}
