using System.Globalization;
using System.Net;
using Golf.Platform.Storage;

namespace Golf.Server;

/// <summary>The server's command line: golf-server [--listen ADDRESS] [--port N] [--data-dir DIR].</summary>
public sealed record ServerCommandLine
{
    /// <summary>The port used when none is given.</summary>
    public const int DefaultPort = 7777;

    /// <summary>The usage text printed with --help and after a mistake.</summary>
    public const string Usage =
        "usage: golf-server [--listen ADDRESS] [--port N] [--data-dir DIR]\n" +
        "  --listen ADDRESS  listen on this IP address of the machine (127.0.0.1 by default; 0.0.0.0 for all)\n" +
        "  --port N          listen on port N (1-65535, 7777 by default)\n" +
        "  --data-dir DIR    keep the leaderboards and the notice board in DIR";

    /// <summary>The address listened on.</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>The port to listen on.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The folder of leaderboards.db and notice-board.txt.</summary>
    public string DataDir { get; init; } = Path.Combine(DataFolder.Default(), "server");

    /// <summary>True when only the usage text was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; returns null and a message naming the mistake when they cannot be used.</summary>
    public static ServerCommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var line = new ServerCommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    line = line with { ShowHelp = true };
                    continue;
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535:
                    line = line with { Port = port };
                    break;
                case "--port":
                    error = "--port needs a port number from 1 to 65535";
                    return null;
                case "--listen" when Address(value) is IPAddress address:
                    line = line with { Listen = address };
                    break;
                case "--listen":
                    error = "--listen needs an IP address of this machine, such as 127.0.0.1, 192.168.1.20 or 0.0.0.0";
                    return null;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    line = line with { DataDir = value };
                    break;
                case "--data-dir":
                    error = "--data-dir needs a folder";
                    return null;
                default:
                    error = $"unknown argument '{args[i]}'";
                    return null;
            }
            i++;
        }
        return line;
    }

    /// <summary>The address written in full, as four numbers with dots or in IPv6 form; null for anything else (a bare number is not taken as an address).</summary>
    private static IPAddress? Address(string? value) =>
        IPAddress.TryParse(value, out IPAddress? address) && (value.Contains(':') || value.Count(c => c == '.') == 3) ? address : null;
}
