using Golf.Platform.Core;

namespace Golf.Platform.Online;

/// <summary>
/// The game's client of the room service: connect, the lobby, joining and making rooms, the player list, the
/// master client, closing the room, leaving. Requests are sent at once; answers and events come only while it is
/// polled, once a frame on the main thread (as a platform system, at the start of the frame), and reach every
/// registered <see cref="IRoomCallbacks"/>. A request that is not possible now, or whose fields are outside the
/// protocol's limits, is not sent: it fails through the same callback a refusal from the server would.
/// Whatever the server sends is checked like any untrusted input; a message that cannot be read is dropped and logged.
/// </summary>
public sealed partial class RoomClient : IPlatformSystem, IRoomClientLinkEvents, IDisposable
{
    private readonly IRoomNetwork? _network;
    private readonly GameLog _log;
    private readonly PacketWriter _writer = new(RoomLimits.MaxClientMessageBytes);
    private readonly List<IRoomCallbacks> _callbacks = new();
    private readonly Queue<Action> _localAnswers = new();
    private IRoomClientLink? _link;
    private JoinMode _joining;
    private RoomClientState _stateBeforeJoin;
    private RejoinRoomMessage? _rejoin;
    private bool _rejoinOnWelcome;
    private bool _leavingForGood;

    /// <summary>
    /// A client that connects through network (null when no server is set: every connect then fails as unreachable),
    /// for the game instance game (without one, as in the server's tests, it holds no networked objects and loads no scenes).
    /// </summary>
    public RoomClient(IRoomNetwork? network, GameLog log, GameContext? game = null)
    {
        _network = network;
        _log = log;
        _game = game;
    }

    /// <summary>Where this client's connections come from (null: no server, going online fails as unreachable).</summary>
    public IRoomNetwork? Network => _network;

    /// <summary>The nickname sent with the next join (1 to 32 characters, no control characters); the room may add " 2" to make it unique.</summary>
    public string NickName { get; set; } = "Player";

    /// <summary>This player's handle, sent when connecting; with the secret its room gave it, it proves the player's place when the player comes back. Never shown to other players.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The game's version; rooms are only shared with games of the same version.</summary>
    public string GameVersion { get; set; } = "1";

    /// <summary>Where the client is on its way to a room.</summary>
    public RoomClientState State { get; private set; }

    /// <summary>True from the server's welcome until the connection ends.</summary>
    public bool IsConnected => State is not (RoomClientState.Disconnected or RoomClientState.Connecting);

    /// <summary>True while in the default lobby.</summary>
    public bool InLobby => State == RoomClientState.InLobby;

    /// <summary>True while in a room.</summary>
    public bool InRoom => State is RoomClientState.InRoom && Room is not null;

    /// <summary>The room, while in one.</summary>
    public CurrentRoom? Room { get; private set; }

    /// <summary>This game's own player, while in a room.</summary>
    public RoomPlayer? LocalPlayer => Room?.Players.FirstOrDefault(p => p.IsLocal);

    /// <summary>True while this game is its room's master client.</summary>
    public bool IsMaster => Room is { } room && LocalPlayer is { } me && room.MasterActor == me.ActorId;

    /// <summary>Why the last connection ended (None until one has).</summary>
    public DisconnectCause LastDisconnectCause { get; private set; }

    /// <summary>The server's words with the last refusal or close, to show the player; null when it gave none.</summary>
    public string? DisconnectReason { get; private set; }

    /// <summary>True while this client holds the means to come back to its last room (<see cref="ReconnectAndRejoin"/>).</summary>
    public bool CanRejoin => _rejoin is not null;

    /// <summary>Registers callbacks (once, however often it is called).</summary>
    public void AddCallbacks(IRoomCallbacks callbacks)
    {
        if (!_callbacks.Contains(callbacks)) _callbacks.Add(callbacks);
    }

    /// <summary>Unregisters callbacks.</summary>
    public void RemoveCallbacks(IRoomCallbacks callbacks) => _callbacks.Remove(callbacks);

