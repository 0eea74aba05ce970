using Golf.Game.Multiplayer;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

// Players leaving an online round of three on hole 1, each scenario a class of its own so that they run side by side.
// Each ends with every client still in the round on hole 2 with the same seat table, count and score card.

/// <summary>A player who presses the exit: the others pause 8 s with the leave message, go on at once without that seat, and wait for nobody.</summary>
public sealed class PressExitScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_others_show_the_leave_for_eight_seconds_and_play_on_without_the_seat()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient[] stayers = [round.Ann, round.Cid];
        round.PressExit(round.Bob);
        round.Until(() => stayers.All(c => LeavingRound.Shows(c, "DisconnectMessage")), "the others showing the leave", seconds: 2);
        round.Log("the others show the leave message");
        Assert.All(stayers, c =>
        {
            Assert.Equal(1, c.Shot.MultiDisconnectionInProgress);
            Assert.Equal(2, c.Hub.TrackingPlayerCount);
            Assert.Equal(string.Empty, Golf.Game.StoredKeys.PlayerName(2).Get(c.Game.Prefs));
            Assert.Equal(0, c.Hub.TTLReachedNew);
        });
        round.Until(() => stayers.All(c => !LeavingRound.Shows(c, "DisconnectMessage") && c.Shot.MultiDisconnectionInProgress == 0), "the leave message gone", seconds: NetworkPlayerSpawner.LeaveMessageSeconds + 1);
        round.Log("the leave message is gone and play goes on");
        Assert.All(stayers, c => Assert.False(LeavingRound.Shows(c, "DisconnectMessageWait")));

        round.FinishHole(stayers);
        round.AssertSameRound(stayers, "Ann", "", "Cid", "");
    }
}

/// <summary>A player whose network is cut for 30 s: the others wait with its message, its own game tries to come back, and the round goes on with the player's seat as it was.</summary>
public sealed class ShortDropScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_others_wait_until_the_player_is_back_and_play_on_with_all_three()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient[] others = [round.Ann, round.Cid];
        round.Cut(round.Bob, 30f);
        round.Until(() => others.All(c => LeavingRound.Shows(c, "DisconnectMessageWait") && c.Hub.TTLReachedNew == 1), "the others waiting for Bob", seconds: 8);
        round.Until(() => LeavingRound.Shows(round.Bob, "ReconnectMessage"), "Bob trying to come back", seconds: 2);
        round.Log("the others wait for Bob; Bob tries to come back");
        Assert.All(round.Clients, c => Assert.Equal(1, c.Shot.MultiDisconnectionInProgress));
        Assert.All(others, c => Assert.Equal("Bob", Golf.Game.StoredKeys.PlayerName(2).Get(c.Game.Prefs)));

        round.Until(() => round.Clients.All(c => c.Shot.MultiDisconnectionInProgress == 0) && others.All(c => !LeavingRound.Shows(c, "DisconnectMessageWait")), "play going on with Bob back", seconds: 50);
        round.Log("Bob is back and play goes on");
        Assert.True(round.Bob.Game.Rooms.InRoom);
        Assert.False(LeavingRound.Shows(round.Bob, "ReconnectMessage"));
        Assert.All(round.Clients, c => Assert.Equal((0, 3), (c.Hub.TTLReachedNew, c.Hub.TrackingPlayerCount)));

        round.FinishHole(round.Clients);
        round.AssertSameRound(round.Clients, "Ann", "Bob", "Cid", "");
    }
}

