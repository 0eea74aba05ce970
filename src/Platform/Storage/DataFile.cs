using System.Globalization;

namespace Golf.Platform.Storage;

/// <summary>
/// How a file of the data folder is read, replaced and set aside so that none can abort the game, freeze it or be
/// left half written: a read is capped in size and never opens a folder, a pipe or a device; a replacement is
/// written to a temporary file of its own, flushed to disk and renamed over the old file; a file that cannot be
/// used is renamed beside it, never deleted.
/// </summary>
public static class DataFile
{
    /// <summary>
    /// Reads the file at path whole. True with null bytes when there is no file, true with its bytes when it is a
    /// regular file of 1 to maxBytes bytes; false with the reason when it is a folder, a pipe or a device, empty,
    /// larger, or cannot be opened: such a file is left unread, for the caller to set aside.
    /// </summary>
    public static bool TryRead(string path, int maxBytes, out byte[]? bytes, out string unusable)
    {
        bytes = null;
        unusable = "";
        if (Directory.Exists(path)) return Unusable(out unusable, "it is a folder");
        var info = new FileInfo(path);
        if (!info.Exists) return true;
        if (info.Length > maxBytes) return Unusable(out unusable, $"it holds {Size(info.Length)}, more than the {Size(maxBytes)} it may");
        if (!IsRegular(path)) return Unusable(out unusable, "it is not a regular file");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Read one byte past the cap: a link to a device, or a file still growing, is caught here.
            byte[] buffer = new byte[maxBytes + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length == 0) return Unusable(out unusable, "it is empty");
            if (length > maxBytes) return Unusable(out unusable, $"it holds more than the {Size(maxBytes)} it may");
            bytes = buffer[..length];
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Unusable(out unusable, $"it cannot be read: {error.Message}");
        }
    }

    /// <summary>
    /// True unless path names a pipe, a socket or a character device. Opening a pipe to read or to append waits for
    /// the other end; opening it for reading and writing at once returns at once, and only a regular file can seek.
    /// </summary>
    public static bool IsRegular(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1);
            return probe.CanSeek;
        }
        catch (UnauthorizedAccessException)
        {
            // A file this user may only read: a pipe or a device has no length, a regular file of any content has.
            return new FileInfo(path).Length > 0;
        }
        catch (IOException)
        {
            // Held by someone else, or gone: not a pipe that would stall the caller, whose own open reports the rest.
            return true;
        }
    }

    /// <summary>
    /// Replaces the file at path with what write produces: it is written to a temporary file of this call's own in
    /// the same folder, flushed to disk and renamed over the old file, so that a crash or a kill at any instant
    /// leaves the old file or the new one whole. A failure throws IOException or UnauthorizedAccessException, and
    /// leaves the old file as it was and no temporary file behind.
    /// </summary>
    public static void Replace(string path, IFileWriter writer, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using (Stream stream = writer.CreateNew(temporary))
            {
                write(stream);
                stream.Flush();
                if (stream is FileStream file) file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The temporary file stays; the next start of the folder's owner removes it.
            }
            throw;
        }
    }

    /// <summary>Removes the temporary files that saves of path left behind when their process was killed; only the folder's owner may call it.</summary>
    public static void RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (string leftover in Directory.GetFiles(folder, Path.GetFileName(path) + ".*tmp"))
                if (leftover.EndsWith(".tmp", StringComparison.Ordinal)) File.Delete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for a later start.
        }
    }

    /// <summary>
    /// Renames the file or folder at path to a new name beside it, path.label-date-time (with a number when taken),
    /// and returns that name; when it cannot be renamed it stays, and the text says why.
    /// </summary>
    public static string SetAside(string path, string label)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.{label}-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.{label}-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{path} (it could not be moved: {error.Message})";
        }
    }

    private static bool Unusable(out string unusable, string reason)
    {
        unusable = reason;
        return false;
    }

    private static string Size(long bytes) => bytes switch
    {
        >= 1 << 30 => $"{bytes / (double)(1 << 30):0.#} GB",
        >= 1 << 20 => $"{bytes / (double)(1 << 20):0.#} MB",
        >= 1 << 10 => $"{bytes / (double)(1 << 10):0.#} kB",
        _ => $"{bytes} bytes",
    };
}
