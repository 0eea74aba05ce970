/*
 * Fixes the motion rules of a RigidBody: drag, forces and torques, the angular speed limit,
 * gravity, locks, kinematic switching, sleep and copying. Each test sets up a fresh PhysicsScene,
 * gives a body its properties and velocity, runs a number of fixed steps and compares the result
 * with a value worked out by hand. Several tests read a property both before and after the first
 * step, since some changes show at once and others wait for the step. Unless a test sets another,
 * a step lasts 1/60 s.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

public sealed class RigidBodyTests
{
    /// <summary>
    /// The factor is applied once per step and never goes below zero. Drag 40 at 0.02 s leaves 1 -
    /// 0.8 = 0.2, so a speed of 5 becomes 5 * 0.04 = 0.2 after two steps; drag 100 at 1/60 s would
    /// give a negative factor and stops the ball instead.
    /// </summary>
    [Theory]
    [InlineData(0.21f, 1f / 60f)]
    [InlineData(0.21f, 0.02f)]
    [InlineData(3f, 1f / 60f)]
    [InlineData(40f, 0.02f)]
    [InlineData(100f, 1f / 60f)]
    public void Drag_scales_velocity_by_one_minus_drag_times_step_each_step(float drag, float step)
    {
        using var scene = new PhysicsScene();
        // Set before any step runs, because the factor depends on the step's length as well as on
        // the drag.
        scene.Context.Clock.FixedDeltaTime = step;
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = false;
        ball.Drag = drag;
        ball.AngularDrag = drag;
        ball.Velocity = new Vector3(3f, 0f, 4f);
        ball.AngularVelocity = new Vector3(0f, 10f, 0f);

        scene.RunSteps(2);

        float factor = MathF.Max(0f, 1f - drag * step);
        Assert.Equal(5f * factor * factor, ball.Velocity.Length(), 4);
        Assert.Equal(10f * factor * factor, ball.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// Velocity gained in a step is damped in that same step. With drag 10 and a push of 30, X
    /// becomes 30/60 * (1 - 10/60), about 0.417; were drag applied first, it would be 0.5. With
    /// drag 100 all three axes end at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.21f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(10f, 30f)]
    [InlineData(100f, 30f)]
    public void Drag_acts_after_the_steps_gravity_and_forces(float drag, float push)
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.Drag = drag;
        ball.Velocity = new Vector3(0f, 0f, 2f);
        // Velocity reads back at once, before any step; the force added next shows only after the
        // step.
        Assert.Equal(new Vector3(0f, 0f, 2f), ball.Velocity);
        ball.AddForce(new Vector3(push, 0f, 0f));

        scene.RunSteps(1);

        float factor = MathF.Max(0f, 1f - drag * PhysicsScene.Step);
        Assert.Equal(push * PhysicsScene.Step * factor, ball.Velocity.X, 5);
        Assert.Equal(-9.81f * PhysicsScene.Step * factor, ball.Velocity.Y, 5);
        Assert.Equal(2f * factor, ball.Velocity.Z, 5);
    }

    /// <summary>
    /// The body is put together here rather than by scene.Ball, whose spin of 10 rad/s the drag
    /// test expects to outlast two steps. Here the limit is left as a new RigidBody has it.
    /// </summary>
    [Fact]
    public void A_body_turns_no_faster_than_7_radians_a_second_unless_told_otherwise()
    {
        using var scene = new PhysicsScene();
        var wheel = new GameObject(scene.Context, "Wheel");
        wheel.Add(new SphereCollider { Radius = 0.5f });
        RigidBody body = wheel.Add(new RigidBody { UseGravity = false, AngularDrag = 0f });
        body.AngularVelocity = new Vector3(0f, 0f, 100f);

        scene.RunSteps(1);
        Assert.Equal(7f, body.AngularVelocity.Length(), 4);

        // A spin below the limit must come through unchanged, so the limit caps the speed and does
        // not set it.
        body.AngularVelocity = new Vector3(0f, 6.5f, 0f);
        scene.RunSteps(1);
        Assert.Equal(6.5f, body.AngularVelocity.Length(), 4);
    }

    [Fact]
    public void The_angular_speed_limit_holds_after_the_spin_a_contact_gives()
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f)).Material = new PhysicsMaterial { Friction = 1f };
        var pebble = new GameObject(scene.Context, "Pebble");
        // Its centre is one radius above the floor's top at 0, so it skids from the first step.
        // Starting at -40, the 10 m it can cover in 30 steps keep it on the floor.
        pebble.Transform.Position = new Vector3(-40f, 0.05f, 0f);
        pebble.Add(new SphereCollider { Radius = 0.05f, Material = new PhysicsMaterial { Friction = 1f } });
        // Skidding at 20 m/s, the floor's friction would spin it up to 400 rad/s within a few steps.
        RigidBody body = pebble.Add(new RigidBody { CanSleep = false, AngularDrag = 0f });
        body.Velocity = new Vector3(20f, 0f, 0f);
        float fastest = 0f;

        for (int i = 0; i < 30; i++)
        {
            scene.RunSteps(1);
            // The highest value over all steps is kept, so a single step in which a contact pushes
            // the spin past the limit would show.
            fastest = MathF.Max(fastest, body.AngularVelocity.Length());
        }

        // The lower bound matters too: it proves that friction did spin the pebble up to the
        // limit, without which the upper bound would say nothing.
        Assert.InRange(fastest, 6.9f, 7.001f);
    }

    /// <summary>
    /// One case is cut down to the limit, one lies below it and keeps its spin, and one shows that
    /// a raised limit still cuts.
    /// </summary>
    [Theory]
    [InlineData(7f, 100f, 7f)]
    [InlineData(2000f, 100f, 100f)]
    [InlineData(2000f, 5000f, 2000f)]
    public void Angular_speed_is_clamped_after_each_step_but_reads_back_as_set(float max, float spin, float expected)
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = false;
        ball.MaxAngularSpeed = max;
        ball.AngularVelocity = new Vector3(spin, 0f, 0f);
        // Setting a spin above the limit is not refused or cut here; the clamp comes with the next
        // step.
        Assert.Equal(spin, ball.AngularVelocity.X);

        scene.RunSteps(1);

        Assert.Equal(expected, ball.AngularVelocity.Length(), 2);
    }

    /// <summary>
    /// The push of 10 acts on 2 kg. Force and Impulse divide by the mass, giving 5; Acceleration
    /// and VelocityChange ignore it. The first two modes named Force and Acceleration act over the
    /// step, hence the division by 60, while the other two change the velocity at once.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0f, 5f / 60f)]
    [InlineData(ForceMode.Acceleration, 0f, 10f / 60f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_modes_take_effect_in_the_step_they_are_added(ForceMode mode, float rightAway, float afterStep)
    {
        using var scene = new PhysicsScene();
        RigidBody body = scene.Ball(new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        body.Mass = 2f;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(rightAway, body.Velocity.X, 5);
        scene.RunSteps(1);
        Assert.Equal(afterStep, body.Velocity.X, 5);
        // A second step adds nothing: a force lasts for one step and has to be added again to go
        // on pushing.
        scene.RunSteps(1);
        Assert.Equal(afterStep, body.Velocity.X, 5);
    }

    /// <summary>
    /// As with forces, but the inertia takes the place of the mass: a torque of 1 gives 1 / 0.1 =
    /// 10 for Force and Impulse, and stays 1 for the two modes that ignore it.
    /// </summary>
    [Theory]
    // A 1 kg sphere of radius 0.5 m has an inertia of 0.1 kg·m².
    [InlineData(ForceMode.Force, 0f, 10f / 60f)]
    [InlineData(ForceMode.Acceleration, 0f, 1f / 60f)]
    [InlineData(ForceMode.Impulse, 10f, 10f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void Torque_modes_turn_the_body_in_the_step_they_are_added(ForceMode mode, float rightAway, float afterStep)
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f), radius: 0.5f);
        ball.UseGravity = false;

        ball.AddTorque(new Vector3(0f, 1f, 0f), mode);
        Assert.Equal(rightAway, ball.AngularVelocity.Y, 3);
        scene.RunSteps(1);
        Assert.Equal(afterStep, ball.AngularVelocity.Y, 3);
        scene.RunSteps(1);
        Assert.Equal(afterStep, ball.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Gravity_comes_from_the_world_and_can_be_switched_off_per_body()
    {
        using var scene = new PhysicsScene();
        RigidBody falling = scene.Ball(new Vector3(0f, 10f, 0f));
        RigidBody floating = scene.Ball(new Vector3(5f, 10f, 0f));
        floating.UseGravity = false;
        // Changed after both balls exist, so gravity must be taken from the world as it steps and
        // not stored when a body is made.
        scene.World.Gravity = new Vector3(0f, -1.62f, 0f);

        scene.RunSteps(60);

        // Sixty steps make one second, so the speed equals the gravity; the fall in that time is a
        // little over 0.8 m, hence the margin of 0.7 below.
        Assert.Equal(-1.62f, falling.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        Assert.Equal(10f, floating.Transform.Position.Y);
        Assert.True(falling.Transform.Position.Y < 10f - 0.7f);
    }

    /// <summary>
    /// Gravity belongs to the world, which outlives a scene, so a scene that changes it would
    /// otherwise pass its setting on to the next.
    /// </summary>
    [Fact]
    public void A_scene_load_puts_the_world_gravity_back()
    {
        using var scene = new PhysicsScene();
        scene.Context.Scenes.Register(new TestGame.Builder("Next", _ => { }));
        scene.World.Gravity = Vector3.Zero;

        scene.Context.Scenes.LoadNow("Next");

        Assert.Equal(PhysicsWorld.DefaultGravity, scene.World.Gravity);
    }

    [Fact]
    public void Locked_axes_do_not_move()
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        // Gravity stays on, so the height holds only because of the lock. X is free and covers 1
        // m/s * 0.5 s.
        ball.Locks = AxisLocks.PositionY | AxisLocks.Rotation;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 3f, 0f);

        scene.RunSteps(30);

        Assert.Equal(10f, ball.Transform.Position.Y, 4);
        Assert.Equal(0.5f, ball.Transform.Position.X, 2);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_switched_to_kinematic_keeps_no_velocity_and_starts_from_rest_when_freed(bool falling)
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = falling;
        ball.Velocity = new Vector3(3f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 5f, 0f);
        scene.RunSteps(20);

        ball.IsKinematic = true;
        // Read without a step in between: switching to kinematic clears both velocities straight
        // away.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        Vector3 held = ball.Transform.Position;
        scene.RunSteps(10);
        Assert.Equal(held, ball.Transform.Position);

        // Gravity goes off before the body is freed, so any movement afterwards could only come
        // from a velocity it had kept.
        ball.UseGravity = false;
        ball.IsKinematic = false;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        scene.RunSteps(10);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        Assert.Equal(held, ball.Transform.Position);
    }

    [Fact]
    public void Setting_the_transform_teleports_a_dynamic_body()
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        scene.RunSteps(10);

        ball.Transform.Position = new Vector3(3f, 20f, 1f);

        // The body reports the new place at once, before the engine has stepped.
        Assert.Equal(new Vector3(3f, 20f, 1f), ball.Position);
        scene.RunSteps(1);
        // It falls on from the new height and is not pulled back to the old one; the speed gained
        // in the first ten steps takes it only about 0.03 m down.
        Assert.True(ball.Transform.Position.Y < 20f && ball.Transform.Position.Y > 19.9f);
    }

    [Fact]
    public void The_same_input_gives_the_same_motion()
    {
        // Builds a whole scene of its own per call, so the two runs share no bodies or contacts.
        Vector3 Run()
        {
            using var scene = new PhysicsScene();
            scene.Ground();
            RigidBody ball = scene.Ball(new Vector3(0f, 1f, 0f));
            ball.Velocity = new Vector3(7f, 5f, 2f);
            ball.AngularVelocity = new Vector3(30f, 4f, 0f);
            ball.AngularDrag = 0.5f;
            scene.RunSteps(300);
            return ball.Transform.Position;
        }

        // Compared without a tolerance: five seconds of flight, bounces and rolling must agree
        // exactly.
        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_bodies_allowed_to_sleep_fall_asleep_at_rest_and_a_push_wakes_them(bool canSleep)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // Placed at about its resting height, so it has nearly nothing to settle and three seconds
        // are enough to fall asleep.
        RigidBody ball = scene.Ball(new Vector3(0.3f, 0.021f, 0.2f));
        ball.CanSleep = canSleep;

        scene.RunSteps(180);
        Assert.Equal(canSleep, ball.IsSleeping);

        ball.AddForce(new Vector3(0.2f, 0f, 0f), ForceMode.VelocityChange);
        // The push must both wake the ball and still be there after the step; friction may take
        // some of the 0.2 m/s, so over 0.1 is enough.
        scene.RunSteps(1);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Velocity.X > 0.1f);
    }

    [Fact]
    public void A_copied_body_moves_on_its_own()
    {
        using var scene = new PhysicsScene();
        RigidBody original = scene.Ball(new Vector3(0f, 10f, 0f));
        original.UseGravity = false;

        GameObject copy = scene.Context.Instantiate(original.GameObject, new Vector3(5f, 10f, 0f), Quaternion.Identity);
        RigidBody copied = copy.GetComponent<RigidBody>()!;
        // Set on the copy alone; the source staying at exactly 10 shows that the two do not share
        // the setting.
        copied.UseGravity = true;
        scene.RunSteps(30);

        Assert.Equal(10f, original.Transform.Position.Y);
        Assert.True(copy.Transform.Position.Y < 9.5f);
        Assert.True(scene.World.Raycast(new Vector3(5f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit));
        // The copied collider must report the copy's own body, not the one it was copied from.
        Assert.Same(copied, hit.RigidBody);
    }
}
