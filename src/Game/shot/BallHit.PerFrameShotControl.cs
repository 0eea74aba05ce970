/*
 * Turns headset input into changes to the ball, the aim, the player rig and the club state.
 * PerFrameShotControl is the entry point for each frame: it tests the shared 0/1 fields of BallHit
 * and calls the private steps those fields allow. The steps write the same fields, so a tool, turn
 * or crouch begun early in a frame already affects the steps after it. Stick readings travel the
 * same way, through primaryTouchpad and primaryTouchpad2. A mulligan also starts the timed
 * sequence mulliganCO, which lowers its latches later. The small display, mode and volume
 * operations at the end stand outside this frame path.
 */
using System.Numerics;
using Golf.Game.Rig.Arcs;
using Golf.Game.Rig.Bag;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// Every rendered frame: the player's shot controls, in a fixed order (lie marker, pointers and club rig,
// mulligan, teleports and turning, the two tools, crouch, club stepping and arming, green-bounce spin),
// and the small public operations that belong to them.
public sealed partial class BallHit
{
    private const float StickThreshold = 0.8f;
    private const float TouchpadToolThreshold = 0.7f;
    private const float CrouchStickThreshold = -0.7f;
    private const float CrouchTurnThreshold = 0.6f;
    /// <summary>
    /// Works out at 3.75 degrees a second, as Crouch multiplies it by DeltaTime.
    /// </summary>
    private const float CrouchTurnRate = 0.05f * 75f;
    /// <summary>
    /// Added to the camera rig's local position. X is for Dexterity 0; Crouch negates it for other
    /// values.
    /// </summary>
    private static readonly Vector3 CrouchOffset = new(300f, -185f, 75f);

    // Local z of the two speed markers by club in hand, putter (0) to lob wedge (13).
    private static readonly float[] VisualSpeedZ = { 2.2f, 3.06f, 2.88f, 2.68f, 2.46f, 2.43f, 2.39f, 2.36f, 2.35f, 2.33f, 2.31f, 2.26f, 2.26f, 2.26f };

    // Latches whose clearing step lives in a timed sequence; the sequence ends when the hub's object is
    // switched off, so they are cleared again whenever the hub is enabled.
    partial void ResetShotControlLatches()
    {
        // Left at 1, either latch would make MulliganControl return early on each frame, and no
        // further mulligan could be asked for.
        MulliganUsed = 0;
        PressReady = 0;
    }

    /// <summary>
    /// Keep the order of the calls: several steps depend on fields written by an earlier one in the
    /// same frame.
    /// </summary>
    partial void PerFrameShotControl()
    {
        HeadsetDevice headset = Context.Headset;
        LieMarker();
        if (FramePhase.Runs(Context.Clock.FrameCount, interval, 0)) PointersAndClubRig();
        MulliganControl(headset);
        // Online, teleporting is tested here, outside the ball-at-rest block, so a player may move
        // about while their ball rolls. Offline, the matching call further down needs the ball at
        // rest and both tools off.
        if (OnlineMultiplayer == 1 && CanTeleport == 0 && PracticeGreen == 0 && GlobalFlyOverOn == 0 && JetPackON == 0
            && MeasureDistanceON == 0 && DrivingRangeON == 0 && PractisePlayGround == 0 && VodoZevirOn == 0)
            TeleportControl(headset);
        if (TeleportReturn == 1) TurnWhileAway(headset);

        if (GolfBallMoving == 0 && GlobalFlyOverOn == 0 && JetPackON == 0)
        {
            // Crouch relies on this step having run: it reads the primaryTouchpad and IsRotating
            // that AimTurning leaves behind. While crouched, AimTurning is skipped and Crouch does
            // its own slower turning.
            if (GreenSlopeDetectorON == 0 && MeasureDistanceON == 0 && TeleportReturn != 1 && IsCrouching != 1) AimTurning(headset);
            // One press-in control serves two tools. The slope tool is chosen with club 13, away
            // on a teleport or on the practice green, and the distance tool otherwise. The flag
            // goes by reference, so the chosen tool's own field is updated.
            if (ClubUsed == 13 || TeleportReturn == 1 || PracticeGreen == 1)
                ToolControl(headset, GreenSlopeDetectorL, GreenSlopeDetectorR, ref GreenSlopeDetectorON);
            else
                ToolControl(headset, MeasureDistanceL, MeasureDistanceR, ref MeasureDistanceON);
            // Comes after ToolControl so that a tool switched on in this frame already blocks the
            // teleport.
            if (OnlineMultiplayer == 0 && CanTeleport == 0 && PracticeGreen == 0 && GreenSlopeDetectorON == 0 && MeasureDistanceON == 0
                && DrivingRangeON == 0 && PractisePlayGround == 0 && VodoZevirOn == 0)
                TeleportControl(headset);
            if (BallOnGreen == 1) Crouch(headset);
        }

        if (GlobalCurrentHole != 19 && TeleportReturn != 1) ClubSteppingAndArming(headset);
        GreenBounceSpin();
    }

