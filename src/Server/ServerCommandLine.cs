using System.CommandLine;
using System.Globalization;
using System.Net;
using Golf.Platform.Hosting;
using Golf.Platform.Storage;

namespace Golf.Server;

/// <summary>The server's command line: golf-server [--listen ADDRESS] [--port N] [--room-port N] [--data-dir DIR], --help and --version.</summary>
public sealed record ServerCommandLine
{
    /// <summary>The port used when none is given.</summary>
    public const int DefaultPort = 7777;

    /// <summary>The room service's UDP port used when none is given.</summary>
    public const int DefaultRoomPort = Golf.Platform.Online.UdpRoomNetwork.DefaultPort;

    /// <summary>The help text printed with --help and after a mistake, made from the flags' definitions.</summary>
    public static string Help => new Flags().Definition.Help();

    /// <summary>The server's version, printed with --version.</summary>
    public static string Version => CommandLineFlags.VersionOf(typeof(ServerCommandLine).Assembly);

    /// <summary>Every flag of the server, as the parser reads them and the help shows them.</summary>
    public static IEnumerable<Option> Definitions => new Flags().Definition.All;

    /// <summary>The address listened on.</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>The port to listen on.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The UDP port of the room service.</summary>
    public int RoomPort { get; init; } = DefaultRoomPort;

    /// <summary>The folder of leaderboards.db, notice-board.txt and pins.txt.</summary>
    public string DataDir { get; init; } = DefaultDataDir;

    /// <summary>True when only the help text was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>True when only the version was asked for.</summary>
    public bool ShowVersion { get; init; }

    private static string DefaultDataDir => Path.Combine(DataFolder.Default(), "server");

    /// <summary>Reads the arguments; returns null and a message naming the mistake when they cannot be used.</summary>
    public static ServerCommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var flags = new Flags();
        if (flags.Definition.Read(args, out error) is not { } result) return null;
        return new ServerCommandLine
        {
            Listen = result.GetValue(flags.Listen)!,
            Port = result.GetValue(flags.Port) ?? DefaultPort,
            RoomPort = result.GetValue(flags.RoomPort) ?? DefaultRoomPort,
            DataDir = result.GetValue(flags.DataDir)!,
            ShowHelp = CommandLineFlags.AsksForHelp(result),
            ShowVersion = CommandLineFlags.AsksForVersion(result),
        };
    }

    /// <summary>The flags' definitions, made anew for each reading.</summary>
    private sealed class Flags
    {
        public readonly CommandLineFlags Definition = new("golf-server", "The golf game's leaderboard, notice-board and online room server.");
        public readonly Option<IPAddress> Listen;
        public readonly Option<int?> Port;
        public readonly Option<int?> RoomPort;
        public readonly Option<string> DataDir;

        public Flags()
        {
            Listen = Definition.Value("--listen", "ADDRESS", "listen on this IP address of the machine (0.0.0.0 for all)",
                "--listen needs an IP address of this machine, such as 127.0.0.1, 192.168.1.20 or 0.0.0.0", Address, IPAddress.Loopback);
            Port = Definition.Value<int?>("--port", "N", "listen on port N (1-65535) for the leaderboards and the notice board", "--port needs a port number from 1 to 65535",
                PortNumber, DefaultPort);
            RoomPort = Definition.Value<int?>("--room-port", "N", "serve online rooms on UDP port N (1-65535)", "--room-port needs a port number from 1 to 65535",
                PortNumber, DefaultRoomPort);
            DataDir = Definition.Value("--data-dir", "DIR", "keep the leaderboards, the notice board and the pin setting in DIR", "--data-dir needs a folder",
                text => string.IsNullOrWhiteSpace(text) ? null : text, DefaultDataDir);
        }

        private static int? PortNumber(string text) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535 ? port : null;

        /// <summary>The address written in full, as four numbers with dots or in IPv6 form; null for anything else (a bare number is not taken as an address).</summary>
        private static IPAddress? Address(string text) =>
            IPAddress.TryParse(text, out IPAddress? address) && (text.Contains(':') || text.Count(c => c == '.') == 3) ? address : null;
    }
}
