using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A networked ball's pose-and-speed stream without a jump: the owner streams its pose and the local physics ball's
/// speed; another player's copy glides toward the last streamed position at the streamed speed while that is above
/// 0.24 m/s, and otherwise eases in by 2.1 × frame time; it turns toward the streamed rotation by 2 × frame time. It
/// is set up once, when the object starts, and never moves the copy onto the local ball.
/// </summary>
public sealed class MultiCustomSyncZephScriptCourse : Behaviour, IStreamed
{
    private const float EaseRate = 2.1f;

    /// <summary>The last streamed position, rotation and speed (m/s).</summary>
    public Vector3 realPos;
    public Quaternion realRot = Quaternion.Identity;
    public float realSpd;

    /// <summary>The owner's current speed: the local physics ball's, m/s.</summary>
    public float physSpeed;

    private NetworkObject? _networked;

    /// <summary>The local physics ball and its rigid body, found when the object starts.</summary>
    public GameObject? playerLGolfBall { get; private set; }
    public RigidBody? rb { get; private set; }

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _networked = GameObject.GetComponentInParent<NetworkObject>();
        playerLGolfBall = Context.Find("GolfballReal");
        rb = playerLGolfBall?.GetComponent<RigidBody>();
        physSpeed = rb?.Velocity.Length() ?? 0f;
        (realPos, realRot) = (Transform.Position, Transform.Rotation);
        if (!IsOwner && GameObject.GetComponentInParent<PHYSGetSpeed>() is { } probe) probe.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (IsOwner)
        {
            physSpeed = rb?.Velocity.Length() ?? 0f;
            return;
        }
        float dt = Context.Clock.DeltaTime;
        Transform.Position = MultiCustomSyncZephScript.Follow(Transform.Position, realPos, realSpd, dt, EaseRate, distanceShare: null);
        Transform.Rotation = MultiCustomSyncZephScript.Turn(Transform.Rotation, realRot, dt);
    }

    void IStreamed.Write(StreamRecordWriter writer)
    {
        // Read again as it is written: the ball this sits on may be hidden on the owner's game, where its frames do not run.
        physSpeed = rb?.Velocity.Length() ?? 0f;
        MultiCustomSyncZephScript.WritePoseAndSpeed(writer, Transform, physSpeed);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        if (MultiCustomSyncZephScript.ReadPoseAndSpeed(reader) is { } record) (realPos, realRot, realSpd) = record;
    }
}