    private void LieMarker()
    {
        if (!FramePhase.Runs(Context.Clock.FrameCount, intervalBall, 59)) return;
        // A missing ball, a missing component or a ball off the ground all end here, which leaves
        // the last marker showing during flight.
        if (GolfBall?.GetComponent<GolfBallHitGround>() is not { OnGround: 1 }) return;
        if (GolfCourseOutback == 1) ShowLieMarker(BallDirt);
        if (GolfCourseIsland == 1) ShowLieMarker(BallSand);
    }

    // roughMarker is the course's marker for the rough; the other lies are the same on both courses.
    private void ShowLieMarker(GameObject? roughMarker)
    {
        // The first match wins: bunker, then OnFairway, then green, with BallGrass when none is
        // set. On the island course the marker passed in is BallSand, so a bunker and OnFairway
        // show the same object.
        GameObject? shown = BallInBunker == 1 ? BallSand : OnFairway == 1 ? roughMarker : BallOnGreen == 1 ? BallGreen : BallGrass;
        // The chosen marker is left out of the switching off, so it does not go off and on again
        // when the lie is unchanged.
        foreach (GameObject? marker in new[] { BallGrass, BallGreen, BallDirt, BallSand })
            if (marker != shown) marker?.SwitchOff();
        shown?.SwitchOn();
    }

    private void PointersAndClubRig()
    {
        // Both values can be true at once, when one pointer shows and the other does not. A null
        // pointer counts as hidden.
        bool anyShown = Shown(PointerL) || Shown(PointerR);
        bool anyHidden = !Shown(PointerL) || !Shown(PointerR);
        if (GolfBallMoving != 0 || GlobalFlyOverOn != 0)
        {
            // Online, a player who has holed out keeps the pointers even though a ball may be
            // marked as moving.
            if (anyShown && !(OnlineMultiplayer == 1 && GlobalBallInHole == 1))
            {
                PointerL?.SwitchOff();
                PointerR?.SwitchOff();
            }
        }
        else if (anyHidden && Observer != 1)
        {
            PointerL?.SwitchOn();
            PointerR?.SwitchOn();
        }

        // The controller model on show tells which side holds the club. If both sides show, the
        // right one wins; if neither does, the club sets and offsets stay as they are.
        bool rightModel = Shown(FakeLegacyRight) || Shown(FakeMobileRight) || Shown(FakeVrRight);
        bool leftModel = Shown(FakeLegacyLeft) || Shown(FakeMobileLeft) || Shown(FakeVrLeft);
        if (!rightModel && !leftModel) return;
        // Dexterity and the controller side together pick one of four sets. For example, Dexterity
        // 1 with just a left model showing gives LHLeftHandClubs.
        GameObject? clubs = (Dexterity, rightModel) switch
        {
            (0, true) => RightHandClubs,
            (0, false) => LHRightHandClubs,
            (_, true) => LeftHandClubs,
            _ => LHLeftHandClubs,
        };
        foreach (GameObject? set in new[] { RightHandClubs, LeftHandClubs, LHRightHandClubs, LHLeftHandClubs })
            if (set != clubs) set?.SwitchOff();
        clubs?.SwitchOn();
        (rightModel ? GolfOffsetRight : GolfOffsetLeft)?.SwitchOn();
        (rightModel ? GolfOffsetLeft : GolfOffsetRight)?.SwitchOff();
    }

