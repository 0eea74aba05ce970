using System.CommandLine;
using System.Globalization;
using Golf.Platform.Headset;
using Golf.Platform.Hosting;

namespace Golf.Game;

/// <summary>The game's command line: golf [--headless] [--frames N] [--scene NAME] [--hole N] [--screenshot FILE] [--data-dir DIR] [--headset-type N] [--server HOST:PORT] [--room-port N], --help and --version.</summary>
public sealed record CommandLine
{
    /// <summary>The help text printed with --help and after a mistake, made from the flags' definitions.</summary>
    public static string Help => new Flags().Definition.Help();

    /// <summary>The game's version, printed with --version and written to the log at every start.</summary>
    public static string Version => CommandLineFlags.VersionOf(typeof(CommandLine).Assembly);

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
    public int HeadsetType { get; init; } = HeadsetDevice.LaterGeneration;

    /// <summary>The service address as host and port, or null to play without one.</summary>
    public (string Host, int Port)? Server { get; init; }

    /// <summary>The UDP port of the server's online rooms, or null to ask the server's HTTP side for it.</summary>
    public int? RoomPort { get; init; }

    /// <summary>The service address as an http address, or null to play without one.</summary>
    public Uri? ServerAddress => Server is var (host, port) ? new Uri($"http://{host}:{port}/") : null;

    /// <summary>True when only the help text was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>True when only the version was asked for.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Every flag of the game, as the parser reads them and the help shows them.</summary>
    public static IEnumerable<Option> Definitions => new Flags().Definition.All;

    /// <summary>Reads the arguments; returns null and a message naming the mistake when they cannot be used.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var flags = new Flags();
        if (flags.Definition.Read(args, out error) is not { } result) return null;
        var line = new CommandLine
        {
            Headless = result.GetValue(flags.Headless),
            Frames = result.GetValue(flags.Frames),
            Scene = result.GetValue(flags.Scene),
            Hole = result.GetValue(flags.Hole),
            Screenshot = result.GetValue(flags.Screenshot),
            DataDir = result.GetValue(flags.DataDir),
            HeadsetType = result.GetValue(flags.HeadsetType) ?? HeadsetDevice.LaterGeneration,
            Server = result.GetValue(flags.Server),
            RoomPort = result.GetValue(flags.RoomPort),
            ShowHelp = CommandLineFlags.AsksForHelp(result),
            ShowVersion = CommandLineFlags.AsksForVersion(result),
        };
        if (line.Screenshot is not null && line.Headless)
        {
            error = "--screenshot needs a window; leave out --headless";
            return null;
        }
        return line.Screenshot is not null && line.Frames is null ? line with { Frames = 60 } : line;
    }

    /// <summary>The flags' definitions, made anew for each reading.</summary>
    private sealed class Flags
    {
        public readonly CommandLineFlags Definition = new("golf", "A golf game: swing the club with the mouse or a gamepad.");
        public readonly Option<bool> Headless;
        public readonly Option<int?> Frames, Hole, HeadsetType, RoomPort;
        public readonly Option<string> Scene, Screenshot, DataDir;
        public readonly Option<(string Host, int Port)?> Server;

        public Flags()
        {
            Headless = Definition.Switch("--headless", "run without a window or sound device");
            Frames = Definition.Value<int?>("--frames", "N", "quit after N frames (exit code 0, or 1 when the game reported an error or could not save)",
                "--frames needs a whole number of frames above 0", text => WholeNumber(text) is int n and > 0 ? n : null);
            Scene = Definition.Value("--scene", "NAME", "start in scene NAME instead of the start scene (test:NAME for a test fixture's scene, where the test fixtures are built beside the game)",
                "--scene needs a scene name", Text);
            Hole = Definition.Value<int?>("--hole", "N", "on a course, start on hole N (1-18); needs --scene with a course",
                "--hole needs a hole number from 1 to 18", text => WholeNumber(text) is int n and >= 1 and <= 18 ? n : null);
            Screenshot = Definition.Value("--screenshot", "FILE", "write the last frame drawn to FILE as PNG (after --frames, 60 by default)",
                "--screenshot needs a file name", Text);
            DataDir = Definition.Value("--data-dir", "DIR", "keep preferences, scores and the log in DIR",
                "--data-dir needs a folder", Text);
            HeadsetType = Definition.Value<int?>("--headset-type", "N", "the headset generation reported to the game (8 the first, 9 the later one)",
                "--headset-type needs 8 (the first generation) or 9 (the later one)", text => WholeNumber(text) is int n and (HeadsetDevice.FirstGeneration or HeadsetDevice.LaterGeneration) ? n : null,
                HeadsetDevice.LaterGeneration);
            Server = Definition.Value("--server", "HOST:PORT", "the online, leaderboard and notice-board service to use",
                "--server needs HOST:PORT with a port from 1 to 65535", Address);
            RoomPort = Definition.Value<int?>("--room-port", "N", "the UDP port of the server's online rooms (asked of the server when not given)",
                "--room-port needs a port number from 1 to 65535", text => WholeNumber(text) is int n and >= 1 and <= 65535 ? n : null);
        }

        private static string? Text(string text) => string.IsNullOrWhiteSpace(text) ? null : text;

        // Digits only: no sign, no spaces, nothing past an int.
        private static int? WholeNumber(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : null;

        private static (string Host, int Port)? Address(string text)
        {
            int colon = text.LastIndexOf(':');
            if (colon <= 0 || colon == text.Length - 1) return null;
            if (WholeNumber(text[(colon + 1)..]) is not int port || port is < 1 or > 65535) return null;
            string host = text[..colon];
            if (!Uri.TryCreate($"http://{host}:{port}/", UriKind.Absolute, out Uri? uri) || uri.Host.Length == 0 || uri.PathAndQuery != "/") return null;
            return (host, port);
        }
    }
}
