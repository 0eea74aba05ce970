/*
 * Checks FreeMotion, a shortcut that moves bodies in free flight, against the Jitter2 engine's own
 * step. Flight builds the same world twice; one copy is then moved by the engine and the other by
 * FreeMotion, and after each step their bodies must agree bit for bit, not merely closely.
 * FreeMotion.Allowed is the gate that must be asked before FreeMotion.Step, and the second test
 * drives it to a refusal in four ways. Both worlds take one engine step before Allowed is first
 * asked.
 */
using Golf.Platform.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RigidBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Tests.Physics;

public sealed class FreeMotionTests
{
    /// <summary>
    /// Both worlds step by this one value, since the states are compared for exact equality and any
    /// difference in the step would show in the last bits.
    /// </summary>
    private const float Step = 1f / 60f;

    // Two engine worlds built alike: a spinning ball and a tumbling box in flight, a body placed by hand and a static
    // block, all far apart, with the engine's damping and gravity left at none as the game's world leaves them.
    private static (World World, RigidBody[] Bodies) Flight()
    {
        var world = new World { Gravity = JVector.Zero, AllowDeactivation = true };
        RigidBody ball = Body(world, new SphereShape(0.021f), new JVector(0f, 1f, 0f), MotionType.Dynamic);
        ball.Velocity = new JVector(3f, 20f, 45f);
        // About 184 rad/s, so the ball turns some 3.06 rad in a step, just short of half a turn: a
        // rough small-angle update of the orientation would not match the engine here.
        ball.AngularVelocity = new JVector(-180f, 12f, 35f);
        // Three unequal sides give the box a different inertia about each axis, and it starts
        // turned and spinning about all three, so a mistake in carrying the inertia round with the
        // pose cannot cancel out as it would on a ball.
        RigidBody box = Body(world, new BoxShape(0.4f, 0.2f, 0.9f), new JVector(40f, 5f, 0f), MotionType.Dynamic);
        box.Velocity = new JVector(-2f, 6f, 1f);
        box.AngularVelocity = new JVector(1.5f, -0.7f, 2.2f);
        box.Orientation = JQuaternion.CreateRotationX(0.3f) * JQuaternion.CreateRotationY(1.1f);
        RigidBody club = Body(world, new CapsuleShape(0.02f, 1f), new JVector(-30f, 1f, 0f), MotionType.Kinematic);
        club.Orientation = JQuaternion.CreateRotationZ(0.7f);
        Body(world, new BoxShape(2f), new JVector(0f, -40f, -60f), MotionType.Static);
        // The static block stays out of the array, so the tests never compare it; index 1 is the
        // box, which both tests rely on.
        return (world, new[] { ball, box, club });
    }

    private static RigidBody Body(World world, RigidBodyShape shape, JVector position, MotionType motion)
    {
        RigidBody body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.MotionType = motion;
        return body;
    }

