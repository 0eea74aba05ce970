using Golf.Platform.Online;
using Microsoft.Extensions.Logging;

namespace Golf.Server.Rooms;

/// <summary>
/// The room service: connections, the lobby, rooms and their players, master clients and time-to-live, all in
/// memory. It is driven by polling its link (<see cref="Poll"/>) from one thread. Every message from a peer is
/// untrusted: one that cannot be read, is too long, or comes too fast is dropped and counted against the peer,
/// which is disconnected after a few; a request that is not possible now is refused with the reason. Nothing a
/// peer sends reaches a room it is not in.
/// </summary>
public sealed partial class RoomServer : IRoomServerLinkEvents
{
    private readonly IRoomServerLink _link;
    private readonly RoomServerOptions _options;
    private readonly ILogger _log;
    private readonly PacketWriter _writer = new(RoomLimits.MaxServerMessageBytes);
    private readonly Dictionary<int, RoomPeer> _peers = new();
    private readonly Dictionary<string, int> _peersPerAddress = new();
    private readonly Dictionary<(string Version, string Name), Room> _rooms = new();
    private readonly List<Room> _roomOrder = new();
    private readonly Dictionary<string, int> _faultsLogged = new();
    private readonly Dictionary<string, TokenBucket> _createsPerAddress = new();
    private long _roomNumber;

    /// <summary>A server on link, holding peers to options, writing what it refuses to log.</summary>
    public RoomServer(IRoomServerLink link, RoomServerOptions options, ILogger log)
    {
        _link = link;
        _options = options;
        _log = log;
        _started = options.Clock.GetUtcNow();
    }

    /// <summary>The server's counters since it started.</summary>
    public RoomCounters Counters { get; } = new();

    /// <summary>Connections open now.</summary>
    public int PeerCount => _peers.Count;

    /// <summary>Rooms held now.</summary>
    public int RoomCount => _rooms.Count;

    /// <summary>Players in rooms now, active and inactive.</summary>
    public int PlayerCount => _roomOrder.Sum(r => r.PlayerCount);

    /// <summary>Inactive players held now.</summary>
    public int InactivePlayerCount => _roomOrder.Sum(r => r.Members.Count(m => m.IsInactive));

    /// <summary>Handles what arrived, then removes the inactive players whose time-to-live has ended.</summary>
    public void Poll()
    {
        _link.Poll(this);
        ExpireInactive(_options.Clock.GetUtcNow());
    }

    /// <summary>What a client is told when the server stops, sent with the close of every connection.</summary>
    public byte[] ShutdownReason() => Goodbye(GoodbyeReason.ShuttingDown, "The server is shutting down.");

    byte[]? IRoomServerLinkEvents.Admit(string address, ReadOnlySpan<byte> hello)
    {
        HelloMessage? request = RoomCodec.DecodeHello(hello, out string? fault);
        if (request is null)
        {
            Counters.ConnectionsRefused++;
            LogFault(address, $"a connection request that cannot be read ({fault})");
            return Goodbye(GoodbyeReason.Malformed, "The server could not read the connection request.");
        }
        if (request.ProtocolVersion != RoomLimits.ProtocolVersion)
        {
            Counters.ConnectionsRefused++;
            LogFault(address, $"a connection of protocol version {request.ProtocolVersion}");
            return Goodbye(GoodbyeReason.VersionMismatch, request.ProtocolVersion < RoomLimits.ProtocolVersion
                ? $"This game is older than the server (online version {request.ProtocolVersion}, the server's is {RoomLimits.ProtocolVersion}): update the game to play online."
                : $"This game is newer than the server (online version {request.ProtocolVersion}, the server's is {RoomLimits.ProtocolVersion}): the server needs updating.");
        }
        if (_peers.Count >= _options.MaxPeers || _peersPerAddress.GetValueOrDefault(address) >= _options.MaxPeersPerAddress)
        {
            Counters.ConnectionsRefused++;
            LogFault(address, "a connection over the server's or the address's limit");
            return Goodbye(GoodbyeReason.ServerFull, "The server is full; try again later.");
        }
        return null;
    }

