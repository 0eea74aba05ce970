/*
 * Runs the built game as a child process that saves a picture, then checks colours at chosen
 * places in it. RunGame handles the process and also serves TestScenesTests; WithPicture adds a
 * temporary folder around it, and Centre turns a colour condition into a mean position. The
 * conditions are broad, such as which channel is strongest, so small changes of shade pass. Row 0
 * is the top of the picture, so a smaller y is higher up.
 */
using System.Diagnostics;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests;

/// <summary>Runs the game in a window (under a virtual X server in CI) and looks at what it drew.</summary>
public sealed class ScreenshotTests
{
    /// <summary>
    /// The first string only names the picture file; the rest become game arguments, so the first
    /// case passes no scene and gets the game's own choice.
    /// </summary>
    [DisplayTheory]
    [InlineData("start")]
    [InlineData("course", "--scene", "RidoRivad", "--hole", "4")]
    public void The_scene_shows_sky_above_and_ground_below(string picked, params string[] scene)
    {
        string folder = Directory.CreateTempSubdirectory("golf-shot-").FullName;
        try
        {
            string picture = Path.Combine(folder, picked + ".png");
            Assert.Equal(0, RunGame(folder, scene.Concat(new[] { "--frames", "30", "--screenshot", picture }).ToArray()));
            Picture image = Picture.Read(picture);
            // Only the strongest channel counts: (90, 140, 200) would pass as sky and (80, 130,
            // 60) as grass.
            Pixel sky = image.At(image.Width / 2, 10);
            Pixel ground = image.At(image.Width / 2, image.Height - 10);
            Assert.True(sky.B > sky.G && sky.B > sky.R, $"the top of the picture is not sky: {sky.R},{sky.G},{sky.B}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom of the picture is not grass: {ground.R},{ground.G},{ground.B}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void An_object_right_of_a_camera_looking_along_z_is_drawn_on_the_right_and_a_mirrored_one_above_it_still_shows()
    {
        // Centre fails when no pixel matches, so each block must be visible at all before its
        // place is compared; that is what catches a mirrored block whose faces are not drawn.
        WithPicture("axes", new[] { "--scene", "axes", "--frames", "5" }, image =>
        {
            (float redX, _) = Centre(image, c => c.R > 180 && c.G < 80 && c.B < 80);
            (float greenX, float greenY) = Centre(image, c => c.G > 150 && c.R < 80 && c.B < 80);
            (float blueX, float blueY) = Centre(image, c => c.B > 180 && c.R < 80 && c.G < 100);
            // In a picture 1000 pixels wide the mean must lie beyond 600; a flipped x axis would
            // put the red block left of the middle.
            Assert.True(redX > image.Width * 0.6f, $"the +x block is at x = {redX} of {image.Width}");
            Assert.InRange(blueX, image.Width * 0.45f, image.Width * 0.55f);
            Assert.InRange(greenX, image.Width * 0.45f, image.Width * 0.55f);
            Assert.True(greenY < blueY - 50f, $"the +y block (y = {greenY}) is not above the one ahead (y = {blueY})");
        });
    }

    [DisplayFact]
    public void The_demo_scene_draws_a_varied_picture_with_sky_ground_and_text()
    {
        WithPicture("demo", new[] { "--scene", "demo", "--frames", "120" }, image =>
        {
            // Each channel keeps its top four bits, so near shades count as one colour: (200, 100,
            // 50) becomes 12, 6, 3 and is stored as 0xC63.
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    Pixel c = image.At(x, y);
                    colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
                }
            Assert.True(colours.Count > 60, $"only {colours.Count} distinct colours: the picture is nearly blank");
            Pixel sky = image.At(image.Width / 2, 5);
            Pixel ground = image.At(image.Width / 2, image.Height - 5);
            Assert.True(sky.B > sky.R && sky.B > sky.G, $"the top is not sky: {sky.R},{sky.G},{sky.B}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom is not grass: {ground.R},{ground.G},{ground.B}");
            (float textX, _) = Centre(image, c => c.R > 240 && c.G > 240 && c.B > 240, maxY: image.Height / 8);
            // The mean takes in near-white pixels of the top eighth only, so other white further
            // right in that strip would pull it over and fail the test.
            Assert.True(textX < image.Width / 3f, "the title is not written at the top left");
        });
    }

    [DisplayFact]
    public void A_course_hole_shows_its_heading_wind_and_distances_at_the_top_right_of_the_view()
    {
        WithPicture("board", new[] { "--scene", "RidoRivad", "--hole", "7", "--frames", "30" }, image =>
        {
            int letters = 0;
            for (int y = image.Height / 10; y < image.Height / 2; y++)
                for (int x = image.Width / 2; x < image.Width * 17 / 20; x++)
                {
                    Pixel c = image.At(x, y);
                    if (c.R > 230 && c.G > 230 && c.B > 230) letters++;
                }
            // This is a plain pixel count, not a share of the area, so it depends on the picture's
            // size.
            Assert.True(letters > 300, $"only {letters} letter pixels where the hole board stands");
        });
    }

    /// <summary>Runs the game to a screenshot and hands the picture to check.</summary>
    private static void WithPicture(string name, string[] args, Action<Picture> check)
    {
        // The folder goes even when the run or the check throws, so after a failure only the
        // assert message is left to go by.
        string folder = Directory.CreateTempSubdirectory("golf-shot-").FullName;
        try
        {
            string picture = Path.Combine(folder, name + ".png");
            Assert.Equal(0, RunGame(folder, args.Concat(new[] { "--screenshot", picture }).ToArray()));
            check(Picture.Read(picture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The mean position of the pixels that match, sampled every other pixel; fails when none do.</summary>
    private static (float X, float Y) Centre(Picture image, Func<Pixel, bool> match, int? maxY = null)
    {
        // Doubles keep the sums exact; a float loses whole numbers above about 16.7 million, which
        // 40,000 matches at x = 500 already pass.
        double sumX = 0, sumY = 0;
        int count = 0;
        // The limit is exclusive, and null means the full height.
        for (int y = 0; y < (maxY ?? image.Height); y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (match(image.At(x, y)))
                {
                    sumX += x;
                    sumY += y;
                    count++;
                }
        // Without a match the division below would give NaN, and the caller's comparison would
        // fail with a misleading message.
        Assert.True(count > 0, "no pixel of the colour looked for");
        return ((float)(sumX / count), (float)(sumY / count));
    }

    /// <summary>Starts the built game as its own process, so that its window has a process to itself.</summary>
    internal static int RunGame(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The game's assembly must lie beside the tests. Each list entry reaches the game as one
        // argument, so paths with spaces need no quoting.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "golf.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        // Output is drained and dropped, because a full pipe would block the game while this
        // thread reads the error stream.
        process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2))) process.Kill(entireProcessTree: true);
        // A failing exit code throws here with the game's error text, so a caller that ignores the
        // result still fails.
        Assert.True(process.ExitCode == 0, errors);
        return process.ExitCode;
    }
}
