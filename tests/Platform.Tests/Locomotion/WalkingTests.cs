/*
 * Drives a walking rig through a small physics scene with scripted thumbsticks and checks where it
 * ends up. Walker builds the rig, Sticks queues headset frames, and RunSteps then plays them, so
 * the sticks have to be queued before the steps that use them. Sixty steps make one second. All
 * rigs in a scene read the same headset, so one script moves every rig that is switched on.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Locomotion;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Tests.Physics;

namespace Golf.Platform.Tests.Locomotion;

public sealed class WalkingTests
{
    /// <summary>
    /// The default heading of 90 faces the rig along +X, so forward travel reads directly off X.
    /// </summary>
    private static LocomotionController Walker(PhysicsScene scene, Vector3 feet, float heading = 90f)
    {
        var rig = new GameObject(scene.Context, "XRPlayer");
        rig.Transform.SetPositionAndRotation(feet, Rotations.Euler(0f, heading, 0f));
        rig.Add(new CharacterCollider());
        return rig.Add(new LocomotionController());
    }

    private static void Sticks(GameContext game, int frames, Vector2 left, Vector2 right) =>
        game.Headset.Script.Hold(frames, frame =>
        {
            frame.Left.Thumbstick = left;
            frame.Right.Thumbstick = right;
        });

    /// <summary>
    /// The left stick walks at 2 m/s and the right at 3, both half as fast backwards. In the last
    /// row a push mostly sideways must neither strafe nor creep forward.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 2f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0f, 0f, 1f, 3f)]
    [InlineData(0f, 0f, -1f, -1.5f)]
    [InlineData(0.9f, 0.15f, 0f, 0f)]
    public void The_sticks_walk_the_rig_along_its_heading_at_the_walking_rules_speeds(float leftX, float leftY, float rightY, float metresPerSecond)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        LocomotionController walker = Walker(scene, Vector3.Zero);
        Sticks(scene.Context, 240, new Vector2(leftX, leftY), new Vector2(0f, rightY));

        // Three seconds bring the rig up to a steady speed; the distance over the next 60 steps is
        // then its speed in metres per second.
        scene.RunSteps(180);
        Vector3 before = walker.Transform.Position;
        scene.RunSteps(60);
        Vector3 moved = walker.Transform.Position - before;

        Assert.Equal(metresPerSecond, moved.X, 0.05f);
        Assert.Equal(0f, moved.Z, 0.01f);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.02f);
        Assert.True(walker.GameObject.GetComponent<CharacterCollider>()!.IsGrounded);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Halting_or_choosing_a_teleport_stops_the_sticks_pushing(bool halted, bool teleporting)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        LocomotionController walker = Walker(scene, Vector3.Zero);
        walker.Halted = halted;
        walker.Teleporting = teleporting;
        Sticks(scene.Context, 60, new Vector2(1f, 1f), new Vector2(1f, 1f));
        scene.RunSteps(60);
        // Compared without tolerance: the rig may not creep at all, and the right stick's sideways
        // push may not turn it either.
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.Equal(90f, walker.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_wall_stops_the_rig_and_it_slides_along_a_slanted_one()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Wall", new Vector3(3f, 1f, 0f), new Vector3(0.2f, 2f, 10f));
        var slanted = scene.Box("Slanted", new Vector3(0f, 1f, 3f), new Vector3(0.2f, 2f, 10f));
        // Turned by 45 degrees the wall runs along x = z - 3, so a rig walking +Z from x = -1
        // meets it near z = 2 and can only go on by sliding towards +X.
        slanted.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
        LocomotionController straight = Walker(scene, Vector3.Zero);
        Sticks(scene.Context, 240, new Vector2(0f, 1f), Vector2.Zero);
        scene.RunSteps(240);
        // Four seconds at 2 m/s would reach 8 m; the wall's near face is at 2.9 m, and the rest of
        // the gap is the body's own width.
        Assert.InRange(straight.Transform.Position.X, 2.5f, 2.61f);

        GameObject blocker = straight.GameObject;
        // Switched off so that the first rig does not walk along with the second on the same
        // sticks.
        blocker.SwitchOff();
        LocomotionController sliding = Walker(scene, new Vector3(-1f, 0f, 0f), heading: 0f);
        Sticks(scene.Context, 240, new Vector2(0f, 1f), Vector2.Zero);
        scene.RunSteps(240);
        Assert.True(sliding.Transform.Position.Z > 1f, "it got to the slanted wall");
        Assert.True(sliding.Transform.Position.X > 0f, "it slid along the wall rather than stopping dead");
    }

    [Fact]
    public void It_climbs_a_low_step_but_not_a_high_one()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("Step", new Vector3(2f, 0.1f, 0f), new Vector3(1f, 0.2f, 2f));
        scene.Box("Ledge", new Vector3(2f, 0.3f, 5f), new Vector3(1f, 0.6f, 2f));
        LocomotionController low = Walker(scene, Vector3.Zero);
        LocomotionController high = Walker(scene, new Vector3(0f, 0f, 5f));
        // Both rigs walk at once in separate lanes. The boxes span x from 1.5 to 2.5, and 80 steps
        // cover at most about 2.7 m; a longer walk would take the low rig off the far side of its
        // step.
        Sticks(scene.Context, 80, new Vector2(0f, 1f), Vector2.Zero);
        scene.RunSteps(80);
        Assert.Equal(0.2f, low.Transform.Position.Y, 0.02f);
        Assert.True(low.Transform.Position.X > 1.6f);
        Assert.Equal(0f, high.Transform.Position.Y, 0.02f);
        Assert.True(high.Transform.Position.X < 1.5f);
    }

    [Fact]
    public void Off_the_ground_it_falls_under_its_share_of_gravity_and_lands()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        LocomotionController walker = Walker(scene, new Vector3(0f, 1f, 0f));
        var body = walker.GameObject.GetComponent<CharacterCollider>()!;
        scene.RunSteps(30);
        Assert.False(body.IsGrounded);
        // Half a second at 0.379 of gravity: about 0.46 m down.
        Assert.Equal(1f - 0.5f * 9.81f * 0.379f * 0.25f, walker.Transform.Position.Y, 0.05f);
        // A fall of one metre takes about 0.73 s, or 44 steps, so 120 in all leave time to land.
        scene.RunSteps(90);
        Assert.True(body.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void The_right_stick_turns_by_one_snap_per_push_or_smoothly()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        LocomotionController walker = Walker(scene, Vector3.Zero, heading: 0f);
        Sticks(scene.Context, 10, Vector2.Zero, new Vector2(1f, 0f));
        // The stick has to come back to the middle before it can snap again: ten frames held give
        // one turn of 45 degrees, and the push of -0.8 then gives a whole turn back, not 0.8 of
        // one.
        Sticks(scene.Context, 2, Vector2.Zero, Vector2.Zero);
        Sticks(scene.Context, 10, Vector2.Zero, new Vector2(-0.8f, 0f));
        scene.RunSteps(10);
        Assert.Equal(45f, walker.Transform.EulerAngles.Y, 2);
        scene.RunSteps(12);
        // Taken as a difference because a heading a hair below zero reads as nearly 360.
        Assert.Equal(0f, Scalar.DeltaAngle(0f, walker.Transform.EulerAngles.Y), 2);

        walker.SnapRotation = false;
        Sticks(scene.Context, 60, Vector2.Zero, new Vector2(0.5f, 0f));
        scene.RunSteps(60);
        Assert.Equal(45f, walker.Transform.EulerAngles.Y, 1);
    }
}