    void IRoomServerLinkEvents.Connected(int peer, string address, ReadOnlySpan<byte> hello)
    {
        HelloMessage request = RoomCodec.DecodeHello(hello, out _)!;
        _peers[peer] = new RoomPeer(peer, address, request, _options, _options.Clock.GetUtcNow());
        _peersPerAddress[address] = _peersPerAddress.GetValueOrDefault(address) + 1;
        Counters.Connections++;
        Send(_peers[peer], new WelcomeMessage());
    }

    void IRoomServerLinkEvents.Received(int peer, ReadOnlySpan<byte> message, RoomChannel channel)
    {
        if (!_peers.TryGetValue(peer, out RoomPeer? from) || from.Closing) return;
        Counters.MessagesIn++;
        DateTimeOffset now = _options.Clock.GetUtcNow();
        MessageKind kind = message.IsEmpty ? 0 : (MessageKind)message[0];
        if (!from.TryTake(kind, now))
        {
            Counters.RateLimited++;
            // A stream or voice frame over its rate is only dropped: they are many, and the next one replaces it.
            if (kind is MessageKind.Stream or MessageKind.Voice) Counters.Dropped++;
            else Strike(from, "messages faster than the server allows", GoodbyeReason.Flooding);
            return;
        }
        if (channel != ChannelOf(kind))
        {
            Strike(from, $"a {kind} message on the {channel} channel", GoodbyeReason.Malformed);
            return;
        }
        if (RoomCodec.DecodeRequest(message, out string? fault) is not { } request)
        {
            Strike(from, fault!, GoodbyeReason.Malformed);
            return;
        }
        switch (request)
        {
            case JoinLobbyMessage: JoinLobby(from); break;
            case JoinRoomMessage join: JoinRoom(from, join, now); break;
            case RejoinRoomMessage rejoin: Rejoin(from, rejoin); break;
            case LeaveRoomMessage leave: Leave(from, leave.BecomeInactive, now); break;
            case SetMasterMessage master: SetMaster(from, master.ActorId); break;
            case SetRoomOpenMessage open: SetOpen(from, open.IsOpen); break;
            default: HandleObjectRequest(from, request); break;
        }
    }

    // Streams travel on the sequenced channel, voice on the unreliable one, everything else on the reliable one.
    private static RoomChannel ChannelOf(MessageKind kind) => kind switch
    {
        MessageKind.Stream => RoomChannel.Sequenced,
        MessageKind.Voice => RoomChannel.Unreliable,
        _ => RoomChannel.Reliable,
    };

    void IRoomServerLinkEvents.Disconnected(int peer)
    {
        if (!_peers.Remove(peer, out RoomPeer? gone)) return;
        int left = _peersPerAddress[gone.Address] - 1;
        if (left == 0) _peersPerAddress.Remove(gone.Address);
        else _peersPerAddress[gone.Address] = left;
        _faultsLogged.Remove(gone.Address + "#" + peer);
        // A dropped player keeps its place for the room's time-to-live, as one who left as inactive.
        if (gone.Room is not null) Leave(gone, becomeInactive: true, _options.Clock.GetUtcNow(), answer: false);
    }

    private void JoinLobby(RoomPeer peer)
    {
        if (peer.Room is not null)
        {
            Refuse(peer, MessageKind.JoinLobby, "The lobby cannot be joined from inside a room.");
            return;
        }
        peer.InLobby = true;
        Send(peer, new JoinedLobbyMessage());
    }

