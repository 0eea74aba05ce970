using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Rig.View;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.FlyOver;

// The fly-over: the view fades to black, the camera rig is carried along the hole's prepared path (by a helicopter
// unless the player turned it off), and after 39 s from the press the view fades back with everything where it was.
public sealed partial class GolfButtonFlyOver
{
    /// <summary>The fly-over's times: dark, then the flight's start and its length, then dark again before the restore, seconds.</summary>
    public const float FadeToDarkSeconds = 1f, FlightStartSeconds = 3f, FlightSeconds = 33f, FadeBackSeconds = 2f;

    /// <summary>The whole fly-over from the press to the restore, seconds.</summary>
    public const float FlyOverSeconds = FadeToDarkSeconds + FlightStartSeconds + FlightSeconds + FadeBackSeconds;

    /// <summary>The helicopter shown over the flight.</summary>
    public GameObject? HeliCopter;

    /// <summary>The carrier the paths move, which the camera rig's parent follows.</summary>
    public GameObject? FlyOverCam;

    /// <summary>The ball-follow camera and the mount carrying <see cref="GolfBallFollow"/>.</summary>
    [WiredTo("VideoBallCam")] public GameObject? CameraFollow;

    /// <inheritdoc cref="CameraFollow"/>
    [WiredTo("GolfBallFollowCam")] public GameObject? CameraFollowParent;

    /// <summary>The golfer's marker, seen from above over the flight.</summary>
    public GameObject? YouAreHereArrow;

    /// <summary>Each hole's flight path, on the normal course and on the mirrored one (index 1 to 18).</summary>
    [WiredFamily("FlyOver{0}")] public GameObject?[] FlyOvers = new GameObject?[19];

    /// <inheritdoc cref="FlyOvers"/>
    [WiredFamily("FlyOver{0}R")] public GameObject?[] FlyOversR = new GameObject?[19];

    /// <summary>The carrier's angles as the fly-over found them.</summary>
    public Vector3 FlyoverCameraOriginalRot;

    /// <summary>The helicopter's sound, this object's own source.</summary>
    public AudioSource? audioSource;

    // The camera rig parent's follow of the carrier (beside its follow of the jet pack).
    private FollowFlyOver? Carrying => XRParentCamera?.GetComponents<FollowFlyOver>().FirstOrDefault(follow => follow.GetType() == typeof(FollowFlyOver));

    // The path this fly-over started, stopped and hidden with the chosen set when it ends.
    private GameObject? _flown;

    protected override void OnWoken() => audioSource = GameObject.GetComponent<AudioSource>();

    /// <summary>The fly-over button's lit face, caption and hover sound, unless a tutorial runs, on the practice green or while the ball moves.</summary>
    public void ButtonHighLight()
    {
        if (!FlyOverAllowed()) return;
        // The caption shows as every page button's does; its un-highlight already puts it away.
        PopUpText?.SwitchOn();
        MenuButton.Light(ButtonON, ButtonOFF);
        MenuButton.PlayUnlessPlaying(PlaySoundHighLight);
    }

    /// <summary>The plain face back and the caption away (not on the practice green).</summary>
    public void ButtonHighLightOFF() => HighLightOff();

    /// <summary>Starts the fly-over, unless a tutorial runs, on the practice green or while the ball moves; a press during a fly-over starts no second one.</summary>
    public void ButtonPressed()
    {
        if (!FlyOverAllowed()) return;
        KeepMenuState();
        MenuButton.Hide(PointerL, PointerR, ClubsL, ClubsR, VideoScreenParent);
        VideoScreenBall?.SwitchOn();
        MenuButton.Hide(VideoScreenSat, Score);
        for (int n = 1; n <= 18; n++) SatCamHole[n]?.SwitchOff();
        StartSequence(timer(), nameof(timer));
    }

    private bool FlyOverAllowed() => Hub is { Tutorial: 0, GolfBallMoving: not 1 } && PracticeG == 0;

