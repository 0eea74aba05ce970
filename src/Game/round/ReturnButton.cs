using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// A Yes button that leaves the round for the clubhouse: the controllers and the heads-up display go, the
/// view darkens, and 2 s later the loading caption shows and <c>LoadMainMenu</c> is switched on, whose loader
/// takes the player back. The first press starts the return; later presses are ignored, so the return and
/// its online exit never run twice.
/// </summary>
public abstract class ReturnButton : RoundMenuButton
{
    /// <summary>The tracked controller models.</summary>
    [WiredTo("FakeVrRight")] public GameObject? TrackedR;

    /// <summary>The tracked controller models.</summary>
    [WiredTo("FakeVrLeft")] public GameObject? TrackedL;

    /// <summary>The heads-up display, where the scene has one apart from the hole board (which shows the hub's "ROUND COMPLETE").</summary>
    public GameObject? HUD;

    /// <summary>The fade sphere.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The loading caption.</summary>
    public GameObject? LoadingText;

    /// <summary>The object whose loader returns to the clubhouse.</summary>
    public GameObject? LoadMainMenu;

    private bool _returning;

    // A button shown again (a new question) takes a press again.
    protected override void OnEnabled() => _returning = false;

    /// <summary>True for the first press since the button was shown; false for every later one.</summary>
    protected bool TakePress()
    {
        if (_returning) return false;
        _returning = true;
        return true;
    }

    /// <summary>Switches the gaze pointer off, as the headset's gaze input is switched off on leaving.</summary>
    protected void GazeOff() => Pointer.Of(Context).GazeEnabled = false;

    /// <summary>Hides the controllers and the heads-up display and shows the fade sphere, darkening it when fade is true.</summary>
    protected void Darken(bool fade)
    {
        Hide(TrackedR, TrackedL, HUD);
        MainFadeSphere?.SwitchOn();
        if (fade) MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
    }

    /// <summary>Shows the loading caption and switches the clubhouse loader on.</summary>
    protected void LoadClubhouse()
    {
        LoadingText?.SwitchOn();
        LoadMainMenu?.SwitchOn();
    }

    /// <summary>The plain return: darken (with the fade when fade is true), run atDark, wait 2 s, load the clubhouse.</summary>
    protected IEnumerator<Wait> Return(bool fade, Action? atDark = null)
    {
        Darken(fade);
        atDark?.Invoke();
        yield return Wait.Seconds(2f);
        LoadClubhouse();
    }

    /// <summary>Writes the arrival keys of the clubhouse: back from a course, not from the range, elevator ridden.</summary>
    protected void ArrivalKeys()
    {
        StoredKeys.WasDrivingRange.Set(Context.Prefs, 0);
        StoredKeys.Elevator.Set(Context.Prefs, 1);
    }
}