    private void JoinRoom(RoomPeer peer, JoinRoomMessage join, DateTimeOffset now)
    {
        if (peer.Room is not null)
        {
            Fail(peer, join.Mode, JoinFailure.NotNow, "You are in a room already.");
            return;
        }
        Room? room = join.Mode switch
        {
            JoinMode.JoinRandom => _roomOrder.Find(r => r.GameVersion == peer.GameVersion && r.Options.IsVisible && r.Options.IsOpen && r.PlayerCount < r.MaxPlayers),
            _ => join.RoomName.Length > 0 ? _rooms.GetValueOrDefault((peer.GameVersion, join.RoomName)) : null,
        };
        if (join.Mode == JoinMode.JoinRandom && room is null)
        {
            Fail(peer, join.Mode, JoinFailure.NoRandomMatch, "No open room has a free place.");
            return;
        }
        if (join.Mode == JoinMode.Create && room is not null)
        {
            Fail(peer, join.Mode, JoinFailure.NameTaken, "A room of that name exists already.");
            return;
        }
        if (room is null)
        {
            if (_rooms.Count >= _options.MaxRooms)
            {
                Fail(peer, join.Mode, JoinFailure.ServerFull, "The server holds as many rooms as it can; try again later.");
                return;
            }
            if (!TakeCreate(peer.Address, now))
            {
                Fail(peer, join.Mode, JoinFailure.TooManyRequests, "Rooms were made too quickly; wait a moment.");
                return;
            }
            string name = join.RoomName.Length > 0 ? join.RoomName : NewRoomName(peer.GameVersion);
            room = new Room(peer.GameVersion, name, join.Options);
            _rooms[(room.GameVersion, name)] = room;
            _roomOrder.Add(room);
            Counters.RoomsMade++;
        }
        // Only a join that proves the place (the same user handle and its secret) ends it: a handle alone is only a claim.
        RoomMember? stale = join.FormerPlace is { } former && former.RoomName == room.Name
            ? room.Members.Find(m => m.IsInactive && m.ActorId == former.ActorId && m.UserId == peer.UserId && m.Proves(former.Secret))
            : null;
        if (!room.Options.IsOpen)
        {
            Fail(peer, join.Mode, JoinFailure.GameClosed, "The room is closed to new players.");
            return;
        }
        if (room.PlayerCount - (stale is null ? 0 : 1) >= room.MaxPlayers)
        {
            Fail(peer, join.Mode, JoinFailure.GameFull, "The room is full.");
            return;
        }
        // A fresh join by someone the room holds as inactive ends the stale place first: the others hear it left for good.
        if (stale is not null) Remove(room, stale, keepRoom: true);
        string nick = room.UniqueNickName(join.NickName.Trim());
        var member = new RoomMember(room.NextActor(), nick, peer.UserId, room.FreeSeat(nick), peer);
        room.Members.Add(member);
        peer.Room = room;
        peer.Member = member;
        peer.InLobby = false;
        if (room.MasterActor == 0) room.MasterActor = member.ActorId;
        Send(peer, room.StateFor(member));
        SendRoomCache(peer, room, member);
        Broadcast(room, new PlayerEnteredMessage(member.Info), except: member);
    }

    /// <summary>
    /// Brings a player back to the place the room holds for it, open or closed, with its number, nickname and seat.
    /// The peer must prove it is that player: the same user handle and the secret the room last gave it; a wrong
    /// secret gets the same answer as a place that has ended, so that nothing can be learnt by guessing. A player
    /// the server still thinks connected (its old connection has not timed out yet) moves to the new connection,
    /// and the old one is closed. The player gets the room's scene, every live object (its own still owned by it)
    /// and the buffered calls, as a joiner does; the others hear it entered again; a room left without a master
    /// gets it as master.
    /// </summary>
    private void Rejoin(RoomPeer peer, RejoinRoomMessage rejoin)
    {
        if (peer.Room is not null)
        {
            Fail(peer, JoinMode.Rejoin, JoinFailure.NotNow, "You are in a room already.");
            return;
        }
        if (_rooms.GetValueOrDefault((peer.GameVersion, rejoin.RoomName)) is not { } room)
        {
            Fail(peer, JoinMode.Rejoin, JoinFailure.RoomGone, "The room has ended.");
            return;
        }
        if (room.Members.Find(m => m.ActorId == rejoin.ActorId) is not { } member || member.UserId != peer.UserId || !member.Proves(rejoin.Secret))
        {
            LogFault(peer.Address + "#" + peer.Id, $"a rejoin to a place it does not hold in room \"{room.Name}\"");
            Fail(peer, JoinMode.Rejoin, JoinFailure.PlaceGone, "Your place in the room has ended.");
            return;
        }
        bool wasInactive = member.IsInactive;
        if (member.Peer is { } stale)
        {
            stale.Room = null;
            stale.Member = null;
            stale.Closing = true;
            _link.Close(stale.Id, Goodbye(GoodbyeReason.ReplacedByRejoin, "This player came back to the room on another connection."));
        }
        member.Peer = peer;
        peer.Room = room;
        peer.Member = member;
        peer.InLobby = false;
        if (room.MasterActor == 0)
        {
            room.MasterActor = member.ActorId;
            Broadcast(room, new MasterChangedMessage(member.ActorId), except: member);
        }
        Send(peer, room.StateFor(member));
        SendRoomCache(peer, room, member);
        if (wasInactive) Broadcast(room, new PlayerEnteredMessage(member.Info), except: member);
    }

