using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// Cuts a mesh into the pieces one draw call each takes: one for each of its <see cref="Mesh.Pieces"/>, and within a
/// piece as many as keep each at most 65 535 vertices, the most one draw call can index with 16-bit indices.
/// </summary>
internal static class MeshChunks
{
    /// <summary>The most vertices one piece may have.</summary>
    public const int MaximumVertices = ushort.MaxValue;

    /// <summary>One drawable piece: its own vertex arrays, its triangles as 16-bit indices into them, and the box round its vertices.</summary>
    public sealed record Chunk(Vector3[] Positions, Vector3[] Normals, Colour[] Colours, Vector2[]? Uvs, ushort[] Indices, (Vector3 Min, Vector3 Max) Bounds);

    /// <summary>The mesh as pieces of at most limit vertices each, every triangle kept whole, in order, none across two of the mesh's own pieces.</summary>
    public static List<Chunk> Split(Mesh mesh, int limit = MaximumVertices)
    {
        var chunks = new List<Chunk>();
        if (mesh.Positions.Length <= limit && mesh.Pieces.Length == 0)
        {
            chunks.Add(new Chunk(mesh.Positions, mesh.Normals, mesh.Colours, mesh.Uvs, Array.ConvertAll(mesh.Indices, i => (ushort)i), mesh.LocalBounds));
            return chunks;
        }
        int[] remap = new int[mesh.Positions.Length];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new List<ushort>();
        int[] source = mesh.Indices;
        int piece = 0;
        for (int t = 0; t < source.Length; t += 3)
        {
            int a = source[t], b = source[t + 1], c = source[t + 2];
            int fresh = (remap[a] < 0 ? 1 : 0) + (remap[b] < 0 && b != a ? 1 : 0) + (remap[c] < 0 && c != a && c != b ? 1 : 0);
            bool pieceStarts = piece < mesh.Pieces.Length && mesh.Pieces[piece] == t;
            if (pieceStarts) piece++;
            if (pieceStarts || used.Count + fresh > limit)
            {
                chunks.Add(Build(mesh, used, indices));
                foreach (int vertex in used) remap[vertex] = -1;
                used.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int vertex = source[t + k];
                if (remap[vertex] < 0)
                {
                    remap[vertex] = used.Count;
                    used.Add(vertex);
                }
                indices.Add((ushort)remap[vertex]);
            }
        }
        if (indices.Count > 0 || chunks.Count == 0) chunks.Add(Build(mesh, used, indices));
        return chunks;
    }

    private static Chunk Build(Mesh mesh, List<int> used, List<ushort> indices)
    {
        var positions = new Vector3[used.Count];
        var normals = new Vector3[used.Count];
        var colours = new Colour[used.Count];
        Vector2[]? uvs = mesh.Uvs is null ? null : new Vector2[used.Count];
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < used.Count; i++)
        {
            int vertex = used[i];
            positions[i] = mesh.Positions[vertex];
            normals[i] = mesh.Normals[vertex];
            colours[i] = mesh.Colours[vertex];
            if (uvs is not null) uvs[i] = mesh.Uvs![vertex];
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        return new Chunk(positions, normals, colours, uvs, indices.ToArray(), used.Count == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max));
    }
}
