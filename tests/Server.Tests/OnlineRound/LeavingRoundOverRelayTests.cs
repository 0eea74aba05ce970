using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Ann and Bob on the tee of hole 1 through golf-server's room service over loopback UDP, each through a fault relay of
/// their own, every game's frames as long as they really take: Bob's network is cut for 20 s, and the round goes on
/// with both once his game's tries have brought him back.
/// </summary>
public sealed class LeavingRoundOverRelayTests(ITestOutputHelper output)
{
    // As long as the game's own: a course that takes seconds to load on a busy machine must not time the link out.
    private static readonly TimeSpan LinkTimeout = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task A_player_cut_for_20_seconds_comes_back_through_his_tries_and_the_tee_passes_to_him()
    {
        // On the real clock, whose passing refills each player's allowance of streamed records; the room's 60 s
        // time-to-live is far off.
        await using RunningServer server = await RunningServer.Start(o => o with { Clock = TimeProvider.System, RoomTimeout = LinkTimeout });
        using RoomGames net = RoomGames.Udp(server.Server.RoomPort);
        using var relays = new UdpRelays(server.Server.RoomPort, TimeProvider.System);
        GameContext[] games = new[] { "Ann", "Bob" }.Select(name => net.AddGolfer(name, network: relays.For(name, LinkTimeout))).ToArray();
        net.StartCourse(GameScenes.RidoRivad, games);
        (OnlineRoundClient ann, OnlineRoundClient bob) = (new OnlineRoundClient(games[0], net), new OnlineRoundClient(games[1], net));
        OnlineRoundClient[] both = [ann, bob];
        net.Until(() => ann.Shot is { TeeFront: 1, MultiCanHit: 0 } && both.All(c => c.Hub.TrackingPlayerCount == 2), "Ann on the tee of hole 1");

        var watch = System.Diagnostics.Stopwatch.StartNew();
        relays["Bob"].Cut(TimeSpan.FromSeconds(20));
        net.Until(() => LeavingRound.Shows(ann, "DisconnectMessageWait") && LeavingRound.Shows(bob, "ReconnectMessage"), "Ann waiting for Bob, and Bob trying to come back");
        output.WriteLine($"{watch.Elapsed.TotalSeconds:0.0} s: Ann waits for Bob; Bob tries to come back");
        Assert.All(both, c => Assert.Equal(1, c.Shot.MultiDisconnectionInProgress));
        net.Until(() => bob.Game.Rooms.InRoom && both.All(c => c.Shot.MultiDisconnectionInProgress == 0) && !LeavingRound.Shows(ann, "DisconnectMessageWait"), "Bob back and play going on");
        output.WriteLine($"{watch.Elapsed.TotalSeconds:0.0} s: Bob is back and play goes on");
        Assert.False(LeavingRound.Shows(bob, "ReconnectMessage"));

        ann.Autopilot.PlayStroke();
        net.Until(() => bob.Shot is { TeeFront: 1, MultiCanHit: 0 }, "Bob on the tee after Ann's tee shot");
        net.Seconds(1f);
        foreach (OnlineRoundClient client in both)
        {
            output.WriteLine($"{client.Name}: hole {client.Shot.GlobalCurrentHole}, seats [{string.Join(", ", Enumerable.Range(1, 4).Select(s => StoredKeys.PlayerName(s).Get(client.Game.Prefs)))}], {client.Hub.TrackingPlayerCount} playing, turn {client.Hub.TeeOffTurn}, card {client.CardLine([1, 2])}");
            Assert.Equal(1, client.Shot.GlobalCurrentHole);
            Assert.Equal(["Ann", "Bob", "", ""], Enumerable.Range(1, 4).Select(s => StoredKeys.PlayerName(s).Get(client.Game.Prefs)));
            Assert.Equal((2, 2, 1), (client.Hub.TrackingPlayerCount, client.Hub.TeeOffTurn, client.Hub.NumberTeedOff));
            Assert.Equal(ann.CardLine([1, 2]), client.CardLine([1, 2]));
            Assert.Equal(0, client.Game.UnhandledErrors);
        }
        output.WriteLine(relays.Counts());
    }
}
