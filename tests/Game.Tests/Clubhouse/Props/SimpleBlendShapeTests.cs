/*
 * Checks the blending of one mesh towards another, for a matching and a mismatched vertex count.
 * The Scene helper loads an object with its own box mesh and a blend of weight 0.25 towards a
 * target object, and hands both meshes back so that the tests can compare their arrays after
 * running frames.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class SimpleBlendShapeTests
{
    [Fact]
    public void A_blend_moves_every_vertex_and_normal_the_weight_s_share_of_the_way_to_the_target_and_follows_a_changed_weight()
    {
        using GameContext game = Scene(Shapes.Box(new Vector3(2f)), out Mesh own, out Mesh target);
        // Copies are taken before the first frame, because the expected values need the unblended
        // shape even if the blend writes into these same arrays.
        Vector3[] start = (Vector3[])own.Positions.Clone(), startNormals = (Vector3[])own.Normals.Clone();
        game.RunFrames(1);

        for (int i = 0; i < start.Length; i++)
        {
            // A coordinate of 0.5 with a target of 1 becomes 0.625 at this weight. The comparison
            // is exact, so rearranging the blend's arithmetic can fail here through rounding
            // alone.
            Assert.Equal(start[i] + 0.25f * (target.Positions[i] - start[i]), own.Positions[i]);
            // The mix is not brought back to unit length: a quarter of up and three quarters of a
            // sideways normal have a length of about 0.79.
            Assert.Equal(0.25f * target.Normals[i] + 0.75f * startNormals[i], own.Normals[i]);
        }

        game.Find("Own")!.GetComponent<SimpleBlendShape>()!.Weight = 1f;
        game.RunFrames(1);
        Assert.Equal(target.Positions, own.Positions);
    }

    [Fact]
    public void A_blend_towards_a_mesh_of_another_vertex_count_is_skipped_with_a_log_line()
    {
        using GameContext game = Scene(Shapes.Sphere(1f), out Mesh own, out _);
        Vector3[] start = (Vector3[])own.Positions.Clone();

        game.RunFrames(3);

        Assert.Equal(start, own.Positions);
        Assert.Contains(game.Log.Recent, line => line.Contains("Blend shape 'Own' skipped", StringComparison.Ordinal));
    }

    private static GameContext Scene(Mesh targetShape, out Mesh own, out Mesh target)
    {
        // A lambda cannot capture out parameters, so the scene is built with these locals and the
        // parameters are set afterwards.
        Mesh ownMesh = Shapes.Box(new Vector3(1f)), targetMesh = targetShape;
        // The target's normals point another way, so that their blend shows.
        for (int i = 0; i < targetMesh.Normals.Length; i++) targetMesh.Normals[i] = Vector3.UnitY;
        GameContext game = PropScene.Load(context =>
        {
            var goal = new GameObject(context, "Target");
            goal.Add(new MeshRenderer { Mesh = targetMesh });
            // Though switched off, the target must still supply its mesh to the blend.
            goal.SwitchOff();
            var shape = new GameObject(context, "Own");
            shape.Add(new MeshRenderer { Mesh = ownMesh });
            shape.Add(new SimpleBlendShape { targetMeshObject = goal, Weight = 0.25f });
        });
        (own, target) = (ownMesh, targetMesh);
        return game;
    }
}