/// <summary>
/// A player cut off for good: the others wait 65 s, the room drops the player after its 60 s, and the two play on
/// without the seat; the player's own game gives up 50 s after the loss and goes on alone, from the tee it was waiting
/// beside.
/// </summary>
public sealed class LongDropScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_others_play_on_without_the_seat_after_65_seconds_and_the_player_goes_on_alone()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient[] others = [round.Ann, round.Cid];
        OnlineRoundClient bob = round.Bob;
        Assert.Equal((1, 1), (bob.Shot.TeeBack, bob.Shot.MultiCanHit));
        round.Cut(bob, 300f);
        round.Until(() => others.All(c => LeavingRound.Shows(c, "DisconnectMessageWait")), "the others waiting for Bob", seconds: 8);
        double waitFrom = round.Now;
        round.Log("the others wait for Bob");

        round.Until(() => LeavingRound.Shows(bob, "ReconnectMessageUnable"), "Bob giving up", seconds: 60);
        round.Log("Bob gives up and goes on alone");
        Assert.False(LeavingRound.Shows(bob, "ReconnectMessage"));
        Assert.Equal(0, Golf.Game.StoredKeys.OnlineMultiPlayer.Get(bob.Game.Prefs));
        Assert.Equal((0, 0), (bob.Shot.OnlineMultiplayer, bob.Shot.MultiDisconnectionInProgress));
        Assert.All(Enumerable.Range(1, 4), s => Assert.Equal(string.Empty, Golf.Game.StoredKeys.PlayerName(s).Get(bob.Game.Prefs)));
        // Waiting beside the tee when the connection went, Bob is brought back onto it and may play.
        Assert.Equal((1, 0, 0), (bob.Shot.TeeFront, bob.Shot.TeeBack, bob.Shot.MultiCanHit));
        Assert.All(others, c => Assert.Equal(1, c.Shot.MultiDisconnectionInProgress));

        round.Until(() => others.All(c => c.Shot.MultiDisconnectionInProgress == 0), "the others playing on", seconds: 25);
        round.Log("the others play on without Bob");
        Assert.InRange(round.Now - waitFrom, NetworkPlayerSpawner.DropWaitSeconds - 1, NetworkPlayerSpawner.DropWaitSeconds + 1);
        Assert.All(others, c => Assert.Equal(string.Empty, Golf.Game.StoredKeys.PlayerName(2).Get(c.Game.Prefs)));
        Assert.False(LeavingRound.Shows(bob, "ReconnectMessageUnable"));
        bob.Autopilot.PlayStroke();
        Assert.Equal(1, bob.Shot.ShotNumber);
        round.Log($"Bob played his tee shot alone, offline");
        round.Leave(bob);

        round.FinishHole(others);
        round.AssertSameRound(others, "Ann", "", "Cid", "");
    }
}

/// <summary>The player whose turn it is on the tee drops for good: after the 65 s the master hands the tee on to the next seat.</summary>
public sealed class TeeHolderDropScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_master_hands_the_tee_on_after_the_wait()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient[] others = [round.Ann, round.Cid];
        round.Ann.Autopilot.PlayStroke();
        round.Until(() => round.Bob.Shot is { TeeFront: 1, MultiCanHit: 0 }, "Bob on the tee", seconds: 10);
        round.Cut(round.Bob, 300f);
        round.Leave(round.Bob);
        round.Until(() => others.All(c => LeavingRound.Shows(c, "DisconnectMessageWait")), "the others waiting for Bob", seconds: 8);
        round.Log("Bob dropped on the tee; the others wait");
        Assert.All(others, c => Assert.Equal(1, c.Hub.PlayerWasOnTee));

        round.Until(() => round.Cid.Shot is { TeeFront: 1, MultiCanHit: 0, MultiDisconnectionInProgress: 0 }, "Cid handed the tee", seconds: 70);
        round.Log("Cid has the tee");
        Assert.All(others, c => Assert.Equal((3, 1, 2), (c.Hub.TeeOffTurn, c.Hub.NumberTeedOff, c.Hub.TrackingPlayerCount)));

        round.FinishHole(others);
        round.AssertSameRound(others, "Ann", "", "Cid", "");
    }
}

/// <summary>
/// Two drops: while the others wait for Bob, cut off for good, Cid drops for 30 s. Cid's drop gets no wait of its
/// own, and Cid's return ends the wait for Bob too; the room's removal of Bob then starts a wait of its own, after
/// which the two play on.
/// </summary>
public sealed class TwoDropsScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void A_second_drop_during_a_wait_adds_none_and_the_first_is_resolved_by_its_removal()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient ann = round.Ann, cid = round.Cid;
        round.Cut(round.Bob, 300f);
        round.Leave(round.Bob);
        round.Until(() => LeavingRound.Shows(ann, "DisconnectMessageWait"), "Ann waiting for Bob", seconds: 8);
        round.Log("Ann and Cid wait for Bob");
        round.Net.Seconds(5f);
        round.Cut(cid, 30f);
        round.Until(() => LeavingRound.Shows(cid, "ReconnectMessage"), "Cid's connection lost", seconds: 8);
        round.Log("Cid's connection is lost too");
        round.Until(() => cid.Game.Rooms.InRoom && ann.Shot.MultiDisconnectionInProgress == 0, "Cid back, and Ann's wait ended", seconds: 45);
        round.Log("Cid is back: Ann's wait has ended");
        Assert.Equal(0, ann.Hub.TTLReachedNew);

        round.Until(() => LeavingRound.Shows(ann, "DisconnectMessageWait"), "Ann waiting again on Bob's removal", seconds: 30);
        round.Log("the room has dropped Bob: Ann waits again");
        Assert.All([ann, cid], c => Assert.Equal(string.Empty, Golf.Game.StoredKeys.PlayerName(2).Get(c.Game.Prefs)));
        round.Until(() => ann.Shot.MultiDisconnectionInProgress == 0 && cid.Shot.MultiDisconnectionInProgress == 0, "Ann and Cid playing on", seconds: 70);
        round.Log("Ann and Cid play on");

        round.FinishHole([ann, cid]);
        round.AssertSameRound([ann, cid], "Ann", "", "Cid", "");
    }
}

