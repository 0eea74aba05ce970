namespace Golf.Tests;

/// <summary>A new, empty folder in the temp folder for one test's files, removed with everything in it when disposed.</summary>
internal sealed class ScratchFolder : IDisposable
{
    /// <summary>Makes a folder whose name starts with prefix.</summary>
    public ScratchFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix + "-").FullName;

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
