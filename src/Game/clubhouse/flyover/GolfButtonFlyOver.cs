using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// The hand menu's two excursions over the hole in play, one instance behind each button. The fly-over's press carries
/// the camera rig along the hole's prepared path for 39 s and puts everything back; the explorer's press hangs the camera
/// rig on the jet-pack body (the jet pack's behaviours fly it) until <see cref="FlyoverCancelScript"/> sees it land back
/// on its pad or the back button ends it.
/// The behaviour stands outside the hand menu's open part, which an excursion closes, so its sequences outlive the closing;
/// the menu is given back as it was before the press.
/// </summary>
public sealed partial class GolfButtonFlyOver : Behaviour
{
    private const float AllowUseSeconds = 2f;

    /// <summary>1 once the button woke on the practice green (never reset).</summary>
    public int PracticeG;

    /// <summary>1 on the button that is blanked in online play.</summary>
    public int Heli;

    /// <summary>The blank face shown in its place online.</summary>
    public GameObject? ButtonBlank;

    /// <summary>The button the pointer presses (this behaviour stands apart from it).</summary>
    public GameObject? PointerButton;

    /// <summary>The spectator's drone and its display.</summary>
    public GameObject? Drone, DroneHud;

    /// <summary>The hand menu's cube, whose drawing and box the spectator's explorer switches off.</summary>
    public GameObject? ExpanderCube;

    /// <summary>The satellite button (carries <see cref="GolfButtonSatellite"/>).</summary>
    [WiredTo("SatButton")] public GameObject? ButtonSat;

    /// <summary>The button's caption.</summary>
    public GameObject? PopUpText;

    /// <summary>The aim arrow and the wind arrow, hidden while the explorer flies.</summary>
    public GameObject? DirectionArrow;

    /// <inheritdoc cref="DirectionArrow"/>
    [WiredTo("WindDirection")] public GameObject? WindParent;

    /// <summary>The hand menu's cube holder (carries <see cref="GolfButtonExpand"/>).</summary>
    [WiredTo("GolfMenuExpand")] public GameObject? ExpanderButton;

    /// <summary>The player's marker in the satellite view.</summary>
    [WiredTo("SatPlayer")] public GameObject? GolfBallSatPic;

    /// <summary>The satellite button's plain and lit faces.</summary>
    public GameObject? MenuSatOFFOFF;

    /// <inheritdoc cref="MenuSatOFFOFF"/>
    [WiredTo("MenuSatONON")] public GameObject? MenuSatONOFF;

    /// <summary>The explore controllers of the left and the right club hand.</summary>
    public GameObject? ExploreControllerL, ExploreControllerR;

    /// <summary>The parent of the player's camera rig, carrying <see cref="FollowJetPack"/> and <see cref="FollowFlyOver"/>.</summary>
    [WiredTo("XRParent")] public GameObject? XRParentCamera;

    /// <summary>The club rigs and pointers of both hands.</summary>
    public GameObject? ClubsL, ClubsR, PointerL, PointerR;

    /// <summary>The hand menu's video page, its ball and satellite screens, and the score page.</summary>
    public GameObject? VideoScreenParent;

    /// <inheritdoc cref="VideoScreenParent"/>
    [WiredTo("VideoBallScreen")] public GameObject? VideoScreenBall;

    /// <inheritdoc cref="VideoScreenParent"/>
    [WiredTo("VideoSatScreen")] public GameObject? VideoScreenSat;

    /// <inheritdoc cref="VideoScreenParent"/>
    [WiredTo("ScorePage")] public GameObject? Score;

    /// <summary>The holes' satellite cameras (index 1 to 18).</summary>
    [WiredFamily("VideoSatCamHole{0}")] public GameObject?[] SatCamHole = new GameObject?[19];

    /// <summary>The holes' explorer objects, shown while the explorer flies over that hole (index 1 to 18).</summary>
    [WiredFamily("Hole{0}JPB")] public GameObject?[] HoleJPB = new GameObject?[19];

    /// <summary>The left hand's club offset: while it is shown the left hand holds the club.</summary>
    public GameObject? GolfOffsetLeft;

