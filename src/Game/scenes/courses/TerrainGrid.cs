using System.Numerics;
using System.Runtime.CompilerServices;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A hole's ground sampled on a square grid in the hole's frame: one coloured mesh to draw, and the
/// triangles split by what covers them, so that each surface can collide with its own material.
/// </summary>
internal sealed class TerrainGrid
{
    // Larger holes get coarser cells, so that a hole's ground stays within a bounded number of triangles.
    private const float FinestCell = 2f;
    private const int MostVertices = 60000;

    // The grid's loops and the ground's samplers (see HoleShape) run millions of times while a course
    // loads, long before the runtime would recompile them optimised: they are compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public TerrainGrid(HoleShape shape)
    {
        (Vector2 min, Vector2 max) = shape.Bounds;
        Vector2 size = max - min;
        float cell = MathF.Max(FinestCell, MathF.Sqrt(size.X * size.Y / MostVertices) * 1.05f);
        int columns = (int)MathF.Ceiling(size.X / cell) + 1, rows = (int)MathF.Ceiling(size.Y / cell) + 1;
        Cell = cell;
        Min = min;
        var positions = new Vector3[columns * rows];
        var colours = new Colour[positions.Length];
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                var at = new Vector2(min.X + column * cell, min.Y + row * cell);
                int i = row * columns + column;
                positions[i] = new Vector3(at.X, shape.Height(at), at.Y);
                colours[i] = ColourOf(shape, at);
            }
        var all = new List<int>();
        var bySurface = Enum.GetValues<Surface>().ToDictionary(s => s, _ => new List<int>());
        for (int row = 0; row < rows - 1; row++)
            for (int column = 0; column < columns - 1; column++)
            {
                int a = row * columns + column, b = a + columns, c = b + 1, d = a + 1;
                // Clockwise seen from above in the left-handed frame, so both faces point up.
                AddTriangle(shape, positions, all, bySurface, a, b, c);
                AddTriangle(shape, positions, all, bySurface, a, c, d);
            }
        Positions = positions;
        Normals = SmoothNormals(positions, all);
        Colours = colours;
        Indices = all.ToArray();
        SurfaceIndices = bySurface.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());
        // Found here, on the thread that works the ground out, rather than where the course's objects are made.
        LowestHeight = positions.Min(p => p.Y);
    }

    /// <summary>The side of a grid cell, metres.</summary>
    public float Cell { get; }

    /// <summary>The grid's corner with the smallest x and z.</summary>
    public Vector2 Min { get; }

    /// <summary>Vertex positions in the hole's frame.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex colours by surface.</summary>
    public Colour[] Colours { get; }

    /// <summary>Every triangle.</summary>
    public int[] Indices { get; }

    /// <summary>The triangles of each surface, chosen by the surface under each triangle's centre.</summary>
    public IReadOnlyDictionary<Surface, int[]> SurfaceIndices { get; }

    /// <summary>The lowest ground height of the grid.</summary>
    public float LowestHeight { get; }

    /// <summary>The drawn mesh of the ground under these surfaces, with texture coordinates in metres along the hole's x and z; null where none lies.</summary>
    public Mesh? SurfaceMesh(params Surface[] surfaces)
    {
        int[] remap = new int[Positions.Length];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new List<int>();
        foreach (Surface surface in surfaces)
            foreach (int vertex in SurfaceIndices[surface])
            {
                if (remap[vertex] < 0)
                {
                    remap[vertex] = used.Count;
                    used.Add(vertex);
                }
                indices.Add(remap[vertex]);
            }
        if (indices.Count == 0) return null;
        return new Mesh(
            used.Select(v => Positions[v]).ToArray(), used.Select(v => Normals[v]).ToArray(), used.Select(v => Colours[v]).ToArray(),
            indices.ToArray(), used.Select(v => new Vector2(Positions[v].X, Positions[v].Z)).ToArray());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddTriangle(HoleShape shape, Vector3[] positions, List<int> all, Dictionary<Surface, List<int>> bySurface, int a, int b, int c)
    {
        Vector3 centre = (positions[a] + positions[b] + positions[c]) / 3f;
        List<int> into = bySurface[shape.SurfaceAt(new Vector2(centre.X, centre.Z))];
        into.Add(a); into.Add(b); into.Add(c);
        all.Add(a); all.Add(b); all.Add(c);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Colour ColourOf(HoleShape shape, Vector2 at)
    {
        Surface surface = shape.SurfaceAt(at);
        float patches = 1f + MathF.Sin(at.X * 0.07f) * MathF.Cos(at.Y * 0.05f);
        return surface switch
        {
            Surface.Fairway => CoursePalette.Fairway,
            Surface.Tee => CoursePalette.Tee,
            Surface.Fringe => CoursePalette.Fringe,
            Surface.Green => CoursePalette.Green,
            Surface.Sand => CoursePalette.Sand,
            Surface.Water => CoursePalette.PondBed,
            _ => Colour.Lerp(Colour.Lerp(CoursePalette.Rough, CoursePalette.DryGrass, shape.Hole.DryRough * (0.5f + 0.25f * patches)), CoursePalette.FairwayStripe, 0.15f * patches),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3[] SmoothNormals(Vector3[] positions, List<int> indices)
    {
        var normals = new Vector3[positions.Length];
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Clockwise winding in a left-handed frame: (b - a) × (c - a) points to the front.
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face; normals[b] += face; normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = Vector3.Normalize(normals[i]);
        return normals;
    }
}
