using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// Launch and flight forces: the launch on the physics step after a contact, then every step of the
// flight the curve, hook or slice and wind, the distance texts, the stop test and the backspin torque.
public sealed partial class BallHit
{
    /// <summary>The scaled head speed at which every club reaches its full launch.</summary>
    public const float MaxHeadSpeed = 2.3f;

    private const float PuttSpeedFactor = 40f;
    private const float LaunchShare = 0.75f;
    private const float GreenBounceTopSpeed = 6f;

    // The stop test of the flight step, run after the flight forces on the ball's speed.
    partial void StopTest();

    /// <summary>Records the carry at the ball's first touchdown and starts the landing cut; the ball's contacts call it once <c>smallhit</c> is 1.</summary>
    public void CarryShow()
    {
        if (CarryOn != 0 || ClubUsed == 13) return;
        CarryOn = 1;
        ShowText(CarryValue, ReadText(TextMeters) ?? string.Empty);
        LandingAssessment = 1;
        StartSequence(NewApplySpin);
    }

    /// <summary>Timed sequence of the landing cut: the touchdown speed is cut by the club's factor, the green-bounce spin is made due for a full wedge, and the stop test is held off for a moment.</summary>
    public IEnumerator<Wait> NewApplySpin()
    {
        MaxSpinValue = 162150f;
        float r = 1f - ClubFactorValue * (PowerBarValue - 0.3f);
        if (VCLUBANGLEENABLED == 2) r = MathF.Max(0.02f, r - MathF.Abs(LoftReductionFactor * VswingAngle / 100f));
        ResultingReductionValue = r;
        bool wedge = ClubUsed is 10 or 11 or 12 or 14;
        if (!(VCLUBANGLEENABLED == 2 && wedge && r < 0.5f)) yield return Wait.Seconds(0.1f);
        if (BallBody is { } ball) ball.Velocity *= r;

        yield return Wait.Seconds(0.1f);
        if (wedge && PowerBarValue > 0.8f && BallContact is { BackSpinCancelled: 0 }) SecondReduction = 1;
        yield return Wait.Seconds(BallInBunker == 1 ? 0.1f : 1f);
        LandingAssessment = 0;
        yield return Wait.Seconds(7f);
        SecondReduction = 0;
    }

    /// <summary>Timed sequence started by a launch from the rough: after 0.5 s a dust puff appears where the ball was struck.</summary>
    public IEnumerator<Wait> CreateDust()
    {
        yield return Wait.Seconds(0.5f);
        if (Dust is null || HitPlane is null) yield break;
        GameObject puff = Context.Instantiate(Dust, HitPlane.Transform.Position, Quaternion.Identity);
        Context.Destroy(puff, GolfBallHitDirt.DustLifetime);
    }

    /// <summary>Timed sequence of the putt set-up: after 0.2 s the ball takes the green's angular drag <c>CurrentPuttingDrag</c>.</summary>
    public IEnumerator<Wait> SetPutDrag()
    {
        yield return Wait.Seconds(0.2f);
        if (BallBody is { } ball) ball.AngularDrag = CurrentPuttingDrag;
    }

    /// <summary>
    /// The green-bounce spin of a full wedge: called every frame by the per-frame control; on the first
    /// frame the ball is moving, on the ground on a green below 6 m/s and the spin is due, it clears the
    /// flag and spins the ball back towards where it was struck by an impulse of <c>ShotSpinValue</c>.
    /// </summary>
    public void GreenBounceSpin()
    {
        if (GolfBallMoving != 1 || SecondReduction != 1 || BallContact is not { OnGround: 1 } || !(GolfBallMag < GreenBounceTopSpeed) || BallOnGreen != 1) return;
        if (BallBody is not { } ball || HitPlane is null) return;
        SecondReduction = 0;
        Vector3 back = Vectors.Normalized(HitPlane.Transform.Position - ball.Position);
        ball.AddTorque(Vector3.Cross(back, Vectors.Down) * ShotSpinValue, ForceMode.Impulse);
    }

    partial void PhysicsStepWork()
    {
        if (startball == 1) Launch();
        else posnegswing = canpractice == 1 ? 0 : 1;

        RigidBody? ball = BallBody;
        if (GolfBallMoving == 1 && ball is not null)
        {
            long frame = Context.Clock.FrameCount;
            if (FramePhase.Runs(frame, interval, 1)) ShowBallDistance(ball);
            if (FramePhase.Runs(frame, interval, 3)) ShowPinDistance(ball);
            if (BallContact is { } contact && contact.OnGround != 1) AddFlightForces(ball, contact);
            GolfBallMag = ball.Velocity.Length();
            StopTest();
        }
        if (BackSpinStart == 1 && ball is not null)
            ball.AddTorque(Vectors.Normalized(backspinr) * (backspin * 0.6f));
    }

