/*
 * Casts rays and spheres at flat meshes exactly where triangles or whole meshes join, and checks
 * that the physics world finds the surface there, misses just beyond the outer edge and lets rays
 * through from behind. Build lays out the meshes and hands back the matrix that takes the tests'
 * local points into world space. The main ray test works backwards from the point it wants to hit,
 * so the right point, normal and distance are known in advance, and AssertHit compares every
 * answer with them. Each test owns the scene it builds and disposes it.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// Rays that run exactly through the corners and edges that mesh triangles share, where a ray could
/// slip between neighbouring triangles, or between two meshes laid edge to edge.
/// </summary>
public sealed class MeshEdgeQueryTests
{
    /// <summary>
    /// This is the length along the ray, not the rise: a ray along (0.5, -1, 0.25) starts only
    /// about 2.62 m above its target, yet its hit distance is still 3.
    /// </summary>
    private const float Height = 3f;

    /// <summary>
    /// "one": a 4 m square of 2 by 2 cells (8 triangles) centred on the origin.
    /// "seam": two 2 m squares of 2 by 2 cells, one each side of x = 0, meeting along that line.
    /// "tilted": the 4 m square turned 15° about z, so its vertices and normal are not round numbers.
    /// </summary>
    private static PhysicsScene Build(string layout, out Matrix4x4 toWorld)
    {
        var scene = new PhysicsScene();
        toWorld = Matrix4x4.Identity;
        switch (layout)
        {
            // One-metre cells put the grid lines on whole metres, and each cell is split from its
            // lowest x and z corner to its highest. So (0.5, 0) lies on a grid line and (0.5, 0.5)
            // on a diagonal.
            case "one":
                scene.Ground(4f, 4, name: "Ground");
                break;
            case "tilted":
                MeshCollider tilted = scene.Ground(4f, 4, name: "Ground");
                tilted.Transform.Rotation = Rotations.Euler(0f, 0f, 15f);
                // Read after the rotation is set; taken earlier, the matrix would lack the tilt
                // and the targets would lie off the surface.
                toWorld = tilted.Transform.LocalToWorld;
                break;
            case "seam":
                // Each square reaches 1 m from its centre, so this one covers x from -2 to 0 and
                // the other from 0 to 2. Both span z from -1 to 1, which puts the seam's end at z
                // = 1.
                scene.Ground(2f, 2, name: "West").Transform.Position = new Vector3(-1f, 0f, 0f);
                scene.Ground(2f, 2, name: "East").Transform.Position = new Vector3(1f, 0f, 0f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(layout), layout, null);
        }
        return scene;
    }

    // Points are in the ground's local space; the ray comes down onto them from Height above, or along (dx, -1, dz).
    [Theory]
    [InlineData("one", 0f, 0f, 0f, 0f, "a vertex six triangles share")]
    [InlineData("one", 1f, -1f, 0f, 0f, "a vertex on a diagonal")]
    [InlineData("one", 0.5f, 0f, 0f, 0f, "a grid line")]
    [InlineData("one", 0.5f, 0.5f, 0f, 0f, "a cell's diagonal")]
    [InlineData("one", 2f, 0.5f, 0f, 0f, "the mesh's outer edge")]
    [InlineData("one", 0.3f, 0.7f, 0f, 0f, "inside one triangle")]
    [InlineData("one", 0f, 0f, 0.5f, 0.25f, "a vertex, slanting")]
    [InlineData("one", 0.5f, 0.5f, -0.3f, 0.3f, "a diagonal, slanting along it")]
    [InlineData("tilted", 1f, 0f, 0f, 0f, "a vertex of a tilted mesh")]
    [InlineData("tilted", 1f, 0.5f, 0f, 0f, "a grid line of a tilted mesh")]
    [InlineData("seam", 0f, 0.3f, 0f, 0f, "the seam between two meshes")]
    [InlineData("seam", 0f, 0f, 0f, 0f, "a vertex on the seam")]
    [InlineData("seam", 0f, 1f, 0f, 0f, "the seam's end, a corner of both meshes")]
    [InlineData("seam", 0f, -0.5f, 0.4f, -0.2f, "the seam, slanting across it")]
    public void Rays_through_shared_edges_and_vertices_hit_the_mesh(string layout, float x, float z, float dx, float dz, string what)
    {
        using PhysicsScene scene = Build(layout, out Matrix4x4 toWorld);
        Vector3 target = Vector3.Transform(new Vector3(x, 0f, z), toWorld);
        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, toWorld));
        // The direction stays in world axes while the target and normal are transformed, so a
        // straight-down ray strikes the tilted mesh 15° off its normal.
        Vector3 direction = Vector3.Normalize(new Vector3(dx, -1f, dz));
        Vector3 origin = target - direction * Height;
        var hits = new List<RaycastHit>();

        Assert.True(scene.World.Raycast(origin, direction, out RaycastHit hit), what);
        AssertHit(hit, target, normal, Height, what);
        // The second cast ends 1 cm past the surface, so a hit close to the end of the range must
        // be found as well.
        Assert.True(scene.World.Raycast(origin, direction, out hit, Height + 0.01f), what);
        AssertHit(hit, target, normal, Height, what);
        // On the seam both meshes may report the same point, so two hits are accepted, but each
        // must agree with the target.
        Assert.InRange(scene.World.RaycastAll(origin, direction, hits, Height + 0.01f), 1, 2);
        foreach (RaycastHit each in hits) AssertHit(each, target, normal, Height, what);
    }

    [Theory]
    [InlineData("one", 0f, 0f)]
    [InlineData("one", 0.5f, 0.5f)]
    [InlineData("seam", 0f, 0f)]
    [InlineData("seam", 0f, 0.3f)]
    public void A_sphere_cast_down_onto_a_shared_vertex_or_edge_touches_it(string layout, float x, float z)
    {
        using PhysicsScene scene = Build(layout, out _);
        const float radius = 0.05f;

        Assert.True(scene.World.SphereCast(new Vector3(x, Height, z), radius, Vectors.Down, out RaycastHit hit, 10f));

        // The distance is how far the sphere's centre travels before its surface touches: 3 - 0.05
        // = 2.95.
        Assert.Equal(Height - radius, hit.Distance, 3);
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    /// <summary>
    /// The near misses lie 1 mm outside: the single mesh ends at 2 m, and the seam layout ends at 2
    /// m in x but at 1 m in z. This guards against edges being widened to make shared ones hit.
    /// </summary>
    [Theory]
    [InlineData("one", 2.001f, 0f, 0f, 0f)]
    [InlineData("one", 0f, -2.001f, 0f, 0f)]
    [InlineData("one", 2.5f, 2.5f, 0f, 0f)]
    [InlineData("seam", 2.001f, 0f, 0f, 0f)]
    [InlineData("seam", 0f, 1.001f, 0f, 0f)]
    public void Rays_just_off_the_mesh_miss_it(string layout, float x, float z, float dx, float dz)
    {
        using PhysicsScene scene = Build(layout, out Matrix4x4 toWorld);
        Vector3 target = Vector3.Transform(new Vector3(x, 0f, z), toWorld);
        Vector3 direction = Vector3.Normalize(new Vector3(dx, -1f, dz));
        Vector3 origin = target - direction * Height;

        Assert.False(scene.World.Raycast(origin, direction, out _));
        Assert.Equal(0, scene.World.RaycastAll(origin, direction, new List<RaycastHit>()));
    }

    /// <summary>
    /// The ground's front faces look up, so a ray rising from below meets only their backs. The two
    /// rays pass through a shared vertex and a shared grid line, where tolerance for edges must not
    /// turn a back face into a hit.
    /// </summary>
    [Fact]
    public void A_ray_from_below_still_passes_up_through_a_shared_vertex()
    {
        using PhysicsScene scene = Build("one", out _);

        Assert.False(scene.World.Raycast(new Vector3(0f, -1f, 0f), Vector3.UnitY, out _));
        Assert.False(scene.World.Raycast(new Vector3(0.5f, -1f, 0f), Vector3.UnitY, out _));
    }

    private static void AssertHit(RaycastHit hit, Vector3 point, Vector3 normal, float distance, string what)
    {
        // Point and normal may each be off by less than 0.0001 in length, which leaves room for
        // rounding on the tilted mesh.
        Assert.True(Vector3.Distance(point, hit.Point) < 1e-4f, $"{what}: hit at {hit.Point}, expected {point}");
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-4f, $"{what}: normal {hit.Normal}, expected {normal}");
        Assert.Equal(distance, hit.Distance, 4);
    }
}
