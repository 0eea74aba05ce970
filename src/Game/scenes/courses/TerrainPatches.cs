using System.Numerics;
using System.Runtime.CompilerServices;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// A hole's drawn ground cut into square patches of its grid, each drawn as one mesh per look, with simpler stand-ins
/// for when the patch is far: in them, each block of 2, 4 or 8 cells whose triangles all lie on one surface, and whose
/// ground and colour a fan of triangles round the block's centre follows closely, is drawn as that fan. A patch keeps
/// every grid vertex along its edges, and a fan every vertex of its edges that a neighbouring block uses, so that no
/// crack opens between pieces drawn at different levels. Only the drawing is simplified: the ground collides as the
/// grid has it.
/// </summary>
internal static class TerrainPatches
{
    // The loops run millions of times while a course loads, long before the runtime would recompile them optimised:
    // they are compiled optimised at once.
    private const int PatchCells = 32;
    // How far a fan's ground may stray from the grid's, metres, for blocks of 2, 4 and 8 cells; and its colour.
    private static readonly float[] HeightTolerance = { 0.05f, 0.1f, 0.2f };
    private const float ColourTolerance = 0.03f;

    /// <summary>
    /// One patch's mesh of one look, with its stand-ins and how far each strays from the grid, metres, and the patch's
    /// box: all the looks of a patch share the box and the strays, so that seen from anywhere they are drawn at one level.
    /// </summary>
    public sealed record Piece(int Look, Mesh Mesh, IReadOnlyList<(Mesh Mesh, float Error)> Simpler, (Vector3 Min, Vector3 Max) Bounds);

    /// <summary>How many looks the ground is drawn in: rough and water, fairway, tees and collars, green, sand.</summary>
    public const int Looks = 5;

    /// <summary>The look a surface is drawn in, 0 to <see cref="Looks"/> − 1.</summary>
    public static int LookOf(Surface surface) => surface switch
    {
        Surface.Rough or Surface.Water => 0,
        Surface.Fairway => 1,
        Surface.Tee or Surface.Fringe => 2,
        Surface.Green => 3,
        _ => 4,
    };

    /// <summary>The pieces of the grid's ground, patch by patch, row by row of patches.</summary>
    public static List<Piece> Build(TerrainGrid grid)
    {
        // Each row of patches is cut on a thread of its own, as the hole is prepared while another is played.
        int cellsDeep = grid.Rows - 1;
        var rows = new List<Piece>[(cellsDeep + PatchCells - 1) / PatchCells];
        Parallel.For(0, rows.Length, () => new Scratch(grid.Columns * (PatchCells + 1)), (row, _, scratch) =>
        {
            rows[row] = BuildRow(grid, row * PatchCells, scratch);
            return scratch;
        }, _ => { });
        return rows.SelectMany(pieces => pieces).ToList();
    }

    // What cutting a row of patches writes into as it goes, made once a thread: every patch's lists are made in the same
    // few, which soon stop growing (the grid's own triangles and each level's), and the numbering in a mesh of the grid
    // vertices of the row, counted from its first.
    private sealed class Scratch(int vertices)
    {
        public readonly int[] Numbering = new int[vertices], Marks = new int[vertices];
        public int First;
        public readonly List<int>[][] Lists = Enumerable.Range(0, 4).Select(_ => Enumerable.Range(0, Looks).Select(_ => new List<int>()).ToArray()).ToArray();
        public readonly List<int> Used = new();
        public readonly List<(int X, int Z)> Rim = new();
        public int Mark;
    }

    private static List<Piece> BuildRow(TerrainGrid grid, int row, Scratch scratch)
    {
        var pieces = new List<Piece>();
        List<int>[][] lists = scratch.Lists;
        scratch.First = row * grid.Columns;
        int cellsAcross = grid.Columns - 1, cellsDeep = grid.Rows - 1;
        for (int column = 0; column < cellsAcross; column += PatchCells)
        {
            var patch = new Patch(grid, column, row, Math.Min(column + PatchCells, cellsAcross), Math.Min(row + PatchCells, cellsDeep), scratch.Rim);
            List<int>[] fine = patch.Level(1, lists[0]);
            var levels = new List<(List<int>[] Triangles, float Error)>();
            for (int size = 2, level = 1; size <= 8; size *= 2, level++)
            {
                float[] errors = new float[Looks];
                levels.Add((patch.Level(size, lists[level], errors), errors.Max()));
            }
            // A patch none of whose blocks merge is drawn as it is from anywhere.
            bool merges = Enumerable.Range(0, Looks).Any(look => levels[^1].Triangles[look].Count < fine[look].Count);
            (Vector3 Min, Vector3 Max) bounds = patch.Bounds();
            for (int look = 0; look < Looks; look++)
            {
                if (fine[look].Count == 0) continue;
                Mesh full = MeshOf(grid, fine[look], scratch), drawn = full;
                var simpler = new List<(Mesh, float)>();
                List<int> before = fine[look];
                foreach ((List<int>[] triangles, float error) in levels.Where(_ => merges))
                {
                    // A level that cuts this look as the one before does draws the same mesh.
                    if (!triangles[look].SequenceEqual(before)) drawn = MeshOf(grid, triangles[look], scratch);
                    before = triangles[look];
                    simpler.Add((drawn, error));
                }
                pieces.Add(new Piece(look, full, simpler, bounds));
            }
        }
        return pieces;
    }

