using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The hand menu's hook and slice toggles for the next shot; the two exclude each other and a press is ignored for 0.25 s after the last.</summary>
public sealed class HookSliceScript : Behaviour
{
    /// <summary>1 for 0.25 s after a press.</summary>
    public int PressReady;

    public GameObject? MenuHover, PopUpText, HitPlane, PlaySoundHighLight, PlaySoundSelect;
    public GameObject? MenuSliceONON, MenuSliceOFFOFF, MenuHookONON, MenuHookOFFOFF;

    private BallHit? Hub => ShotHub.On(HitPlane);

    // The latch's clearing wait ends when this object is switched off; a fresh enable must not find it stuck.
    protected override void OnEnabled() => PressReady = 0;

    /// <summary>The pointer is on the slice button.</summary>
    public void SliceHighLight() => HighLight(MenuSliceONON, MenuSliceOFFOFF, restartSound: false);

    /// <summary>The pointer left the slice button.</summary>
    public void SliceHighLightOFF() => HighLightOff(MenuSliceONON, MenuSliceOFFOFF, Hub?.AllowSlice ?? 0);

    /// <summary>Toggles slice; turning it on turns hook off.</summary>
    public void ButtonSlicePressed() => Pressed(slice: true);

    /// <summary>The pointer is on the hook button; its hover sound restarts even while playing.</summary>
    public void HookHighLight() => HighLight(MenuHookONON, MenuHookOFFOFF, restartSound: true);

    /// <summary>The pointer left the hook button.</summary>
    public void HookHighLightOFF() => HighLightOff(MenuHookONON, MenuHookOFFOFF, Hub?.AllowHook ?? 0);

    /// <summary>Toggles hook; turning it on turns slice off.</summary>
    public void ButtonHookPressed() => Pressed(slice: false);

    private void HighLight(GameObject? on, GameObject? off, bool restartSound)
    {
        if (Hub is not { } hub || hub.GolfBallMoving == 1) return;
        PopUpText?.SwitchOn();
        MenuButton.HighLight(on, off, PlaySoundHighLight, restartSound);
        MenuHover?.SwitchOn();
    }

    private void HighLightOff(GameObject? on, GameObject? off, int option)
    {
        PopUpText?.SwitchOff();
        MenuHover?.SwitchOff();
        MenuButton.ShowEither(on, off, option != 0);
    }

    private void Pressed(bool slice)
    {
        if (Hub is not { } hub || hub.GolfBallMoving == 1 || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        ref int option = ref slice ? ref hub.AllowSlice : ref hub.AllowHook;
        ref int other = ref slice ? ref hub.AllowHook : ref hub.AllowSlice;
        if (option != 0)
        {
            option = 0;
        }
        else
        {
            option = 1;
            other = 0;
            // The other toggle goes off, and its face with it.
            if (slice) MenuButton.Unlight(MenuHookONON, MenuHookOFFOFF);
            else MenuButton.Unlight(MenuSliceONON, MenuSliceOFFOFF);
        }
        MenuButton.Play(PlaySoundSelect);
    }
}
