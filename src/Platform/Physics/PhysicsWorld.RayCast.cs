using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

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
        NoteMovedBodies();
        if (_rays.Recall(origin, unit, maxDistance, layerMask, hitTriggers, out bool recalled, out hit, out List<StreamedPrimitives.Entry> wanted))
        {
            // Its primitives are kept in the engine as tracing it again would keep them.
            _primitives.Want(wanted, _step);
            return recalled;
        }
        _query.Begin(layerMask, hitTriggers);
        wanted.Clear();
        _primitives.WantAlong(origin.ToJ(), unit.ToJ(), maxDistance, 0f, _step, new StreamedPrimitives.Wanting(layerMask, hitTriggers, OnlyTriggers: false), wanted);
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
        if (collider is not null) hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
        _rays.Keep(origin, unit, maxDistance, layerMask, hitTriggers, collider is not null, hit);
        return collider is not null;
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

    // Tells the rays' answers where bodies moved since the last ray: the boxes of their shapes where they were and where they are.
    private void NoteMovedBodies()
    {
        if (!_bodiesMayHaveMoved && _bodiesNotedIn == _rays.Epoch) return;
        _bodiesMayHaveMoved = false;
        _bodiesNotedIn = _rays.Epoch;
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            if (handle is null) continue;
            Vector3 position = handle.Position.ToNumerics();
            Quaternion rotation = handle.Orientation.ToNumerics();
            bool noted = body.RayEpoch == _rays.Epoch;
            if (noted && position == body.RayPosition && rotation == body.RayRotation) continue;
            JBoundingBox box = ShapesBox(body.Colliders, handle.Orientation, handle.Position, out bool any);
            if (noted && body.RayHasBox) _rays.Changed(body.RayBox);
            if (any) _rays.Changed(box);
            (body.RayEpoch, body.RayPosition, body.RayRotation, body.RayBox, body.RayHasBox) = (_rays.Epoch, position, rotation, box, any);
        }
    }

    // The world box of the shapes of colliders on a body at this pose; any is false when they have none.
    private static JBoundingBox ShapesBox(List<Collider> colliders, in JQuaternion orientation, in JVector position, out bool any)
    {
        JBoundingBox box = default;
        any = false;
        foreach (Collider collider in colliders)
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                shape.CalculateBoundingBox(orientation, position, out JBoundingBox shapeBox);
                box = any ? JBoundingBox.CreateMerged(box, shapeBox) : shapeBox;
                any = true;
            }
        return box;
    }

    // The place of collider's hit among hits, or -1; a plain loop, as rays are cast many times a frame.
    private static int HitOf(List<RaycastHit> hits, Collider collider)
    {
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Collider == collider) return i;
        return -1;
    }
}
