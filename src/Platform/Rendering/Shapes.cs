using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// Generated meshes in metres, centred on their object unless said otherwise, with white vertex colours
/// unless a colour is given. Segment counts stay low on purpose: the game's look is faceted.
/// </summary>
public static class Shapes
{
    /// <summary>A flat rectangle in the x–z plane facing up (+y), centred, with texture coordinates.</summary>
    public static Mesh Plane(float width, float depth) => Plane(width, depth, Colour.White);

    /// <summary>A flat rectangle in the x–z plane facing up (+y), centred, in one colour, with texture coordinates.</summary>
    public static Mesh Plane(float width, float depth, Colour colour)
    {
        var builder = new MeshBuilder();
        float w = width / 2f, d = depth / 2f;
        int a = builder.Vertex(new Vector3(-w, 0f, -d), Vector3.UnitY, colour, new Vector2(0f, 1f));
        int b = builder.Vertex(new Vector3(-w, 0f, d), Vector3.UnitY, colour, new Vector2(0f, 0f));
        int c = builder.Vertex(new Vector3(w, 0f, d), Vector3.UnitY, colour, new Vector2(1f, 0f));
        int e = builder.Vertex(new Vector3(w, 0f, -d), Vector3.UnitY, colour, new Vector2(1f, 1f));
        builder.FacingQuad(a, b, c, e);
        return builder.Build(withUvs: true);
    }

    /// <summary>An upright rectangle in the x–y plane, centred, whose front faces −z (towards a viewer looking along +z), with texture coordinates.</summary>
    public static Mesh Quad(float width, float height)
    {
        var builder = new MeshBuilder();
        float w = width / 2f, h = height / 2f;
        Vector3 n = -Vector3.UnitZ;
        int a = builder.Vertex(new Vector3(-w, -h, 0f), n, Colour.White, new Vector2(0f, 1f));
        int b = builder.Vertex(new Vector3(-w, h, 0f), n, Colour.White, new Vector2(0f, 0f));
        int c = builder.Vertex(new Vector3(w, h, 0f), n, Colour.White, new Vector2(1f, 0f));
        int d = builder.Vertex(new Vector3(w, -h, 0f), n, Colour.White, new Vector2(1f, 1f));
        builder.FacingQuad(a, b, c, d);
        return builder.Build(withUvs: true);
    }

    /// <summary>A box with these edge lengths.</summary>
    public static Mesh Box(Vector3 size) => Box(size, Colour.White);

    /// <summary>A box with these edge lengths in one colour.</summary>
    public static Mesh Box(Vector3 size, Colour colour)
    {
        var builder = new MeshBuilder();
        Vector3 h = size / 2f;
        ReadOnlySpan<Vector3> axes = stackalloc[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 u = axes[(axis + 1) % 3], v = axes[(axis + 2) % 3];
            foreach (float sign in stackalloc[] { 1f, -1f })
            {
                Vector3 normal = axes[axis] * sign;
                Vector3 centre = normal * h, du = u * h, dv = v * h;
                int a = builder.Vertex(centre - du - dv, normal, colour, new Vector2(0f, 1f));
                int b = builder.Vertex(centre - du + dv, normal, colour, new Vector2(0f, 0f));
                int c = builder.Vertex(centre + du + dv, normal, colour, new Vector2(1f, 0f));
                int d = builder.Vertex(centre + du - dv, normal, colour, new Vector2(1f, 1f));
                builder.FacingQuad(a, b, c, d);
            }
        }
        return builder.Build(withUvs: true);
    }

    /// <summary>A sphere of this radius made of segments around and rings from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10) => Sphere(radius, segments, rings, Colour.White);

    /// <summary>A sphere of this radius in one colour.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Colour colour)
    {
        var builder = new MeshBuilder();
        AddLathe(builder, segments, rings + 1, i =>
        {
            float theta = MathF.PI * i / rings;
            return (MathF.Sin(theta) * radius, MathF.Cos(theta) * radius, MathF.Sin(theta), MathF.Cos(theta));
        }, colour);
        return builder.Build();
    }

