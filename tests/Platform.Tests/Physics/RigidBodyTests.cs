using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

public sealed class RigidBodyTests
{
    [Theory]
    [InlineData(0.21f, 1f / 60f)]
    [InlineData(0.21f, 0.02f)]
    [InlineData(3f, 1f / 60f)]
    [InlineData(40f, 0.02f)]
    [InlineData(100f, 1f / 60f)]
    public void Drag_scales_velocity_by_one_minus_drag_times_step_each_step(float drag, float step)
    {
        using var scene = new PhysicsScene();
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
        Assert.Equal(spin, ball.AngularVelocity.X);

        scene.RunSteps(1);

        Assert.Equal(expected, ball.AngularVelocity.Length(), 2);
    }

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
        scene.RunSteps(1);
        Assert.Equal(afterStep, body.Velocity.X, 5);
    }

    [Theory]
    [InlineData(ForceMode.Force)]
    [InlineData(ForceMode.Impulse)]
    public void Torque_turns_the_body_through_its_inertia(ForceMode mode)
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f), radius: 0.5f);
        ball.UseGravity = false;
        float inertia = 0.4f * ball.Mass * 0.25f;

        ball.AddTorque(new Vector3(0f, 0.1f, 0f), mode);
        scene.RunSteps(1);

        float expected = 0.1f / inertia * (mode == ForceMode.Force ? PhysicsScene.Step : 1f);
        Assert.Equal(expected, ball.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Gravity_comes_from_the_world_and_can_be_switched_off_per_body()
    {
        using var scene = new PhysicsScene();
        RigidBody falling = scene.Ball(new Vector3(0f, 10f, 0f));
        RigidBody floating = scene.Ball(new Vector3(5f, 10f, 0f));
        floating.UseGravity = false;
        scene.World.Gravity = new Vector3(0f, -1.62f, 0f);

        scene.RunSteps(60);

        Assert.Equal(-1.62f, falling.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        Assert.Equal(10f, floating.Transform.Position.Y);
        Assert.True(falling.Transform.Position.Y < 10f - 0.7f);
    }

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
        ball.Locks = AxisLocks.PositionY | AxisLocks.Rotation;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 3f, 0f);

        scene.RunSteps(30);

        Assert.Equal(10f, ball.Transform.Position.Y, 4);
        Assert.Equal(0.5f, ball.Transform.Position.X, 2);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
    }

    [Fact]
    public void Setting_the_transform_teleports_a_dynamic_body()
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 10f, 0f));
        scene.RunSteps(10);

        ball.Transform.Position = new Vector3(3f, 20f, 1f);

        Assert.Equal(new Vector3(3f, 20f, 1f), ball.Position);
        scene.RunSteps(1);
        Assert.True(ball.Transform.Position.Y < 20f && ball.Transform.Position.Y > 19.9f);
    }

    [Fact]
    public void The_same_input_gives_the_same_motion()
    {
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

        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_bodies_allowed_to_sleep_fall_asleep_at_rest_and_a_push_wakes_them(bool canSleep)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        RigidBody ball = scene.Ball(new Vector3(0.3f, 0.021f, 0.2f));
        ball.CanSleep = canSleep;

        scene.RunSteps(180);
        Assert.Equal(canSleep, ball.IsSleeping);

        ball.AddForce(new Vector3(0.2f, 0f, 0f), ForceMode.VelocityChange);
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
        copied.UseGravity = true;
        scene.RunSteps(30);

        Assert.Equal(10f, original.Transform.Position.Y);
        Assert.True(copy.Transform.Position.Y < 9.5f);
        Assert.True(scene.World.Raycast(new Vector3(5f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(copied, hit.RigidBody);
    }
}
