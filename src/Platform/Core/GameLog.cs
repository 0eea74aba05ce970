using System.Text;
using Golf.Platform.Storage;

namespace Golf.Platform.Core;

/// <summary>
/// The game's log: lines go to the console and to a log file, and the recent ones are kept for inspection. Writing
/// never throws: while the file cannot be written (a full disk) the lines go to the console only, and the console
/// is told once. Safe to call from several threads.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> _recent = new();
    private readonly Stream? _file;
    private readonly string? _filePath;
    private readonly bool _echo;
    private bool _fileFailing;
    private bool _closed;

    /// <summary>A log that writes to filePath (when given) through writer (the disk when null) and echoes to the console (when echo).</summary>
    public GameLog(string? filePath, bool echo, IFileWriter? writer = null)
    {
        _echo = echo;
        _filePath = filePath;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Appending to a pipe would wait for a reader: only a regular file (or a new one) is opened.
            if (Directory.Exists(filePath) || File.Exists(filePath) && !DataFile.IsRegular(filePath))
                throw new IOException("it is not a regular file");
            _file = (writer ?? new DiskFileWriter()).OpenAppend(filePath);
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
        try
        {
            _file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            if (_fileFailing) Console.Error.WriteLine($"The log file {_filePath} can be written again.");
            _fileFailing = false;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or NotSupportedException)
        {
            if (!_fileFailing) Console.Error.WriteLine($"The log file {_filePath} cannot be written ({error.Message}); logging to the console only until it can.");
            _fileFailing = true;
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
