/*
 * Answers overlap queries in two stages: a world-aligned box around the asked shape picks
 * candidates from the engine's tree, then an exact test on each shape decides. Both public methods
 * only build the shape and its box and leave the rest to the shared generic method. Streamed
 * meshes are tested separately against their own triangles. The filter and candidate list live in
 * the shared query state, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

// Overlap queries: every collider overlapping a sphere or a box.
public sealed partial class PhysicsWorld
{
    /// <summary>Every collider overlapping a sphere, on a layer in layerMask, into results (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(radius);
        // The cube only preselects: with radius 1, a small shape near offset (0.9, 0.9, 0.9) lies
        // inside it but about 1.56 from the centre, and the exact test drops it.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(sphere, Quaternion.Identity, center, box, results, layerMask, hitTriggers);
    }

    /// <summary>Every collider overlapping a box (half extents along its own axes, turned by rotation), on a layer in layerMask, into results (cleared first); returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        SupportPrimitives.Box shape = SupportPrimitives.CreateBox(halfExtents.ToJ());
        // Summing the absolute turned half axes gives the tightest world-aligned box. Half extents
        // (2, 1, 1) turned 90 degrees about y give (0, 0, 2) + (0, 1, 0) + (1, 0, 0) = (1, 1, 2).
        // Too small a reach would lose colliders before the exact test.
        Vector3 reach = Vector3.Abs(Vector3.Transform(new Vector3(halfExtents.X, 0f, 0f), rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, halfExtents.Y, 0f), rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, halfExtents.Z), rotation));
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        return Overlap(shape, rotation, center, box, results, layerMask, hitTriggers);
    }

    private int Overlap<T>(in T shape, Quaternion rotation, Vector3 center, JBoundingBox box, List<Collider> results, int layerMask, bool hitTriggers) where T : ISupportMappable
    {
        results.Clear();
        // Pending changes go in before the tree is read, so the query meets the present poses.
        SyncPending();
        _query.Begin(layerMask, hitTriggers);
        _primitives.Want(box, _step, new StreamedPrimitives.Wanting(layerMask, hitTriggers, OnlyTriggers: false));
        _query.Candidates.Clear();
        _engine.DynamicTree.Query(_query.Candidates, box);
        JQuaternion orientation = rotation.ToJ();
        JVector position = center.ToJ();
        foreach (IDynamicTreeProxy proxy in _query.Candidates)
        {
            if (!AcceptQuery(proxy) || proxy is not RigidBodyShape other) continue;
            Collider collider = ((IColliderShape)other).Collider;
            // A collider can have several shapes, but is listed once; a shape that misses adds
            // nothing, so its other shapes still get their turn.
            if (results.Contains(collider)) continue;
            JBody host = other.RigidBody;
            if (NarrowPhase.Overlap(shape, other, orientation, host.Orientation, position, host.Position)) results.Add(collider);
        }
        // The engine holds a solid mesh's triangles only near bodies that could touch them, so the
        // tree alone could miss the mesh. The cheap filter and duplicate checks run before the
        // triangle test.
        foreach (StreamedMesh mesh in _streamed)
            if (_query.Accepts(mesh.Collider) && !results.Contains(mesh.Collider) && mesh.Overlaps(shape, orientation, position, box)) results.Add(mesh.Collider);
        return results.Count;
    }
}
