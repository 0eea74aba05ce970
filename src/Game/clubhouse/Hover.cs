using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A target hovering over the ground on its rigid body (of 1 kg: the push includes 9.8 N against gravity): every
/// physics step a ray straight down measures its height; below <see cref="hoverDistance"/> it is pushed up the
/// harder the lower it is, a little above it it is held more gently, and well above it it falls.
/// </summary>
public class Hover : Behaviour
{
    /// <summary>The surfaces the height is measured to.</summary>
    public int GroundMask = PhysicsWorld.AllLayers;

    /// <summary>The height it hovers at (m), and the most push (N) added below it.</summary>
    public float hoverDistance = 0.75f, hoverForce = 10f;

    /// <summary>The last height measured (m), and how far below the hover height it was as a share of it.</summary>
    public float currentHeight, hoverForceMultiplier;

    /// <summary>The force added in the last step (N).</summary>
    public Vector3 hoverForceApplied;

    /// <inheritdoc />
    protected override void OnPhysicsStep() => HoverStep();

    /// <summary>One step's measure and push.</summary>
    protected void HoverStep()
    {
        float step = Context.Clock.FixedDeltaTime;
        if (Context.Physics.Raycast(Transform.Position, -Vector3.UnitY, out RaycastHit hit, layerMask: GroundMask, hitTriggers: false)) currentHeight = hit.Distance;
        if (currentHeight < hoverDistance - step)
        {
            hoverForceMultiplier = (hoverDistance - currentHeight) / hoverDistance;
            hoverForceApplied = Vector3.UnitY * (hoverForce * hoverForceMultiplier + 9.8f);
        }
        else if (currentHeight - hoverDistance - step < 0.5f * hoverDistance)
            hoverForceApplied = Vector3.UnitY * (9.8f * (hoverDistance - (currentHeight - hoverDistance)) / hoverDistance);
        else
            hoverForceApplied = Vector3.Zero;
        GameObject.GetComponent<RigidBody>()?.AddForce(hoverForceApplied);
    }
}
