using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>
/// The putt sensor on a putter head: the button arms a putt and shows the putting indicator; while armed,
/// the ball entering the head's volume strikes the putt. It works only within 50 m of the pin, except
/// on the practice green.
/// </summary>
public sealed class PutterHitScript : Behaviour
{
    private const float PuttingRange = 50f;

    public GameObject? HitPlane;

    /// <summary>The putting aim indicator, shown while a putt is armed.</summary>
    public GameObject? indicator;

    /// <summary>1 while a putt is armed.</summary>
    public int canput;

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
        if (hub.MultiDisconnectionInProgress != 0 || hub.TeleportReturn != 0 || hub.GolfBallMoving != 0 || hub.GlobalFlyOverOn != 0
            || !InRange(hub) || hub.TutorialActive != 0 || StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3)
            return;

        HeadsetDevice headset = Context.Headset;
        (ControllerButton left, ControllerButton right) = ShotArming.Buttons(headset, UseHandTrigger);
        if (ExtensionHandle == 0)
        {
            if (left.Held || right.Held)
            {
                if (canput != 0) return;
                canput = 1;
                if (indicator is { IsOn: false })
                {
                    indicator.SwitchOn();
                    hub.ResetIndicators();
                    if (hub.PracticeGreen == 1) hub.SetBallDirectionToStance();
                }
                ShotArming.RaiseLevels(headset);
            }
            else
            {
                canput = 0;
                indicator?.SwitchOff();
            }
        }
        else if (ExtensionHandle == 1 && (left.WentUp || right.WentUp))
        {
            // With the index triggers the armed flag decides; with the hand grips the indicator shown does.
            bool armed = UseHandTrigger == 1 ? indicator is { IsOn: true } : canput == 1;
            if (armed)
            {
                indicator?.SwitchOff();
                canput = 0;
            }
            else
            {
                indicator?.SwitchOn();
                hub.ResetIndicators();
                if (hub.PracticeGreen == 1) hub.SetBallDirectionToStance();
                canput = 1;
                ShotArming.RaiseLevels(headset);
            }
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Hub is not { } hub) return;
        if (hub.GolfBallMoving != 0 || !InRange(hub) || other.Tag != "GolfBallReal" || canput != 1) return;
        // The putter head this sensor rides on, whose collider the hub switches on again for the next shot;
        // the sensor's own volume stays on for the next putt.
        if (Transform.Parent?.GameObject.GetComponent<Collider>() is { } head) head.Enabled = false;
        hub.practiceswing = 1;
        hub.NewPutting();
    }

    /// <summary>Hides the putting indicator and disarms the putt.</summary>
    public void indicatoroff()
    {
        indicator?.SwitchOff();
        canput = 0;
    }

    /// <summary>Arms a putt from the extension menu.</summary>
    public void EXTHANDLEPUTTERON()
    {
        indicator?.SwitchOn();
        canput = 1;
        ShotArming.RaiseLevels(Context.Headset);
        if (Hub is not { } hub) return;
        hub.CanTeleport = 1;
        hub.ResetIndicators();
    }

    /// <summary>Disarms a putt from the extension menu.</summary>
    public void EXTHANDLEPUTTEROFF()
    {
        indicator?.SwitchOff();
        canput = 0;
        if (Hub is { } hub) hub.CanTeleport = 0;
    }

    private static bool InRange(BallHit hub) => hub.distancetopin <= PuttingRange || hub.PracticeGreen == 1;
}
