using System.Numerics;
using Golf.Platform.Maths;
using Golf.Platform.Ui;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>Draws the flat shapes over the view: the screen panels behind the texts, and the screen arrows over them.</summary>
internal static class OverlayPainter
{
    private static readonly Color Edge = new((byte)16, (byte)22, (byte)30, (byte)230);

    /// <summary>Draws every shown screen panel in the view's area.</summary>
    public static void DrawPanels(RenderWorld world, Rectangle view)
    {
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not ScreenPanel panel) continue;
            var area = new Rectangle(view.X + panel.Corner.X * view.Width, view.Y + panel.Corner.Y * view.Height, panel.Size.X * view.Width, panel.Size.Y * view.Height);
            Raylib.DrawRectangleRounded(area, 0.2f, 6, RaylibColours.From(panel.Colour));
        }
    }

    /// <summary>Draws every shown screen arrow in the view's area, turned by how camera faces.</summary>
    public static void DrawArrows(RenderWorld world, Camera? camera, Rectangle view)
    {
        if (camera is null) return;
        Vector3 ahead = Vectors.Flat(Rotations.Rotate(camera.ViewRotation, Vector3.UnitZ));
        float facing = MathF.Atan2(ahead.X, ahead.Z);
        float scale = view.Height / 720f;
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not ScreenArrow arrow) continue;
            Vector3 level = Vectors.Flat(arrow.Direction);
            if (level.LengthSquared() < 1e-8f) continue;
            // Turned from the camera's heading: 0 points up the screen, a quarter turn right points right.
            float turn = MathF.Atan2(level.X, level.Z) - facing;
            var along = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
            var across = new Vector2(-along.Y, along.X);
            var centre = new Vector2(view.X + arrow.Anchor.X * view.Width, view.Y + arrow.Anchor.Y * view.Height);
            float half = arrow.Length * scale / 2f;
            Vector2 tip = centre + along * half, tail = centre - along * half, neck = centre + along * (half * 0.2f);
            Color colour = RaylibColours.From(arrow.Colour);
            Raylib.DrawLineEx(tail, neck, 5f * scale, Edge);
            Raylib.DrawLineEx(tail, neck, 3f * scale, colour);
            Vector2 left = neck + across * (half * 0.55f), right = neck - across * (half * 0.55f);
            // The library draws a triangle whose corners run counter-clockwise on the screen.
            if (Cross(tip - left, right - left) < 0f) (left, right) = (right, left);
            Raylib.DrawTriangle(tip, left, right, colour);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