    /// <summary>The jet pack's hands and body (the body carries <see cref="HBO_TestForce"/> and <see cref="HBO_Gravity"/>), and its landing pad.</summary>
    public GameObject? JetPackHandLeft, JetPackHandRight, JetPackBody, JetPackLander;

    /// <summary>1 from the explorer's press until the explorer ends.</summary>
    public int Insp;

    /// <summary>The walls the explorer flies inside.</summary>
    public GameObject? JetPackBoundaries;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The fade sphere of the player's view.</summary>
    public GameObject? MainFadeSphere;

    /// <summary>The camera of the hand menu's video screen, and the ball-follow mount it rides on (carrying <see cref="GolfBallFollow"/>).</summary>
    [WiredTo("VideoBallCam")] public GameObject? VideoCam;

    /// <summary>Where the excursion found the jet-pack body (the explorer) or the ball-follow camera (the fly-over), and the camera rig's parent: world position and angles.</summary>
    public Vector3 CameraOriginalPos, CameraOriginalRot, XRParentCameraOriginalPos, XRParentCameraOriginalRot;

    /// <summary>The angles the jet-pack body is given when the explorer ends (scene value).</summary>
    public Vector3 DroneFakeOriginalRot;

    /// <summary>The objects whose sources play the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The button's lit and plain faces.</summary>
    public GameObject? ButtonON, ButtonOFF;

