/*
 * Turns the command line into a running GolfServer and its ending into an exit code. Main goes
 * through parsing, help or version, the data folder check, start and wait, and returns at the
 * first step that settles the outcome.
 */
namespace Golf.Server;

/// <summary>The golf-server executable.</summary>
public static class Program
{
    /// <summary>Serves until stopped (Ctrl+C or a termination signal); exit codes: 0 stopped, 1 could not listen, 2 a bad command line or data folder.</summary>
    public static async Task<int> Main(string[] args)
    {
        ServerCommandLine? line = ServerCommandLine.Parse(args, out string? error);
        if (line is null)
        {
            Console.Error.WriteLine($"golf-server: {error}");
            Console.Error.WriteLine(ServerCommandLine.Help);
            return 2;
        }
        // Help and version are answered before the data folder is checked, so they work without a
        // usable one.
        if (line.ShowHelp)
        {
            Console.WriteLine(ServerCommandLine.Help);
            return 0;
        }
        if (line.ShowVersion)
        {
            Console.WriteLine($"golf-server {ServerCommandLine.Version}");
            return 0;
        }
        if (ServerDataFolder.Problem(line.DataDir) is string problem)
        {
            Console.Error.WriteLine($"golf-server: the data folder cannot be used: {problem}");
            return 2;
        }

        GolfServer server;
        // Only these two failures of Start get an exit code here; any other exception leaves Main
        // unhandled.
        try
        {
            server = await GolfServer.Start(new ServerOptions { Listen = line.Listen, Port = line.Port, RoomPort = line.RoomPort, DataDir = line.DataDir });
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine($"golf-server: cannot listen on {line.Listen}:{line.Port} (HTTP) and UDP {line.RoomPort} ({failure.Message})");
            return 1;
        }
        catch (Microsoft.Data.Sqlite.SqliteException failure)
        {
            Console.Error.WriteLine($"golf-server: the leaderboard file in {line.DataDir} cannot be used ({failure.Message})");
            return 2;
        }
        // Disposes the server once the wait ends, even by an exception, and before 0 is returned.
        await using (server)
        {
            // Prints the address and room port the started server reports, not those asked for.
            Console.WriteLine($"golf-server: serving {server.Address} and online rooms on UDP port {server.RoomPort}, with data in {Path.GetFullPath(line.DataDir)}");
            await server.WaitForShutdown();
        }
        return 0;
    }
}
