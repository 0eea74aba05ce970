using System.Numerics;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

// Poses set by hand: bodies and colliders whose transforms were moved since the last step or query are noted, and
// brought into the engine before the next step or query reads it. A pose that is not finite is refused when it is
// set, with one error: the engine keeps the last pose it had.
public sealed partial class PhysicsWorld
{
    internal void BodyMoved(RigidBody body)
    {
        if (_writingBack || NonFinite.Refused(body, body.Transform) || body.QueuedForSync) return;
        body.QueuedForSync = true;
        _dirtyBodies.Add(body);
    }

    internal void ColliderMoved(Collider collider)
    {
        if (_writingBack) return;
        if (!NonFinite.IsFinite(collider.Transform))
        {
            // A collider riding on a body whose own pose was refused is reported with the body.
            if (collider.Owner is not { } owner || NonFinite.IsFinite(owner.Transform)) NonFinite.Refused(collider, collider.Transform);
            return;
        }
        if (collider.QueuedForSync) return;
        collider.QueuedForSync = true;
        _dirtyColliders.Add(collider);
    }

    /// <summary>Moves engine bodies and shapes to where their transforms were put since the last step or query.</summary>
    private void SyncPending()
    {
        if (_dirtyBodies.Count > 0) _bodiesMayHaveMoved = true;
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            RigidBody body = _dirtyBodies[i];
            body.QueuedForSync = false;
            body.PullPose();
            // A change of scale on the body's own object changes its shapes.
            foreach (Collider collider in body.Colliders)
                if (collider.Transform == body.Transform) ColliderMoved(collider);
        }
        _dirtyBodies.Clear();
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            Collider collider = _dirtyColliders[i];
            collider.QueuedForSync = false;
            if (!collider.InWorld || !NonFinite.IsFinite(collider.Transform)) continue;
            if (collider.Primitive is not null) Refile(collider);
            else if (collider.Host is not null)
            {
                SyncCollider(collider);
            }
        }
        _dirtyColliders.Clear();
        // A menu's buttons move together: one box round where they all were and are.
        if (_movedByHand)
        {
            _rays.Changed(_movedBox);
            _movedByHand = false;
        }
    }

    // Notes, for the rays' answers, that static geometry moved by hand within box.
    private void MovedByHand(in JBoundingBox box)
    {
        _movedBox = _movedByHand ? JBoundingBox.CreateMerged(_movedBox, box) : box;
        _movedByHand = true;
    }

    private void SyncCollider(Collider collider)
    {
        // Static geometry moved by hand changes every pair near it; a collider riding on a body moves with the body.
        if (collider.Owner is null) NoteChanged(collider);
        if (!collider.CanMoveWithBody)
        {
            Rehome(collider);
            return;
        }
        Vector3 hostPosition;
        Quaternion hostRotation;
        if (collider.OwnsHost)
        {
            hostPosition = collider.Transform.Position;
            hostRotation = ShapeRotation(collider.Transform);
            MovedByHand(BoxOf(collider.Shapes, collider.Host!.Position.ToNumerics(), collider.Host.Orientation.ToNumerics()));
            MovedByHand(BoxOf(collider.Shapes, hostPosition, hostRotation));
            // Together, as a body's pose is pulled: each of the engine's setters moves the host's shapes in its tree again.
            collider.Host!.Data.Position = hostPosition.ToJ();
            collider.Host.Orientation = hostRotation.ToJ();
        }
        else
        {
            hostPosition = collider.Owner!.Transform.Position;
            hostRotation = collider.Owner.Transform.Rotation;
        }
        Frame(collider, hostPosition, hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale);
        if (!Unchanged(collider, toHost, rotation, scale)) Rehome(collider);
    }
}