    private IEnumerator<Wait> timer()
    {
        if (Hub is not { } hub) yield break;
        if (hub.GlobalFlyOverOn != 0)
        {
            SatelliteRestore();
            yield break;
        }
        hub.GlobalFlyOverOn = 1;
        MenuButton.Play(PlaySoundSelect);
        if (CameraFollow is not null) (CameraOriginalPos, CameraOriginalRot) = (CameraFollow.Transform.Position, CameraFollow.Transform.EulerAngles);
        if (FlyOverCam is not null) FlyoverCameraOriginalRot = FlyOverCam.Transform.EulerAngles;
        if (XRParentCamera is not null) (XRParentCameraOriginalPos, XRParentCameraOriginalRot) = (XRParentCamera.Transform.Position, XRParentCamera.Transform.EulerAngles);
        if (CameraFollowParent?.GetComponent<GolfBallFollow>() is { } ballFollow) ballFollow.Enabled = false;
        Fade(fadeIn: true);
        yield return Wait.Seconds(FadeToDarkSeconds);

        MenuButton.Hide(VideoScreenParent, VideoScreenSat, Score);
        VideoScreenBall?.SwitchOn();
        SwitchCamera(VideoCam, false);
        HeliCopter?.SwitchOn();
        MenuButton.Hide(ClubsL, ClubsR, GolfBallSatPic);
        // The menu is shut over the flight, which it would hide; it comes back as it was.
        ExpanderButton?.GetComponent<GolfButtonExpand>()?.ShrinkMenu();
        if (Carrying is { } follow) follow.Enabled = true;
        Context.Headset.FlightFrame = FlyOverCam?.Transform;

        int hole = hub.GlobalCurrentHole;
        _flown = hole is >= 1 and <= 18 ? (StoredKeys.PlayNormal.Get(Context.Prefs) == 2 ? FlyOversR : FlyOvers)[hole] : null;
        if (_flown is not null)
        {
            _flown.SwitchOn();
            _flown.GetComponent<PathAnimator>()?.Play();
            if (StoredKeys.Heli.Get(Context.Prefs) != 1) audioSource?.Play();
        }
        Fade(fadeIn: false);
        yield return Wait.Seconds(FlightStartSeconds);
        yield return Wait.Seconds(FlightSeconds);

        Fade(fadeIn: true);
        yield return Wait.Seconds(FadeBackSeconds);
        audioSource?.Stop();
        HeliCopter?.SwitchOff();
        EndFlight();
    }

    /// <summary>
    /// What a fly-over's end and its cancel share, from the paths on: every path of the chosen set and the one flown
    /// stopped and hidden, the camera rig, the ball-follow camera, the carrier and the hand menu back as the press found
    /// them, the view faded back in, and the satellite view restored.
    /// </summary>
    public void EndFlight()
    {
        StopPaths();
        YouAreHereArrow?.SwitchOff();
        if (Carrying is { } follow) follow.Enabled = false;
        XRParentCamera?.Transform.SetPositionAndRotation(XRParentCameraOriginalPos, Rotations.Euler(XRParentCameraOriginalRot));
        Context.Headset.FlightFrame = null;
        MenuButton.Show(ClubsL, ClubsR, PointerL, PointerR);
        RestoreHandMenu();
        Fade(fadeIn: false);
        SwitchCamera(VideoCam, true);
        MenuSatOFFOFF?.SwitchOn();
        MenuSatONOFF?.SwitchOff();
        CameraFollow?.Transform.SetPositionAndRotation(CameraOriginalPos, Rotations.Euler(CameraOriginalRot));
        if (FlyOverCam is not null)
        {
            FlyOverCam.Transform.EulerAngles = FlyoverCameraOriginalRot;
            FlyOverCam.Transform.LocalPosition = Vector3.Zero;
        }
        if (CameraFollowParent?.GetComponent<GolfBallFollow>() is { } ballFollow) ballFollow.Enabled = true;
        if (Hub is { } hub) hub.GlobalFlyOverOn = 0;
        SatelliteRestore();
    }

    // The chosen set (mirrored for the mirrored order, or a mirrored round resumed), and the path actually flown.
    private void StopPaths()
    {
        bool mirrored = StoredKeys.PlayNormal.Get(Context.Prefs) == 2
            || (StoredKeys.SaveGameMirrored.Get(Context.Prefs) == 2 && StoredKeys.LoadLastGame.Get(Context.Prefs) == 1);
        foreach (GameObject? path in (mirrored ? FlyOversR : FlyOvers).Append(_flown))
        {
            path?.GetComponent<PathAnimator>()?.Stop();
            path?.SwitchOff();
        }
        _flown = null;
    }

    private void Fade(bool fadeIn)
    {
        if (MainFadeSphere?.GetComponent<ObjectFadeMenu>() is not { } fade) return;
        if (fadeIn) fade.FadeIn();
        else fade.FadeOut();
    }
}
