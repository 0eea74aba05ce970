using System.Numerics;
using System.Runtime.CompilerServices;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A hole's ground sampled on a square grid in the hole's frame: coloured vertices to draw (see
/// <see cref="TerrainPatches"/>), and the triangles split by what covers them, so that each surface can collide
/// with its own material.
/// </summary>
internal sealed class TerrainGrid
{
    // Larger holes get coarser cells, so that a hole's ground stays within a bounded number of triangles.
    private const float FinestCell = 2f;
    private const int MostVertices = 60000;

    // What only the drawn pieces need, lent by the course's scratch until Release.
    private readonly GridScratch _scratch;
    private Surface[]? _surfaces;
    private Vector3[]? _normals;
    private Colour[]? _colours;
    private readonly int _triangles;

    // The grid's loops and the ground's samplers (see HoleShape) run millions of times while a course
    // loads, long before the runtime would recompile them optimised: they are compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public TerrainGrid(HoleShape shape, GridScratch scratch)
    {
        _scratch = scratch;
        (Vector2 min, Vector2 max) = shape.Bounds;
        Vector2 size = max - min;
        float cell = MathF.Max(FinestCell, MathF.Sqrt(size.X * size.Y / MostVertices) * 1.05f);
        int columns = (int)MathF.Ceiling(size.X / cell) + 1, rows = (int)MathF.Ceiling(size.Y / cell) + 1;
        Cell = cell;
        Min = min;
        Columns = columns;
        Rows = rows;
        _triangles = (columns - 1) * (rows - 1) * 2;
        Surface[] surfaces = _surfaces = scratch.Surfaces.Rent(_triangles);
        var positions = new Vector3[columns * rows];
        Colour[] colours = _colours = scratch.Colours.Rent(positions.Length);
        // The samples are worked out row by row on as many threads as are free, as the hole is prepared while another is played.
        Parallel.For(0, rows, row => SampleRow(shape, row, positions, colours));
        Parallel.For(0, rows - 1, row => SurfaceRow(shape, row, positions, surfaces));
        Vector3[] normals = _normals = scratch.Normals.Rent(positions.Length);
        Array.Clear(normals, 0, positions.Length);
        for (int row = 0; row < rows - 1; row++)
            for (int column = 0; column < columns - 1; column++)
            {
                int a = row * columns + column, b = a + columns, c = b + 1, d = a + 1;
                // Clockwise seen from above in the left-handed frame, so both faces point up.
                AddFace(positions, normals, a, b, c);
                AddFace(positions, normals, a, c, d);
            }
        for (int i = 0; i < positions.Length; i++) normals[i] = Vector3.Normalize(normals[i]);
        Positions = positions;
        // Found here, on the thread that works the ground out, rather than where the course's objects are made.
        LowestHeight = positions.Min(p => p.Y);
    }

    /// <summary>The side of a grid cell, metres.</summary>
    public float Cell { get; }

    /// <summary>The grid's corner with the smallest x and z.</summary>
    public Vector2 Min { get; }

    /// <summary>Vertices across, along x.</summary>
    public int Columns { get; }

    /// <summary>Vertices deep, along z; vertex (column, row) is number row × <see cref="Columns"/> + column.</summary>
    public int Rows { get; }

    /// <summary>
    /// The surface of each triangle, two a cell, cells row by row: of the cell from vertex a = (column, row) with
    /// b a row on, c a row and a column on and d a column on, first the triangle a, b, c and then a, c, d. Until <see cref="Release"/>.
    /// </summary>
    public ReadOnlySpan<Surface> TriangleSurfaces => _surfaces.AsSpan(0, _triangles);

    /// <summary>Vertex positions in the hole's frame.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals. Until <see cref="Release"/>.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, Positions.Length);

    /// <summary>Vertex colours by surface. Until <see cref="Release"/>.</summary>
    public ReadOnlySpan<Colour> Colours => _colours.AsSpan(0, Positions.Length);

    /// <summary>The lowest ground height of the grid.</summary>
    public float LowestHeight { get; }

    /// <summary>
    /// The triangles of these surfaces, as indices into the grid's vertices, in a new array: those of the first
    /// surface, then of the next, each in the order of <see cref="TriangleSurfaces"/>. Until <see cref="Release"/>.
    /// </summary>
    public int[] TrianglesOf(params Surface[] surfaces)
    {
        ReadOnlySpan<Surface> under = TriangleSurfaces;
        int count = 0;
        foreach (Surface surface in under)
            if (Array.IndexOf(surfaces, surface) >= 0) count++;
        var indices = new int[count * 3];
        int at = 0;
        foreach (Surface surface in surfaces)
            for (int triangle = 0; triangle < under.Length; triangle++)
            {
                if (under[triangle] != surface) continue;
                int cell = triangle / 2, a = cell / (Columns - 1) * Columns + cell % (Columns - 1), b = a + Columns, c = b + 1;
                (indices[at], indices[at + 1], indices[at + 2]) = triangle % 2 == 0 ? (a, b, c) : (a, c, a + 1);
                at += 3;
            }
        return indices;
    }

    /// <summary>Gives the surfaces, normals and colours back to the scratch they were lent by: the grid's drawn pieces are cut, and only the positions are read after.</summary>
    public void Release()
    {
        if (_surfaces is null) return;
        _scratch.Surfaces.Return(_surfaces);
        _scratch.Normals.Return(_normals!);
        _scratch.Colours.Return(_colours!);
        (_surfaces, _normals, _colours) = (null, null, null);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleRow(HoleShape shape, int row, Vector3[] positions, Colour[] colours)
    {
        for (int column = 0; column < Columns; column++)
        {
            var at = new Vector2(Min.X + column * Cell, Min.Y + row * Cell);
            int i = row * Columns + column;
            positions[i] = new Vector3(at.X, shape.Height(at), at.Y);
            colours[i] = ColourOf(shape, at);
        }
    }

    // The surface under the centre of each of the row's triangles, in the order of TriangleSurfaces.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SurfaceRow(HoleShape shape, int row, Vector3[] positions, Surface[] surfaces)
    {
        for (int column = 0; column < Columns - 1; column++)
        {
            int a = row * Columns + column, b = a + Columns, c = b + 1, d = a + 1;
            int at = (row * (Columns - 1) + column) * 2;
            surfaces[at] = SurfaceAt(shape, positions, a, b, c);
            surfaces[at + 1] = SurfaceAt(shape, positions, a, c, d);
        }
    }

    private static Surface SurfaceAt(HoleShape shape, Vector3[] positions, int a, int b, int c)
    {
        Vector3 centre = (positions[a] + positions[b] + positions[c]) / 3f;
        return shape.SurfaceAt(new Vector2(centre.X, centre.Z));
    }

    // Adds a triangle's face to its corners' smooth normals.
    private static void AddFace(Vector3[] positions, Vector3[] normals, int a, int b, int c)
    {
        // Clockwise winding in a left-handed frame: (b - a) × (c - a) points to the front.
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        normals[a] += face; normals[b] += face; normals[c] += face;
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
}
