/*
 * Checks how a course reacts when the connection ends, by stepping two golfers' games frame by
 * frame. xUnit builds a new instance for each case, so the constructor brings a fresh pair to the
 * first tee, with Ann on it and Bob waiting beside it. The tests then act on Bob's game, through
 * the manager component or his room client, let frames pass, and read the outcome from his scene,
 * shot engine and stored keys.
 */
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>The course's <c>ReconnectManager</c> in a round of Ann and Bob: which ends of the connection start the tries, and the player's choice to go on alone.</summary>
public sealed class ReconnectManagerTests : IDisposable
{
    private readonly RoomGames _net = new();
    private readonly OnlineRoundClient _ann, _bob;

    public ReconnectManagerTests()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        // Ann joined first and so is the master, which loads the course; she leads the list.
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        (_ann, _bob) = (new OnlineRoundClient(ann, _net), new OnlineRoundClient(bob, _net));
        // Bob has to start as the waiting player, or his later move to the tee would prove
        // nothing.
        _net.Until(() => _ann.Shot.TeeFront == 1 && _bob.Shot.TeeBack == 1, "Ann on the tee and Bob beside it");
    }

    public void Dispose() => _net.Dispose();

    private static RecoverFromUnexpectedDisconnectSample Manager(OnlineRoundClient client) =>
        client.Game.Find("ReconnectManager")!.GetComponent<RecoverFromUnexpectedDisconnectSample>()!;

    [Theory]
    [InlineData(DisconnectCause.None, false)]
    [InlineData(DisconnectCause.ServerUnreachable, false)]
    [InlineData(DisconnectCause.Refused, false)]
    [InlineData(DisconnectCause.SocketError, true)]
    [InlineData(DisconnectCause.ServerTimeout, true)]
    [InlineData(DisconnectCause.ClientTimeout, true)]
    [InlineData(DisconnectCause.Kicked, true)]
    [InlineData(DisconnectCause.ServerClosed, true)]
    public void Only_a_loss_the_game_did_not_ask_for_starts_the_tries(DisconnectCause cause, bool tries)
    {
        // Calling the handler directly makes the cause the only thing that differs between cases.
        Manager(_bob).OnDisconnected(cause);
        _net.Frames(1);
        Assert.Equal(tries, LeavingRound.Shows(_bob, "ReconnectMessage"));
        Assert.Equal(tries ? 1 : 0, _bob.Shot.MultiDisconnectionInProgress);
    }

    [Fact]
    public void A_disconnect_the_game_asks_for_pauses_nothing()
    {
        _bob.Game.Rooms.Disconnect();
        _net.Until(() => !_bob.Game.Rooms.IsConnected, "Bob disconnected");
        // Gives a wrongly started try time to show before its absence is asserted.
        _net.Seconds(1f);
        Assert.Equal(DisconnectCause.None, _bob.Game.Rooms.LastDisconnectCause);
        Assert.False(LeavingRound.Shows(_bob, "ReconnectMessage"));
        Assert.Equal(0, _bob.Shot.MultiDisconnectionInProgress);
    }

    [Fact]
    public void Choosing_not_to_come_back_takes_the_waiting_player_to_the_tee_offline_a_second_later()
    {
        Manager(_bob).DoNotRecover();
        // Brackets the one-second delay: at 0.9 s the round is still online, at 1.1 s it is
        // offline.
        _net.Seconds(0.9f);
        Assert.Equal(1, StoredKeys.OnlineMultiPlayer.Get(_bob.Game.Prefs));
        _net.Seconds(0.2f);
        Assert.True(LeavingRound.Shows(_bob, "HUDConnection") && LeavingRound.Shows(_bob, "ReconnectMessage"));
        Assert.Equal(0, StoredKeys.OnlineMultiPlayer.Get(_bob.Game.Prefs));
        Assert.Equal((0, 0, 1), (_bob.Shot.OnlineMultiplayer, _bob.Shot.MultiDisconnectionInProgress, _bob.Hub.TrackingPlayerCount));
        Assert.Equal((1, 0, 0), (_bob.Shot.TeeFront, _bob.Shot.TeeBack, _bob.Shot.MultiCanHit));
        Assert.All(Enumerable.Range(1, 4), seat => Assert.Equal(string.Empty, StoredKeys.PlayerName(seat).Get(_bob.Game.Prefs)));
        // Both panels were already up at 1.1 s, so a further full MessageSeconds outlasts them.
        _net.Seconds(RecoverFromUnexpectedDisconnectSample.MessageSeconds);
        Assert.False(LeavingRound.Shows(_bob, "ReconnectMessage") || LeavingRound.Shows(_bob, "HUDConnection"));
    }
}
