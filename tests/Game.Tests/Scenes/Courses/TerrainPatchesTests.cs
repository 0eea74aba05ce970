using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Scenes.Courses;

/// <summary>
/// The drawn ground of real holes, cut into patches with simpler stand-ins: whatever level each patch is drawn at, the
/// pieces close up without a crack, each look keeps the ground its surfaces cover, and no stand-in strays from the
/// grid by more than it says.
/// </summary>
public sealed class TerrainPatchesTests
{
    private const int Looks = TerrainPatches.Looks;

    public static TheoryData<int> Holes => new() { 2, 10, 14 };

    [Theory]
    [MemberData(nameof(Holes))]
    public void Patches_drawn_at_any_mix_of_levels_close_up_and_keep_each_look_where_its_surfaces_lie(int hole)
    {
        (TerrainGrid grid, List<TerrainPatches.Piece> pieces) = Ground(hole);
        Assert.Contains(pieces, piece => piece.Simpler.Count > 0);
        int patchCount = pieces.Select(PatchOf).Distinct().Count();
        Assert.True(patchCount > 1, "the hole's ground is one patch");

        // The grid's own area of each look, from its triangles' surfaces.
        var fineArea = new double[Looks];
        for (int cell = 0; cell < grid.TriangleSurfaces.Length; cell++)
            fineArea[TerrainPatches.LookOf(grid.TriangleSurfaces[cell])] += grid.Cell * grid.Cell / 2.0;

        var random = new Random(hole);
        for (int trial = 0; trial < 4; trial++)
        {
            // Every patch at a level of its own (the same for all its looks, as its distance from the eye chooses).
            var levelOf = new Dictionary<(int, int), int>();
            var edges = new Dictionary<(int, int), int>();
            var area = new double[Looks];
            foreach (TerrainPatches.Piece piece in pieces)
            {
                (int, int) patch = PatchOf(piece);
                if (!levelOf.TryGetValue(patch, out int level)) levelOf[patch] = level = trial == 0 ? 0 : random.Next(4);
                Mesh mesh = level == 0 || piece.Simpler.Count == 0 ? piece.Mesh : piece.Simpler[level - 1].Mesh;
                for (int i = 0; i < mesh.Indices.Length; i += 3)
                {
                    Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
                    // Clockwise seen from above, as the grid's own triangles: the front faces up.
                    double turn = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
                    Assert.True(turn < 0, $"hole {hole}: a triangle at {a} faces down");
                    area[piece.Look] += -turn / 2.0;
                    int va = VertexOf(grid, a), vb = VertexOf(grid, b), vc = VertexOf(grid, c);
                    foreach ((int from, int to) in new[] { (va, vb), (vb, vc), (vc, va) })
                        edges[(Math.Min(from, to), Math.Max(from, to))] = edges.GetValueOrDefault((Math.Min(from, to), Math.Max(from, to))) + 1;
                }
            }
            for (int look = 0; look < Looks; look++)
                Assert.True(Math.Abs(area[look] - fineArea[look]) < 1e-3 * (fineArea[look] + 1.0), $"hole {hole}, look {look}: {area[look]:F1} m² drawn, {fineArea[look]:F1} m² of ground");
            // Inside the grid every edge is shared by two triangles: no crack, no overlap. Only the grid's rim edges stand alone.
            foreach (((int from, int to), int count) in edges)
            {
                bool rim = OnRim(grid, from) && OnRim(grid, to) && (from % grid.Columns == to % grid.Columns || from / grid.Columns == to / grid.Columns);
                Assert.True(count == (rim ? 1 : 2), $"hole {hole}: the edge from vertex {from} to {to} has {count} triangles");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Holes))]
    public void No_stand_in_strays_from_the_grid_by_more_than_it_says(int hole)
    {
        (TerrainGrid grid, List<TerrainPatches.Piece> pieces) = Ground(hole);
        foreach (TerrainPatches.Piece piece in pieces)
            foreach ((Mesh mesh, float error) in piece.Simpler)
                for (int i = 0; i < mesh.Indices.Length; i += 3)
                {
                    Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
                    // Every grid vertex under the triangle lies within the error of it.
                    float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
                    float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
                    for (int row = (int)MathF.Round((minZ - grid.Min.Y) / grid.Cell); row <= (int)MathF.Round((maxZ - grid.Min.Y) / grid.Cell); row++)
                        for (int column = (int)MathF.Round((minX - grid.Min.X) / grid.Cell); column <= (int)MathF.Round((maxX - grid.Min.X) / grid.Cell); column++)
                        {
                            Vector3 p = grid.Positions[row * grid.Columns + column];
                            if (!Under(p, a, b, c, out float height)) continue;
                            Assert.True(MathF.Abs(height - p.Y) <= error + 1e-4f, $"hole {hole}: at {p} the stand-in is {height - p.Y:F3} m off, saying {error:F3} m");
                        }
                }
    }

    private static (TerrainGrid Grid, List<TerrainPatches.Piece> Pieces) Ground(int hole)
    {
        CourseData course = CourseFile.LoadCourse("RidoRivad");
        var grid = new TerrainGrid(new HoleShape(course.Holes[hole - 1], course.Seed), new GridScratch());
        return (grid, TerrainPatches.Build(grid));
    }

    // A piece's patch, known by its box.
    private static (int, int) PatchOf(TerrainPatches.Piece piece) => ((int)MathF.Round(piece.Bounds.Min.X * 10f), (int)MathF.Round(piece.Bounds.Min.Z * 10f));

    private static int VertexOf(TerrainGrid grid, Vector3 p) =>
        (int)MathF.Round((p.Z - grid.Min.Y) / grid.Cell) * grid.Columns + (int)MathF.Round((p.X - grid.Min.X) / grid.Cell);

    private static bool OnRim(TerrainGrid grid, int vertex)
    {
        int column = vertex % grid.Columns, row = vertex / grid.Columns;
        return column == 0 || row == 0 || column == grid.Columns - 1 || row == grid.Rows - 1;
    }

    // True when p lies over the triangle seen from above; height is the triangle's there.
    private static bool Under(Vector3 p, Vector3 a, Vector3 b, Vector3 c, out float height)
    {
        float area = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
        float wb = ((p.X - a.X) * (c.Z - a.Z) - (p.Z - a.Z) * (c.X - a.X)) / area;
        float wc = ((b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X)) / area;
        float wa = 1f - wb - wc;
        height = wa * a.Y + wb * b.Y + wc * c.Y;
        return wa >= -1e-4f && wb >= -1e-4f && wc >= -1e-4f;
    }
}