    private void MulliganControl(HeadsetDevice headset)
    {
        // A mulligan needs a moving ball that is neither holed nor out of bounds. mulligan() sets
        // OutOfBounds itself, so that test also blocks a repeat while the text is showing.
        if (LeaderboardsOn != 0 || PracticeGreen == 1 || GolfBallMoving != 1 || MulliganUsed != 0 || PressReady != 0
            || GlobalBallInHole == 1 || OutOfBounds == 1)
            return;
        ReadBothSticks(headset);
        // Pulling either stick back past -0.8 is enough; the method gives up when neither is that
        // far.
        if (primaryTouchpad.Y >= -StickThreshold && primaryTouchpad2.Y >= -StickThreshold) return;
        // Both latches go up before the call, so a stick held back does not take a second stroke
        // off on the next frame. mulliganCO lowers them 3 s later.
        PressReady = 1;
        MulliganUsed = 1;
        if (ClubUsed == 13)
        {
            MulliganWasUsed = 1;
            if (BallBody is { } body) body.Interpolate = false;
        }
        mulligan();
    }

    private void TurnWhileAway(HeadsetDevice headset)
    {
        ReadBothSticks(headset);
        // Scaling by DeltaTime keeps the turning speed the same at any frame rate. A
        // RotationAmount of 1 gives 100 degrees a second, or 2 degrees in a 0.02 s frame.
        float degrees = RotationAmount * 100f * Context.Clock.DeltaTime;
        // Turns the rig, not the aim. The two tests are independent, so sticks pushed opposite
        // ways cancel out.
        if (primaryTouchpad.X > StickThreshold || primaryTouchpad2.X > StickThreshold) XRParent?.Transform.Rotate(Vectors.Up, degrees);
        if (primaryTouchpad.X < -StickThreshold || primaryTouchpad2.X < -StickThreshold) XRParent?.Transform.Rotate(Vectors.Up, -degrees);
    }

    private void AimTurning(HeadsetDevice headset)
    {
        bool right = false, left = false;
        switch (VrController)
        {
            case 2:
                primaryTouchpad = headset.PrimaryThumbstick;
                right = primaryTouchpad.X > StickThreshold || primaryTouchpad2.X > StickThreshold;
                left = primaryTouchpad.X < -StickThreshold || primaryTouchpad2.X < -StickThreshold;
                break;
            case 1:
                ReadBothSticks(headset);
                right = primaryTouchpad.X > StickThreshold || primaryTouchpad2.X > StickThreshold;
                left = primaryTouchpad.X < -StickThreshold || primaryTouchpad2.X < -StickThreshold;
                break;
            // This controller type also needs button One held, so resting a thumb off centre does
            // not turn the aim.
            case 0:
                primaryTouchpad = headset.PrimaryThumbstick;
                right = primaryTouchpad.X > StickThreshold && headset.One.Held;
                left = primaryTouchpad.X < -StickThreshold && headset.One.Held;
                break;
        }
        if (right || left)
        {
            // Right wins if both directions are asked for at once.
            int sign = right ? 1 : -1;
            Location?.Transform.Rotate(Vectors.Up, sign * RotationAmount * 100f * Context.Clock.DeltaTime);
            // Counts 2 per turning frame, whatever the frame time, so it is not the angle turned
            // in degrees.
            currentrot += 2 * sign;
            IsRotating = 1;
        }
        else
        {
            IsRotating = 0;
        }
    }

    // The green slope tool and the distance tool share one control: held while a thumbstick is pressed in.
    private void ToolControl(HeadsetDevice headset, GameObject? left, GameObject? right, ref int toolOn)
    {
        if (VrController is 1 or 2)
        {
            // With types 1 and 2 a single side's tool is used, though a press on either thumbstick
            // works it.
            GameObject? tool = VrController == 2 ? left : right;
            if (headset.Left.ThumbstickPress.Held || headset.Right.ThumbstickPress.Held)
            {
                tool?.SwitchOn();
                toolOn = 1;
            }
            else if (toolOn == 1)
            {
                // Testing toolOn first means the tool is switched off once on release and not on
                // each idle frame.
                tool?.SwitchOff();
                toolOn = 0;
            }
        }
        else if (VrController == 0)
        {
            if (headset.PrimaryThumbstick.Y > TouchpadToolThreshold && headset.One.Held)
            {
                left?.SwitchOn();
                right?.SwitchOn();
                toolOn = 1;
            }
            else if (headset.One.WentUp)
            {
                // Here the tool goes off when button One is released. Moving the thumb back below
                // 0.7 with One still held leaves it on.
                left?.SwitchOff();
                right?.SwitchOff();
                toolOn = 0;
            }
        }
    }

