/*
 * Checks how a club's direction of travel is measured and how a physics body follows a target
 * transform, in a game without a window. Each test places or moves a transform by hand, runs
 * frames of 1/60 s and reads the script or the body. The move has to come before the frame that is
 * to see it.
 */
using System.Numerics;
using Golf.Game.Rig.Swing;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Rig;

public sealed class SwingPathTests
{
    [Fact]
    public void The_tracker_reports_the_direction_of_the_last_step_and_zero_when_still()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        var club = new GameObject(game, "PTracker");
        club.Transform.Position = new Vector3(0f, 0f, 2f);
        var tracker = club.AddComponent<ZephPathTrackerScript>();

        game.RunFrame(1f / 60f);
        // The first direction is taken from the origin: (0, 0, 2) scaled to length one is (0, 0,
        // 1).
        Assert.Equal(Vector3.UnitZ, tracker.Difference);

        club.Transform.Position += new Vector3(0.3f, 0f, 0.4f);
        game.RunFrame(1f / 60f);
        // The step (0.3, 0, 0.4) is 0.5 long, so its direction is (0.6, 0, 0.8).
        Assert.Equal(0.6f, tracker.Difference.X, 5);
        Assert.Equal(0.8f, tracker.Difference.Z, 5);

        game.RunFrame(1f / 60f);
        Assert.Equal(Vector3.Zero, tracker.Difference);
    }

    [Fact]
    public void The_physics_head_keeps_up_with_a_swinging_club_without_overshooting()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        var target = new GameObject(game, "GolfHeadDriver");
        var head = new GameObject(game, "PhysicsHead");
        head.Add(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.06f), IsTrigger = true });
        // The target turns 0.3 rad per frame, which is 18 rad/s, so a limit of 200 does not hold
        // the head back.
        head.Add(new RigidBody { UseGravity = false, MaxAngularSpeed = 200f });
        var chase = head.Add(new ClubSwingScript { target = target.Transform });

        float worst = 0f;
        for (int step = 0; step < 120; step++)
        {
            // The target runs round a circle of radius 1.7 that starts at the origin, where the
            // head also starts. Each frame covers an arc of 0.3 * 1.7 = 0.51.
            float angle = step * 0.3f;
            target.Transform.SetPositionAndRotation(new Vector3(MathF.Sin(angle), 1f - MathF.Cos(angle), 0f) * 1.7f, Rotations.Euler(0f, 0f, angle * Scalar.Rad2Deg));
            game.RunFrame(1f / 60f);
            // Steps 0 to 2 are not counted, which gives the chase time to get going.
            if (step > 2) worst = MathF.Max(worst, Vector3.Distance(head.Transform.Position, target.Transform.Position));
        }

        // Each step the head lands where the target was at the start of the step: never further behind than one step's travel.
        Assert.InRange(worst, 0f, 0.3f * 1.7f * 1.01f);
        Assert.InRange(MathF.Abs(chase.angleInDegree), 0f, 0.3f * Scalar.Rad2Deg * 1.01f);
    }

    [Fact]
    public void The_physics_head_turns_the_short_way_to_its_target()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        var target = new GameObject(game, "Target");
        target.Transform.Rotation = Rotations.Euler(0f, -10f, 0f);
        var head = new GameObject(game, "PhysicsHead");
        head.Add(new SphereCollider { Radius = 0.05f, IsTrigger = true });
        RigidBody body = head.Add(new RigidBody { UseGravity = false, MaxAngularSpeed = 200f });
        var chase = head.Add(new ClubSwingScript { target = target.Transform });

        game.RunFrame(1f / 60f);

        Assert.Equal(10f, MathF.Abs(chase.angleInDegree), 2);
        // The Y angle is read as about 350, so 360 is taken off to compare it with -10.
        Assert.Equal(-10f, head.Transform.EulerAngles.Y - 360f, 1);
        Assert.Equal(0f, Vectors.Angle(head.Transform.Forward, target.Transform.Forward), 1);
        // Turning 10° in 1/60 s takes about 10.5 rad/s. The long way, 350°, would take about 367.
        Assert.True(body.AngularVelocity.Length() < 11f);
    }
}