    // The hand menu and the pointer's gaze as the excursion found them, given back when it ends.
    private ShownState? _menuBefore;
    private bool _menuWasOpen, _gazeBefore;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) PracticeG = 1;
        if (Heli == 1 && StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1)
        {
            ButtonBlank?.SwitchOn();
            MenuButton.Hide(ButtonOFF, ButtonON);
            if (PointerButton?.GetComponent<Collider>() is { } box) box.Enabled = false;
        }
        StartAllowUse();
    }

    /// <summary>Two seconds from now the explorer may be pressed again (<c>JetCanBePressed</c> 0).</summary>
    public void StartAllowUse() => StartSequence(allowuse());

    private IEnumerator<Wait> allowuse()
    {
        yield return Wait.Seconds(AllowUseSeconds);
        if (Hub is { } hub) hub.JetCanBePressed = 0;
    }

    /// <summary>The explorer button's lit face, caption and hover sound, when the explorer may start.</summary>
    public void ButtonHighLightInsp()
    {
        if (!ExplorerAllowed()) return;
        PopUpText?.SwitchOn();
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The plain face back and the caption away (not on the practice green).</summary>
    public void ButtonHighLightOFFInsp() => HighLightOff();

    private void HighLightOff()
    {
        if (PracticeG != 0) return;
        PopUpText?.SwitchOff();
        MenuButton.Unlight(ButtonON, ButtonOFF);
    }

    /// <summary>Starts the explorer when it may start: the rig goes onto the jet-pack body; the only debounce is the hub's <c>JetCanBePressed</c>.</summary>
    public void ButtonPressedInsp()
    {
        if (!ExplorerAllowed() || Hub is not { } hub) return;
        KeepMenuState();
        MenuButton.Hide(PointerL, PointerR, ClubsL, ClubsR);
        Insp = 1;
        hub.JetCanBePressed = 1;
        Pointer.Of(Context).GazeEnabled = false;
        MenuButton.Unlight(ButtonON, ButtonOFF);
        StartSequence(TimerInsp());
    }

    private bool ExplorerAllowed() => Hub is { Tutorial: 0, JetCanBePressed: 0 } hub && PracticeG == 0
        && StoredKeys.DrivingRange.Get(Context.Prefs) != 1 && hub.GolfBallMoving != 1 && hub.TeeBack != 1;

    private IEnumerator<Wait> TimerInsp()
    {
        BallHit? hub = Hub;
        if (hub is { GlobalFlyOverOn: 0 })
        {
            hub.GlobalFlyOverOn = 1;
            MenuButton.Play(PlaySoundSelect);
            if (JetPackBody is not null) (CameraOriginalPos, CameraOriginalRot) = (JetPackBody.Transform.Position, JetPackBody.Transform.EulerAngles);
            if (XRParentCamera is not null) (XRParentCameraOriginalPos, XRParentCameraOriginalRot) = (XRParentCamera.Transform.Position, XRParentCamera.Transform.EulerAngles);
            MenuButton.Hide(VideoScreenParent, Score);
            if (hub.Observer != 1)
            {
                JetPackLander?.SwitchOn();
            }
            else
            {
                Drone?.SwitchOn();
                if (JetPackBody?.GetComponent<HBO_Gravity>() is { } gravity) gravity.GravityOn = 1;
                DroneHud?.SwitchOn();
                if (ExpanderCube?.GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
                if (ExpanderCube?.GetComponent<Collider>() is { } box) box.Enabled = false;
            }
            MenuButton.Hide(DirectionArrow, WindParent);
            // The menu is shut for the flight (a press of the cube would be dropped inside the cube's own lock).
            ExpanderButton?.GetComponent<GolfButtonExpand>()?.ShrinkMenu();
            SwitchCamera(VideoCam, false);
            VideoScreenSat?.SwitchOff();
            VideoScreenBall?.SwitchOn();
            GolfBallSatPic?.SwitchOff();
            for (int n = 1; n <= 18; n++) SatCamHole[n]?.SwitchOff();
            JetPackBoundaries?.SwitchOn();
            if (hub.GlobalCurrentHole is >= 1 and <= 18) HoleJPB[hub.GlobalCurrentHole]?.SwitchOn();
        }
        bool leftHand = GolfOffsetLeft is { IsShown: true };
        (leftHand ? JetPackHandLeft : JetPackHandRight)?.SwitchOn();
        if (hub?.Observer != 1)
        {
            GameObject? controller = StoredKeys.VrController.Get(Context.Prefs) switch
            {
                1 => ExploreControllerR,
                2 => ExploreControllerL,
                _ => leftHand ? ExploreControllerL : ExploreControllerR,
            };
            controller?.SwitchOn();
        }
        if (XRParentCamera?.GetComponent<FollowJetPack>() is { } follow) follow.Enabled = true;
        JetPackBody?.SwitchOn();
        Context.Headset.FlightFrame = JetPackBody?.Transform;
        SatelliteRestore();
        yield return Wait.Seconds(0.01f);
    }

    // The hand menu's pages as the press found them, and whether it was open.
    private void KeepMenuState()
    {
        if (Hub is not { GlobalFlyOverOn: 0 }) return;
        _menuBefore = ShownState.Of(VideoScreenParent, VideoScreenBall, VideoScreenSat, Score, VideoCam);
        _menuWasOpen = ExpanderButton?.GetComponent<GolfButtonExpand>() is { cubeexpansion: 0 };
        _gazeBefore = Pointer.Of(Context).GazeEnabled;
    }

    /// <summary>Gives the hand menu back as the excursion's press found it: open or shut, with the same pages, and the pointer's gaze as it was.</summary>
    public void RestoreHandMenu()
    {
        _menuBefore?.Restore();
        if (ExpanderButton?.GetComponent<GolfButtonExpand>() is { } expand)
        {
            if (_menuWasOpen) expand.ExpandMenu();
            else expand.ShrinkMenu();
        }
        Pointer.Of(Context).GazeEnabled = _gazeBefore;
    }

    /// <summary>The satellite view back on the hand menu's screen, unless on the practice playground, a range or the moon, when the player had it on.</summary>
    public void SatelliteRestore()
    {
        if (Hub is not { } hub || hub.PractisePlayGround == 1 || hub.DrivingRangeON == 1 || hub.VodoZevirOn == 1 || hub.BallSatCam != 1) return;
        ButtonSat?.GetComponent<GolfButtonSatellite>()?.SetCamOn();
        GolfBallSatPic?.SwitchOn();
    }

    /// <summary>Switches the camera on camera's object on or off.</summary>
    public static void SwitchCamera(GameObject? camera, bool on)
    {
        if (camera?.GetComponent<Camera>() is { } view) view.Enabled = on;
    }
}
