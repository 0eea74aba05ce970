using Golf.Game.Tests.Round;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Rendering;
using Golf.Platform.Storage;

namespace Golf.Game.Tests;

/// <summary>
/// The game's window under a virtual X server of one 1280 × 720 screen, started as a player starts it, with the keys
/// given to the input backend. The window lives in the test process, so these tests run alone.
/// </summary>
[Collection(nameof(CourseLoadingScreenshotTests))]
public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "prefs.json");

    [DisplayFact]
    [Trait("Category", "slow")]
    public void F11_goes_fullscreen_the_next_start_opens_fullscreen_and_Alt_Enter_goes_back_to_the_window_kept()
    {
        File.WriteAllText(Prefs, """{"int": {"WindowX": 100, "WindowY": 50, "WindowWidth": 800, "WindowHeight": 600}}""");

        // The picture of each run is its last frame: its size is the window's at the end.
        Assert.Equal((1280, 720), Run("f11.png", Key.F11));
        Assert.Equal((100, 50, 800, 600, 1), Kept());
        Assert.Equal((1280, 720), Run("restored.png"));
        Assert.Equal((100, 50, 800, 600, 1), Kept());
        // Enter alone is not the switch; with Alt held it is.
        Assert.Equal((1280, 720), Run("enter.png", Key.Enter));
        Assert.Equal((800, 600), Run("alt-enter.png", Key.LeftAlt, Key.Enter));
        Assert.Equal((100, 50, 800, 600, 0), Kept());
    }

    [DisplayFact]
    public void A_window_kept_on_a_screen_since_unplugged_opens_on_the_screen_there_is_and_no_larger()
    {
        File.WriteAllText(Prefs, """{"int": {"WindowX": 3000, "WindowY": 200, "WindowWidth": 1600, "WindowHeight": 900}}""");
        Assert.Equal((1280, 720), Run("moved.png"));
        Assert.Equal((0, 0, 1280, 720, 0), Kept());
    }

    [DisplayFact]
    [Trait("Category", "slow")]
    public void A_window_of_another_shape_shows_the_whole_view_between_dark_bars_with_its_title_in_place()
    {
        Picture full = Picture.Read(Path.Combine(_folder, Shot("full.png", 1280, 720)));
        Picture wide = Picture.Read(Path.Combine(_folder, Shot("wide.png", 1000, 400)));
        Picture tall = Picture.Read(Path.Combine(_folder, Shot("tall.png", 500, 700)));

        // 1000 × 400 holds a view of 711 × 400 from x = 144; 500 × 700 one of 500 × 281 from y = 209.
        foreach ((Picture picture, int x, int y) in new[] { (wide, 70, 200), (wide, 930, 200), (tall, 250, 100), (tall, 250, 600) })
            Assert.True(picture.At(x, y) is { R: < 10, G: < 10, B: < 10 }, $"no dark bar at {x}, {y} of {picture.Width} × {picture.Height}");
        foreach ((Picture picture, float left, float top, float width, float height) in new[] { (full, 0f, 0f, 1280f, 720f), (wide, 144f, 0f, 711f, 400f), (tall, 0f, 209f, 500f, 281f) })
        {
            Pixel sky = picture.At((int)(left + width / 2), (int)(top + 4)), ground = picture.At((int)(left + width / 2), (int)(top + height - 4));
            Assert.True(sky.B > sky.R && sky.B > sky.G, $"the view of {picture.Width} × {picture.Height} does not start with sky");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the view of {picture.Width} × {picture.Height} does not end on grass");
            (float titleX, float titleY) = Letters(picture, left, top, width, height);
            Assert.InRange(titleX, 0.02f, 0.3f);
            Assert.InRange(titleY, 0f, 0.12f);
        }
        Assert.Equal(Letters(full, 0f, 0f, 1280f, 720f).X, Letters(wide, 144f, 0f, 711f, 400f).X, 0.02f);
        Assert.Equal(Letters(full, 0f, 0f, 1280f, 720f).X, Letters(tall, 0f, 209f, 500f, 281f).X, 0.02f);
    }

    // The demo scene in a window of width × height; the picture's name.
    private string Shot(string name, int width, int height)
    {
        File.WriteAllText(Prefs, $$$"""{"int": {"WindowWidth": {{{width}}}, "WindowHeight": {{{height}}}}}""");
        Assert.Equal(0, Program.Run(["--scene", "demo", "--frames", "60", "--screenshot", Path.Combine(_folder, name), "--data-dir", _folder], new GameOptions()));
        return name;
    }

    // The mean place of the white letters in the top eighth of a view (left, top, width, height in the picture), as fractions of the view.
    private static (float X, float Y) Letters(Picture picture, float left, float top, float width, float height)
    {
        double sumX = 0, sumY = 0;
        int count = 0;
        for (int y = (int)top; y < top + height / 8; y++)
            for (int x = (int)left; x < left + width; x++)
                if (picture.At(x, y) is { R: > 240, G: > 240, B: > 240 })
                {
                    sumX += x - left;
                    sumY += y - top;
                    count++;
                }
        Assert.True(count > 0, $"no letters at the top of the view of {picture.Width} × {picture.Height}");
        return ((float)(sumX / count / width), (float)(sumY / count / height));
    }

    // The start scene for 30 frames with keys held at frames 10 and 11; the size of its last picture.
    private (int Width, int Height) Run(string picture, params Key[] keys)
    {
        var input = new ScriptedInput();
        input.HoldKeys(9);
        input.HoldKeys(2, keys);
        input.HoldKeys(1);
        string path = Path.Combine(_folder, picture);
        Assert.Equal(0, Program.Run(["--frames", "30", "--screenshot", path, "--data-dir", _folder], new GameOptions { InputBackend = input }));
        Picture shot = Picture.Read(path);
        return (shot.Width, shot.Height);
    }

    // The window the last run kept: its place, size and mode.
    private (int X, int Y, int Width, int Height, int Fullscreen) Kept()
    {
        using var log = new GameLog(null, echo: false);
        PreferenceStore prefs = PreferenceStore.Open(Prefs, log);
        return (StoredKeys.WindowX.Get(prefs), StoredKeys.WindowY.Get(prefs), StoredKeys.WindowWidth.Get(prefs), StoredKeys.WindowHeight.Get(prefs), StoredKeys.WindowFullscreen.Get(prefs));
    }
}
