/*
 * Casts one ray straight down from a fixed point again and again and checks that a remembered
 * answer is dropped when something on its path changes. Below is the shared probe: it returns the
 * name of what the ray meets, and the tests call it before and after moving, hiding or altering
 * colliders. Steps run between casts because an answer is carried from one frame to the next. The
 * last test looks into the engine's tree to see that what the ray holds there is released once
 * casting stops.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A ray cast again, frame after frame, gets the answer it got before only while nothing it could meet has changed:
/// every way geometry comes into or leaves its path between the two casts gives the answer a fresh world would.
/// </summary>
public sealed class RecentRaysTests
{
    /// <summary>
    /// Also the point the closer checks in the second test start from, so that they repeat the same
    /// ray as Below with another mask.
    /// </summary>
    private static readonly Vector3 From = new(0f, 5f, 0f);

    // Each change puts something on the ray down from From, 3 m above the ground, or takes the box it hits away.
    public static TheoryData<string> Changes => new()
    {
        "a placed body moved by hand", "a falling body", "a static box moved by hand", "a wide static box moved by hand",
        "a static box shown", "the hit box hidden", "the hit box's layer changed", "the hit box made a trigger", "a box grown",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_ray_cast_again_after_a_change_in_its_path_gets_a_fresh_answer(string change)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        BoxCollider hitBox = scene.Box("Hit", new Vector3(0f, 1f, 0f), new Vector3(0.5f));
        var placed = new GameObject(scene.Context, "Placed");
        placed.Transform.Position = new Vector3(6f, 3f, 0f);
        placed.Add(new SphereCollider { Radius = 0.2f });
        placed.Add(new RigidBody { IsKinematic = true });
        // Hangs 15 m above the ray's start with gravity off, so it stays out of the path until it
        // is given a speed.
        RigidBody falling = scene.Ball(new Vector3(0f, 20f, 0f), radius: 0.2f, name: "Falling");
        falling.UseGravity = false;
        BoxCollider beside = scene.Box("Beside", new Vector3(5f, 3f, 0f), new Vector3(0.4f));
        BoxCollider wide = scene.Box("Wide", new Vector3(0f, 3f, 200f), new Vector3(200f, 0.2f, 0.2f));
        // Stands right on the ray but is switched off before the first step, so only showing it
        // can change the answer.
        BoxCollider later = scene.Box("Later", new Vector3(0f, 3f, 0f), new Vector3(0.4f));
        later.GameObject.SwitchOff();
        scene.RunSteps(2);
        // Asked twice with a step in between, so that the ray has an earlier answer to fall back
        // on when the change comes.
        Assert.Equal("Hit", Below(scene));
        scene.RunSteps(1);
        Assert.Equal("Hit", Below(scene));

        // Holds for the three cases that take the hit box out of the ray's reach; the others put
        // something nearer in the way and name it.
        string expected = "Ground";
        switch (change)
        {
            case "a placed body moved by hand":
                placed.Transform.Position = new Vector3(0f, 3f, 0f);
                expected = "Placed";
                break;
            case "a falling body":
                falling.Velocity = new Vector3(0f, -60f, 0f);
                expected = "Falling";
                break;
            case "a static box moved by hand":
                beside.Transform.Position = new Vector3(0f, 3f, 0f);
                expected = "Beside";
                break;
            case "a wide static box moved by hand":
                wide.Transform.Position = new Vector3(0f, 3f, 0f);
                expected = "Wide";
                break;
            case "a static box shown":
                later.GameObject.SwitchOn();
                expected = "Later";
                break;
            case "the hit box hidden":
                hitBox.GameObject.SwitchOff();
                break;
            case "the hit box's layer changed":
                // Layer 4 is the one Below masks out, so the box stays in place but no longer
                // counts for this ray.
                hitBox.GameObject.Layer = 4;
                break;
            case "the hit box made a trigger":
                hitBox.IsTrigger = true;
                break;
            case "a box grown":
                // Centred at x = 5 and 12 m long, it now spans -1 to 11 and crosses the ray
                // without its transform having moved.
                beside.Size = new Vector3(12f, 0.4f, 0.4f);
                expected = "Beside";
                break;
        }
        // Long enough for the falling body to pass 3 m up on its way down, and to come to rest on the ground.
        if (change == "a falling body")
        {
            // At 60 m/s the ball drops about a metre a step, so the ray is asked after each one
            // and the loop ends as soon as the ball is met. The casts on the way also keep the
            // remembered answer in use while the ball comes closer.
            for (int step = 0; step < 60 && Below(scene) != "Falling"; step++) scene.RunSteps(1);
        }
        else scene.RunSteps(1);

        Assert.Equal(expected, Below(scene));
    }

    [Fact]
    public void Bodies_moving_beside_a_ray_and_rays_cast_in_between_leave_its_answer_as_a_fresh_world_gives_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var placed = new GameObject(scene.Context, "Placed");
        placed.Add(new SphereCollider { Radius = 0.2f });
        placed.Add(new RigidBody { IsKinematic = true });
        for (int frame = 0; frame < 40; frame++)
        {
            // Round the ray, then through it every tenth frame.
            float angle = frame * 0.3f;
            placed.Transform.Position = frame % 10 == 9 ? new Vector3(0f, 2f, 0f) : new Vector3(2f * MathF.Cos(angle), 2f, 2f * MathF.Sin(angle));
            // A different ray, cast after the move and before the step; it must not disturb what
            // is remembered for the ray under test. The circling sphere stays over 2 m away from
            // it.
            Assert.True(scene.World.Raycast(new Vector3(3f, 2f, 3f), Vectors.Down, out _));
            scene.RunSteps(1);
            Assert.Equal(frame % 10 == 9 ? "Placed" : "Ground", Below(scene));
            Assert.True(scene.World.Raycast(From, Vectors.Down, out RaycastHit hit, 10f, hitTriggers: false));
            // The sphere's top is at 2 + 0.2 = 2.2, hence 5 - 2.2 = 2.8; in the other frames the
            // ray goes all the way to the ground.
            Assert.Equal(frame % 10 == 9 ? 2.8f : 5f, hit.Distance, 3);
        }
    }

    [Fact]
    public void A_ray_answered_again_keeps_the_boxes_along_it_in_the_engine_as_tracing_it_does_and_lets_them_go_when_it_stops()
    {
        using var scene = new PhysicsScene();
        scene.Box("Post", new Vector3(0f, 1f, 0f), new Vector3(0.5f));
        scene.RunSteps(2);
        // Counted before the ray is first cast, so it is the level the tree must come back to.
        int before = scene.World.Engine.DynamicTree.Proxies.Count;

        for (int frame = 0; frame < 60; frame++)
        {
            Assert.Equal("Post", Below(scene));
            scene.RunSteps(1);
            // Exactly one more, however many frames have passed: the post is neither dropped
            // between casts nor added again by each of them.
            Assert.Equal(before + 1, scene.World.Engine.DynamicTree.Proxies.Count);
        }
        // No ray is cast during these steps, which gives the world time to let the post go.
        scene.RunSteps(40);

        Assert.Equal(before, scene.World.Engine.DynamicTree.Proxies.Count);
        Assert.Equal("Post", Below(scene));
    }

    /// <summary>
    /// Leaves out layer 4 and triggers, which is how the layer and trigger changes take the hit box
    /// away. Gives null when nothing lies within 10 m.
    /// </summary>
    private static string? Below(PhysicsScene scene) =>
        scene.World.Raycast(From, Vectors.Down, out RaycastHit hit, 10f, layerMask: ~(1 << 4), hitTriggers: false) ? hit.GameObject.Name : null;
}
