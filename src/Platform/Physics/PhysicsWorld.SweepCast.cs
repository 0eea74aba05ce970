/*
 * Sweeps a sphere in two passes that share one nearest hit: the engine's tree first, then each
 * streamed mesh, which must beat the distance found so far. Poses set by hand and the query's mask
 * go in before both, because the tree's filters and the mesh loop read them.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

// Sweep queries: the first collider a moving sphere meets.
public sealed partial class PhysicsWorld
{
    /// <summary>The first collider a sphere of this radius meets when moved from origin along direction for up to maxDistance metres; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        Vector3 unit = Maths.Vectors.Normalized(direction);
        // Negated comparisons also turn away NaN, which fails every ordering test.
        if (unit == Vector3.Zero || !(radius > 0f) || !(maxDistance > 0f)) return false;
        SyncPending();
        _query.Begin(layerMask, hitTriggers);
        JVector jOrigin = origin.ToJ(), jDirection = unit.ToJ();
        // Comes before the tree sweep, which meets only primitives already in the engine.
        _primitives.WantAlong(jOrigin, jDirection, maxDistance, radius, _step, new StreamedPrimitives.Wanting(layerMask, hitTriggers, OnlyTriggers: false));
        IDynamicTreeProxy? proxy;
        JVector pointB, normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _engine.DynamicTree.SweepCastSphere(radius, jOrigin, jDirection, _sweepQueryPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda)
            : _engine.DynamicTree.SweepCastSphere(radius, jOrigin, jDirection, maxDistance, _sweepQueryPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        Collider? collider = found && proxy is IColliderShape shape ? shape.Collider : null;
        foreach (StreamedMesh mesh in _streamed)
        {
            // With a tree hit at 4 m, a mesh is swept only 4 m; one met at 3 m shortens the next
            // sweep to 3.
            if (!_query.Accepts(mesh.Collider) || !mesh.SweepSphere(radius, jOrigin, jDirection, collider is null ? maxDistance : lambda, out JVector meshPoint, out JVector meshNormal, out float meshLambda)) continue;
            // On a tie the earlier hit stays.
            if (collider is not null && meshLambda >= lambda) continue;
            collider = mesh.Collider;
            pointB = meshPoint;
            normal = meshNormal;
            lambda = meshLambda;
        }
        if (collider is null) return false;
        Vector3 facing = Maths.Vectors.Normalized(normal.ToNumerics());
        // Moving along (0, -1, 0), a normal of (0, -1, 0) gives dot 1 and flips to (0, 1, 0).
        if (Vector3.Dot(facing, unit) > 0f) facing = -facing;
        hit = new RaycastHit(pointB.ToNumerics(), facing, lambda, collider);
        return true;
    }
}