    /// <summary>The same surface seen from the other side: each triangle wound the other way round and every normal turned back, so that a closed shape shows its inside.</summary>
    public static Mesh InsideOut(Mesh mesh)
    {
        int[] indices = (int[])mesh.Indices.Clone();
        for (int i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        Vector3[] normals = Array.ConvertAll(mesh.Normals, normal => -normal);
        return new Mesh(mesh.Positions, normals, mesh.Colours, indices, mesh.Uvs);
    }

    /// <summary>
    /// The same surface without the triangles that have (next to) no area, which draw nothing: the slivers that the pole
    /// of a sphere or the tip of a cone leaves, where a ring of vertices shrinks to a point. For meshes only drawn; a
    /// collider keeps its triangles as they were.
    /// </summary>
    public static Mesh WithoutSlivers(Mesh mesh)
    {
        var kept = new List<int>(mesh.Indices.Length);
        Vector3[] p = mesh.Positions;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = p[mesh.Indices[i]], b = p[mesh.Indices[i + 1]], c = p[mesh.Indices[i + 2]];
            float longest = MathF.Max((b - a).LengthSquared(), MathF.Max((c - b).LengthSquared(), (a - c).LengthSquared()));
            // Twice the area against the longest side squared: under a millionth, the triangle is a millionth as wide as long.
            if (Vector3.Cross(b - a, c - a).Length() <= 1e-6f * longest) continue;
            kept.AddRange(mesh.Indices.AsSpan(i, 3));
        }
        return new Mesh(mesh.Positions, mesh.Normals, mesh.Colours, kept.ToArray(), mesh.Uvs);
    }

    /// <summary>An upright cylinder along y, centred, with closed ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) => Cylinder(radius, height, segments, Colour.White);

    /// <summary>An upright cylinder along y, centred, with closed ends, in one colour; without its bottom, for one only ever seen from above.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Colour colour, bool bottom = true)
    {
        var builder = new MeshBuilder();
        float h = height / 2f;
        AddSide(builder, segments, radius, h, colour);
        AddDisc(builder, segments, radius, h, Vector3.UnitY, colour);
        if (bottom) AddDisc(builder, segments, radius, -h, -Vector3.UnitY, colour);
        return builder.Build();
    }

    /// <summary>An upright cylinder along y, centred, without its ends: for one whose ends are never seen, hidden in something else or in the ground.</summary>
    public static Mesh Tube(float radius, float height, int segments)
    {
        var builder = new MeshBuilder();
        AddSide(builder, segments, radius, height / 2f, Colour.White);
        return builder.Build();
    }

    /// <summary>A flat round surface of this radius facing up, centred, in one colour.</summary>
    public static Mesh Disc(float radius, int segments, Colour colour)
    {
        var builder = new MeshBuilder();
        AddDisc(builder, segments, radius, 0f, Vector3.UnitY, colour);
        return builder.Build();
    }

    /// <summary>An upright cone along y, centred, its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) => Cone(radius, height, segments, Colour.White);

    /// <summary>An upright cone along y in one colour.</summary>
    public static Mesh Cone(float radius, float height, int segments, Colour colour)
    {
        var builder = new MeshBuilder();
        float h = height / 2f;
        AddLathe(builder, segments, 2, i => (i == 0 ? 0f : radius, i == 0 ? h : -h, 1f, radius / height), colour);
        AddDisc(builder, segments, radius, -h, -Vector3.UnitY, colour);
        return builder.Build();
    }

    /// <summary>An upright capsule along y, centred, of this total height (at least two radii) with round ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16) => Capsule(radius, height, segments, Colour.White);

    /// <summary>An upright capsule along y in one colour.</summary>
    public static Mesh Capsule(float radius, float height, int segments, Colour colour)
    {
        const int capRings = 4;
        float half = MathF.Max(0f, height / 2f - radius);
        var builder = new MeshBuilder();
        // Rings 0..capRings run over the top cap, capRings+1..2·capRings+1 over the bottom one.
        AddLathe(builder, segments, 2 * capRings + 2, i =>
        {
            bool top = i <= capRings;
            float theta = MathF.PI / 2f * (top ? i : i - 1) / capRings;
            return (MathF.Sin(theta) * radius, MathF.Cos(theta) * radius + (top ? half : -half), MathF.Sin(theta), MathF.Cos(theta));
        }, colour);
        return builder.Build();
    }

    /// <summary>A flat ring sector in the x–y plane facing −z: from startDegrees (0 = +y, growing clockwise as seen from its front) over sweepDegrees.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, int segments, Colour colour)
    {
        var builder = new MeshBuilder();
        int steps = Math.Max(1, segments);
        var placed = new Vector3[2 * (steps + 1)];
        PlaceRing(placed, innerRadius, outerRadius, startDegrees, sweepDegrees);
        for (int i = 0; i <= steps; i++)
        {
            builder.Vertex(placed[2 * i], -Vector3.UnitZ, colour);
            builder.Vertex(placed[2 * i + 1], -Vector3.UnitZ, colour);
            if (i > 0) builder.FacingQuad(2 * i - 2, 2 * i - 1, 2 * i + 1, 2 * i);
        }
        return builder.Build();
    }

