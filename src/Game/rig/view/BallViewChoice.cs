using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;

namespace Golf.Game.Rig.View;

/// <summary>
/// The player's choice of where the desktop view goes while a struck ball flies: after the ball (the start), or
/// kept at the tee turning after it. The view key (T, or the pad's right stick click) switches, says so over
/// the view and keeps the choice in the preferences.
/// </summary>
public sealed class BallViewChoice : Behaviour
{
    /// <summary>The key that switches the choice.</summary>
    public const Key ViewKey = Key.T;

    /// <summary>The pad button that switches the choice.</summary>
    public const PadButton ViewButton = PadButton.RightStick;

    protected override void OnEnabled() => Context.Headset.View.StaysAtTee = StoredKeys.DesktopViewStaysAtTee.Get(Context.Prefs) == 1;

    protected override void OnFrame()
    {
        if (!Context.Input.KeyWentDown(ViewKey) && !Context.Input.PadWentDown(ViewButton)) return;
        DesktopView view = Context.Headset.View;
        view.StaysAtTee = !view.StaysAtTee;
        StoredKeys.DesktopViewStaysAtTee.Set(Context.Prefs, view.StaysAtTee ? 1 : 0);
        Context.Prefs.RequestSave();
        Context.Headset.ShowNotice(view.StaysAtTee ? "In flight the view stays at the tee" : "In flight the view follows the ball");
    }
}
