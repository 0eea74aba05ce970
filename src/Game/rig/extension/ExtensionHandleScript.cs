using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>
/// The settings button of the shot-arming mode, stored <c>ExtensionHandle</c>: 0 the trigger is held,
/// 1 each release of the trigger arms or disarms, 3 the extension menu arms. Each press steps
/// 0 → 1 → 3 → 0 and saves the store.
/// </summary>
public sealed class ExtensionHandleScript : Behaviour
{
    /// <summary>Objects with the hover and select sounds; presses are ignored while the select sound plays.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The lit and plain looks of the button.</summary>
    public GameObject? HighLightON, HighLightOFF;

    /// <summary>The state images of the modes 3, 1 and 0; exactly one is shown.</summary>
    public GameObject? ExtHandleOn3, ExtHandleOn, ExtHandleOff;

    /// <summary>The mode last read or written.</summary>
    public int EHandle;

    protected override void OnEnabled()
    {
        EHandle = StoredKeys.ExtensionHandle.Get(Context.Prefs);
        ShowState();
    }

    /// <summary>Hover on: the lit look.</summary>
    public void HighLight() => MenuButton.HighLight(HighLightON, HighLightOFF, PlaySoundHighLight);

    /// <summary>Hover off: the plain look.</summary>
    public void HighlightOFF() => MenuButton.HighLightOff(HighLightON, HighLightOFF);

    /// <summary>Press: the next mode, stored and saved at once.</summary>
    public void Pressed()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        EHandle = EHandle switch { 0 => 1, 1 => 3, _ => 0 };
        ShowState();
        StoredKeys.ExtensionHandle.Set(Context.Prefs, EHandle);
        // Like every other settings toggle, the choice is made durable at once, so a crash or a killed
        // game cannot lose it.
        Context.Prefs.Save();
    }

    private void ShowState()
    {
        MenuButton.ShowOne(EHandle switch { 0 => 0, 1 => 1, _ => 2 }, ExtHandleOff, ExtHandleOn, ExtHandleOn3);
    }
}
