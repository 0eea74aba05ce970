/*
 * Loads a child golf-server with simulated rooms and prints what it carried. Main starts the
 * server, waits for its status page, deals the rooms out to threads and drives them through
 * RunAll, first with Join until everyone is in, then with Play for a warm-up and the measured run.
 * A request made in Play comes back through each Player's OnMasterChanged to the room's Arrived,
 * which records the delay. While a run lasts, one worker thread alone writes a room's delays; Main
 * clears and reads them only between runs, after the workers have ended.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.RoomBenchmark;

/// <summary>
/// The room server under load, run by hand: golf-server runs as a child process and holds 250 rooms of four
/// players, each client on its own UDP socket, the clients spread over loopback addresses as players of many homes
/// would be. In every room the players take the master's place from each other in turn (each change reaches all
/// four); the run prints the server's messages per second in and out, its CPU, and the delay from a request to its
/// arrival at the room's players (median, 99th percentile, worst).
/// </summary>
public static class Program
{
    private const int PlayersPerRoom = 4;
    /// <summary>
    /// With the default 250 rooms, 1000 clients share 40 loopback addresses.
    /// </summary>
    private const int ClientsPerAddress = 25;

    public static async Task<int> Main(string[] args)
    {
        int rooms = Flag(args, "--rooms", 250), seconds = Flag(args, "--seconds", 20), perRoomPerSecond = Flag(args, "--rate", 20), threads = Flag(args, "--threads", 8);
        string folder = Directory.CreateTempSubdirectory("golf-room-benchmark-").FullName;
        // One number serves for both the status page over TCP and the rooms over UDP.
        int port = FreePort();
        using Process server = StartServer(port, folder);
        try
        {
            var status = new Uri($"http://127.0.0.1:{port}/status");
            await WaitUntilServing(status);
            var join = Stopwatch.StartNew();
            var all = Enumerable.Range(0, rooms).Select(r => new BenchmarkRoom(r, port)).ToArray();
            // Rooms are dealt out in turn: with 8 threads the first gets rooms 0, 8, 16 and so on,
            // and 250 rooms make two shares of 32 and six of 31. The shares stay the same for all
            // runs, so a room keeps its place in them.
            BenchmarkRoom[][] shares = Enumerable.Range(0, threads).Select(t => all.Where((_, i) => i % threads == t).ToArray()).ToArray();
            RunAll(shares, room => room.Join(), until: () => all.All(r => r.Ready), TimeSpan.FromSeconds(120));
            Console.WriteLine($"{rooms} rooms of {PlayersPerRoom} joined in {join.Elapsed.TotalSeconds:0.0} s; the server says {await Rooms(status, "rooms")} rooms, {await Rooms(status, "players")} players");

            // Warm up, then measure.
            RunFor(shares, TimeSpan.FromSeconds(2), perRoomPerSecond);
            // Joining and warming up must not count, so the delays are emptied here, while no
            // worker runs; the server's own figures are read before and after instead, and their
            // difference is taken.
            foreach (BenchmarkRoom room in all) room.Delays.Clear();
            long inBefore = await Rooms(status, "messagesIn"), outBefore = await Rooms(status, "messagesOut");
            TimeSpan cpuBefore = Cpu(server);
            var clock = Stopwatch.StartNew();
            RunFor(shares, TimeSpan.FromSeconds(seconds), perRoomPerSecond);
            // The measured time is used rather than the seconds asked for, as the workers finish
            // their last round after the end has passed.
            double elapsed = clock.Elapsed.TotalSeconds;
            // Processor seconds per second of clock time: 10 s used over 20 s gives 0.5, printed
            // as 50% of one core. A server busy on several cores can pass 100%.
            double cpu = (Cpu(server) - cpuBefore).TotalSeconds / elapsed;
            long messagesIn = await Rooms(status, "messagesIn") - inBefore, messagesOut = await Rooms(status, "messagesOut") - outBefore;
            // Percentile and the worst figure both rely on ascending order.
            double[] delays = all.SelectMany(r => r.Delays).Order().ToArray();
            Console.WriteLine($"over {elapsed:0.0} s: {messagesIn / elapsed:N0} messages/s in, {messagesOut / elapsed:N0} out, {(messagesIn + messagesOut) / elapsed:N0} in all");
            Console.WriteLine($"server CPU: {cpu * 100:0.0}% of one core ({Environment.ProcessorCount} cores on the machine)");
            Console.WriteLine($"delivery delay over {delays.Length:N0} deliveries: median {Percentile(delays, 0.5):0.00} ms, p99 {Percentile(delays, 0.99):0.00} ms, worst {delays.LastOrDefault():0.00} ms");
            Console.WriteLine($"still in their rooms: {all.Sum(r => r.InRoom)} of {rooms * PlayersPerRoom} players; the server holds {await Rooms(status, "rooms")} rooms, {await Rooms(status, "messagesDropped")} messages dropped");
            foreach (BenchmarkRoom room in all) room.Dispose();
            return 0;
        }
        finally
        {
            // The server must have ended before its data folder is deleted, as it may still hold
            // files there. This runs after a failure or timeout too, so that no child process is
            // left behind.
            server.Kill();
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Plays for a length of time. The limit lies 5 s beyond the end, so that the end normally
    /// comes first; RunAll would take reaching the limit with the condition unmet as a failure.
    /// </summary>
    private static void RunFor(BenchmarkRoom[][] shares, TimeSpan length, int perRoomPerSecond)
    {
        DateTime end = DateTime.UtcNow + length;
        RunAll(shares, room => room.Play(perRoomPerSecond), until: () => DateTime.UtcNow >= end, length + TimeSpan.FromSeconds(5));
    }

    /// <summary>Each thread polls its share of the rooms (a room's clients always on one thread, as each game polls its own) until the condition holds.</summary>
    private static void RunAll(BenchmarkRoom[][] shares, Action<BenchmarkRoom> step, Func<bool> until, TimeSpan limit)
    {
        DateTime deadline = DateTime.UtcNow + limit;
        Thread[] workers = shares.Select(share => new Thread(() =>
        {
            while (!until() && DateTime.UtcNow < deadline)
            {
                foreach (BenchmarkRoom room in share) step(room);
                // Gives the processor back between rounds, as the server under test runs on the
                // same machine.
                Thread.Sleep(1);
            }
        })).ToArray();
        // All are started before the first is waited for, or the shares would run one after
        // another.
        foreach (Thread worker in workers) worker.Start();
        foreach (Thread worker in workers) worker.Join();
        // The workers stop for either reason, so the condition is asked once more to tell success
        // from a passed deadline.
        if (!until()) throw new TimeoutException("the rooms did not get there in time");
    }

    /// <summary>
    /// Picks a value by its rank without interpolating: for ten values and p 0.5 the index is 5,
    /// the sixth smallest. The cap keeps p = 1 on the last value, and an empty list gives NaN.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private static TimeSpan Cpu(Process process)
    {
        // A Process keeps the figures it has read; without the refresh the second reading could
        // repeat the first.
        process.Refresh();
        return process.TotalProcessorTime;
    }

    private static int Flag(string[] args, string name, int fallback)
    {
        // A flag that is missing, or last with no value after it, gives the fallback; a value that
        // is not a whole number throws.
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1]) : fallback;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free UDP port. Opening a TCP listener on the same number
        // then throws if that side is taken. Both are closed by the time the method returns, so
        // that the server can bind them.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        listener.Stop();
        return port;
    }

    private static Process StartServer(int port, string folder)
    {
        // The server's build is expected in the benchmark's own output folder.
        string dll = Path.Combine(AppContext.BaseDirectory, "golf-server.dll");
        var start = new ProcessStartInfo("dotnet", [dll, "--port", port.ToString(), "--room-port", port.ToString(), "--data-dir", folder]) { RedirectStandardOutput = true };
        return Process.Start(start)!;
    }

    private static async Task WaitUntilServing(Uri status)
    {
        using var http = new HttpClient();
        // While connections are refused, each try is followed by 50 ms of waiting, so 200 tries
        // give the server at least 10 s to start.
        for (int attempt = 0; attempt < 200; attempt++)
        {
            try
            {
                if ((await http.GetAsync(status)).IsSuccessStatusCode) return;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50);
            }
        }
        throw new InvalidOperationException("the server did not start");
    }

    /// <summary>
    /// Reads one whole number from the "rooms" object of the status page. Each call fetches the
    /// page anew, so two figures printed on one line come from slightly different moments.
    /// </summary>
    private static async Task<long> Rooms(Uri status, string figure)
    {
        using var http = new HttpClient();
        using JsonDocument page = JsonDocument.Parse(await http.GetStringAsync(status));
        return page.RootElement.GetProperty("rooms").GetProperty(figure).GetInt64();
    }

    /// <summary>One room's four clients, polled on one thread; the master's place goes round them at the rate asked for.</summary>
    private sealed class BenchmarkRoom : IDisposable
    {
        private readonly Player[] _players;
        private readonly string _name;
        /// <summary>
        /// When each player last asked to be master, by actor number, in Stopwatch ticks.
        /// </summary>
        private readonly Dictionary<int, long> _askedAt = new();
        /// <summary>
        /// Starts at 0, so the first Play asks at once.
        /// </summary>
        private long _nextAsk;
        private int _turn;

        public BenchmarkRoom(int number, int port)
        {
            _name = $"Room {number}";
            _players = Enumerable.Range(0, PlayersPerRoom).Select(p =>
            {
                // Clients are numbered through all rooms: player 2 of room 3 is client 14. Client
                // 999 falls in address group 999 / 25 = 39 and so sends from 127.0.1.49.
                int client = number * PlayersPerRoom + p;
                var local = IPAddress.Parse($"127.0.{1 + client / ClientsPerAddress / 250}.{10 + client / ClientsPerAddress % 250}");
                return new Player(this, new UdpRoomNetwork("127.0.0.1", port, TimeSpan.FromSeconds(10), local, onPollingThread: true), $"P{p + 1}", $"user{client}");
            }).ToArray();
        }

        /// <summary>
        /// Milliseconds, one entry for each client that a change of master reached.
        /// </summary>
        public List<double> Delays { get; } = new();

        /// <summary>
        /// Being in the room is not enough: each client must also see all four players, which it
        /// may learn only after its own joining.
        /// </summary>
        public bool Ready => _players.All(p => p.Client.InRoom && p.Client.Room!.PlayerCount == PlayersPerRoom);

        public int InRoom => _players.Count(p => p.Client.InRoom);

        /// <summary>
        /// Called over and over by RunAll; each call moves the room on as far as the clients'
        /// states allow.
        /// </summary>
        public void Join()
        {
            foreach (Player player in _players)
            {
                // Asked keeps Connect to one call per client. One that falls back to Disconnected
                // is not connected again, and the run then ends at RunAll's limit.
                if (player.Client.State == RoomClientState.Disconnected && !player.Asked)
                {
                    player.Client.Connect();
                    player.Asked = true;
                }
                player.Client.Poll();
            }
            // One after another, so that the first makes the room and the others find it.
            Player? next = _players.FirstOrDefault(p => !p.Client.InRoom);
            if (next is { Client.State: RoomClientState.Connected } && _players.TakeWhile(p => p != next).All(p => p.Client.InRoom))
                next.Client.JoinOrCreateRoom(_name, new RoomOptions { MaxPlayers = PlayersPerRoom, PlayerTtlMs = 60_000 });
        }

        public void Play(int perSecond)
        {
            long now = Stopwatch.GetTimestamp();
            if (now >= _nextAsk)
            {
                // At 20 a second the next request is due 50 ms from now. Counting from now rather
                // than from the missed time keeps a late round from causing a burst. The rate must
                // be at least 1, as it is divided by.
                _nextAsk = now + Stopwatch.Frequency / perSecond;
                // The turn moves on even when the chosen player is already master or has no local
                // player yet; that slot then passes without a request.
                Player asker = _players[_turn++ % PlayersPerRoom];
                if (asker.Client.LocalPlayer is { } me && !asker.Client.IsMaster)
                {
                    // Noted before the request is made, so the delay includes the sending.
                    _askedAt[me.ActorId] = now;
                    asker.Client.SetMasterClient(me);
                }
            }
            // The clients that did not ask are polled too, since the change is timed at each of
            // them.
            foreach (Player player in _players) player.Client.Poll();
        }

        public void Arrived(int actorId)
        {
            // The entry stays after the first arrival, because the same change is reported by each
            // of the room's clients. A master who never asked, such as the room's first, has no
            // entry and is not counted. At 10,000,000 ticks a second, 25,000 ticks make 2.5 ms.
            if (_askedAt.TryGetValue(actorId, out long asked)) Delays.Add((Stopwatch.GetTimestamp() - asked) * 1000.0 / Stopwatch.Frequency);
        }

        public void Dispose()
        {
            foreach (Player player in _players) player.Dispose();
        }
    }

    private sealed class Player : IRoomCallbacks, IDisposable
    {
        private readonly BenchmarkRoom _room;
        private readonly GameLog _log = new(null, echo: false);

        public Player(BenchmarkRoom room, IRoomNetwork network, string nickName, string userId)
        {
            _room = room;
            Client = new RoomClient(network, _log) { NickName = nickName, UserId = userId };
            Client.AddCallbacks(this);
        }

        public RoomClient Client { get; }

        public bool Asked { get; set; }

        public void OnMasterChanged(RoomPlayer master) => _room.Arrived(master.ActorId);

        public void Dispose()
        {
            // The log goes last, as the client was given it and may write to it until it is
            // disposed.
            Client.Disconnect();
            Client.Dispose();
            _log.Dispose();
        }
    }
}
