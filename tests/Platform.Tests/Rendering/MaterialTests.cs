/*
 * Checks how a renderer's final colour comes from its material and its own overrides. Materials
 * are shared by reference, so a change to one reaches its renderers, while an override stays with
 * the renderer it was set on.
 */
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class MaterialTests
{
    private static readonly Colour Red = new(1f, 0f, 0f), Grey = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void A_renderer_override_changes_that_renderer_only_and_multiplies_with_the_tint()
    {
        using GameContext game = TestGame.Create();
        var shared = new Material(Colour.White);
        MeshRenderer first = new GameObject(game, "A").Add(new MeshRenderer { Material = shared });
        MeshRenderer second = new GameObject(game, "B").Add(new MeshRenderer { Material = shared });

        first.SetColour(Material.ColourParameter, Red);
        first.SetColour(Material.TintParameter, Grey);

        // Colour times tint, channel by channel: red 1 × 0.5 = 0.5, green and blue 0 × 0.5 = 0.
        Assert.Equal(new Colour(0.5f, 0f, 0f), first.FinalColour);
        Assert.Equal(Colour.White, second.FinalColour);
        Assert.Equal(Colour.White, shared.Colour);
        first.ClearColourOverrides();
        // With the overrides gone the renderer falls back on the shared material's white.
        Assert.Equal(Colour.White, first.GetColour(Material.ColourParameter));
    }

    [Fact]
    public void Swapping_or_changing_a_shared_material_shows_on_every_renderer_that_has_it()
    {
        using GameContext game = TestGame.Create();
        var lit = new Material(Grey);
        MeshRenderer renderer = new GameObject(game, "A").Add(new MeshRenderer { Material = new Material() });
        renderer.Material = lit;
        // Changed after the assignment on purpose: a renderer that had copied the colour when
        // given the material would still show grey.
        lit.SetColour(Material.ColourParameter, Red);
        Assert.Equal(Red, renderer.FinalColour);
        Assert.Equal(Red, lit.GetColour(Material.ColourParameter));
    }

    [Fact]
    public void An_unknown_colour_parameter_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new Material().SetColour("_Glow", Red));
        // This renderer belongs to no game object, so the name is refused without one.
        Assert.Throws<ArgumentException>(() => new MeshRenderer().GetColour("_Glow"));
    }
}
