using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A networked ball's stream of its rigid body's pose and velocity, followed in the physics step. The owner sends its
/// body's position and rotation and the velocity of the local physics ball that its copy is carried onto. Another
/// player's copy takes each record's velocity as its own body's, aims at the streamed position carried on by that
/// velocity over the record's age, and every physics step closes on that aim by at most 1 m a second and turns toward
/// the streamed rotation by at most 100° a second; like the base stream, it jumps onto the aim when more than 20 m off.
/// </summary>
public sealed class MultiCustomSyncZephScript6 : Behaviour, IStreamed
{
    private const float CloseSpeed = 1f, TurnDegreesPerSecond = 100f, MaxRecordAge = 0.5f;

    /// <summary>Where a remote copy's body is steered to, and the last streamed rotation.</summary>
    public Vector3 targetPos;
    public Quaternion realRot = Quaternion.Identity;

    private NetworkObject? _networked;
    private RigidBody? _body;
    private RigidBody? _localBall;

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponentInParent<NetworkObject>();
        _body = GameObject.GetComponent<RigidBody>();
        _localBall = Context.Find("GolfballReal")?.GetComponent<RigidBody>();
        (targetPos, realRot) = (Transform.Position, Transform.Rotation);
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (IsOwner || _body is null) return;
        float step = Context.Clock.FixedDeltaTime;
        Vector3 position = _body.Position;
        Transform.SetPositionAndRotation(
            Vector3.Distance(position, targetPos) > MultiCustomSyncZephScript.JumpDistance ? targetPos : Vectors.MoveTowards(position, targetPos, CloseSpeed * step),
            Rotations.RotateTowards(_body.Rotation, realRot, TurnDegreesPerSecond * step));
    }

    void IStreamed.Write(StreamRecordWriter writer)
    {
        writer.Vector(_body?.Position ?? Transform.Position);
        writer.Rotation(_body?.Rotation ?? Transform.Rotation);
        // The copy is carried onto the local ball by its transform, so its own body never gathers a velocity.
        writer.Vector(_localBall?.Velocity ?? Vector3.Zero);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        Vector3 position = reader.Vector();
        Quaternion rotation = reader.Rotation();
        Vector3 velocity = reader.Vector();
        if (reader.Failed) return;
        float age = (float)Math.Clamp(Math.Abs(Context.Rooms.ServerTime - sentTime), 0, MaxRecordAge);
        if (_body is not null) _body.Velocity = velocity;
        (targetPos, realRot) = (position + velocity * age, rotation);
    }
}
