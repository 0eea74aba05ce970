using System.Diagnostics;
using Raylib_cs;

namespace Golf.Game.Tests;

/// <summary>Runs the game in a window (under a virtual X server in CI) and looks at what it drew.</summary>
public sealed class ScreenshotTests
{
    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [Fact]
    public void The_start_scene_shows_sky_above_and_ground_below()
    {
        if (!HasDisplay) return;
        string folder = Directory.CreateTempSubdirectory("golf-shot-").FullName;
        try
        {
            string picture = Path.Combine(folder, "start.png");
            Assert.Equal(0, RunGame(folder, "--frames", "30", "--screenshot", picture));
            Image image = Raylib.LoadImage(picture);
            try
            {
                Color sky = Raylib.GetImageColor(image, image.Width / 2, 10);
                Color ground = Raylib.GetImageColor(image, image.Width / 2, image.Height - 10);
                Assert.True(sky.B > sky.G && sky.B > sky.R, $"the top of the picture is not sky: {sky.R},{sky.G},{sky.B}");
                Assert.True(ground.G > ground.R && ground.G > ground.B, $"the bottom of the picture is not grass: {ground.R},{ground.G},{ground.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the built game as its own process, so that its window has a process to itself.</summary>
    internal static int RunGame(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "golf.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2))) process.Kill(entireProcessTree: true);
        Assert.True(process.ExitCode == 0, errors);
        return process.ExitCode;
    }
}