    [Fact]
    public void Bodies_in_free_flight_move_exactly_as_the_engines_own_step_moves_them()
    {
        (World engine, RigidBody[] stepped) = Flight();
        (World free, RigidBody[] moved) = Flight();
        using (engine)
        using (free)
        {
            // The first step takes up the bodies just made, as the game's world does before moving any freely.
            engine.Step(Step, multiThread: false);
            free.Step(Step, multiThread: false);
            for (int step = 1; step <= 240; step++)
            {
                // A push queued in the engine joins the velocity on the step after it is worked out.
                if (step == 100)
                {
                    JVector push = new(0.5f, -0.25f, 0.125f);
                    // Both worlds must get the same push before the same step. It comes before the
                    // question below, so Allowed has to accept a world with a force waiting.
                    stepped[1].AddForce(push);
                    moved[1].AddForce(push);
                }
                // A refusal fails the test here, because otherwise the loop could go on without
                // exercising the shortcut.
                Assert.True(FreeMotion.Allowed(free), $"step {step}: the step was refused");
                engine.Step(Step, multiThread: false);
                FreeMotion.Step(free, Step);
                for (int i = 0; i < stepped.Length; i++)
                {
                    ref RigidBodyData a = ref stepped[i].Data;
                    ref RigidBodyData b = ref moved[i].Data;
                    string where = $"step {step}, body {i}";
                    Assert.True(a.Position.Equals(b.Position) && a.Orientation.Equals(b.Orientation), $"{where}: pose {b.Position} {b.Orientation}, the engine's {a.Position} {a.Orientation}");
                    Assert.True(a.Velocity.Equals(b.Velocity) && a.AngularVelocity.Equals(b.AngularVelocity), $"{where}: velocities differ");
                    // The push of step 100 passes through these fields on its way to the velocity,
                    // so comparing them shows that it is taken up on the same step in both worlds,
                    // neither early nor twice.
                    Assert.True(a.DeltaVelocity.Equals(b.DeltaVelocity) && a.DeltaAngularVelocity.Equals(b.DeltaAngularVelocity), $"{where}: queued pushes differ");
                    Assert.Equal(a.InverseInertiaWorld, b.InverseInertiaWorld);
                    // The world box follows from the body's pose, so equal boxes show that the
                    // free step also refreshes the shapes and not only the bodies.
                    Assert.Equal(stepped[i].Shapes[0].WorldBoundingBox.Min, moved[i].Shapes[0].WorldBoundingBox.Min);
                    Assert.Equal(stepped[i].Shapes[0].WorldBoundingBox.Max, moved[i].Shapes[0].WorldBoundingBox.Max);
                }
            }
        }
    }

    [Theory]
    [InlineData("a contact")]
    [InlineData("a woken body")]
    [InlineData("a locked axis")]
    [InlineData("substeps")]
    public void The_engine_steps_itself_when_more_than_free_flight_is_at_stake(string what)
    {
        (World world, RigidBody[] bodies) = Flight();
        using (world)
        {
            world.Step(Step, multiThread: false);
            // The plain flight must be accepted first, so that the refusal at the end can only
            // come from what the case changes.
            Assert.True(FreeMotion.Allowed(world));
            switch (what)
            {
                case "a contact":
                    RigidBody floor = Body(world, new BoxShape(200f, 1f, 200f), new JVector(0f, -0.5f, 0f), MotionType.Static);
                    // The floor's top face is at -0.5 + 0.5 = 0 and the ball's lowest point at
                    // 0.45 - 0.5 = -0.05, so they overlap by 5 cm from the start and a contact
                    // arises without waiting for a fall.
                    RigidBody resting = Body(world, new SphereShape(0.5f), new JVector(100f, 0.45f, 0f), MotionType.Dynamic);
                    world.Step(Step, multiThread: false);
                    world.Step(Step, multiThread: false);
                    Assert.NotNull(floor);
                    Assert.True(resting.Contacts.Count > 0);
                    break;
                case "a woken body":
                    RigidBody sleeper = Body(world, new SphereShape(0.5f), new JVector(0f, 50f, 200f), MotionType.Dynamic);
                    world.Step(Step, multiThread: false);
                    sleeper.SetActivationState(false);
                    world.Step(Step, multiThread: false);
                    world.Step(Step, multiThread: false);
                    Assert.False(sleeper.IsActive);
                    // A sleeping body alone does not stop the shortcut. The refusal below
                    // therefore comes from the waking, and it must come at once, before any
                    // further step.
                    Assert.True(FreeMotion.Allowed(world));
                    sleeper.SetActivationState(true);
                    break;
                case "a locked axis":
                    // One axis locked on one body is enough to refuse the whole world.
                    bodies[1].AllowedMotion = MotionAxes.All & ~MotionAxes.AngularY;
                    break;
                default:
                    world.SubstepCount = 2;
                    break;
            }
            Assert.False(FreeMotion.Allowed(world), what);
        }
    }
}
