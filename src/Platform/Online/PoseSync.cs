using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Online;

/// <summary>
/// Streams its object's world pose, on a networked object or under one, from the owner to the other copies (an
/// avatar's head and hands, the drone, the ball on the green). The owner sends position, rotation and their rates of change; another copy shows
/// where the owner's is now: the last record carried forward by its velocity and acceleration for the time since it
/// was sent (on the service clock), with the step between records eased away over a few frames, or jumped when it is longer than
/// <see cref="TeleportDistance"/>. Disabled, it still streams (so that every copy reads the same records) but moves
/// nothing; enabled again, it eases its copy from wherever it is.
/// </summary>
public sealed class PoseSync : Behaviour, IStreamed
{
    private NetworkObject? _networked;
    private double _lastWriteTime = double.NaN;
    private Vector3 _lastWrittenPosition, _lastChordVelocity;
    private Quaternion _lastWrittenRotation = Quaternion.Identity;
    private bool _hasRecord;
    private Vector3 _position, _velocity, _acceleration, _angularVelocity, _positionError;
    private Quaternion _rotation = Quaternion.Identity, _rotationError = Quaternion.Identity;
    private double _sentTime;

    /// <summary>A step between records longer than this, in metres, is jumped at once (a teleport), not eased.</summary>
    public float TeleportDistance { get; set; } = 5f;

    /// <summary>How fast the step between records is eased away, per second (the shown error shrinks by e each 1/Smoothing s).</summary>
    public float Smoothing { get; set; } = 12f;

    /// <summary>The longest a record is carried forward, in seconds; a copy that hears nothing for longer stays where that takes it.</summary>
    public float MaxExtrapolation { get; set; } = 0.5f;

    /// <summary>The largest acceleration sent, in m/s²: a sudden jerk of the owner's object is not carried far.</summary>
    public float MaxAcceleration { get; set; } = 10f;

    /// <inheritdoc/>
    protected override void OnWoken() => _networked = GameObject.GetComponentInParent<NetworkObject>();

    void IStreamed.Write(StreamRecordWriter writer)
    {
        // The rates are timed on this game's own clock: the estimate of the service time may step between records.
        double now = Context.Clock.RealTimeSinceStart;
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        Vector3 velocity = Vector3.Zero, acceleration = Vector3.Zero, angular = Vector3.Zero, chord = Vector3.Zero;
        float elapsed = (float)(now - _lastWriteTime);
        if (elapsed is > 0 and < 1)
        {
            // The step since the last record gives the velocity half a step ago; the change in it gives the acceleration.
            chord = (position - _lastWrittenPosition) / elapsed;
            acceleration = (chord - _lastChordVelocity) / elapsed;
            if (acceleration.Length() > MaxAcceleration) acceleration *= MaxAcceleration / acceleration.Length();
            velocity = chord + acceleration * (elapsed / 2);
            angular = AngularVelocity(_lastWrittenRotation, rotation, elapsed);
        }
        _lastWriteTime = now;
        _lastWrittenPosition = position;
        _lastWrittenRotation = rotation;
        _lastChordVelocity = chord;
        writer.Vector(position);
        writer.Rotation(rotation);
        writer.Vector(velocity);
        writer.Vector(acceleration);
        writer.Vector(angular);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        Vector3 position = reader.Vector();
        Quaternion rotation = reader.Rotation();
        Vector3 velocity = reader.Vector(), acceleration = reader.Vector(), angular = reader.Vector();
        if (reader.Failed) return;
        // What this copy would show now by the record before: the step to the new one is eased from there.
        (Vector3 before, Quaternion beforeRotation) = Predicted();
        Vector3 shownPosition = before + _positionError;
        Quaternion shownRotation = _rotationError * beforeRotation;
        (_position, _rotation, _velocity, _acceleration, _angularVelocity, _sentTime) = (position, rotation, velocity, acceleration, angular, sentTime);
        (Vector3 predicted, Quaternion predictedRotation) = Predicted();
        bool jump = !_hasRecord || Vector3.Distance(shownPosition, predicted) > TeleportDistance;
        _positionError = jump ? Vector3.Zero : shownPosition - predicted;
        _rotationError = jump ? Quaternion.Identity : Quaternion.Normalize(shownRotation * Quaternion.Inverse(predictedRotation));
        _hasRecord = true;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (_networked is null or { IsMine: true } || !_hasRecord) return;
        (Vector3 predicted, Quaternion predictedRotation) = Predicted();
        _positionError = Transform.Position - predicted;
        _rotationError = Quaternion.Normalize(Transform.Rotation * Quaternion.Inverse(predictedRotation));
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (_networked is null or { IsMine: true } || !_hasRecord) return;
        float keep = MathF.Exp(-Smoothing * Context.Clock.UnscaledDeltaTime);
        _positionError *= keep;
        _rotationError = Quaternion.Slerp(Quaternion.Identity, _rotationError, keep);
        (Vector3 predicted, Quaternion predictedRotation) = Predicted();
        Transform.Position = predicted + _positionError;
        Transform.Rotation = Quaternion.Normalize(_rotationError * predictedRotation);
    }

    /// <summary>The owner's pose now, as the last record foretells it.</summary>
    private (Vector3 Position, Quaternion Rotation) Predicted()
    {
        float age = (float)Math.Clamp(Context.Rooms.ServerTime - _sentTime, 0, MaxExtrapolation);
        float angle = _angularVelocity.Length() * age;
        Quaternion turned = angle > 1e-6f ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(_angularVelocity), angle) * _rotation : _rotation;
        // A braking object (a ball rolling out) is carried to where it stops, not back again.
        float braking = Vector3.Dot(_velocity, _acceleration);
        float moving = braking < 0 ? MathF.Min(age, -_velocity.LengthSquared() / braking) : age;
        return (_position + _velocity * moving + _acceleration * (0.5f * moving * moving), turned);
    }

    /// <summary>The rotation rate (axis times radians per second, in world space) that turns from into to over seconds.</summary>
    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float seconds)
    {
        Quaternion step = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (step.W < 0) step = Quaternion.Negate(step);
        float half = MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        float sin = MathF.Sin(half);
        if (sin < 1e-6f) return Vector3.Zero;
        return new Vector3(step.X, step.Y, step.Z) / sin * (2f * half / seconds);
    }
}
