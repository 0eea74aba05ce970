using System.Diagnostics;
using System.Net;
using Golf.Platform.Online;
using Golf.RoomRelay;

namespace Golf.OnlineGolfer;

/// <summary>How the whole online round is played: the holes, the relay's faults, and which player's network is cut on hole 2, and for how long.</summary>
public sealed record OnlineRoundSettings
{
    /// <summary>What the relay does to every datagram each way: 5 % lost, 60 ms ± 30 ms late.</summary>
    public static readonly NetworkFaults HomeNetwork = new() { Loss = 0.05, Delay = TimeSpan.FromMilliseconds(60), Jitter = TimeSpan.FromMilliseconds(30) };

    public int Holes { get; init; } = 2;
    public NetworkFaults Faults { get; init; } = HomeNetwork;

    /// <summary>The player whose network is cut as hole 2 begins, during the tee shots of the seats before theirs, or null for none.</summary>
    public string? CutPlayer { get; init; } = "Cid";

    public TimeSpan CutFor { get; init; } = TimeSpan.FromSeconds(20);
}

/// <summary>
/// What the round left: each golfer's report, and from the moment every game was on the course to the end of the
/// holes (the round's own time, without the start and the menus) each golfer's traffic and the server's CPU; the
/// server's memory after hole 1 and at the end.
/// </summary>
public sealed record OnlineRoundResult(
    IReadOnlyList<GolferReport> Reports, IReadOnlyDictionary<string, ClientTraffic> CourseTraffic, TimeSpan CourseServerCpu, TimeSpan CourseLength,
    long ServerBytesAfterFirstHole, long ServerBytesAtEnd, IReadOnlyList<string> Timeline);

/// <summary>
/// A whole online round on this machine as five friends would play it: golf-server in a process of its own, the fault
/// relay between the games and its room port, and four players and a spectator, each a game in a process of its own
/// (<see cref="OnlineGolferGame"/>) coming from a loopback address of its own, as from a machine of its own. The first
/// makes the room and starts the round once the others are in; the autopilots play the holes; the player named is cut
/// off for a while as hole 2 begins, so that it misses tee shots of the others. What every process said goes on a
/// timeline with its time.
/// </summary>
public sealed class OnlineRoundRun(OnlineRoundSettings settings, string folder) : IDisposable
{
    public const string Room = "Sunday four";
    private static readonly (string Name, GolferRole Role)[] Golfers =
        [("Ann", GolferRole.Leader), ("Bob", GolferRole.Player), ("Cid", GolferRole.Player), ("Dee", GolferRole.Player), ("Sue", GolferRole.Spectator)];

    private readonly List<string> _timeline = new();
    private readonly List<GolferProcess> _golfers = new();
    private readonly Stopwatch _clock = new();
    private ServerProcess? _server;
    private UdpRelay? _relay;
    private bool _cut;

    /// <summary>Where the game of this golfer keeps its data (and its log).</summary>
    public string DataFolder(string nickName) => Path.Combine(folder, nickName);

