using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

// Triggers: the engine has none, so the world finds the pairs of a trigger and another collider that overlap after
// each step, or that a moving collider swept through during it.
public sealed partial class PhysicsWorld
{
    /// <summary>Moves faster than this, in metres per second, are teleports: triggers are not swept along them.</summary>
    private const float TeleportSpeed = 150f;

    /// <summary>Marks every trigger pair that overlaps after the step, or that a moving collider swept through during it.</summary>
    private void FindTriggerOverlaps(float dt)
    {
        float teleport = TeleportSpeed * dt;
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            body.StillThisStep = false;
            if (handle is null) continue;
            JVector move = handle.Position - body.SweepFrom.ToJ();
            float moved = move.Length();
            // A body that has neither moved nor turned, in a world where no collider changed, keeps the pairs it had.
            body.StillThisStep = !_collidersChanged && body.HasSweepStart && moved == 0f && handle.Orientation.ToNumerics() == body.SweepRotation;
            if (body.StillThisStep) continue;
            bool swept = body.HasSweepStart && moved > 1e-5f && moved <= teleport;
            foreach (Collider mover in body.Colliders)
            {
                foreach (RigidBodyShape shape in mover.Shapes)
                {
                    JBoundingBox box = shape.WorldBoundingBox;
                    if (swept) box = JBoundingBox.CreateMerged(box, new JBoundingBox(box.Min - move, box.Max - move));
                    _query.Candidates.Clear();
                    _engine.DynamicTree.Query(_query.Candidates, box);
                    foreach (IDynamicTreeProxy proxy in _query.Candidates)
                    {
                        if (proxy is not IColliderShape { Collider: var other } || proxy is not RigidBodyShape otherShape) continue;
                        if (other.Host == mover.Host || !(mover.IsTrigger || other.IsTrigger)) continue;
                        if (!LayersCollide(mover.Layer, other.Layer) || _triggers.IsMarked(mover, other, _step)) continue;
                        // A volume hovering over the ground finds the triangles under it each step; most lie wholly beside or below its box.
                        if (JBoundingBox.Disjoint(box, otherShape.WorldBoundingBox) || (otherShape is MeshTriangleShape triangle && !MeetsPlane(box, triangle))) continue;
                        if (Overlaps(shape, otherShape) || (swept && SweptInto(shape, otherShape, move)))
                            _triggers.Mark(mover, other, _step);
                    }
                }
            }
        }
        _triggers.Carry(_step, _standing);
        _triggers.Collect(_step, null);
        _collidersChanged = false;
    }

    // Whether a box reaches the plane of a triangle: the box's centre lies no farther from the plane than its corners reach along the normal.
    private static bool MeetsPlane(in JBoundingBox box, MeshTriangleShape triangle)
    {
        ref readonly TriangleMesh.Triangle face = ref triangle.Mesh.Indices[triangle.Index];
        JVector normal = face.Normal, centre = (box.Min + box.Max) * 0.5f, half = (box.Max - box.Min) * 0.5f;
        float reach = MathF.Abs(normal.X) * half.X + MathF.Abs(normal.Y) * half.Y + MathF.Abs(normal.Z) * half.Z;
        return MathF.Abs(JVector.Dot(centre - triangle.Mesh.Vertices[face.IndexA], normal)) <= reach;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static bool SweptInto(RigidBodyShape mover, RigidBodyShape target, JVector move)
    {
        JBody body = mover.RigidBody;
        JVector start = body.Position - move;
        return target.Sweep(mover, body.Orientation, start, move, out _, out _, out _, out float lambda) && lambda <= 1f;
    }
}
