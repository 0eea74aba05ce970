using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// On the course's object <c>ReconnectManager</c>: when this client's connection is lost (not closed by the game
/// itself), play pauses and the game tries to come back to its room 10, 20, 30 and 40 s after the loss; 50 s after
/// it, still away, the player goes on alone on the same course, offline. <see cref="DoNotRecover"/> takes the player
/// offline at once.
/// </summary>
public sealed class RecoverFromUnexpectedDisconnectSample : Behaviour, IRoomCallbacks
{
    /// <summary>Seconds between the loss and the first try, and between the tries.</summary>
    public const float TrySeconds = 10f;

    /// <summary>How many times the game tries to come back.</summary>
    public const int Tries = 4;

    /// <summary>How long the message of a failed return, or of going on alone, stays.</summary>
    public const float MessageSeconds = 10f;

    // Scene references.
    public GameObject? NetworkManager, HitPlane, HUDConnection, ReconnectMessage, ReconnectMessageUnable;

    private bool _registered;

    private NetworkPlayerSpawner? Hub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    private BallHit? Shot => HitPlane?.GetComponent<BallHit>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Context.Rooms.AddCallbacks(this);
        _registered = true;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (!_registered) return;
        Context.Rooms.RemoveCallbacks(this);
        _registered = false;
    }

    /// <summary>The connection ended: a loss the game did not ask for (a socket fault, a time-out either side, or the server's doing) starts the recovery.</summary>
    public void OnDisconnected(DisconnectCause cause)
    {
        if (cause is DisconnectCause.SocketError or DisconnectCause.ServerTimeout or DisconnectCause.ClientTimeout or DisconnectCause.Kicked or DisconnectCause.ServerClosed)
            Recover();
    }

    /// <summary>This client is back in its room: the tries stop.</summary>
    public void StopTTLreconnect()
    {
        StopSequence(nameof(waitandreconnect2));
        if (Hub is { } hub) hub.HasReconnected = 0;
    }

    /// <summary>The player chooses not to come back: a second later the round goes on alone, offline.</summary>
    public void DoNotRecover() => StartSequence(waitandDoNotReconnect(), nameof(waitandDoNotReconnect));

    private void Recover()
    {
        ReconnectMessage?.SwitchOn();
        if (Shot is { } shot) shot.MultiDisconnectionInProgress = 1;
        StopSequence(nameof(waitandreconnect2));
        StartSequence(waitandreconnect2(), nameof(waitandreconnect2));
    }

    // The tries, whose answers are not used: the only sign of success is the return to the room, which the hub hears.
    private IEnumerator<Wait> waitandreconnect2()
    {
        yield return Wait.Seconds(TrySeconds);
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            if (Hub?.HasReconnected == 1) break;
            Context.Rooms.ReconnectAndRejoin();
            yield return Wait.Seconds(TrySeconds);
        }
        if (Hub is { } hub && hub.HasReconnected != 1)
        {
            ReconnectMessage?.SwitchOff();
            ReconnectMessageUnable?.SwitchOn();
            StartSequence(RemoveUnableToConnectMessage(), nameof(RemoveUnableToConnectMessage));
            GoOnAlone(hub);
        }
        if (Hub is { } reconnected) reconnected.HasReconnected = 0;
    }

    private IEnumerator<Wait> RemoveUnableToConnectMessage()
    {
        yield return Wait.Seconds(MessageSeconds);
        ReconnectMessageUnable?.SwitchOff();
        HUDConnection?.SwitchOff();
    }

    private IEnumerator<Wait> waitandDoNotReconnect()
    {
        yield return Wait.Seconds(1f);
        HUDConnection?.SwitchOn();
        ReconnectMessage?.SwitchOn();
        if (Hub is { } hub)
        {
            hub.TrackingPlayerCount = 1;
            GoOnAlone(hub);
            hub.HasReconnected = 0;
        }
        yield return Wait.Seconds(MessageSeconds);
        ReconnectMessage?.SwitchOff();
        HUDConnection?.SwitchOff();
    }

    // The round goes on offline: any wait for another player ends, the seat table is emptied and online play switched off; a player waiting at the seat's
    // place comes back to the tee, and one whose ball is already holed goes on to the next hole, as nobody is left to
    // hand the tee on or to finish the hole with.
    private void GoOnAlone(NetworkPlayerSpawner hub)
    {
        hub.ForgetDepartures();
        for (int seat = 1; seat <= 4; seat++) StoredKeys.PlayerName(seat).Set(Context.Prefs, string.Empty);
        if (Shot is not { } shot)
        {
            StoredKeys.OnlineMultiPlayer.Set(Context.Prefs, 0);
            return;
        }
        if (shot.TeeBack == 1) shot.MultiReturnPlayerFromExplorerToTeeOff();
        StoredKeys.OnlineMultiPlayer.Set(Context.Prefs, 0);
        shot.OnlineMultiplayer = 0;
        shot.MultiDisconnectionInProgress = 0;
        if (hub.MyPlayerNumber is >= 1 and <= 4 && hub.BallInHole(hub.MyPlayerNumber) == 1) shot.Fader();
    }
}
