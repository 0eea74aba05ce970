/*
 * Checks that rays, overlaps, triggers and falling bodies meet static boxes correctly, whether or
 * not the engine holds the boxes yet. One test compares 300 random posts with an answer worked out
 * here by RayBox; the other two change a box's position or layer after it has been stepped. Each
 * test runs two steps first, so the boxes are already filed under their first pose and layer when
 * something asks about them or changes them.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A hole's hundreds of static boxes and spheres (trunks, crowns, strips) stay out of the physics engine until
/// something comes near them; rays, overlaps and bodies must meet them exactly as if they were all in it.
/// </summary>
public sealed class StreamedPrimitivesTests
{
    [Fact]
    public void Rays_and_overlaps_across_a_field_of_posts_meet_exactly_the_posts_a_test_of_each_finds_and_the_engine_holds_only_those_asked_about()
    {
        using var scene = new PhysicsScene();
        // The fixed seed gives the same posts and rays on every run, so the ray number in a
        // failure message names a case that can be repeated.
        var random = new Random(5);
        var boxes = new List<(Vector3 Centre, Vector3 Half, Collider Collider)>();
        for (int i = 0; i < 300; i++)
        {
            var centre = new Vector3(Next(random, -200f, 200f), Next(random, 0f, 10f), Next(random, -200f, 200f));
            var size = new Vector3(Next(random, 0.2f, 6f), Next(random, 0.5f, 12f), Next(random, 0.2f, 6f));
            // The scene takes full sizes while RayBox takes half sizes, so both are kept in step
            // here. Every third post is a trigger, which lets the rays below tell triggers from
            // solid posts.
            boxes.Add((centre, size / 2f, scene.Box($"Post{i}", centre, size, trigger: i % 3 == 0)));
        }
        scene.RunSteps(2);
        // Counted before the first ray or overlap, because queries may bring posts into the
        // engine.
        int engineShapes = scene.World.Engine.DynamicTree.Proxies.Count;
        Assert.True(engineShapes < 10, $"the engine holds {engineShapes} shapes before anything came near the posts");

        var near = new List<Collider>();
        for (int ray = 0; ray < 200; ray++)
        {
            var origin = new Vector3(Next(random, -250f, 250f), Next(random, 0f, 14f), Next(random, -250f, 250f));
            float bearing = Next(random, 0f, MathF.Tau);
            // The small vertical part keeps rays nearly level, so they cross the field: over 100 m
            // a ray climbs or falls by about 10 m at most.
            Vector3 direction = Vector3.Normalize(new Vector3(MathF.Sin(bearing), Next(random, -0.1f, 0.1f), MathF.Cos(bearing)));
            // Every fourth ray has no limit. Those are all even rays, so they also hit triggers;
            // odd rays skip triggers and have a finite reach.
            float reach = ray % 4 == 0 ? float.PositiveInfinity : Next(random, 5f, 300f);
            bool triggers = ray % 2 == 0;
            (float Distance, Collider? Collider) expected = (float.PositiveInfinity, null);
            // The expected hit is the nearest over all the posts, found without the world's help.
            // A post exactly at the reach counts, and a null from RayBox fails the pattern and is
            // passed over.
            foreach ((Vector3 centre, Vector3 half, Collider collider) in boxes)
                if ((triggers || !collider.IsTrigger) && RayBox(origin, direction, centre, half) is float at && at <= reach && at < expected.Distance) expected = (at, collider);

            bool found = scene.World.Raycast(origin, direction, out RaycastHit hit, reach, hitTriggers: triggers);

            Assert.True(found == expected.Collider is not null, $"ray {ray}: expected {expected.Collider?.GameObject.Name ?? "no hit"}, the world {(found ? $"met {hit.GameObject.Name}" : "found none")}");
            if (!found) continue;
            Assert.Same(expected.Collider, hit.Collider);
            Assert.Equal(expected.Distance, hit.Distance, 0.002f);
        }
        foreach ((Vector3 centre, Vector3 half, Collider collider) in boxes.Take(40))
        {
            // The sphere's centre is 0.05 m outside the +X face and its radius is 0.1 m, so it
            // reaches 0.05 m into the post. Neighbouring posts may overlap it too, hence a check
            // for containing rather than equality.
            scene.World.OverlapSphere(centre + new Vector3(half.X + 0.05f, 0f, 0f), 0.1f, near);
            Assert.Contains(collider, near);
        }
    }

    [Fact]
    public void A_post_moved_by_hand_is_met_where_it_now_stands_by_rays_triggers_and_a_falling_ball()
    {
        using var scene = new PhysicsScene();
        BoxCollider post = scene.Box("Post", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        BoxCollider gate = scene.Box("Gate", new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        var entered = new List<string>();
        gate.GameObject.Add(new TriggerLog(entered));
        scene.RunSteps(2);

        // No step runs between these moves and the rays below, so the queries themselves must take
        // account of the new poses.
        post.Transform.Position = new Vector3(100f, 0.5f, 0f);
        gate.Transform.Position = new Vector3(100f, 5f, 0f);
        Assert.False(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        // The ray starts at y = 3, under the moved gate, and the post's top is at y = 1, which
        // gives the distance of 2.
        Assert.True(scene.World.Raycast(new Vector3(100f, 3f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f, hitTriggers: false));
        Assert.Same(post, hit.Collider);
        Assert.Equal(2f, hit.Distance, 0.001f);

        RigidBody ball = scene.Ball(new Vector3(100f, 7f, 0f));
        scene.RunSteps(120);
        // The ball drops through the gate, which spans y 4.5 to 5.5, and comes to rest with its
        // centre one radius above the post's top.
        Assert.InRange(ball.Position.Y, 1f, 1.1f);
        Assert.Equal(["Ball"], entered);
    }

    [Fact]
    public void A_post_put_on_another_layer_after_it_was_filed_is_met_there_by_rays_and_by_a_body_of_a_layer_that_meets_only_that_one()
    {
        using var scene = new PhysicsScene();
        BoxCollider post = scene.Box("Post", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        scene.RunSteps(2);
        // Shows that the post is not on layer 6 yet, so the later hit with the same mask must come
        // from the change of layer.
        Assert.False(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f, layerMask: 1 << 6));

        post.GameObject.Layer = 6;
        // Layer 7 now meets layer 6 alone, so the ball can rest on the post only if collisions use
        // the post's new layer.
        for (int layer = 0; layer < 32; layer++) scene.World.SetLayersCollide(7, layer, layer == 6);
        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f, layerMask: 1 << 6));
        Assert.Same(post, hit.Collider);
        RigidBody ball = scene.Ball(new Vector3(0f, 3f, 0f));
        ball.GameObject.Layer = 7;
        scene.RunSteps(90);

        Assert.InRange(ball.Position.Y, 1f, 1.1f);
    }

    private sealed class TriggerLog(List<string> entered) : Behaviour
    {
        protected override void OnTriggerEntered(Collider other) => entered.Add(other.GameObject.Name);
    }

    // Where a ray from outside first meets an axis-aligned box, or null.
    private static float? RayBox(Vector3 origin, Vector3 direction, Vector3 centre, Vector3 half)
    {
        // Slab method: enter and exit bound the part of the ray inside the slabs checked so far.
        // From x = -5 along +x, a box spanning x -1 to 1 gives enter 4 and exit 6. Starting enter
        // at 0 rules out boxes behind the origin, whose exit is negative.
        float enter = 0f, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = centre[axis] - half[axis], max = centre[axis] + half[axis];
            // A ray parallel to this slab would divide by nearly zero. It is either outside the
            // slab for its whole length, or this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min || o > max) return null;
                continue;
            }
            float a = (min - o) / d, b = (max - o) / d;
            // With a negative direction the max face is met first, so the two distances are
            // swapped.
            if (a > b) (a, b) = (b, a);
            enter = MathF.Max(enter, a);
            exit = MathF.Min(exit, b);
            if (enter > exit) return null;
        }
        // A ray that starts inside a box does not meet it.
        return enter > 0f ? enter : null;
    }

    /// <summary>
    /// Each call takes one value from the shared sequence, so adding or reordering calls changes
    /// the posts and rays that follow.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
