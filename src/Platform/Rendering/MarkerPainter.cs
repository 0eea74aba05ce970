/*
 * Walks the world's drawn visuals, picks out the screen markers and paints each as flat shapes in
 * pixels, so nothing in the scene hides them. A marker's foot and the point its height above are
 * projected through the camera, then shifted to where the view lies on the surface. A ring marker
 * gets only a circle round its foot; any other gets an optional line, a pointer above its top and
 * an optional label. Dark shapes go down before coloured ones, since later drawing covers earlier.
 */
using System.Numerics;
using Golf.Platform.Ui;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>Draws the screen markers over the main camera's finished view.</summary>
internal static unsafe class MarkerPainter
{
    private static readonly Color Edge = new((byte)16, (byte)22, (byte)30, (byte)230);
    private static readonly Color Backing = new((byte)16, (byte)22, (byte)30, (byte)200);

    /// <summary>Draws every shown marker that lies in front of the camera, over the view drawn in area (pixels of the surface drawn into).</summary>
    public static void Draw(RenderWorld world, Camera camera, Rectangle area)
    {
        var view = new Vector2(area.Width, area.Height);
        var origin = new Vector2(area.X, area.Y);
        // Marker sizes are in units of a view 720 pixels high: at 1080 the scale is 1.5, so a
        // 2-unit line is 3 pixels wide.
        float scale = area.Height / 720f;
        // True when the view direction dips more than about 44 degrees below level (sine 0.7).
        bool fromAbove = Maths.Rotations.Rotate(camera.ViewRotation, Vector3.UnitZ).Y < -0.7f;
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not ScreenMarker marker || (marker.OnlyFromAbove && !fromAbove)) continue;
            Vector3 foot = marker.Transform.Position;
            (Vector2 bottom, float depth) = camera.WorldToScreenPoint(foot, view);
            (Vector2 top, float topDepth) = camera.WorldToScreenPoint(foot + Vector3.UnitY * marker.Height, view);
            // Both ends must lie ahead of the eye, as a point behind it has no meaningful place on
            // screen.
            if (depth <= 0f || topDepth <= 0f) continue;
            bottom += origin;
            top += origin;
            Color colour = RaylibColours.From(marker.Colour);
            if (marker.Ring)
            {
                float radius = marker.PointerSize * scale / 2f;
                // With PointerSize 20 at scale 1 the radius is 10: dark from 8 to 12, then colour
                // from 9 to 11.
                Raylib.DrawRing(bottom, radius - 2f * scale, radius + 2f * scale, 0f, 360f, 24, Edge);
                Raylib.DrawRing(bottom, radius - 1f * scale, radius + 1f * scale, 0f, 360f, 24, colour);
                continue;
            }
            if (!fromAbove && Vector3.Distance(foot, camera.ViewPosition) > marker.LineBeyond)
            {
                Raylib.DrawLineEx(bottom, top, 4f * scale, Edge);
                Raylib.DrawLineEx(bottom, top, 2f * scale, colour);
            }
            float half = marker.PointerSize * scale / 2f;
            // Screen y grows downwards, so subtracting lifts the pointer clear of the line's end.
            var tip = new Vector2(top.X, top.Y - 4f * scale);
            var left = new Vector2(tip.X - half, tip.Y - half * 1.6f);
            var right = new Vector2(tip.X + half, tip.Y - half * 1.6f);
            float rim = 2f * scale;
            // Clockwise on screen, as the library wants its triangles.
            Raylib.DrawTriangle(tip + new Vector2(0f, rim * 1.6f), new Vector2(right.X + rim * 1.4f, right.Y - rim), new Vector2(left.X - rim * 1.4f, left.Y - rim), Edge);
            Raylib.DrawTriangle(tip, right, left, colour);
            if (marker.Label.Length == 0) continue;
            Font font = Raylib.GetFontDefault();
            float size = TextPainter.FontSize(marker.LabelHeight * scale);
            // Pinned while native code reads it; no length is passed, so the bytes must end in a
            // zero.
            fixed (byte* label = marker.LabelBytes)
            {
                Vector2 extent = Raylib.MeasureTextEx(font, (sbyte*)label, size, size / 10f);
                var at = new Vector2(MathF.Round(tip.X - extent.X / 2f), MathF.Round(left.Y - extent.Y - 6f * scale));
                Raylib.DrawRectangleRounded(new Rectangle(at.X - size * 0.4f, at.Y - size * 0.25f, extent.X + size * 0.8f, extent.Y + size * 0.5f), 0.3f, 6, Backing);
                Raylib.DrawTextEx(font, (sbyte*)label, at, size, size / 10f, Color.White);
            }
        }
    }
}