/// <summary>
/// A drop soon after another player's announced leave is a drop all the same: the others wait for that player, with
/// the leave's message gone after its 8 s but play still paused, and go on with the player once it is back.
/// </summary>
public sealed class DropAfterLeaveScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_dropped_player_is_waited_for_and_keeps_the_seat()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient ann = round.Ann, cid = round.Cid;
        // Cid's network goes as Bob presses the exit: Bob's leave is processed first, Cid's drop a few seconds later,
        // and the wait for Cid still runs when the leave's 8 s are over.
        round.Cut(cid, 30f);
        round.PressExit(round.Bob);
        round.Until(() => LeavingRound.Shows(ann, "DisconnectMessage") && LeavingRound.Shows(ann, "DisconnectMessageWait"), "Ann showing Bob's leave and waiting for Cid", seconds: 3);
        round.Log("Bob has left and Ann waits for Cid");
        Assert.Equal((1, 2), (ann.Hub.TTLReachedNew, ann.Hub.TrackingPlayerCount));
        Assert.Equal("Cid", Golf.Game.StoredKeys.PlayerName(3).Get(ann.Game.Prefs));
        Assert.True(ann.Hub.HasAnnouncedLeave("Bob") && !ann.Hub.HasAnnouncedLeave("Cid"));
        round.Until(() => !LeavingRound.Shows(ann, "DisconnectMessage"), "the leave message gone", seconds: NetworkPlayerSpawner.LeaveMessageSeconds);
        Assert.Equal(1, ann.Shot.MultiDisconnectionInProgress);
        Assert.True(LeavingRound.Shows(ann, "HUDConnection") && LeavingRound.Shows(ann, "DisconnectMessageWait"));

        round.Until(() => cid.Game.Rooms.InRoom && ann.Shot.MultiDisconnectionInProgress == 0 && cid.Shot.MultiDisconnectionInProgress == 0, "Cid back and play going on", seconds: 50);
        round.Log("Cid is back and play goes on");
        Assert.Equal(2, ann.Hub.TrackingPlayerCount);

        round.FinishHole([ann, cid]);
        round.AssertSameRound([ann, cid], "Ann", "", "Cid", "");
    }
}

/// <summary>
/// A player whose network is cut as their ball drops, before the others hear it holed: once the player is back every
/// holed ball is counted again (once), and the hole ends when the last ball is down, as it would have without the cut.
/// </summary>
public sealed class DropAtHoleOutScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_holed_ball_is_counted_again_after_the_return_and_the_hole_ends()
    {
        using var round = new LeavingRound(output);
        bool cut = false;
        round.Net.FramePlayed += () =>
        {
            if (cut || round.Cid.Shot.GlobalBallInHole != 1) return;
            cut = true;
            round.Cut(round.Cid, 30f);
            round.Log($"Cid's ball drops, and his network is cut; the others count {string.Join(" and ", new[] { round.Ann, round.Bob }.Select(c => c.Hub.BallInHoleCount))} holed");
        };
        round.FinishHole(round.Clients, seconds: 60f);
        Assert.True(cut);
        // Each player's own hole number moves on as their ball drops; the round's, once every ball is counted.
        round.Until(() => round.Clients.All(c => c.HoleChanges == 1 && !c.Hub.HoleChangeRunning), "the change to hole 2 on every game", seconds: 10);
        round.AssertSameRound(round.Clients, "Ann", "Bob", "Cid", "");
        Assert.All(round.Clients, c => Assert.Equal(0, c.Hub.BallInHoleCount));
    }
}

/// <summary>
/// A player whose network is cut during the tee shots, before Bob's tee shot is heard: Bob's tee-off calls never reach
/// Cid, so on his return Cid takes the tee turn from the master, steps onto the tee as the others wait for him, and the
/// hole is played out with every game on the same tee turn.
/// </summary>
public sealed class DropDuringTeeShotsScenarioTests(ITestOutputHelper output)
{
    [Fact]
    public void The_returning_player_takes_the_masters_tee_turn_and_the_hole_goes_on()
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient ann = round.Ann, bob = round.Bob, cid = round.Cid;
        ann.Autopilot.PlayStroke();
        round.Until(() => bob.Shot is { TeeFront: 1, MultiCanHit: 0 } && cid.Hub.TeeOffTurn == 2, "Bob on the tee", seconds: 10);
        round.Cut(cid, 30f);
        bob.Autopilot.PlayStroke();
        round.Until(() => ann.Hub is { TeeOffTurn: 3, NumberTeedOff: 2 }, "Ann passing the tee to Cid", seconds: 15);
        round.Log($"Bob has teed off while Cid was cut: Ann has the tee turn {ann.Hub.TeeOffTurn}, Cid {cid.Hub.TeeOffTurn}");
        Assert.Equal((2, 1), (cid.Hub.TeeOffTurn, cid.Hub.NumberTeedOff));

