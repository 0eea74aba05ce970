/*
 * Checks how static renderers are gathered into merged batches, and which boxes the view volume
 * lets through. Gather is given the world's drawn renderers and is called again after each change;
 * the tests then read the batches' meshes and bounds. Block places unit cubes, so a batch's vertex
 * count tells how many members it has, and its bounds tell where they stand.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

/// <summary>
/// Static scenery is drawn merged: one world-space mesh per patch of ground and look, made again when a member is
/// shown, hidden or moved, and left alone when nothing changed; what the camera cannot see is not drawn.
/// </summary>
public sealed class StaticBatchesTests
{
    private static readonly Colour Bark = new(0.4f, 0.25f, 0.1f), Leaves = new(0.1f, 0.5f, 0.1f);
    /// <summary>
    /// One mesh shared by the blocks; it reaches 0.5 each way from its centre, which the expected
    /// bounds rely on.
    /// </summary>
    private static readonly Mesh Cube = Shapes.Box(Vector3.One);

    [Fact]
    public void Static_renderers_that_look_alike_on_a_patch_are_one_mesh_in_world_space_and_the_others_stay_apart()
    {
        using GameContext game = TestGame.Create();
        Block(game, "A", new Vector3(3f, 0f, 2f), Bark);
        Block(game, "B", new Vector3(10f, 0f, 2f), Bark);
        Block(game, "Other look", new Vector3(5f, 0f, 2f), Leaves);
        // Measured in patches, so the block stays in another patch if the patch size changes.
        Block(game, "Other patch", new Vector3(StaticBatches.Patch * 3f, 0f, 2f), Bark);
        Block(game, "Moving", new Vector3(0f, 5f, 2f), Bark, still: false);
        // Each block has a material of its own, so the texture touches this one only.
        Block(game, "Textured", new Vector3(0f, 6f, 2f), Bark).Material.Texture = Texture.FromPixels(1, 1, [255, 255, 255, 255]);
        var batches = new StaticBatches();

        batches.Gather(RenderWorld.Of(game).Drawn);

        // A with B, the other look, and the other patch. The moving and the textured block are in
        // no batch.
        Assert.Equal(3, batches.Batches.Count());
        // A and B have separate materials of equal colour, so members are matched by the look
        // itself and not by the material object.
        StaticBatches.Batch bark = batches.Batches.Single(b => b.Key.Colour == Bark && b.Key.PatchX == 0);
        Assert.Equal(2 * Cube.Positions.Length, bark.Mesh!.Positions.Length);
        // World coordinates: from 3 − 0.5 to 10 + 0.5 along x.
        Assert.Equal((new Vector3(2.5f, -0.5f, 1.5f), new Vector3(10.5f, 0.5f, 2.5f)), bark.Bounds);
        Assert.False(StaticBatches.Merges(game.Find("Moving")!.GetComponent<MeshRenderer>()!));
        Assert.False(StaticBatches.Merges(game.Find("Textured")!.GetComponent<MeshRenderer>()!));
    }

    [Fact]
    public void A_merge_is_made_again_when_a_member_is_hidden_moved_or_shown_and_kept_while_nothing_changes()
    {
        using GameContext game = TestGame.Create();
        MeshRenderer a = Block(game, "A", new Vector3(1f, 0f, 2f), Bark);
        MeshRenderer b = Block(game, "B", new Vector3(3f, 0f, 2f), Bark);
        var batches = new StaticBatches();
        batches.Gather(RenderWorld.Of(game).Drawn);
        Mesh first = batches.Batches.Single().Mesh!;

        batches.Gather(RenderWorld.Of(game).Drawn);
        // The same mesh object, not merely an equal one: an unchanged gather must not build again.
        Assert.Same(first, batches.Batches.Single().Mesh);

        b.GameObject.SwitchOff();
        batches.Gather(RenderWorld.Of(game).Drawn);
        Assert.Equal(Cube.Positions.Length, batches.Batches.Single().Mesh!.Positions.Length);

        a.Transform.Position = new Vector3(1f, 4f, 2f);
        batches.Gather(RenderWorld.Of(game).Drawn);
        // B is still hidden, so the bounds are those of A alone: 4 − 0.5 = 3.5.
        Assert.Equal(3.5f, batches.Batches.Single().Bounds.Min.Y, 1e-4f);

        b.GameObject.SwitchOn();
        batches.Gather(RenderWorld.Of(game).Drawn);
        // A now stands 4 higher than B, yet both are in one batch again: height does not separate
        // patches.
        Assert.Equal(2 * Cube.Positions.Length, batches.Batches.Single().Mesh!.Positions.Length);

        a.GameObject.SwitchOff();
        b.GameObject.SwitchOff();
        batches.Gather(RenderWorld.Of(game).Drawn);
        // A batch whose last member is hidden disappears and does not stay behind empty.
        Assert.Empty(batches.Batches);
    }

    [Fact]
    public void A_mirrored_member_keeps_its_front_faces_facing_out_of_the_merge()
    {
        using GameContext game = TestGame.Create();
        MeshRenderer mirrored = Block(game, "Mirrored", new Vector3(0f, 0f, 2f), Bark);
        // A negative scale on one axis turns the winding round, which the merge has to undo as it
        // writes the triangles in world space.
        mirrored.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        var batches = new StaticBatches();
        batches.Gather(RenderWorld.Of(game).Drawn);
        Mesh merged = batches.Batches.Single().Mesh!;

        // Front faces wind clockwise seen from outside in the game's left-handed frame, as the cube's own do.
        Vector3 centre = new(0f, 0f, 2f);
        for (int t = 0; t < merged.Indices.Length; t += 3)
        {
            Vector3 p = merged.Positions[merged.Indices[t]], q = merged.Positions[merged.Indices[t + 1]], r = merged.Positions[merged.Indices[t + 2]];
            Vector3 winding = Vector3.Cross(q - p, r - p);
            // The cube is convex, so the line from its centre to a triangle's middle points
            // outwards, and the winding must agree with it.
            Assert.True(Vector3.Dot(winding, (p + q + r) / 3f - centre) > 0f, $"triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("ahead", 0f, 0f, 20f, 1f, true)]
    [InlineData("behind", 0f, 0f, -20f, 1f, false)]
    [InlineData("beyond the far clip", 0f, 0f, 130f, 1f, false)]
    [InlineData("far to the side", 40f, 0f, 20f, 1f, false)]
    [InlineData("well above", 0f, 40f, 20f, 1f, false)]
    [InlineData("big enough to reach into view from the side", 40f, 0f, 20f, 60f, true)]
    [InlineData("around the eye", 0f, 0f, 0f, 1f, true)]
    public void The_view_volume_passes_what_may_show_and_stops_what_cannot(string where, float x, float y, float z, float size, bool seen)
    {
        // The eye is at the origin and looks along +z. At z = 20 the view reaches at most 20 × tan
        // 30° × 16 / 9, about 20.5, to the side. A box of size 1 at x = 40 is therefore out, while
        // one of size 60 reaches in to x = 10.
        var volume = new ViewVolume(Vector3.Zero, Quaternion.Identity, fieldOfView: 60f, aspect: 16f / 9f, farClip: 100f);
        // The box is given in its own space, centred on zero; the matrix passed to Sees puts it in
        // the world.
        var box = (new Vector3(-size / 2f), new Vector3(size / 2f));
        Assert.True(seen == volume.Sees(box, Matrix4x4.CreateTranslation(x, y, z)), where);
    }

    /// <summary>
    /// Adds a cube with a new material of the given colour; still decides whether it is marked
    /// Static and so may be merged.
    /// </summary>
    private static MeshRenderer Block(GameContext game, string name, Vector3 at, Colour colour, bool still = true)
    {
        var block = new GameObject(game, name);
        block.Transform.Position = at;
        return block.Add(new MeshRenderer { Mesh = Cube, Material = new Material(colour), Static = still });
    }
}
