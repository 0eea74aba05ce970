/*
 * Runs a UdpRelay from the command line until Ctrl+C. Main turns the arguments into a dictionary
 * of flags, gives each way its faults and hands the relay, which already works on its own thread,
 * to Run. There a planned cut, a reader of typed commands and the loop that prints the counts go
 * on side by side, sharing the relay. Main disposes the relay once Run returns.
 */
using System.Globalization;
using System.Net;
using Golf.Platform.Online;

namespace Golf.RoomRelay;

/// <summary>
/// The relay run by hand, between games and a room server on this machine: point the games at the relay's port
/// instead of the server's. It prints its counts every five seconds and when it stops (Ctrl+C); typing "cut 30"
/// cuts both ways for 30 s, "cut 127.0.0.12 30" only those of the games at that address.
/// </summary>
public static class Program
{
    private const string Usage = """
        golf room relay: a bad network between room clients and a room server, on loopback.
          --listen PORT        the port the games connect to (default 7779)
          --server HOST:PORT   the room server (default 127.0.0.1:7778)
          --loss P  --delay MS  --jitter MS  --reorder P  --duplicate P
                               faults both ways (chances from 0 to 1; the delay varies by up to ± the jitter)
          --to-server-loss P ... --to-client-duplicate P
                               the same for one way only
          --cut-at S --cut-for S   a cut of both ways, S seconds after the start, for S seconds
          --seed N             the seed of the chances (default 1)
        """;

    public static int Main(string[] args)
    {
        Dictionary<string, string> flags;
        try
        {
            flags = Flags(args);
            string[] server = flags.GetValueOrDefault("--server", "127.0.0.1:7778").Split(':');
            // The relay's sockets are IPv4, so the first IPv4 address of the host is taken; a host
            // without one throws, as does a server given without a port, and both end in the usage
            // text.
            var serverAt = new IPEndPoint(Dns.GetHostAddresses(server[0]).First(a => a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork), int.Parse(server[1], CultureInfo.InvariantCulture));
            using var relay = new UdpRelay(serverAt, Number(flags, "--listen", 7779), seed: Number(flags, "--seed", 1));
            relay.ToServer.Faults = Faults(flags, "--to-server-");
            relay.ToClient.Faults = Faults(flags, "--to-client-");
            Console.WriteLine($"Relaying 127.0.0.1:{relay.Port} to {serverAt}: to the server {Describe(relay.ToServer.Faults)}; to the clients {Describe(relay.ToClient.Faults)}");
            return Run(relay, flags);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            // Exit code 2 marks arguments or a port that could not be used, against 0 for a relay
            // stopped by hand.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    private static int Run(UdpRelay relay, Dictionary<string, string> flags)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the process would end right after the handler, before the last counts
            // are printed and the relay is disposed.
            e.Cancel = true;
            stop.Cancel();
        };
        var started = DateTimeOffset.UtcNow;
        // --cut-for alone brings on the cut; without --cut-at it starts at once.
        if (flags.ContainsKey("--cut-for"))
        {
            TimeSpan at = TimeSpan.FromSeconds(Number(flags, "--cut-at", 0.0)), length = TimeSpan.FromSeconds(Number(flags, "--cut-for", 0.0));
            // Stopping first cancels the delay, and the continuation, which runs only after a
            // completed delay, then never cuts.
            _ = Task.Delay(at, stop.Token).ContinueWith(_ =>
            {
                relay.Cut(length);
                Console.WriteLine($"Cut for {length.TotalSeconds} s");
            }, TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        // ReadLine blocks, so it has a pool thread, which does not keep the process alive after
        // Run returns. When the input ends the reader ends with it, and the relay goes on.
        _ = Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
            {
                string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The number of words decides between the two cuts. Times are read with a decimal
                // point whatever the machine's culture, and must be above 0.
                if (words is ["cut", var seconds] && double.TryParse(seconds, CultureInfo.InvariantCulture, out double s) && s > 0)
                {
                    relay.Cut(TimeSpan.FromSeconds(s));
                    Console.WriteLine($"Cut for {s} s");
                }
                else if (words is ["cut", var address, var time] && IPAddress.TryParse(address, out IPAddress? client) && double.TryParse(time, CultureInfo.InvariantCulture, out s) && s > 0)
                {
                    relay.Cut(client, TimeSpan.FromSeconds(s));
                    Console.WriteLine($"Cut {client} for {s} s");
                }
                else Console.WriteLine("Type \"cut SECONDS\" to cut both ways for a while, \"cut ADDRESS SECONDS\" for the games at one address only.");
            }
        });
        // The wait is both timer and stop signal: it gives false after 5 s, which prints a line,
        // and true as soon as Ctrl+C cancels.
        while (!stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(5)))
            Console.WriteLine($"{(DateTimeOffset.UtcNow - started).TotalSeconds:0} s: {relay.Counts}");
        Console.WriteLine($"Stopped: {relay.Counts}");
        return 0;
    }

    private static Dictionary<string, string> Flags(string[] args)
    {
        var flags = new Dictionary<string, string>();
        // Arguments go in pairs, so a flag without a value throws. A repeated flag keeps its last
        // value.
        for (int i = 0; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length) throw new ArgumentException($"\"{args[i]}\" is not a flag with a value");
            flags[args[i]] = args[i + 1];
        }
        return flags;
    }

    private static NetworkFaults Faults(Dictionary<string, string> flags, string way)
    {
        // The flag for one way wins over the general one, which wins over 0: with --loss 0.1
        // --to-server-loss 0.5, the way to the server loses 0.5 and the way to the clients 0.1.
        double Chance(string name) => Number(flags, way + name, Number(flags, "--" + name, 0.0));
        // The same lookup, with the number taken as milliseconds.
        TimeSpan Time(string name) => TimeSpan.FromMilliseconds(Chance(name));
        return new NetworkFaults
        {
            Loss = Chance("loss"), Delay = Time("delay"), Jitter = Time("jitter"), Reorder = Chance("reorder"), Duplicate = Chance("duplicate"),
        }.Checked();
    }

    /// <summary>
    /// The type of the fallback decides how the text is read: 7779 makes the port a whole number,
    /// so "1.5" is refused, while 0.0 allows fractions. Text that does not parse throws, which Main
    /// answers with the usage.
    /// </summary>
    private static T Number<T>(Dictionary<string, string> flags, string name, T otherwise) where T : IParsable<T> =>
        flags.TryGetValue(name, out string? text) ? T.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    /// <summary>
    /// Chances print as whole percentages, so a loss of 0.004 shows as 0.
    /// </summary>
    private static string Describe(NetworkFaults f) =>
        $"loss {f.Loss:P0}, delay {f.Delay.TotalMilliseconds} ± {f.Jitter.TotalMilliseconds} ms, reorder {f.Reorder:P0}, duplicate {f.Duplicate:P0}";
}
