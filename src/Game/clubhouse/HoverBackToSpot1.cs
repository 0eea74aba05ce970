using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A hovering target held at <see cref="hoverHeight"/> over the ground by its vertical speed, and steered back over its
/// spot along x and z. A hit by the ball stops the steering for 5 s; then it steers back, faster each second.
/// </summary>
public sealed class HoverBackToSpot1 : Behaviour
{
    /// <summary>The surfaces the height is measured to.</summary>
    public int GroundMask = PhysicsWorld.AllLayers;

    /// <summary>Its rigid body, taken when it is made.</summary>
    public RigidBody? hoverbike;

    /// <summary>Not used.</summary>
    public bool isBikeActive;

    /// <summary>The height measured (m, 0 over nothing), how fast a height error is made good (per second), the height held (m), the band counted as held (m), and the fastest climb or fall (m/s).</summary>
    public float currentHeight, verticalSpeedMultiplier = 1f, hoverHeight = 10f, hoverTolerance = 0.5f, maximumVerticalVelocity = 10f;

    /// <summary>Where it started, where it is, and the velocity it steers with.</summary>
    public Vector3 OriginalSpot, CurrentSpot, thrust;

    /// <summary>The steering speed (m/s).</summary>
    public float thrustfactor = 1f;

    /// <summary>1 while the steering waits after a hit.</summary>
    public int HasBeenHit;

    /// <inheritdoc />
    protected override void OnWoken() => hoverbike = GameObject.GetComponent<RigidBody>();

    /// <inheritdoc />
    protected override void OnStarted() => OriginalSpot = Transform.Position;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (hoverbike is null) return;
        if (HasBeenHit == 0)
        {
            CurrentSpot = Transform.Position;
            thrust.X = Towards(CurrentSpot.X, OriginalSpot.X);
            thrust.Z = Towards(CurrentSpot.Z, OriginalSpot.Z);
            hoverbike.Velocity = thrust;
        }
        currentHeight = Context.Physics.Raycast(Transform.Position, -Vector3.UnitY, out RaycastHit hit, layerMask: GroundMask, hitTriggers: false) ? hit.Distance : 0f;
        float error = currentHeight - hoverHeight;
        float climb = MathF.Abs(error) < hoverTolerance ? 0f : Scalar.Clamp(-error * verticalSpeedMultiplier, -maximumVerticalVelocity, maximumVerticalVelocity);
        Vector3 velocity = hoverbike.Velocity;
        hoverbike.Velocity = velocity with { Y = climb };
    }

    /// <inheritdoc />
    protected override void OnContactEntered(Collision collision)
    {
        if (collision.Other.Tag != HazardBall.BallTag) return;
        HasBeenHit = 1;
        StartSequence(HitDelay());
    }

    private float Towards(float at, float spot) => at < spot - 1f ? thrustfactor : at > spot + 1f ? -thrustfactor : 0f;

    private IEnumerator<Wait> HitDelay()
    {
        yield return Wait.Seconds(5f);
        thrustfactor = 1f;
        HasBeenHit = 0;
        for (int factor = 2; factor <= 5; factor++)
        {
            yield return Wait.Seconds(1f);
            thrustfactor = factor;
        }
    }
}
