namespace Golf.Platform.Storage;

/// <summary>Where the game keeps the player's files: the user's data folder for applications, in a folder of the game's own.</summary>
public static class DataFolder
{
    /// <summary>The default data folder: XDG data home on Linux, the local application data folder on Windows, Application Support on macOS.</summary>
    public static string Default()
    {
        string baseFolder;
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else if (OperatingSystem.IsMacOS())
        {
            baseFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        return Path.Combine(baseFolder, "golf");
    }
}
