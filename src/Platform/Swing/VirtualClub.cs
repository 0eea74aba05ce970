using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Swing;

/// <summary>
/// The desktop's stand-in for a club swung by a tracked hand. A straight lever of arm and club turns
/// about the shoulder in a swing plane through the ball, and every fixed step it gives the club-hand
/// pose in tracking space, so that a head hung below the hand really passes through the ball. The club
/// frame has its forward axis along the face and its up axis up the shaft; the head centre sits at
/// (0, -<see cref="ClubLength"/>, 0) in it, and the club frame sits at <see cref="GripPosition"/> and
/// <see cref="GripRotation"/> in the hand's frame. At address the face is square to the aim and the head rests behind the ball.
/// </summary>
public sealed class VirtualClub
{
    private const float FollowRate = 30f;
    private const float ReturnRate = 6f;
    private const float DriftBeforePath = 30f;
    private const float ImpactFloor = 0.02f;
    // How far either side of a step's turn at the top speed a driven face is held square to its heading, radians.
    private const float ImpactZoneMargin = 0.15f;
    // How high a putter is carried over the ball on its way back from the finish, metres: clear of the hitting volume.
    private const float PuttReturnLift = 0.25f;
    // The putter goes back that way slowly enough to be seen lifted, radians per second.
    private const float PuttReturnRate = 1.2f;

    private readonly PlayedSwing _played = new();
    private SwingSetup _setup;
    private SwingLimits _limits = SwingLimits.For(SwingKind.Full);
    private SwingRequest _request;
    private float _target, _turnRate, _deepest, _forwardDrift, _sidewaysDrift, _faceAngle, _blend;
    private float _stepSeconds = 1f / 60f, _chargedSeconds;
    // Where a putter's way back from past the ball began, or 0 while it is not on one.
    private float _puttReturnFrom;
    private bool _passedBall, _wentBack, _inStep, _chargeHeld, _hasPose;

    /// <summary>A club at address with default lengths, aimed along tracking-space forward at a ball on the tracking origin.</summary>
    public VirtualClub() => Step(0f);

    /// <summary>The point the head centre passes through at impact, in tracking space; read at address.</summary>
    public Vector3 BallPoint { get; set; }

    /// <summary>The aim, a direction in tracking space (only its heading counts); read at address.</summary>
    public Vector3 AimDirection { get; set; } = Vector3.UnitZ;

    /// <summary>True for a left-handed stance (the ball on the golfer's left of the aim); read at address.</summary>
    public bool LeftHanded { get; set; }

    /// <summary>Full swing or putt; read at address.</summary>
    public SwingKind Kind { get; set; }

    /// <summary>Shoulder to hand, in metres; read at address.</summary>
    public float ArmLength { get; set; } = 0.62f;

    /// <summary>Hand to head centre along the shaft, in metres; read at address.</summary>
    public float ClubLength { get; set; } = 1.1f;

    /// <summary>The club frame's rotation in the hand's frame (the rig's grip offset).</summary>
    public Quaternion GripRotation { get; set; } = Quaternion.Identity;

    /// <summary>Where the club frame (the grip end of the shaft) sits in the hand's frame, in metres.</summary>
    public Vector3 GripPosition { get; set; }

    /// <summary>The path this swing takes, in degrees right of the aim: set by mouse drift or the stick on the way down, or by a played swing.</summary>
    public float Path { get; private set; }

    /// <summary>The face at the ball, in degrees right of the aim (open for a right-handed stance); kept from swing to swing.</summary>
    public float Face { get; private set; }

    /// <summary>What the club is doing.</summary>
    public SwingPhase Phase { get; private set; }

    /// <summary>The arc angle in radians: 0 at the ball, negative on the backswing.</summary>
    public float Angle { get; private set; }

    /// <summary>The assisted swing's power meter, 0 to 1; it fills while the button is held.</summary>
    public float Power { get; private set; }

