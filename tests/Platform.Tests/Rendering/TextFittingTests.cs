/*
 * Draws a text panel in a real window, first with a short line and then with a long one, and
 * measures the letters in the saved pictures. The test sets the text, Photograph draws the frame
 * to a PNG and reads it back, and Letters finds the red plate and scans inside it. Window, game
 * and panel are the same for both pictures, so a difference in letter height comes from the text
 * alone.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Rendering;

/// <summary>A text too long for its panel is written smaller to fit, never cut off at the panel's sides.</summary>
[Collection(nameof(WindowCollection))]
public sealed class TextFittingTests
{
    /// <summary>
    /// A strong red with no green or blue, so that IsPlate can find the panel and light letters
    /// stand out by their green and blue.
    /// </summary>
    private static readonly Colour Plate = Colour.FromBytes(200, 0, 0);

    [DisplayFact]
    public void A_long_line_shrinks_to_fit_its_panel_and_a_short_one_keeps_its_size()
    {
        using DesktopWindow window = DesktopWindow.Open("Text", 1280, 720, out string? failure, vsync: false)
            ?? throw new InvalidOperationException(failure);
        using GameContext game = TestGame.Create();
        var eye = new GameObject(game, "Eye");
        eye.Add(new Camera());
        var sign = new GameObject(game, "Sign");
        sign.Transform.Position = new Vector3(0f, 0f, 0.9f);
        TextPanel panel = sign.Add(new TextPanel { Size = new Vector2(1f, 0.12f), LineHeight = 0.1f, Background = Plate });

        panel.Text = "Short";
        (int shortLetters, int shortEdge, int shortHeight) = Letters(Photograph(window, game, "short"));
        panel.Text = "Hold the trigger at address to arm the club, then swing";
        (int longLetters, int longEdge, int longHeight) = Letters(Photograph(window, game, "long"));

        // This guard must hold before heights are compared: with no letter pixels Letters returns
        // -1 - int.MaxValue + 1, a huge negative height that would pass as smaller.
        Assert.True(shortLetters > 50 && longLetters > 50, $"{shortLetters} and {longLetters} letter pixels");
        Assert.Equal(0, shortEdge);
        Assert.Equal(0, longEdge);
        Assert.True(longHeight < shortHeight, $"the long line's letters are {longHeight} pixels tall, the short one's {shortHeight}");
    }

    private static Picture Photograph(DesktopWindow window, GameContext game, string name)
    {
        string path = Path.Combine(Path.GetTempPath(), $"golf-text-fitting-{name}.png");
        Assert.True(window.Draw(game, path));
        Picture picture = Picture.Read(path);
        return picture;
    }

    // The light pixels inside the red plate, those of them in its outermost columns, and the rows they span.
    private static (int Letters, int AtEdges, int Height) Letters(Picture picture)
    {
        // The bounds start inside out, so the first plate pixel sets all four, and a picture
        // without a plate leaves right at -1 and fails the check below.
        int left = int.MaxValue, right = -1, plateTop = int.MaxValue, plateBottom = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (IsPlate(picture.At(x, y)))
                    (left, right, plateTop, plateBottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(plateTop, y), Math.Max(plateBottom, y));
        Assert.True(right > left, "the plate is not in view");
        int letters = 0, atEdges = 0, top = int.MaxValue, bottom = -1;
        for (int y = plateTop; y <= plateBottom; y++)
            for (int x = left; x <= right; x++)
            {
                Pixel c = picture.At(x, y);
                // Plate pixels and dark blends at the letters' rims fail this test, so only
                // clearly light pixels count.
                if (c.G < 120 || c.B < 120) continue;
                letters++;
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                // Three columns on each side count as the edge: with left at 100 these are 100,
                // 101 and 102. A line cut off at the sides would leave letter pixels there.
                if (x < left + 3 || x > right - 3) atEdges++;
            }
        return (letters, atEdges, bottom - top + 1);
    }

    private static bool IsPlate(Pixel c) => c.R > 150 && c.G < 60 && c.B < 60;
}
