/*
 * Checks two timed effects: a lantern that floats while the scene's gravity stays as it was, and
 * an object that removes itself after its timer. The first test puts an ordinary falling ball in
 * the same scene as a control, so that a lift gained by changing gravity for everything would
 * show.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class SkyLanternTests
{
    [Fact]
    public void A_sky_lantern_floats_up_on_its_own_while_a_ball_in_its_scene_falls_under_the_scene_s_gravity()
    {
        using GameContext game = PropScene.Load(context =>
        {
            var ball = new GameObject(context, "Ball") { Transform = { Position = new Vector3(5f, 100f, 0f) } };
            ball.Add(new SphereCollider { Radius = 0.02f });
            // With no drag a body's speed is simply acceleration times time, so the ball should
            // fall at about 9.81 m/s after one second.
            ball.Add(new RigidBody { Drag = 0f });
            var lantern = new GameObject(context, "SkyLantern") { Transform = { Position = new Vector3(0f, 10f, 0f) } };
            lantern.Add(new SphereCollider { Radius = 0.25f, IsTrigger = true });
            lantern.Add(new RigidBody { Drag = 0f });
            lantern.Add(new Sky_Lantern { lanternRigidBody = lantern });
        });

        game.RunSeconds(1f);

        Assert.Equal(PhysicsWorld.DefaultGravity, game.Physics.Gravity);
        RigidBody ball = game.Find("Ball")!.GetComponent<RigidBody>()!, lantern = game.Find("SkyLantern")!.GetComponent<RigidBody>()!;
        Assert.InRange(ball.Velocity.Y, -9.81f * 1.03f, -9.81f * 0.97f);
        // Nothing in the scene sets this upward speed of 0.04 m/s; it has to come from the
        // lantern's script acting on its own body.
        Assert.InRange(lantern.Velocity.Y, 0.04f * 0.95f, 0.04f * 1.05f);
        Assert.True(game.Find("SkyLantern")!.Transform.Position.Y > 10f);
        Assert.Equal(0.3f, lantern.MaxAngularSpeed);
        // The lantern reports its speed once it floats.
        Assert.Equal(lantern.Velocity.Length(), game.Find("SkyLantern")!.GetComponent<Sky_Lantern>()!.lanternFloatSpeed, 4);
    }

    [Fact]
    public void An_object_set_to_go_is_removed_its_timer_s_seconds_after_it_starts()
    {
        using GameContext game = PropScene.Load(context => new GameObject(context, "Going").Add(new DestroyObject { timer = 2f }));

        // The two runs end at 1.9 s and 2.1 s, so the removal is pinned to within a tenth of a
        // second of the 2 s timer.
        game.RunSeconds(1.9f);
        Assert.NotNull(game.Find("Going"));
        game.RunSeconds(0.2f);
        Assert.Null(game.Find("Going"));
    }
}
