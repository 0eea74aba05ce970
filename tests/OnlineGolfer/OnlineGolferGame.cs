using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Online;
using Golf.Platform.Ui;

namespace Golf.OnlineGolfer;

/// <summary>
/// One golfer's game in an online round, as a player lives it: from the start scene through the clubhouse's online
/// menus with the scripted mouse and keys into the room (the leader starts the round from the room page once everyone
/// is there), then on the course the autopilot strikes whenever the round lets this player strike, until the holes
/// asked for are played; it tells its progress on its standard output, a line at a time, and ends with its report.
/// </summary>
public sealed class OnlineGolferGame(GolferOptions options, TextWriter output)
{
    // A wait for the others (their games start, walk into the clubhouse, load the course) gives up after this long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    // How often at most the round's state is told while it changes.
    private static readonly TimeSpan StateEvery = TimeSpan.FromSeconds(5);

    private readonly List<double> _courseFrames = new();
    private volatile bool _quit;

    /// <summary>Plays the round; returns the exit code: 0 when the report was written.</summary>
    public int Run()
    {
        var input = new ScriptedInput();
        GameOptions defaults = new();
        using var game = new GameContext(new GameOptions
        {
            DataFolder = options.DataDir, Headless = true, InputBackend = input, ServerAddress = options.Server, Seed = options.NickName.GetHashCode(StringComparison.Ordinal),
            RoomNetwork = options.RoomPort is int port ? new UdpRoomNetwork(options.RoomHost ?? options.Server.Host, port, defaults.RoomTimeout, options.LocalAddress) : null,
        });
        // Each friend's game posts its rounds under its own name, as on each friend's own machine (these games share one
        // system user, whose name the boards would take otherwise, and a handle belongs to the game that posted it first).
        game.Prefs.SetString(Golf.Platform.Services.Leaderboards.UserNameKey, options.NickName);
        var time = new RealTimeFrames(game, Patience);
        var mouse = new ScriptedMouse(game);
        new Thread(WatchForQuit) { IsBackground = true, Name = "quit" }.Start();

        OnlineRoomWay.ToClubHouse(game, mouse, time);
        OnlineRoomWay.ToOnlineMenus(game, mouse, time, options.NickName);
        if (options.Role == GolferRole.Spectator) OnlineRoomWay.Watch(mouse);
        OnlineRoomWay.ToKeyboard(game, mouse, time);
        OnlineRoomWay.EnterRoom(game, time, options.Room);
        Say($"room {game.Rooms.LocalPlayer!.Seat}");
        if (options.Role == GolferRole.Leader) StartRound(game, mouse, time);
        time.Until(() => game.Scenes.Active.Name != GameScenes.ClubHouse && game.Find("HitPlane") is not null, "the course");
        Say($"course {game.Scenes.Active.Name}");

        bool playing = true;
        time.FramePlayed += took =>
        {
            if (playing) _courseFrames.Add(took.TotalMilliseconds);
        };
        var started = System.Diagnostics.Stopwatch.StartNew();
        int[] own = Play(game, time);
        double seconds = started.Elapsed.TotalSeconds;
        playing = false;
        Say(Report(game, own, seconds).ToLine());
        // The game stays in the room, as a player who stays on after the holes, until it is told to go.
        while (!_quit) time.Frame();
        return 0;
    }

    // The leader's room page: once it counts everyone, "Everyone is here", then the start (and no to a tournament).
    private void StartRound(GameContext game, ScriptedMouse mouse, RealTimeFrames time)
    {
        time.Until(() => game.Find("ButtonAllPlayersJoined") is not null && Shown(game, "CurrentPlayersValue") == $"{options.Players}"
            && Shown(game, "CurrentSpectatorsValue") == $"{options.Spectators}", $"{options.Players} players and {options.Spectators} spectators on the room page");
        mouse.Click("ButtonAllPlayersJoined");
        mouse.Click("ButtonStartRound");
        if (game.Find("MultiTournamentMenu") is not null) mouse.Click("ButtonJoinNo");
    }

