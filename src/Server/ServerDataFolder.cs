namespace Golf.Server;

/// <summary>Checks, before the server starts, that its data folder is a folder it can make and write in.</summary>
public static class ServerDataFolder
{
    /// <summary>Why folder cannot hold the server's files, or null when it can (it is made when missing).</summary>
    public static string? Problem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{folder} cannot be written ({error.Message})";
        }
    }
}
