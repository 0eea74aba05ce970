using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// A sky lantern that floats up: its own body leaves the scene's gravity and is lifted by
/// <see cref="lanternFloatSpeed"/> m/s² every physics step, its spin capped at <see cref="lanternFloatTopSpeed"/>.
/// The scene's gravity is never touched, so a ball in the same scene still falls as it should.
/// </summary>
public sealed class Sky_Lantern : Behaviour
{
    /// <summary>The object carrying the lantern's body.</summary>
    public GameObject? lanternRigidBody;

    /// <summary>The upward pull on the lantern when it starts, m/s²; from then on, the body's speed in m/s, each frame.</summary>
    public float lanternFloatSpeed = 0.04f;

    /// <summary>The body's greatest spin, rad/s.</summary>
    public float lanternFloatTopSpeed = 0.3f;

    private RigidBody? _body;
    private float _lift;

    protected override void OnStarted()
    {
        _body = lanternRigidBody?.GetComponent<RigidBody>();
        if (_body is null) return;
        // The float was first given to every body of the scene as its gravity; it is the lantern's alone.
        _lift = lanternFloatSpeed;
        _body.UseGravity = false;
        _body.MaxAngularSpeed = lanternFloatTopSpeed;
    }

    protected override void OnPhysicsStep() => _body?.AddForce(new Vector3(0f, _lift, 0f), ForceMode.Acceleration);

    protected override void OnFrame()
    {
        if (_body is not null) lanternFloatSpeed = _body.Velocity.Length();
    }
}