    /// <summary>Connects to the server; <see cref="IRoomCallbacks.OnConnected"/> or <see cref="IRoomCallbacks.OnDisconnected"/> follows.</summary>
    public void Connect()
    {
        if (State != RoomClientState.Disconnected)
        {
            _log.Warning("The online client was asked to connect while it is connected or connecting.");
            return;
        }
        LastDisconnectCause = DisconnectCause.None;
        DisconnectReason = null;
        if (_network is null)
        {
            Answer(() => Disconnected(DisconnectCause.ServerUnreachable, "No online server is set."));
            State = RoomClientState.Connecting;
            return;
        }
        if (!Valid(UserId, RoomLimits.MaxUserIdChars, out string? problem) || !Valid(GameVersion, RoomLimits.MaxGameVersionChars, out problem) || GameVersion.Length == 0
            || !ValidNickName(out problem))
        {
            string why = problem ?? "an empty game version";
            _log.Warning($"The online client cannot connect: {why}.");
            Answer(() => Disconnected(DisconnectCause.Refused, $"This game cannot go online: {why}."));
            State = RoomClientState.Connecting;
            return;
        }
        State = RoomClientState.Connecting;
        _link = _network.Connect(RoomCodec.EncodeHello(_writer, new HelloMessage(RoomLimits.ProtocolVersion, GameVersion, UserId, NickName)));
    }

    /// <summary>Enters the default lobby; <see cref="IRoomCallbacks.OnJoinedLobby"/> follows.</summary>
    public void JoinLobby()
    {
        if (State != RoomClientState.Connected)
        {
            _log.Warning($"The online client was asked to join the lobby while {State}.");
            return;
        }
        Send(new JoinLobbyMessage());
    }

    /// <summary>Joins the room of this name, making it with options when there is none; a name over 128 characters fails the join.</summary>
    public void JoinOrCreateRoom(string name, RoomOptions options) => Join(JoinMode.JoinOrCreate, name, options);

    /// <summary>Joins any visible, open room with a free place; <see cref="IRoomCallbacks.OnJoinRandomFailed"/> when there is none.</summary>
    public void JoinRandomRoom() => Join(JoinMode.JoinRandom, "", new RoomOptions());

    /// <summary>Makes a room of this name (null for a name the server makes) and joins it.</summary>
    public void CreateRoom(string? name, RoomOptions options) => Join(JoinMode.Create, name ?? "", options);

    /// <summary>Leaves the room: for good, or as inactive (the place is kept for the room's time-to-live); <see cref="IRoomCallbacks.OnLeftRoom"/> follows.</summary>
    public void LeaveRoom(bool becomeInactive)
    {
        if (State != RoomClientState.InRoom)
        {
            _log.Warning($"The online client was asked to leave a room while {State}.");
            return;
        }
        State = RoomClientState.Leaving;
        _leavingForGood = !becomeInactive;
        Send(new LeaveRoomMessage(becomeInactive));
    }

    /// <summary>
    /// Comes back to the last room this client was in, as the same player (number, nickname, seat and what it owns),
    /// after a drop or a leave as inactive, while the room holds its place; a closed room takes it too. When
    /// disconnected it connects first (without <see cref="IRoomCallbacks.OnConnected"/>). The place is proved by
    /// the secret the room gave this client, never by its player number alone. <see cref="IRoomCallbacks.OnJoinedRoom"/>
    /// follows, or <see cref="IRoomCallbacks.OnJoinRoomFailed"/> (or <see cref="IRoomCallbacks.OnDisconnected"/> when
    /// the server cannot be reached). Returns false, and tries nothing, when there is no room to come back to or the
    /// client is busy with another request.
    /// </summary>
    public bool ReconnectAndRejoin()
    {
        if (_rejoin is null || State is not (RoomClientState.Disconnected or RoomClientState.Connected or RoomClientState.InLobby))
        {
            _log.Warning(_rejoin is null ? "The online client has no room to rejoin." : $"The online client was asked to rejoin its room while {State}.");
            return false;
        }
        if (State == RoomClientState.Disconnected)
        {
            Connect();
            _rejoinOnWelcome = _link is not null;
            return true;
        }
        SendRejoin();
        return true;
    }

    /// <summary>Makes player the room's master client (any player may ask); <see cref="IRoomCallbacks.OnMasterChanged"/> follows.</summary>
    public void SetMasterClient(RoomPlayer player)
    {
        if (!InRoom)
        {
            _log.Warning("The online client was asked to set the master outside a room.");
            return;
        }
        Send(new SetMasterMessage(player.ActorId));
    }

    /// <summary>Opens or closes the room to new players; only the master's request is taken.</summary>
    public void SetRoomOpen(bool isOpen)
    {
        if (!InRoom)
        {
            _log.Warning("The online client was asked to open or close a room outside one.");
            return;
        }
        Send(new SetRoomOpenMessage(isOpen));
    }

    /// <summary>
    /// Closes the connection after what was sent before it (a room left this way keeps this player as inactive for
    /// its time-to-live); <see cref="IRoomCallbacks.OnDisconnected"/> with <see cref="DisconnectCause.None"/> follows.
    /// </summary>
    public void Disconnect()
    {
        if (State == RoomClientState.Disconnected) return;
        if (_link is null)
        {
            _localAnswers.Clear();
            Answer(() => Disconnected(DisconnectCause.None, null));
            return;
        }
        _link.Close();
    }

