namespace Golf.Platform.Storage;

/// <summary>Writes the data folder's files on the disk.</summary>
public sealed class DiskFileWriter : IFileWriter
{
    /// <inheritdoc />
    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    // A buffer size of 1 turns the stream's own buffering off, so that a failed write loses only its own line.
    /// <inheritdoc />
    public Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
}
