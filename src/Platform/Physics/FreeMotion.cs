using Jitter2;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// One step of the engine's world while nothing touches, taken without the engine's step. The engine's step walks its
/// whole table of candidate pairs (never fewer than 16 384 slots) before anything else, which with nothing touching
/// finds nothing. Here the active bodies move as that step moves them, with the engine's own arithmetic: the pushes
/// queued in the engine join the velocities, every body moves and turns by its velocities, each dynamic body's world
/// inertia and next queued push are worked out, and the tree's boxes are refreshed.
/// Two things of the engine's step are not redone: the count of time towards sleep (so no dynamic body may be slow
/// enough to be falling asleep; a body placed by hand counts towards sleep only the steps the engine takes, as it
/// does when no dynamic body is in the world) and the limits of locked axes and the gyroscopic term (so no active body
/// may have either).
/// </summary>
internal static class FreeMotion
{
    /// <summary>
    /// True when the engine's next step would only move bodies through free space: one substep, no contact
    /// or joint in play, no sleeping body woken and waiting for the step to take it up, and no active body whose step
    /// this does not redo. Whether any shapes are about to touch is the caller's to know.
    /// </summary>
    public static bool Allowed(World engine)
    {
        if (engine.SubstepCount != 1) return false;
        World.SpanData data = engine.RawData;
        if (data.ActiveContacts.Length > 0 || data.ActiveConstraints.Length > 0) return false;
        foreach (JBody body in engine.RigidBodies.Active)
        {
            if (body.MotionType == MotionType.Static) continue;
            if (body.Data.AllowedMotion != MotionAxes.All || body.EnableGyroscopicForces || body.Damping != (0f, 0f)) return false;
        }
        // A body woken since the last step has its island among the active ones while it is still asleep.
        ReadOnlyPartitionedSet<Island> islands = engine.Islands;
        for (int i = 0; i < islands.ActiveCount; i++)
            foreach (JBody body in islands[i].Bodies)
                if (!body.IsActive) return false;
        return true;
    }

    /// <summary>Moves the active bodies by one step of dt seconds as the engine's step does when nothing touches, then refreshes the tree.</summary>
    public static void Step(World engine, float dt)
    {
        Span<RigidBodyData> active = engine.RawData.ActiveRigidBodies;
        foreach (ref RigidBodyData data in active)
        {
            if (data.MotionType != MotionType.Dynamic) continue;
            data.AngularVelocity += data.DeltaAngularVelocity;
            data.Velocity += data.DeltaVelocity;
        }
        foreach (ref RigidBodyData data in active)
        {
            if (data.MotionType == MotionType.Static) continue;
            JVector velocity = data.Velocity, angular = data.AngularVelocity;
            data.Position += velocity * dt;
            JQuaternion turn = MathHelper.RotationQuaternion(angular, dt);
            data.Orientation = JQuaternion.Normalize(turn * data.Orientation);
        }
        foreach (JBody body in engine.RigidBodies.Active)
        {
            ref RigidBodyData data = ref body.Data;
            if (data.MotionType != MotionType.Dynamic) continue;
            JSymmetricMatrix inverseInertia = body.InverseInertia;
            JMatrix rotation = JMatrix.CreateFromQuaternion(data.Orientation);
            JSymmetricMatrix.Transform(inverseInertia, rotation, out data.InverseInertiaWorld);
            // With no damping (see Allowed) the engine multiplies the velocities by one.
            JVector force = body.Force, torque = body.Torque;
            data.DeltaVelocity = JVector.Multiply(force, data.InverseMassVector) * dt;
            data.DeltaAngularVelocity = JVector.Transform(torque, data.InverseInertiaWorld) * dt;
            if (body.AffectedByGravity) data.DeltaVelocity += engine.Gravity * dt;
            body.Force = JVector.Zero;
            body.Torque = JVector.Zero;
        }
        engine.DynamicTree.Update(multiThread: false, dt);
    }
}