    /// <summary>True while the club holds the club hand's index trigger for the player (assisted and played swings).</summary>
    public bool HoldsTrigger => Phase == SwingPhase.Charging || (Phase == SwingPhase.Playing && _request.HoldTrigger);

    /// <summary>The full swing's lever angle below the horizontal at impact, in degrees: how steeply its swing plane stands, the same for every club.</summary>
    public static float FullSwingLieDegrees => SwingLimits.For(SwingKind.Full).LieDegrees;

    /// <summary>The shoulder pivot, in tracking space.</summary>
    public Vector3 ShoulderPivot { get; private set; }

    /// <summary>The head centre, in tracking space, as of the last fixed step.</summary>
    public Vector3 HeadPosition { get; private set; }

    /// <summary>The head's speed over the last fixed step, in m/s.</summary>
    public float HeadSpeed { get; private set; }

    /// <summary>The club frame's rotation in tracking space.</summary>
    public Quaternion ClubRotation { get; private set; }

    /// <summary>The club hand's position in tracking space.</summary>
    public Vector3 HandPosition { get; private set; }

    /// <summary>The club hand's rotation in tracking space.</summary>
    public Quaternion HandRotation { get; private set; }

    /// <summary>
    /// The rotation, in the club frame, of an aiming sensor whose forward axis at address points along the
    /// aim's heading turned headingDegrees to the right, tilted down by pitchDegrees (the same for every club of a kind).
    /// </summary>
    public static Quaternion AimSensorRotation(SwingKind kind, bool leftHanded, float pitchDegrees, float headingDegrees = 0f)
    {
        SwingLimits limits = SwingLimits.For(kind);
        var setup = new SwingSetup(Vector3.Zero, Vector3.UnitZ, leftHanded, limits.LieDegrees, 0.62f, 1f);
        Quaternion club = SwingArc.Build(setup, 0f, 0f, limits.AddressAngle).ClubAt(limits.AddressAngle);
        return Quaternion.Normalize(Quaternion.Inverse(club) * Rotations.Euler(pitchDegrees, headingDegrees, 0f));
    }

    /// <summary>Mouse-style driving for this frame, in pixels: back travel takes the club back, forward travel (once it has gone back a little) swings it through, sideways drift on the way down sets the path.</summary>
    public void Drag(float forward, float sideways)
    {
        if (Phase == SwingPhase.Address) BeginDriven();
        if (Phase != SwingPhase.Driven) return;
        MoveTarget(_target + forward * _limits.DragGain);
        if (forward <= 0f || _target < Angle) return;
        _forwardDrift += forward;
        _sidewaysDrift += sideways;
        if (_forwardDrift > DriftBeforePath)
            Path = Scalar.Clamp(0.5f * MathF.Atan2(_sidewaysDrift, _forwardDrift) * Scalar.Rad2Deg, -_limits.MaxPath, _limits.MaxPath);
    }

    /// <summary>Stick-style driving for this frame: pulled back (y below 0) is the backswing, pushed forward the swing through; x on the way down sets the path. Starts from wherever the stick is: held back already, the club goes back at once; held forward, it waits at address until the stick comes back.</summary>
    public void Lever(Vector2 stick)
    {
        if (Phase == SwingPhase.Address) BeginDriven();
        if (Phase != SwingPhase.Driven) return;
        float back = _limits.TopLimit - _limits.AddressAngle, through = _limits.FinishLimit - _limits.AddressAngle;
        float before = _target;
        MoveTarget(_limits.AddressAngle + (stick.Y < 0f ? -stick.Y * back : stick.Y * through));
        if (_target > before) Path = Scalar.Clamp(stick.X, -1f, 1f) * _limits.MaxPath;
    }

    /// <summary>The mouse button or stick that drove the swing was let go: the club goes back to address.</summary>
    public void LetGo()
    {
        if (Phase == SwingPhase.Driven) BeginReturn();
    }

    /// <summary>Opens (positive) or closes the face by degrees, within the kind's limit.</summary>
    public void TurnFace(float degrees) => Face = Scalar.Clamp(Face + degrees, -_limits.MaxFace, _limits.MaxFace);

