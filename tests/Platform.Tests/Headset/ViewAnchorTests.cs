/*
 * Checks that an object carrying a ViewAnchor ends up at a chosen fraction of the view and a
 * chosen depth once a frame has run, by projecting its world position back through the camera.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Headset;

public sealed class ViewAnchorTests
{
    [Fact]
    public void An_anchored_object_stays_at_its_place_in_the_drawn_view_from_the_eyes_and_from_a_view_drawn_elsewhere()
    {
        using GameContext game = TestGame.Create();
        var head = new GameObject(game, "Head");
        head.Transform.SetPositionAndRotation(new Vector3(1f, 1.7f, 0f), Rotations.Euler(10f, 30f, 0f));
        Camera camera = head.Add(new Camera { FieldOfView = 70f });
        var menu = new GameObject(game, "Menu");
        menu.Add(new ViewAnchor { ViewPoint = new Vector2(0.2f, 0.75f), Distance = 1.2f });
        Vector2 view = RenderWorld.Of(game).ViewSize;

        foreach ((Vector3 Position, Quaternion Rotation)? drawnFrom in new (Vector3, Quaternion)?[] { null, (new Vector3(-4f, 2.4f, -6f), Rotations.Euler(5f, -20f, 0f)) })
        {
            // Set before the frame runs, since the anchor is placed during it. Null draws from the
            // head's own pose; the other pose is metres away, so an anchor that followed the head
            // would fail there.
            camera.ViewOverride = drawnFrom;
            game.RunFrame(1f / 60f);
            (Vector2 pixel, float depth) = camera.WorldToScreenPoint(menu.Transform.Position, view);
            Assert.Equal(0.2f * view.X, pixel.X, 1);
            Assert.Equal(0.75f * view.Y, pixel.Y, 1);
            Assert.Equal(1.2f, depth, 3);
            // q and -q are the same turn, hence the absolute value; 0.9999 allows about 1.6
            // degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(camera.ViewRotation, menu.Transform.Rotation)) > 0.9999f, "the anchored object is not turned as the view is");
        }
    }
}
