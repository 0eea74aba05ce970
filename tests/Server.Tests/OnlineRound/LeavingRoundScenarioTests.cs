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