    /// <summary>The assisted swing's button this frame: holding it at address fills the power meter, letting go plays a swing at that power.</summary>
    public void Charge(bool held)
    {
        if (held && Phase == SwingPhase.Address)
        {
            Latch();
            Power = 0f;
            _chargedSeconds = 0f;
            Phase = SwingPhase.Charging;
        }
        _chargeHeld = held;
    }

    /// <summary>Plays a swing from address (or from a charging meter); false when the club is busy with another swing.</summary>
    public bool Play(SwingRequest request)
    {
        if (Phase is not (SwingPhase.Address or SwingPhase.Charging)) return false;
        if (Phase == SwingPhase.Address) Latch();
        if (!(request.HeadSpeed > 0f && request.HeadSpeed <= _limits.MaxSpeed))
            throw new ArgumentOutOfRangeException(nameof(request), request.HeadSpeed, $"A {Kind} swing's head speed must lie above 0 and at most {_limits.MaxSpeed} m/s.");
        _request = request;
        Path = request.Path;
        Face = request.Face;
        _played.Begin(Angle, request.HeadSpeed, _setup.ArmLength + _setup.ClubLength, _stepSeconds, _limits);
        Phase = SwingPhase.Playing;
        return true;
    }

    /// <summary>Advances the club by one fixed step of dt seconds and updates the poses.</summary>
    internal void Step(float dt)
    {
        if (dt > 0f) _stepSeconds = dt;
        switch (Phase)
        {
            case SwingPhase.Address:
                Latch();
                Angle = _limits.AddressAngle;
                _faceAngle = Angle;
                _blend = 0f;
                break;
            case SwingPhase.Charging:
                _chargedSeconds += dt;
                if (_chargedSeconds > _limits.MeterWaitSeconds) Power = MathF.Min(1f, Power + dt / _limits.FillSeconds);
                Chase(_limits.AddressAngle + Power * 0.5f * (_limits.PlayTop - _limits.AddressAngle), MaxRate, dt);
                if (!_chargeHeld) Play(new SwingRequest(_limits.AssistedSpeed(Power), Path, Face));
                break;
            case SwingPhase.Playing:
                if (_played.Advance(out float angle))
                {
                    Angle = angle;
                    _blend = _played.BackswingProgress;
                    _faceAngle = Scalar.LerpUnclamped(_limits.AddressAngle, _played.StepAngle / 2f, _blend);
                    HoldFaceNearBall(dt);
                }
                else BeginReturn();
                break;
            case SwingPhase.Driven:
                Chase(_target, MaxRate, dt);
                MeetBallMidStep(dt);
                if (Angle >= 0f) _passedBall = true;
                _deepest = MathF.Min(_deepest, Angle);
                _blend = MathF.Min(1f, (_limits.AddressAngle - _deepest) / _limits.BlendArc);
                _faceAngle += (_limits.AddressAngle + _blend * (_turnRate * dt / 2f - _limits.AddressAngle) - _faceAngle) * MathF.Min(1f, 10f * dt);
                HoldFaceNearBall(dt);
                break;
            case SwingPhase.Returning:
                Chase(_limits.AddressAngle, _puttReturnFrom > 0f ? PuttReturnRate : ReturnRate, dt);
                if (MathF.Abs(_limits.AddressAngle - Angle) < 1e-4f)
                {
                    Phase = SwingPhase.Address;
                    _puttReturnFrom = 0f;
                }
                break;
        }
        Pose(dt);
    }

