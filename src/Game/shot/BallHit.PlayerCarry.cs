/*
 * Runs the carry as one stepped sequence, PauserMovePlayer, which yields up to two times: 3
 * seconds online while a fly-over is on, and 0.2 seconds before hitting is opened. Before the
 * second wait it places and turns the player, resets the ball's contact state and picks the club;
 * after it come the height, headset levels, drop area and lie marker. The private helpers work on
 * the same shared round fields, so their order matters. LocalGolfBallPos, BallOnGreen,
 * distancetopin and CurrentHolePin must already describe the settled ball, because they are read
 * here and not measured first.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Rig.Toggles;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// Once the ball is settled the player is carried to it: side-on to the pin, with the next club in
// hand, the wind, height and lie shown, and the hitting volume open again for the next shot.
public sealed partial class BallHit
{
    /// <summary>How far above the ball's centre the player's rig stands, at the tee and after every carry.</summary>
    public const float RigAboveBall = 0.02399993f;

    /// <summary>Carries the player to the settled ball and readies the next shot.</summary>
    public IEnumerator<Wait> PauserMovePlayer()
    {
        CanHitWater = 1;
        CanHitDirt = 1;
        // The fly-over is told to cancel and given 3 seconds to end before the player is moved.
        if (OnlineMultiplayer == 1 && GlobalFlyOverOn == 1)
        {
            if (FlyOverCancel?.GetComponent<FlyoverCancelScript>() is { } flyOver) flyOver.BackButtonCancel = 1;
            yield return Wait.Seconds(3f);
        }

        if (BallOnGreen == 1) WindOff();
        else WindOn();
        // The distance is in metres: a pin 3 m away hides the poles, while one at exactly 4.26 m
        // keeps them. SaveAfterEachShot stores this flag with the round.
        Flags = distancetopin < 4.26f ? 0 : 1;
        ShowFlagPoles(Flags == 1);

        // On the driving range the player stays put unless moonescape is 1.
        if ((DrivingRangeON != 1 || moonescape == 1) && LocalPlayerPOS is not null)
        {
            LocalPlayerPOS.Transform.Position = LocalGolfBallPos + new Vector3(0f, RigAboveBall, 0f);
            if (Hole1Perf == 1)
                foreach (GameObject? tree in new[] { Tree1, Tree2, Tree3, Tree4, Tree5 }) tree?.SwitchOff();
        }

        bool moon = StoredKeys.VodoZevir.Get(Context.Prefs) == 1;
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        // samepos is read here and cleared further down, so it skips the turn to the pin for one
        // carry only.
        if (samepos != 1 && PuttingGreenON != 1 && DrivingRangeON != 1 && !moon)
        {
            // On the practice green the player is turned only in the chip challenge, towards that
            // green's own pin; otherwise the facing is left alone.
            if (PracticeGreen != 1) FacePin(CurrentHolePin);
            else if (ChipChallenge == 1) FacePin(CurrentPracticePin);
            if (BallOnGreen == 1)
            {
                if (body is not null) body.AngularDrag = CurrentPuttingDrag;
                if (PracticeGreen != 1) AimBallLikePlayer();
            }
        }
        if (moon)
        {
            // FacePin, which normally does this reset, is skipped on the moon course, so it is
            // done here before LookAtHole.
            ResetAimRotations();
            VodoZevirController?.GetComponent<VodoZevirControlScript>()?.LookAtHole();
            GolfBall?.SwitchOn();
            RestorePracticeCube();
        }

        if (GolfBallFollow is not null)
        {
            GolfBallFollow.Transform.LocalPosition = GolfBallFollowStartPos;
            GolfBallFollow.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
        if (GolfBall?.GetComponent<GolfBallHitGround>() is { } contact)
        {
            contact.OnGround = 0;
            contact.slowdown = 0;
            contact.AllowHookSlice = 1;
        }
        TriggerPressed?.Switch(BallOnGreen != 1);
        // Must follow the resets above, which set DirectionHit back to no rotation.
        if (DirectionHit is not null && Location is not null) DirectionHit.Transform.Forward = Location.Transform.Forward;

        if (DrivingRangeON == 1 || samepos == 1 || moon)
        {
            GolfBallMoving = 0;
            samepos = 0;
            MeasureDistanceON = 0;
            GlobalFlyOverOn = 0;
            GreenSlopeDetectorON = 0;
        }
        else if (GlobalBallInHole != 1 && PracticeGreen != 1) AutoClub();

        if (PracticeGreen != 1 && BallOnGreen != 1 && BallInBunker != 1) ShowWindMarks(moon);

        startball = 0;
        ballslow = 0;
        if (GolfBall is not null) SetColliderEnabled(GolfBall, true);
        yield return Wait.Seconds(0.2f);

        // The hitting volume opens only after the player, aim and ball are in place and the wait
        // has passed.
        SetColliderEnabled(GameObject, true);
        practiceswing = 0;
        headvelocity = 0f;
        if (ButtonDext?.GetComponent<GolfButtonDexterity>() is { } dexterity) dexterity.canturn = 0;

        // The range check also guards the array index. With no flag for the hole, holeheight keeps
        // its last value, and ShowHeightToHole measures against that.
        if (PracticeGreen != 1 && GlobalCurrentHole >= 1 && GlobalCurrentHole <= 18 && GolfHoleFlags[GlobalCurrentHole] is { } flag)
            holeheight = flag.Transform.Position.Y;
        ShowHeightToHole(StillOnGreen);

        EnablePointer();
        HitSand = 0;
        foreach (GameObject? detector in new[] { ClubDetectorR, ClubDetectorRP, ClubDetectorL, ClubDetectorLP }) detector?.SwitchOff();
        if (body is not null) body.Interpolate = false;
        ButtonOn = 0;
        OnTee = 0;

        if (OnlineMultiplayer == 1)
        {
            GolfButtonExpand? menu = GolfMenuExpand?.GetComponent<GolfButtonExpand>();
            if (BallOnGreen == 1)
            {
                menu?.ShrinkMenu();
                MultiBallSlowSync();
            }
            else
            {
                if (Observer != 1) menu?.ExpandMenu();
                MultiBallFastSync();
            }
        }

        if (BallOnGreen != 1)
        {
            Context.Headset.ProcessorLevel = 2;
            // These levels are set only off the green; a carry onto the green leaves them as they
            // were.
            Context.Headset.GraphicsLevel = 2;
        }
        else if (PracticeGreen != 1 && VoiceOvers != 1 && ThisHolePar - ShotNumber == 2 && distancetopiny < 7.6f
                 && NewPractiseBallOn != 1 && GolfBallMoving != 1 && GlobalBallInHole != 1)
            PlayChanceBirdieSound();

        TeleportParentR?.SwitchOn();
        TeleportParentL?.SwitchOn();
        MenuOrigin?.SwitchOn();
        CanTeleport = 0;
        if (ChipChallenge == 1) UpdateDistance();

        // The rig's offset is taken off instead of added: a ball at height 1 puts the rig near
        // 1.024 and the drop area near 0.976.
        DropArea = LocalGolfBallPos - new Vector3(0f, RigAboveBall, 0f);
        ShowLieMarker();

        if (Tutorial == 1)
        {
            TutorialHitBall?.SwitchOff();
            TutorialEnd?.SwitchOn();
            TutorialActive = 1;
        }
    }

    // Turns the player to look at the target at the rig's height, then a quarter turn, so they stand side-on to the line.
    private void FacePin(Vector3 target)
    {
        if (LocalPlayerPOS is null) return;
        // Giving the target the rig's own height keeps the look level, so the player never tilts
        // towards a higher or lower pin.
        Vector3 level = target with { Y = LocalPlayerPOS.Transform.Position.Y };
        // Has to come before the looks below, since it clears the rotation of both player objects.
        ResetAimRotations();
        LocalPlayerPOS.Transform.LookAt(level);
        LocalPlayer?.Transform.LookAt(level);
        // A pin at a heading of 30 degrees leaves the rig at 120, with pitch and roll zeroed.
        LocalPlayerPOS.Transform.EulerAngles = new Vector3(0f, LocalPlayerPOS.Transform.EulerAngles.Y + 90f, 0f);
    }

    private void ResetAimRotations()
    {
        foreach (GameObject? turned in new[] { LocalPlayerPOS, LocalPlayer, SwingPathResult, DirectionHit, HitDirection, GameObject })
            if (turned is not null) turned.Transform.Rotation = Quaternion.Identity;
        SquareAimToLaunch();
    }

    private void ShowFlagPoles(bool shown)
    {
        // Starts at 1, so entry 0 is never switched; empty entries are skipped.
        for (int n = 1; n < FlagPoles.Length; n++) FlagPoles[n]?.Switch(shown);
    }

    private void ShowWindMarks(bool moon)
    {
        if (moon) HideWindBars();
        else WindIndicator();
    }

    // The height of the ball above or below the hole's flag, with its arrow; nearPin 1 shows it in feet and inches in yards mode.
    private void ShowHeightToHole(int nearPin)
    {
        if (GolfBall is null) return;
        // A ball at 2 and a flag at 5 give -3: the up arrow shows and the text reads the distance
        // 3 without its sign. At equal heights both arrows are off.
        float height = GolfBall.Transform.Position.Y - holeheight;
        ELUp?.Switch(height < 0f);
        ELDown?.Switch(height > 0f);
        ShowText(ElevationDistText, DistanceText.Format(MathF.Abs(height), Yards, nearPin));
    }

    /// <summary>
    /// The first matching lie wins, in the order bunker, fairway, green, then grass for anything
    /// else. The island course shows sand for its fairway too, and other courses leave the markers
    /// untouched.
    /// </summary>
    private void ShowLieMarker()
    {
        GameObject? marker;
        if (GolfCourseOutback == 1) marker = BallInBunker == 1 ? BallSand : OnFairway == 1 ? BallDirt : BallOnGreen == 1 ? BallGreen : BallGrass;
        else if (GolfCourseIsland == 1) marker = BallInBunker == 1 || OnFairway == 1 ? BallSand : BallOnGreen == 1 ? BallGreen : BallGrass;
        else return;
        foreach (GameObject? each in new[] { BallSand, BallDirt, BallGreen, BallGrass }) each?.Switch(each == marker);
    }
}