    private void TeleportControl(HeadsetDevice headset)
    {
        GameObject? arc = VrController == 2 ? TeleportL : TeleportR;
        GameObject? returnMarker = VrController == 2 ? TeleportReturnL : TeleportReturnR;
        bool forward;
        switch (VrController)
        {
            case 1:
                ReadBothSticks(headset);
                forward = primaryTouchpad.Y > StickThreshold || primaryTouchpad2.Y > StickThreshold;
                break;
            case 2:
                primaryTouchpad = headset.PrimaryThumbstick;
                forward = primaryTouchpad.Y > StickThreshold || primaryTouchpad2.Y > StickThreshold;
                break;
            default:
                primaryTouchpad = headset.PrimaryThumbstick;
                forward = primaryTouchpad.Y > StickThreshold;
                break;
        }

        // Grip is needed to start aiming but not to finish. Letting go of the grip with the stick
        // still forward matches neither branch, so the arc stays until the stick comes back.
        if (forward && (headset.Left.Grip.Held || headset.Right.Grip.Held))
        {
            if (Teleport == 1) return;
            returnMarker?.SwitchOff();
            arc?.SwitchOn();
            Teleport = 1;
            // The place to return to is saved on the first teleport alone. Later hops find
            // TeleportReturn at 1 and keep the original position and rotation.
            if (TeleportReturn == 0)
            {
                XRPlayerPOS = LocalPlayerPOS?.Transform.Position ?? XRPlayerPOS;
                XRPlayerROT = XRParent?.Transform.EulerAngles ?? XRPlayerROT;
                TeleportReturn = 1;
            }
        }
        else if (!forward && Teleport == 1)
        {
            // The player moves if the arc ends on an object tagged Ground. With any other target
            // the aim still ends and the return marker shows, but the player stays put.
            if (arc?.GetComponent<ArcTarget_T>()?.hit is { } hit && hit.GameObject.Tag == "Ground")
            {
                MenuOrigin?.SwitchOff();
                if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = hit.Point;
                if (GlobalClubAngle == 1) DirectionArrow?.SwitchOff();
            }
            returnMarker?.SwitchOn();
            arc?.SwitchOff();
            Teleport = 0;
        }
    }

    private void Crouch(HeadsetDevice headset)
    {
        bool one = headset.One.Held;
        // Uses the stick value an earlier step stored this frame. Refusing while IsRotating is 1
        // keeps a diagonal push during a turn from dropping the player into a crouch.
        if (primaryTouchpad.Y < CrouchStickThreshold && one && IsCrouching == 0 && IsRotating == 0 && CamRig is not null)
        {
            // Saved before the move, because standing up restores exactly this position.
            CamRigOrigPos = CamRig.Transform.LocalPosition;
            // The with expression binds before the addition, so just the offset's X is mirrored:
            // Dexterity 0 adds (300, -185, 75), any other value adds (-300, -185, 75).
            CamRigCrouchPos = CamRigOrigPos + CrouchOffset with { X = Dexterity == 0 ? CrouchOffset.X : -CrouchOffset.X };
            CamRig.Transform.LocalPosition = CamRigCrouchPos;
            IsCrouching = 1;
        }
        // Standing up follows the release of One; the stick plays no part in it.
        if (headset.One.WentUp && IsCrouching == 1)
        {
            if (CamRig is not null) CamRig.Transform.LocalPosition = CamRigOrigPos;
            IsCrouching = 0;
        }
        if (IsCrouching != 1 || MeasureDistanceON != 0) return;

        float stick = headset.PrimaryThumbstick.X;
        int sign = stick > CrouchTurnThreshold && one ? 1 : stick < -CrouchTurnThreshold && one ? -1 : 0;
        if (sign == 0 || Location is null)
        {
            IsRotating = 0;
            return;
        }
        Location.Transform.Rotate(Vectors.Up, sign * CrouchTurnRate * Context.Clock.DeltaTime);
        // The ball and DirectionHit take their direction from Location, so they must be set after
        // it has turned.
        if (GolfBall is not null) GolfBall.Transform.Forward = -Location.Transform.Right;
        if (DirectionHit is not null) DirectionHit.Transform.Forward = Location.Transform.Forward;
        currentrot += 2 * sign;
        IsRotating = 1;
    }

