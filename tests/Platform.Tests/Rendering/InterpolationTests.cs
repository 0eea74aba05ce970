/*
 * Compares the drawn movement of a body at constant speed with and without interpolation, when
 * frames come faster than physics steps. The body carries a child, and the drawn place of that
 * child is sampled after each frame.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class InterpolationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_that_asks_for_it_is_drawn_moving_evenly_between_fixed_steps(bool interpolate)
    {
        using GameContext game = TestGame.Create();
        var ball = new GameObject(game, "Ball");
        ball.Add(new SphereCollider { Radius = 0.1f });
        RigidBody body = ball.Add(new RigidBody { UseGravity = false, Interpolate = interpolate });
        // Measuring a child rather than the body shows that the drawn position passes down the
        // hierarchy, with the child's 0.1 height kept.
        var decal = new GameObject(game, "Decal", ball.Transform);
        decal.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        decal.Add(new MeshRenderer());
        RenderWorld world = RenderWorld.Of(game);
        body.Velocity = new Vector3(9f, 0f, 0f);

        // Frames at 90 Hz against steps at 60 Hz: the body itself moves 0 or 1 step a frame.
        game.RunFrames(3, 1f / 90f);
        float last = world.DrawnLocalToWorld(decal.Transform).Translation.X;
        var moves = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            game.RunFrame(1f / 90f);
            Vector3 drawn = world.DrawnLocalToWorld(decal.Transform).Translation;
            Assert.Equal(0.1f, drawn.Y, 4);
            moves.Add(drawn.X - last);
            last = drawn.X;
        }
        // At speed 9 an even frame moves 9 / 90 = 0.1. Without interpolation a step moves 0.15,
        // and 12 frames hold only about 8 steps, so some frames do not move at all.
        if (interpolate)
            foreach (float move in moves) Assert.Equal(0.1f, move, 3);
        else
            Assert.Contains(moves, move => MathF.Abs(move) < 1e-4f);
    }
}
