using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Sequences;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// Lengthens or shortens one controller's club rig in steps of 5 cm along the rig's own forward axis
/// (the shaft): a thumbstick pushed up or down steps the length, sampled at most once per 0.13 s; the
/// step is stored per club and re-applied on every club change. The scene places the rig at step 8.
/// </summary>
public sealed class ClubAdjustScript : Behaviour
{
    /// <summary>One length step, in metres along the rig's forward axis.</summary>
    public const float StepMetres = 0.05f;

    /// <summary>The shortest and the longest length step.</summary>
    public const int ShortestStep = -3, LongestStep = 10;

    /// <summary>The step the scene places the rig at.</summary>
    public const int PlacedStep = 8;

    private const float SampleSeconds = 0.13f;
    private const float StartMoveSeconds = 0.5f;

    private readonly Wait _sampleWait = Wait.Seconds(SampleSeconds);
    private Vector3 _placedAt;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The length step the rig stands at now.</summary>
    public int positionnumber = PlacedStep;

    /// <summary>Sampling latch: 1 for 0.13 s after every sampled frame.</summary>
    public int PressReady;

    /// <summary>The step the last <see cref="SetPosition"/> read from the store.</summary>
    public int GetNewClubPos;

    /// <summary>The difference in steps the last <see cref="SetPosition"/> applied.</summary>
    public float GetPosDifference;

    /// <summary>The last readings of the primary and the secondary thumbstick (each axis −1 to 1).</summary>
    public Vector2 primaryTouchpad, primaryTouchpad2;

    protected override void OnWoken() => _placedAt = Transform.LocalPosition;

    protected override void OnEnabled() => PressReady = 0;

    protected override void OnStarted()
    {
        PressReady = 0;
        StartSequence(SetStartPos2);
    }

    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.GreenSlopeDetectorON == 1 || hub.MeasureDistanceON == 1 || hub.TeleportReturn == 1 || hub.PracticeGreenTeleport != 0
            || hub.GolfBallMoving != 0 || hub.MulliganUsed != 0 || hub.GlobalFlyOverOn != 0 || PressReady != 0)
            return;
        PressReady = 1;
        StartSequence(WaitTime);

        HeadsetDevice headset = Context.Headset;
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        int step = ClubLengthStick.Step(primaryTouchpad, primaryTouchpad2);
        if (step == 0) return;
        positionnumber = ClubLengthStick.Take(headset, positionnumber, step, ShortestStep, LongestStep, steps => Move(steps));
        if (Clubs.ByCurrentClub(hub.CurrentClub) is { } club) StoredKeys.ClubLength(club).Set(Context.Prefs, positionnumber);
        StoredKeys.Positionnumber.Set(Context.Prefs, positionnumber);
        Context.Prefs.RequestSave();
    }

    /// <summary>Re-applies the stored length step of the hub's club in hand; called after every club change.</summary>
    public void SetPosition()
    {
        if (ShotHub.On(HitPlane) is not { } hub || Clubs.ByCurrentClub(hub.CurrentClub) is not { } club) return;
        // A step from the store outside the range would move the rig without bound and out of the stick's reach.
        GetNewClubPos = Math.Clamp(StoredKeys.ClubLength(club).Get(Context.Prefs), ShortestStep, LongestStep);
        GetPosDifference = GetNewClubPos - positionnumber;
        Move(GetPosDifference);
        positionnumber = GetNewClubPos;
        StoredKeys.Positionnumber.Set(Context.Prefs, positionnumber);
        Context.Prefs.RequestSave();
    }

    /// <summary>Moves the rig from the step the scene placed it at to the stored step last applied to the held club.</summary>
    public void SetStartPos()
    {
        // Counted from the placed step, and laid from the placed spot rather than moved from where the rig
        // is: the grip's pose, applied when the controller is first seen, puts the rig back on the placed
        // spot whatever its count says, while a club change before the start move has moved it from there.
        int stored = Math.Clamp(StoredKeys.Positionnumber.Get(Context.Prefs), ShortestStep, LongestStep);
        Transform.LocalPosition = _placedAt;
        Move(stored - PlacedStep);
        positionnumber = stored;
    }

    // The start move: SetStartPos half a second after the rig starts.
    private IEnumerator<Wait> SetStartPos2()
    {
        yield return Wait.Seconds(StartMoveSeconds);
        SetStartPos();
    }

    // Clears the sampling latch after 0.13 s.
    private IEnumerator<Wait> WaitTime()
    {
        yield return _sampleWait;
        PressReady = 0;
    }

    private void Move(float steps) => Transform.Translate(new Vector3(0f, 0f, steps * StepMetres));
}
