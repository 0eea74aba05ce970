using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class MeshChunksTests
{
    [Fact]
    public void A_mesh_of_more_than_65535_vertices_is_cut_into_pieces_that_keep_every_triangle()
    {
        Mesh terrain = Shapes.Heightfield(new float[300, 300], 1f);
        Assert.True(terrain.Positions.Length > ushort.MaxValue);

        List<MeshChunks.Chunk> chunks = MeshChunks.Split(terrain);

        Assert.True(chunks.Count >= 2);
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        foreach (MeshChunks.Chunk chunk in chunks)
        {
            Assert.InRange(chunk.Positions.Length, 1, ushort.MaxValue);
            for (int i = 0; i < chunk.Indices.Length; i += 3)
                triangles.Add((chunk.Positions[chunk.Indices[i]], chunk.Positions[chunk.Indices[i + 1]], chunk.Positions[chunk.Indices[i + 2]]));
        }
        Assert.Equal(terrain.Indices.Length / 3, triangles.Count);
        for (int t = 0; t < triangles.Count; t++)
        {
            int i = t * 3;
            Assert.Equal((terrain.Positions[terrain.Indices[i]], terrain.Positions[terrain.Indices[i + 1]], terrain.Positions[terrain.Indices[i + 2]]), triangles[t]);
        }
    }

    [Fact]
    public void A_small_mesh_stays_in_one_piece()
    {
        Mesh box = Shapes.Box(Vector3.One);
        MeshChunks.Chunk chunk = Assert.Single(MeshChunks.Split(box));
        Assert.Equal(box.Positions, chunk.Positions);
        Assert.Equal(box.Indices.Select(i => (ushort)i), chunk.Indices);
    }
}
