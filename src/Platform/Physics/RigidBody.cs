using System.Numerics;
using Golf.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// Makes its object move under physics: gravity, forces, drag and contacts move it each fixed step and
/// its pose is written to the transform after the step; setting the transform teleports it. A
/// kinematic body is moved only by setting its transform. Colliders on the object and below it move
/// with it. It is in the physics world only while enabled on a shown object.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _kinematic;
    private bool _canSleep = true;
    private AxisLocks _locks;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private Action<Transform>? _onMoved;

    internal JBody? Handle;
    internal List<Collider> Colliders = new();
    internal bool QueuedForSync;
    internal Vector3 SweepFrom;
    internal Quaternion SweepRotation;
    internal bool HasSweepStart;
    // True when the body has not moved or turned since the last step and nothing in the world has changed: its trigger pairs stand.
    internal bool StillThisStep;
    internal Vector3 StepStartVelocity;
    // True when the body was awake and moving too fast to count towards sleep as the last step ended.
    internal bool MovingAtStepEnd;
    // Where the world's recent rays last saw the body, under which epoch of theirs, and the box of its shapes there.
    internal int RayEpoch;
    internal Vector3 RayPosition;
    internal Quaternion RayRotation;
    internal JBoundingBox RayBox;
    internal bool RayHasBox;
    internal float SmallestHalfExtent = float.PositiveInfinity;

    /// <summary>Mass in kilograms, above 0; inertia follows from the solid colliders' shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
            if (Handle is not null) PhysicsWorld.RefreshMass(this);
        }
    }

    /// <summary>Linear drag per second: each fixed step the velocity is multiplied by max(0, 1 − drag · step).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second: each fixed step the angular velocity is multiplied by max(0, 1 − drag · step).</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The angular speed the body never exceeds, in radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 7f;

    /// <summary>True while the world's gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// True while the body ignores forces and its velocity and moves only when its transform is set.
    /// It still pushes dynamic bodies and gets trigger events, but no contact events against static
    /// geometry. Switching it on zeroes the velocity.
    /// </summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            ClearPendingForces();
            MovingAtStepEnd = false;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            if (Handle is null) return;
            Handle.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Handle.Velocity = _velocity.ToJ();
            Handle.AngularVelocity = _angularVelocity.ToJ();
            if (!value)
            {
                PhysicsWorld.RefreshMass(this);
                Handle.SetActivationState(true);
            }
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public AxisLocks Locks
    {
        get => _locks;
        set
        {
            _locks = value;
            if (Handle is not null) Handle.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>True for fast bodies: each step the body's path is swept, so it stops at the first solid surface on its way instead of passing through.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>True when the renderer should draw the body between fixed steps rather than at the last step's pose.</summary>
    public bool Interpolate { get; set; }

    /// <summary>True while the body may fall asleep after resting for a second (slower than about 0.3 m/s); asleep it neither moves nor costs time.</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            if (Handle is not null) ApplySleep(Handle);
        }
    }

    /// <summary>True while the body is asleep.</summary>
    public bool IsSleeping => Handle is { IsActive: false };

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => Handle?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the start of the next step.</summary>
    public void Sleep()
    {
        MovingAtStepEnd = false;
        Handle?.SetActivationState(false);
    }

    /// <summary>Linear velocity in world space, metres per second; reading right after setting returns the value set (less any locked axis). A value that is not finite is ignored, with an error.</summary>
    public Vector3 Velocity
    {
        get => Handle is null || _kinematic ? _velocity : Handle.Velocity.ToNumerics();
        set
        {
            if (NonFinite.Refused(this, "velocity", value)) return;
            _velocity = value;
            if (Handle is not null && !_kinematic) Handle.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in world space, radians per second about the vector's axis; reading right after setting returns the value set. A value that is not finite is ignored, with an error.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is null || _kinematic ? _angularVelocity : Handle.AngularVelocity.ToNumerics();
        set
        {
            if (NonFinite.Refused(this, "spin", value)) return;
            _angularVelocity = value;
            if (Handle is not null && !_kinematic) Handle.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's position in world space (the transform's, once set since the last step).</summary>
    public Vector3 Position => Handle is null || QueuedForSync ? Transform.Position : Handle.Position.ToNumerics();

    /// <summary>The body's rotation in world space (the transform's, once set since the last step).</summary>
    public Quaternion Rotation => Handle is null || QueuedForSync ? Transform.Rotation : Handle.Orientation.ToNumerics();

    /// <summary>Pushes the body; a force or acceleration acts over the next fixed step, an impulse or velocity change at once. Kinematic bodies ignore it, and so does every body a push that is not finite (with an error).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (NonFinite.Refused(this, "push", force) || Handle is null || _kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Handle.Velocity = (Handle.Velocity.ToNumerics() + force / _mass).ToJ(); break;
            default: Handle.Velocity = (Handle.Velocity.ToNumerics() + force).ToJ(); break;
        }
        if (!Handle.IsActive) Handle.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body with a force in newtons held over a drawn frame of frameSeconds: its velocity changes at once by
    /// force × frameSeconds / mass. A push given this way every drawn frame moves the body alike at any frame rate, where
    /// <see cref="AddForce"/> from a frame pass would act on the next fixed step only, once for several frames or for none.
    /// </summary>
    public void AddForceOverFrame(Vector3 force, float frameSeconds) => AddForce(force * frameSeconds, ForceMode.Impulse);

    /// <summary>Turns the body about a world axis; a torque or angular acceleration acts over the next fixed step, an impulse or velocity change at once. A torque that is not finite is ignored, with an error.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (NonFinite.Refused(this, "torque", torque) || Handle is null || _kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: Handle.AngularVelocity = (Handle.AngularVelocity.ToNumerics() + InverseInertiaTimes(torque)).ToJ(); break;
            default: Handle.AngularVelocity = (Handle.AngularVelocity.ToNumerics() + torque).ToJ(); break;
        }
        if (!Handle.IsActive) Handle.SetActivationState(true);
    }

    /// <summary>Pushes the body at a world point: the force as <see cref="AddForce"/>, plus the torque it makes about the body's centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (NonFinite.Refused(this, "push", force) || NonFinite.Refused(this, "point of push", position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    protected internal override void Activate()
    {
        _onMoved ??= _ => Context.Physics.BodyMoved(this);
        Transform.Moved += _onMoved;
        Context.Physics.Register(this);
    }

    protected internal override void Deactivate()
    {
        if (_onMoved is not null) Transform.Moved -= _onMoved;
        Context.Physics.Unregister(this);
    }

    private protected override void ResetForCopy()
    {
        _onMoved = null;
        Handle = null;
        Colliders = new List<Collider>();
        QueuedForSync = false;
        ClearPendingForces();
    }

    /// <summary>Creates the engine body at the transform's pose with this component's settings.</summary>
    internal void CreateHandle(JBody handle)
    {
        Handle = handle;
        handle.Tag = this;
        handle.Position = Transform.Position.ToJ();
        handle.Orientation = Transform.Rotation.ToJ();
        // Drag and gravity are applied by the world before each step, as per-second rates.
        handle.Damping = (0f, 0f);
        handle.AffectedByGravity = false;
        handle.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        handle.AllowedMotion = ToMotionAxes(_locks);
        ApplySleep(handle);
        handle.Velocity = (_kinematic ? Vector3.Zero : _velocity).ToJ();
        handle.AngularVelocity = (_kinematic ? Vector3.Zero : _angularVelocity).ToJ();
        HasSweepStart = false;
        MovingAtStepEnd = false;
    }

    /// <summary>Keeps the velocities for when the body comes back into the world, and forgets the engine body.</summary>
    internal void ReleaseHandle()
    {
        if (Handle is not null && !_kinematic)
        {
            _velocity = Handle.Velocity.ToNumerics();
            _angularVelocity = Handle.AngularVelocity.ToNumerics();
        }
        Handle = null;
        ClearPendingForces();
    }

    /// <summary>Integrates gravity and this step's forces, then drag, then the angular-speed limit, before contacts are solved.</summary>
    internal void IntegrateForces(float dt, Vector3 gravity)
    {
        JBody? handle = Handle;
        if (handle is null || _kinematic)
        {
            StepStartVelocity = Vector3.Zero;
            return;
        }
        bool pushed = _force != Vector3.Zero || _acceleration != Vector3.Zero || _torque != Vector3.Zero || _angularAcceleration != Vector3.Zero;
        if (!handle.IsActive && !pushed)
        {
            StepStartVelocity = Vector3.Zero;
            return;
        }
        if (!handle.IsActive) handle.SetActivationState(true);
        Vector3 v = handle.Velocity.ToNumerics();
        Vector3 w = handle.AngularVelocity.ToNumerics();
        v += ((UseGravity ? gravity : Vector3.Zero) + _force / _mass + _acceleration) * dt;
        w += (InverseInertiaTimes(_torque) + _angularAcceleration) * dt;
        ClearPendingForces();
        v *= MathF.Max(0f, 1f - Drag * dt);
        w *= MathF.Max(0f, 1f - AngularDrag * dt);
        w = LimitSpin(w);
        if (_locks != AxisLocks.None)
        {
            v *= Free(AxisLocks.PositionX, AxisLocks.PositionY, AxisLocks.PositionZ);
            w *= Free(AxisLocks.RotationX, AxisLocks.RotationY, AxisLocks.RotationZ);
        }
        // Written to the engine's data directly: the velocity setters would wake a resting body every step, and it could never sleep.
        ref RigidBodyData data = ref handle.Data;
        data.Velocity = v.ToJ();
        data.AngularVelocity = w.ToJ();
        StepStartVelocity = v;
    }

    /// <summary>Applies the angular-speed limit to what the contacts left and writes the pose to the transform.</summary>
    internal void FinishStep()
    {
        JBody? handle = Handle;
        if (handle is null || _kinematic || !handle.IsActive) return;
        Vector3 w = handle.AngularVelocity.ToNumerics();
        Vector3 limited = LimitSpin(w);
        if (limited != w) handle.AngularVelocity = limited.ToJ();
        Transform.SetPositionAndRotation(handle.Position.ToNumerics(), handle.Orientation.ToNumerics());
    }

    /// <summary>Moves the engine body to the transform's pose; a dynamic body's next sweep starts there, and its trigger pairs are found afresh.</summary>
    internal void PullPose()
    {
        // A pose made non-finite after the body was noted as moved was refused when it was set.
        if (Handle is null || !NonFinite.IsFinite(Transform)) return;
        Vector3 position = Transform.Position;
        // Position and turn together: each of the engine's setters takes the body's shapes out of its tree and puts them back.
        Handle.Data.Position = position.ToJ();
        Handle.Orientation = Transform.Rotation.ToJ();
        if (_kinematic) return;
        SweepFrom = position;
        // Its overlaps are found afresh at the new pose, as if it had just come into the world: a body put elsewhere
        // at rest would otherwise count as still and keep the trigger pairs of where it was.
        HasSweepStart = false;
    }

    /// <summary>The current linear velocity as the contact solver sees it (zero for kinematic bodies).</summary>
    internal Vector3 SolverVelocity => Handle is null || _kinematic ? Vector3.Zero : Handle.Velocity.ToNumerics();

    private Vector3 Free(AxisLocks x, AxisLocks y, AxisLocks z) =>
        new((_locks & x) != 0 ? 0f : 1f, (_locks & y) != 0 ? 0f : 1f, (_locks & z) != 0 ? 0f : 1f);

    private Vector3 LimitSpin(Vector3 w)
    {
        float max = MathF.Max(0f, MaxAngularSpeed);
        float speedSquared = w.LengthSquared();
        return speedSquared > max * max ? w * (max / MathF.Sqrt(speedSquared)) : w;
    }

    private Vector3 InverseInertiaTimes(Vector3 torque)
    {
        if (Handle is null || torque == Vector3.Zero) return Vector3.Zero;
        Quaternion rotation = Handle.Orientation.ToNumerics();
        Vector3 local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        return Vector3.Transform(JitterMath.Multiply(Handle.InverseInertia, local), rotation);
    }

    private void ClearPendingForces()
    {
        _force = Vector3.Zero;
        _acceleration = Vector3.Zero;
        _torque = Vector3.Zero;
        _angularAcceleration = Vector3.Zero;
    }

    private void ApplySleep(JBody handle)
    {
        // A body that must never sleep gets a resting time it cannot reach (a slow putt would freeze otherwise).
        handle.DeactivationTime = _canSleep ? TimeSpan.FromSeconds(1) : TimeSpan.FromDays(365);
        if (!_canSleep && !handle.IsActive) handle.SetActivationState(true);
    }

    private static MotionAxes ToMotionAxes(AxisLocks locks)
    {
        MotionAxes allowed = MotionAxes.All;
        if ((locks & AxisLocks.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((locks & AxisLocks.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((locks & AxisLocks.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((locks & AxisLocks.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((locks & AxisLocks.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((locks & AxisLocks.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
