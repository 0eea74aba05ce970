using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

/// <summary>A mesh merged from far-apart parts draws only its pieces in view; a drawn-only mesh lets its arrays go once uploaded and still draws after a long time out of view.</summary>
[Collection(nameof(WindowCollection))]
public sealed class DrawnPiecesTests
{
    private static readonly int BoxTriangles = Shapes.Box(Vector3.One).Indices.Length / 3;

    [DisplayFact]
    public void Of_a_mesh_in_pieces_only_the_pieces_in_view_are_drawn() => InWindow((window, game, sky) =>
    {
        (Matrix4x4, Mesh, Colour)[] parts =
        {
            (Matrix4x4.CreateTranslation(0f, 0f, 8f), Shapes.Box(Vector3.One), Colour.White),
            (Matrix4x4.CreateTranslation(0f, 0f, -60f), Shapes.Box(Vector3.One), Colour.White),
        };
        Mesh merged = MeshBuilder.Merged(parts, pieceSize: 20f, drawnOnly: false);
        new GameObject(game, "Boxes").Add(new MeshRenderer { Mesh = merged, Material = new Material(new Colour(0.5f, 0.5f, 0.5f)), CastsShadows = false });
        game.RunFrame(1f / 60f);

        window.Draw(game);

        Assert.Equal(BoxTriangles, window.Triangles - sky);
    });

    [DisplayFact]
    public void A_drawn_only_mesh_lets_its_arrays_go_once_drawn_and_still_draws_after_a_long_time_out_of_view() => InWindow((window, game, sky) =>
    {
        Mesh mesh = MeshBuilder.Merged(new[] { (Matrix4x4.Identity, Shapes.Box(Vector3.One), Colour.White) }, pieceSize: 20f, drawnOnly: true);
        var box = new GameObject(game, "Box");
        box.Transform.Position = new Vector3(0f, 0f, 8f);
        box.Add(new MeshRenderer { Mesh = mesh, Material = new Material(new Colour(0.5f, 0.5f, 0.5f)), CastsShadows = false });
        game.RunFrame(1f / 60f);

        window.Draw(game);
        Assert.Equal(BoxTriangles, window.Triangles - sky);
        Assert.True(mesh.ArraysLetGo);
        Assert.Throws<InvalidOperationException>(() => mesh.Positions);
        Assert.Equal((new Vector3(-0.5f), new Vector3(0.5f)), mesh.Bounds());

        // Behind the eye for longer than the drawing keeps the copies of meshes it does not draw.
        box.Transform.Position = new Vector3(0f, 0f, -8f);
        for (int frame = 0; frame < 300; frame++) window.Draw(game);
        Assert.Equal(0, window.Triangles - sky);
        box.Transform.Position = new Vector3(0f, 0f, 8f);
        window.Draw(game);

        Assert.Equal(BoxTriangles, window.Triangles - sky);
    });

    // Runs test with a window, a game whose main camera looks along +z from the origin, and the triangles its sky alone draws.
    private static void InWindow(Action<DesktopWindow, GameContext, int> test)
    {
        string folder = Directory.CreateTempSubdirectory("golf-drawn-pieces-").FullName;
        try
        {
            using DesktopWindow window = DesktopWindow.Open("Golf", 320, 180, out string? failure, vsync: false, hidden: true) ?? throw new InvalidOperationException(failure);
            using var game = new GameContext(new GameOptions { Headless = false, DataFolder = folder });
            new GameObject(game, "Eye").Add(new Camera { IsMain = true });
            game.RunFrame(1f / 60f);
            window.Draw(game);
            test(window, game, window.Triangles);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
