using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// A static mesh's triangles in world space, with neighbours found for the engine's edge filter, filed in a grid of
/// square columns seen from above, with each column's lowest and highest point. Pure data, built once for a pose on
/// any thread (a hole's ground is prepared on a worker while the hole before it is played) and only read after.
/// </summary>
internal sealed class MeshGrid
{
    /// <summary>The side of a grid column, metres.</summary>
    public const float Cell = 4f;

    private MeshGrid(TriangleMesh mesh, JBoundingBox bounds, int columns, int rows, int[] cellStart, int[] cellTriangles, float[] cellLow, float[] cellHigh)
    {
        Mesh = mesh;
        Bounds = bounds;
        Columns = columns;
        Rows = rows;
        CellStart = cellStart;
        CellTriangles = cellTriangles;
        CellLow = cellLow;
        CellHigh = cellHigh;
    }

    /// <summary>The triangles, in world space.</summary>
    public TriangleMesh Mesh { get; }

    /// <summary>The box around every triangle.</summary>
    public JBoundingBox Bounds { get; }

    /// <summary>Columns along x and rows along z.</summary>
    public int Columns { get; }

    /// <summary>Rows of columns along z.</summary>
    public int Rows { get; }

    /// <summary>Where each column's triangles start in <see cref="CellTriangles"/>; one more entry than columns.</summary>
    public int[] CellStart { get; }

    /// <summary>The triangles of each column, column after column; a triangle spanning several is in each.</summary>
    public int[] CellTriangles { get; }

    /// <summary>The lowest point of each column's triangles: a ray passing wholly below skips it.</summary>
    public float[] CellLow { get; }

    /// <summary>The highest point of each column's triangles.</summary>
    public float[] CellHigh { get; }

    /// <summary>The number of triangles.</summary>
    public int Count => Mesh.Indices.Length;

    /// <summary>
    /// The box of a triangle, worked out from its corners each time it is asked for rather than kept: a grid lives as
    /// long as its hole is shown, and a box for each of a ground's triangles is megabytes more for the collector.
    /// </summary>
    public JBoundingBox BoxOf(int triangle) => BoxOf(Mesh, triangle);

    /// <summary>
    /// Builds the mesh of the triangles (vertices in local space, moved by offset, then by toWorld), mirrored ones
    /// turned back to front faces, and files them. Only the vertices the triangles use go to the engine's mesh, which
    /// works through every vertex it is given: the surfaces of a hole's ground each share the whole terrain's vertices.
    /// </summary>
    public static MeshGrid Build(Vector3[] vertices, int[] indices, Vector3 offset, Matrix4x4 toWorld)
    {
        TriangleMesh mesh = WorldMesh(vertices, indices, offset, toWorld);
        int count = mesh.Indices.Length;
        JBoundingBox bounds = JBoundingBox.SmallBox;
        for (int i = 0; i < count; i++) bounds = i == 0 ? BoxOf(mesh, i) : JBoundingBox.CreateMerged(bounds, BoxOf(mesh, i));
        int columns = Math.Max(1, (int)MathF.Ceiling((bounds.Max.X - bounds.Min.X) / Cell) + 1);
        int rows = Math.Max(1, (int)MathF.Ceiling((bounds.Max.Z - bounds.Min.Z) / Cell) + 1);
        var grid = new GridSpan(bounds.Min.X, bounds.Min.Z, columns, rows);

        // Counted first, then filed, so the grid is two flat arrays.
        var counts = new int[columns * rows + 1];
        for (int i = 0; i < count; i++)
        {
            (int fromColumn, int toColumn, int fromRow, int toRow) = grid.Span(BoxOf(mesh, i));
            for (int row = fromRow; row <= toRow; row++)
                for (int column = fromColumn; column <= toColumn; column++)
                    counts[row * columns + column + 1]++;
        }
        for (int c = 0; c < columns * rows; c++) counts[c + 1] += counts[c];
        var cellTriangles = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        var low = new float[columns * rows];
        var high = new float[columns * rows];
        Array.Fill(low, float.PositiveInfinity);
        Array.Fill(high, float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            JBoundingBox box = BoxOf(mesh, i);
            (int fromColumn, int toColumn, int fromRow, int toRow) = grid.Span(box);
            for (int row = fromRow; row <= toRow; row++)
                for (int column = fromColumn; column <= toColumn; column++)
                {
                    int cell = row * columns + column;
                    cellTriangles[fill[cell]++] = i;
                    low[cell] = MathF.Min(low[cell], box.Min.Y);
                    high[cell] = MathF.Max(high[cell], box.Max.Y);
                }
        }
        return new MeshGrid(mesh, bounds, columns, rows, counts, cellTriangles, low, high);
    }

    /// <summary>The columns and rows a box covers, clamped to the grid.</summary>
    public (int FromColumn, int ToColumn, int FromRow, int ToRow) Span(in JBoundingBox box) => new GridSpan(Bounds.Min.X, Bounds.Min.Z, Columns, Rows).Span(box);

    /// <summary>The engine's mesh of the triangles, placed as <see cref="Build"/> places them.</summary>
    public static TriangleMesh WorldMesh(Vector3[] vertices, int[] indices, Vector3 offset, Matrix4x4 toWorld)
    {
        int[] slot = new int[vertices.Length];
        Array.Fill(slot, -1);
        int used = 0;
        foreach (int index in indices)
            if (slot[index] < 0) slot[index] = used++;
        var world = new JVector[used];
        for (int i = 0; i < slot.Length; i++)
            if (slot[i] >= 0) world[slot[i]] = Vector3.Transform(vertices[i] + offset, toWorld).ToJ();
        var order = new int[indices.Length];
        for (int i = 0; i < order.Length; i++) order[i] = slot[indices[i]];
        if (toWorld.GetDeterminant() < 0f)
        {
            // A mirror turns the winding over; swap two corners so front faces stay front faces.
            for (int i = 0; i < order.Length; i += 3) (order[i + 1], order[i + 2]) = (order[i + 2], order[i + 1]);
        }
        return new TriangleMesh(world, order, ignoreDegenerated: true);
    }

    private static JBoundingBox BoxOf(TriangleMesh mesh, int index)
    {
        ref readonly TriangleMesh.Triangle triangle = ref mesh.Indices[index];
        ReadOnlySpan<JVector> vertices = mesh.Vertices;
        JVector a = vertices[triangle.IndexA], b = vertices[triangle.IndexB], c = vertices[triangle.IndexC];
        return new JBoundingBox(JVector.Min(JVector.Min(a, b), c), JVector.Max(JVector.Max(a, b), c));
    }

    private readonly record struct GridSpan(float MinX, float MinZ, int Columns, int Rows)
    {
        public (int FromColumn, int ToColumn, int FromRow, int ToRow) Span(in JBoundingBox box) =>
            (Math.Clamp((int)MathF.Floor((box.Min.X - MinX) / Cell), 0, Columns - 1), Math.Clamp((int)MathF.Floor((box.Max.X - MinX) / Cell), 0, Columns - 1),
             Math.Clamp((int)MathF.Floor((box.Min.Z - MinZ) / Cell), 0, Rows - 1), Math.Clamp((int)MathF.Floor((box.Max.Z - MinZ) / Cell), 0, Rows - 1));
    }
}