    // The scaled head speed of the club hand's probe, at most MaxHeadSpeed.
    private float HeadSpeed()
    {
        float speed = MathF.Abs(ProbeSpeed());
        float s = CurrentClub != 0
            ? speed * 0.063f * REALFEEL * SwingBoost * 1.05f * 1.2f
            : speed * 0.033f * REALFEEL * SwingBoost * 1.05f;
        return MathF.Min(s, MaxHeadSpeed);
    }

    private float ProbeSpeed() =>
        (VrController == 1 ? PTrackerSpeed : PTrackerSpeedL)?.GetComponent<PHYSGetSpeed>()?.PSpeed ?? 0f;

    // K', the club's speed factor, lowered for a face tilted down when the vertical angle counts.
    private float SpeedFactor(ClubLaunch launch) =>
        VCLUBANGLEENABLED == 2 && VswingAngle < 0f
            ? launch.Speed + VswingAngle / launch.SpeedDivisor * launch.Speed
            : launch.Speed;

    private float LoftFactor(ClubLaunch launch)
    {
        if (VCLUBANGLEENABLED != 2) return launch.Loft;
        float a = VswingAngle;
        return launch.Loft - a / (a > 0f ? launch.LoftDivisorUp : launch.LoftDivisorDown);
    }

    private void Launch()
    {
        startball = 0;
        dirtpenalty = OnFairway == 1 ? 0.9f : 1.0f;
        if (BallContact is { } contact) contact.BackSpinCancelled = 0;
        if (FakeLegacyRight is not { IsShown: true } && FakeLegacyLeft is not { IsShown: true }
            && (FakeVrLeft is { IsShown: true } || FakeVrRight is { IsShown: true }))
            // The launch leaves a fifth of the way from the face towards the swing path.
            DirectionHit?.Transform.Rotate(Vector3.UnitY, 0.2f * swingAngle);

        float s = HeadSpeed();
        headvelocity = s;
        Club? club = Clubs.ByClubUsed(ClubUsed);
        if (club?.Launch is { } launch)
        {
            float k = SpeedFactor(launch);
            loft = MathF.Abs(s * LoftFactor(launch));
            headvelocity = k * s;
            PowerBarValue = headvelocity / (k * MaxHeadSpeed);
            ShotSpinValue = MaxSpinValue * launch.SpinShare * PowerBarValue;
            ClubFactorValue = launch.ClubFactor;
            LoftReductionFactor = launch.LoftReduction;
            promodepower = 0.95f;
            if (launch.Divot && PowerBarValue >= 0.8f && BallInBunker == 0 && OnFairway == 0)
                DivotEffect?.GetComponent<ParticleEmitter>()?.Play();
        }
        else if (club is not null)
        {
            loft = 0f;
            headvelocity = PuttSpeedFactor * s;
            promodepower = 0.95f;
        }
        RealSwingSpeed = RealSwingSpeedOn == 1 ? 1f + MathF.Abs(ProbeSpeed()) / 37f / 1.4f : 1f;

        RigidBody? ball = BallBody;
        if (ClubUsed == 13) Putt(ball);
        else
        {
            float measured = RealSwingSpeedOn == 1 ? LaunchShare * RealSwingSpeed : 1f;
            if (ball is not null && HitPlane is not null)
            {
                if (GlobalClubAngle == 1)
                    ball.Velocity += -HitPlane.Transform.Right * (headvelocity * LaunchShare * promodepower * dirtpenalty * measured);
                else if (GlobalClubAngle == 0 && DirectionHit is not null)
                    ball.Velocity += DirectionHit.Transform.Forward * (headvelocity * LaunchShare * dirtpenalty * measured);
                ball.Velocity += HitPlane.Transform.Up * (loft * LaunchShare);
            }
            ShowPower(PowerBarValue);
            SwingSoundAndLie();
        }
        SetEnabled(HitPlane?.GetComponent<Collider>(), false);
    }

    private void Putt(RigidBody? ball)
    {
        headvelocity = MathF.Min(headvelocity, PuttSpeedFactor);
        if (PlayFullRound == 1)
        {
            if (GlobalCurrentPlayer == 2) STATSP2TotalPutts++;
            else STATSP1TotalPutts++;
        }
        if (PuttingDifficulty == 0 && DirectionHit is not null)
        {
            Vector3 euler = DirectionHit.Transform.LocalEulerAngles;
            DirectionHit.Transform.LocalEulerAngles = new Vector3(euler.X, Scalar.Clamp(Scalar.WrapAngle(euler.Y), -3f, 3f), euler.Z);
        }
        GameObject? direction = (VrController, Dexterity) switch
        {
            (1, 0) => PuttingHitDirectionRRH,
            (1, 1) => PuttingHitDirectionRLH,
            (2, 0) => PuttingHitDirectionLRH,
            (2, 1) => PuttingHitDirectionLLH,
            _ => null,
        };
        if (direction is not null && ball is not null) ball.Velocity += direction.Transform.Forward * (headvelocity * 0.6f);
        PowerBarValue = headvelocity / 23f;
        ShowPower(PowerBarValue);
        TriggerPressed?.SwitchOff();
        ClubSoundVolume = Scalar.Clamp(2f * MeterValue, 0.2f, 1f);
        PlaySound(PutterHitSound, ClubSoundVolume);
    }

