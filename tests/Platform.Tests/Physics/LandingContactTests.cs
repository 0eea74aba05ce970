using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A golf ball's landing must be reported on the step it first touches the ground, with the speed it
/// landed at: the game reads its carry and landing cut from that first contact.
/// </summary>
public sealed class LandingContactTests
{
    private const float Radius = 0.02135f;
    private const float Drag = 0.21f;
    private const float Dt = PhysicsScene.Step;
    private static readonly Vector3 Gravity = PhysicsWorld.DefaultGravity;

    /// <summary>How far below the surface the ball's centre may be pushed by the landing, in metres.</summary>
    private const float SinkTolerance = 0.003f;

    /// <summary>The step in which the constructed landings touch down: a quarter second of flight, so even the slowest starts above the ground.</summary>
    private const int TouchStep = 15;

    [Theory]
    // ground, speed at impact (m/s), descent angle (degrees below level), share of the touch step flown before touching
    [InlineData("box", 40f, 30f, 0.5f)]
    [InlineData("box", 40f, 45f, 0.1f)]
    [InlineData("box", 40f, 60f, 0.9f)]
    [InlineData("box", 30f, 45f, 0.5f)]
    [InlineData("box", 20f, 30f, 0.3f)]
    [InlineData("box", 20f, 60f, 0.7f)]
    [InlineData("box", 10f, 45f, 0.5f)]
    [InlineData("box", 5f, 90f, 0.5f)]
    [InlineData("box", 2.5f, 90f, 0.8f)]
    [InlineData("mesh", 40f, 30f, 0.5f)]
    [InlineData("mesh", 40f, 45f, 0.1f)]
    [InlineData("mesh", 40f, 60f, 0.9f)]
    [InlineData("mesh", 30f, 45f, 0.5f)]
    [InlineData("mesh", 20f, 30f, 0.3f)]
    [InlineData("mesh", 20f, 60f, 0.7f)]
    [InlineData("mesh", 10f, 45f, 0.5f)]
    [InlineData("mesh", 5f, 90f, 0.5f)]
    [InlineData("mesh", 2.5f, 90f, 0.8f)]
    public void A_landing_ball_reports_its_first_contact_on_the_step_it_touches_with_its_impact_speed(string ground, float speed, float descent, float touchShare)
    {
        using var scene = new PhysicsScene();
        Collider surface = MakeGround(scene, ground);
        float angle = descent * MathF.PI / 180f;
        var impact = new Vector3(speed * MathF.Cos(angle) * 0.6f, -speed * MathF.Sin(angle), speed * MathF.Cos(angle) * 0.8f);
        // The point where the ball's path meets the surface lies off the mesh's grid lines and diagonals.
        var touch = new Vector3(1.37f, Radius, 2.71f);
        (Vector3 start, Vector3 velocity) = FlightBack(touch, impact, touchShare, steps: TouchStep);

        Flight flight = Fly(scene, surface, start, velocity, steps: TouchStep + 30);

        Assert.Equal(TouchStep, flight.EnterStep);
        Assert.Equal(1f, flight.EnterNormal.Y, 3);
        Assert.Equal(impact.X, flight.EnterVelocity.X, 0.05f);
        Assert.Equal(impact.Y, flight.EnterVelocity.Y, 0.05f);
        Assert.Equal(impact.Z, flight.EnterVelocity.Z, 0.05f);
        Assert.True(flight.Lowest > Radius - SinkTolerance, $"the ball sank to {flight.Lowest - Radius:F4} m");
    }

    [Theory]
    // ground, horizontal and vertical launch speeds (m/s) from the tee
    [InlineData("box", 75f, 17f)]
    [InlineData("mesh", 75f, 17f)]
    [InlineData("box", 60f, 25f)]
    [InlineData("mesh", 60f, 25f)]
    [InlineData("box", 45f, 30f)]
    [InlineData("mesh", 45f, 30f)]
    public void A_full_shot_reports_its_first_bounce_where_the_flight_first_meets_the_ground(string ground, float horizontal, float vertical)
    {
        using var scene = new PhysicsScene();
        Collider surface = MakeGround(scene, ground);
        // Teed up a centimetre, so the flight starts clear of the ground.
        var start = new Vector3(0.3f, Radius + 0.01f, 0.2f);
        var velocity = new Vector3(0f, vertical, horizontal);
        (int touchStep, Vector3 impact) = FreeFlightTouch(start, velocity);

        Flight flight = Fly(scene, surface, start, velocity, steps: touchStep + 30);

        Assert.Equal(touchStep, flight.EnterStep);
        Assert.Equal(1f, flight.EnterNormal.Y, 3);
        Assert.Equal(impact.Y, flight.EnterVelocity.Y, 0.05f);
        Assert.Equal(impact.Z, flight.EnterVelocity.Z, 0.05f);
        Assert.True(flight.Lowest > Radius - SinkTolerance, $"the ball sank to {flight.Lowest - Radius:F4} m");
    }

