using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Rig.Swing;

/// <summary>
/// A physics club head that chases the tracked club head every physics step by setting its rigid body's
/// velocity and angular velocity, and marks the head's pose where it meets the vertical hit plane
/// <c>HitPlaneV</c> (the dynamic-loft and angle-of-attack markers).
/// </summary>
public sealed class ClubSwingScript : Behaviour
{
    // The chase rate per second. A velocity of error × rate cuts the error by (1 − rate × dt) each step,
    // which overshoots once rate × dt passes 1 and grows once it passes 2; the rate is therefore held to
    // 1 / dt, where the head lands on its target in one step.
    private const float ChaseRate = 500f;
    private const float MarkerRayLength = 10f;
    private const string VerticalHitPlane = "HitPlaneV";

    /// <summary>The tracked club head this head chases (scene data).</summary>
    public Transform? target;

    /// <summary>This head's own rigid body, taken once at start.</summary>
    public RigidBody? rb;

    /// <summary>The object with this club's swing-path tracker (scene data).</summary>
    public GameObject? PTracker;

    /// <summary>The dynamic-loft marker: takes the head's pose where it meets the vertical hit plane.</summary>
    public GameObject? ProMode2DynLoftObject;

    /// <summary>The angle-of-attack marker: turned along the swing path where the head meets the vertical hit plane.</summary>
    public GameObject? ProMode2AoAObject;

    /// <summary>A speed display of the club rig (scene data; this head does not drive it).</summary>
    public GameObject? SpeedTrackerVisual;

    /// <summary>The last rotation error's angle in degrees, folded to (−180, 180].</summary>
    public float angleInDegree;

    /// <summary>The last rotation error's unit axis in world space.</summary>
    public Vector3 rotationAxis;

    protected override void OnStarted() => rb = GameObject.GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (rb is null || target is null) return;
        float rate = MathF.Min(ChaseRate, 1f / Context.Clock.FixedDeltaTime);
        rb.Velocity = (target.Position - Transform.Position) * rate;

        Quaternion error = target.Rotation * Quaternion.Inverse(Transform.Rotation);
        Rotations.ToAngleAxis(error, out angleInDegree, out rotationAxis);
        // The decomposition gives 0 to 360; past 180 the short way round is the other way.
        if (angleInDegree > 180f) angleInDegree -= 360f;
        rb.AngularVelocity = rotationAxis * (angleInDegree * Scalar.Deg2Rad * rate);

        if (Context.Physics.Raycast(Transform.Position, Transform.Forward, out RaycastHit hit, MarkerRayLength)
            && hit.GameObject.Name == VerticalHitPlane)
            MarkDynamicLoft();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Name.Contains(VerticalHitPlane, StringComparison.Ordinal)) return;
        MarkDynamicLoft();
        if (ProMode2AoAObject is not null && PTracker?.GetComponent<ZephPathTrackerScript>() is { } tracker)
            ProMode2AoAObject.Transform.Rotation = Rotations.LookRotation(tracker.Difference, Vector3.UnitY);
    }

    private void MarkDynamicLoft() =>
        ProMode2DynLoftObject?.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
}
