using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A back button of the clubhouse main menu's full-course flow: it takes one press per showing, and none in its first
/// quarter second (<see cref="PressReady"/>), then plays the select sound unless it plays and steps back one page. The
/// headset back button calls <see cref="ButtonPressedBack"/> of the back button on show, through the same gate.
/// </summary>
public abstract class NewMainMenuBackButton : MenuButtonA
{
    /// <summary>0 when the button may be pressed; 1 from its showing until a quarter second later, and after a press.</summary>
    public int PressReady = MenuButton.Held;

    /// <summary>Switches the pages back.</summary>
    protected abstract void SwitchPages();

    /// <summary>The pointer's press, as <see cref="ButtonPressedBack"/>.</summary>
    public override void ButtonPressed() => ButtonPressedBack();

    /// <summary>Ignored unless armed; otherwise disarms the button, plays the select sound unless it plays and steps back.</summary>
    public void ButtonPressedBack()
    {
        if (!MenuButton.TakeOnce(ref PressReady)) return;
        MenuButton.PlayUnlessPlaying(PlaySoundSelect);
        SwitchPages();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Each showing arms the button anew a quarter second on, so a press at once never gets through, whatever the last showing left.
        MenuButton.ArmAfterShowing(this, ref PressReady, () => PressReady = 0);
    }
}
