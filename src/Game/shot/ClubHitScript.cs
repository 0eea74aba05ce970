using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

/// <summary>
/// The full-swing sensor on a child of the club: with the club pitched down into the address range, the
/// button (index trigger, or hand grip when stored <c>hand</c> is 1) arms the shot, takes the aim from the
/// club's heading and switches the hand menu to its in-shot layout.
/// </summary>
public sealed class ClubHitScript : Behaviour
{
    // The sensor's pitch must lie strictly inside this window, in degrees (0 level, positive tilting down).
    private const float PitchLow = 20f, PitchHigh = 300f;

    public GameObject? HitPlane, Stance, ControlsMenu, PracticeCube;

    /// <summary>The aim object; its heading is the shot direction.</summary>
    [WiredTo("Location")] public GameObject? HitDirection;

    [WiredTo("HomeMenu")] public GameObject? Home;
    [WiredTo("ScoreMenu")] public GameObject? Score;
    [WiredTo("VideoScreenParent")] public GameObject? VideoParent;
    [WiredTo("TopMenu")] public GameObject? Top;
    [WiredTo("MiddleMenu")] public GameObject? Middle;

    /// <summary>1 while a shot is armed by holding the button.</summary>
    public int canhitclub;

    /// <summary>1 when the stored key ExtensionHandle is 1 (the button toggles), else 0; read when enabled.</summary>
    public int ExtensionHandle;

    /// <summary>1 when the stored key hand is 1 (the hand grips arm), else 0; read when enabled.</summary>
    public int UseHandTrigger;

    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnEnabled()
    {
        ExtensionHandle = StoredKeys.ExtensionHandle.Flag(Context.Prefs);
        UseHandTrigger = StoredKeys.Hand.Flag(Context.Prefs);
    }

    protected override void OnFrame()
    {
        if (Hub is not { } hub) return;
        if (hub.ClubUsed == 13)
        {
            // With the putter in hand this sensor stands aside, and so does the arming it left from the last full
            // shot: kept, it would open the hitting volume to the putt, which then bypasses the putter's own sensor.
            hub.canhitball2 = 0;
            return;
        }
        if (hub.MultiDisconnectionInProgress != 0 || hub.TeleportReturn != 0 || hub.MultiCanHit != 0 || hub.GolfBallMoving != 0
            || hub.GlobalFlyOverOn != 0 || hub.TutorialActive != 0 || StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3)
            return;
        float pitch = Transform.EulerAngles.X;
        if (!(pitch > PitchLow && pitch < PitchHigh)) return;

        HeadsetDevice headset = Context.Headset;
        (ControllerButton left, ControllerButton right) = ShotArming.Buttons(headset, UseHandTrigger);
        if (ExtensionHandle == 0)
        {
            if (left.Held || right.Held)
            {
                if (canhitclub != 0) return;
                SetDirectionAngle();
                if (hub.PracticeGreen == 1) hub.SetBallDirectionToStance();
                RaisePerformance();
                canhitclub = 1;
                ShowShotMenu();
                hub.canhitball2 = 1;
                hub.practiceswing = 1;
                PracticeCube?.SwitchOff();
                hub.canpractice = 0;
            }
            else
            {
                canhitclub = 0;
                if (Stance is { IsShown: true })
                {
                    Stance.SwitchOff();
                    hub.canhitball2 = 0;
                }
            }
        }
        else if (ExtensionHandle == 1 && (left.WentUp || right.WentUp))
        {
            if (Stance is { IsShown: true })
            {
                Stance.SwitchOff();
                hub.practiceswing = 0;
                if (hub.DrivingRangeON == 1) SetHittingVolume(hub, false);
            }
            else
            {
                SetDirectionAngle();
                if (hub.DrivingRangeON == 1) SetHittingVolume(hub, true);
                if (hub.PracticeGreen == 1) hub.SetBallDirectionToStance();
                RaisePerformance();
                ShowShotMenu();
                hub.canpractice = 0;
                hub.canhitball2 = 1;
            }
        }
    }

    /// <summary>Aims the shot along the club's heading (turned half round for a left-handed stance), shows the stance and arms the hub.</summary>
    public void SetDirectionAngle()
    {
        if (Hub is not { } hub) return;
        if (HitDirection is not null)
        {
            HitDirection.Transform.Rotation = Transform.Rotation;
            HitDirection.Transform.Rotation = Rotations.Euler(0f, HitDirection.Transform.EulerAngles.Y, 0f);
            if (hub.Dexterity == 1) HitDirection.Transform.Rotate(Vectors.Up, 180f);
        }
        Stance?.SwitchOn();
        hub.practiceswing = 1;
        hub.ResetIndicators();
    }

    /// <summary>Arms a full swing from the extension menu's real-hit button, keeping the aim as it is; refused while this player may not hit.</summary>
    public void SetDirectionAngleNOTRIGGER()
    {
        if (Hub is not { } hub || hub.MultiCanHit != 0) return;
        hub.CanTeleport = 1;
        Stance?.SwitchOn();
        hub.practiceswing = 1;
        RaisePerformance();
        ShowShotMenu();
        hub.canhitball2 = 1;
        PracticeCube?.SwitchOff();
        hub.canpractice = 0;
        hub.ResetIndicators();
        SetHittingVolume(hub, true);
    }

    /// <summary>Back to practice swings from the extension menu's practice-swing button.</summary>
    public void SetDirectionAngleNOTRIGGEROFF()
    {
        if (Hub is not { } hub) return;
        hub.CanTeleport = 0;
        Stance?.SwitchOff();
        hub.practiceswing = 0;
        hub.canpractice = 1;
        hub.canhitball2 = 0;
        PracticeCube?.SwitchOn();
        hub.ResetIndicators();
    }

    private void ShowShotMenu() => ShotArming.ShowShotMenu(ControlsMenu, Score, Home, VideoParent, Top, Middle);

    private void RaisePerformance() => ShotArming.RaiseLevels(Context.Headset);

    private static void SetHittingVolume(BallHit hub, bool on)
    {
        if (hub.GameObject.GetComponent<Collider>() is { } volume) volume.Enabled = on;
    }
}
