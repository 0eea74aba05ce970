/*
 * Detects that a struck ball has come to rest and runs the timed steps up to the next shot.
 * StopTest sends an ordinary stop to Pauser, and a stop in a tree or on a rock through
 * StayOnTreeRock, which puts the ball back and then starts Pauser too. Pauser brakes and freezes
 * the ball, deals with practice leftovers, refreshes the texts and ends with PauserMovePlayer or,
 * online from the tee, with the network's TeedOff. The sequences share plain fields: ballslow
 * marks a stop already being handled, Pausing and PauseTimer let StopTest hurry a running ramp,
 * and LocalGolfBallPos holds the spot a ball is returned to.
 */
using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Practice;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// When a struck ball has stopped, and what happens between the stop and the next shot: the drag
// ramps that settle it, the freeze, the leftovers of practice balls, the texts, the nice-shot voice
// and the hand-over to the player carry; also the tree and rock stop and the penalty stroke.
public sealed partial class BallHit
{
    /// <summary>
    /// Read row by row together with GreenRampDrag, whose length sets the number of steps, so both
    /// tables need the same number of entries.
    /// </summary>
    private static readonly float[] GreenRampAngularDrag = { 0.7f, 1f, 2f, 3f, 5f, 10f, 15f, 20f, 25f, 30f, 35f };
    private static readonly float[] GreenRampDrag = { 1f, 1f, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f };

    // The range parents that keep spent balls, by the stored key Escape (1 to 6).
    private GameObject?[] EscapeParents => new[] { MoonEscapeParent, SpaceEscapeParent, RangeEscapeParent, CliffEscapeParent, BeachEscapeParent, AlpineEscapeParent };

    /// <summary>
    /// Sorts the ball's present speed and contact into no stop, an ordinary stop or a tree or rock
    /// stop. Each stopping case needs ballslow at 0, and both handlers set it to 1, so one stop
    /// starts one sequence.
    /// </summary>
    partial void StopTest()
    {
        // A holed ball or a landing assessment under way rules out any stop, and also the
        // shortening of the ramp below.
        if (GlobalBallInHole == 1 || SpaceBallInHole == 1 || LandingAssessment != 0) return;
        float speed = GolfBallMag;
        bool onGround = GolfBall?.GetComponent<GolfBallHitGround>() is { OnGround: 1 };
        bool free = ballslow == 0 && onrock != 1 && GlobalBallInHole == 0;
        // Pauser reads PauseTimer afresh for each row of the green ramp, so once the ball is
        // nearly still the remaining rows take 0.02 s each instead of 0.3 s.
        if (speed < 0.05f && Pausing == 1) PauseTimer = 0.02f;

        // The limit depends on the case. With BackSpinON at 1 a grounded ball at speed 4 stops at
        // once, while without it the ball must fall below BallDragFactor, 1.8 after a putt is set
        // up. A small hit needs no ground contact, and a grounded ball on rock must drop below
        // 0.2.
        if ((speed < 6f && onGround && free && BackSpinON == 1)
            || (speed < BallDragFactor && onGround && free)
            || (speed < BallDragFactor && free && smallhit == 1)
            || (speed < 0.2f && onGround && ballslow == 0 && onrock == 1))
            BallStopped();
        else if (speed < 0.15f && ballslow == 0 && onrock == 1 && !onGround && MulliganUsed != 1)
            BallStoppedInTreeOrRock();
        else if (speed < 0.14f && ballslow == 0 && PracticeGreen == 1)
            BallStopped();
    }

    /// <summary>
    /// The flag is set before the sequence starts, so the next StopTest finds ballslow at 1 and
    /// does not start Pauser again.
    /// </summary>
    private void BallStopped()
    {
        ballslow = 1;
        smallhit = 0;
        StartSequence(Pauser);
    }

