/*
 * Checks the camera's mapping between world points and window pixels, and the choice of main
 * camera. One test projects points from a camera left at its starting pose, another projects a
 * point from a turned camera and casts a ray back through the pixel, and the last sets cameras
 * that must be passed over ahead of the right one.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class CameraTests
{
    private static readonly Vector2 View = new(1280f, 720f);

    [Theory]
    [InlineData(3f, 0f, 10f, true, false)]
    [InlineData(-3f, 0f, 10f, false, false)]
    [InlineData(0f, 2f, 10f, false, true)]
    public void A_point_right_of_or_above_a_camera_looking_along_z_lands_right_of_or_above_the_centre(float x, float y, float z, bool right, bool above)
    {
        using GameContext game = TestGame.Create();
        Camera camera = new GameObject(game, "Eye").Add(new Camera());
        (Vector2 pixel, float depth) = camera.WorldToScreenPoint(new Vector3(x, y, z), View);
        // Depth is measured along the view axis, not straight to the point: (3, 0, 10) gives 10,
        // not about 10.44.
        Assert.Equal(z, depth, 4);
        Assert.Equal(right, pixel.X > View.X / 2f + 1f);
        // Pixel y grows downwards, so a point above the centre has the smaller y.
        Assert.Equal(above, pixel.Y < View.Y / 2f - 1f);
    }

    [Fact]
    public void The_ray_through_a_pixel_passes_through_the_point_seen_there()
    {
        using GameContext game = TestGame.Create();
        var eye = new GameObject(game, "Eye");
        eye.Transform.Position = new Vector3(1f, 2f, 3f);
        eye.Transform.Rotation = Rotations.Euler(20f, 40f, 0f);
        Camera camera = eye.Add(new Camera { FieldOfView = 50f });
        var point = new Vector3(4f, 1f, 12f);

        (Vector2 pixel, _) = camera.WorldToScreenPoint(point, View);
        (Vector3 origin, Vector3 direction) = camera.ScreenPointToRay(pixel, View);

        // Measured from the ray's own origin, so the check holds wherever along the line the ray
        // starts.
        Vector3 towards = Vector3.Normalize(point - origin);
        Assert.True(Vector3.Distance(towards, direction) < 1e-4f, $"{direction} does not point at {towards}");
        (_, Vector3 centre) = camera.ScreenPointToRay(View / 2f, View);
        Assert.True(Vector3.Distance(eye.Transform.Forward, centre) < 1e-5f);
    }

    [Fact]
    public void The_main_camera_is_the_first_shown_one_that_draws_the_window()
    {
        using GameContext game = TestGame.Create();
        // This camera is made first and shown, but draws to a texture, so only that rules it out.
        new GameObject(game, "Screen").Add(new Camera { Target = Texture.CameraTarget(64, 32) });
        Camera hidden = new GameObject(game, "Hidden").Add(new Camera());
        Camera head = new GameObject(game, "Head").Add(new Camera());
        hidden.GameObject.SwitchOff();
        Assert.Same(head, RenderWorld.Of(game).MainCamera);
    }
}