    /// <summary>
    /// Takes one room from the allowance of the peer's address: per address rather than per connection, so that
    /// connecting again does not refill it. The table is bounded: under a flood of new addresses it starts again.
    /// </summary>
    private bool TakeCreate(string address, DateTimeOffset now)
    {
        if (_createsPerAddress.Count > 10_000) _createsPerAddress.Clear();
        TokenBucket bucket = _createsPerAddress.TryGetValue(address, out TokenBucket known) ? known : new TokenBucket(_options.CreateBurst, _options.CreatesPerSecond, now);
        bool taken = bucket.TryTake(now);
        _createsPerAddress[address] = bucket;
        return taken;
    }

    private void Leave(RoomPeer peer, bool becomeInactive, DateTimeOffset now, bool answer = true)
    {
        if (peer.Room is not { } room || peer.Member is not { } member)
        {
            if (answer) Refuse(peer, MessageKind.LeaveRoom, "You are not in a room.");
            return;
        }
        peer.Room = null;
        peer.Member = null;
        if (answer) Send(peer, new LeftRoomMessage());
        if (becomeInactive && room.Options.PlayerTtlMs > 0)
        {
            member.Peer = null;
            member.InactiveUntil = now.AddMilliseconds(room.Options.PlayerTtlMs);
            Departed(room, member, isInactive: true);
        }
        else Remove(room, member);
    }

    private void SetMaster(RoomPeer peer, int actorId)
    {
        if (peer.Room is not { } room)
        {
            Refuse(peer, MessageKind.SetMaster, "You are not in a room.");
            return;
        }
        if (room.Members.Find(m => m.ActorId == actorId) is not { IsInactive: false } next)
        {
            Refuse(peer, MessageKind.SetMaster, "That player is not active in the room.");
            return;
        }
        if (room.MasterActor == next.ActorId) return;
        room.MasterActor = next.ActorId;
        Broadcast(room, new MasterChangedMessage(next.ActorId));
    }

    private void SetOpen(RoomPeer peer, bool isOpen)
    {
        if (peer.Room is not { } room || room.MasterActor != peer.Member!.ActorId)
        {
            Refuse(peer, MessageKind.SetRoomOpen, "Only the room's master client opens or closes it.");
            return;
        }
        if (room.Options.IsOpen == isOpen) return;
        room.Options = room.Options with { IsOpen = isOpen };
        Broadcast(room, new RoomOpenChangedMessage(isOpen));
    }

    /// <summary>Removes a player for good, and its objects (each client drops its copies when it hears the player left); a master's place passes on before the others hear that it left.</summary>
    private void Remove(Room room, RoomMember member, bool keepRoom = false)
    {
        room.Members.Remove(member);
        room.Objects.RemoveOwnedBy(member.ActorId);
        Departed(room, member, isInactive: false, keepRoom);
    }

