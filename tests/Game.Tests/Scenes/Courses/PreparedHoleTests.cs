using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Scenes.Courses;

/// <summary>
/// A built course holds the heavy data (ground triangles, drawn ground, batched scenery) of the hole in play and of the
/// one prepared next only; a hole that let its data go and is shown again draws and collides exactly as it did.
/// </summary>
public sealed class PreparedHoleTests
{
    [Fact]
    public void Only_the_hole_in_play_and_the_next_one_hold_their_data_and_a_hole_shown_again_is_as_it_was()
    {
        using var context = new GameContext(new GameOptions());
        GameObject root = new CourseBuilder(context, CourseFile.LoadCourse("RidoRivad")).Build(prepared: 3);
        GameObject Hole(int n) => root.Transform.Find($"GolfHole{n}")!.GameObject;

        Hole(3).SwitchOn();
        HoleData first = DataOf(Hole(3));
        Assert.True(first.Holds, "the hole in play draws and collides");
        Assert.Equal(3, HoldingHoles(root).Single());

        PreparedHole.Prepare(Hole(4));
        Hole(3).SwitchOff();
        Hole(4).SwitchOn();
        PreparedHole.Prepare(Hole(5));
        Assert.Equal(new[] { 4, 5 }, HoldingHoles(root));

        Hole(4).SwitchOff();
        Hole(3).SwitchOn();
        Assert.Equal(first, DataOf(Hole(3)));
    }

    [Fact]
    public void A_hole_prepared_in_the_mirrored_course_collides_where_it_is_drawn()
    {
        using var context = new GameContext(new GameOptions());
        GameObject root = new CourseBuilder(context, CourseFile.LoadCourse("RidoRivad")).Build(prepared: 2);
        root.Transform.LocalScale = new Vector3(100f, 100f, -100f);
        GameObject hole = root.Transform.Find("GolfHole2")!.GameObject;

        hole.SwitchOn();

        Assert.True(context.Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit, 40f, CourseLayers.GroundMask, hitTriggers: false));
        Assert.True(hit.GameObject.Transform.IsChildOf(hole.Transform));
        Assert.True(hole.Transform.Find("Hole2Terrain")!.IsMirrored);
        Assert.True(DataOf(hole).Holds);
    }

    // What a hole draws and collides with: the triangles of its ground's drawn pieces, of its batched scenery, of its
    // colliding turfs, and where a ray down onto its tee meets the ground.
    private sealed record HoleData(int Drawn, int Scenery, int Colliding, float TeeHeight)
    {
        public bool Holds => Drawn > 0 && Scenery > 0 && Colliding > 0;
    }

    private static HoleData DataOf(GameObject hole)
    {
        int Triangles(IEnumerable<MeshRenderer> renderers) => renderers.Sum(r => (r.Mesh?.Indices.Length ?? 0) + r.Simpler.Sum(s => s.Mesh.Indices.Length)) / 3;
        List<MeshRenderer> renderers = hole.GetComponentsInChildren<MeshRenderer>(includeHidden: true);
        int drawn = Triangles(renderers.Where(r => r.GameObject.Name.EndsWith("Terrain", StringComparison.Ordinal)));
        int scenery = Triangles(renderers.Where(r => r.GameObject.Name is "Scenery" or "TreeShadows"));
        int colliding = hole.GetComponentsInChildren<MeshCollider>(includeHidden: true).Where(c => c.GameObject.Tag == "Ground").Sum(c => c.Indices.Count) / 3;
        float tee = float.NaN;
        if (hole.IsShown && hole.Context.Physics.Raycast(hole.Transform.Position + new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit, 40f, CourseLayers.GroundMask, hitTriggers: false))
            tee = hit.Point.Y;
        return new HoleData(drawn, scenery, colliding, tee);
    }

    private static List<int> HoldingHoles(GameObject root) =>
        Enumerable.Range(1, 18).Where(n => DataOf(root.Transform.Find($"GolfHole{n}")!.GameObject) is { Drawn: > 0 } or { Scenery: > 0 } or { Colliding: > 0 }).ToList();
}
