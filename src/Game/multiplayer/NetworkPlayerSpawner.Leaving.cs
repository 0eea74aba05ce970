using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

// Players leaving the round: this player's announced leave; another player's announced leave (the others go on at
// once without that seat) or unannounced drop (the others wait 65 s, 5 s beyond the room's 60 s time-to-live, for
// the player to come back, then go on without them); and this client's own return to the room after a drop.
public sealed partial class NetworkPlayerSpawner
{
    /// <summary>How long the others wait for a dropped player before playing on: the room's time-to-live and 5 s more.</summary>
    public const float DropWaitSeconds = 65f;

    /// <summary>How long the message of an announced leave stays, with play paused.</summary>
    public const float LeaveMessageSeconds = 8f;

    // The nicknames of the players who announced their leave, each until 65 s after its leave was processed: a drop
    // of anyone else in that time is still a drop.
    private readonly HashSet<string> _announcedLeaves = new(StringComparer.Ordinal);

    /// <summary>Announces to the others that this player leaves the round, and 3 s later leaves the room for good.</summary>
    public void ExitRound()
    {
        PlayerDecidedToLeaveTrigger = 1;
        StartSequence(ExitRoundFinal(), nameof(ExitRoundFinal));
    }

    /// <summary>
    /// Leaves the room for good, at once, and disconnects from the multiplayer service; called 2 s after
    /// <see cref="ExitRound"/> by the exit buttons. The room is left before the connection closes, so that the others
    /// hear of a player gone for good rather than one whose place the room keeps, whom a recount would still count.
    /// </summary>
    public void ExitServer()
    {
        RoomClient rooms = Context.Rooms;
        if (rooms.InRoom) rooms.LeaveRoom(becomeInactive: false);
        rooms.Disconnect();
    }

    /// <summary>Ends the wait for a dropped player and clears its state.</summary>
    public void StopTTLNew()
    {
        StopSequence(nameof(WaitTTLNew));
        TTLInProgress = 0;
        TTLReachedNew = 0;
        PlayerWasOnTee = 0;
    }

    /// <summary>This player goes on alone, offline: no wait for another player goes on, and no message of another player's departure stays.</summary>
    public void ForgetDepartures()
    {
        StopTTLNew();
        StopSequence(nameof(SecondDropout));
        DisconnectMessage?.SwitchOff();
        DisconnectMessageWait?.SwitchOff();
    }

    /// <summary>The owner of an avatar has announced that it leaves the round (the avatar's <c>PlayerLeftGame</c>).</summary>
    public void PlayerAnnouncedLeave(string nickName)
    {
        _announcedLeaves.Add(nickName);
        PlayerDecidedToLeave = 1;
    }

    /// <summary>Whether this player's leave has been announced and not yet forgotten.</summary>
    public bool HasAnnouncedLeave(string nickName) => _announcedLeaves.Contains(nickName);

    /// <summary>Another player left the room: an announced leave is processed at once; a drop starts the wait for its return, unless one runs.</summary>
    public void OnPlayerLeft(RoomPlayer player, bool isInactive)
    {
        string nickName = player.NickName;
        bool goneForGood = !isInactive;
        if (TTLReachedNew == 1 && goneForGood) MarkGone(nickName);
        if (HasAnnouncedLeave(nickName)) AnnouncedLeave(player, goneForGood);
        else if (TTLReachedNew != 1) Dropped(nickName, goneForGood);
    }

    /// <summary>This client is in the room again: on the course that is a rejoin after a drop, so the tries stop and play goes on a second later.</summary>
    public void OnJoinedRoom()
    {
        HasReconnected = 1;
        _returnHole = Shot?.GlobalCurrentHole ?? 0;
        FreeSeatsOfPlayersGone();
        ReconnectMessage?.SwitchOff();
        HUDConnection?.SwitchOff();
        ReconnectManager?.GetComponent<RecoverFromUnexpectedDisconnectSample>()?.StopTTLreconnect();
        if (Shot?.Observer != 1) MultiScoreUpdate = 1;
        StopSequence(nameof(OnReconnectAfterDropOutNoSpawn));
        StartSequence(OnReconnectAfterDropOutNoSpawn(), nameof(OnReconnectAfterDropOutNoSpawn));
    }

    // Players who left for good while this client was away are not in the room it came back to: their seats are freed
    // and their holed balls taken off the count here too, as the others did, or the tee would wait for them.
    private void FreeSeatsOfPlayersGone()
    {
        if (Context.Rooms.Room is not { } room) return;
        for (int seat = 1; seat <= 4; seat++)
        {
            string name = StoredKeys.PlayerName(seat).Get(Context.Prefs);
            if (name == string.Empty || room.Players.Any(p => PlainText.Shown(p.NickName, NetworkPlayer.NameLimit) == name)) continue;
            StoredKeys.PlayerName(seat).Set(Context.Prefs, string.Empty);
            if (BallInHole(seat) != 1) continue;
            BallInHoleCount--;
            SetBallInHole(seat, 0);
        }
    }

    // The seat, 1 to 4, whose name is this nickname as the seat table holds it, or null.
    private int? SeatOf(string nickName)
    {
        string shown = PlainText.Shown(nickName, NetworkPlayer.NameLimit);
        for (int seat = 1; seat <= 4; seat++)
            if (StoredKeys.PlayerName(seat).Get(Context.Prefs) == shown) return seat;
        return null;
    }

