/*
 * Checks that a ground mesh prepared or switched off while hidden still collides where it stands
 * once it is shown. Each test builds its own PhysicsScene, changes the ground between preparing or
 * hiding and showing, then casts a ray straight down and compares the height it meets. The order
 * matters: prepare or hide, then change, then show. Two tests also drop a ball, so contacts are
 * proved as well as queries.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Platform.Tests.Physics;

/// <summary>
/// A hidden ground prepared on a worker before it is shown collides, once shown, exactly where it then stands:
/// moved or given other triangles after it was prepared, it is built afresh; prepared for another ground that is
/// never shown, nothing is left behind. A ground switched off and on again in place takes back the grid it had.
/// </summary>
public sealed class PreparedMeshTests
{
    /// <summary>
    /// The two changes leave different heights behind: a lift of 2 must give a hit at 2, replaced
    /// triangles a hit at -1. A stale grid would answer 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData("shown as prepared", 0f, false)]
    [InlineData("moved up after preparing", 2f, false)]
    [InlineData("its triangles replaced after preparing", 0f, true)]
    public void A_prepared_ground_stops_a_ray_and_a_dropped_ball_where_it_stands_when_shown(string why, float liftAfter, bool replaced)
    {
        using var scene = new PhysicsScene();
        var hole = new GameObject(scene.Context, "Hole");
        hole.SwitchOff();
        MeshCollider ground = scene.Ground(size: 20f, cells: 20, parent: hole.Transform);
        // Runs while the hole is still off and before any change below, so what it prepares is out
        // of date in the second and third cases.
        scene.World.Prepare(hole);
        if (liftAfter != 0f) ground.Transform.Position += new Vector3(0f, liftAfter, 0f);
        float height = liftAfter;
        if (replaced)
        {
            // The same square a metre lower.
            Vector3[] lower = ground.Vertices.Select(v => v - Vector3.UnitY).ToArray();
            ground.SetTriangles(lower, ground.Indices.ToArray());
            height = -1f;
        }

        hole.SwitchOn();
        // No step has run since the switch, so the ground has to be in the world as soon as
        // SwitchOn returns.
        Assert.True(scene.World.Raycast(new Vector3(3f, 10f, 2f), -Vector3.UnitY, out RaycastHit hit, 50f), why);
        Assert.Equal(height, hit.Point.Y, 0.001f);
        RigidBody ball = scene.Ball(new Vector3(-2f, height + 0.5f, 1f));
        scene.RunSteps(120);
        // The ball starts half a metre up and has two seconds to settle; its centre then rests one
        // radius, about 0.021 m, above the surface.
        Assert.Equal(height + 0.021f, ball.Transform.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Triangles_still_being_worked_out_when_the_ground_is_prepared_collide_once_shown(bool comeBeforeShown)
    {
        using var scene = new PhysicsScene();
        var hole = new GameObject(scene.Context, "Hole");
        hole.SwitchOff();
        MeshCollider ground = scene.Ground(size: 20f, cells: 20, parent: hole.Transform);
        (Vector3[] Vertices, int[] Indices) square = (ground.Vertices.Select(v => v + Vector3.UnitY).ToArray(), ground.Indices.ToArray());
        // Asynchronous continuations keep whatever waits on these triangles from running inside
        // SetResult on the thread that delivers them.
        var coming = new TaskCompletionSource<(Vector3[] Vertices, int[] Indices)>(TaskCreationOptions.RunContinuationsAsynchronously);
        ground.SetTriangles(coming.Task);
        scene.World.Prepare(hole);
        // With false the triangles come about 50 ms later and nobody awaits them here, so showing
        // or casting has to cope with a task that is normally still pending.
        Task late = Task.Run(async () =>
        {
            await Task.Delay(comeBeforeShown ? 0 : 50);
            coming.SetResult(square);
        });
        if (comeBeforeShown) await late;

        hole.SwitchOn();
        Assert.True(scene.World.Raycast(new Vector3(3f, 10f, 2f), -Vector3.UnitY, out RaycastHit hit, 50f));
        // The new square lies a metre above the first one, so a hit at 1 rather than 0 proves the
        // late triangles are the ones that collide.
        Assert.Equal(1f, hit.Point.Y, 0.001f);
        Assert.Equal(square.Indices.Length, ground.Indices.Count);
    }

    [Theory]
    [InlineData("switched on again where it was", 0f, false)]
    [InlineData("moved up while off", 2f, false)]
    [InlineData("given other triangles while off", 0f, true)]
    public void A_ground_switched_off_and_on_again_collides_where_it_then_stands_and_reuses_its_grid_only_when_unchanged(string why, float liftWhileOff, bool replaced)
    {
        using var scene = new PhysicsScene();
        MeshCollider ground = scene.Ground(size: 20f, cells: 20);
        // Kept as a reference so that the last assertion can tell the same grid object from an
        // equal one built again.
        object before = ground.Streamed!.Grid;
        ground.Enabled = false;
        if (liftWhileOff != 0f) ground.Transform.Position += new Vector3(0f, liftWhileOff, 0f);
        float height = liftWhileOff;
        if (replaced)
        {
            ground.SetTriangles(ground.Vertices.Select(v => v - Vector3.UnitY).ToArray(), ground.Indices.ToArray());
            height = -1f;
        }

        ground.Enabled = true;
        Assert.True(scene.World.Raycast(new Vector3(3f, 10f, 2f), -Vector3.UnitY, out RaycastHit hit, 50f), why);
        Assert.Equal(height, hit.Point.Y, 0.001f);
        RigidBody ball = scene.Ball(new Vector3(-2f, height + 0.5f, 1f));
        scene.RunSteps(120);
        Assert.Equal(height + 0.021f, ball.Transform.Position.Y, 0.01f);
        // Only the unchanged case may reuse the grid; a move counts as a change just as new
        // triangles do.
        Assert.Equal(liftWhileOff == 0f && !replaced, ReferenceEquals(before, ground.Streamed!.Grid));
    }

    [Fact]
    public void A_later_preparation_lets_go_of_one_not_shown_and_the_ground_is_built_when_it_is_shown()
    {
        using var scene = new PhysicsScene();
        var first = new GameObject(scene.Context, "First");
        var second = new GameObject(scene.Context, "Second");
        first.SwitchOff();
        second.SwitchOff();
        scene.Ground(parent: first.Transform);
        MeshCollider other = scene.Ground(parent: second.Transform);
        other.Transform.Position = new Vector3(0f, 5f, 0f);
        scene.World.Prepare(first);
        scene.World.Prepare(second);

        first.SwitchOn();
        // Starts at 3 m, below the second ground's height of 5, and must find the first although
        // the second was prepared after it.
        Assert.True(scene.World.Raycast(new Vector3(1f, 3f, 1f), -Vector3.UnitY, out RaycastHit hit, 10f));
        Assert.Equal(0f, hit.Point.Y, 0.001f);
        second.SwitchOn();
        Assert.True(scene.World.Raycast(new Vector3(1f, 8f, 1f), -Vector3.UnitY, out hit, 10f));
        Assert.Equal(5f, hit.Point.Y, 0.001f);
    }
}
