using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Rooms of one to four players, with free seats between them and with a spectator, play the first two holes of RidoRivad
/// online, each golfer its own game from the start scene: the course avatars hand the tee on in seat order past the free
/// seats, send everyone to their balls once all have teed off, and the holes change when every ball is down. Every
/// client, the spectator's too, ends with the same seat names, the same shared score card (each player's own strokes
/// under each hole) and the same order of tee turns.
/// </summary>
public sealed class OnlineRoundScenarioTests(ITestOutputHelper output)
{
    public static TheoryData<string, string[], string[]> Rooms => new()
    {
        // Who joins the room, in order; who leaves it again before the round (freeing the seat); the seats on the tee.
        { "one player", ["Ann"], [] },
        { "two players", ["Ann", "Bob"], [] },
        { "three players", ["Ann", "Bob", "Cid"], [] },
        { "four players", ["Ann", "Bob", "Cid", "Dee"], [] },
        { "seats 1 and 3, and 4 with 2 free", ["Ann", "Bob", "Cid", "Dee"], ["Bob"] },
        { "seats 2 and 3 with seat 1 free", ["Ann", "Bob", "Cid"], ["Ann"] },
        { "two players and a spectator", ["Ann", "Spectator", "Bob"], [] },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_client_ends_two_holes_with_the_same_card_and_tee_order(string room, string[] joining, string[] leaving)
    {
        using var net = new RoomGames();
        var games = joining.Select(name => net.AddGolfer(name)).ToList();
        foreach (GameContext leaver in games.Where(g => leaving.Contains(g.Rooms.NickName)).ToList())
        {
            leaver.Rooms.LeaveRoom(becomeInactive: false);
            net.Until(() => !leaver.Rooms.InRoom && games.Where(g => g != leaver).All(g => g.Rooms.Room!.PlayerCount == games.Count - 1), $"{leaver.Rooms.NickName} out of the room");
            games.Remove(leaver);
            net.Games.Remove(leaver);
            leaver.Dispose();
        }
        // The master loads the course; the first in the room is the master unless they left.
        GameContext master = games.Single(g => g.Rooms.IsMaster);
        net.StartCourse(GameScenes.RidoRivad, [master, .. games.Where(g => g != master)]);

        var clients = games.Select(g => new OnlineRoundClient(g, net)).ToList();
        List<OnlineRoundClient> players = clients.Where(c => c.Seat is >= 1 and <= 4).OrderBy(c => c.Seat).ToList();
        int[] seats = players.Select(p => p.Seat).ToArray();
        net.FramePlayed += () => clients.ForEach(c => c.AfterFrame());

        for (int hole = 1; hole <= 2; hole++)
        {
            PlayHole(net, players, hole);
            net.Until(() => clients.All(c => c.HoleChanges == hole && !c.Hub.HoleChangeRunning && c.Shot.GlobalCurrentHole == hole + 1), $"hole {hole + 1} set up everywhere", maxFrames: 60 * 20);
        }
        net.Seconds(2f);

        string names = string.Join(", ", players.Select(p => $"{p.Seat} {p.Name}"));
        output.WriteLine($"{room}: seats {names}");
        foreach (OnlineRoundClient client in clients)
        {
            output.WriteLine($"  {client.Name}'s card: {client.CardLine(seats)}; tee turns: {string.Join(" ", client.TeeTurns)}");
            Assert.Equal(players.Select(p => p.Name), seats.Select(s => StoredKeys.PlayerName(s).Get(client.Game.Prefs)));
            Assert.Equal(clients[0].CardLine(seats), client.CardLine(seats));
            Assert.Equal(clients[0].TeeTurns, client.TeeTurns);
            Assert.Equal(0, client.Game.UnhandledErrors);
            Assert.DoesNotContain(client.Game.Log.Recent, line => line.Contains("refused", StringComparison.Ordinal));
        }
        // Each player's own strokes stand under each hole, and the seats came to the tee in seat order on both holes, the
        // first seat again on hole 3.
        foreach (OnlineRoundClient player in players)
            for (int hole = 1; hole <= 2; hole++)
                Assert.Equal(player.HoleScores[hole - 1], clients[0].Card.Row(player.Seat).HScore[hole - 1]);
        Assert.Equal([.. seats, .. seats, seats[0]], clients.SelectMany(c => c.OnTee.Select(t => (c.Seat, t))).OrderBy(x => x.t).Select(x => x.Seat));
    }

    // The tee shots in the order the tee is handed on, then free play in turn until every ball of the hole is down.
    private static void PlayHole(RoomGames net, List<OnlineRoundClient> players, int hole)
    {
        for (int teedOff = 0; teedOff < players.Count; teedOff++)
        {
            net.Until(() => players.Any(p => p.Shot.TeeFront == 1 && p.Shot.MultiCanHit == 0 && p.Shot.ShotNumber == 0), $"a player on the tee of hole {hole}", maxFrames: 60 * 12);
            OnlineRoundClient onTee = players.Single(p => p.Shot.TeeFront == 1 && p.Shot.MultiCanHit == 0);
            Assert.All(players.Where(p => p != onTee), p => Assert.Equal(1, p.Shot.MultiCanHit));
            onTee.Autopilot.PlayStroke();
        }
        net.Until(() => players.All(p => p.Shot.MultiCanHit == 0 && p.Shot.TeeFront == 0 && p.Shot.TeeBack == 0), $"everyone at their ball on hole {hole}", maxFrames: 60 * 10);
        for (int turn = 0; players.Any(p => p.Shot.GlobalBallInHole == 0); turn++)
        {
            Assert.True(turn < players.Count * AutopilotGolfer.StrokeLimit, $"hole {hole} was not holed out");
            OnlineRoundClient next = players[turn % players.Count];
            if (next.Shot.GlobalBallInHole == 0) next.Autopilot.PlayStroke();
        }
        foreach (OnlineRoundClient player in players) player.HoleScores.Add(player.Shot.MyHoleScore);
    }
}