    // A player gone for good: its seat is marked as left and its name cleared (the spectator only marked).
    private void MarkGone(string nickName)
    {
        for (int seat = 1; seat <= 4; seat++)
        {
            if (StoredKeys.PlayerName(seat).Get(Context.Prefs) != PlainText.Shown(nickName, NetworkPlayer.NameLimit)) continue;
            SetLeftRoom(seat, 1);
            StoredKeys.PlayerName(seat).Set(Context.Prefs, string.Empty);
        }
        if (nickName == NetWorkPlayerBallScript5.SpectatorName) MultiPlayerS1LeftRoom = 1;
    }

    private void AnnouncedLeave(RoomPlayer player, bool goneForGood)
    {
        string nickName = player.NickName;
        int? seat = SeatOf(nickName);
        bool spectator = seat is null && nickName == NetWorkPlayerBallScript5.SpectatorName;
        if (seat is { } first && LeftRoom(first) != 1)
        {
            ReconnectNumber = 1;
            TrackingPlayerCount--;
            if (FrontTee(first) == 1) PlayerWasOnTee = 1;
        }
        else if (spectator && MultiPlayerS1LeftRoom != 1)
        {
            ReconnectNumber = 1;
            if (goneForGood) MultiPlayerS1LeftRoom = 1;
        }

        if (seat is { } left)
        {
            if (LeftRoom(left) != 1)
            {
                PausePlay(DisconnectMessage);
                if (Context.Rooms.IsMaster) CheckBallsAfterLeave();
            }
            SetLeftRoom(left, 1);
            StoredKeys.PlayerName(left).Set(Context.Prefs, string.Empty);
        }
        else if (spectator) PausePlay(DisconnectMessage);

        if (ReconnectNumber == 1)
        {
            if (Context.Rooms.IsMaster) Context.Rooms.DestroyPlayerObjects(player);
            StartSequence(SecondDropout(), nameof(SecondDropout));
        }
        else ReconnectNumber = 1;
        StartSequence(PlayerDecidedToLeaveReset(nickName), nameof(PlayerDecidedToLeaveReset));
    }

    private void Dropped(string nickName, bool goneForGood)
    {
        PausePlay(DisconnectMessageWait);
        TTLReachedNew = 1;
        if (SeatOf(nickName) is { } seat && FrontTee(seat) == 1) PlayerWasOnTee = 1;
        // A removal that comes with no wait running (one wait was ended by another player's return) is a player
        // already gone for good: its seat is freed at once, or the tee would be handed to it again.
        if (goneForGood) MarkGone(nickName);
        StopSequence(nameof(WaitTTLNew));
        StartSequence(WaitTTLNew(), nameof(WaitTTLNew));
    }

    // The master has the holed balls of departed seats taken off the count (and the hole changed when every ball
    // still in play is down), and the tee passed on when the departed player held it.
    private void CheckBallsAfterLeave()
    {
        MultiCHeckBallAfterPlayerLeft = 1;
        if (PlayerWasOnTee != 1) return;
        PlayerWasOnTee = 0;
        CheckPlayerOnTeeLeft = 1;
    }

    private void PausePlay(GameObject? message)
    {
        if (Shot is { } shot) shot.MultiDisconnectionInProgress = 1;
        HUDConnection?.SwitchOn();
        message?.SwitchOn();
    }

    // The message of an announced leave goes after 8 s, and play goes on, unless a wait for a dropped player has begun meanwhile.
    private IEnumerator<Wait> SecondDropout()
    {
        yield return Wait.Seconds(LeaveMessageSeconds);
        DisconnectMessage?.SwitchOff();
        if (TTLReachedNew == 1) yield break;
        if (Shot is { } shot) shot.MultiDisconnectionInProgress = 0;
        HUDConnection?.SwitchOff();
    }

    private IEnumerator<Wait> PlayerDecidedToLeaveReset(string nickName)
    {
        yield return Wait.Seconds(DropWaitSeconds);
        _announcedLeaves.Remove(nickName);
        PlayerDecidedToLeave = _announcedLeaves.Count > 0 ? 1 : 0;
    }

    // The wait for a dropped player; its return cancels it (StopTTLNew), otherwise play goes on without them.
    private IEnumerator<Wait> WaitTTLNew()
    {
        TTLInProgress = 1;
        yield return Wait.Seconds(DropWaitSeconds);
        TTLInProgress = 0;
        if (TTLReachedNew != 1) yield break;
        TrackingPlayerCount--;
        if (Context.Rooms.IsMaster) CheckBallsAfterLeave();
        if (Shot is { } shot) shot.MultiDisconnectionInProgress = 0;
        DisconnectMessageWait?.SwitchOff();
        HUDConnection?.SwitchOff();
        TTLReachedNew = 0;
        ResetTrackingCount = 1;
    }

    // A second after this client's return: play goes on here, the others are told, and this player's ball is shown to them as it stands.
    private IEnumerator<Wait> OnReconnectAfterDropOutNoSpawn()
    {
        yield return Wait.Seconds(1f);
        if (Shot is { } shot)
        {
            shot.MultiDisconnectionInProgress = 0;
            if (shot.Observer != 1) shot.AnnounceBallState();
        }
        IRejoined = 1;
        ReconnectNumber = 1;
    }

    private IEnumerator<Wait> ExitRoundFinal()
    {
        yield return Wait.Seconds(3f);
        if (Context.Rooms.InRoom) Context.Rooms.LeaveRoom(becomeInactive: false);
    }
}