    /// <summary>Delivers what arrived: state changes first, then the callbacks, on the calling (main) thread.</summary>
    public void Poll()
    {
        while (_localAnswers.TryDequeue(out Action? answer)) answer();
        ReleaseHeld();
        _link?.Poll(this);
        PingIfDue();
    }

    void IPlatformSystem.FrameStarting() => Poll();

    void IPlatformSystem.FrameFinished() => SendStreams();

    /// <inheritdoc/>
    public void Dispose()
    {
        _link?.Dispose();
        _link = null;
    }

    void IRoomClientLinkEvents.Connected() { }

    void IRoomClientLinkEvents.Received(ReadOnlySpan<byte> message, RoomChannel channel)
    {
        if (!HoldDuringLoad(message, channel)) Handle(message);
    }

    private void Handle(ReadOnlySpan<byte> message)
    {
        if (RoomCodec.DecodeFromServer(message, out string? fault) is not { } received)
        {
            _log.Warning($"A message from the online server was dropped: {fault}.");
            return;
        }
        switch (received)
        {
            case WelcomeMessage when State == RoomClientState.Connecting:
                State = RoomClientState.Connected;
                if (_rejoinOnWelcome && _rejoin is not null)
                {
                    _rejoinOnWelcome = false;
                    SendRejoin();
                }
                else Dispatch(c => c.OnConnected());
                break;
            case JoinedLobbyMessage when State == RoomClientState.Connected:
                State = RoomClientState.InLobby;
                Dispatch(c => c.OnJoinedLobby());
                break;
            case JoinedRoomMessage joined when State == RoomClientState.Joining && joined.Players.Any(p => p.ActorId == joined.LocalActor)
                                              && (_joining != JoinMode.Rejoin || joined.LocalActor == _rejoin?.ActorId):
                Room = new CurrentRoom(joined);
                _rejoin = new RejoinRoomMessage(joined.RoomName, joined.LocalActor, joined.RejoinSecret);
                State = RoomClientState.InRoom;
                Dispatch(c => c.OnJoinedRoom());
                break;
            case JoinFailedMessage failed when State == RoomClientState.Joining:
                JoinFailed(failed.Mode, failed.Failure, failed.Reason);
                break;
            case PlayerEnteredMessage entered when Room is { } room && room.Find(entered.Player.ActorId) is null:
                var player = new RoomPlayer(entered.Player, isLocal: false);
                room.Add(player);
                Dispatch(c => c.OnPlayerEntered(player));
                break;
            case PlayerEnteredMessage back when Room?.Find(back.Player.ActorId) is { IsLocal: false, IsInactive: true } returning:
                // A player the room held as inactive came back to its place.
                returning.IsInactive = false;
                Dispatch(c => c.OnPlayerEntered(returning));
                break;
            case PlayerLeftMessage left when Room?.Find(left.ActorId) is { IsLocal: false } gone:
                gone.IsInactive = left.IsInactive;
                if (!left.IsInactive)
                {
                    DestroyCopiesOf(gone.ActorId);
                    Room.Remove(gone);
                }
                Dispatch(c => c.OnPlayerLeft(gone, left.IsInactive));
                break;
            case MasterChangedMessage changed when Room is { } room && room.Find(changed.ActorId) is { } master:
                room.MasterActor = master.ActorId;
                Dispatch(c => c.OnMasterChanged(master));
                break;
            case RoomOpenChangedMessage open when Room is { } room:
                room.Options = room.Options with { IsOpen = open.IsOpen };
                break;
            case LeftRoomMessage when State == RoomClientState.Leaving:
                DropAllCopies();
                Room = null;
                if (_leavingForGood) _rejoin = null;
                State = RoomClientState.Connected;
                Dispatch(c => c.OnLeftRoom());
                break;
            case RefusedMessage refused:
                _log.Warning($"The online server refused a request ({refused.Request}): {refused.Reason}");
                if (refused.Request == MessageKind.LeaveRoom && State == RoomClientState.Leaving) State = RoomClientState.Connected;
                break;
            // On a lossy network a streamed record of the room can overtake the join answer, sent again: expected, and
            // of no loss, as the next record brings the same object's state.
            case StreamRelayedMessage when State == RoomClientState.Joining:
                break;
            default:
                if (HandleRoomTraffic(received)) break;
                _log.Warning($"A {received.Kind} message from the online server was dropped: it does not fit the client's state ({State}).");
                break;
        }
    }

