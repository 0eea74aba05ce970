using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Golf.RoundBenchmark;

/// <summary>
/// The figures of the round played in the window: per hole the drawn frames timed at its tee and the frame that first
/// draws it, and the peak memory of the process that played it. The round runs in a child process of this program,
/// which writes the figures as one line of JSON, so that the peak is the game's in a window and nothing else's.
/// </summary>
public sealed class WindowRun
{
    /// <summary>Per hole, the drawn frames timed at its tee, milliseconds, sorted.</summary>
    public Dictionary<int, List<double>> Drawn { get; init; } = new();

    /// <summary>Per hole, the triangles the last frame timed at its tee drew.</summary>
    public Dictionary<int, int> Triangles { get; init; } = new();

    /// <summary>Per hole, the frame that set it up and first drew it, milliseconds.</summary>
    public Dictionary<int, double> FirstDrawn { get; init; } = new();

    /// <summary>The peak resident memory of the process that played the round, bytes.</summary>
    public long PeakBytes { get; set; }

    /// <summary>The figures as the one line the child process writes.</summary>
    public string ToLine() => JsonSerializer.Serialize(this);

    /// <summary>Plays the round in the window in a child process started with flags and reads its figures; null, with the reason, when it fails.</summary>
    public static WindowRun? InChild(string[] flags, int drawnFrames, out string? failure)
    {
        failure = null;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run as `dotnet golf-round-benchmark.dll`, the child needs the assembly named again; published, it is the program itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string argument in flags.Concat(new[] { "--drawn-frames", drawnFrames.ToString(System.Globalization.CultureInfo.InvariantCulture) })) start.ArgumentList.Add(argument);
        using Process child = Process.Start(start)!;
        Task<string> errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        if (child.ExitCode == 0 && line is not null) return JsonSerializer.Deserialize<WindowRun>(line);
        failure = errors.Result.Trim() is { Length: > 0 } said ? said : $"the window's round ended with exit code {child.ExitCode}";
        return null;
    }
}
