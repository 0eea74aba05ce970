/*
 * Photographs one scene twice in a hidden desktop window, at normal and then at reduced quality,
 * and compares the two pictures pixel by pixel. The scene is a tilted white box and a text panel
 * before a black background. It is run for a single frame before both photographs, so only the
 * quality setting differs between them. Photograph draws to a file and reads it back, and
 * InBetween counts the grey pixels that smoothing leaves along an edge.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Platform.Tests.Rendering;

/// <summary>
/// At normal quality the slanted edges of what is drawn are smoothed into the colours on either side, and the letters
/// of a panel in the world stay exactly as drawn; reduced quality leaves every edge hard.
/// </summary>
[Collection(nameof(WindowCollection))]
public sealed class EdgeSmoothingTests
{
    // Where the tilted white box and the panel stand in the 320 × 180 picture.
    private static readonly (int Left, int Top, int Right, int Bottom) BoxArea = (20, 20, 150, 160), PanelArea = (185, 60, 300, 120);

    [DisplayFact]
    public void Slanted_edges_are_smoothed_and_a_panels_letters_are_left_as_drawn()
    {
        // Holds both the game's data and the two pictures, and is removed in the finally block
        // even when an assertion fails.
        string folder = Directory.CreateTempSubdirectory("golf-edge-smoothing-").FullName;
        try
        {
            using DesktopWindow window = DesktopWindow.Open("Golf", 320, 180, out string? failure, vsync: false, hidden: true) ?? throw new InvalidOperationException(failure);
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = folder });
            new GameObject(game, "Eye").Add(new Camera { IsMain = true, Background = Colour.Black });
            var box = new GameObject(game, "Box");
            box.Transform.Position = new Vector3(-1.1f, 0f, 5f);
            // The turn of 30 degrees makes the edges cross the pixel grid at a slant; upright
            // edges would follow it and leave little to smooth.
            box.Transform.LocalRotation = Rotations.Euler(0f, 0f, 30f);
            // Unlit white on black means shading adds no greys of its own, so a grey pixel in the
            // box's area comes from its edge.
            box.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(1.2f, 1.2f, 0.2f)), Material = new Material(Colour.White) { Unlit = true } });
            var sign = new GameObject(game, "Sign");
            sign.Transform.Position = new Vector3(1.3f, 0f, 5f);
            sign.Add(new TextPanel { Text = "WAVY MW", Size = new Vector2(1.8f, 0.6f), LineHeight = 0.4f, Colour = Colour.White, Background = Colour.Black });
            game.RunFrame(1f / 60f);

            Picture smoothed = Photograph(window, game, Path.Combine(folder, "normal.png"));
            RenderWorld.Of(game).SetPlayerReduced(true);
            Picture hard = Photograph(window, game, Path.Combine(folder, "reduced.png"));

            int between = InBetween(smoothed, BoxArea), hardBetween = InBetween(hard, BoxArea);
            Assert.True(between > 40, $"only {between} pixels of the box's slanted edges are between white and black");
            Assert.True(hardBetween < 5, $"{hardBetween} pixels of the unsmoothed box's edges are between white and black");
            int letters = 0;
            for (int y = PanelArea.Top; y < PanelArea.Bottom; y++)
                for (int x = PanelArea.Left; x < PanelArea.Right; x++)
                {
                    // Exact equality, not a tolerance: smoothing that touched a single panel pixel
                    // would fail here.
                    Assert.Equal(hard.At(x, y), smoothed.At(x, y));
                    // Counting bright pixels keeps the comparison from passing on a panel that
                    // shows no letters at all.
                    if (smoothed.At(x, y).G > 100) letters++;
                }
            Assert.True(letters > 50, $"only {letters} letter pixels on the panel");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Picture Photograph(DesktopWindow window, GameContext game, string path)
    {
        Assert.True(window.Draw(game, path));
        return Picture.Read(path);
    }

    // The pixels of an area that are neither near white nor near black.
    private static int InBetween(Picture picture, (int Left, int Top, int Right, int Bottom) area)
    {
        int count = 0;
        // Right and Bottom are exclusive. Green alone can stand for brightness because the scene
        // holds only white, black and their mixtures; values from 41 to 214 count.
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                if (picture.At(x, y).G is > 40 and < 215) count++;
        return count;
    }
}
