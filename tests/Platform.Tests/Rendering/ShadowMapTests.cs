using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

/// <summary>Only what can darken the sun's shadow map is drawn into it: the map's box passes what reaches it and stops what cannot.</summary>
public sealed class ShadowMapTests
{
    [Theory]
    [InlineData("at the focus", 0f, 0f, 0f, 1f, true)]
    [InlineData("at the map's edge across", 35f, 0f, 0f, 1f, true)]
    [InlineData("beyond the map's edge across", 40f, 0f, 0f, 1f, false)]
    [InlineData("beyond the edge, big enough to reach in", 40f, 0f, 0f, 5f, true)]
    [InlineData("beyond the edge the other way", 0f, 0f, -40f, 1f, false)]
    [InlineData("above the sun's eye", 0f, 130f, 0f, 1f, false)]
    [InlineData("below the map's depth", 0f, -200f, 0f, 1f, false)]
    public void The_shadow_map_passes_what_reaches_it_and_stops_what_cannot(string where, float x, float y, float z, float radius, bool reaches)
    {
        Assert.True(reaches == ShadowMap.Reaches(Vector3.Zero, Vector3.UnitY, new Vector3(x, y, z), radius), where);
    }

    [Fact]
    public void A_slanting_sun_judges_along_its_own_line()
    {
        Vector3 towardsSun = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        // Far along the sun's line the map still covers it (it stands between the sun's eye and the ground); far across it, not.
        Assert.True(ShadowMap.Reaches(Vector3.Zero, towardsSun, -towardsSun * 100f, 1f));
        Assert.False(ShadowMap.Reaches(Vector3.Zero, towardsSun, new Vector3(-1f, 1f, 0f) * 40f, 1f));
    }
}
