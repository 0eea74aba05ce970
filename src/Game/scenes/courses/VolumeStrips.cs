using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Covers an outline with boxes aligned to the frame the outline is given in: one box per strip
/// across it, each strip a little deeper than its spacing so that neighbours overlap and a ball
/// rolling from one to the next never leaves the volume.
/// </summary>
internal static class VolumeStrips
{
    /// <summary>The centre (x, z) and size (x, z) of each strip over a closed outline (points in order round it).</summary>
    public static List<(Vector2 Centre, Vector2 Size)> Cover(IReadOnlyList<Vector2> outline, float spacing)
    {
        float minZ = outline.Min(p => p.Y), maxZ = outline.Max(p => p.Y);
        int count = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / spacing));
        float step = (maxZ - minZ) / count;
        var strips = new List<(Vector2, Vector2)>();
        for (int i = 0; i < count; i++)
        {
            float low = minZ + i * step, high = low + step;
            float left = float.MaxValue, right = float.MinValue;
            foreach (float z in new[] { low, (low + high) / 2f, high })
                for (int e = 0; e < outline.Count; e++)
                {
                    Vector2 a = outline[e], b = outline[(e + 1) % outline.Count];
                    if ((a.Y - z) * (b.Y - z) > 0f || a.Y == b.Y) continue;
                    float x = a.X + (b.X - a.X) * (z - a.Y) / (b.Y - a.Y);
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
            if (left > right) continue;
            strips.Add((new Vector2((left + right) / 2f, (low + high) / 2f), new Vector2(right - left, step + 0.4f)));
        }
        return strips;
    }

    /// <summary>The outline of an ellipse as 48 points.</summary>
    public static List<Vector2> Outline(Ellipse e) =>
        Enumerable.Range(0, 48).Select(i => HoleShape.EllipsePoint(e, i * MathF.Tau / 48f, 1f)).ToList();
}
