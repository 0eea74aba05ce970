/*
 * Measures latency and memory of a real server process and prints both to the console. Main starts
 * the server on a free port with a temporary data folder, waits until it answers and only then
 * fills its SQLite file directly. UnderLoad and SlowClients follow one after the other, so the
 * memory figures are not taken while the load runs. Concurrent tasks report to shared Timings
 * objects, which are printed after the tasks have ended. A well-formed answer of the wrong size is
 * only counted, while a failed HTTP call ends the run with an exception.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Golf.Platform.Services;
using Golf.Server;
using Microsoft.Data.Sqlite;

namespace Golf.ServerBenchmark;

/// <summary>
/// The leaderboard server under load, run by hand: golf-server runs as a child process on a board of a million
/// entries; eight clients read (the top ten, a player's rank, the window of ten around the player) while two
/// post, each post from another loopback address as players at home would; then a hundred slow clients come
/// and go, and the server's memory is compared before and after.
/// </summary>
public static class Program
{
    private const string Board = "DADARCL_A_BEST_ROUND";
    /// <summary>
    /// Also the range of player names the readers ask for, player1 to player1000000, so each name
    /// they pick exists.
    /// </summary>
    private const int Entries = 1_000_000;

    public static async Task<int> Main(string[] args)
    {
        // Anything but exactly "--seconds N" means 20 seconds; an N that is not a number throws
        // before a folder or process exists.
        int seconds = args.Length == 2 && args[0] == "--seconds" ? int.Parse(args[1]) : 20;
        string folder = Directory.CreateTempSubdirectory("golf-server-benchmark-").FullName;
        int port = FreePort();
        using Process server = StartServer(port, folder);
        try
        {
            var address = new Uri($"http://127.0.0.1:{port}/");
            // Must come before Fill, which inserts into the entries table without creating it: the
            // server does that when it starts.
            await WaitUntilServing(address);
            var fill = Stopwatch.StartNew();
            Fill(Path.Combine(folder, GolfServer.LeaderboardFile));
            Console.WriteLine($"filled {Board} with {Entries:N0} entries in {fill.Elapsed.TotalSeconds:0.0} s");

            await UnderLoad(address, TimeSpan.FromSeconds(seconds));
            await SlowClients(server, port);
            return 0;
        }
        finally
        {
            // Kill does not wait for the process to end, so WaitForExit is needed before the
            // folder with its open database can be deleted.
            server.Kill();
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The listener must be stopped again, or the
        // server could not bind to that port.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static Process StartServer(int port, string folder)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "golf-server.dll");
        var start = new ProcessStartInfo("dotnet", [dll, "--port", port.ToString(), "--room-port", port.ToString(), "--data-dir", folder]) { RedirectStandardOutput = true };
        return Process.Start(start)!;
    }

    private static async Task WaitUntilServing(Uri address)
    {
        using var http = new HttpClient { BaseAddress = address };
        // A refused connection costs 50 ms, so 200 tries give the server about ten seconds to
        // start.
        for (int attempt = 0; attempt < 200; attempt++)
        {
            try
            {
                if ((await http.GetAsync("status")).IsSuccessStatusCode) return;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50);
            }
        }
        throw new InvalidOperationException("the server did not start");
    }

    /// <summary>A million players with round scores spread as real rounds are, straight into the server's file (its triggers keep the score counts).</summary>
    private static void Fill(string database)
    {
        // The fixed seed gives the same scores on each run, which keeps runs comparable.
        var random = new Random(1);
        // Without pooling, disposing the connection really closes the file, so this process keeps
        // no handle on the server's database.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using SqliteTransaction transaction = connection.BeginTransaction();
        using SqliteCommand insert = connection.CreateCommand();
        // One command serves all rows, with only its parameter values changing, and one
        // transaction spares a disk sync per row.
        insert.CommandText = "INSERT INTO entries (board, handle, score, entry_order) VALUES ($board, $handle, $score, $order);";
        insert.Parameters.AddWithValue("$board", Board);
        SqliteParameter handle = insert.Parameters.Add("$handle", SqliteType.Text), score = insert.Parameters.Add("$score", SqliteType.Integer), order = insert.Parameters.Add("$order", SqliteType.Integer);
        for (int i = 1; i <= Entries; i++)
        {
            (handle.Value, score.Value, order.Value) = ($"player{i}", Round(random), i);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>
    /// The Box-Muller formula turns two uniform numbers into a normal one, here with mean 92 and
    /// deviation 14. Draws of 0.5 and 0 give 92 + 14 × 1.177, rounded to 108. Taking 1 -
    /// NextDouble() keeps zero out of the logarithm, and the clamp keeps scores within 18 to 999.
    /// </summary>
    private static long Round(Random random) => Math.Clamp((long)Math.Round(92 + 14 * Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble())), 18, 999);

    private static async Task UnderLoad(Uri address, TimeSpan length)
    {
        // Looked at only between calls, so a call under way at the end is still finished and
        // timed.
        var stop = new CancellationTokenSource(length);
        var top = new Timings();
        var rank = new Timings();
        var window = new Timings();
        var posts = new Timings();
        // Select is lazy: no task starts until WhenAll walks the sequence below. Walking it a
        // second time would start eight more readers.
        var readers = Enumerable.Range(0, 8).Select(reader => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = address };
            // Random is not thread-safe, so each task has its own, with its own seed.
            var random = new Random(100 + reader);
            while (!stop.IsCancellationRequested)
            {
                string player = $"player{random.Next(1, Entries + 1)}";
                await top.Time(() => http.GetStringAsync(LeaderboardProtocol.TopPath(Board, 10)), body => Count(body) == 10);
                // A window of one is how a player's rank is asked for, so one row is the right
                // answer.
                await rank.Time(() => http.GetStringAsync(LeaderboardProtocol.AroundPath(Board, player, 1)), body => Count(body) == 1);
                await window.Time(() => http.GetStringAsync(LeaderboardProtocol.AroundPath(Board, player, 10)), body => Count(body) == 10);
            }
        }));
        var writers = Enumerable.Range(0, 2).Select(writer => Task.Run(async () =>
        {
            var random = new Random(200 + writer);
            // One letter short, because the writer's own letter is added when posting: the secret
            // gets its full length and differs between the writers.
            string secret = new('w', PlayerSecret.Length - 1);
            for (int post = 0; !stop.IsCancellationRequested; post++)
            {
                using HttpClient http = From($"127.{writer + 1}.{post / 250 % 250}.{post % 250 + 1}", address);
                using var content = new ByteArrayContent(LeaderboardProtocol.WriteBody($"writer{writer}-{post}", Round(random), secret + (char)('a' + writer)));
                // ByteArrayContent sets no type of its own, and the server refuses posts that are
                // not JSON.
                content.Headers.Add("Content-Type", "application/json");
                await posts.Time(async () => (await http.PostAsync(LeaderboardProtocol.EntriesPath(Board), content)).EnsureSuccessStatusCode(), _ => true);
            }
        }));
        await Task.WhenAll(readers.Concat(writers));
        Console.WriteLine($"while 8 clients read and 2 post, for {length.TotalSeconds:0} s (milliseconds per call):");
        Console.WriteLine("call                       calls   median     p99     max");
        top.Print("top ten");
        rank.Print("a player's rank");
        window.Print("the ten around a player");
        posts.Print("a post (a new connection)");
    }

    /// <summary>
    /// An unreadable body gives -1, which matches no expected count and so is tallied as a wrong
    /// answer.
    /// </summary>
    private static int Count(string body) => LeaderboardProtocol.TryReadEntries(Encoding.UTF8.GetBytes(body))?.Count ?? -1;

    private static HttpClient From(string local, Uri address) =>
        new(new SocketsHttpHandler
        {
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                // Binding before connecting sets the address the server sees; port 0 leaves the
                // port to the system.
                socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
                await socket.ConnectAsync(context.DnsEndPoint.Host, context.DnsEndPoint.Port, token);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { BaseAddress = address };

    /// <summary>A hundred clients that never finish: half ask for the largest reply and never read it, half send half a request; then they go.</summary>
    private static async Task SlowClients(Process server, int port)
    {
        // Lets the server settle after the load before the starting figure is taken.
        await Task.Delay(TimeSpan.FromSeconds(2));
        long before = Resident(server);
        var slow = new List<Socket>();
        for (int i = 0; i < 100; i++)
        {
            // The small receive buffer fills quickly, so the unread reply backs up on the server's
            // side, where its memory is measured.
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
            socket.Bind(new IPEndPoint(IPAddress.Parse($"127.9.0.{i + 1}"), 0));
            await socket.ConnectAsync(IPAddress.Loopback, port);
            string request = i % 2 == 0
                ? $"GET /{LeaderboardProtocol.TopPath(Board, LeaderboardLimits.MaxReadCount)} HTTP/1.1\r\nHost: x\r\n\r\n"
                : "GET /status HTTP/1.1\r\nHost: x\r\nX-Slow: ";
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
            slow.Add(socket);
        }
        long peak = before;
        for (int second = 0; second < 15; second++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            peak = Math.Max(peak, Resident(server));
        }
        slow.ForEach(socket => socket.Dispose());
        // Gives the server time to notice the closed connections and release what they held.
        await Task.Delay(TimeSpan.FromSeconds(3));
        long after = Resident(server);
        Console.WriteLine($"server memory (resident): before the slow clients {before / 1e6:0.0} MB, at most {peak / 1e6:0.0} MB while they were there, after they went {after / 1e6:0.0} MB ({(after - before) / 1e6:+0.0;-0.0} MB)");
    }

    private static long Resident(Process process)
    {
        // Process caches its figures; without Refresh each reading would repeat the first.
        process.Refresh();
        return process.WorkingSet64;
    }

    /// <summary>The durations of one kind of call.</summary>
    private sealed class Timings
    {
        private readonly List<double> _milliseconds = new();
        private int _wrong;

        public async Task Time<T>(Func<Task<T>> call, Func<T, bool> right)
        {
            long started = Stopwatch.GetTimestamp();
            T result = await call();
            // Taken before the lock and the check, so neither waiting for other tasks nor parsing
            // the answer counts as server time.
            double taken = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            lock (_milliseconds)
            {
                _milliseconds.Add(taken);
                if (!right(result)) _wrong++;
            }
        }

        /// <summary>
        /// Reads without the lock, so it may only be called once all tasks have ended, and it needs
        /// at least one recorded call.
        /// </summary>
        public void Print(string name)
        {
            double[] sorted = _milliseconds.Order().ToArray();
            // Picks the value at that share of the sorted list: of 200 calls, 0.5 gives index 100
            // and 0.99 index 198. Min keeps a share of 1 inside the array.
            double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
            Console.WriteLine($"{name,-26} {sorted.Length,6} {At(0.5),8:0.00} {At(0.99),7:0.00} {sorted[^1],7:0.00}" + (_wrong > 0 ? $"  ({_wrong} wrong answers)" : ""));
        }
    }
}
