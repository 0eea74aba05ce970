using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

/// <summary>What the camera cannot see is not drawn: the view volume stops a box wholly outside it and passes any box that may show.</summary>
public sealed class ViewVolumeTests
{
    [Theory]
    [InlineData("ahead", 0f, 0f, 20f, 1f, true)]
    [InlineData("behind", 0f, 0f, -20f, 1f, false)]
    [InlineData("beyond the far clip", 0f, 0f, 130f, 1f, false)]
    [InlineData("far to the side", 40f, 0f, 20f, 1f, false)]
    [InlineData("well above", 0f, 40f, 20f, 1f, false)]
    [InlineData("at the edge of the view across", 17f, 0f, 20f, 1f, true)]
    [InlineData("big enough to reach into view from the side", 40f, 0f, 20f, 60f, true)]
    [InlineData("around the eye", 0f, 0f, 0f, 1f, true)]
    public void The_view_volume_passes_what_may_show_and_stops_what_cannot(string where, float x, float y, float z, float size, bool seen)
    {
        var volume = new ViewVolume(Vector3.Zero, Quaternion.Identity, fieldOfView: 60f, aspect: 16f / 9f, farClip: 100f);
        var box = (new Vector3(-size / 2f), new Vector3(size / 2f));
        Assert.True(seen == volume.Sees(box, Matrix4x4.CreateTranslation(x, y, z)), where);
    }

    [Fact]
    public void A_scaled_and_turned_placement_is_judged_where_it_puts_the_box()
    {
        // A camera turned to look along +x sees a box put ahead of it there, and not one put where it looked before.
        var volume = new ViewVolume(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 60f, 16f / 9f, 100f);
        var unit = (new Vector3(-0.5f), new Vector3(0.5f));
        Assert.True(volume.Sees(unit, Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(30f, 0f, 0f)));
        Assert.False(volume.Sees(unit, Matrix4x4.CreateTranslation(0f, 0f, 30f)));
    }
}
