using System.Text.Json;

namespace Golf.OnlineGolfer;

/// <summary>One seat's row of the shared score card as a client shows it: the name, and each hole's cell as shown and as the card holds it.</summary>
public sealed record CardRow(int Seat, string Name, string[] Shown, int[] Strokes);

/// <summary>
/// What one golfer's game saw of the online round, written as one line of JSON at its end: its seat, the shared score
/// card, the strokes of each hole as its own autopilot counted them (none for the spectator), the error lines of its
/// log, and what its frames cost.
/// </summary>
public sealed record GolferReport(
    string NickName, int Seat, CardRow[] Card, int[] OwnStrokes, string[] Errors, long Frames, double FrameMedianMs, double FrameP99Ms, double CourseSeconds)
{
    /// <summary>The line's first word, before the JSON.</summary>
    public const string Prefix = "report ";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    /// <summary>The report as its line.</summary>
    public string ToLine() => Prefix + JsonSerializer.Serialize(this, Json);

    /// <summary>The report of a line written by <see cref="ToLine"/>, or null when the line is something else.</summary>
    public static GolferReport? FromLine(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) ? JsonSerializer.Deserialize<GolferReport>(line.AsSpan(Prefix.Length), Json) : null;
}
