/*
 * Checks when trigger events are sent, to whom and in what order. The tests build a PhysicsScene,
 * attach recorders to the objects, run a counted number of steps and compare the logs entry by
 * entry. A pair that meets gives an enter on its first step and a stay on each later one, and an
 * exit once it parts. Many tests run a step and clear the log before the change they study, so
 * that only its events remain.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_volume_of_three_boxes_gives_an_enter_and_an_exit_per_box()
    {
        using var scene = new PhysicsScene();
        var volume = new GameObject(scene.Context, "Bunker");
        var volumeEvents = volume.AddComponent<EventRecorder>();
        // The parts are 1 m wide and 0.8 m apart, so neighbours overlap by 0.2 m and the ball is
        // briefly in two at once. Each part must still give its own pair of events.
        for (int i = 0; i < 3; i++) scene.Box($"Part{i}", new Vector3(i * 0.8f, 0f, 0f), Vector3.One, trigger: true, parent: volume.Transform);
        RigidBody ball = scene.Ball(new Vector3(-2f, 0f, 0f));
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();
        ball.UseGravity = false;
        ball.Velocity = new Vector3(3f, 0f, 0f);

        // At 3 m/s for two seconds the ball goes from x = -2 to about 4, past the last part's edge
        // at 2.1, so every exit falls within the run.
        scene.RunSteps(120);

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(1, ballEvents.Count($"trigger enter Part{i}"));
            Assert.Equal(1, ballEvents.Count($"trigger exit Part{i}"));
        }
        // The parent has no body, so events of its child colliders do not reach it.
        Assert.Equal(0, volumeEvents.Count("trigger enter Ball"));
        Assert.True(ballEvents.Count("trigger stay Part1") > 10);
        Assert.DoesNotContain(ballEvents.Log, entry => entry.StartsWith("contact"));
    }

    [Fact]
    public void Behaviours_on_both_objects_and_on_the_body_of_a_child_collider_get_the_events()
    {
        using var scene = new PhysicsScene();
        BoxCollider cup = scene.Box("Cup", Vector3.Zero, Vector3.One, trigger: true);
        var cupEvents = cup.GameObject.AddComponent<EventRecorder>();
        var club = new GameObject(scene.Context, "Club");
        var clubEvents = club.AddComponent<EventRecorder>();
        club.Add(new RigidBody { IsKinematic = true });
        BoxCollider head = scene.Box("Head", new Vector3(0f, 0f, 3f), new Vector3(0.1f), parent: club.Transform);
        var headEvents = head.GameObject.AddComponent<EventRecorder>();
        // The head sits 3 m ahead of the club, so this move puts it at the origin, inside the cup.
        club.Transform.Position = new Vector3(0f, 0f, -3f);

        scene.RunSteps(1);

        Assert.Equal(["trigger enter Head"], cupEvents.Log);
        Assert.Equal(["trigger enter Cup"], headEvents.Log);
        // The club has no collider of its own but hears of the cup through its body, while the cup
        // is told of the head, the object that holds the collider.
        Assert.Equal(["trigger enter Cup"], clubEvents.Log);
    }

    [Fact]
    public void A_club_head_at_35_metres_a_second_is_swept_through_a_thin_trigger()
    {
        using var scene = new PhysicsScene();
        BoxCollider plane = scene.Box("HitPlane", Vector3.Zero, new Vector3(1f, 1f, 0.02f), trigger: true);
        var head = new GameObject(scene.Context, "Head");
        head.Add(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.05f) });
        head.Add(new RigidBody { IsKinematic = true });
        var headEvents = head.AddComponent<EventRecorder>();
        var planeEvents = plane.GameObject.AddComponent<EventRecorder>();
        head.Transform.Position = new Vector3(0f, 0f, -0.3f);
        // This step fixes the pose from which the next move is swept.
        scene.RunSteps(1);

        // One step at 35 m/s is about 0.58 m, from z = -0.3 to about 0.28. The head is clear of
        // the 0.02 m plane at both ends, so only a sweep can find it.
        head.Transform.Position += new Vector3(0f, 0f, 35f * PhysicsScene.Step);
        scene.RunSteps(1);
        Assert.Equal(["trigger enter HitPlane"], headEvents.Log);
        Assert.Equal(["trigger enter Head"], planeEvents.Log);

        head.Transform.Position += new Vector3(0f, 0f, 35f * PhysicsScene.Step);
        scene.RunSteps(1);
        // A pass swept within one step gives its enter in that step and its exit in the next.
        Assert.Equal(["trigger enter HitPlane", "trigger exit HitPlane"], headEvents.Log);
    }

    /// <summary>
    /// Both orders of creation are run, so that exits cannot come first merely because the volume
    /// being left was made first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Within_one_step_the_exits_of_a_body_come_before_its_enters(bool leftVolumeMadeFirst)
    {
        using var scene = new PhysicsScene();
        var log = new List<string>();
        // Writes every object's events into one list, which makes their order across objects
        // comparable.
        void Volume(string name, Vector3 position) =>
            scene.Box(name, position, Vector3.One, trigger: true).GameObject.AddComponent<SharedLog>().Into = log;
        if (leftVolumeMadeFirst) Volume("Fairway", Vector3.Zero);
        Volume("Rough", new Vector3(10f, 0f, 0f));
        if (!leftVolumeMadeFirst) Volume("Fairway", Vector3.Zero);
        RigidBody ball = scene.Ball(Vector3.Zero);
        ball.IsKinematic = true;
        ball.GameObject.AddComponent<SharedLog>().Into = log;
        scene.RunSteps(1);
        log.Clear();

        // A drop: the ball is put straight from one volume into another.
        ball.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.RunSteps(1);

        // Sorting makes this a check of which events came, whatever their order; the indexes below
        // check the order.
        Assert.Equal(["Ball enter Rough", "Ball exit Fairway", "Fairway exit Ball", "Rough enter Ball"], log.Order());
        int lastExit = log.FindLastIndex(entry => entry.Contains(" exit "));
        int firstEnter = log.FindIndex(entry => entry.Contains(" enter "));
        Assert.True(lastExit < firstEnter, string.Join(", ", log));
    }

    /// <summary>
    /// A step covers about 0.33 m at the lower speed and 1.17 m at the higher, both many times the
    /// net's 0.02 m thickness.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(70f)]
    public void A_ball_in_flight_is_swept_through_a_thin_trigger(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Box("Net", Vector3.Zero, new Vector3(4f, 4f, 0.02f), trigger: true);
        RigidBody ball = scene.Ball(new Vector3(0f, 0f, -3f));
        ball.UseGravity = false;
        var events = ball.GameObject.AddComponent<EventRecorder>();
        ball.Velocity = new Vector3(0f, 0f, speed);

        scene.RunSteps(20);

        Assert.Equal(1, events.Count("trigger enter Net"));
        Assert.Equal(1, events.Count("trigger exit Net"));
        // The exit must be the last entry, so no stay or second enter follows once the ball is
        // past.
        Assert.Equal("trigger exit Net", events.Log[^1]);
    }

    [Fact]
    public void A_far_teleport_is_not_swept()
    {
        using var scene = new PhysicsScene();
        BoxCollider water = scene.Box("Water", Vector3.Zero, new Vector3(10f, 1f, 1f), trigger: true);
        var waterEvents = water.GameObject.AddComponent<EventRecorder>();
        RigidBody ball = scene.Ball(new Vector3(0f, 0f, -20f));
        ball.IsKinematic = true;
        scene.RunSteps(1);

        // The straight line of this 40 m jump runs through the water, so a sweep would report it.
        // Running two steps would also show an event that came late.
        ball.Transform.Position = new Vector3(0f, 0f, 20f);
        scene.RunSteps(2);

        Assert.Empty(waterEvents.Log);
    }

    [Fact]
    public void A_resting_ball_put_back_at_its_spot_leaves_its_circle_and_enters_the_spot_s_volume_and_none_between()
    {
        using var scene = new PhysicsScene();
        // Along z the volumes span 1.5 to 2.5, 0.9 to 1.1 and -0.25 to 0.25. The move from 2 to 0
        // crosses the middle one, so its absence from the log shows that nothing was swept.
        scene.Box("Circle", new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 1f), trigger: true);
        scene.Box("Between", new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 0.2f), trigger: true);
        scene.Box("Spot", Vector3.Zero, new Vector3(1f, 1f, 0.5f), trigger: true);
        RigidBody ball = scene.Ball(new Vector3(0f, 0f, 2f));
        ball.UseGravity = false;
        var events = ball.GameObject.AddComponent<EventRecorder>();
        scene.RunSteps(2);
        events.Log.Clear();

        // A dynamic body moved by its pose, not its velocity: a teleport, however short, is not swept.
        ball.Transform.Position = Vector3.Zero;
        scene.RunSteps(1);

        Assert.Equal(["trigger exit Circle", "trigger enter Spot"], events.Log);
    }

    [Fact]
    public void Disabling_a_collider_sends_no_exit_and_enabling_it_inside_a_volume_sends_a_fresh_enter()
    {
        using var scene = new PhysicsScene();
        BoxCollider plane = scene.Box("HitPlane", Vector3.Zero, Vector3.One, trigger: true);
        RigidBody ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();
        scene.RunSteps(2);
        Assert.Equal(["trigger enter HitPlane", "trigger stay HitPlane"], ballEvents.Log);
        ballEvents.Log.Clear();

        // Disabling drops the pair silently: neither an exit nor a further stay is sent.
        plane.Enabled = false;
        scene.RunSteps(2);
        Assert.Empty(ballEvents.Log);

        plane.Enabled = true;
        scene.RunSteps(1);
        Assert.Equal(["trigger enter HitPlane"], ballEvents.Log);

        // Off and on again between two steps still forgets the pair, so the next step sends an
        // enter where an unbroken pair would give a stay.
        plane.Enabled = false;
        plane.Enabled = true;
        scene.RunSteps(1);
        Assert.Equal(["trigger enter HitPlane", "trigger enter HitPlane"], ballEvents.Log);
    }

    [Fact]
    public void A_resting_body_stays_in_its_volume_every_step_and_leaves_when_the_volume_is_moved_away()
    {
        using var scene = new PhysicsScene();
        BoxCollider volume = scene.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        var placed = new GameObject(scene.Context, "Placed");
        placed.Add(new SphereCollider { Radius = 0.1f });
        placed.Add(new RigidBody { IsKinematic = true });
        var events = placed.AddComponent<EventRecorder>();
        scene.RunSteps(5);
        // Five steps give one enter and four stays, although the body never moves.
        Assert.Equal(["trigger enter Volume", "trigger stay Volume", "trigger stay Volume", "trigger stay Volume", "trigger stay Volume"], events.Log);
        events.Log.Clear();

        // Here the volume moves and the body rests. The exit comes on the first step and the
        // second adds nothing.
        volume.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.RunSteps(2);
        Assert.Equal(["trigger exit Volume"], events.Log);
        events.Log.Clear();

        volume.Transform.Position = Vector3.Zero;
        scene.RunSteps(2);
        Assert.Equal(["trigger enter Volume", "trigger stay Volume"], events.Log);
    }

    [Fact]
    public void A_button_on_a_layer_that_meets_none_moves_through_a_resting_body_and_its_volume_unfelt_yet_rays_find_it()
    {
        using var scene = new PhysicsScene();
        scene.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        var placed = new GameObject(scene.Context, "Placed");
        placed.Add(new SphereCollider { Radius = 0.1f });
        placed.Add(new RigidBody { IsKinematic = true });
        var events = placed.AddComponent<EventRecorder>();
        BoxCollider button = scene.Box("Button", new Vector3(-1f, 0f, 0f), new Vector3(0.2f), trigger: true);
        button.GameObject.Layer = 7;
        // Layer 7 is cut off from all 32 layers, itself included.
        for (int layer = 0; layer < 32; layer++) scene.World.SetLayersCollide(7, layer, false);
        var buttonEvents = button.GameObject.AddComponent<EventRecorder>();
        scene.RunSteps(1);
        events.Log.Clear();

        for (int step = 0; step < 10; step++)
        {
            // Ten moves of 0.2 m take the button from x = -1 to 0.8, through the resting sphere at
            // the origin.
            button.Transform.Position = new Vector3(-1f + 0.2f * step, 0f, 0f);
            scene.RunSteps(1);
            // The mask admits only layer 7, so the volume and the sphere cannot be hit instead.
            // Layers that do not collide are still found by rays.
            Assert.True(scene.World.Raycast(button.Transform.Position + new Vector3(0f, 2f, 0f), Vectors.Down, out RaycastHit hit, layerMask: 1 << 7));
            Assert.Same(button, hit.Collider);
        }

        // Exactly one stay a step shows that the button's passing neither adds events nor breaks
        // the pair already there.
        Assert.Equal(Enumerable.Repeat("trigger stay Volume", 10), events.Log);
        Assert.Empty(buttonEvents.Log);
    }

    [Fact]
    public void Hidden_objects_and_disabled_behaviours_get_no_events()
    {
        using var scene = new PhysicsScene();
        BoxCollider green = scene.Box("Green", Vector3.Zero, Vector3.One, trigger: true);
        var greenEvents = green.GameObject.AddComponent<EventRecorder>();
        // Only this recorder is off, not its object, so the ball must still get its enter while
        // the green's log stays empty.
        greenEvents.Enabled = false;
        RigidBody ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        var ballEvents = ball.GameObject.AddComponent<EventRecorder>();
        scene.RunSteps(1);
        Assert.Equal(["trigger enter Green"], ballEvents.Log);
        Assert.Empty(greenEvents.Log);

        green.GameObject.SwitchOff();
        // Hiding the object ends the pair without an exit, as disabling a collider does, so the
        // ball's log keeps its single entry.
        scene.RunSteps(2);
        Assert.Equal(["trigger enter Green"], ballEvents.Log);
        // At x = 0.4 the ray passes beside the ball but within the green's half width of 0.5, so a
        // hit could only be the hidden green.
        Assert.False(scene.World.Raycast(new Vector3(0.4f, 5f, 0f), Vectors.Down, out _));
    }

    [Fact]
    public void Static_colliders_do_not_trigger_each_other()
    {
        using var scene = new PhysicsScene();
        BoxCollider volume = scene.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        var events = volume.GameObject.AddComponent<EventRecorder>();
        // The rock lies wholly inside the volume, but neither has a body, so the overlap gives no
        // event.
        scene.Box("Rock", Vector3.Zero, new Vector3(0.5f));

        scene.RunSteps(2);

        Assert.Empty(events.Log);
    }

    [Fact]
    public void Masked_layers_do_not_trigger()
    {
        using var scene = new PhysicsScene();
        BoxCollider volume = scene.Box("Volume", Vector3.Zero, Vector3.One, trigger: true);
        volume.GameObject.Layer = 5;
        RigidBody ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        var events = ball.GameObject.AddComponent<EventRecorder>();
        scene.World.SetLayersCollide(0, 5, false);

        scene.RunSteps(2);

        Assert.Empty(events.Log);
        // The pair was set as (0, 5) and is read as (5, 0): the order of the layers does not
        // matter.
        Assert.False(scene.World.LayersCollide(5, 0));
    }
}