    /// <summary>Plays the round; throws with the timeline when a game fails or the round does not end in time.</summary>
    public OnlineRoundResult Play()
    {
        _clock.Start();
        _server = ServerProcess.Start(Path.Combine(folder, "server"));
        Note($"golf-server serves {_server.Address}, rooms on UDP {_server.RoomPort}");
        _relay = new UdpRelay(new IPEndPoint(IPAddress.Loopback, _server.RoomPort), seed: 11) { Faults = settings.Faults };
        Note($"the relay listens on UDP {_relay.Port}");
        TimeSpan deadline = TimeSpan.FromMinutes(5 + 4 * settings.Holes);

        StartGolfer(0);
        WaitFor(() => _golfers[0].InRoom, "Ann in the room", deadline);
        for (int i = 1; i < Golfers.Length; i++) StartGolfer(i);

        long afterFirstHole = 0;
        (TimeSpan At, TimeSpan Cpu, Dictionary<string, ClientTraffic> Traffic)? onCourse = null;
        WaitFor(() =>
        {
            if (onCourse is null && _golfers.All(g => g.Hole >= 1))
                onCourse = (_clock.Elapsed, _server.Cpu(), _golfers.ToDictionary(g => g.NickName, g => _relay.TrafficOf(g.Address)));
            if (afterFirstHole == 0 && _golfers.All(g => g.Hole >= 2 || g.Report is not null))
            {
                afterFirstHole = _server.ResidentBytes();
                Note($"the server holds {afterFirstHole / 1048576.0:0.0} MB after hole 1");
            }
            return _golfers.All(g => g.Report is not null);
        }, "every golfer's report", deadline);
        long atEnd = _server.ResidentBytes();
        TimeSpan cpu = _server.Cpu();
        Note($"the server holds {atEnd / 1048576.0:0.0} MB at the end, and has used {cpu.TotalSeconds:0.0} s of CPU");
        (TimeSpan At, TimeSpan Cpu, Dictionary<string, ClientTraffic> Traffic) start = onCourse!.Value;
        var traffic = _golfers.ToDictionary(g => g.NickName, g =>
        {
            ClientTraffic now = _relay.TrafficOf(g.Address), then = start.Traffic[g.NickName];
            return new ClientTraffic(now.BytesToServer - then.BytesToServer, now.BytesToClient - then.BytesToClient);
        });
        TimeSpan length = _clock.Elapsed - start.At;
        foreach (GolferProcess golfer in _golfers) golfer.Quit();
        return new OnlineRoundResult(_golfers.Select(g => g.Report!).ToArray(), traffic, cpu - start.Cpu, length, afterFirstHole, atEnd, Timeline);
    }

    /// <summary>What happened so far, a line each with the seconds since the start (also written to timeline.txt in the round's folder as it happens).</summary>
    public IReadOnlyList<string> Timeline
    {
        get { lock (_timeline) return _timeline.ToArray(); }
    }

    private void StartGolfer(int index)
    {
        (string name, GolferRole role) = Golfers[index];
        var address = IPAddress.Parse($"127.0.0.{11 + index}");
        string data = DataFolder(name);
        Directory.CreateDirectory(data);
        string[] arguments =
        [
            "--server", _server!.Address.ToString(), "--rooms", $"127.0.0.1:{_relay!.Port}", "--local-address", address.ToString(), "--room", Room,
            "--nickname", name, "--role", role.ToString().ToLowerInvariant(), "--holes", $"{settings.Holes}",
            "--players", $"{Golfers.Count(g => g.Role != GolferRole.Spectator)}", "--spectators", $"{Golfers.Count(g => g.Role == GolferRole.Spectator)}", "--data-dir", data,
        ];
        _golfers.Add(new GolferProcess(name, role, address, arguments, Path.Combine(folder, name + ".stderr.txt"), Heard));
        Note($"{name} starts ({role}, from {address})");
    }

    private void Heard(GolferProcess golfer, string line)
    {
        Note($"{golfer.NickName}: {(line.StartsWith(GolferReport.Prefix, StringComparison.Ordinal) ? "report written" : line)}");
        if (!_cut && golfer.NickName == settings.CutPlayer && line == "hole 2")
        {
            _cut = true;
            _relay!.Cut(golfer.Address, settings.CutFor);
            Note($"{golfer.NickName}'s network is cut for {settings.CutFor.TotalSeconds:0} s");
        }
    }

    private void WaitFor(Func<bool> condition, string what, TimeSpan deadline)
    {
        while (!condition())
        {
            if (_golfers.FirstOrDefault(g => g.HasExited && g.Report is null) is { } ended)
                throw new InvalidOperationException($"{ended.NickName}'s game ended without its report, waiting for {what}:\n{string.Join("\n", Timeline)}");
            if (_clock.Elapsed > deadline) throw new TimeoutException($"waited {deadline.TotalMinutes:0} minutes in vain for {what}:\n{string.Join("\n", Timeline)}");
            Thread.Sleep(100);
        }
    }

    private void Note(string line)
    {
        string noted = $"{_clock.Elapsed.TotalSeconds,6:0.0} s  {line}";
        lock (_timeline)
        {
            _timeline.Add(noted);
            File.AppendAllText(Path.Combine(folder, "timeline.txt"), noted + "\n");
        }
    }

    public void Dispose()
    {
        foreach (GolferProcess golfer in _golfers) golfer.Dispose();
        _relay?.Dispose();
        _server?.Dispose();
    }
}