        round.Until(() => cid.Game.Rooms.InRoom && round.Clients.All(c => c.Shot.MultiDisconnectionInProgress == 0), "Cid back and play going on", seconds: 50);
        round.Until(() => cid.Shot is { TeeFront: 1, MultiCanHit: 0 }, "Cid on the tee", seconds: 5);
        round.Log("Cid is back and on the tee");
        Assert.All(round.Clients, c => Assert.Equal((3, 2, 3), (c.Hub.TeeOffTurn, c.Hub.NumberTeedOff, c.Hub.SeatOnTee())));

        round.FinishHole(round.Clients);
        round.AssertSameRound(round.Clients, "Ann", "Bob", "Cid", "");
    }
}

/// <summary>
/// A player whose network is cut as his tee shot comes to rest: his game counts his tee-off and goes on, but the calls
/// go with the connection, so on his return the room's master still has him on the tee. He sends his tee-off again,
/// every game counts it once, and the hole is played out with every game on the same tee turn. Cid tees off last; Ann,
/// the room's master, first: the master's part passes to another player while she is away.
/// </summary>
public sealed class TeeOffDuringDropScenarioTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(3, 1, 0, 0)]
    [InlineData(1, 2, 1, 2)]
    public void The_returning_player_sends_his_lost_tee_off_again_and_the_hole_goes_on(int cutSeat, int turnAfter, int teedOffAfter, int seatOnTeeAfter)
    {
        using var round = new LeavingRound(output);
        OnlineRoundClient cut = round.Clients[cutSeat - 1];
        List<OnlineRoundClient> others = round.Clients.Where(c => c != cut).ToList();
        foreach (OnlineRoundClient before in round.Clients.Take(cutSeat - 1))
        {
            round.Until(() => before.Shot is { TeeFront: 1, MultiCanHit: 0 } && round.Clients.All(c => c.Hub.SeatOnTee() == before.Seat), $"{before.Name} on the tee", seconds: 15);
            before.Autopilot.PlayStroke();
        }
        round.Until(() => cut.Shot is { TeeFront: 1, MultiCanHit: 0 } && round.Clients.All(c => c.Hub.SeatOnTee() == cutSeat), $"{cut.Name} on the tee", seconds: 15);
        // What the others will wait with until the tee-off is heard.
        (int, int, int) waiting = (others[0].Hub.TeeOffTurn, others[0].Hub.NumberTeedOff, cutSeat);
        double cutAt = 0, countedAt = 0, lostAt = 0;
        round.Net.FramePlayed += () =>
        {
            // The cut comes as the tee shot starts to settle, so that its tee-off calls go out a second or two into it.
            if (cutAt == 0 && cut.Shot is { GolfBallMoving: 1, ballslow: 1 })
            {
                cutAt = round.Now;
                round.Cut(cut, 30f);
            }
            if (cutAt != 0 && countedAt == 0 && cut.Hub.SeatOnTee() != cutSeat) countedAt = round.Now;
            if (cutAt != 0 && lostAt == 0 && !cut.Game.Rooms.InRoom) lostAt = round.Now;
        };
        cut.Autopilot.PlayStroke();
        round.Until(() => lostAt != 0, $"{cut.Name}'s game noticing the loss", seconds: 10);
        round.Log($"{cut.Name}'s game counted the tee-off {countedAt - cutAt:0.0} s into the cut and noticed the loss {lostAt - cutAt:0.0} s into it");
        Assert.InRange(countedAt, cutAt, lostAt);
        Assert.Equal((turnAfter, teedOffAfter, seatOnTeeAfter), (cut.Hub.TeeOffTurn, cut.Hub.NumberTeedOff, cut.Hub.SeatOnTee()));
        Assert.All(others, c => Assert.Equal(waiting, (c.Hub.TeeOffTurn, c.Hub.NumberTeedOff, c.Hub.SeatOnTee())));

        round.Until(() => cut.Game.Rooms.InRoom && round.Clients.All(c => c.Shot.MultiDisconnectionInProgress == 0), $"{cut.Name} back and play going on", seconds: 50);
        round.Until(() => round.Clients.All(c => c.Hub.SeatOnTee() == seatOnTeeAfter), "every game past the tee-off", seconds: 5);
        round.Log($"{cut.Name} is back, and every game is past the tee-off; the master is {round.Clients.Single(c => c.Game.Rooms.IsMaster).Name}");
        Assert.All(round.Clients, c => Assert.Equal((turnAfter, teedOffAfter), (c.Hub.TeeOffTurn, c.Hub.NumberTeedOff)));

        round.FinishHole(round.Clients);
        round.AssertSameRound(round.Clients, "Ann", "Bob", "Cid", "");
    }
}
