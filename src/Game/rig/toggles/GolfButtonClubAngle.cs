using Golf.Game.Rig.Bag;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Rig.Toggles;

/// <summary>
/// The hand menu's club-angle switch: the aim-arrow mode (the hub's <c>GlobalClubAngle</c> 1, the shot
/// leaves along the aim arrow, hook and slice offered) or the club-face mode (0, the face decides).
/// Stores <c>ClubDifficulty</c>, <c>PuttingDifficulty</c> and <c>ProModePlus</c>; absent on the practice green.
/// </summary>
public sealed class GolfButtonClubAngle : Behaviour
{
    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>Objects with the hover and select sounds.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>1 from an accepted press until 0.25 s later.</summary>
    public int PressReady;

    /// <summary>The object with the club buttons, whose label is refreshed after a change.</summary>
    [WiredTo("ClubUpButton")] public GameObject? ChangeClubButton;

    /// <summary>The aim arrow, whose renderers show only in the aim-arrow mode.</summary>
    public GameObject? DirectionArrow;

    /// <summary>The hook button.</summary>
    [WiredTo("ButtonHook")] public GameObject? Hook;

    /// <summary>The slice button.</summary>
    [WiredTo("ButtonSlice")] public GameObject? Slice;

    /// <summary>The hook button's plate with the option on.</summary>
    [WiredTo("MenuHookONON")] public GameObject? HookOn;

    /// <summary>The hook button's plate with the option off.</summary>
    [WiredTo("MenuHookOFFOFF")] public GameObject? HookOff;

    /// <summary>The slice button's plate with the option on.</summary>
    [WiredTo("MenuSliceONON")] public GameObject? SliceOn;

    /// <summary>The slice button's plate with the option off.</summary>
    [WiredTo("MenuSliceOFFOFF")] public GameObject? SliceOff;

    /// <summary>The plates of the club-face and aim-arrow modes.</summary>
    public GameObject? MenuClubAngleOFFON, MenuClubAngleOFFOFF;

    /// <summary>The hover marker and the help texts (general, aim-arrow mode, club-face mode).</summary>
    public GameObject? MenuHover, PopUpText, PopUpTextProfessional, PopUpTextProPlus;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnEnabled()
    {
        // The press latch's wait ends with this object; a fresh enable must not find it stuck.
        PressReady = 0;
        if (StoredKeys.ClubDifficulty.Get(Context.Prefs) == 1) MenuButton.Light(MenuClubAngleOFFON, MenuClubAngleOFFOFF);
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) GameObject.SwitchOff();
    }

    /// <summary>Hover on: the marker and the current mode's help text, unless in the tutorial or while the ball moves.</summary>
    public void ButtonHighLight()
    {
        if (Refused()) return;
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
        MenuHover?.SwitchOn();
        (Hub is { GlobalClubAngle: not 0 } ? PopUpTextProfessional : PopUpTextProPlus)?.SwitchOn();
    }

    /// <summary>Hover off: the marker and help texts hidden.</summary>
    public void ButtonHighLightOFF()
    {
        foreach (GameObject? shown in new[] { PopUpText, PopUpTextProfessional, PopUpTextProPlus, MenuHover }) shown?.SwitchOff();
    }

    /// <summary>Press: switches between the aim-arrow and club-face modes, stores and saves them and refreshes the club label.</summary>
    public void ButtonPressed()
    {
        if (Refused() || Hub is not { } hub || !MenuButton.Latch(this, ref PressReady, () => PressReady = 0)) return;
        MenuButton.Play(PlaySoundSelect);
        var prefs = Context.Prefs;
        if (hub.GlobalClubAngle is 0 or 1)
        {
            bool toClubFace = hub.GlobalClubAngle == 1;
            PopUpText?.SwitchOff();
            PopUpTextProfessional?.Switch(!toClubFace);
            PopUpTextProPlus?.Switch(toClubFace);
            hub.GlobalClubAngle = toClubFace ? 0 : 1;
            if (!toClubFace) hub.MulliganUsed = 0;
            hub.PuttingDifficulty = toClubFace ? 1 : 0;
            hub.ProModePlus = hub.AllowSlice = hub.AllowHook = 0;
            Hook?.Switch(!toClubFace);
            Slice?.Switch(!toClubFace);
            MenuButton.Unlight(HookOn, HookOff);
            MenuButton.Unlight(SliceOn, SliceOff);
            StoredKeys.ClubDifficulty.Set(prefs, toClubFace ? 1 : 0);
            StoredKeys.PuttingDifficulty.Set(prefs, toClubFace ? 1 : 0);
            if (!toClubFace) StoredKeys.ProModePlus.Set(prefs, 0);
            if (DirectionArrow is not null)
                foreach (MeshRenderer arrow in DirectionArrow.GetComponentsInChildren<MeshRenderer>()) arrow.Enabled = !toClubFace;
            MenuButton.ShowEither(MenuClubAngleOFFON, MenuClubAngleOFFOFF, toClubFace);
            prefs.Save();
        }
        ChangeClubButton?.GetComponent<GolfClubChangeButtons>()?.SetCorrectDistance();
    }

    private bool Refused() => Hub is { } hub && (hub.Tutorial != 0 || hub.GolfBallMoving == 1);
}
