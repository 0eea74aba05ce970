using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>The few round meshes the course is made of, centred on the origin and standing along y.</summary>
internal static class Solids
{
    /// <summary>A closed cylinder of a radius and height.</summary>
    public static Mesh Cylinder(float radius, float height, int segments) =>
        Lathe(segments, new[] { (0f, height / 2f), (radius, height / 2f), (radius, -height / 2f), (0f, -height / 2f) });

    /// <summary>A closed cone with its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments) =>
        Lathe(segments, new[] { (0f, height / 2f), (radius, -height / 2f), (0f, -height / 2f) });

    /// <summary>A ball of a radius.</summary>
    public static Mesh Sphere(float radius, int segments, int rings) =>
        Lathe(segments, Enumerable.Range(0, rings + 1)
            .Select(i => (MathF.Sin(MathF.PI * i / rings) * radius, MathF.Cos(MathF.PI * i / rings) * radius)).ToArray());

    /// <summary>A flat disc in the x–z plane facing up, with its edge at these points (in order round the centre).</summary>
    public static Mesh Disc(IReadOnlyList<Vector2> edge, float height)
    {
        var positions = new List<Vector3> { new(edge.Average(p => p.X), height, edge.Average(p => p.Y)) };
        positions.AddRange(edge.Select(p => new Vector3(p.X, height, p.Y)));
        var indices = new List<int>();
        for (int i = 0; i < edge.Count; i++) indices.AddRange(FacingUp(positions, 0, 1 + i, 1 + (i + 1) % edge.Count));
        return Flat(positions, indices);
    }

    /// <summary>A surface turned about y from a profile of (radius, height) points, top to bottom, with flat-shaded faces.</summary>
    private static Mesh Lathe(int segments, IReadOnlyList<(float Radius, float Height)> profile)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            for (int p = 0; p + 1 < profile.Count; p++)
            {
                Vector3 top0 = Around(profile[p], a0), top1 = Around(profile[p], a1);
                Vector3 bottom0 = Around(profile[p + 1], a0), bottom1 = Around(profile[p + 1], a1);
                int start = positions.Count;
                positions.AddRange(new[] { top0, top1, bottom1, bottom0 });
                // Seen from outside, top0 → bottom1 → top1 runs clockwise in the left-handed frame.
                indices.AddRange(new[] { start, start + 2, start + 1, start, start + 3, start + 2 });
            }
        }
        return Flat(positions, indices);
    }

    private static Vector3 Around((float Radius, float Height) point, float angle) =>
        new(MathF.Sin(angle) * point.Radius, point.Height, MathF.Cos(angle) * point.Radius);

    private static int[] FacingUp(List<Vector3> positions, int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        return face.Y >= 0f ? new[] { a, b, c } : new[] { a, c, b };
    }

    /// <summary>Gives every triangle its own corners and its face normal, for the faceted look.</summary>
    private static Mesh Flat(List<Vector3> positions, List<int> indices)
    {
        var corners = new Vector3[indices.Count];
        var normals = new Vector3[indices.Count];
        var order = new int[indices.Count];
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Vector3 normal = face.LengthSquared() > 1e-12f ? Vector3.Normalize(face) : Vector3.UnitY;
            (corners[i], corners[i + 1], corners[i + 2]) = (a, b, c);
            (normals[i], normals[i + 1], normals[i + 2]) = (normal, normal, normal);
            (order[i], order[i + 1], order[i + 2]) = (i, i + 1, i + 2);
        }
        return new Mesh(corners, normals, Enumerable.Repeat(Colour.White, corners.Length).ToArray(), order);
    }
}