    // Strikes whenever the round lets this player, until the holes asked for are played; returns the strokes of each
    // hole as the autopilot counted them (none for the spectator).
    private int[] Play(GameContext game, RealTimeFrames time)
    {
        BallHit shot = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        NetworkPlayerSpawner hub = game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!;
        AutopilotGolfer? pilot = options.Role == GolferRole.Spectator ? null : new AutopilotGolfer(game, _ => time.Frame());
        var strokes = new int[options.Holes];
        // The hole in play is the one after the hole changes seen so far (a player's own hole number moves on as soon as
        // their ball drops, the round's only once every ball is down).
        int changes = 0;
        bool changing = false;
        time.FramePlayed += _ =>
        {
            if (hub.HoleChangeRunning) changing = true;
            else if (changing) (changing, changes) = (false, changes + 1);
        };
        int told = 0, toldAtBall = 0;
        string lastState = "";
        var idle = System.Diagnostics.Stopwatch.StartNew();
        var stateEvery = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            int hole = changes + 1;
            if (stateEvery.Elapsed > StateEvery && State(game, shot, hub) is var state && state != lastState)
            {
                Say($"state {state}");
                (lastState, stateEvery) = (state, System.Diagnostics.Stopwatch.StartNew());
            }
            if (!hub.HoleChangeRunning && hole != told)
            {
                Say($"hole {hole}");
                told = hole;
                idle.Restart();
            }
            if (hole > options.Holes && !hub.HoleChangeRunning) return strokes;
            if (pilot is not null && toldAtBall != hole && told == hole && shot is { TeeFront: 0, TeeBack: 0, MultiCanHit: 0 })
            {
                Say($"at the ball {hole}");
                toldAtBall = hole;
            }
            if (idle.Elapsed > Patience) throw new TimeoutException($"hole {hole} did not end in {Patience.TotalMinutes} minutes: {State(game, shot, hub)}");
            if (pilot is not null && hole <= options.Holes && !hub.HoleChangeRunning && MayStrike(shot))
            {
                if (!pilot.PlayStroke()) Say($"stroke refused on hole {hole}");
                if (shot.GlobalBallInHole == 1 && changes + 1 == hole)
                {
                    strokes[hole - 1] = pilot.HoleStrokes;
                    Say($"holed {hole} {pilot.HoleStrokes}");
                }
            }
            else time.Frame();
        }
    }

    // What the round stands at on this game, for the timeline of a round that stalls.
    private static string State(GameContext game, BallHit shot, NetworkPlayerSpawner hub) =>
        $"own hole {shot.GlobalCurrentHole}{(hub.HoleChangeRunning ? " (changing)" : "")}, {hub.TrackingPlayerCount} playing, holed {hub.BallInHoleCount} "
        + $"[{string.Join("", Enumerable.Range(1, 4).Select(hub.BallInHole))}], turn {hub.TeeOffTurn}, teed off {hub.NumberTeedOff}; "
        + $"own ball: front {shot.TeeFront} back {shot.TeeBack} can't hit {shot.MultiCanHit} paused {shot.MultiDisconnectionInProgress} holed {shot.GlobalBallInHole} "
        + $"shots {shot.ShotNumber} moving {shot.GolfBallMoving}; seats [{string.Join(", ", Enumerable.Range(1, 4).Select(s => StoredKeys.PlayerName(s).Get(game.Prefs)))}], "
        + $"{(game.Rooms.InRoom ? $"in the room of {game.Rooms.Room!.PlayerCount}" : "not in the room")}";

    // The round lets the player strike: nothing pauses it, the player's ball lies still and unholed, and the player is
    // either on the tee with the tee turn and no tee shot yet, or away from the tee at the ball.
    private static bool MayStrike(BallHit shot) =>
        shot is { MultiDisconnectionInProgress: 0, MultiCanHit: 0, GlobalBallInHole: 0, GolfBallMoving: 0 }
        && (shot.TeeFront == 1 ? shot.ShotNumber == 0 : shot.TeeBack == 0);

    private GolferReport Report(GameContext game, int[] own, double seconds)
    {
        MultiScoreCardScript card = game.Find("MultiScoreCard")!.GetComponent<MultiScoreCardScript>()!;
        CardRow[] rows = Enumerable.Range(1, 4).Select(seat =>
        {
            MultiScoreCardScript.SeatRow row = card.Row(seat);
            return new CardRow(seat, Text(row.Name), row.HScoreT.Take(options.Holes).Select(Text).ToArray(), row.HScore.Take(options.Holes).ToArray());
        }).ToArray();
        string log = Path.Combine(options.DataDir, "golf.log");
        string[] errors = File.Exists(log) ? File.ReadLines(log).Where(line => line.Contains("[error]", StringComparison.Ordinal)).ToArray() : [];
        double[] frames = _courseFrames.Order().ToArray();
        return new GolferReport(options.NickName, game.Rooms.LocalPlayer?.Seat ?? 0, rows, own, errors, frames.Length,
            Percentile(frames, 0.5), Percentile(frames, 0.99), seconds);
    }

    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private static string Shown(GameContext game, string name) => game.Find(name)?.GetComponent<TextPanel>()?.Text ?? "";

    private static string Text(Golf.Platform.Core.GameObject? shown) => shown?.GetComponent<TextPanel>()?.Text ?? "";

    private void Say(string line)
    {
        lock (output)
        {
            output.WriteLine(line);
            output.Flush();
        }
    }

    private void WatchForQuit()
    {
        while (Console.In.ReadLine() is { } line)
            if (line.Trim() == "quit") break;
        _quit = true;
    }
}
