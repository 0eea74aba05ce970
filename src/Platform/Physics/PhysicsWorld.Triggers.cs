using System.Numerics;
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
                        // A ball's or a club's box often meets a volume's while it passes beside it: most of a fairway's boxes around a rolling ball.
                        if (shape is PrimitiveShape primitive && otherShape is PrimitiveShape { OriginalShape: BoxShape } block && Misses(primitive, block, swept ? move : JVector.Zero)) continue;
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

    /// <summary>How far, metres, a shape's bounding ball must stay from a box for <see cref="Misses"/> to rule the pair out: far beyond the tolerance of the exact tests.</summary>
    private const float ClearMargin = 0.01f;

    // Whether a shape that has moved by move, along a straight line and without turning, to where it is now passed
    // clear of a box all the way: in the box's own axes its centre's path misses the box grown by the radius of a ball
    // round the shape and a margin, so neither the overlap nor the sweep could meet it.
    internal static bool Misses(PrimitiveShape shape, PrimitiveShape box, in JVector move)
    {
        float reach = shape.OriginalShape switch
        {
            SphereShape sphere => sphere.Radius,
            BoxShape block => 0.5f * block.Size.Length(),
            CapsuleShape capsule => capsule.Radius + 0.5f * capsule.Length,
            _ => float.PositiveInfinity,
        };
        if (float.IsPositiveInfinity(reach)) return false;
        JBody mover = shape.RigidBody, host = box.RigidBody;
        Vector3 end = (mover.Position + JVector.Transform(shape.Translation, mover.Orientation)).ToNumerics();
        Vector3 centre = (host.Position + JVector.Transform(box.Translation, host.Orientation)).ToNumerics();
        Quaternion toBox = Quaternion.Conjugate(host.Orientation.ToNumerics());
        JVector endLocal = JVector.TransposedTransform(Vector3.Transform(end - centre, toBox).ToJ(), box.Transformation);
        JVector startLocal = JVector.TransposedTransform(Vector3.Transform(end - move.ToNumerics() - centre, toBox).ToJ(), box.Transformation);
        Vector3 half = ((BoxShape)box.OriginalShape).Size.ToNumerics() * 0.5f + new Vector3(reach + ClearMargin);
        return !SegmentMeetsBox(startLocal.ToNumerics(), endLocal.ToNumerics(), half);
    }

    // Whether the segment from a to b meets the box from -half to half (the slab test).
    private static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 half)
    {
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float from = a[axis], delta = b[axis] - from, extent = half[axis];
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (MathF.Abs(from) > extent) return false;
                continue;
            }
            float t0 = (-extent - from) / delta, t1 = (extent - from) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    internal static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    internal static bool SweptInto(RigidBodyShape mover, RigidBodyShape target, JVector move)
    {
        JBody body = mover.RigidBody;
        JVector start = body.Position - move;
        return target.Sweep(mover, body.Orientation, start, move, out _, out _, out _, out float lambda) && lambda <= 1f;
    }
}
