using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Ann (seat 1, the room's master), Bob (seat 2) and Cid (seat 3), each a whole game from the start scene on a machine
/// of its own in the in-memory network (so that its network can be cut), on the tee of hole 1 of RidoRivad online:
/// what a test needs to have players leave, drop and come back, and to play the hole out with whoever is left.
/// </summary>
internal sealed class LeavingRound : IDisposable
{
    private readonly ITestOutputHelper _output;

    /// <summary>The round; the golfer named windowed draws into the window the test opened.</summary>
    public LeavingRound(ITestOutputHelper output, string? windowed = null)
    {
        _output = output;
        GameContext[] games = new[] { "Ann", "Bob", "Cid" }.Select(name => Net.AddGolfer(name, network: Net.Network.Machine(name), windowed: name == windowed)).ToArray();
        Net.StartCourse(GameScenes.RidoRivad, games);
        Clients = games.Select(g => new OnlineRoundClient(g, Net)).ToList();
        Net.FramePlayed += () =>
        {
            _frames++;
            foreach (OnlineRoundClient client in Clients.Where(c => Net.Games.Contains(c.Game) && c.OnCourse))
            {
                client.AfterFrame();
                if (client.Shot is { GlobalCurrentHole: 1, GlobalBallInHole: 1 } shot) _holeOneScores[client] = shot.MyHoleScore;
            }
        };
        Until(() => Ann.Shot.TeeFront == 1 && Ann.Shot.MultiCanHit == 0 && Clients.All(c => c.Hub.TrackingPlayerCount == 3), "Ann on the tee of hole 1", seconds: 10);
    }

    public RoomGames Net { get; } = new();

    public List<OnlineRoundClient> Clients { get; }

    public OnlineRoundClient Ann => Clients[0];
    public OnlineRoundClient Bob => Clients[1];
    public OnlineRoundClient Cid => Clients[2];

    private readonly Dictionary<OnlineRoundClient, int> _holeOneScores = new();
    private long _frames;

    /// <summary>Seconds of the virtual clock since the golfers came into the room.</summary>
    public double Now => _frames * RoomGames.FrameSeconds;

    /// <summary>Cuts this player's network for so many seconds.</summary>
    public void Cut(OnlineRoundClient player, float seconds) => Net.Network.Machine(player.Name).Cut(TimeSpan.FromSeconds(seconds));

    /// <summary>Whether this named connection message is shown on the client.</summary>
    public static bool Shows(OnlineRoundClient client, string message) => client.Game.Find(message) is not null;

    public void Until(Func<bool> condition, string what, float seconds) => Net.Until(condition, what, maxFrames: (int)(seconds * 60f));

    /// <summary>The player opens the hand menu by its cube when it is closed, presses its way back to the clubhouse and its "Save and go" with the pointer, and the game goes on into the clubhouse, where it is no longer watched.</summary>
    public void PressExit(OnlineRoundClient player)
    {
        var pointer = new PointerDriver(player.Game);
        if (player.Game.Find("ButtonClubHouse") is null) pointer.Click("ExpanderCube");
        pointer.HoverNothing();
        pointer.Click("ButtonClubHouse");
        pointer.HoverNothing();
        pointer.Click("ReturnSave");
        pointer.HoverNothing();
        Until(() => player.Game.Scenes.Active.Name == GameScenes.ClubHouse, $"{player.Name} back in the clubhouse", seconds: 10);
        Assert.False(player.Game.Rooms.InRoom);
        Leave(player);
    }

    /// <summary>The player's game is no longer run or watched.</summary>
    public void Leave(OnlineRoundClient player) => Net.Games.Remove(player.Game);

    /// <summary>
    /// Plays hole 1 out with these players, each stroke by whoever may strike (the tee shots in turn, then at their balls
    /// in turn) while nothing pauses the round, until every one of them has the next hole set up; at most seconds of the
    /// virtual clock pass with nobody able to strike.
    /// </summary>
    public void FinishHole(IReadOnlyList<OnlineRoundClient> players, float seconds = 20f)
    {
        int strokes = 0, idle = 0;
        while (!players.All(p => p.Shot.GlobalCurrentHole == 2 && !p.Hub.HoleChangeRunning))
        {
            List<OnlineRoundClient> ready = players.Where(MayStrike).ToList();
            if (ready.Count == 0)
            {
                Assert.True(++idle < seconds * 60f, $"nobody could strike for {seconds} s on hole 1: {State(players)}");
                Net.Frame();
                continue;
            }
            idle = 0;
            Assert.True(++strokes < players.Count * AutopilotGolfer.StrokeLimit, "hole 1 was not holed out");
            ready[strokes % ready.Count].Autopilot.PlayStroke();
        }
        Net.Seconds(2f);
    }

    private static bool MayStrike(OnlineRoundClient p) =>
        p.Shot is { MultiDisconnectionInProgress: 0, MultiCanHit: 0, GlobalBallInHole: 0, GolfBallMoving: 0, GlobalCurrentHole: 1 } shot
        && (shot.TeeFront == 1 ? shot.ShotNumber == 0 : shot.TeeBack == 0);

    /// <summary>Every one of these clients is on hole 2 with the same seat table (these names in seats 1 to 4), count of players and shared score card, and none refused a call or failed.</summary>
    public void AssertSameRound(IReadOnlyList<OnlineRoundClient> remaining, params string[] seatNames)
    {
        int[] seats = [1, 2, 3];
        foreach (OnlineRoundClient client in remaining)
        {
            _output.WriteLine($"{client.Name}: hole {client.Shot.GlobalCurrentHole}, seats [{string.Join(", ", Enumerable.Range(1, 4).Select(s => StoredKeys.PlayerName(s).Get(client.Game.Prefs)))}], " +
                $"{client.Hub.TrackingPlayerCount} playing, card {client.CardLine(seats)}; tee turns {string.Join(" ", client.TeeTurns)}");
            Assert.Equal(2, client.Shot.GlobalCurrentHole);
            Assert.Equal(seatNames, Enumerable.Range(1, 4).Select(s => StoredKeys.PlayerName(s).Get(client.Game.Prefs)));
            Assert.Equal(remaining.Count, client.Hub.TrackingPlayerCount);
            Assert.Equal(remaining[0].CardLine(seats), client.CardLine(seats));
            Assert.Equal(0, client.Shot.MultiDisconnectionInProgress);
            Assert.Equal(0, client.Game.UnhandledErrors);
            Assert.DoesNotContain(client.Game.Log.Recent, line => line.Contains("refused", StringComparison.Ordinal));
        }
        // Each player still in the round has its own strokes of hole 1 on every card.
        foreach (OnlineRoundClient player in remaining)
            Assert.Equal(_holeOneScores[player], remaining[0].Card.Row(player.Seat).HScore[0]);
    }

    public void Log(string line) => _output.WriteLine($"{Now,6:0.0} s: {line}");

    private static string State(IEnumerable<OnlineRoundClient> players) => string.Join("; ", players.Select(p =>
        $"{p.Name} front {p.Shot.TeeFront} back {p.Shot.TeeBack} canHit {p.Shot.MultiCanHit} paused {p.Shot.MultiDisconnectionInProgress} holed {p.Shot.GlobalBallInHole} shots {p.Shot.ShotNumber} turn {p.Hub.TeeOffTurn} teedOff {p.Hub.NumberTeedOff}/{p.Hub.TrackingPlayerCount}"));

    public void Dispose() => Net.Dispose();
}