    private void Pose(float dt)
    {
        var arc = SwingArc.Build(_setup, Path * _blend, Face * _blend, _faceAngle);
        Vector3 lift = Vector3.Zero;
        if (Phase == SwingPhase.Returning && _puttReturnFrom > 0f)
        {
            // Up off the finish in the first third of the way back, level over the ball, and down onto the turf behind it.
            float up = Scalar.Clamp((_puttReturnFrom - Angle) / (0.3f * (_puttReturnFrom - _limits.AddressAngle)), 0f, 1f);
            // The head stays up until it is well behind the ball, so no part of it comes back through the hitting volume.
            float down = Scalar.Clamp((Angle - _limits.AddressAngle) / (-0.4f * _limits.AddressAngle), 0f, 1f);
            lift = Vector3.UnitY * (PuttReturnLift * Smooth(up) * Smooth(down));
        }
        Vector3 head = arc.HeadAt(Angle) + lift;
        HeadSpeed = _hasPose && dt > 0f ? Vector3.Distance(head, HeadPosition) / dt : 0f;
        _hasPose = true;
        HeadPosition = head;
        ShoulderPivot = arc.Pivot;
        ClubRotation = arc.ClubAt(Angle);
        HandRotation = Quaternion.Normalize(ClubRotation * Quaternion.Inverse(GripRotation));
        HandPosition = arc.HandAt(Angle) + lift - Rotations.Rotate(HandRotation, GripPosition);
    }

    private void Latch()
    {
        _limits = SwingLimits.For(Kind);
        _setup = new SwingSetup(BallPoint, AimDirection, LeftHanded, _limits.LieDegrees, ArmLength, ClubLength);
    }

    private void BeginDriven()
    {
        Latch();
        Phase = SwingPhase.Driven;
        _target = _deepest = Angle;
        _turnRate = _forwardDrift = _sidewaysDrift = 0f;
        _passedBall = _wentBack = _inStep = false;
        Path = 0f;
    }

    private void BeginReturn()
    {
        Phase = SwingPhase.Returning;
        _puttReturnFrom = 0f;
        if (Angle <= 0f) return;
        // Past the ball a club carries on round, over the top, rather than swing back through it; a putter,
        // whose way round would sweep it high over the golfer's head, is lifted back over the ball instead.
        if (Kind == SwingKind.Putt) _puttReturnFrom = Angle;
        else Angle -= 2f * MathF.PI;
    }

    private void MoveTarget(float target)
    {
        float floor = _passedBall ? ImpactFloor : _limits.TopLimit;
        float ceiling = _wentBack ? _limits.FinishLimit : _limits.AddressAngle;
        _target = Scalar.Clamp(target, floor, ceiling);
        _wentBack |= _target <= _limits.AddressAngle - _limits.BackswingBeforeForward;
    }

    // The swing trackers read the head's move over the step in which it meets the ball, as the chord of the
    // arc: a chord that starts further back than it ends forward reads a path in to out, and the other way
    // out to in. A played swing's steps are laid so that step straddles the ball evenly; a driven one at the
    // top speed is brought in step once on its way down, as early as it can be, where the head speed the
    // game reads at contact does not yet see it, by cutting that one step short.
    private void MeetBallMidStep(float dt)
    {
        if (_inStep || _turnRate < MaxRate || Angle >= 0f) return;
        _inStep = true;
        float step = MaxRate * dt;
        float steps = (-step / 2f - Angle) / step;
        Angle -= (MathF.Ceiling(steps) - steps) * step;
    }

    // A driven swing reaches the ball at no set point of a step, so near the ball the face is held to the chosen
    // heading at whatever pose the step ends in, the pose the game reads at contact; a putter's whole stroke lies
    // that near, so its face stays square to the line back and through, as a putting stroke's does.
    private void HoldFaceNearBall(float dt)
    {
        float zone = MaxRate * dt + ImpactZoneMargin;
        float near = Kind == SwingKind.Putt ? 1f : Scalar.Clamp(2f - MathF.Abs(Angle) / zone, 0f, 1f);
        _faceAngle = Scalar.LerpUnclamped(_faceAngle, Angle, near);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private float MaxRate => _limits.MaxSpeed / (_setup.ArmLength + _setup.ClubLength);

    private void Chase(float target, float maxRate, float dt)
    {
        _turnRate = Scalar.Clamp((target - Angle) * FollowRate, -maxRate, maxRate);
        Angle += _turnRate * dt;
    }
}
