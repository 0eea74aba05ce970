using System.Drawing;
using Golf.Platform.Hosting;

namespace Golf.Platform.Tests.Hosting;

public sealed class WindowPlacementTests
{
    // A desk of two screens: a 1920 × 1080 one, and a 1280 × 1024 one to its right, standing 100 pixels lower.
    private static readonly Rectangle[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 100, 1280, 1024)];

    [Theory]
    // kept as it is: wholly on the first screen, or on the second
    [InlineData(100, 50, 800, 600, 100, 50, 800, 600)]
    [InlineData(2000, 300, 1000, 700, 2000, 300, 1000, 700)]
    // half off the first screen's right edge, onto the second: stays on the one it overlaps most, wholly
    [InlineData(1500, 50, 800, 600, 1120, 50, 800, 600)]
    [InlineData(1800, 200, 800, 600, 1920, 200, 800, 600)]
    // above the desk's top, or on a screen since unplugged: moved onto a screen, or centred on the first
    [InlineData(300, -200, 800, 600, 300, 0, 800, 600)]
    [InlineData(5000, 100, 800, 600, 560, 240, 800, 600)]
    // larger than its screen: as large as the screen; smaller than the smallest window: that size
    [InlineData(2000, 150, 2560, 1440, 1920, 100, 1280, 1024)]
    [InlineData(10, 10, 0, -5, 10, 10, 320, 180)]
    public void A_kept_placement_is_clamped_onto_a_screen_that_exists(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight)
    {
        var kept = new WindowPlacement(new Point(x, y), new Size(width, height), Fullscreen: true);
        Assert.Equal(kept with { Position = new Point(toX, toY), Size = new Size(toWidth, toHeight) }, kept.ClampedTo(TwoScreens));
    }

    [Fact]
    public void A_placement_without_a_position_is_centred_on_the_first_screen_and_without_screens_left_alone()
    {
        var first = new WindowPlacement(null, new Size(1280, 720), false);
        Assert.Equal(new Point(320, 180), first.ClampedTo(TwoScreens).Position);
        Assert.Equal(first, first.ClampedTo([]));
    }
}