    // The triangles given as grid vertex numbers, as a mesh of just the vertices they use, with texture coordinates in
    // metres along the hole's x and z; the scratch's numbering holds each grid vertex's number in the mesh, where its
    // mark is this mesh's, and its used list the grid vertices used. The arrays are made on the pinned heap: thousands of
    // them are made while another hole is played and all live until the hole is left, and the collector never copies
    // what is there, so the pieces add nothing to the quick collections that fall on the frames of the hole in play.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh MeshOf(TerrainGrid grid, List<int> triangles, Scratch scratch)
    {
        (int[] numbering, int[] marks, int mark, List<int> used) = (scratch.Numbering, scratch.Marks, ++scratch.Mark, scratch.Used);
        used.Clear();
        int[] indices = Pinned<int>(triangles.Count);
        for (int i = 0; i < indices.Length; i++)
        {
            int vertex = triangles[i], local = vertex - scratch.First;
            if (marks[local] != mark)
            {
                marks[local] = mark;
                numbering[local] = used.Count;
                used.Add(vertex);
            }
            indices[i] = numbering[local];
        }
        Vector3[] positions = Pinned<Vector3>(used.Count), normals = Pinned<Vector3>(used.Count);
        Colour[] colours = Pinned<Colour>(used.Count);
        Vector2[] uvs = Pinned<Vector2>(used.Count);
        for (int at = 0; at < used.Count; at++)
        {
            int vertex = used[at];
            positions[at] = grid.Positions[vertex];
            normals[at] = grid.Normals[vertex];
            colours[at] = grid.Colours[vertex];
            uvs[at] = new Vector2(grid.Positions[vertex].X, grid.Positions[vertex].Z);
        }
        return new Mesh(positions, normals, colours, indices, uvs) { DrawnOnly = true };
    }

    // An array every element of which is written before it is read.
    private static T[] Pinned<T>(int length) => GC.AllocateUninitializedArray<T>(length, pinned: true);

    /// <summary>The cells from (column0, row0) up to (column1, row1), not included, and their triangles at each level; rim is room for a fan's edge.</summary>
    private sealed class Patch(TerrainGrid grid, int column0, int row0, int column1, int row1, List<(int X, int Z)> rim)
    {
        private readonly int _across = grid.Columns - 1;

        /// <summary>The triangles of each look, written into triangles, with blocks of size cells merged where they may be (1: the grid's own), with the most a merged fan strays for each look.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public List<int>[] Level(int size, List<int>[] triangles, float[]? errors = null)
        {
            foreach (List<int> list in triangles) list.Clear();
            int blocksAcross = (column1 - column0 + size - 1) / size, blocksDeep = (row1 - row0 + size - 1) / size;
            var merged = new bool[blocksAcross * blocksDeep];
            var strays = new float[merged.Length];
            if (size > 1)
                for (int by = 0; by < blocksDeep; by++)
                    for (int bx = 0; bx < blocksAcross; bx++)
                        merged[by * blocksAcross + bx] = CanMerge(column0 + bx * size, row0 + by * size, size, out strays[by * blocksAcross + bx]);
            // The vertices the pieces are cut at: the patch's edges, every block's corners and every vertex of a block left whole.
            int width = column1 - column0 + 1, depth = row1 - row0 + 1;
            var active = new bool[width * depth];
            for (int z = 0; z < depth; z++)
                for (int x = 0; x < width; x++)
                    active[z * width + x] = x == 0 || z == 0 || x == width - 1 || z == depth - 1 || x % size == 0 && z % size == 0;
            for (int by = 0; by < blocksDeep; by++)
                for (int bx = 0; bx < blocksAcross; bx++)
                {
                    if (merged[by * blocksAcross + bx]) continue;
                    for (int z = by * size; z <= Math.Min((by + 1) * size, depth - 1); z++)
                        for (int x = bx * size; x <= Math.Min((bx + 1) * size, width - 1); x++)
                            active[z * width + x] = true;
                }
            for (int by = 0; by < blocksDeep; by++)
                for (int bx = 0; bx < blocksAcross; bx++)
                {
                    int left = bx * size, bottom = by * size;
                    if (merged[by * blocksAcross + bx])
                    {
                        int look = LookOf(grid.TriangleSurfaces[CellAt(column0 + left, row0 + bottom)]);
                        Fan(left, bottom, size, active, width, triangles[look]);
                        // The fan meets the grid at the cut vertices of its edges, which the fan to the corners alone
                        // missed by at most its own stray: between them it strays by at most twice that.
                        errors![look] = MathF.Max(errors[look], 2f * strays[by * blocksAcross + bx]);
                        continue;
                    }
                    for (int z = bottom; z < Math.Min(bottom + size, depth - 1); z++)
                        for (int x = left; x < Math.Min(left + size, width - 1); x++)
                        {
                            int column = column0 + x, row = row0 + z, cell = CellAt(column, row);
                            int a = Vertex(column, row), b = Vertex(column, row + 1), c = b + 1, d = a + 1;
                            AddTriangle(triangles[LookOf(grid.TriangleSurfaces[cell])], a, b, c);
                            AddTriangle(triangles[LookOf(grid.TriangleSurfaces[cell + 1])], a, c, d);
                        }
                }
            return triangles;
        }

