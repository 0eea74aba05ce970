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
    private const float JumpDistance = 20f, GlideSpeed = 0.24f, DistanceShare = 10f, EaseRate = 2.2f, TurnRate = 2f;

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
        float d = Vector3.Distance(realPos, position);
        if (d > JumpDistance) position = realPos;
        else if (d != 0f && realSpd > GlideSpeed) position = Vectors.MoveTowards(position, realPos, realSpd * (d / realSpd / DistanceShare + 1f) * dt);
        else position = Vector3.Lerp(position, realPos, Math.Clamp(EaseRate * dt, 0f, 1f));
        Transform.Position = position;
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, realRot, Math.Clamp(TurnRate * dt, 0f, 1f)));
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
