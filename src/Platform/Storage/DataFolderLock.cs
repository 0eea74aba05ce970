namespace Golf.Platform.Storage;

/// <summary>
/// The claim of one game instance on its data folder: an operating-system lock on the folder's golf.lock file,
/// which the system releases when the process ends, however it ends. An instance that finds the lock held by
/// another runs with its files read-only, so that two instances never overwrite each other's settings.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file in the data folder.</summary>
    public const string FileName = "golf.lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held, bool inUse)
    {
        _held = held;
        InUse = inUse;
    }

    /// <summary>True when another instance holds the folder, so this one must not write its files.</summary>
    public bool InUse { get; }

    /// <summary>
    /// Takes the lock of folder. When another process or instance holds it the result is InUse; when the lock file
    /// cannot be made at all (a folder that cannot be written) the result is not InUse, and the saves that follow
    /// report their own failures.
    /// </summary>
    public static DataFolderLock Take(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None takes the system's exclusive lock on the file (flock on Unix, a share mode on Windows).
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inUse: false);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return new DataFolderLock(null, inUse: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return new DataFolderLock(null, inUse: false);
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _held?.Dispose();

    // The error the system gives for a lock that is held: EWOULDBLOCK on Unix (11 on Linux, 35 on macOS), a
    // sharing or lock violation on Windows.
    private static bool IsHeldElsewhere(IOException error) =>
        OperatingSystem.IsWindows() ? (error.HResult & 0xFFFF) is 32 or 33
        : error.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
