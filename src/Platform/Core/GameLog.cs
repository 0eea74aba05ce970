namespace Golf.Platform.Core;

/// <summary>The game's log: lines go to the console and to a log file, and the recent ones are kept for inspection.</summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> _recent = new();
    private readonly StreamWriter? _file;
    private readonly bool _echo;

    /// <summary>A log that writes to filePath (when given) and echoes to the console (when echo).</summary>
    public GameLog(string? filePath, bool echo)
    {
        _echo = echo;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {filePath} cannot be written ({error.Message}); logging to the console only.");
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    /// <summary>Number of error lines written.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write("info", message);

    /// <summary>Writes an information line to the file only, never to the console (what drivers say while they probe).</summary>
    public void Detail(string message) => Write("info", message, echo: false);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write("warn", message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message)
    {
        ErrorCount++;
        Write("error", message);
    }

    /// <summary>True when a kept line contains text.</summary>
    public bool Contains(string text) => _recent.Any(line => line.Contains(text, StringComparison.Ordinal));

    private void Write(string level, string message, bool echo = true)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        _recent.Enqueue(line);
        while (_recent.Count > KeptLines) _recent.Dequeue();
        if (_echo && echo)
        {
            if (level == "info") Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        _file?.WriteLine(line);
    }

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();
}
