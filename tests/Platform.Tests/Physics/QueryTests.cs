/*
 * Pins down what rays, sphere casts and overlaps report about static colliders. Most tests share
 * the stack built by Layered, whose tops lie at 0, 1.1 and 2.1 m, so each expected distance is the
 * start height less a top. The last two tests build their own scene and change a transform before
 * querying, with no step in between, so queries must see such changes at once.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Three colliders above one another, each on its own layer, so that a mask or the trigger flag
    /// can single one out. The caller owns the scene and disposes it.
    /// </summary>
    private static PhysicsScene Layered()
    {
        var scene = new PhysicsScene();
        scene.Ground().GameObject.Layer = 0;
        scene.Box("Near", new Vector3(0f, 1f, 0f), new Vector3(1f, 0.2f, 1f)).GameObject.Layer = 8;
        scene.Box("Volume", new Vector3(0f, 2f, 0f), new Vector3(1f, 0.2f, 1f), trigger: true).GameObject.Layer = 3;
        return scene;
    }

    /// <summary>
    /// From 5 m up, the trigger's top at 2.1 gives 2.9, the box's top at 1.1 gives 3.9 and the
    /// ground gives 5. Layer 5 holds nothing, so that mask must miss.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "Volume", 2.9f)]
    [InlineData(PhysicsWorld.AllLayers, false, "Near", 3.9f)]
    [InlineData(1 << 8, true, "Near", 3.9f)]
    [InlineData(1 << 0, true, "Ground", 5f)]
    [InlineData(1 << 5, true, null, 0f)]
    public void Raycast_finds_the_nearest_collider_on_the_masked_layers(int mask, bool hitTriggers, string? expected, float distance)
    {
        using PhysicsScene scene = Layered();

        bool found = scene.World.Raycast(new Vector3(0.2f, 5f, 0.1f), Vectors.Down, out RaycastHit hit, 10f, mask, hitTriggers);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0.2f, 5f - distance, 0.1f), hit.Point);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void Raycast_stops_at_its_length_and_skips_colliders_it_starts_in()
    {
        using PhysicsScene scene = Layered();

        // A length of 2.5 ends at a height of 2.5, short of the highest top at 2.1.
        Assert.False(scene.World.Raycast(new Vector3(0f, 5f, 0f), Vectors.Down, out _, 2.5f));
        // Height 2 is inside Volume, which spans 1.9 to 2.1, so the ray passes over it and meets
        // the box below.
        Assert.True(scene.World.Raycast(new Vector3(0f, 2f, 0f), Vectors.Down, out RaycastHit hit));
        Assert.Equal("Near", hit.GameObject.Name);
    }

    [Fact]
    public void Raycast_all_returns_one_hit_per_collider_nearest_first()
    {
        using PhysicsScene scene = Layered();
        var hits = new List<RaycastHit>();

        int count = scene.World.RaycastAll(new Vector3(0.2f, 5f, 0.1f), Vectors.Down, hits);

        Assert.Equal(3, count);
        Assert.Equal(["Volume", "Near", "Ground"], hits.Select(h => h.GameObject.Name));
        // Leaving out layer 3 drops the trigger and keeps the box and the ground.
        Assert.Equal(2, scene.World.RaycastAll(new Vector3(0.2f, 5f, 0.1f), Vectors.Down, hits, layerMask: ~(1 << 3)));
        Assert.Equal(2, scene.World.RaycastAll(new Vector3(0.2f, 5f, 0.1f), Vectors.Down, hits, counts: collider => collider.Name != "Near"));
        // The same list held three hits before, so finding exactly two shows that a call replaces
        // its contents instead of adding to them.
        Assert.Equal(["Volume", "Ground"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Sphere_cast_reports_where_the_sphere_first_touches()
    {
        using PhysicsScene scene = Layered();

        Assert.True(scene.World.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, Vectors.Down, out RaycastHit hit, 10f, hitTriggers: false));

        Assert.Equal("Near", hit.GameObject.Name);
        // The distance is how far the centre travels: it stops a radius above the top, at 1.1 +
        // 0.5 = 1.6, and 5 - 1.6 = 3.4. The hit point is on the box, not at the centre.
        Assert.Equal(3.4f, hit.Distance, 2);
        Assert.Equal(1.1f, hit.Point.Y, 2);
        Assert.Equal(1f, hit.Normal.Y, 2);
    }

    [Fact]
    public void Overlap_queries_list_each_collider_once()
    {
        using PhysicsScene scene = Layered();
        var found = new List<Collider>();

        // The sphere reaches from -0.1 to 1.1, touching the ground and the box but not the
        // trigger, which begins at 1.9. Names are sorted before comparing, so the order of results
        // is left open.
        Assert.Equal(2, scene.World.OverlapSphere(new Vector3(0f, 0.5f, 0f), 0.6f, found));
        Assert.Equal(["Ground", "Near"], found.Select(c => c.Name).Order());
        Assert.Equal(1, scene.World.OverlapBox(new Vector3(0f, 2f, 0f), new Vector3(0.1f), Rotations.Euler(0f, 45f, 0f), found));
        Assert.Equal("Volume", found[0].Name);
        Assert.Equal(0, scene.World.OverlapBox(new Vector3(0f, 2f, 0f), new Vector3(0.1f), Quaternion.Identity, found, hitTriggers: false));
    }

    [Fact]
    public void Static_colliders_follow_their_transform()
    {
        using var scene = new PhysicsScene();
        var pivot = new GameObject(scene.Context, "Pivot");
        BoxCollider flag = scene.Box("Flag", new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 0.2f), parent: pivot.Transform);

        pivot.Transform.Position = new Vector3(5f, 0f, 0f);
        flag.Transform.LocalScale = new Vector3(1f, 2f, 1f);

        Assert.True(scene.World.Raycast(new Vector3(5f, 10f, 0f), Vectors.Down, out RaycastHit hit));
        // The box is 2 m high about a centre at 1; doubling its height keeps the centre, so it
        // spans -1 to 3.
        Assert.Equal(3f, hit.Point.Y, 3);
        Assert.False(scene.World.Raycast(new Vector3(0f, 10f, 0f), Vectors.Down, out _));
    }

    [Fact]
    public void A_rotated_box_collides_where_it_is_drawn()
    {
        using var scene = new PhysicsScene();
        BoxCollider plank = scene.Box("Plank", Vector3.Zero, new Vector3(4f, 0.1f, 0.1f));
        plank.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        // A quarter turn about the vertical lays the 4 m length along Z, so 1.5 m out is covered
        // there and empty along X.
        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 1.5f), Vectors.Down, out _));
        Assert.False(scene.World.Raycast(new Vector3(1.5f, 5f, 0f), Vectors.Down, out _));
    }
}
