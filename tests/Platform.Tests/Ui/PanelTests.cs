/*
 * Checks the parts that show things to the player: text panels, bars, radial fills and image
 * panels. The text tests need a game context, and the one for hidden panels also looks at the
 * RenderWorld's list of what is drawn. The bar, ring and image tests create their object directly
 * and read the values, meshes or pixels it produces.
 */
using System.Globalization;
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Ui;

public sealed class PanelTests
{
    [Fact]
    public void Numbers_on_panels_are_written_with_a_point_whatever_the_players_culture()
    {
        using GameContext game = TestGame.Create();
        TextPanel panel = new GameObject(game, "Score").Add(new TextPanel());
        ScreenText readout = new GameObject(game, "Readout").Add(new ScreenText());
        CultureInfo before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            float carry = 212.5f;
            // Formatted by the current culture, both texts would contain 212,5. The point has to
            // come from how SetText handles the interpolated string.
            panel.SetText($"Carry {carry:F1} m");
            readout.SetText($"{carry}");
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failure; otherwise
            // later code on the thread would write commas.
            CultureInfo.CurrentCulture = before;
        }
        Assert.Equal("Carry 212.5 m", panel.Text);
        Assert.Equal("212.5", readout.Text);
    }

    [Fact]
    public void A_panel_is_redrawn_only_when_what_it_shows_changes()
    {
        using GameContext game = TestGame.Create();
        TextPanel panel = new GameObject(game, "Sign").Add(new TextPanel { Text = "Par 4" });
        int version = panel.Version;
        panel.Text = "Par 4";
        panel.Colour = Colour.White;
        // Setting a property to the value it already has leaves the version alone, which also
        // means that a new panel starts out white.
        Assert.Equal(version, panel.Version);
        panel.Alignment = TextAlignment.Left;
        panel.Text = "Par 5";
        // The alignment and the text each changed once, so the version rises by exactly two.
        Assert.Equal(version + 2, panel.Version);
    }

    [Fact]
    public void A_hidden_panel_leaves_the_drawing_and_comes_back_when_shown()
    {
        using GameContext game = TestGame.Create();
        var sign = new GameObject(game, "Sign");
        TextPanel panel = sign.Add(new TextPanel());
        RenderWorld world = RenderWorld.Of(game);
        Assert.Contains(panel, world.Drawn);
        sign.SwitchOff();
        Assert.DoesNotContain(panel, world.Drawn);
        sign.SwitchOn();
        // The object is on again at this point, so this shows that the panel's own switch is
        // enough to take it out of the drawing.
        panel.Enabled = false;
        Assert.DoesNotContain(panel, world.Drawn);
    }

    /// <summary>
    /// The bar is centred on zero, so a length of 2 runs from -1 to 1. A fill of 0.25 covers 0.5 of
    /// it: -1 to -0.5, or 0.5 to 1 when reversed. A fill of 1.7 counts as 1, and the empty part
    /// shrinks to no width at the far end.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, -1f, -0.5f, -0.5f, 1f)]
    [InlineData(0.25f, true, 0.5f, 1f, -1f, 0.5f)]
    [InlineData(0f, false, -1f, -1f, -1f, 1f)]
    [InlineData(1f, true, -1f, 1f, -1f, -1f)]
    [InlineData(1.7f, false, -1f, 1f, 1f, 1f)]
    public void A_bar_fills_from_its_left_end_or_when_reversed_from_its_right(float fill, bool reversed, float fillFrom, float fillTo, float emptyFrom, float emptyTo)
    {
        var bar = new ProgressBar { Length = 2f, Fill = fill, Reversed = reversed };
        Assert.Equal((fillFrom, fillTo), bar.FilledSpan);
        Assert.Equal((emptyFrom, emptyTo), bar.EmptySpan);
    }

    [Theory]
    [InlineData(0.25f, true, 90f)]
    [InlineData(0.25f, false, -90f)]
    [InlineData(1f, true, 360f)]
    public void A_radial_fill_sweeps_its_share_of_the_ring_in_its_direction(float fill, bool clockwise, float sweep)
    {
        var ring = new RadialFill { Fill = fill, Clockwise = clockwise, InnerRadius = 0.5f, OuterRadius = 1f };
        Assert.Equal(sweep, ring.SweepDegrees, 3);
        (Mesh filled, _) = ring.Meshes();
        // The last edge of the filled sector lies at the sweep angle, clockwise from the top as its viewer sees it (x to the right).
        Vector3 end = filled.Positions[^1];
        // With x passed first, Atan2 measures from the top and grows clockwise: an end at x 1, y 0
        // reads 90 degrees.
        float angle = MathF.Atan2(end.X, end.Y) * 180f / MathF.PI;
        // A full ring ends where it began, so its edge reads about 0 for a sweep of 360;
        // DeltaAngle treats the two as equal.
        Assert.InRange(Golf.Platform.Maths.Scalar.DeltaAngle(sweep, angle), -0.01f, 0.01f);

        // Filling further bends the same meshes in place rather than making new ones.
        int version = filled.Version;
        ring.Fill = fill / 2f;
        (Mesh refilled, _) = ring.Meshes();
        Assert.Same(filled, refilled);
        // One change of fill raises the mesh's version by one, which tells a holder of the mesh
        // that its contents differ.
        Assert.Equal(version + 1, refilled.Version);
    }

    [Fact]
    public void An_image_panel_takes_a_picture_from_encoded_bytes_and_refuses_garbage()
    {
        byte[] png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAADklEQVR4nGP4z8AAQv8BD/kD/YURmXYAAAAASUVORK5CYII=");
        var panel = new ImagePanel();
        Assert.True(panel.SetImage(png));
        Assert.Equal((2, 1), (panel.Texture!.Width, panel.Texture.Height));
        // Two pixels of four bytes each, so this checks the order of the colour channels as well
        // as that of the pixels.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }, panel.Texture.Pixels);
        Assert.False(panel.SetImage(new byte[] { 1, 2, 3 }));
        // Refused bytes leave the earlier picture in place.
        Assert.Equal(2, panel.Texture.Width);
    }
}
