using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A networked ball's pose-and-speed stream that follows a little behind: every copy writes a position each frame into
/// a ring of <see cref="SizeOfArray"/> slots, 35 slots ahead of where it reads, the owner its own and another player's
/// copy the last streamed one; that copy follows the position it reads (the streamed position of 35 frames ago) by the
/// base's glide and ease rules, and jumps to the streamed position when more than 5 m from the one it follows. It is
/// set up once, when the object starts; only the owner's copy is put on the local ball then. Its speed comes from the
/// speed probe on its object or above it.
/// </summary>
public sealed class MultiCustomSyncZephScript5 : Behaviour, IStreamed
{
    private const float JumpDistance = 5f, EaseRate = 2.2f, DistanceShare = 10f;

    /// <summary>The ring's length, and its write and read indices (the write index starts 35 slots ahead).</summary>
    public int SizeOfArray = 140, arrayCountWrite = 35, arrayCountRead;

    /// <summary>The ring of positions, allocated when the object starts.</summary>
    public Vector3[] positions = [];

    /// <summary>The last streamed position, rotation and speed (m/s), and the owner's current speed.</summary>
    public Vector3 realPos;
    public Quaternion realRot = Quaternion.Identity;
    public float realSpd, physSpeed;

    /// <summary>On the owner, the shot engine's hit flag as last copied.</summary>
    public int JustHit;

    private NetworkObject? _networked;
    private PHYSGetSpeed? _speed;

    /// <summary>The local physics ball, its rigid body and the shot engine's object, found when the object starts.</summary>
    public GameObject? playerLGolfBall { get; private set; }
    public RigidBody? rb { get; private set; }
    public GameObject? localHitPlane { get; private set; }

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _networked = GameObject.GetComponentInParent<NetworkObject>();
        _speed = GameObject.GetComponentInParent<PHYSGetSpeed>();
        physSpeed = _speed?.PSpeed ?? 0f;
        (realPos, realRot) = (Transform.Position, Transform.Rotation);
        playerLGolfBall = Context.Find("GolfballReal");
        rb = playerLGolfBall?.GetComponent<RigidBody>();
        localHitPlane = Context.Find("HitPlane");
        if (IsOwner && playerLGolfBall is not null) Transform.Position = playerLGolfBall.Transform.Position;
        // Until the ring has filled, the copy holds where it started.
        positions = Enumerable.Repeat(Transform.Position, Math.Max(1, SizeOfArray)).ToArray();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (IsOwner)
        {
            physSpeed = _speed?.PSpeed ?? 0f;
            JustHit = ShotHub.On(localHitPlane)?.MultiHit ?? 0;
            Advance(Transform.Position);
            return;
        }
        Vector3 followed = Advance(realPos);
        float dt = Context.Clock.DeltaTime;
        Vector3 position = Transform.Position;
        Transform.Position = Vector3.Distance(position, followed) > JumpDistance ? realPos : MultiCustomSyncZephScript.Follow(position, followed, realSpd, dt, EaseRate, DistanceShare);
        Transform.Rotation = MultiCustomSyncZephScript.Turn(Transform.Rotation, realRot, dt);
    }

    // Writes this frame's position into the ring and returns the one read; both indices wrap to 0 after the last slot.
    private Vector3 Advance(Vector3 position)
    {
        positions[arrayCountWrite % positions.Length] = position;
        Vector3 read = positions[arrayCountRead % positions.Length];
        arrayCountWrite = (arrayCountWrite + 1) % positions.Length;
        arrayCountRead = (arrayCountRead + 1) % positions.Length;
        return read;
    }

    void IStreamed.Write(StreamRecordWriter writer)
    {
        // Read again as it is written: the ball this sits on may be hidden on the owner's game, where its frames do not run.
        physSpeed = _speed?.PSpeed ?? 0f;
        MultiCustomSyncZephScript.WritePoseAndSpeed(writer, Transform, physSpeed);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        if (MultiCustomSyncZephScript.ReadPoseAndSpeed(reader) is { } record) (realPos, realRot, realSpd) = record;
    }
}
