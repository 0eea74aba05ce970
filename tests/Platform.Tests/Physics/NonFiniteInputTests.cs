/*
 * Feeds NaN and infinities into bodies and colliders through their public setters and push
 * methods, then runs the simulation on and checks that it was not disturbed. Each test notes the
 * log's error count first, so exactly one new error must appear however many steps follow. What
 * happens to the ball afterwards proves that the old state survived.
 */
using System.Numerics;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>A pose, velocity or push that is not a finite number never reaches the engine: the call is ignored with one error, and the steps go on.</summary>
public sealed class NonFiniteInputTests
{
    /// <summary>
    /// The name picks the call in the test's switch, and "torque" falls to its default branch.
    /// </summary>
    public static TheoryData<string, float> Inputs => new()
    {
        { "pose", float.NaN }, { "pose", float.PositiveInfinity }, { "turn", float.NaN },
        { "velocity", float.NaN }, { "velocity", float.NegativeInfinity }, { "spin", float.NaN },
        { "force", float.PositiveInfinity }, { "impulse", float.NaN }, { "torque", float.NaN },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_body_given_a_non_finite_value_keeps_its_own_and_the_steps_go_on_with_one_error(string what, float bad)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        RigidBody ball = scene.Ball(new Vector3(0f, 1f, 0f));
        ball.Velocity = new Vector3(1f, 0f, 0f);
        // The body is already moving when the bad value arrives, so there is a real pose and
        // velocity to keep.
        scene.RunSteps(2);
        int errors = scene.Context.Log.ErrorCount;

        Vector3 vector = new(bad, 0f, 0f);
        switch (what)
        {
            // Pose and turn go in through the transform, the others through the body itself.
            case "pose": ball.Transform.Position = vector; break;
            case "turn": ball.Transform.Rotation = new Quaternion(bad, 0f, 0f, 1f); break;
            case "velocity": ball.Velocity = vector; break;
            case "spin": ball.AngularVelocity = vector; break;
            case "force": ball.AddForce(vector); break;
            case "impulse": ball.AddForce(vector, ForceMode.Impulse); break;
            default: ball.AddTorque(vector); break;
        }
        scene.RunSteps(30);

        Assert.Equal(errors + 1, scene.Context.Log.ErrorCount);
        Assert.Equal(0, scene.Context.UnhandledErrors);
        Assert.True(IsFinite(ball.Position) && IsFinite(ball.Velocity) && IsFinite(ball.AngularVelocity), $"{ball.Position} {ball.Velocity} {ball.AngularVelocity}");
        // In the pose case the bad value was written to this very transform, so it too must be
        // finite again, not only the body.
        Assert.True(IsFinite(ball.Transform.Position), $"the ball's transform was left at {ball.Transform.Position}");
        // Still a body in the world: it falls on the ground and rolls on.
        Assert.InRange(ball.Position.Y, 0.015f, 0.03f);
        // The 32 steps of 1/60 s at 1 m/s cover about 0.53 m, so passing 0.3 m shows that the
        // starting velocity was kept.
        Assert.True(ball.Position.X > 0.3f, $"the ball stopped at {ball.Position}");
    }

    [Fact]
    public void A_static_collider_moved_to_a_non_finite_spot_stays_where_it_was_with_one_error()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        BoxCollider wall = scene.Box("Wall", new Vector3(2f, 0.5f, 0f), new Vector3(0.2f, 1f, 4f));
        RigidBody ball = scene.Ball(new Vector3(0f, 0.021f, 0f));
        int errors = scene.Context.Log.ErrorCount;

        // One bad component is enough for the whole position to be refused.
        wall.Transform.Position = new Vector3(float.NaN, 0.5f, 0f);
        ball.Velocity = new Vector3(4f, 0f, 0f);
        scene.RunSteps(60);

        // Sixty steps have run since the bad move, so a report repeated on each step would fail
        // here.
        Assert.Equal(errors + 1, scene.Context.Log.ErrorCount);
        Assert.Equal(0, scene.Context.UnhandledErrors);
        // The wall still stands in the ball's way.
        Assert.InRange(ball.Position.X, 0f, 1.9f);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
