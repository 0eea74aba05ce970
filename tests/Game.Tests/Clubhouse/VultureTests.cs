/*
 * Flies the bird in a small scene, with and without wander points, and then in the full clubhouse.
 * The Scene helper builds the bird with its body, animator and child, and returns them with the
 * game, which the caller must dispose. The tests run many frames and check bounds on speed,
 * heading, distance and flapping, and that no unhandled error was counted, since the wander points
 * and flaps need not repeat exactly.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Clubhouse.Props;
using Golf.Game.Tests.Menus;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse;

/// <summary>The wandering bird: with its points it circles near home, without any it flies on unharmed, and its body's drag bounds the push it gives itself every frame.</summary>
public sealed class VultureTests
{
    /// <summary>
    /// Points are missing in two ways: wandering is off although four are asked for, or it is on
    /// with none asked for. Both must leave the array empty.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void A_bird_with_no_wander_points_flies_on_for_a_thousand_frames_without_an_error(bool wandering, int points)
    {
        (GameContext game, Vulture bird, RigidBody body) = Scene(wandering, points);
        using (game)
        {
            Vector3 heading = bird.Transform.Forward;
            game.RunFrames(1000);

            Assert.Equal(0, game.UnhandledErrors);
            Assert.Empty(bird.wanderPoints);
            // For unit vectors a dot product above 0.999 means the heading has turned by less than
            // about 2.6°.
            Assert.True(Vector3.Dot(heading, bird.Transform.Forward) > 0.999f, "no points, no steering");
            // A push of 0.2 m/s a frame is 12 m/s each second, and drag of 1.5 balances it at 12 /
            // 1.5 = 8 m/s.
            Assert.InRange(body.Velocity.Length(), 7f, 9f);
        }
    }

    [Fact]
    public void A_bird_with_points_circles_near_home_flapping_now_and_then()
    {
        (GameContext game, Vulture bird, RigidBody body) = Scene(wandering: true, points: 4);
        using (game)
        {
            Vector3 home = bird.Transform.Position;
            Animator animator = bird.anim!;
            int flapping = 0;
            float farthest = 0f;
            for (int frame = 0; frame < 60 * 120; frame++)
            {
                game.RunFrame(1f / 60f);
                // Counts frames spent flapping, not separate flaps; the bounds below are a sixth
                // and a half of the 7200 frames.
                if (animator.GetBool("Flap")) flapping++;
                farthest = MathF.Max(farthest, Vector3.Distance(home, bird.Transform.Position));
            }

            Assert.Equal(0, game.UnhandledErrors);
            Assert.Equal(4, bird.wanderPoints.Length);
            // The points lie at the bird's starting height or up to 10 m over it, so none leads it
            // down towards the ground.
            Assert.All(bird.wanderPoints, point => Assert.InRange(point.Y - home.Y, 0f, 10f));
            Assert.True(farthest < 120f, $"the bird strayed {farthest} m from home");
            Assert.InRange(flapping, 60 * 120 / 6, 60 * 120 / 2);
            Assert.InRange(body.Velocity.Length(), 6f, 9f);
            Assert.Equal(0f, bird.Transform.EulerAngles.Z, 2);
        }
    }

    [Fact]
    public void The_clubhouse_vultures_fly_over_the_lawn()
    {
        string folder = Directory.CreateTempSubdirectory("golf-vulture-").FullName;
        // The clubhouse is disposed when the try block ends, before the finally deletes the folder
        // it uses.
        try
        {
            using var clubhouse = new ClubHouseFromTheStart(folder);
            Transform bird = clubhouse.Game.Find("Vulture1")!.Transform;
            Vector3 from = bird.Position;
            clubhouse.Game.RunSeconds(3f);
            // The bounds equal 5 to 10 m/s in a straight line over three seconds; a curved path
            // shortens the distance measured.
            Assert.InRange(Vector3.Distance(from, bird.Position), 15f, 30f);
            Assert.Equal(0, clubhouse.Game.UnhandledErrors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (GameContext, Vulture, RigidBody) Scene(bool wandering, int points)
    {
        // Both locals are set by the lambda, which Load runs before it returns.
        Vulture bird = null!;
        RigidBody body = null!;
        GameContext game = PropScene.Load(context =>
        {
            var owner = new GameObject(context, "Vulture");
            owner.Transform.Position = new Vector3(0f, 30f, 0f);
            // Locking rotation keeps physics from turning the bird. The drag is what holds its
            // speed steady under a push repeated every frame.
            body = owner.Add(new RigidBody { UseGravity = false, Drag = 1.5f, Locks = AxisLocks.Rotation });
            owner.Add(new SphereCollider { Radius = 0.4f });
            var banker = new GameObject(context, "Banker", owner.Transform);
            var animator = owner.Add(new Animator());
            bird = owner.Add(new Vulture { speed = 0.2f, flapForce = 1.2f, enableWandering = wandering, numberOfWanderPoints = points, rigidBody = body, anim = animator, banker = banker.Transform });
        });
        return (game, bird, body);
    }
}
