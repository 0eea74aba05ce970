/*
 * Draws the same scene twice in a hidden window, at normal and at reduced quality, and tells what
 * was left out from the window's triangle counts. One box is marked as a painted shadow and the
 * other is ordinary, so the difference between the counts must be exactly one box.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

/// <summary>A shadow painted on the ground is drawn at normal quality and left out at reduced quality, as the sun's shadows are.</summary>
[Collection(nameof(WindowCollection))]
public sealed class PaintedShadowTests
{
    [DisplayFact]
    public void Reduced_quality_leaves_out_a_painted_shadow_and_keeps_what_is_not_one()
    {
        string folder = Directory.CreateTempSubdirectory("golf-painted-shadow-").FullName;
        try
        {
            using DesktopWindow window = DesktopWindow.Open("Golf", 320, 180, out string? failure, vsync: false, hidden: true) ?? throw new InvalidOperationException(failure);
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = folder });
            new GameObject(game, "Eye").Add(new Camera { IsMain = true });
            var shadow = new GameObject(game, "Shadow");
            shadow.Transform.Position = new Vector3(-1f, 0f, 6f);
            // PaintedShadow is the mark under test; the stone has the same mesh without it, so a
            // missing stone would show in the count.
            shadow.Add(new MeshRenderer { Mesh = Shapes.Box(Vector3.One), Material = new Material(new Colour(0f, 0f, 0f, 0.4f)) { Transparent = true, Unlit = true, PaintedShadow = true } });
            var stone = new GameObject(game, "Stone");
            stone.Transform.Position = new Vector3(1f, 0f, 6f);
            stone.Add(new MeshRenderer { Mesh = Shapes.Box(Vector3.One), Material = new Material(new Colour(0.5f, 0.5f, 0.5f)) });
            game.RunFrame(1f / 60f);

            window.Draw(game);
            // Triangles holds the count of the latest draw, so it has to be read before the window
            // draws again.
            int normal = window.Triangles;
            RenderWorld.Of(game).SetPlayerReduced(true);
            window.Draw(game);
            int reduced = window.Triangles;

            Assert.Equal(Shapes.Box(Vector3.One).Indices.Length / 3, normal - reduced);
            Assert.True(reduced > 0, "the stone is still drawn");
        }
        finally
        {
            // The using declarations end with the try block, so the game and then the window are
            // disposed before their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
