using System.Numerics;
using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The online club-length adjuster on a club rig: a thumbstick pushed beyond ±0.8 steps the rig 5 cm along its own
/// forward axis (the shaft), read at most once per 0.13 s, over the steps 1..10; it starts from the stored step
/// (<c>positionnumber</c>, default 8, the step the scene places the rig at) and stores nothing. The networked club
/// hand follows the rig, so the other players see the length change.
/// </summary>
public sealed class MultiClubAdjustScript : Behaviour
{
    /// <summary>The shortest and the longest length step.</summary>
    public const int ShortestStep = 1, LongestStep = 10;

    private const float SampleSeconds = 0.13f, StartMoveSeconds = 0.5f;

    private readonly Wait _sampleWait = Wait.Seconds(SampleSeconds);

    /// <summary>The length step the rig stands at now.</summary>
    public int positionnumber = ClubAdjustScript.PlacedStep;

    /// <summary>1 while the stick is locked after a poll.</summary>
    public int PressReady;

    /// <summary>The target step and the step difference of the last <see cref="SetPosition"/>.</summary>
    public int GetNewClubPos;
    public float GetPosDifference;

    /// <summary>The last readings of the two thumbsticks (each axis −1 to 1).</summary>
    public Vector2 primaryTouchpad, primaryTouchpad2;

    /// <summary>The shot engine's object, found when enabled.</summary>
    public GameObject? HitPlane { get; private set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        HitPlane = Context.Find("HitPlane");
        PressReady = 0;
    }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        PressReady = 0;
        StartSequence(SetStartPosLater);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (ShotHub.On(HitPlane) is not { } hub) return;
        if (hub.GreenSlopeDetectorON == 1 || hub.MeasureDistanceON == 1 || hub.GolfBallMoving != 0 || hub.GlobalFlyOverOn != 0 || PressReady == 1) return;
        PressReady = 1;
        StartSequence(Unlock);

        HeadsetDevice headset = Context.Headset;
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
        int step = ClubLengthStick.Step(primaryTouchpad, primaryTouchpad2);
        if (step == 0) return;
        positionnumber = ClubLengthStick.Take(headset, positionnumber, step, ShortestStep, LongestStep, steps => Move(steps));
    }

    /// <summary>Moves the rig from the step the scene placed it at to the stored step (default 8).</summary>
    public void SetStartPos()
    {
        // A step stored by the single-player adjuster may lie below this one's range: the stick would then never move the club.
        positionnumber = Math.Clamp(StoredKeys.Positionnumber.GetOr(Context.Prefs, ClubAdjustScript.PlacedStep), ShortestStep, LongestStep);
        Move(positionnumber - ClubAdjustScript.PlacedStep);
    }

    /// <summary>Re-applies the stored step of the club in hand (none for the lob wedge, which has no key here); nothing calls it in the game.</summary>
    public void SetPosition()
    {
        if (ShotHub.On(HitPlane) is not { } hub || hub.CurrentClub is < 0 or > 12 || Clubs.ByCurrentClub(hub.CurrentClub) is not { } club) return;
        GetNewClubPos = Math.Clamp(StoredKeys.ClubLength(club).GetOr(Context.Prefs, ClubAdjustScript.PlacedStep), ShortestStep, LongestStep);
        GetPosDifference = GetNewClubPos - positionnumber;
        Move(GetPosDifference);
        positionnumber = GetNewClubPos;
    }

    private IEnumerator<Wait> SetStartPosLater()
    {
        yield return Wait.Seconds(StartMoveSeconds);
        SetStartPos();
    }

    private IEnumerator<Wait> Unlock()
    {
        yield return _sampleWait;
        PressReady = 0;
    }

    private void Move(float steps) => Transform.Translate(new Vector3(0f, 0f, steps * ClubAdjustScript.StepMetres));
}
