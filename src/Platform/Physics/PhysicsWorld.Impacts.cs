using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

// Impacts: a fast body's move of the coming step is swept ahead, and the body put just into the first solid surface
// on its path, so that the solver meets the impact instead of stepping past it.
public sealed partial class PhysicsWorld
{
    /// <summary>How far a fast body is put into the surface it will hit this step, in metres, so that the solver meets the impact.</summary>
    private const float ImpactDepth = 0.002f;

    /// <summary>Puts a fast body just into the first solid surface on this step's path, so the solver meets the impact instead of stepping past it.</summary>
    private void AdvanceToImpact(RigidBody body, float dt)
    {
        JBody? handle = body.Handle;
        if (handle is null || body.IsKinematic || !handle.IsActive) return;
        JVector move = handle.Velocity * dt;
        float length = move.Length();
        float reach = 0.5f * body.SmallestHalfExtent;
        if (length <= reach) return;
        float first = 1f;
        JVector firstNormal = JVector.Zero;
        JQuaternion orientation = handle.Orientation;
        JVector position = handle.Position;
        _query.ImpactBody = body;
        _query.ImpactMove = move;
        _query.ImpactReach = reach;
        foreach (Collider collider in body.Colliders)
        {
            if (collider.IsTrigger) continue;
            _query.ImpactLayer = collider.Layer;
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                if (_engine.DynamicTree.SweepCast(shape, orientation, position, move, first, _impactPre, _impactPost, out IDynamicTreeProxy? met, out _, out _, out JVector normal, out float lambda) && lambda < first)
                {
                    first = lambda;
                    // A sweep that starts touching gives no normal: the triangle's face is the surface met.
                    firstNormal = lambda > 0f || met is not MeshTriangleShape triangle ? normal : triangle.Mesh.Indices[triangle.Index].Normal;
                }
            }
        }
        _query.ImpactBody = null;
        // Rolling or sliding along a surface is left to the solver: only a step that would sink the body past half its size into the surface is cut short.
        if (first >= 1f || MathF.Abs(JVector.Dot(move, JVector.Normalize(firstNormal))) <= reach) return;
        handle.Position = position + move * first + move * (ImpactDepth / length);
    }

    /// <summary>
    /// Whether a sweep's hit stops a fast body. A hit further along is one unless it glances off a triangle. A body that
    /// starts the step touching a triangle (a ball coming down again just after it skipped off the ground) is stopped
    /// where it is when its move drives into the face: the engine meets only shapes that overlap as the step starts, and
    /// a ball moving down more than its radius in the step would have its centre below the face at the next, where the
    /// face no longer holds it. Other shapes touched at the start keep the solver's own contact with them.
    /// </summary>
    private bool StopsImpact(in DynamicTree.SweepCastResult result) =>
        (result.Lambda > 0f || result.Entity is MeshTriangleShape) && !Glancing(result.Entity);

    /// <summary>
    /// True for a triangle the step's move does not drive into by more than the solver can meet. A
    /// ball rolling a little into the ground meets the next triangle's edge side-on in the sweep;
    /// taking that for an impact would throw the ball ahead and into the ground at every edge.
    /// </summary>
    private bool Glancing(IDynamicTreeProxy? proxy)
    {
        if (proxy is not MeshTriangleShape triangle) return false;
        JVector face = triangle.Mesh.Indices[triangle.Index].Normal;
        return JVector.Dot(_query.ImpactMove, face) >= -_query.ImpactReach;
    }

    private bool AcceptImpact(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var other } && !other.IsTrigger && other.Owner != _query.ImpactBody && LayersCollide(_query.ImpactLayer, other.Layer);
}
