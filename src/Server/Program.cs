namespace Golf.Server;

/// <summary>The golf-server executable.</summary>
public static class Program
{
    /// <summary>Serves until stopped (Ctrl+C or a termination signal); exit codes: 0 stopped, 1 could not start, 2 a bad command line.</summary>
    public static async Task<int> Main(string[] args)
    {
        ServerCommandLine? line = ServerCommandLine.Parse(args, out string? error);
        if (line is null)
        {
            Console.Error.WriteLine($"golf-server: {error}");
            Console.Error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }
        if (line.ShowHelp)
        {
            Console.WriteLine(ServerCommandLine.Usage);
            return 0;
        }

        GolfServer server;
        try
        {
            server = await GolfServer.Start(line.Port, line.DataDir);
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine($"golf-server: cannot listen on 127.0.0.1:{line.Port} ({failure.Message})");
            return 1;
        }
        await using (server)
        {
            Console.WriteLine($"golf-server: serving {server.Address} with data in {Path.GetFullPath(line.DataDir)}");
            await server.WaitForShutdown();
        }
        return 0;
    }
}
