using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

// The fixed step: forces and drag, the look-ahead for fast bodies, the engine's step, the poses written back, then
// the step's trigger and contact events.
public sealed partial class PhysicsWorld
{
    /// <summary>How near a body's box, in metres beyond its next step's reach, a static mesh's triangles are handed to the engine.</summary>
    private const float StreamMargin = 0.5f;

    /// <summary>Steps a static mesh's triangle stays in the engine after no body wants it any more.</summary>
    private const int StreamKeepSteps = 30;

    /// <summary>Advances the world by one fixed step of dt seconds and sends the step's trigger and contact events.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        _step++;
        SyncPending();
        StreamNearBodies(dt);
        // The engine should not take steps longer than 1/60 s; longer fixed steps are split into substeps.
        _engine.SubstepCount = Math.Max(1, (int)MathF.Ceiling(dt * 60f - 1e-3f));
        Vector3 gravity = Gravity;
        foreach (RigidBody body in _bodies) body.IntegrateForces(dt, gravity);
        foreach (RigidBody body in _bodies)
            if (body.ContinuousCollision) AdvanceToImpact(body, dt);
        // With no dynamic body and no contact left, a step of the engine would only refresh the boxes of the bodies
        // placed by hand (a ball waiting on the tee, the club), which its tree does alone; with nothing about to touch,
        // it would only move the bodies through free space.
        if (!HasWork()) _engine.DynamicTree.Update(multiThread: false, dt);
        else if (MovesFreely()) FreeMotion.Step(_engine, dt);
        else _engine.Step(dt, multiThread: false);
        _writingBack = true;
        try
        {
            foreach (RigidBody body in _bodies)
            {
                body.FinishStep();
                body.MovingAtStepEnd = body.Handle is { IsActive: true } handle && !body.IsKinematic && Moving(handle);
            }
        }
        finally
        {
            _writingBack = false;
            _bodiesMayHaveMoved = true;
        }
        FindTriggerOverlaps(dt);
        FindContacts();
        foreach (RigidBody body in _bodies)
        {
            if (body.Handle is null) continue;
            body.SweepFrom = body.Handle.Position.ToNumerics();
            body.SweepRotation = body.Handle.Orientation.ToNumerics();
            body.HasSweepStart = true;
        }
        SendTriggerEvents();
        SendContactEvents();
    }

    /// <summary>
    /// Hands the engine the static meshes' triangles and the static primitives within reach of each body's shapes this
    /// step (their boxes grown by twice the step's move and a margin, and by the move since the last step for the
    /// primitives, so the sweep, the solver and the trigger checks all find them), and takes back those no body has
    /// wanted for a while.
    /// </summary>
    private void StreamNearBodies(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            if (handle is null) continue;
            JVector velocity = handle.Velocity;
            var reach = new JVector(MathF.Abs(velocity.X) * 2f * dt + StreamMargin, MathF.Abs(velocity.Y) * 2f * dt + StreamMargin, MathF.Abs(velocity.Z) * 2f * dt + StreamMargin);
            // The trigger checks sweep a body's shapes from where the last step left them (a body moved by hand may have jumped).
            JVector since = body.HasSweepStart ? handle.Position - body.SweepFrom.ToJ() : JVector.Zero;
            foreach (Collider collider in body.Colliders)
            {
                // A body moved by hand touches no static geometry: only triggers, its own or the static ones, meet it.
                var wanting = new StreamedPrimitives.Wanting(unchecked((int)_layerMasks[collider.Layer]), Triggers: true, OnlyTriggers: body.IsKinematic && !collider.IsTrigger);
                foreach (RigidBodyShape shape in collider.Shapes)
                {
                    JBoundingBox box = shape.WorldBoundingBox;
                    var grown = new JBoundingBox(box.Min - reach, box.Max + reach);
                    _primitives.Want(JBoundingBox.CreateMerged(grown, new JBoundingBox(grown.Min - since, grown.Max - since)), _step, wanting);
                    if (body.IsKinematic && !collider.IsTrigger) continue;
                    foreach (StreamedMesh mesh in _streamed)
                        if (LayersCollide(collider.Layer, mesh.Collider.Layer)) mesh.Want(grown, _step);
                }
            }
        }
        foreach (StreamedMesh mesh in _streamed) mesh.Release(_step - StreamKeepSteps);
        _primitives.Release(_step - StreamKeepSteps);
    }

    /// <summary>
    /// True when the engine's step would find nothing touching and only move bodies through free space: no contact
    /// in play, every awake dynamic body moving too fast to be counting towards sleep (since the last step, too), and no
    /// solid collider of a dynamic body with another collider it could touch as near as the engine looks.
    /// </summary>
    private bool MovesFreely()
    {
        if (!FreeMotion.Allowed(_engine)) return false;
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            if (handle is null || body.IsKinematic) continue;
            if (handle.IsActive && !(body.MovingAtStepEnd && Moving(handle))) return false;
            foreach (Collider collider in body.Colliders)
                if (!collider.IsTrigger && Near(collider)) return false;
        }
        return true;
    }

    // Whether a body moves clearly faster than the engine's sleep threshold after its coming step, so that the
    // engine's count towards sleep stays at zero (the margin keeps rounding out of the question).
    private static bool Moving(JBody handle)
    {
        const float Margin = 1.25f;
        (float angular, float linear) = handle.DeactivationThreshold;
        ref RigidBodyData data = ref handle.Data;
        JVector velocity = data.Velocity + data.DeltaVelocity, spin = data.AngularVelocity + data.DeltaAngularVelocity;
        return velocity.LengthSquared() > Margin * linear * linear || spin.LengthSquared() > Margin * angular * angular;
    }

    // Whether the engine would test a shape of the collider against another this step: their boxes meet, and the
    // engine's tree and contact rules keep the pair.
    private bool Near(Collider collider)
    {
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            JBoundingBox box = shape.WorldBoundingBox;
            _query.Candidates.Clear();
            _engine.DynamicTree.Query(_query.Candidates, box);
            foreach (IDynamicTreeProxy proxy in _query.Candidates)
            {
                if (proxy == shape || !ContactRules.KeepPair(shape, proxy) || !_engine.BroadPhaseFilter!.Filter(shape, proxy)) continue;
                if (!JBoundingBox.Disjoint(box, proxy.WorldBoundingBox)) return true;
            }
        }
        return false;
    }

    private bool HasWork()
    {
        if (_engine.RawData.ActiveContacts.Length > 0) return true;
        foreach (RigidBody body in _bodies)
            if (!body.IsKinematic && body.Handle is not null) return true;
        return false;
    }
}