    /// <summary>
    /// Tells the room a player left. When it was the master, the first active player takes over, and the others
    /// hear of the new master before the leave, so that their leave handling sees it in effect.
    /// </summary>
    private void Departed(Room room, RoomMember member, bool isInactive, bool keepRoom = false)
    {
        if (room.MasterActor == member.ActorId)
        {
            room.MasterActor = room.Members.Find(m => !m.IsInactive)?.ActorId ?? 0;
            if (room.MasterActor != 0) Broadcast(room, new MasterChangedMessage(room.MasterActor));
        }
        Broadcast(room, new PlayerLeftMessage(member.ActorId, isInactive));
        if (!keepRoom) RemoveIfEmpty(room);
    }

    private void RemoveIfEmpty(Room room)
    {
        // A room lives while it holds any player, active or inactive, so that all who dropped at once can come back.
        if (room.Members.Count > 0) return;
        _rooms.Remove((room.GameVersion, room.Name));
        _roomOrder.Remove(room);
        Counters.RoomsRemoved++;
    }

    private void ExpireInactive(DateTimeOffset now)
    {
        for (int r = _roomOrder.Count - 1; r >= 0; r--)
        {
            Room room = _roomOrder[r];
            for (int m = room.Members.Count - 1; m >= 0 && m < room.Members.Count; m--)
                if (room.Members[m] is { IsInactive: true } member && member.InactiveUntil <= now) Remove(room, member);
        }
    }

    private void Broadcast(Room room, RoomMessage message, RoomMember? except = null, RoomChannel channel = RoomChannel.Reliable)
    {
        ReadOnlySpan<byte> encoded = RoomCodec.Encode(_writer, message);
        foreach (RoomMember member in room.Members)
        {
            if (member == except || member.Peer is not { } peer) continue;
            _link.Send(peer.Id, encoded, channel);
            Counters.MessagesOut++;
        }
    }

    private void Send(RoomPeer peer, RoomMessage message)
    {
        _link.Send(peer.Id, RoomCodec.Encode(_writer, message), RoomChannel.Reliable);
        Counters.MessagesOut++;
    }

    private void Fail(RoomPeer peer, JoinMode mode, JoinFailure failure, string reason)
    {
        Counters.Refusals++;
        Send(peer, new JoinFailedMessage(mode, failure, reason));
    }

    private void Refuse(RoomPeer peer, MessageKind request, string reason)
    {
        Counters.Refusals++;
        Send(peer, new RefusedMessage(request, reason));
    }

    private void Strike(RoomPeer peer, string fault, GoodbyeReason reason)
    {
        Counters.Dropped++;
        LogFault(peer.Address + "#" + peer.Id, fault);
        if (++peer.Strikes < _options.StrikesBeforeClose) return;
        peer.Closing = true;
        Counters.Closed++;
        _log.LogWarning("Room peer {Peer} from {Address} disconnected after {Strikes} bad messages (last: {Fault})", peer.Id, peer.Address, peer.Strikes, fault);
        _link.Close(peer.Id, Goodbye(reason, reason == GoodbyeReason.Flooding
            ? "The server disconnected this game for sending too fast."
            : "The server disconnected this game for sending what it cannot read."));
    }

    private void LogFault(string who, string fault)
    {
        int logged = _faultsLogged.GetValueOrDefault(who);
        if (logged >= _options.LoggedFaultsPerPeer) return;
        // The table of who was logged is bounded: under a flood of new sources it starts again.
        if (_faultsLogged.Count > 10_000) _faultsLogged.Clear();
        _faultsLogged[who] = logged + 1;
        _log.LogWarning("Room message from {Who} dropped: {Fault}{More}", who, fault,
            logged + 1 == _options.LoggedFaultsPerPeer ? " (further faults from it are counted, not logged)" : "");
    }

    private byte[] Goodbye(GoodbyeReason reason, string text) => RoomCodec.Encode(_writer, new GoodbyeMessage(reason, text)).ToArray();

    private string NewRoomName(string version)
    {
        string name;
        do name = $"Room {++_roomNumber}";
        while (_rooms.ContainsKey((version, name)));
        return name;
    }
}
