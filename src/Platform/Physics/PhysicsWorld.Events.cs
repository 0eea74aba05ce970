/*
 * Walks the events gathered by the trigger and contact pair sets and tells both colliders of each
 * pair, side A first. The pair is checked before each side, because a handler that has just run
 * may have ended it. Contact events first fill the pair's two Collision objects, which are reused
 * from event to event.
 */
using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Physics;

// Events: the step's trigger and contact enters, stays and exits, sent to the collider's object and to the object of
// the body that carries it.
public sealed partial class PhysicsWorld
{
    private void SendTriggerEvents()
    {
        foreach ((ColliderPair pair, TriggerPhase phase) in _triggers.Events)
        {
            if (!pair.IsCurrent) continue;
            SendTrigger(phase, pair.A, pair.B);
            if (!pair.IsCurrent) continue;
            SendTrigger(phase, pair.B, pair.A);
        }
    }

    private static void SendTrigger(TriggerPhase phase, Collider self, Collider other)
    {
        GameObject own = self.GameObject;
        RigidBody? body = self.Owner;
        own.DispatchTrigger(phase, other);
        // The comparison keeps a collider that sits on its body's own object from getting the
        // event twice.
        if (body is not null && body.GameObject != own) body.GameObject.DispatchTrigger(phase, other);
    }

    private void SendContactEvents()
    {
        foreach ((ColliderPair pair, TriggerPhase phase) in _contacts.Events)
        {
            if (!pair.IsCurrent) continue;
            // An enter takes the velocities from the start of the step, before the solver answered
            // the impact; a stay or exit takes the present ones.
            Vector3 velocityA = phase == TriggerPhase.Enter ? StartVelocity(pair.A) : CurrentVelocity(pair.A);
            Vector3 velocityB = phase == TriggerPhase.Enter ? StartVelocity(pair.B) : CurrentVelocity(pair.B);
            // Both reports are filled before either is sent, so a velocity changed by A's handler
            // does not reach B's. Each normal points towards its receiver: a ball A falling at 5
            // m/s onto fixed ground B gets normal (0, 1, 0) and relative velocity (0, -5, 0), and
            // the ground gets both negated.
            Fill(pair.ForA, pair, phase, pair.B, -pair.NormalAToB, velocityA - velocityB);
            Fill(pair.ForB, pair, phase, pair.A, pair.NormalAToB, velocityB - velocityA);
            SendContact(phase, pair.A, pair.ForA);
            if (!pair.IsCurrent) continue;
            SendContact(phase, pair.B, pair.ForB);
        }
    }

    private static void Fill(Collision collision, ColliderPair pair, TriggerPhase phase, Collider other, Vector3 normal, Vector3 relativeVelocity)
    {
        collision.Other = other;
        collision.Normal = normal;
        collision.RelativeVelocity = relativeVelocity;
        collision.PointList.Clear();
        // An exit leaves the list empty, since the pair's points date from an earlier step in
        // which it touched.
        if (phase != TriggerPhase.Exit) collision.PointList.AddRange(pair.Points);
    }

    private static void SendContact(TriggerPhase phase, Collider self, Collision collision)
    {
        GameObject own = self.GameObject;
        RigidBody? body = self.Owner;
        own.DispatchContact(phase, collision);
        if (body is not null && body.GameObject != own) body.GameObject.DispatchContact(phase, collision);
    }

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    private static Vector3 StartVelocity(Collider collider) => collider.Owner?.StepStartVelocity ?? Vector3.Zero;

    private static Vector3 CurrentVelocity(Collider collider) => collider.Owner?.SolverVelocity ?? Vector3.Zero;
}
