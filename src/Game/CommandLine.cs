using System.Globalization;

namespace Golf.Game;

/// <summary>The game's command line: golf [--headless] [--frames N] [--scene NAME] [--hole N] [--screenshot FILE] [--data-dir DIR] [--headset-type N] [--server HOST:PORT].</summary>
public sealed record CommandLine
{
    /// <summary>The usage text printed with --help and after a mistake.</summary>
    public const string Usage =
        "usage: golf [--headless] [--frames N] [--scene NAME] [--hole N] [--screenshot FILE]\n" +
        "            [--data-dir DIR] [--headset-type N] [--server HOST:PORT]\n" +
        "  --headless          run without a window or sound device\n" +
        "  --frames N          quit after N frames (exit code 0, or 1 when the game reported an error)\n" +
        "  --scene NAME        start in scene NAME instead of the start scene (test:NAME for a test\n" +
        "                      fixture's scene, where the test fixtures are built beside the game)\n" +
        "  --hole N            on a course, start on hole N (1-18); needs --scene with a course\n" +
        "  --screenshot FILE   write the last frame drawn to FILE as PNG (after --frames, 60 by default)\n" +
        "  --data-dir DIR      keep preferences, scores and the log in DIR\n" +
        "  --headset-type N    the headset generation reported to the game (8 the first, 9 the later one)\n" +
        "  --server HOST:PORT  the online, leaderboard and notice-board service to use";

    /// <summary>True for a run without a window or sound.</summary>
    public bool Headless { get; init; }

    /// <summary>The number of frames to run before quitting, or null to run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to start in, or null for the start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The hole to start on, 1 to 18, or null.</summary>
    public int? Hole { get; init; }

    /// <summary>Where to write the screenshot, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The data folder, or null for the platform's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The headset type reported to the game: 8 or 9.</summary>
    public int HeadsetType { get; init; } = 9;

    /// <summary>The service address as host and port, or null to play without one.</summary>
    public (string Host, int Port)? Server { get; init; }

    /// <summary>The service address as an http address, or null to play without one.</summary>
    public Uri? ServerAddress => Server is var (host, port) ? new Uri($"http://{host}:{port}/") : null;

    /// <summary>True when only the usage text was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; returns null and a message naming the mistake when they cannot be used.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (flag)
            {
                case "--help" or "-h":
                    line = line with { ShowHelp = true };
                    break;
                case "--headless":
                    line = line with { Headless = true };
                    break;
                case "--frames":
                    if (!PositiveInt(Value(), out int frames)) return Fail(out error, "--frames needs a whole number of frames above 0");
                    line = line with { Frames = frames };
                    break;
                case "--scene":
                    string? scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return Fail(out error, "--scene needs a scene name");
                    line = line with { Scene = scene };
                    break;
                case "--hole":
                    if (!PositiveInt(Value(), out int hole) || hole > 18) return Fail(out error, "--hole needs a hole number from 1 to 18");
                    line = line with { Hole = hole };
                    break;
                case "--screenshot":
                    string? file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(out error, "--screenshot needs a file name");
                    line = line with { Screenshot = file };
                    break;
                case "--data-dir":
                    string? folder = Value();
                    if (string.IsNullOrWhiteSpace(folder)) return Fail(out error, "--data-dir needs a folder");
                    line = line with { DataDir = folder };
                    break;
                case "--headset-type":
                    string? type = Value();
                    if (!int.TryParse(type, NumberStyles.None, CultureInfo.InvariantCulture, out int headset) || headset is not (8 or 9)) return Fail(out error, "--headset-type needs 8 (the first generation) or 9 (the later one)");
                    line = line with { HeadsetType = headset };
                    break;
                case "--server":
                    if (!TryAddress(Value(), out (string, int) address)) return Fail(out error, "--server needs HOST:PORT with a port from 1 to 65535");
                    line = line with { Server = address };
                    break;
                default:
                    return Fail(out error, $"unknown argument '{flag}'");
            }
        }
        if (line.Screenshot is not null && line.Headless) return Fail(out error, "--screenshot needs a window; leave out --headless");
        if (line.Screenshot is not null && line.Frames is null) line = line with { Frames = 60 };
        return line;
    }

    private static CommandLine? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    private static bool PositiveInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TryAddress(string? text, out (string Host, int Port) address)
    {
        address = default;
        if (text is null) return false;
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) return false;
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535) return false;
        string host = text[..colon];
        if (!Uri.TryCreate($"http://{host}:{port}/", UriKind.Absolute, out Uri? uri) || uri.Host.Length == 0 || uri.PathAndQuery != "/") return false;
        address = (host, port);
        return true;
    }
}
