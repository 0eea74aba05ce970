/*
 * Checks MoonGravity on a lone ball in a bare scene, without the clubhouse or its menus.
 * FallingBall builds and loads that scene, and the tests then switch MoonGravityOn by hand and
 * read the rigid body's velocity and UseGravity flag after running frames.
 */
using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Clubhouse;

public sealed class MoonGravityTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Under_moon_gravity_a_ball_falls_at_the_moon_s_pull_whatever_the_frame_rate_and_the_log_says_so_once(int framesPerSecond)
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        (GameObject ball, MoonGravity gravity) = FallingBall(game);
        gravity.MoonGravityOn = 1;

        // As many frames as the rate, each lasting one over the rate, make one simulated second in
        // each case.
        for (int frame = 0; frame < framesPerSecond; frame++) game.RunFrame(1f / framesPerSecond);

        RigidBody body = ball.GetComponent<RigidBody>()!;
        // Without drag the speed grows evenly from rest, so speed divided by elapsed time is the
        // acceleration; 3% is left for the stepping.
        Assert.InRange(-body.Velocity.Y / game.Clock.Time, MoonGravity.Acceleration * 0.97f, MoonGravity.Acceleration * 1.03f);
        Assert.False(body.UseGravity);
        Assert.Single(game.Log.Recent, line => line.EndsWith("Set to false", StringComparison.Ordinal));
    }

    [Fact]
    public void Switched_back_the_engine_s_gravity_pulls_again_and_a_ball_shown_again_starts_under_it()
    {
        using var game = new GameContext(new GameOptions { Headless = true });
        (GameObject ball, MoonGravity gravity) = FallingBall(game);
        gravity.MoonGravityOn = 1;
        game.RunSeconds(0.2f);
        gravity.MoonGravityOn = 0;
        game.RunSeconds(0.2f);
        Assert.True(ball.GetComponent<RigidBody>()!.UseGravity);

        // Set to 1 first, so that the 0 read below must come from switching the ball off and on.
        gravity.MoonGravityOn = 1;
        ball.SwitchOff();
        ball.SwitchOn();
        Assert.Equal(0, gravity.MoonGravityOn);
    }

    /// <summary>
    /// The ball starts at rest 100 m up with nothing beneath it, and its drag is zero so that
    /// gravity alone sets its speed.
    /// </summary>
    private static (GameObject Ball, MoonGravity Gravity) FallingBall(GameContext game)
    {
        game.Scenes.Register(new LoaderScene("Sky", context =>
        {
            var ball = new GameObject(context, "GolfballReal");
            ball.Transform.Position = new Vector3(0f, 100f, 0f);
            ball.Add(new SphereCollider { Radius = 0.02f });
            ball.Add(new RigidBody { Drag = 0f });
            ball.Add(new MoonGravity());
        }));
        Assert.Null(game.Scenes.LoadNow("Sky"));
        GameObject found = game.Find("GolfballReal")!;
        return (found, found.GetComponent<MoonGravity>()!);
    }
}
