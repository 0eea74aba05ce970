/*
 * Checks the cutting of a mesh into chunks small enough for 16-bit indices. Each chunk has its own
 * vertices and counts its indices from them, so the tests look corners up through the chunk before
 * comparing them with the whole mesh. A mesh that carries pieces is also cut at the piece
 * boundaries.
 */
using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class MeshChunksTests
{
    [Fact]
    public void A_mesh_of_more_than_65535_vertices_is_cut_into_pieces_that_keep_every_triangle()
    {
        // 300 × 300 grid points make 90,000 vertices, more than a ushort can number.
        Mesh terrain = Shapes.Heightfield(new float[300, 300], 1f);
        Assert.True(terrain.Positions.Length > ushort.MaxValue);

        List<MeshChunks.Chunk> chunks = MeshChunks.Split(terrain);

        Assert.True(chunks.Count >= 2);
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        foreach (MeshChunks.Chunk chunk in chunks)
        {
            Assert.InRange(chunk.Positions.Length, 1, ushort.MaxValue);
            // Indices are local to the chunk, so triangles are compared by their corner positions
            // and not by index.
            for (int i = 0; i < chunk.Indices.Length; i += 3)
                triangles.Add((chunk.Positions[chunk.Indices[i]], chunk.Positions[chunk.Indices[i + 1]], chunk.Positions[chunk.Indices[i + 2]]));
        }
        Assert.Equal(terrain.Indices.Length / 3, triangles.Count);
        for (int t = 0; t < triangles.Count; t++)
        {
            int i = t * 3;
            // Triangle t of the chunks read in turn must be triangle t of the mesh: order and
            // corner order are kept, not just the set.
            Assert.Equal((terrain.Positions[terrain.Indices[i]], terrain.Positions[terrain.Indices[i + 1]], terrain.Positions[terrain.Indices[i + 2]]), triangles[t]);
        }
    }

    [Fact]
    public void A_small_mesh_stays_in_one_piece()
    {
        Mesh box = Shapes.Box(Vector3.One);
        MeshChunks.Chunk chunk = Assert.Single(MeshChunks.Split(box));
        Assert.Equal(box.Positions, chunk.Positions);
        // Nothing is renumbered when one chunk is enough; the indices are only narrowed to 16
        // bits.
        Assert.Equal(box.Indices.Select(i => (ushort)i), chunk.Indices);
    }

    [Fact]
    public void A_mesh_in_pieces_is_cut_at_each_piece_and_each_chunk_knows_the_box_round_its_vertices()
    {
        (Matrix4x4, Mesh, Colour)[] parts =
        {
            (Matrix4x4.CreateTranslation(0f, 0f, 0f), Shapes.Box(Vector3.One), Colour.White),
            (Matrix4x4.CreateTranslation(100f, 0f, 0f), Shapes.Box(Vector3.One), Colour.White),
            (Matrix4x4.CreateTranslation(100f, 3f, 0f), Shapes.Box(Vector3.One), Colour.White),
        };
        // Squares of 50 put the box at x = 0 in one piece and both boxes at x = 100 in another,
        // whatever their height.
        Mesh merged = MeshBuilder.Merged(parts, pieceSize: 50f, drawnOnly: false);

        List<MeshChunks.Chunk> chunks = MeshChunks.Split(merged);

        Assert.Equal(2, chunks.Count);
        Assert.Equal(12, chunks[0].Indices.Length / 3);
        Assert.Equal(24, chunks[1].Indices.Length / 3);
        Assert.Equal((new Vector3(-0.5f), new Vector3(0.5f)), chunks[0].Bounds);
        // A box of 12 triangles reaches 0.5 each way, so the pair spans x from 99.5 to 100.5 and y
        // from −0.5 to 3 + 0.5.
        Assert.Equal((new Vector3(99.5f, -0.5f, -0.5f), new Vector3(100.5f, 3.5f, 0.5f)), chunks[1].Bounds);
    }
}
