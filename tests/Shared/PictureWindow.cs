using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Input;

namespace Golf.Tests;

/// <summary>
/// A 1280×720 window for tests that photograph the game for a person to look at, with a fresh data folder of its own.
/// The pictures are kept in a named folder of the temp folder; the data folder goes with the window.
/// </summary>
public sealed class PictureWindow : IDisposable
{
    private PictureWindow(DesktopWindow window, string pictures, string dataFolder)
    {
        Window = window;
        Pictures = pictures;
        DataFolder = dataFolder;
    }

    /// <summary>The open window.</summary>
    public DesktopWindow Window { get; }

    /// <summary>Where the pictures are written.</summary>
    public string Pictures { get; }

    /// <summary>A fresh data folder for the game drawn in the window.</summary>
    public string DataFolder { get; }

    /// <summary>Opens the window; the pictures go to the temp folder's <paramref name="pictures"/> folder.</summary>
    public static PictureWindow Open(string pictures)
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        string folder = Path.Combine(Path.GetTempPath(), pictures);
        Directory.CreateDirectory(folder);
        return new PictureWindow(window, folder, Directory.CreateTempSubdirectory(pictures + "-").FullName);
    }

    /// <summary>Options for a game drawn in this window on its data folder.</summary>
    public GameOptions Options(IInputBackend input) => new() { DataFolder = DataFolder, Headless = false, InputBackend = input };

    /// <summary>Lets one frame pass, then writes what the window draws as the picture of that name; returns its path.</summary>
    public string Photograph(GameContext game, string name)
    {
        game.RunFrame(1f / 60f);
        return Draw(game, name);
    }

    /// <summary>Writes what the window draws of the game as it stands as the picture of that name; returns its path.</summary>
    public string Draw(GameContext game, string name)
    {
        string picture = Path.Combine(Pictures, name + ".png");
        Assert.True(Window.Draw(game, picture), $"the picture could not be written to {picture}");
        return picture;
    }

    public void Dispose()
    {
        Window.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
