using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The avatar page hides the clubhouse's bottom menu while it shows, and gives it back when it goes, whichever way it
/// goes (its select button, or another area of the desk taking its place).
/// </summary>
public sealed class OMenuMultiAvatarMenuResetScript : Behaviour
{
    /// <summary>The clubhouse's bottom menu.</summary>
    public GameObject? BottomMenu;

    /// <inheritdoc />
    protected override void OnEnabled() => BottomMenu?.SwitchOff();

    /// <inheritdoc />
    protected override void OnDisabled() => BottomMenu?.SwitchOn();
}