    /// <summary>Lays the vertices of a ring made by <see cref="Ring"/> over another sector, in place: pairs of inner and outer points, evenly spread.</summary>
    internal static void PlaceRing(Vector3[] positions, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees)
    {
        int steps = positions.Length / 2 - 1;
        for (int i = 0; i <= steps; i++)
        {
            float angle = (startDegrees + sweepDegrees * i / steps) * MathF.PI / 180f;
            // Seen from the front (from −z, x to the right), clockwise from +y means towards +x.
            var direction = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
            positions[2 * i] = direction * innerRadius;
            positions[2 * i + 1] = direction * outerRadius;
        }
    }

    /// <summary>
    /// Terrain from a grid of heights in metres, heights[x, z], cells of cellSize metres, its corner (0, 0)
    /// at the origin and growing along +x and +z, coloured per grid point (white when colours is null).
    /// </summary>
    public static Mesh Heightfield(float[,] heights, float cellSize, Colour[,]? colours = null)
    {
        int columns = heights.GetLength(0), rows = heights.GetLength(1);
        if (columns < 2 || rows < 2) throw new ArgumentException("A heightfield needs at least 2 × 2 points.", nameof(heights));
        if (colours is not null && (colours.GetLength(0) != columns || colours.GetLength(1) != rows)) throw new ArgumentException("The colour grid must match the height grid.", nameof(colours));
        var builder = new MeshBuilder();
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                float left = heights[Math.Max(0, x - 1), z], right = heights[Math.Min(columns - 1, x + 1), z];
                float back = heights[x, Math.Max(0, z - 1)], front = heights[x, Math.Min(rows - 1, z + 1)];
                float spanX = (Math.Min(columns - 1, x + 1) - Math.Max(0, x - 1)) * cellSize;
                float spanZ = (Math.Min(rows - 1, z + 1) - Math.Max(0, z - 1)) * cellSize;
                Vector3 normal = Vector3.Normalize(new Vector3(-(right - left) / spanX, 1f, -(front - back) / spanZ));
                builder.Vertex(new Vector3(x * cellSize, heights[x, z], z * cellSize), normal, colours?[x, z] ?? Colour.White,
                    new Vector2(x / (float)(columns - 1), 1f - z / (float)(rows - 1)));
            }
        }
        for (int z = 0; z + 1 < rows; z++)
        {
            for (int x = 0; x + 1 < columns; x++)
            {
                int a = z * columns + x;
                builder.FacingQuad(a, a + columns, a + columns + 1, a + 1);
            }
        }
        return builder.Build(withUvs: true);
    }

    /// <summary>A mesh from a plain triangle list in the object's space: every three positions make one triangle, clockwise seen from the front, with flat normals.</summary>
    public static Mesh Triangles(IReadOnlyList<Vector3> corners, Colour colour)
    {
        if (corners.Count % 3 != 0) throw new ArgumentException("Triangle corners come in threes.", nameof(corners));
        var builder = new MeshBuilder();
        for (int i = 0; i < corners.Count; i += 3)
        {
            Vector3 a = corners[i], b = corners[i + 1], c = corners[i + 2];
            Vector3 across = Vector3.Cross(b - a, c - a);
            Vector3 normal = across.LengthSquared() > 0f ? Vector3.Normalize(across) : Vector3.UnitY;
            builder.Triangle(builder.Vertex(a, normal, colour), builder.Vertex(b, normal, colour), builder.Vertex(c, normal, colour));
        }
        return builder.Build();
    }

    /// <summary>Adds a surface of revolution about y: ring i lies at the radius and height the profile gives, its normal leaning by the profile's (outward, up) pair.</summary>
    private static void AddLathe(MeshBuilder builder, int segments, int ringCount, Func<int, (float Radius, float Height, float Out, float Up)> profile, Colour colour)
    {
        int start = builder.VertexCount;
        for (int i = 0; i < ringCount; i++)
        {
            (float radius, float height, float outward, float up) = profile(i);
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                var around = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
                builder.Vertex(around * radius + Vector3.UnitY * height, Vector3.Normalize(around * outward + Vector3.UnitY * up), colour);
            }
        }
        int stride = segments + 1;
        for (int i = 0; i + 1 < ringCount; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = start + i * stride + j;
                builder.FacingQuad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    // The upright side of a cylinder from −h to +h.
    private static void AddSide(MeshBuilder builder, int segments, float radius, float h, Colour colour) =>
        AddLathe(builder, segments, 2, i => (radius, i == 0 ? h : -h, 1f, 0f), colour);

    private static void AddDisc(MeshBuilder builder, int segments, float radius, float height, Vector3 normal, Colour colour)
    {
        int centre = builder.Vertex(new Vector3(0f, height, 0f), normal, colour);
        for (int j = 0; j <= segments; j++)
        {
            float phi = 2f * MathF.PI * j / segments;
            builder.Vertex(new Vector3(MathF.Cos(phi) * radius, height, MathF.Sin(phi) * radius), normal, colour);
            if (j > 0) builder.FacingTriangle(centre, centre + j, centre + j + 1);
        }
    }
}
