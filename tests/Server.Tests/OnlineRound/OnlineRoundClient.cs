using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>One golfer's game in an online round as a test watches it: its seat, shot engine, course hub and shared card, an autopilot for a player, and, frame by frame, the tee turns and hole changes it went through.</summary>
internal sealed class OnlineRoundClient
{
    private int _lastTurn = -1, _lastFront;
    private long _frame;
    private bool _changing;

    public OnlineRoundClient(GameContext game, RoomGames net)
    {
        Game = game;
        if (Seat is >= 1 and <= 4) Autopilot = new AutopilotGolfer(game, _ => net.Frame());
    }

    public GameContext Game { get; }
    public string Name => Game.Rooms.NickName;
    public int Seat => StoredKeys.MultiSpawnPoint.Get(Game.Prefs);
    public AutopilotGolfer Autopilot { get; } = null!;
    /// <summary>Whether the game is on the course (not gone back to the clubhouse).</summary>
    public bool OnCourse => Game.Find("HitPlane") is not null;
    public BallHit Shot => Game.Find("HitPlane")!.GetComponent<BallHit>()!;
    public NetworkPlayerSpawner Hub => Game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!;
    public MultiScoreCardScript Card => Game.Find("MultiScoreCard")!.GetComponent<MultiScoreCardScript>()!;
    public List<int> HoleScores { get; } = new();
    public int HoleChanges { get; private set; }

    /// <summary>The tee turns this client went through, with the hole: "1:1 1:3 ...".</summary>
    public List<string> TeeTurns { get; } = new();

    /// <summary>The room frames at which this player stepped onto the tee.</summary>
    public List<long> OnTee { get; } = new();

    public string CardLine(int[] seats) => string.Join(" | ", seats.Select(s =>
        $"{Text(Card.Row(s).Name)}: {string.Join(" ", Card.Row(s).HScoreT.Take(2).Select(t => Text(t)))}"));

    private static string? Text(GameObject? shown) => shown?.GetComponent<Golf.Platform.Ui.TextPanel>()?.Text;

    public void AfterFrame()
    {
        _frame++;
        if (Hub.TeeOffTurn != _lastTurn) TeeTurns.Add($"{Shot.GlobalCurrentHole}:{Hub.TeeOffTurn}");
        _lastTurn = Hub.TeeOffTurn;
        if (Seat is >= 1 and <= 4 && Shot.TeeFront == 1 && _lastFront == 0) OnTee.Add(_frame);
        _lastFront = Shot.TeeFront;
        if (Hub.HoleChangeRunning && !_changing) HoleChanges++;
        _changing = Hub.HoleChangeRunning;
    }
}