    void IRoomClientLinkEvents.Disconnected(LinkCloseCause cause, ReadOnlySpan<byte> reason)
    {
        GoodbyeMessage? goodbye = reason.IsEmpty ? null : RoomCodec.DecodeFromServer(reason, out _) as GoodbyeMessage;
        DisconnectCause why = cause switch
        {
            LinkCloseCause.ClosedHere => DisconnectCause.None,
            LinkCloseCause.Unreachable => DisconnectCause.ServerUnreachable,
            LinkCloseCause.Refused => DisconnectCause.Refused,
            LinkCloseCause.TimedOut => DisconnectCause.ClientTimeout,
            LinkCloseCause.SocketError => DisconnectCause.SocketError,
            _ => goodbye?.Reason switch
            {
                GoodbyeReason.Malformed or GoodbyeReason.Flooding => DisconnectCause.Kicked,
                GoodbyeReason.TimedOut => DisconnectCause.ServerTimeout,
                _ => DisconnectCause.ServerClosed,
            },
        };
        string? text = goodbye?.Text ?? (why == DisconnectCause.ServerUnreachable ? "The online server cannot be reached." : null);
        Disconnected(why, text);
    }

    private void Join(JoinMode mode, string name, RoomOptions options)
    {
        if (State is not (RoomClientState.Connected or RoomClientState.InLobby))
        {
            Answer(() => JoinFailed(mode, JoinFailure.NotNow, State == RoomClientState.InRoom ? "You are in a room already." : "The game is not connected to the online server."));
            return;
        }
        string? problem = name.Length > RoomLimits.MaxRoomNameChars ? $"The room name is longer than {RoomLimits.MaxRoomNameChars} characters."
            : mode == JoinMode.JoinOrCreate && name.Length == 0 ? "The room has no name."
            : options.MaxPlayers is < 0 or > RoomLimits.MaxPlayersPerRoom ? $"A room takes at most {RoomLimits.MaxPlayersPerRoom} players."
            : options.PlayerTtlMs is < 0 or > RoomLimits.MaxPlayerTtlMs ? "The player time-to-live is out of range."
            : !ValidNickName(out string? nick) ? $"The nickname cannot be used: {nick}." : null;
        if (problem is not null)
        {
            Answer(() => JoinFailed(mode, JoinFailure.InvalidRequest, problem));
            return;
        }
        _stateBeforeJoin = State;
        _joining = mode;
        State = RoomClientState.Joining;
        Send(new JoinRoomMessage(mode, name, options, NickName, _rejoin));
    }

    private void SendRejoin()
    {
        _stateBeforeJoin = State;
        _joining = JoinMode.Rejoin;
        State = RoomClientState.Joining;
        Send(_rejoin!);
    }

    private void JoinFailed(JoinMode mode, JoinFailure failure, string reason)
    {
        if (State == RoomClientState.Joining && mode == _joining) State = _stateBeforeJoin;
        // The place is gone for good: there is nothing left to come back to.
        if (mode == JoinMode.Rejoin && failure is JoinFailure.RoomGone or JoinFailure.PlaceGone) _rejoin = null;
        if (mode == JoinMode.JoinRandom) Dispatch(c => c.OnJoinRandomFailed(failure, reason));
        else Dispatch(c => c.OnJoinRoomFailed(failure, reason));
    }

    private void Disconnected(DisconnectCause cause, string? reason)
    {
        _link?.Dispose();
        _link = null;
        DropAllCopies();
        _heldDuringLoad.Clear();
        _serviceClock.Reset();
        Room = null;
        _rejoinOnWelcome = false;
        State = RoomClientState.Disconnected;
        LastDisconnectCause = cause;
        DisconnectReason = reason;
        if (cause != DisconnectCause.None) _log.Warning($"Disconnected from the online server ({cause}){(reason is null ? "" : ": " + reason)}");
        Dispatch(c => c.OnDisconnected(cause));
    }

    private void Send(RoomMessage message) => _link?.Send(RoomCodec.Encode(_writer, message), RoomChannel.Reliable);

    private void Answer(Action answer) => _localAnswers.Enqueue(answer);

    private void Dispatch(Action<IRoomCallbacks> call)
    {
        foreach (IRoomCallbacks callbacks in _callbacks.ToArray())
            if (_callbacks.Contains(callbacks)) call(callbacks);
    }

    private bool ValidNickName(out string? problem)
    {
        if (!Valid(NickName, RoomLimits.MaxNickNameChars, out problem)) return false;
        if (NickName.Trim().Length == 0) problem = "it is empty";
        return problem is null;
    }

    private static bool Valid(string text, int maxChars, out string? problem)
    {
        problem = text.Length > maxChars ? $"\"{text}\" is longer than {maxChars} characters"
            : text.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format) ? $"\"{text}\" holds a control character"
            : null;
        return problem is null;
    }
}
