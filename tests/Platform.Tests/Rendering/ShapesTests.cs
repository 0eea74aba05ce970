/*
 * Checks the geometry of the basic shapes: winding, normals, area and vertex layout. Make turns a
 * shape's name into a mesh, so the theories can run the same checks over many shapes, and Area
 * sums the triangles where a surface must keep its size. The tests share one convention: for
 * corners a, b, c the cross product (b − a) × (c − a) points to the side the triangle is seen
 * from.
 */
using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class ShapesTests
{
    /// <summary>
    /// Shapes that enclose a volume, for which outward has a meaning. The open ones, such as the
    /// plane and the tube, take only the winding test.
    /// </summary>
    public static TheoryData<string> Closed => new() { "box", "sphere", "cylinder", "cone", "capsule" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => Shapes.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => Shapes.Sphere(0.5f),
        "cylinder" => Shapes.Cylinder(0.5f, 2f),
        "cone" => Shapes.Cone(0.5f, 1f),
        "capsule" => Shapes.Capsule(0.5f, 2f),
        "plane" => Shapes.Plane(2f, 3f),
        "quad" => Shapes.Quad(1f, 1f),
        "tube" => Shapes.Tube(0.5f, 2f, 7),
        "disc" => Shapes.Disc(0.5f, 16, Colour.White),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    [InlineData("plane")]
    [InlineData("quad")]
    [InlineData("tube")]
    [InlineData("disc")]
    public void Every_triangle_is_clockwise_seen_from_the_side_its_normals_face(string shape)
    {
        Mesh mesh = Make(shape);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            Vector3 across = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Triangles with no area, as at a sphere's poles, have no direction to test; their
            // cross product is near zero.
            if (across.LengthSquared() < 1e-12f) continue;
            // The corner normals are added because they differ on a curved surface; their sum
            // stands for the side the whole triangle faces.
            Assert.True(Vector3.Dot(across, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Closed))]
    public void Closed_shapes_face_outwards_from_their_centre(string shape)
    {
        Mesh mesh = Make(shape);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            // A vertex's position doubles as its direction from the centre, the origin. The small
            // negative margin is for rounding where normal and position are at right angles.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > -1e-4f, $"{shape} vertex {i} has a normal pointing inwards");
        }
    }

    /// <summary>
    /// Each of the 8 segments has one flat triangle at each pole of the sphere, 2 × 8 = 16, and one
    /// at the cone's tip, 8. The cone ignores the rings value.
    /// </summary>
    [Theory]
    [InlineData("sphere", 8, 5, 16)]
    [InlineData("cone", 8, 0, 8)]
    public void Without_slivers_a_shape_loses_the_triangles_of_its_poles_and_tip_and_none_of_its_surface(string shape, int segments, int rings, int slivers)
    {
        Mesh whole = shape == "sphere" ? Shapes.Sphere(1f, segments, rings) : Shapes.Cone(1f, 1f, segments);
        Mesh kept = Shapes.WithoutSlivers(whole);
        Assert.Equal(whole.Indices.Length / 3 - slivers, kept.Indices.Length / 3);
        // What is removed has no area, so the total must stay the same.
        Assert.Equal(Area(whole), Area(kept), 4);
        // Only the index list is made anew; the vertex array is shared with the whole mesh, so
        // changing one changes both.
        Assert.Same(whole.Positions, kept.Positions);
    }

    [Fact]
    public void A_disc_faces_up_at_its_centre_and_a_tube_has_no_ends()
    {
        Mesh disc = Shapes.Disc(2f, 16, Colour.White);
        Assert.All(disc.Positions, p => Assert.Equal(0f, p.Y));
        Assert.All(disc.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // The disc is a 16-sided polygon, not a true circle: 16 triangles of ½ × 2² × sin(τ / 16)
        // give about 12.25, where a circle would have 12.57.
        Assert.Equal(8f * 4f * MathF.Sin(MathF.Tau / 16f), Area(disc), 4);
        Mesh tube = Shapes.Tube(1f, 2f, 7);
        // Seven sides of two triangles make 14; end caps would add to the count and bring normals
        // along y.
        Assert.Equal(14, tube.Indices.Length / 3);
        Assert.All(tube.Normals, n => Assert.Equal(0f, n.Y, 5));
    }

    private static float Area(Mesh mesh)
    {
        float area = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            // Half the length of the cross product of two edges is the triangle's area, whichever
            // way it winds.
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        return area;
    }

    [Fact]
    public void A_heightfield_puts_each_height_on_its_grid_point_and_tilts_its_normals_downhill()
    {
        // A slope rising along +x: its normals lean towards −x.
        var heights = new float[3, 2];
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 2; z++) heights[x, z] = x * 0.5f;
        Mesh mesh = Shapes.Heightfield(heights, 2f);
        Assert.Equal(6, mesh.Positions.Length);
        // Vertices are stored row by row along x, so the point x = 2, z = 1 is at 1 × 3 + 2 = 5.
        // Its place is (2 × 2, 2 × 0.5, 1 × 2).
        Assert.Equal(new Vector3(4f, 1f, 2f), mesh.Positions[1 * 3 + 2]);
        // A grid of 3 × 2 points has 2 × 1 cells of two triangles each.
        Assert.Equal(4 * 3, mesh.Indices.Length);
        // The height rises 0.5 over a spacing of 2, a slope of 0.25. The points on the border must
        // give the same normal, though they have a neighbour on one side only.
        Vector3 expected = Vector3.Normalize(new Vector3(-0.25f, 1f, 0f));
        foreach (Vector3 normal in mesh.Normals) Assert.True(Vector3.Distance(expected, normal) < 1e-5f, $"normal {normal}");
    }

    [Fact]
    public void A_triangle_list_keeps_its_corners_and_order()
    {
        var corners = new[] { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX };
        Mesh mesh = Shapes.Triangles(corners, Colour.White);
        Assert.Equal(corners, mesh.Positions);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Indices);
        // The normal is worked out from the corners: z × x = y, so this order faces up.
        Assert.Equal(Vector3.UnitY, mesh.Normals[0]);
    }

    [Fact]
    public void Appending_a_mirrored_part_turns_its_triangles_round()
    {
        var builder = new MeshBuilder();
        builder.Append(Shapes.Quad(1f, 1f), Matrix4x4.CreateScale(1f, 1f, -1f), Colour.White);
        Mesh mesh = builder.Build();
        int a = mesh.Indices[0], b = mesh.Indices[1], c = mesh.Indices[2];
        Vector3 across = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
        // Mirroring reverses the winding, so Append has to swap the order of the corners; without
        // that the triangle would face away from its own normal.
        Assert.True(Vector3.Dot(across, mesh.Normals[a]) > 0f);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[a]);
    }
}
