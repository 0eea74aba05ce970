using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

// Ray queries: the nearest collider a ray meets, and every collider it meets.
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider a ray meets within maxDistance metres, on a layer in layerMask; colliders the ray starts inside are skipped.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        Vector3 unit = Maths.Vectors.Normalized(direction);
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        SyncPending();
        _query.Begin(layerMask, hitTriggers);
        _primitives.WantAlong(origin.ToJ(), unit.ToJ(), maxDistance, 0f, _step, new StreamedPrimitives.Wanting(layerMask, hitTriggers, OnlyTriggers: false));
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _engine.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), _queryPre, _rayPost, out proxy, out normal, out lambda)
            : _engine.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, _queryPre, _rayPost, out proxy, out normal, out lambda);
        Collider? collider = found && proxy is IColliderShape shape ? shape.Collider : null;
        foreach (StreamedMesh mesh in _streamed)
        {
            if (!_query.Accepts(mesh.Collider) || !mesh.RayCast(origin.ToJ(), unit.ToJ(), collider is null ? maxDistance : lambda, out JVector meshNormal, out float meshLambda)) continue;
            if (collider is not null && meshLambda >= lambda) continue;
            collider = mesh.Collider;
            normal = meshNormal;
            lambda = meshLambda;
        }
        if (collider is null) return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <summary>
    /// Every collider a ray meets within maxDistance metres, one hit each (the nearest), sorted by distance, into hits
    /// (cleared first); returns the count. With counts given, only the colliders it is true for are tested and hit.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true, Func<Collider, bool>? counts = null)
    {
        hits.Clear();
        Vector3 unit = Maths.Vectors.Normalized(direction);
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return 0;
        SyncPending();
        _query.Begin(layerMask, hitTriggers);
        JVector jOrigin = origin.ToJ(), jDirection = unit.ToJ();
        _primitives.WantAlong(jOrigin, jDirection, maxDistance, 0f, _step, new StreamedPrimitives.Wanting(layerMask, hitTriggers, OnlyTriggers: false));
        _query.Candidates.Clear();
        _engine.DynamicTree.Query(_query.Candidates, jOrigin, jDirection);
        foreach (IDynamicTreeProxy proxy in _query.Candidates)
        {
            if (!AcceptQuery(proxy) || proxy is not RigidBodyShape shape) continue;
            Collider collider = ((IColliderShape)shape).Collider;
            if (counts is not null && !counts(collider)) continue;
            if (!shape.RayCast(jOrigin, jDirection, out JVector normal, out float lambda)) continue;
            if (lambda > maxDistance || (lambda == 0f && normal == JVector.Zero)) continue;
            int existing = HitOf(hits, collider);
            var hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
            if (existing < 0) hits.Add(hit);
            else if (lambda < hits[existing].Distance) hits[existing] = hit;
        }
        foreach (StreamedMesh mesh in _streamed)
        {
            if (!_query.Accepts(mesh.Collider) || (counts is not null && !counts(mesh.Collider))) continue;
            if (!mesh.RayCast(jOrigin, jDirection, maxDistance, out JVector normal, out float lambda)) continue;
            int existing = HitOf(hits, mesh.Collider);
            var meshHit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, mesh.Collider);
            if (existing < 0) hits.Add(meshHit);
            else if (lambda < hits[existing].Distance) hits[existing] = meshHit;
        }
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits.Count;
    }

    // The place of collider's hit among hits, or -1; a plain loop, as rays are cast many times a frame.
    private static int HitOf(List<RaycastHit> hits, Collider collider)
    {
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider == collider) return i;
        return -1;
    }
}
