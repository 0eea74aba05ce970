/*
 * Runs small physics scenes and checks how bodies move and which contact events their objects
 * receive. A test builds its own PhysicsScene, fills it through helpers such as Ground, Box and
 * Ball, and disposes it at the end. Simulated time passes only in RunSteps, so step counts stand
 * for durations and forces act nowhere else. Recorders must be attached before the steps whose
 * events they are to note. Expected values come from hand calculation, such as fall speed or
 * friction times gravity, with a tolerance for the error of stepping.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_ball_landing_reports_one_enter_with_the_impact_then_stays_then_exits_when_lifted()
    {
        using var scene = new PhysicsScene();
        MeshCollider ground = scene.Ground();
        var groundEvents = ground.GameObject.AddComponent<EventRecorder>();
        RigidBody ball = scene.Ball(new Vector3(0.3f, 0.5f, 0.2f));
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();

        scene.RunSteps(60);

        Assert.Equal(1, ballEvents.Count("contact enter Ground"));
        Assert.Equal(1, groundEvents.Count("contact enter Ball"));
        Assert.True(ballEvents.Count("contact stay Ground") > 20);
        // The normal points towards the side that receives the event: up for the ball, down for
        // the ground.
        Assert.Equal(1f, ballEvents.FirstContactNormal.Y, 3);
        Assert.Equal(-1f, groundEvents.FirstContactNormal.Y, 3);
        // The ball's centre falls from 0.5 to 0.021, and √(2 × 9.81 × 0.479) is about 3.07 m/s.
        // The velocity reported is therefore the one at impact, not the one after the contact is
        // resolved.
        Assert.InRange(ballEvents.FirstContactVelocity.Y, -3.3f, -2.9f);
        Assert.True(ballEvents.FirstContactPoints > 0);
        // The ball rests with its centre one radius, 0.021, above the ground.
        Assert.Equal(0.021f, ball.Transform.Position.Y, 3);

        // Moving the ball raises no event by itself; the exit comes with the next step.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.RunSteps(1);
        Assert.Equal(1, ballEvents.Count("contact exit Ground"));
    }

    [Fact]
    public void A_fast_ball_that_bounces_straight_off_a_wall_within_a_step_reports_the_contact()
    {
        using var scene = new PhysicsScene();
        BoxCollider wall = scene.Box("Wall", new Vector3(0f, 0f, 0f), new Vector3(0.3f, 4f, 4f));
        wall.Material = new PhysicsMaterial { Bounciness = 1f };
        var wallEvents = wall.GameObject.AddComponent<EventRecorder>();
        RigidBody ball = scene.Ball(new Vector3(1.5f, 0f, 0f));
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 1f };
        // Keeps the flight level, so the ball meets the wall squarely at the speed it was given.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(-15f, 0f, 0f);

        scene.RunSteps(20);

        Assert.True(ball.Velocity.X > 5f, $"the ball bounced back ({ball.Velocity})");
        // The ball comes and goes so quickly that it may never rest against the wall at the end of
        // a step, yet the enter must be reported, and once only.
        Assert.Equal(1, wallEvents.Count("contact enter Ball"));
        Assert.Equal(-1f, wallEvents.FirstContactNormal.X, 2);
        Assert.True(wallEvents.FirstContactPoints > 0);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    public void A_ball_landing_at_speed_and_sliding_on_reports_its_contact_every_step(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Ground(size: 80f);
        // Starts 0.039 m above touching and moves down at 2 m/s, so it lands within the first few
        // steps and leaves more than 15 of the 20 for stays.
        RigidBody ball = scene.Ball(new Vector3(-30f, 0.06f, 0f));
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();
        ball.Velocity = new Vector3(speed, -2f, 0f);

        scene.RunSteps(20);

        Assert.Equal(1, ballEvents.Count("contact enter Ground"));
        // An exit here would mean that the sliding ball lost its contact between steps, for
        // instance by hopping where the triangles meet.
        Assert.Equal(0, ballEvents.Count("contact exit Ground"));
        Assert.True(ballEvents.Count("contact stay Ground") > 15);
        Assert.Equal(1f, ballEvents.FirstContactNormal.Y, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 1.5f, 0f)]
    [InlineData(1f, 1f, 4f, 1f)]
    [InlineData(1f, 0f, 4f, 0.5f)]
    [InlineData(0f, 0f, 6f, 0f)]
    public void Bounciness_is_averaged_and_impacts_below_two_metres_a_second_do_not_bounce(float ballBounce, float groundBounce, float impactSpeed, float expectedRatio)
    {
        using var scene = new PhysicsScene();
        scene.Ground().Material = new PhysicsMaterial { Bounciness = groundBounce };
        float radius = 0.1f;
        // The drop that gives the wanted impact speed, v²/2g: for 4 m/s it is 16 / 19.62, about
        // 0.82 m. The radius is added below because the position is the ball's centre.
        float height = impactSpeed * impactSpeed / (2f * 9.81f);
        RigidBody ball = scene.Ball(new Vector3(0.3f, radius + height, 0.2f), radius);
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = ballBounce };
        float fastestUp = 0f;

        for (int i = 0; i < 120; i++)
        {
            scene.RunSteps(1);
            // Gravity slows the ball again right after the bounce, so the highest upward speed of
            // the run is kept and not the last one. Starting from zero, it reads 0 when there is
            // no bounce.
            fastestUp = MathF.Max(fastestUp, ball.Velocity.Y);
        }

        // Bounciness 1 on 0 averages to 0.5, so a 4 m/s impact should leave at about 2 m/s. At 1.5
        // m/s the expected ratio is 0 even with both at 1, as the impact is too slow to bounce.
        Assert.InRange(fastestUp, expectedRatio * impactSpeed - 0.35f, expectedRatio * impactSpeed + 0.35f);
    }

    /// <summary>
    /// The pair 1.9 and 2.1 encloses the threshold: the slower ball stops dead and the quicker one
    /// keeps its whole speed, so the bounce sets in at once and not gradually.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0f)]
    [InlineData(2.1f, 2.1f)]
    [InlineData(6f, 6f)]
    public void Only_impacts_from_two_metres_a_second_bounce(float speed, float rebound)
    {
        using var scene = new PhysicsScene();
        scene.Box("Wall", Vector3.Zero, new Vector3(0.3f, 4f, 4f)).Material = new PhysicsMaterial { Bounciness = 1f };
        RigidBody ball = scene.Ball(new Vector3(1.5f, 0f, 0f), radius: 0.1f);
        ball.GameObject.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 1f };
        // Without gravity the ball meets the wall at exactly its speed.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(-speed, 0f, 0f);

        scene.RunSteps(120);

        Assert.Equal(rebound, ball.Velocity.X, 0.01f);
    }

    /// <summary>
    /// Surfaces of 0 and 1 must give 0.5, which rules out the minimum, the maximum and the product.
    /// The equal pair of 0.4 rules out a sum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0.4f, 0.4f, 0.4f)]
    [InlineData(0.2f, 1f, 0.6f)]
    public void Friction_is_the_average_of_the_two_surfaces(float floorFriction, float blockFriction, float expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f)).Material = new PhysicsMaterial { Friction = floorFriction };
        var block = new GameObject(scene.Context, "Block");
        // Half the block's height above the floor's top at 0, so it starts in contact and does not
        // drop.
        block.Transform.Position = new Vector3(-20f, 0.1f, 0f);
        block.Add(new BoxCollider { Size = new Vector3(0.6f, 0.2f, 0.6f), Material = new PhysicsMaterial { Friction = blockFriction } });
        // With rotation locked the block slides instead of tipping, and without sleep it cannot
        // doze off while it settles.
        RigidBody body = block.Add(new RigidBody { CanSleep = false, Locks = AxisLocks.Rotation });
        scene.RunSteps(10);
        // Given after the settling steps, so friction acts from the first measured step. It is
        // fast enough that the block is still sliding at the end; stopping early would make the
        // average too low.
        body.Velocity = new Vector3(8f, 0f, 0f);

        scene.RunSteps(30);

        // Sliding, the block slows by the friction times gravity.
        float slowing = (8f - body.Velocity.X) / (30 * PhysicsScene.Step);
        // The mass cancels out: a friction of 0.5 slows the block by about 4.9 m/s each second.
        Assert.Equal(expected * 9.81f, slowing, 0.3f);
    }

    [Fact]
    public void A_contact_tells_each_side_the_others_object_tag_and_body()
    {
        using var scene = new PhysicsScene();
        BoxCollider floor = scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        floor.GameObject.Tag = "Ground";
        RigidBody ball = scene.Ball(new Vector3(0f, 0.3f, 0f));
        // Both witnesses write to this one list, and Side tells whose entry it is.
        var seen = new List<(string Side, GameObject Other, string Tag, RigidBody? Body)>();
        ball.GameObject.AddComponent<ContactWitness>().Seen = seen;
        floor.GameObject.AddComponent<ContactWitness>().Seen = seen;

        scene.RunSteps(30);

        // The floor has no rigid body, so the ball is told null for it. The cast gives that null a
        // type, to match the list's tuples.
        Assert.Contains(("Ball", floor.GameObject, "Ground", (RigidBody?)null), seen);
        Assert.Contains(("Floor", ball.GameObject, "Ball", ball), seen);
    }

    [Fact]
    public void A_two_centimetre_ball_at_75_metres_a_second_does_not_tunnel_into_the_ground()
    {
        using var scene = new PhysicsScene();
        scene.Ground(size: 200f, cells: 40);
        for (int trial = 0; trial < 20; trial++)
        {
            // The odd offsets make each trial strike another spot of the mesh and at another
            // moment within a step, so one lucky alignment cannot hide a miss.
            RigidBody ball = scene.Ball(new Vector3(0.37f * trial, 3f + 0.013f * trial, -0.29f * trial), name: $"Ball{trial}");
            ball.ContinuousCollision = true;
            // About 75 m/s in all: √(10² + 74² + 5²).
            ball.Velocity = new Vector3(10f, -74f, 5f);
            float lowest = float.MaxValue;
            for (int i = 0; i < 40; i++)
            {
                scene.RunSteps(1);
                // Tracked after each step, because a ball that sank in and was pushed out again
                // would look right at the end.
                lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            }
            // The centre should stay near 0.021 above the ground; 0.01 allows it to sink by about
            // half its radius.
            Assert.True(lowest > 0.01f, $"trial {trial} reached {lowest}");
            // Taken out of the scene so that later trials cannot hit it.
            ball.GameObject.SwitchOff();
        }
    }

    [Fact]
    public void A_ball_on_a_two_degree_slope_rolls_on_at_the_terminal_speed_its_drags_give()
    {
        using var scene = new PhysicsScene();
        scene.Ground(size: 400f, cells: 20).Transform.Rotation = Rotations.Euler(2f, 0f, 0f);
        // At Z = -150 the tilted ground is 150 × tan 2°, about 5.24 m, high. The extra 0.03 puts
        // the ball, of radius 0.021, just clear of it.
        RigidBody ball = scene.Ball(new Vector3(0f, 150f * MathF.Tan(2f * Scalar.Deg2Rad) + 0.03f, -150f));
        ball.Drag = 0.21f;
        ball.AngularDrag = 0.56f;

        // The speed nears its limit gradually, so it is read after a long run and again after 300
        // more steps to show that it has settled.
        scene.RunSteps(60 * 40);
        float speed = ball.Velocity.Length();
        scene.RunSteps(60 * 5);

        // At constant speed the pull along the slope equals both drags. A solid ball's inertia is
        // 0.4 mr², so the angular drag counts for 0.4 of its value: 0.342 / (0.21 + 0.224) gives
        // about 0.79 m/s.
        float terminal = 9.81f * MathF.Sin(2f * Scalar.Deg2Rad) / (0.21f + 0.4f * 0.56f);
        Assert.Equal(terminal, speed, terminal * 0.05f);
        Assert.Equal(speed, ball.Velocity.Length(), 0.02f);
    }

    [Fact]
    public void A_ball_rolling_on_the_flat_comes_to_rest_through_its_angular_drag()
    {
        using var scene = new PhysicsScene();
        scene.Ground(size: 100f);
        RigidBody ball = scene.Ball(new Vector3(0f, 0.021f, 0f));
        ball.Drag = 0.21f;
        ball.AngularDrag = 3f;
        ball.Velocity = new Vector3(0f, 0f, 2f);
        // Speed over radius, about 95 rad/s, turning about X for travel along +Z. The ball thus
        // rolls from the start and loses no speed to skidding.
        ball.AngularVelocity = new Vector3(2f / 0.021f, 0f, 0f);

        scene.RunSteps(60 * 10);
        Vector3 resting = ball.Transform.Position;
        scene.RunSteps(60);

        Assert.True(ball.Velocity.Length() < 0.005f, $"still moving at {ball.Velocity.Length()}");
        Assert.True(Vector3.Distance(resting, ball.Transform.Position) < 0.005f);
        // Shows that it rolled some way first, so that a ball stuck at its start does not pass.
        Assert.True(resting.Z > 0.5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_its_velocity_moves_by_teleport_and_has_no_contacts_with_statics()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        BoxCollider wall = scene.Box("Wall", new Vector3(0f, 0.5f, 5f), new Vector3(4f, 1f, 0.2f));
        BoxCollider volume = scene.Box("Fairway", new Vector3(0f, 0.5f, 10f), new Vector3(4f, 1f, 1f), trigger: true);
        RigidBody ball = scene.Ball(new Vector3(0f, 0.021f, 0f));
        var events = ball.GameObject.AddComponent<EventRecorder>();
        // Lets the ball touch the ground, then clears the log, so the list compared below begins
        // with the exit caused by turning kinematic.
        scene.RunSteps(5);
        events.Log.Clear();

        ball.IsKinematic = true;
        // Turning kinematic drops the old velocity. One set afterwards is stored and read back,
        // but does not move the body.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        ball.Velocity = new Vector3(0f, 0f, 3f);
        scene.RunSteps(10);
        Assert.Equal(0f, ball.Transform.Position.Z, 3);
        Assert.Equal(new Vector3(0f, 0f, 3f), ball.Velocity);

        // Puts the ball in the middle of the wall, which must leave no entry in the log.
        ball.Transform.Position = wall.Transform.Position;
        scene.RunSteps(2);
        ball.Transform.Position = volume.Transform.Position;
        scene.RunSteps(2);

        // Two steps inside the volume give one enter and one stay. The whole list is compared, so
        // an event from the wall would fail here, and so would a second stay.
        Assert.Equal(["contact exit Ground", "trigger enter Fairway", "trigger stay Fairway"], events.Log);
        Assert.Equal(volume.Transform.Position, ball.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_pushes_and_touches_dynamic_bodies()
    {
        using var scene = new PhysicsScene();
        RigidBody ball = scene.Ball(new Vector3(0f, 0f, 0f), radius: 0.1f);
        ball.UseGravity = false;
        var events = ball.GameObject.AddComponent<EventRecorder>();
        var paddle = new GameObject(scene.Context, "Paddle");
        paddle.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
        paddle.Add(new RigidBody { IsKinematic = true });
        // The paddle's front face starts at Z = -0.45 and the ball's near side is at -0.1. Ten
        // moves of 0.05 carry the face to 0.05, so it must push the ball ahead of it.
        paddle.Transform.Position = new Vector3(0f, 0f, -0.5f);
        scene.RunSteps(1);

        for (int i = 0; i < 10; i++)
        {
            paddle.Transform.Position += new Vector3(0f, 0f, 0.05f);
            // One step after each small move, so the paddle passes through the ball's place
            // gradually instead of jumping there.
            scene.RunSteps(1);
        }

        Assert.Equal(1, events.Count("contact enter Paddle"));
        Assert.True(ball.Transform.Position.Z > 0.05f);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_body_and_its_events_reach_the_body()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var cart = new GameObject(scene.Context, "Cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        var cartEvents = cart.AddComponent<EventRecorder>();
        // The wheel sits to one side, so the cart would tip over on landing if its rotation were
        // free.
        cart.Add(new RigidBody { Locks = AxisLocks.Rotation });
        scene.Box("Wheel", new Vector3(0.5f, 1.8f, 0f), new Vector3(0.2f), parent: cart.Transform);

        scene.RunSteps(120);

        Assert.Contains("contact enter Ground", cartEvents.Log);
        // The wheel's centre is 0.2 below the cart and its half height is 0.1, so the cart comes
        // to rest at 0.3.
        Assert.Equal(0.3f, cart.Transform.Position.Y, 1);
        Assert.Equal(0.5f, cart.Transform.Find("Wheel")!.Position.X, 1);
    }

    [Fact]
    public void A_mirrored_static_mesh_still_holds_a_ball_and_faces_up()
    {
        using var scene = new PhysicsScene();
        var course = new GameObject(scene.Context, "ReverseParent");
        // A negative scale on one axis turns the triangles' winding round, so without a correction
        // the ground would face down. The ray's upward normal below checks for that.
        course.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        MeshCollider ground = scene.Ground(parent: course.Transform);
        ground.Transform.Position = new Vector3(0f, 0f, 3f);
        RigidBody ball = scene.Ball(new Vector3(0.3f, 0.3f, -2.2f));

        scene.RunSteps(60);

        Assert.Equal(0.021f, ball.Transform.Position.Y, 3);
        Assert.True(scene.World.Raycast(new Vector3(1f, 2f, 1f), Vectors.Down, out RaycastHit hit));
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Same(ground, hit.Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_turned_under_a_mirrored_parent_stands_where_its_mirrored_shape_is_drawn(bool trigger)
    {
        using var scene = new PhysicsScene();
        var course = new GameObject(scene.Context, "ReverseParent");
        course.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        // A wall 20 m long, turned 30 degrees, its middle 10 m up the course: mirrored it runs from about (-5, -1.3) to (5, -18.7).
        BoxCollider wall = scene.Box("Wall", Vector3.Zero, new Vector3(0.3f, 4f, 20f), trigger, course.Transform);
        wall.Transform.LocalPosition = new Vector3(0f, 2f, 10f);
        wall.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        // A point 1 m inside the wall's far end, at about (4.5, 2, -17.8) once turned and
        // mirrored.
        Vector3 drawnEnd = wall.Transform.ToWorldPoint(new Vector3(0f, 0f, 9f));
        // Where that end would be if the box kept its 30 degree turn unmirrored about the same
        // middle.
        Vector3 unmirroredEnd = new(-drawnEnd.X, drawnEnd.Y, drawnEnd.Z);

        // Cast from 5 m above the point, over the wall's top. Triggers are included so that the
        // same ray serves both cases.
        Assert.True(scene.World.Raycast(drawnEnd + new Vector3(0f, 5f, 0f), Vectors.Down, out RaycastHit hit, 10f, hitTriggers: true), "no wall where it is drawn");
        Assert.Same(wall, hit.Collider);
        Assert.False(scene.World.Raycast(unmirroredEnd + new Vector3(0f, 5f, 0f), Vectors.Down, out _, 10f, hitTriggers: true), "the wall stands where the unmirrored one would");
    }

    [Fact]
    public void Masked_layers_do_not_collide()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        RigidBody ball = scene.Ball(new Vector3(0.3f, 0.5f, 0.2f));
        ball.GameObject.Layer = 9;
        // The ground is on layer 0 here. With the pair switched off, the ball falls through and
        // ends below -1.
        scene.World.SetLayersCollide(9, 0, false);

        scene.RunSteps(60);

        Assert.True(ball.Transform.Position.Y < -1f);
    }
}

/// <summary>Notes, for each contact its object enters, the other side's object, tag and body.</summary>
internal sealed class ContactWitness : Behaviour
{
    /// <summary>
    /// Can be replaced from outside, so that several witnesses may share one list; this has to
    /// happen before the first contact.
    /// </summary>
    public List<(string Side, GameObject Other, string Tag, RigidBody? Body)> Seen = new();

    /// <summary>
    /// Name is the witness's own side, while the other three values come from the collision. Stays
    /// and exits add nothing.
    /// </summary>
    protected override void OnContactEntered(Collision collision) => Seen.Add((Name, collision.OtherObject, collision.OtherTag, collision.OtherBody));
}