    private void ClubSteppingAndArming(HeadsetDevice headset)
    {
        if (GolfBallMoving != 1 && GlobalFlyOverOn != 1 && VodoZevirOn == 0 && Observer != 1)
        {
            // WentDown fires on the press, so holding a button steps one club and not one per
            // frame.
            if (headset.A.WentDown || headset.X.WentDown) ClubUpButton?.GetComponent<GolfClubChangeButtons>()?.ClubUpPressed();
            if (headset.B.WentDown || headset.Y.WentDown) ClubDownButton?.GetComponent<GolfClubChangeButtons>()?.ClubDownPressed();
        }
        if (UseHandTrigger != 0) return;

        bool triggerHeld = headset.Left.IndexTrigger.Held || headset.Right.IndexTrigger.Held;
        // Arms the club while a trigger is held and the ball is at rest. A trigger held while the
        // ball moves falls to the red branch, and an ExtensionHandle other than 0 skips both.
        if (triggerHeld && GolfBallMoving != 1 && ExtensionHandle == 0)
        {
            // If a fly-over is on or canhitball2 is not 1, the trigger hides its prompt but the
            // ready lights and practiceswing keep their state.
            if (GlobalFlyOverOn == 0 && canhitball2 == 1)
            {
                // The collider switched on belongs to this hub's own object, not to the ball.
                if (GameObject.GetComponent<Collider>() is { } volume) volume.Enabled = true;
                ReadyToHitGREEN?.SwitchOn();
                ReadyToHitRED?.SwitchOff();
                practiceswing = 1;
                if (BallBody is { } body) body.Mass = 1f;
            }
            TriggerPressed2?.SwitchOff();
        }
        else if (ExtensionHandle == 0)
        {
            ReadyToHitRED?.SwitchOn();
            ReadyToHitGREEN?.SwitchOff();
            practiceswing = 0;
            PracticeCube?.SwitchOn();
            TriggerPressed2?.SwitchOn();
        }
    }

    private void ReadBothSticks(HeadsetDevice headset)
    {
        primaryTouchpad = headset.PrimaryThumbstick;
        primaryTouchpad2 = headset.SecondaryThumbstick;
    }

    /// <summary>
    /// Null gives false, so callers need no check for a model or pointer the scene lacks.
    /// </summary>
    private static bool Shown(GameObject? target) => target is { IsShown: true };

