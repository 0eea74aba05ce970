/*
 * Compares boxes drawn without a texture to the same boxes drawn with a white one, in a single
 * picture. The test places two mirrored pairs, a lit one above the middle and an unlit one below,
 * runs a frame, draws to a file and compares pixels along one row through each pair. Mirroring
 * lets a pixel on the left be checked against its counterpart on the right.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Rendering;
using Golf.Tests;

namespace Golf.Platform.Tests.Rendering;

/// <summary>A surface without a texture is drawn in the colours the same surface has with a plain white texture, lit or unlit.</summary>
[Collection(nameof(WindowCollection))]
public sealed class UntexturedSurfaceTests
{
    [DisplayFact]
    public void A_surface_without_a_texture_looks_as_it_does_with_a_white_one()
    {
        // Declared first and so disposed last, after the window and the game that use files in it.
        using var folder = new ScratchFolder("golf-untextured");
        using DesktopWindow window = DesktopWindow.Open("Golf", 320, 180, out string? failure, vsync: false, hidden: true) ?? throw new InvalidOperationException(failure);
        using var game = new GameContext(new GameOptions { Headless = false, DataFolder = folder.Path });
        new GameObject(game, "Eye").Add(new Camera { IsMain = true, Background = Colour.Black });
        Texture white = Texture.FromPixels(1, 1, [255, 255, 255, 255]);
        var tint = new Colour(0.8f, 0.45f, 0.2f);
        // Each pair mirrored about the middle of the view: on the left without a texture, on the right with the white one.
        foreach ((float height, bool unlit) in new[] { (0.9f, false), (-0.9f, true) })
        {
            Add(game, new Vector3(-1.2f, height, 6f), new Material(tint) { Unlit = unlit });
            Add(game, new Vector3(1.2f, height, 6f), new Material(tint) { Unlit = unlit, Texture = white });
        }
        game.RunFrame(1f / 60f);
        RenderWorld.Of(game).SetPlayerReduced(true);
        string path = Path.Combine(folder.Path, "pairs.png");
        Assert.True(window.Draw(game, path));
        Picture picture = Picture.Read(path);

        // The picture is 180 rows high, so row 55 crosses the lit pair above the middle and row
        // 125 the unlit pair below it.
        foreach (int y in new[] { 55, 125 })
        {
            int compared = 0;
            // Only the left half is walked; column 20 is compared with column 299, and column 139
            // with column 180.
            for (int x = 20; x < 140; x++)
            {
                Pixel plain = picture.At(x, y), textured = picture.At(picture.Width - 1 - x, y);
                // The background is black and red is the tint's strongest channel, so a low red
                // means the row has missed the box.
                if (plain.R < 20) continue;
                compared++;
                Assert.True(Math.Abs(plain.R - textured.R) <= 1 && Math.Abs(plain.G - textured.G) <= 1 && Math.Abs(plain.B - textured.B) <= 1,
                    $"at row {y}: {plain} without the texture, {textured} with it");
            }
            // Without this a row that met no box would compare nothing and pass.
            Assert.True(compared > 20, $"only {compared} pixels of the boxes on row {y}");
        }
    }

    private static void Add(GameContext game, Vector3 at, Material material)
    {
        var box = new GameObject(game, "Box");
        box.Transform.Position = at;
        box.Add(new MeshRenderer { Mesh = Shapes.Box(Vector3.One), Material = material });
    }
}
