using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Platform.Locomotion;

/// <summary>
/// Walks the player rig by the thumbsticks, every frame: either stick forward beyond 0.2 walks forward
/// and back beyond -0.2 walks back (slower), the right stick's forward value adds to the push, the right
/// stick turns the rig (by snaps or smoothly), pushes build up and die away by the damping, and gravity
/// pulls the rig down when it is off the ground. It moves the <see cref="CharacterCollider"/> on its object.
/// </summary>
public sealed class LocomotionController : Behaviour
{
    private const float StickThreshold = 0.2f;
    private const float SnapThreshold = 0.5f;
    private const float GroundedMoveScale = 0.5f;

    private CharacterCollider? _body;
    private Vector3 _throttle;
    private float _fallSpeed;
    private bool _snapHeld;

    /// <summary>Push per frame at the simulation rate (before the move scale and the factor 0.1).</summary>
    public float Acceleration { get; set; } = 0.1f;

    /// <summary>How fast pushes die away, per frame at the simulation rate.</summary>
    public float Damping { get; set; } = 0.3f;

    /// <summary>How much of the push walking back gets.</summary>
    public float BackAndSideDampen { get; set; } = 0.5f;

    /// <summary>The share of the world's gravity that pulls the rig.</summary>
    public float GravityModifier { get; set; } = 0.379f;

    /// <summary>Frames per second the pushes are tuned for.</summary>
    public float SimulationRate { get; set; } = 60f;

    /// <summary>A multiplier on every push.</summary>
    public float MoveScaleMultiplier { get; set; } = 1f;

    /// <summary>True to turn by snaps of <see cref="RotationRatchet"/>, false to turn smoothly.</summary>
    public bool SnapRotation { get; set; } = true;

    /// <summary>Degrees of one snap turn.</summary>
    public float RotationRatchet { get; set; } = 45f;

    /// <summary>Smooth turning, degrees per frame at the simulation rate with the stick fully over.</summary>
    public float RotationAmount { get; set; } = 1.5f;

    /// <summary>True while the game halts walking (the sticks push nothing).</summary>
    public bool Halted { get; set; }

    /// <summary>True while the player is choosing a teleport (the sticks push nothing).</summary>
    public bool Teleporting { get; set; }

    /// <inheritdoc />
    protected override void OnWoken() => _body = GameObject.GetComponent<CharacterCollider>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_body is null) return;
        float dt = Context.Clock.DeltaTime;
        Vector2 left = Context.Headset.PrimaryThumbstick, right = Context.Headset.SecondaryThumbstick;
        float frames = SimulationRate * dt;
        if (!Halted && !Teleporting)
        {
            Push(left, right, frames);
            Turn(right.X, frames);
        }
        _throttle /= 1f + Damping * frames;
        _fallSpeed = _body.IsGrounded ? 0f : _fallSpeed + MathF.Abs(Context.Physics.Gravity.Y) * GravityModifier * dt;
        _body.Move(_throttle * frames - new Vector3(0f, _fallSpeed * dt, 0f));
    }

    private void Push(Vector2 left, Vector2 right, float frames)
    {
        bool back = left.Y < -StickThreshold || right.Y < -StickThreshold;
        bool forward = !back && (left.Y > StickThreshold || right.Y > StickThreshold);
        float moveScale = (_body!.IsGrounded ? GroundedMoveScale : 0f) * frames;
        float push = Acceleration * 0.1f * moveScale * MoveScaleMultiplier;
        Vector3 facing = Vectors.Normalized(Vectors.Flat(Transform.Forward)) * Transform.WorldScale.Y;
        float along = 0f;
        if (forward) along += push * 2f;
        if (back) along -= push * 2f * BackAndSideDampen;
        along += right.Y > 0f ? right.Y * push : right.Y * push * BackAndSideDampen;
        _throttle += facing * along;
    }

    private void Turn(float stick, float frames)
    {
        if (!SnapRotation)
        {
            Transform.Rotate(Vector3.UnitY, RotationAmount * frames * stick, Space.World);
            return;
        }
        bool over = MathF.Abs(stick) > SnapThreshold;
        if (over && !_snapHeld) Transform.Rotate(Vector3.UnitY, MathF.Sign(stick) * RotationRatchet, Space.World);
        _snapHeld = over;
    }
}