    /// <summary>Takes the shot back during its flight: the ball returns to where it was struck from and the stroke is not counted.</summary>
    public void mulligan()
    {
        // Can be called directly, but then PressReady and MulliganUsed are not raised;
        // MulliganControl does that before calling.
        RigidBody? body = BallBody;
        if (body is not null) body.Interpolate = false;
        samepos = 1;
        OutOfBounds = 1;
        if (PuttingGreenON != 1 && DrivingRangeON != 1 && NewPractiseBallOn != 1) MulliganText?.SwitchOn();

        if (TrailSelect == 1)
        {
            if (GolfBall?.GetComponent<TrailRenderer>() is { } trail)
            {
                // Switched off and cleared before the ball is moved, or the trail could draw a
                // streak back to the old spot.
                trail.Enabled = false;
                trail.Clear();
            }
        }
        else
        {
            TrailEffect()?.Stop();
        }

        if (body is not null)
        {
            // Takes away flight speed and spin. The practice branch below does not make the body
            // kinematic, so there this is what stops the ball.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // Undoes a stroke already counted, for example 3 back to 2. With NewPractiseBallOn at 1
        // the number is left alone.
        if (NewPractiseBallOn != 1) ShotNumber -= 1;

        if (StoredKeys.PuttingGreen.Get(Context.Prefs) == 1 || StoredKeys.DrivingRange.Get(Context.Prefs) == 1)
        {
            // On the putting green and driving range the ball is not put back here; this flag is
            // raised instead.
            GolfPractiseInHole = 1;
        }
        else if (GolfBall is not null)
        {
            if (body is not null)
            {
                body.Locks = AxisLocks.None;
                // Kinematic keeps physics from moving the ball off the spot it is about to be
                // given. mulliganCO does not undo this.
                body.IsKinematic = true;
            }
            GolfBall.Transform.Rotation = Quaternion.Identity;
            GolfBall.Transform.Position = LocalGolfBallPos;
            GolfBall.Transform.Rotation = Quaternion.Identity;
            // Called last, once the ball is back at LocalGolfBallPos with its rotation cleared.
            SetBallDirectionToFlag();
        }
        StartSequence(mulliganCO);
    }

    /// <summary>The rest of a mulligan: the text goes after 2 s, the mulligan latches clear a second later.</summary>
    public IEnumerator<Wait> mulliganCO()
    {
        yield return Wait.Seconds(2f);
        MulliganText?.SwitchOff();
        // Two latches with different times: OutOfBounds drops after 2 s, while MulliganUsed and
        // PressReady hold for 3 s, so the next stick mulligan has to wait for the later one.
        OutOfBounds = 0;
        yield return Wait.Seconds(1f);
        onrock = 0;
        MulliganUsed = 0;
        PressReady = 0;
    }

    // The particle trail chosen by TrailSelect 2 to 4.
    private ParticleEmitter? TrailEffect() => TrailSelect switch
    {
        2 => NewTrailBall?.GetComponentInChildren<ParticleEmitter>(includeHidden: true),
        3 => NewTrailMeteor?.GetComponentInChildren<ParticleEmitter>(includeHidden: true),
        4 => NewTrailStars?.GetComponentInChildren<ParticleEmitter>(includeHidden: true),
        _ => null,
    };

    /// <summary>Turns the ball to the stance: the aim object's rotation, then (0, −90, −90) degrees in the ball's own frame.</summary>
    public void SetBallDirectionToStance()
    {
        if (GolfBall is null || Location is null) return;
        GolfBall.Transform.Rotation = Location.Transform.Rotation;
        // The aim's rotation was copied first, so the ball's earlier rotation has no effect and
        // calling this again gives the same result.
        GolfBall.Transform.Rotate(new Vector3(0f, -90f, -90f));
    }

    /// <summary>Shows the wind arrow.</summary>
    public void WindOn() => WindDirection?.SwitchOn();

    /// <summary>Hides the wind arrow.</summary>
    public void WindOff() => WindDirection?.SwitchOff();

    /// <summary>Places the two speed markers for the club in hand; a club number outside 0 to 13 leaves them.</summary>
    public void SetVisualSpeed()
    {
        if (CurrentClub < 0 || CurrentClub >= VisualSpeedZ.Length) return;
        // Club 1, for example, puts both markers at (0, 0.12, 3.06).
        var position = new Vector3(0f, 0.12f, VisualSpeedZ[CurrentClub]);
        if (SpeedVisual is not null) SpeedVisual.Transform.LocalPosition = position;
        if (SpeedVisualL is not null) SpeedVisualL.Transform.LocalPosition = position;
    }

    /// <summary>Measured-speed mode on: the speed value shows in place of the power value; stored as ProPlusMode 1.</summary>
    public void ProModePlusOn()
    {
        // The flag, the two displays and the stored setting change together; ProModePlusOff
        // reverses all of them, so keep the pair in step.
        RealSwingSpeedOn = 1;
        PowerValue?.SwitchOff();
        SpeedValue?.SwitchOn();
        StoredKeys.ProPlusMode.Set(Context.Prefs, 1);
    }

    /// <summary>Measured-speed mode off: the power value shows again; stored as ProPlusMode 0.</summary>
    public void ProModePlusOff()
    {
        RealSwingSpeedOn = 0;
        PowerValue?.SwitchOn();
        SpeedValue?.SwitchOff();
        StoredKeys.ProPlusMode.Set(Context.Prefs, 0);
    }

    /// <summary>Raises the master volume in steps from 0.11 to 1 over 1.5 s, starting half a second from now.</summary>
    public IEnumerator<Wait> IncreaseVolume()
    {
        AudioSystem audio = AudioSystem.Of(Context);
        // The volume is not lowered first: it keeps its current value for this half second, then
        // drops or rises to 0.11.
        yield return Wait.Seconds(0.5f);
        // Five steps of 0.2 s follow the first wait, so 0.11 is set at 0.5 s, 0.8 at 1.3 s and
        // full volume at 1.5 s from the start.
        foreach (float volume in new[] { 0.11f, 0.21f, 0.41f, 0.61f, 0.8f })
        {
            audio.MasterVolume = volume;
            yield return Wait.Seconds(0.2f);
        }
        audio.MasterVolume = 1f;
    }
}
