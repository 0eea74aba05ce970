using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Headset;

public sealed class DesktopViewTests
{
    private static Camera Eyes(GameContext game)
    {
        var head = new GameObject(game, "CenterEyeAnchor");
        head.Transform.Position = new Vector3(1f, 1.7f, 0f);
        return head.Add(new Camera());
    }

    [Fact]
    public void The_view_starts_behind_the_ball_and_the_view_key_switches_to_the_eyes_for_good()
    {
        string folder = Directory.CreateTempSubdirectory("golf-view-").FullName;
        try
        {
            var input = new ScriptedInput();
            using (var game = new GameContext(new GameOptions { DataFolder = folder, InputBackend = input }))
            {
                Eyes(game);
                Assert.Equal(ViewMode.DownTheLine, game.Headset.View.Mode);
                input.HoldKeys(1, Key.V);
                game.RunFrames(2);
                Assert.Equal(ViewMode.Eyes, game.Headset.View.Mode);
            }
            using var again = new GameContext(new GameOptions { DataFolder = folder });
            Assert.Equal(ViewMode.Eyes, again.Headset.View.Mode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Behind_the_ball_the_view_stands_back_along_the_aim_while_the_head_stays_put()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        game.Headset.View.FollowTarget = new GameObject(game, "Ball").Transform;
        game.Headset.View.Apply(camera, new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), 1f / 60f);

        (Vector3 position, Quaternion rotation) = camera.ViewOverride!.Value;
        Assert.True(Vector3.Distance(new Vector3(-5f, 2.4f, 10f), position) < 1e-4f);
        Vector3 forward = Rotations.Rotate(rotation, Vector3.UnitZ);
        Assert.True(forward.X > 0.99f);
        Assert.Equal(new Vector3(1f, 1.7f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void Without_a_ball_the_view_stays_at_the_eyes()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        Assert.Equal(ViewMode.DownTheLine, game.Headset.View.Mode);
        game.Headset.View.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        Assert.Null(camera.ViewOverride);
    }

    [Fact]
    public void The_golfers_view_turns_after_the_ball_only_while_it_flies()
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        var ball = new GameObject(game, "Ball");
        ball.Transform.Position = new Vector3(1f, 0f, 1f);
        game.Headset.View.FollowTarget = ball.Transform;
        DesktopView view = game.Headset.View;
        view.Switch();

        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        Assert.False(view.Following);

        for (int i = 1; i <= 60; i++)
        {
            ball.Transform.Position = new Vector3(1f, 10f * i / 60f, 1f + 40f * i / 60f);
            view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        }
        Assert.True(view.Following);
        Vector3 looking = Rotations.Rotate(camera.ViewOverride!.Value.Rotation, Vector3.UnitZ);
        Vector3 towardsBall = Vector3.Normalize(ball.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Dot(looking, towardsBall) > 0.99f);

        view.Apply(camera, Vector3.Zero, Vector3.UnitZ, 1f / 60f);
        Assert.False(view.Following);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, -10f)]
    public void From_the_golfers_eyes_at_address_the_view_looks_down_the_line_and_the_players_look_around_turns_it(float lookYaw, float lookPitch)
    {
        using var game = new GameContext(new GameOptions());
        Camera camera = Eyes(game);
        game.Headset.View.FollowTarget = new GameObject(game, "Ball").Transform;
        game.Headset.View.Switch();
        // The head stands side-on to the line, looking at the ball at its feet.
        Vector3 ball = new(1f, 0f, 0.6f), aim = Vector3.UnitZ;
        camera.Transform.Rotation = Rotations.LookRotation(ball - camera.Transform.Position);
        game.Headset.View.Apply(camera, ball, aim, 1f / 60f, new Vector2(lookYaw, lookPitch));

        (Vector3 position, Quaternion rotation) = camera.ViewOverride!.Value;
        Assert.Equal(camera.Transform.Position, position);
        Vector3 downTheLine = Rotations.Rotate(Rotations.LookRotation(ball + aim * 45f - position), Vector3.UnitZ);
        Vector3 looking = Rotations.Rotate(rotation, Vector3.UnitZ);
        // Upright: the view's sides stay level.
        Assert.InRange(Rotations.Rotate(rotation, Vector3.UnitX).Y, -0.01f, 0.01f);
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(looking, downTheLine), -1f, 1f)) * Scalar.Rad2Deg;
        Assert.InRange(turned, MathF.Max(0f, MathF.Sqrt(lookYaw * lookYaw + lookPitch * lookPitch) - 3f), MathF.Sqrt(lookYaw * lookYaw + lookPitch * lookPitch) + 3f);
    }
}
