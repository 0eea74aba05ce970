/*
 * Checks that merging many placed and tinted meshes in one call gives the same arrays as appending
 * them one after another, and that merging by ground squares only reorders the parts and records
 * where each square's indices begin.
 */
using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void A_merge_of_parts_is_what_appending_them_in_turn_builds_mirrored_parts_included()
    {
        (Matrix4x4, Mesh, Colour)[] parts =
        {
            (Matrix4x4.CreateTranslation(1f, 2f, 3f), Shapes.Cylinder(0.25f, 2f, 6, new Colour(0.4f, 0.3f, 0.2f)), Colour.White),
            (Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.CreateRotationY(0.7f), Shapes.Cone(2f, 3f, 7, new Colour(0.2f, 0.5f, 0.2f)), new Colour(0.5f, 1f, 1f)),
            (Matrix4x4.CreateScale(2f, 0.5f, 1f), Shapes.Box(Vector3.One), new Colour(1f, 1f, 1f, 0.5f)),
        };
        // The builder's result is the yardstick. The parts cover a plain move, a mirroring with a
        // turn, and an uneven scale, which treat normals and winding differently.
        var builder = new MeshBuilder();
        foreach ((Matrix4x4 transform, Mesh mesh, Colour tint) in parts) builder.Append(mesh, transform, tint);
        Mesh appended = builder.Build();

        Mesh merged = MeshBuilder.Merged(parts);

        // Whole arrays are compared, so the order of vertices and triangles must match as well as
        // their values.
        Assert.Equal(appended.Positions, merged.Positions);
        Assert.Equal(appended.Normals, merged.Normals);
        Assert.Equal(appended.Colours, merged.Colours);
        Assert.Equal(appended.Indices, merged.Indices);
        Assert.Null(merged.Uvs);
    }

    [Fact]
    public void A_merge_by_squares_puts_the_parts_of_each_square_in_a_piece_of_their_own_and_keeps_every_triangle()
    {
        Mesh box = Shapes.Box(Vector3.One), cone = Shapes.Cone(1f, 2f, 5, Colour.White);
        (Matrix4x4, Mesh, Colour)[] parts =
        {
            (Matrix4x4.CreateTranslation(1f, 0f, 1f), box, Colour.White),
            (Matrix4x4.CreateTranslation(45f, 0f, 2f), cone, Colour.White),
            (Matrix4x4.CreateTranslation(3f, 0f, 48f), box, Colour.White),
            (Matrix4x4.CreateTranslation(2f, 5f, 2f), cone, Colour.White),
        };

        // With squares of 40, x = 45 lands in square 1 along x and z = 48 in square 1 along z.
        // Height plays no part: the cone at y = 5 stays in (0, 0).
        Mesh merged = MeshBuilder.Merged(parts, pieceSize: 40f, drawnOnly: false);

        // Square (0, 0) holds the first and the last part, in that order; then come (0, 1) with the third and (1, 0) with the second.
        int first = box.Indices.Length + cone.Indices.Length;
        // Pieces lists the index positions where the second and third pieces start; the first
        // start, 0, is not listed.
        Assert.Equal(new[] { first, first + box.Indices.Length }, merged.Pieces);
        Mesh inOrder = MeshBuilder.Merged(new[] { parts[0], parts[3], parts[2], parts[1] });
        Assert.Equal(inOrder.Indices, merged.Indices);
        Assert.Equal(inOrder.Positions, merged.Positions);
        Assert.False(merged.DrawnOnly);
        Assert.True(MeshBuilder.Merged(parts, 40f, drawnOnly: true).DrawnOnly);
    }
}