    [Theory]
    // gap left between the ball and the surface as the step starts (metres)
    [InlineData(0f)]
    [InlineData(0.0003f)]
    [InlineData(0.0008f)]
    public void A_ball_coming_down_from_a_hair_above_the_ground_lands_on_it(float gap)
    {
        // A ball that skipped off the green at 10 m/s comes down again at 2 m/s: in one step it moves down
        // more than its radius, starting where it touches the ground or nearly so.
        using var scene = new PhysicsScene();
        Collider surface = MakeGround(scene, "mesh");

        Flight flight = Fly(scene, surface, new Vector3(1.37f, Radius + gap, 2.71f), new Vector3(-10f, -2f, -1.9f), steps: 30);

        Assert.True(flight.EnterStep > 0, "the ball never touched the ground");
        // As on the shot range's solid box, the ball sinks a few millimetres into the ground as it lands, and is held.
        Assert.True(flight.Lowest > Radius / 2f, $"the ball sank to {flight.Lowest - Radius:F4} m");
        Assert.Equal(Radius, scene.Context.Find("Ball")!.Transform.Position.Y, 0.003f);
    }

    private static Collider MakeGround(PhysicsScene scene, string kind)
    {
        if (kind == "mesh") return scene.Ground(size: 600f, cells: 120);
        // The shot range's ground: a wide, thick box whose top face is the surface.
        return scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(1200f, 1f, 1200f));
    }

    private readonly record struct Flight(int EnterStep, Vector3 EnterVelocity, Vector3 EnterNormal, float Lowest);

    /// <summary>Flies a game ball from start for the given steps; records its first ground contact and how low it got.</summary>
    private static Flight Fly(PhysicsScene scene, Collider surface, Vector3 start, Vector3 velocity, int steps)
    {
        RigidBody ball = scene.Ball(start, Radius);
        ball.Drag = Drag;
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Friction = 0.5f, Bounciness = 0.5f };
        var events = ball.GameObject.AddComponent<EventRecorder>();
        ball.Velocity = velocity;
        int enterStep = 0;
        float lowest = float.MaxValue;
        string enter = $"contact enter {surface.Name}";
        for (int step = 1; step <= steps; step++)
        {
            scene.RunSteps(1);
            if (enterStep == 0 && events.Count(enter) > 0) enterStep = step;
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
        }
        return new Flight(enterStep, events.FirstContactVelocity, events.FirstContactNormal, lowest);
    }

    /// <summary>
    /// Where a ball must start, and how fast, so that after the given steps of free flight (gravity,
    /// then drag, then the move) it is flying at impact and has flown touchShare of its last step's
    /// move when it meets the surface.
    /// </summary>
    private static (Vector3 Start, Vector3 Velocity) FlightBack(Vector3 touch, Vector3 impact, float touchShare, int steps)
    {
        Vector3 position = touch - impact * (touchShare * Dt);
        Vector3 velocity = impact;
        for (int i = 1; i < steps; i++)
        {
            velocity = velocity / (1f - Drag * Dt) - Gravity * Dt;
            position -= velocity * Dt;
        }
        velocity = velocity / (1f - Drag * Dt) - Gravity * Dt;
        return (position, velocity);
    }

    /// <summary>The step (from 1) in which a ball launched from start first reaches the surface, and its velocity in that step.</summary>
    private static (int Step, Vector3 Velocity) FreeFlightTouch(Vector3 start, Vector3 velocity)
    {
        Vector3 position = start;
        for (int step = 1; step < 2000; step++)
        {
            velocity = (velocity + Gravity * Dt) * (1f - Drag * Dt);
            position += velocity * Dt;
            if (position.Y <= Radius && velocity.Y < 0f) return (step, velocity);
        }
        throw new InvalidOperationException("The flight never came down.");
    }
}
