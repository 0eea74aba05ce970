using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The networked ball's own sync: the owner streams the ball's pose and speed, and another player's copy follows the
/// last record: it jumps when more than 20 m off, glides at the streamed speed (plus a tenth of the distance a second)
/// while the ball moves faster than 0.24 m/s, and otherwise eases in. Only the owner's copy is put on the local ball
/// when it is enabled, so switching sync modes never drags another player's ball to this player's; while the smooth
/// sync (<see cref="PoseSync"/>) on the same object is enabled, that one moves the copy and this one only streams.
/// </summary>
public sealed class MultiCustomSyncZephScript : Behaviour, IStreamed
{
    /// <summary>Beyond this many metres from where it is streamed to be, a remote copy jumps there.</summary>
    internal const float JumpDistance = 20f;

    private const float GlideSpeed = 0.24f, DistanceShare = 10f, EaseRate = 2.2f, TurnRate = 2f;

    /// <summary>The last streamed position, rotation and speed.</summary>
    public Vector3 realPos;
    public Quaternion realRot = Quaternion.Identity;
    public float realSpd;

    /// <summary>The owner's current speed.</summary>
    public float physSpeed;

    /// <summary>Not used.</summary>
    public float predictionCoeff = 1f;

    /// <summary>Sent as held (never set by the game), and the last received values.</summary>
    public int MultiBallInHole, realGetHoleTrigger;
    public Vector3 MultiBallInHolePos, realGetBallHolePos;

    private NetworkObject? _networked;
    private PHYSGetSpeed? _speed;

    /// <summary>The local physics ball, found when enabled.</summary>
    public GameObject? playerLGolfBall { get; private set; }

    /// <summary>The shot engine's object, found when enabled.</summary>
    public GameObject? localHitPlane { get; private set; }

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _networked = GameObject.GetComponentInParent<NetworkObject>();
        _speed = GameObject.GetComponent<PHYSGetSpeed>();
        physSpeed = _speed?.PSpeed ?? 0f;
        realPos = Transform.Position;
        realRot = Transform.Rotation;
        playerLGolfBall = Context.Find("GolfballReal");
        localHitPlane = Context.Find("HitPlane");
        if (IsOwner)
        {
            if (playerLGolfBall is not null) Transform.Position = playerLGolfBall.Transform.Position;
        }
        else if (_speed is not null) _speed.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (IsOwner)
        {
            physSpeed = _speed?.PSpeed ?? 0f;
            return;
        }
        if (GameObject.GetComponent<PoseSync>() is { Enabled: true }) return;
        float dt = Context.Clock.DeltaTime;
        Vector3 position = Transform.Position;
        Transform.Position = Vector3.Distance(realPos, position) > JumpDistance ? realPos : Follow(position, realPos, realSpd, dt, EaseRate, DistanceShare);
        Transform.Rotation = Turn(Transform.Rotation, realRot, dt);
    }

    /// <summary>
    /// One frame's step of a remote copy from position toward target (world space, metres): above 0.24 m/s it glides at
    /// speed (plus the distance over distanceShare per second, when given) without overshooting; otherwise, and when it is
    /// on the target, it eases in by easeRate × frameSeconds (clamped to 0..1).
    /// </summary>
    internal static Vector3 Follow(Vector3 position, Vector3 target, float speed, float frameSeconds, float easeRate, float? distanceShare)
    {
        float d = Vector3.Distance(target, position);
        if (d != 0f && speed > GlideSpeed)
            return Vectors.MoveTowards(position, target, (distanceShare is { } share ? speed * (d / speed / share + 1f) : speed) * frameSeconds);
        return Vector3.Lerp(position, target, Math.Clamp(easeRate * frameSeconds, 0f, 1f));
    }

    /// <summary>One frame's turn of a remote copy toward target: a normalised lerp by 2 × frameSeconds (clamped to 0..1).</summary>
    internal static Quaternion Turn(Quaternion rotation, Quaternion target, float frameSeconds) =>
        Quaternion.Normalize(Quaternion.Lerp(rotation, target, Math.Clamp(TurnRate * frameSeconds, 0f, 1f)));

    /// <summary>Writes a pose and a speed, the record of the variants that stream three values.</summary>
    internal static void WritePoseAndSpeed(StreamRecordWriter writer, Transform pose, float speed)
    {
        writer.Vector(pose.Position);
        writer.Rotation(pose.Rotation);
        writer.Float(speed);
    }

    /// <summary>Reads a pose and a speed (a negative speed taken as 0); null when the record does not hold them.</summary>
    internal static (Vector3 Position, Quaternion Rotation, float Speed)? ReadPoseAndSpeed(StreamRecordReader reader)
    {
        Vector3 position = reader.Vector();
        Quaternion rotation = reader.Rotation();
        float speed = reader.Float();
        return reader.Failed ? null : (position, rotation, MathF.Max(0f, speed));
    }

    void IStreamed.Write(StreamRecordWriter writer)
    {
        writer.Vector(Transform.Position);
        writer.Rotation(Transform.Rotation);
        writer.Float(physSpeed);
        writer.Int(MultiBallInHole);
        writer.Vector(MultiBallInHolePos);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        Vector3 position = reader.Vector();
        Quaternion rotation = reader.Rotation();
        float speed = reader.Float();
        int holed = reader.Int();
        Vector3 cup = reader.Vector();
        if (reader.Failed) return;
        (realPos, realRot, realSpd, realGetHoleTrigger, realGetBallHolePos) = (position, rotation, MathF.Max(0f, speed), holed, cup);
    }
}
