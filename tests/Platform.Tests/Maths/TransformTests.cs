/*
 * Checks how transforms combine position, rotation and scale down a chain of parents, and how
 * moves are announced to listeners below. A pose can stay out of date until it is read, so the
 * listening test takes care over when it reads one. The other tests cover changing parents,
 * mirroring by a negative scale, and turning in own or world space.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Platform.Tests.Maths;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_the_parent_chain_and_points_convert_both_ways()
    {
        using GameContext game = TestGame.Create();
        var parent = new GameObject(game, "Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject(game, "Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the heading of 90
        // turns it to (2, 0, 0), and the parent's 10 makes 12.
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0f, 0f, 1f), parent.Transform.ToLocalPoint(child.Transform.Position));

        child.Transform.Position = new Vector3(10f, 4f, 0f);
        // The reverse order: taking off the parent's position leaves (0, 4, 0), the heading does
        // not change it, and halving gives 2.
        Near(new Vector3(0f, 2f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Everything_listening_below_hears_each_move_and_reads_the_new_pose_however_long_the_poses_go_unread()
    {
        using GameContext game = TestGame.Create();
        var rig = new GameObject(game, "Rig");
        var hand = new GameObject(game, "Hand", rig.Transform);
        var menu = new GameObject(game, "Menu", hand.Transform);
        var button = new GameObject(game, "Button", menu.Transform);
        var other = new GameObject(game, "Other");
        var heard = new List<string>();
        // The handler notes only the name. Reading a pose here would bring the chain up to date
        // and undo the case under test.
        button.Transform.Moved += moved => heard.Add(moved.GameObject.Name);

        // Moves with nothing read in between: the hand and the menu stay dirty, and the button is still told.
        rig.Transform.Position = new Vector3(1f, 0f, 0f);
        rig.Transform.Position = new Vector3(2f, 0f, 0f);
        rig.Transform.SetPositionAndRotation(new Vector3(3f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        // Three entries for three calls: setting position and rotation together is announced once.
        Assert.Equal(new[] { "Button", "Button", "Button" }, heard);
        Near(new Vector3(3f, 0f, 0f), button.Transform.Position);

        // A listener put on below a dirty transform, and a listening object moved under one, hear the next move.
        rig.Transform.Position = new Vector3(4f, 0f, 0f);
        menu.Transform.Moved += moved => heard.Add(moved.GameObject.Name);
        other.Transform.Moved += moved => heard.Add(moved.GameObject.Name);
        // Keeping the local pose, which is zero, puts the object right on the hand, and the change
        // of parent is itself heard as a move.
        other.Transform.SetParent(hand.Transform, keepWorld: false);
        rig.Transform.Position = new Vector3(5f, 0f, 0f);
        // After the first three: Button for the move to 4, Other for its new parent, then Button,
        // Menu and Other for the move to 5. The order is checked too, Button coming before the
        // Menu above it.
        Assert.Equal(new[] { "Button", "Button", "Button", "Button", "Other", "Button", "Menu", "Other" }, heard);
        Near(new Vector3(5f, 0f, 0f), other.Transform.Position);

        // Once a listener has moved away (which it hears), the rig's moves reach only those still below.
        heard.Clear();
        // The world pose is kept here, yet the object still hears the change, hence the first
        // Other in the list.
        other.Transform.SetParent(null);
        rig.Transform.Position = new Vector3(6f, 0f, 0f);
        Assert.Equal(new[] { "Other", "Button", "Menu" }, heard);
        Near(new Vector3(6f, 0f, 0f), button.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        using GameContext game = TestGame.Create();
        var a = new GameObject(game, "A");
        a.Transform.Position = new Vector3(5f, 0f, 0f);
        var b = new GameObject(game, "B");
        b.Transform.Position = new Vector3(1f, 1f, 1f);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1f, 1f, 1f), b.Transform.Position);
        // Under A the local position had become (1, 1, 1) - (5, 0, 0) = (-4, 1, 1); without
        // keeping the world pose, those numbers now count from the world's origin.
        b.Transform.SetParent(null, keepWorld: false);
        Near(new Vector3(-4f, 1f, 1f), b.Transform.Position);
    }

    [Fact]
    public void A_negative_scale_mirrors_children_and_is_reported()
    {
        using GameContext game = TestGame.Create();
        var root = new GameObject(game, "ReverseParent");
        root.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        var tee = new GameObject(game, "Tee", root.Transform);
        tee.Transform.LocalPosition = new Vector3(3f, 0f, 50f);

        Near(new Vector3(3f, 0f, -50f), tee.Transform.Position);
        // The tee's own scale was never touched; the mirroring comes from its parent.
        Assert.True(tee.Transform.IsMirrored);
        Assert.False(new GameObject(game, "Plain").Transform.IsMirrored);
    }

    [Fact]
    public void Rotate_in_own_and_world_space_and_look_at()
    {
        using GameContext game = TestGame.Create();
        var obj = new GameObject(game, "Obj");
        obj.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        // The roll comes first so that the two spaces differ: the object's own up now points along
        // -X, and turning about it lifts forward to +Y. About the world's up it would go to +X.
        obj.Transform.Rotate(new Vector3(0f, 90f, 0f), Space.Self);
        Near(Vector3.UnitY, obj.Transform.Forward);

        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.Rotate(new Vector3(0f, 90f, 0f), Space.World);
        Near(Vector3.UnitX, obj.Transform.Forward);

        obj.Transform.Position = Vector3.Zero;
        obj.Transform.LookAt(new Vector3(0f, 0f, -10f));
        Near(-Vector3.UnitZ, obj.Transform.Forward);
        Assert.Equal(180f, obj.Transform.EulerAngles.Y, 2);
    }
}