        // True when a whole block lies on one surface and the fan from its centre to its corners follows the grid's
        // ground and colour within the tolerances; error is then how far that fan strays, metres.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool CanMerge(int column, int row, int size, out float error)
        {
            error = 0f;
            if (column + size > column1 || row + size > row1) return false;
            Surface surface = grid.TriangleSurfaces[CellAt(column, row)];
            for (int z = 0; z < size; z++)
                for (int x = 0; x < size; x++)
                {
                    int cell = CellAt(column + x, row + z);
                    if (grid.TriangleSurfaces[cell] != surface || grid.TriangleSurfaces[cell + 1] != surface) return false;
                }
            float tolerance = HeightTolerance[BitOperations.Log2((uint)size) - 1], half = size / 2f;
            int centre = Vertex(column + size / 2, row + size / 2);
            for (int z = 0; z <= size; z++)
                for (int x = 0; x <= size; x++)
                {
                    // The fan's triangle over the vertex: the one towards the edge the vertex lies nearest.
                    float dx = x - half, dz = z - half;
                    (int X, int Z) a, b;
                    if (MathF.Abs(dx) <= MathF.Abs(dz)) (a, b) = dz <= 0f ? ((0, 0), (size, 0)) : ((0, size), (size, size));
                    else (a, b) = dx <= 0f ? ((0, 0), (0, size)) : ((size, 0), (size, size));
                    Vector3 w = Weights(new Vector2(dx, dz), new Vector2(a.X - half, a.Z - half), new Vector2(b.X - half, b.Z - half));
                    int va = Vertex(column + a.X, row + a.Z), vb = Vertex(column + b.X, row + b.Z), vertex = Vertex(column + x, row + z);
                    float fan = w.X * grid.Positions[centre].Y + w.Y * grid.Positions[va].Y + w.Z * grid.Positions[vb].Y;
                    error = MathF.Max(error, MathF.Abs(fan - grid.Positions[vertex].Y));
                    Vector3 colour = Rgb(grid.Colours[centre]) * w.X + Rgb(grid.Colours[va]) * w.Y + Rgb(grid.Colours[vb]) * w.Z;
                    Vector3 off = Vector3.Abs(colour - Rgb(grid.Colours[vertex]));
                    if (error > tolerance || MathF.Max(off.X, MathF.Max(off.Y, off.Z)) > ColourTolerance) return false;
                }
            return true;
        }

        // Adds the fan of a merged block, round its centre through the cut vertices of its edges.
        private void Fan(int left, int bottom, int size, bool[] active, int width, List<int> triangles)
        {
            rim.Clear();
            // Round the edge in the grid's winding: up the first column, along the last row, down the last column, back along the first row.
            for (int z = 0; z < size; z++) Rim(0, z);
            for (int x = 0; x < size; x++) Rim(x, size);
            for (int z = size; z > 0; z--) Rim(size, z);
            for (int x = size; x > 0; x--) Rim(x, 0);
            void Rim(int x, int z)
            {
                if (active[(bottom + z) * width + left + x]) rim.Add((x, z));
            }
            int column = column0 + left, row = row0 + bottom;
            int centre = Vertex(column + size / 2, row + size / 2);
            for (int i = 0; i < rim.Count; i++)
            {
                (int X, int Z) from = rim[i], to = rim[(i + 1) % rim.Count];
                AddTriangle(triangles, centre, Vertex(column + from.X, row + from.Z), Vertex(column + to.X, row + to.Z));
            }
        }

        // The weights of the centre (the origin), a and b at p, a point of their triangle.
        private static Vector3 Weights(Vector2 p, Vector2 a, Vector2 b)
        {
            float area = a.X * b.Y - a.Y * b.X;
            float wa = (p.X * b.Y - p.Y * b.X) / area, wb = (a.X * p.Y - a.Y * p.X) / area;
            return new Vector3(1f - wa - wb, wa, wb);
        }

        private static void AddTriangle(List<int> triangles, int a, int b, int c)
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

        /// <summary>The box round the patch's ground.</summary>
        public (Vector3 Min, Vector3 Max) Bounds()
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (int row = row0; row <= row1; row++)
                for (int column = column0; column <= column1; column++)
                {
                    min = Vector3.Min(min, grid.Positions[Vertex(column, row)]);
                    max = Vector3.Max(max, grid.Positions[Vertex(column, row)]);
                }
            return (min, max);
        }

        private int Vertex(int column, int row) => row * grid.Columns + column;

        private int CellAt(int column, int row) => (row * _across + column) * 2;
    }
}
