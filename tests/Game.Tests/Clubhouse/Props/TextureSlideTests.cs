/*
 * Checks the props that animate a surface by moving its texture offset: water, a cloud sheet and a
 * strip. Each test loads the props through PropScene, runs a fixed time and compares the
 * material's offset with the expected one through Near, which allows for small timing differences.
 */
using System.Numerics;
using Golf.Game.Clubhouse.Props;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.Clubhouse.Props;

public sealed class TextureSlideTests
{
    /// <summary>
    /// With both flags set the water slides only across, as with u alone; with neither set it
    /// slides both ways.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.25f, 0f)]
    [InlineData(false, true, 0f, 0.25f)]
    [InlineData(true, true, 0.25f, 0f)]
    [InlineData(false, false, 0.25f, 0.25f)]
    public void Water_slides_its_texture_by_the_fractional_part_of_time_across_down_or_both(bool u, bool v, float x, float y)
    {
        using GameContext game = PropScene.Load(context =>
        {
            var water = new GameObject(context, "Water");
            water.Add(new MeshRenderer { Mesh = Shapes.Plane(1f, 1f), Material = new Material() });
            water.Add(new WaterFall { scrollSpeed = 0.5f, u = u, v = v });
        });

        // 2.5 s at a speed of 0.5 gives 1.25, whose fractional part is 0.25. That lies well clear
        // of the wrap, where a tiny timing error would turn 0 into almost 1.
        game.RunSeconds(2.5f);

        Assert.Equal(new Vector2(x, y), game.Find("Water")!.GetComponent<MeshRenderer>()!.Material.TextureOffset, new Near());
    }

    [Fact]
    public void A_cloud_sheet_drifts_with_time_a_strip_runs_at_its_rate_and_a_sheet_with_no_renderer_switches_itself_off()
    {
        // Kept by the test, because the strip's object has no renderer to read the material back
        // from.
        var strip = new Material();
        using GameContext game = PropScene.Load(context =>
        {
            var sheet = new GameObject(context, "Sheet");
            sheet.Add(new MeshRenderer { Mesh = Shapes.Plane(1f, 1f), Material = new Material() });
            sheet.Add(new ScrollUV_Clouds());
            new GameObject(context, "Bare").Add(new ScrollUV_Clouds());
            new GameObject(context, "Strip").Add(new AnimateLine { m = strip });
        });

        game.RunSeconds(2f);

        Assert.Equal(new Vector2(0.5f, 0.5f), game.Find("Sheet")!.GetComponent<MeshRenderer>()!.Material.TextureOffset, new Near());
        // Only the component is switched off; the object itself is still found.
        Assert.False(game.Find("Bare")!.GetComponent<ScrollUV_Clouds>()!.Enabled);
        // Unlike the water's, this offset is not cut to its fraction: two seconds take it to -4.
        Assert.Equal(new Vector2(-4f, 0f), strip.TextureOffset, new Near());
        Assert.Throws<ArgumentException>(() => strip.SetTextureOffset("_Noise", Vector2.One));
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.02f;

        /// <summary>
        /// Near values must share a hash code, and closeness cannot be split into classes, so every
        /// vector gets the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
