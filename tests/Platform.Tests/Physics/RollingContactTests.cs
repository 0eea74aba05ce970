using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A golf ball rolling over triangle ground must roll as it would on one smooth plane: the game reads
/// every contact enter as a landing, so a hop at a triangle's edge would count as another bounce.
/// </summary>
public sealed class RollingContactTests
{
    private const float Radius = 0.02135f;
    private const float Drag = 0.21f;

    /// <summary>How far the ball may rise off the surface while rolling, in metres.</summary>
    private const float LiftTolerance = 0.002f;

    /// <summary>The largest speed off the surface a rolling ball may have, in metres per second.</summary>
    private const float NormalSpeedTolerance = 0.05f;

    /// <summary>The largest change of speed in one step beyond what gravity along the slope and the drags give, in metres per second.</summary>
    private const float SpeedStepTolerance = 0.02f;

    /// <summary>How much further than its speed carries it the ball may move in one step, in metres.</summary>
    private const float SkipTolerance = 0.002f;

    private const int Steps = 180;

    private const int SettleSteps = 30;

    [Theory]
    // rolling speed (m/s), heading in the ground's grid (along, across, diagonal, antidiagonal), slope (degrees), cell side (m), angular drag
    [InlineData(1f, "along", 0f, 2f, 3f)]
    [InlineData(3f, "along", 0f, 2f, 0.56f)]
    [InlineData(7f, "along", 0f, 2f, 0.56f)]
    [InlineData(12f, "along", 0f, 2f, 0.56f)]
    [InlineData(1f, "across", 0f, 2f, 0.5f)]
    [InlineData(3f, "across", 0f, 2f, 0.56f)]
    [InlineData(7f, "across", 0f, 2f, 0.56f)]
    [InlineData(12f, "across", 0f, 2f, 3f)]
    [InlineData(1f, "diagonal", 0f, 2f, 0.56f)]
    [InlineData(3f, "diagonal", 0f, 2f, 0.56f)]
    [InlineData(7f, "diagonal", 0f, 2f, 0.56f)]
    [InlineData(12f, "diagonal", 0f, 2f, 0.56f)]
    [InlineData(7f, "antidiagonal", 0f, 2f, 0.56f)]
    [InlineData(12f, "antidiagonal", 0f, 2f, 0.56f)]
    [InlineData(1f, "along", 2f, 2f, 0.56f)]
    [InlineData(3f, "along", 2f, 2f, 0.56f)]
    [InlineData(7f, "along", 2f, 2f, 0.56f)]
    [InlineData(12f, "along", 2f, 2f, 0.56f)]
    [InlineData(3f, "across", 2f, 2f, 0.56f)]
    [InlineData(7f, "across", 2f, 2f, 0.56f)]
    [InlineData(12f, "across", 2f, 2f, 0.56f)]
    [InlineData(3f, "diagonal", 2f, 2f, 0.56f)]
    [InlineData(7f, "diagonal", 2f, 2f, 0.56f)]
    [InlineData(12f, "diagonal", 2f, 2f, 0.56f)]
    [InlineData(12f, "antidiagonal", 2f, 2f, 0.56f)]
    [InlineData(7f, "along", 0f, 3f, 0.56f)]
    [InlineData(12f, "diagonal", 0f, 3f, 0.56f)]
    [InlineData(7f, "diagonal", 2f, 3f, 0.56f)]
    [InlineData(15f, "along", 2f, 3f, 0.56f)]
    [InlineData(15f, "diagonal", 0f, 2f, 0.5f)]
    public void A_ball_rolling_over_triangle_ground_stays_on_it_with_one_contact(float speed, string heading, float slope, float cell, float angularDrag)
    {
        using var scene = new PhysicsScene();
        const float size = 240f;
        MeshCollider ground = scene.Ground(size: size, cells: (int)(size / cell));
        Quaternion tilt = Rotations.Euler(slope, 0f, 0f);
        ground.Transform.Rotation = tilt;
        Vector3 up = Vector3.Transform(Vector3.UnitY, tilt);
        Vector3 direction = Vector3.Transform(Vector3.Normalize(Heading(heading)), tilt);
        // Off the grid lines and diagonals, and back from the middle so the fastest roll stays on the ground.
        Vector3 start = Vector3.Transform(new Vector3(0.37f, Radius, 0.71f) - Heading(heading) * 40f, tilt);
        RigidBody ball = scene.Ball(start, Radius);
        ball.Drag = Drag;
        ball.AngularDrag = angularDrag;
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Friction = 0.5f, Bounciness = 0.5f };
        var events = ball.GameObject.AddComponent<EventRecorder>();
        // Put down first, as the game's ball rolls out of a landing: the roll starts from a ball already on the ground.
        scene.RunSteps(SettleSteps);
        ball.Velocity = direction * speed;
        ball.AngularVelocity = Vector3.Cross(up, direction * speed) / Radius;

        float highest = float.MinValue, fastestOff = 0f, largestStep = 0f, largestSkip = 0f;
        int highestStep = 0, fastestOffStep = 0, largestStepAt = 0, largestSkipAt = 0;
        Vector3 previousPosition = ball.Transform.Position;
        float previousSpeed = speed;
        float along = 9.81f * MathF.Sin(slope * Scalar.Deg2Rad) * PhysicsScene.Step;
        for (int step = 1; step <= Steps; step++)
        {
            scene.RunSteps(1);
            float lift = Vector3.Dot(ball.Transform.Position, up) - Radius;
            float off = Vector3.Dot(ball.Velocity, up);
            float now = ball.Velocity.Length();
            float skip = Vector3.Distance(ball.Transform.Position, previousPosition) - MathF.Max(now, previousSpeed) * PhysicsScene.Step;
            previousPosition = ball.Transform.Position;
            if (skip > largestSkip) (largestSkip, largestSkipAt) = (skip, step);
            // Faster than the slope pulls it, or slower than both drags at full strength brake it, is a jerk.
            float braking = previousSpeed * (Drag + angularDrag) * PhysicsScene.Step;
            float change = MathF.Max(now - previousSpeed - along, previousSpeed - now - braking);
            previousSpeed = now;
            if (lift > highest) (highest, highestStep) = (lift, step);
            if (MathF.Abs(off) > fastestOff) (fastestOff, fastestOffStep) = (MathF.Abs(off), step);
            if (change > largestStep) (largestStep, largestStepAt) = (change, step);
        }

        Assert.True(highest <= LiftTolerance, $"the ball rose {highest:F4} m off the ground at step {highestStep}");
        Assert.True(fastestOff <= NormalSpeedTolerance, $"the ball moved {fastestOff:F3} m/s off the ground at step {fastestOffStep}");
        Assert.True(largestStep <= SpeedStepTolerance, $"the ball's speed jumped by {largestStep:F3} m/s at step {largestStepAt}");
        Assert.True(largestSkip <= SkipTolerance, $"the ball jumped {largestSkip:F3} m ahead at step {largestSkipAt}");
        Assert.Equal(1, events.Count($"contact enter {ground.Name}"));
        Assert.Equal(0, events.Count($"contact exit {ground.Name}"));
    }

    private static Vector3 Heading(string heading) => heading switch
    {
        "along" => new Vector3(0f, 0f, 1f),
        "across" => new Vector3(1f, 0f, 0f),
        "diagonal" => new Vector3(0.70710678f, 0f, 0.70710678f),
        "antidiagonal" => new Vector3(-0.70710678f, 0f, 0.70710678f),
        _ => throw new ArgumentOutOfRangeException(nameof(heading), heading, "Not a heading."),
    };
}