    private void SwingSoundAndLie()
    {
        if (BallInBunker != 1)
        {
            ClubSoundVolume = MeterValue;
            PlaySwingSound(MeterValue);
        }
        else if (PlayFullRound == 1 && NewPractiseBallOn == 0)
        {
            if (GlobalCurrentPlayer == 2) STATSP2TotalBunker++;
            else STATSP1TotalBunker++;
        }
        TriggerPressed?.SwitchOff();
        if (OnFairway != 1 || BallInBunker == 1) return;
        if (GolfCourseIsland == 1) SandEffect?.GetComponent<ParticleEmitter>()?.Play();
        else StartSequence(CreateDust);
    }

    // The swing sound of the club at the meter's value v: quiet up to 0.4, then a middle volume up to
    // the club's threshold, then v itself.
    private void PlaySwingSound(float v)
    {
        (GameObject? source, float quiet, float middle, float threshold) = ClubUsed switch
        {
            1 => (BigSwingSoundDriver, 0.5f, 0.7f, 0.7f),
            2 or 3 => (BigSwingSoundDriver, 0.4f, 0.6f, 0.7f),
            >= 4 and <= 10 => (BigSwingSoundIronLong, 0.5f, 0.7f, 0.7f),
            11 or 12 => (v > 0.6f ? BigSwingSoundIronLong : BigSwingSoundIronShort, 0.5f, 0.7f, 0.6f),
            14 => (BigSwingSoundIronShort, 0.5f, 0.7f, 0.7f),
            _ => ((GameObject?)null, 0f, 0f, 0f),
        };
        if (source is null) return;
        PlaySound(source, v <= 0.4f ? quiet : v <= threshold ? middle : v);
    }

    // What the power meters read: they show 0 to 1.
    private float MeterValue => Scalar.Clamp01(PowerBarValue);

    private void ShowPower(float value)
    {
        PowerBarValue = value;
        if (PowerBar?.GetComponent<ProgressBar>() is { } bar) bar.Fill = value;
        if (NewPower?.GetComponent<RadialFill>() is { } ring) ring.Fill = value;
    }

    private void AddFlightForces(RigidBody ball, GolfBallHitGround contact)
    {
        bool putt = ClubUsed == 13;
        if (GlobalClubAngle == 0 && !putt && contact.AllowHookSlice == 1 && BallOnGreen != 1 && MathF.Abs(swingAngle) > 0.5f && DirectionHit is not null)
        {
            swingAngle = Scalar.Clamp(swingAngle, -45f, 45f);
            ball.AddForce(DirectionHit.Transform.Right * (swingAngle * -0.005f * ball.Velocity.Length()));
        }
        HookSliceFactor = AllowHook == 1 ? -5f : AllowSlice == 1 ? 5f : 0f;
        if (contact.AllowWind != 1 || putt) return;
        if (wind != 0f)
        {
            if (BallOnGreen == 1 || GlobalWind != 0) return;
            ball.AddForce(Vectors.Forward * (wind / -70f * ball.Velocity.Length()));
            AddHookSlice(ball);
        }
        else if ((AllowHook == 1 || AllowSlice == 1) && BallOnGreen != 1) AddHookSlice(ball);
    }

    private void AddHookSlice(RigidBody ball)
    {
        // A left-handed player's hook curves to the right and the slice to the left: the force turns with the stance.
        float stance = Dexterity != 0 ? -1f : 1f;
        if (HitPlane is not null)
            ball.AddForce(HitPlane.Transform.Forward * (stance * HookSliceFactor / 50f * ball.Velocity.Length() * 0.65f));
    }

    private void ShowBallDistance(RigidBody ball)
    {
        if (GlobalBallInHole == 1 || HitPlane is null) return;
        float d = Vector3.Distance(HitPlane.Transform.Position, ball.Position);
        distance = GlobalDistance = d;
        ShowText(TextMeters, DistanceText.Format(d, Yards, StillOnGreen));
    }

    private void ShowPinDistance(RigidBody ball)
    {
        if (VodoZevirOn == 1) return;
        float p = Vector3.Distance(ball.Position, CurrentHolePin);
        distancetopin = p;
        distancetopiny = p * DistanceText.YardsPerMetre;
        distancetopinf = p * DistanceText.FeetPerMetre;
        distancetopinffloor = MathF.Floor(distancetopinf);
        distancetopininches = MathF.Abs((distancetopinf - distancetopinffloor) * 12f);
        if (GlobalBallInHole != 1) ShowText(TextNear, DistanceText.Format(p, Yards, StillOnGreen));
    }
}
