/*
 * Turns point lists into triangles for Rlgl's immediate batch. Lines and trails share one path:
 * each fills the scratch arrays with a position, width and colour per point, and DrawStrip then
 * joins them into a ribbon turned towards the eye. Particles skip the arrays and become squares
 * spanned by the view's right and up axes. The arrays are overwritten by each line or trail, so a
 * fill must be followed by its DrawStrip before the next one starts.
 */
using System.Numerics;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>Draws lines, trails and particles as camera-facing strips and squares, unlit, through the library's batch of immediate triangles.</summary>
internal sealed class StripPainter
{
    /// <summary>
    /// Scratch for one strip, indexed alike; only the first count entries belong to the current
    /// strip, the rest are leftovers.
    /// </summary>
    private Vector3[] _points = new Vector3[64];
    private float[] _widths = new float[64];
    private Colour[] _colours = new Colour[64];

    /// <summary>Draws a line seen from eye (world space); pixelSpread is the width of a pixel per metre of distance.</summary>
    public void DrawLine(LineRenderer line, Vector3 eye, float pixelSpread)
    {
        int count = line.PointCount;
        Reserve(count);
        for (int i = 0; i < count; i++)
        {
            // Runs from 0 at the first point to 1 at the last by index, not by length; a single
            // point gets 0, avoiding 0/0.
            float t = count > 1 ? i / (float)(count - 1) : 0f;
            _points[i] = line.WorldPoint(i);
            // The floor grows with distance: 2 pixels at a spread of 0.001 and 50 m give at least
            // 0.1 m.
            _widths[i] = MathF.Max((line.StartWidth + (line.EndWidth - line.StartWidth) * t) * line.Material.LineSize, line.MinimumPixelWidth * pixelSpread * Vector3.Distance(_points[i], eye));
            _colours[i] = Colour.Lerp(line.StartColour, line.EndColour, t);
        }
        DrawStrip(count, eye);
    }

    /// <summary>Draws a trail seen from eye, newest point first; pixelSpread is the width of a pixel per metre of distance.</summary>
    public void DrawTrail(TrailRenderer trail, Vector3 eye, float pixelSpread)
    {
        int count = trail.PointCount;
        Reserve(count);
        for (int i = 0; i < count; i++)
        {
            (Vector3 position, float age) = trail.GetPoint(i);
            // Fades by age, not by index; a lifetime of zero takes the end look instead of
            // dividing by zero.
            float t = trail.Lifetime > 0f ? Math.Clamp(age / trail.Lifetime, 0f, 1f) : 1f;
            _points[i] = position;
            _widths[i] = MathF.Max(trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t, trail.MinimumPixelWidth * pixelSpread * Vector3.Distance(position, eye));
            _colours[i] = Colour.Lerp(trail.StartColour, trail.EndColour, t);
        }
        DrawStrip(count, eye);
    }

    /// <summary>Draws every living particle as a square facing the camera.</summary>
    public void DrawParticles(ParticleEmitter emitter, Quaternion view)
    {
        Vector3 right = Maths.Rotations.Rotate(view, Vector3.UnitX), up = Maths.Rotations.Rotate(view, Vector3.UnitY);
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < emitter.ParticleCount; i++)
        {
            (Vector3 p, float size, Colour colour) = emitter.GetParticle(i);
            Vector3 r = right * (size / 2f), u = up * (size / 2f);
            // Flushes if six more vertices don't fit, so it has to come before Begin.
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Begin((int)DrawMode.Triangles);
            Emit(colour, p - r - u);
            Emit(colour, p + r - u);
            Emit(colour, p + r + u);
            Emit(colour, p - r - u);
            Emit(colour, p + r + u);
            Emit(colour, p - r + u);
            Rlgl.End();
        }
        // Queued triangles take the culling state in force when they are flushed, so draw them
        // before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawStrip(int count, Vector3 eye)
    {
        if (count < 2) return;
        Rlgl.DisableBackfaceCulling();
        Vector3 previousSide = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            // Spans both neighbours, clamped at the ends: of three points, the middle uses p2 −
            // p0, the first p1 − p0.
            Vector3 along = _points[Math.Min(count - 1, i + 1)] - _points[Math.Max(0, i - 1)];
            Vector3 side = Vector3.Cross(along, _points[i] - eye);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : previousSide;
            side *= _widths[i] / 2f;
            // The first point only sets a side; each later one adds a quad reusing the previous
            // side, so neighbouring quads share an edge without gaps.
            if (i > 0)
            {
                Vector3 a = _points[i - 1], b = _points[i];
                Rlgl.CheckRenderBatchLimit(6);
                Rlgl.Begin((int)DrawMode.Triangles);
                Emit(_colours[i - 1], a - previousSide);
                Emit(_colours[i - 1], a + previousSide);
                Emit(_colours[i], b + side);
                Emit(_colours[i - 1], a - previousSide);
                Emit(_colours[i], b + side);
                Emit(_colours[i], b - side);
                Rlgl.End();
            }
            previousSide = side;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Emit(Colour colour, Vector3 point)
    {
        Color c = RaylibColours.From(colour);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Callers work in world space; negating z here gives the library's frame.
        Rlgl.Vertex3f(point.X, point.Y, -point.Z);
    }

    private void Reserve(int count)
    {
        if (count <= _points.Length) return;
        // At least doubles, so slowly growing trails rarely reallocate: from 64, a need for 100
        // gives 128 and 300 gives 300.
        int size = Math.Max(count, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colours, size);
    }
}
