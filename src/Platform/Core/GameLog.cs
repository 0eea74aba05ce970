using System.Text;
using Golf.Platform.Storage;

namespace Golf.Platform.Core;

/// <summary>
/// The game's log: lines go to the console and to a log file, and the recent ones are kept for inspection. The file
/// is capped: the line that would take it past its cap first moves it aside to the same name with ".1" (replacing
/// the one there) and starts it anew, so the disk holds at most two caps of log and the lines before and after the
/// move are all kept. Writing never throws: while the file cannot be written (a full disk) the lines go to the
/// console only, and the console is told once. Safe to call from several threads.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>The size in bytes past which the log file is moved aside, unless a log is given its own.</summary>
    public const long DefaultCap = 5 * 1024 * 1024;

    private const int KeptLines = 2000;
    private readonly Queue<string> _recent = new();
    private readonly IFileWriter _writer;
    private readonly string? _filePath;
    private readonly long _cap;
    private readonly bool _echo;
    private Stream? _file;
    private long _fileSize;
    private bool _fileFailing;
    private bool _closed;

    /// <summary>
    /// A log that writes to filePath (when given) through writer (the disk when null), moving it aside once it would
    /// grow past cap bytes, and echoes to the console (when echo).
    /// </summary>
    public GameLog(string? filePath, bool echo, IFileWriter? writer = null, long cap = DefaultCap)
    {
        _echo = echo;
        _filePath = filePath;
        _writer = writer ?? new DiskFileWriter();
        _cap = cap;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Appending to a pipe would wait for a reader: only a regular file (or a new one) is opened.
            if (Directory.Exists(filePath) || File.Exists(filePath) && !DataFile.IsRegular(filePath))
                throw new IOException("it is not a regular file");
            _file = _writer.OpenAppend(filePath);
            _fileSize = new FileInfo(filePath).Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {filePath} cannot be written ({error.Message}); logging to the console only.");
        }
    }

    /// <summary>The most recent lines, oldest first (a copy).</summary>
    public IReadOnlyCollection<string> Recent
    {
        get
        {
            lock (_recent) return _recent.ToArray();
        }
    }

    /// <summary>Number of error lines written.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write("info", message);

    /// <summary>Writes an information line to the file only, never to the console (what drivers say while they probe).</summary>
    public void Detail(string message) => Write("info", message, echo: false);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write("warn", message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write("error", message);

    /// <summary>True when a kept line contains text.</summary>
    public bool Contains(string text)
    {
        lock (_recent) return _recent.Any(line => line.Contains(text, StringComparison.Ordinal));
    }

    private void Write(string level, string message, bool echo = true)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (_recent)
        {
            if (level == "error") ErrorCount++;
            _recent.Enqueue(line);
            while (_recent.Count > KeptLines) _recent.Dequeue();
            if (_echo && echo)
            {
                if (level == "info") Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            WriteToFile(line);
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null || _closed) return;
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_fileSize > 0 && _fileSize + bytes.Length > _cap && !MoveAside()) return;
        try
        {
            _file.Write(bytes);
            _fileSize += bytes.Length;
            if (_fileFailing) Console.Error.WriteLine($"The log file {_filePath} can be written again.");
            _fileFailing = false;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or NotSupportedException)
        {
            if (!_fileFailing) Console.Error.WriteLine($"The log file {_filePath} cannot be written ({error.Message}); logging to the console only until it can.");
            _fileFailing = true;
        }
    }

    // Moves the full file to its ".1" name and opens a new one; a file that cannot be moved or made again leaves the
    // log on the console, as the cap is what keeps a long play from filling the disk.
    private bool MoveAside()
    {
        string path = _filePath!;
        Stream full = _file!;
        _file = null;
        try
        {
            full.Dispose();
            File.Move(path, path + ".1", overwrite: true);
            _file = _writer.OpenAppend(path);
            _fileSize = 0;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {path} reached its cap of {_cap} bytes and cannot be moved to {path}.1 or started anew ({error.Message}); logging to the console only.");
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_recent)
        {
            _closed = true;
            _file?.Dispose();
        }
    }
}