    private void BallStoppedInTreeOrRock()
    {
        ballslow = 1;
        smallhit = 0;
        // On the putting green and the driving range there is no out-of-bounds text and samepos is
        // left alone.
        if (PuttingGreenON != 1 && DrivingRangeON != 1)
        {
            if (NewPractiseBallOn != 1) TextOutOfBounds?.SwitchOn();
            samepos = 1;
        }
        if (GolfBall?.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // Practice balls cost no stroke. The penalty is counted before the sequence starts, so the
        // shot number is already right when Pauser writes it out.
        if (NewPractiseBallOn != 1) PenaltyShot();
        StartSequence(StayOnTreeRock);
    }

    /// <summary>The stop of a ball caught in a tree or on a rock: it goes back to where the shot was played, and the stop sequence follows 2 s later.</summary>
    public IEnumerator<Wait> StayOnTreeRock()
    {
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        if (body is not null) body.Interpolate = false;
        GameObject.GetComponent<AudioSource>()?.Play();
        StopTrail();
        if (OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOff = 1;

        // On the putting green or range, GolfPractiseInHole at 1 makes Pauser skip the backspin
        // kick and the drag ramps, and on the range it also keeps LeaveSpentBall from leaving a
        // copy. Elsewhere the ball goes straight back to its lie.
        if (StoredKeys.PuttingGreen.Get(Context.Prefs) == 1 || StoredKeys.DrivingRange.Get(Context.Prefs) == 1) GolfPractiseInHole = 1;
        else PutBallBackAtLie();

        if (DrivingRangeON == 1)
        {
            // The ball stays hidden through the wait unless the stored Escape key is 2; otherwise
            // ReturnToHittingSpot can show it again later in Pauser.
            GolfBall?.SwitchOff();
            if (StoredKeys.Escape.Get(Context.Prefs) == 2)
            {
                PutBallBackAtLie();
                GolfBall?.SwitchOn();
            }
        }

        yield return Wait.Seconds(2f);
        TextOutOfBounds?.SwitchOff();
        onrock = 0;
        StartSequence(Pauser);
    }

    /// <summary>Adds one penalty stroke, at most one in any 2 s.</summary>
    public void PenaltyShot()
    {
        // The flag holds further strokes back until PenaltyShotWait clears it. Two calls one
        // second apart on shot 3 give 4, not 5.
        if (shotincrease == 0)
        {
            shotincrease = 1;
            ShotNumber++;
            ShowText(ShotValue, $"{ShotNumber}");
        }
        StartSequence(PenaltyShotWait);
    }

    /// <summary>Closes the penalty window 2 s after a penalty stroke.</summary>
    public IEnumerator<Wait> PenaltyShotWait()
    {
        yield return Wait.Seconds(2f);
        shotincrease = 0;
    }

    /// <summary>The stop sequence: settles the ball by raising its drag, freezes it, tidies up after the shot and hands over to the player carry.</summary>
    public IEnumerator<Wait> Pauser()
    {
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        GolfBallHitGround? contact = GolfBall?.GetComponent<GolfBallHitGround>();
        SecondReduction = 0;
        HitSand = 1;

        // A ball flagged by GolfPractiseInHole goes straight to the tidying up, with no kick and
        // no ramp.
        if (GolfPractiseInHole != 1)
        {
            if (BackSpinON == 1 && OutOfBounds != 1 && GlobalDistance > 5f && contact?.BackSpinCancelled != 1 && BallInBunker != 1)
            {
                // The kick rolls a spun ball back towards the player; the torque of the flight step keeps it spinning for 0.7 s.
                Quaternion quarterTurn = Rotations.AngleAxis(90f, Vectors.Up);
                backspinr = Rotations.Rotate(quarterTurn, Vectors.Flat(Transform.Right));
                Vector3 kick = Rotations.Rotate(quarterTurn, Vectors.Flat(Transform.Forward));
                backspin = 5000f * headvelocity;
                BackSpinStart = 1;
                // The two minus signs cancel, so the impulse points along the kick with size
                // headvelocity / 432. A head velocity of 36 gives a backspin of 180000 and an
                // impulse of about 0.083.
                body?.AddForce(-Vectors.Normalized(kick) * (backspin / -180000f / 12f), ForceMode.Impulse);
                yield return Wait.Seconds(0.7f);
                BackSpinStart = 0;
            }

            // Cleared after the test above, so a cancelled backspin counts for this stop only.
            if (contact is not null) contact.BackSpinCancelled = 0;
            // ClubUsed is 13 after NewPutting, so a putt that ends off the green is settled in the
            // same way as one that stays on it.
            if (BallOnGreen == 1 || ClubUsed == 13)
            {
                Pausing = 1;
                // Set anew for each ramp, because StopTest may have left 0.02 from the last one.
                // At 0.3 the eleven rows take 3.3 s after the opening 0.4 s; at 0.02 they take
                // 0.22 s.
                PauseTimer = 0.3f;
                yield return Wait.Seconds(0.4f);
                for (int row = 0; row < GreenRampDrag.Length; row++)
                {
                    SetBallDrag(body, GreenRampAngularDrag[row], GreenRampDrag[row]);
                    yield return Wait.Seconds(PauseTimer);
                }
                SetBallDrag(body, 40f, 1f);
                StopTrail();
                // Both ramps end with a linear drag of 0.21, so the braking value does not carry
                // over into the next shot.
                if (body is not null) body.Drag = 0.21f;
                Pausing = 0;
            }
            else
            {
                // Six steps, with angular drag 5 to 10 at 0.3 s each, take 1.8 s.
                for (int angularDrag = 5; angularDrag <= 10; angularDrag++)
                {
                    SetBallDrag(body, angularDrag, 1f);
                    yield return Wait.Seconds(0.3f);
                }
                SetBallDrag(body, 3f, 0.21f);
                StopTrail();
                SetBallDrag(body, 3f, 0.21f);
            }
        }

        OutOfBounds = 0;
        PlayerStance?.SwitchOff();
        // A holed ball skips the freeze, the settling and the leftovers, and goes on with the
        // texts and the hand-over.
        if (GlobalBallInHole != 1)
        {
            CloseToHole = 0;
            ShowText(ShotValue, $"{ShotNumber}");
            SetColliderEnabled(GameObject, false);
            FreezeBall(body);
            yield return Wait.Seconds(0.01f);
            SettleBall(body);
            // Runs after SettleBall, because it records the ball's position as the next lie and
            // that has to include the small lift on the green.
            LeaveSpentBall();
        }

        if (DrivingRangeON == 1) SetRangeWind();

        // The heads of every rig found are switched back on, not just the club in hand, so the
        // next choice of club or hand can strike.
        foreach ((GameObject head, _) in ClubHeads()) SetColliderEnabled(head, true);
        // Yards at 1 selects metres. This zero lasts only when the ball is holed or missing, since
        // ShowPinDistance otherwise writes over it.
        ShowText(TextNear, Yards == 1 ? "0m" : "0yd");
        // Must precede ShowPinDistance, which passes StillOnGreen to the text format.
        StillOnGreen = BallOnGreen == 1 ? 1 : 0;
        ShowPinDistance();
        if (contact is not null)
        {
            contact.AllowWind = 1;
            contact.AllowWindOnce = 0;
        }

        // Judges the shot by distancetopin, so it has to follow the refresh in ShowPinDistance.
        NiceShot();

        // An online tee shot is reported to the network spawner with the hole number, and this
        // sequence does not start the player carry itself.
        if (OnlineMultiplayer == 1 && OnTee == 1)
        {
            if (NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.TeedOff(GlobalCurrentHole);
        }
        else StartSequence(PauserMovePlayer);
    }

    private void SettleBall(RigidBody? body)
    {
        if (body is not null) body.Interpolate = false;
        if (GolfPractiseArea == 6)
        {
            SetTrailEnabled(BallTrail(), false);
            PuttingTrail?.SwitchOff();
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        }
        BallDragFactor = 1.8f;
        // The lift is for ordinary play on a green only. MulliganWasUsed is tested here and
        // cleared just below, so a mulligan suppresses the lift for one settling.
        if (BallOnGreen == 1 && PractisePlayGround == 0 && DrivingRangeON == 0 && VodoZevirOn == 0 && MulliganWasUsed == 0 && GolfBall is not null)
        {
            // A hair above the green, so the frozen ball does not sink into the putting surface.
            GolfBall.Transform.LocalPosition += new Vector3(0f, 0.004f, 0f);
            GolfBallRaise = GolfBall.Transform.LocalPosition;
        }
        MulliganWasUsed = 0;
        if (TrailSelect == 1) PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        else ParticleTrail()?.Stop();
        // The range check on the hole number comes before the lookup, so a number outside 1 to 18
        // never reaches HoleTerrains.
        if (PuttingGreenON != 1 && DrivingRangeON != 1 && StoredKeys.VodoZevir.Get(Context.Prefs) != 1
            && GlobalCurrentHole >= 1 && GlobalCurrentHole <= 18 && HoleTerrains[GlobalCurrentHole] is { } terrain)
            SetColliderEnabled(terrain, true);
        if (body is not null) body.ContinuousCollision = true;
    }

    private void LeaveSpentBall()
    {
        // The copy is left where the ball lies, without a parent, and a drill in progress
        // (DrillStatus not 0) counts it as an attempt.
        if (PracticeGreen == 1 && NewPractiseBallOn == 1 && ChipChallenge != 1)
        {
            CopySpentBall(null);
            if (PracticeGreenParent?.GetComponent<PracticeGreenEnable>() is { DrillStatus: not 0 } drill) drill.IncrementAttempt();
        }

        if (DrivingRangeON == 1 && moonescape != 1)
        {
            RestorePracticeCube();
            // A ball that went 0.5 or less, or one flagged by GolfPractiseInHole, leaves no copy
            // behind.
            if (GlobalDistance > 0.5f && GolfPractiseInHole != 1)
            {
                int escape = StoredKeys.Escape.Get(Context.Prefs);
                // Escape 1 to 6 maps to index 0 to 5, so 3 picks RangeEscapeParent; any other
                // value leaves the copy without a parent.
                CopySpentBall(escape >= 1 && escape <= 6 ? EscapeParents[escape - 1] : null);
                if (escape == 3) EnablePointer();
            }
            // Cleared only after the test above has used it, so that the next stop runs its ramp
            // again. The ball is moved last, because the copy takes its position from it.
            GolfPractiseInHole = 0;
            ReturnToHittingSpot();
        }

        if (PracticeGreen == 1) GolfBallMoving = 0;
        if (NewPractiseBallOn == 1)
        {
            StartSequence(NewPractiseBallRT);
            RestorePracticeCube();
        }
        if (GolfBall is not null) LocalGolfBallPos = GolfBall.Transform.Position;
        // For a practice ball away from the practice green, GolfBallMoving stays as it is until
        // NewPractiseBallRT clears it.
        if (NewPractiseBallOn != 1) GolfBallMoving = 0;
    }

    private void CopySpentBall(GameObject? parent)
    {
        if (GolfBallTemplate is null || GolfBall is null) return;
        GameObject spent = Context.Instantiate(GolfBallTemplate, GolfBall.Transform.Position, Quaternion.Identity, parent?.Transform);
        spent.Tag = "GolfBallOld";
    }

    private void ReturnToHittingSpot()
    {
        int spot = GolfPractiseArea;
        // An area outside 1 to 6, a missing location or a missing ball leaves everything as it
        // was, the ball's visibility included.
        if (spot < 1 || spot > 6 || GolfPractiseLocations[spot] is not { } location || GolfBall is null) return;
        GolfBall.Transform.Position = location.Transform.Position;
        if (DirectionHit is not null && Location is not null) DirectionHit.Transform.Forward = Location.Transform.Forward;
        // Shown whole: a range target that swallowed the ball, or a range hazard, has hidden its mesh.
        GolfBall.SwitchOn();
        HazardBall.ShowMesh(GolfBall, true);
        TrailRenderer? trail = BallTrail();
        if (spot == 1)
        {
            if (TrailSelect == 1) trail?.Clear();
            else ParticleTrail()?.Stop();
        }
        else if (spot <= 5) trail?.Clear();
        else
        {
            // Area 6 is shown with the putting trail, so the ball's own trail is cleared and
            // disabled before the other is switched on and emptied.
            trail?.Clear();
            SetTrailEnabled(trail, false);
            PuttingTrail?.SwitchOn();
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
            if (GolfBall.GetComponent<RigidBody>() is { } body) body.Interpolate = false;
        }
        RestorePracticeCube();
    }

    private void SetRangeWind()
    {
        int speed = GlobalDRWindSpeed;
        if (speed < 0 || speed > 5) return;
        // The sign carries the direction: speed 3 gives 3 when GlobalDRWindDir is 1 and -3
        // otherwise, while the text shows 3 in both cases. A speed outside 0 to 5 changes neither.
        wind = speed == 0 || GlobalDRWindDir == 1 ? speed : -speed;
        ShowText(WindValue, $"{speed}");
    }

    /// <summary>
    /// Plays the voice for a good shot that ends on the green, with limits that depend on
    /// GlobalClubAngle and Semi; a pair without a row plays nothing.
    /// </summary>
    private void NiceShot()
    {
        if (BallOnGreen != 1 || NewPractiseBallOn == 1) return;
        (float LongShot, float Within, float ShortWithin)? skill = (GlobalClubAngle, Semi) switch
        {
            (1, 0) => (40f, 20f, 0.5f),
            (1, 1) => (50f, 15f, 0.4f),
            (0, _) => (60f, 10f, 0.3f),
            _ => null,
        };
        if (skill is not { } t) return;
        // With GlobalClubAngle 1 and Semi 0, a shot of 60 ending 15 from the pin earns the voice.
        // A shot of 30 must end within 0.5 and be played with club 11 or 12.
        if (distance > t.LongShot)
        {
            if (distancetopin < t.Within) PlayNiceShotSound();
        }
        else if (distancetopin < t.ShortWithin && (ClubUsed == 11 || ClubUsed == 12)) PlayNiceShotSound();
    }

    /// <summary>Puts a practice ball back on the spot it was played from, ready for the next one.</summary>
    public IEnumerator<Wait> NewPractiseBallRT()
    {
        samepos = 1;
        StopTrail();
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        FreezeBall(body);
        // The putting trail is hidden and emptied before the ball is moved and shown again
        // afterwards, so the jump back is not drawn as a streak.
        if (TrailSelect == 1)
        {
            PuttingTrail?.SwitchOff();
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        }
        else ParticleTrail()?.Stop();
        BallInBunker = 0;
        HitSand = 0;
        if (PracticeGreen == 1) GolfBallMoving = 0;
        AimBallAlongPutt(LocalGolfBallPos);
        if (TrailSelect == 1) PuttingTrail?.SwitchOn();
        else ParticleTrail()?.Play();
        yield return Wait.Seconds(0.1f);

        // Every stop case in StopTest needs ballslow at 0, so this makes the next stop detectable.
        // It comes after the ball is back in place.
        ballslow = 0;
        samepos = 0;
        onrock = 0;
        GolfBallMoving = 0;
        ButtonOn = 0;
        StillOnGreen = BallOnGreen == 1 ? 1 : 0;
        ShowPinDistance();
        GolfBall?.SwitchOn();
    }

    /// <summary>Switches the gaze input on.</summary>
    public void EnablePointer() => Pointer.Of(Context).GazeEnabled = true;

    // Places the ball at a spot, turned like the player and then a quarter turn on, so its aim mark lies along the putt.
    private void AimBallAlongPutt(Vector3 at)
    {
        if (GolfBall is null) return;
        GolfBall.Transform.Position = at;
        AimBallLikePlayer();
    }

    private void AimBallLikePlayer()
    {
        if (GolfBall is null || LocalPlayer is null) return;
        // The rotation is overwritten before the turn is added, so repeated calls do not build up.
        // Without a local player the ball keeps its rotation.
        GolfBall.Transform.Rotation = LocalPlayer.Transform.Rotation;
        GolfBall.Transform.Rotate(new Vector3(0f, 90f, -90f));
    }

    // The pin distance in its five forms, and its text unless the ball is holed.
    private void ShowPinDistance()
    {
        if (GolfBall is null) return;
        SetPinDistance(Vector3.Distance(GolfBall.Transform.Position, CurrentHolePin));
        // The distance fields are refreshed even for a holed ball; only the text is held back.
        if (GlobalBallInHole != 1) ShowText(TextNear, DistanceText.Format(distancetopin, Yards, StillOnGreen));
    }

    private void SetPinDistance(float metres)
    {
        distancetopin = metres;
        distancetopiny = metres * DistanceText.YardsPerMetre;
        distancetopinf = metres * DistanceText.FeetPerMetre;
        // Splits feet into whole feet and inches: 10.5 ft gives a floor of 10 and (10.5 - 10) * 12
        // = 6 inches.
        distancetopinffloor = MathF.Floor(distancetopinf);
        distancetopininches = MathF.Abs((distancetopinf - distancetopinffloor) * 12f);
    }


    private static void SetBallDrag(RigidBody? body, float angularDrag, float drag)
    {
        if (body is null) return;
        body.AngularDrag = angularDrag;
        body.Drag = drag;
    }

    private static void FreezeBall(RigidBody? body)
    {
        if (body is null) return;
        // Motion is zeroed first and the body then made kinematic, which holds the ball until a
        // stroke such as NewPutting sets IsKinematic to false.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Locks = AxisLocks.None;
        body.IsKinematic = true;
    }

    // The ball goes back, unturned and held still, to the spot the shot was played from.
    private void PutBallBackAtLie()
    {
        if (GolfBall is null) return;
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Locks = AxisLocks.None;
            body.IsKinematic = true;
        }
        GolfBall.Transform.Rotation = Quaternion.Identity;
        // LocalGolfBallPos is the place recorded at the end of the previous shot by
        // LeaveSpentBall, so it must not be updated before this runs.
        GolfBall.Transform.Position = LocalGolfBallPos;
        GolfBall.Transform.Rotation = Quaternion.Identity;
    }

    private static void SetColliderEnabled(GameObject gameObject, bool enabled)
    {
        if (gameObject.GetComponent<Collider>() is { } collider) collider.Enabled = enabled;
    }

    private void StopTrail()
    {
        if (TrailSelect == 1)
        {
            TrailRenderer? trail = BallTrail();
            // Disabling alone would leave the points already drawn to reappear when the trail is
            // enabled again, hence the Clear.
            SetTrailEnabled(trail, false);
            trail?.Clear();
        }
        else ParticleTrail()?.Stop();
    }

    private static void SetTrailEnabled(TrailRenderer? trail, bool enabled)
    {
        if (trail is not null) trail.Enabled = enabled;
    }

    private TrailRenderer? BallTrail() => GolfBallTrail?.GetComponent<TrailRenderer>();

    /// <summary>
    /// Covers choices 2 to 4. Choice 1 is the line trail from BallTrail and gives null here, as
    /// does any other value, so callers use the null-conditional call.
    /// </summary>
    private ParticleEmitter? ParticleTrail() => TrailSelect switch
    {
        2 => NewTrailBall?.GetComponent<ParticleEmitter>(),
        3 => NewTrailMeteor?.GetComponent<ParticleEmitter>(),
        4 => NewTrailStars?.GetComponent<ParticleEmitter>(),
        _ => null,
    };

    // With the extension handle's dwell buttons, the practice cube arms the next shot.
    private void RestorePracticeCube()
    {
        // Any other stored handle setting leaves practiceswing and the cube untouched.
        if (StoredKeys.ExtensionHandle.Get(Context.Prefs) != 3) return;
        practiceswing = 0;
        PracticeCube?.SwitchOn();
    }

    // The four club rigs, in the order of the rig suffixes.
    private GameObject?[] ClubRigs => new[] { RightHandClubs, LeftHandClubs, LHRightHandClubs, LHLeftHandClubs };

    // The fourteen heads of each of the four club rigs, with their clubs.
    private IEnumerable<(GameObject Head, Club Club)> ClubHeads()
    {
        // The index r pairs each rig with its name suffix, so a missing rig is skipped without
        // shifting the others. A head that is not found is left out too. The search runs again on
        // each enumeration, as this is a lazy iterator.
        GameObject?[] rigs = ClubRigs;
        for (int r = 0; r < rigs.Length; r++)
        {
            if (rigs[r] is not { } rig) continue;
            foreach (Club club in Clubs.InHandOrder)
                if (rig.Transform.FindDeep(club.HeadStem + Clubs.RigSuffixes[r]) is { } head) yield return (head.GameObject, club);
        }
    }
}
