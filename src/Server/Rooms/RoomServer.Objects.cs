using Golf.Platform.Online;

namespace Golf.Server.Rooms;

/// <summary>
/// The room server's networked objects, remote calls, streams, scene and time. A request that breaks the rules (an
/// object that is not in the room, another player's object where ownership matters, a scene load from a player who
/// is not the master, a room's cache at its limit) is dropped, logged and answered with a refusal; the room plays on.
/// </summary>
public sealed partial class RoomServer
{
    private readonly DateTimeOffset _started;

    /// <summary>Seconds on the server's clock since it started: the service time clients estimate.</summary>
    private double ServerTime => (_options.Clock.GetUtcNow() - _started).TotalSeconds;

    private void HandleObjectRequest(RoomPeer peer, RoomMessage request)
    {
        if (request is PingMessage ping)
        {
            Send(peer, new PongMessage(ping.ClientTime, ServerTime));
            return;
        }
        if (request is VoiceMessage && peer.Room is null)
        {
            // Voice is many small unreliable frames: one from outside a room is dropped without an answer.
            Counters.Dropped++;
            LogFault(peer.Address + "#" + peer.Id, "a voice frame from outside a room");
            return;
        }
        if (peer.Room is not { } room || peer.Member is not { } member)
        {
            Reject(peer, request.Kind, "You are not in a room.");
            return;
        }
        switch (request)
        {
            case SpawnObjectMessage spawn: Spawn(peer, room, member, spawn); break;
            case DestroyObjectMessage destroy: DestroyObject(peer, room, member, destroy.ObjectId); break;
            case DestroyPlayerObjectsMessage destroy: DestroyPlayerObjects(peer, room, member, destroy.ActorId); break;
            case CallMessage call: Call(peer, room, member, call); break;
            case StreamMessage stream: Stream(peer, room, member, stream); break;
            case LoadSceneMessage load: LoadScene(peer, room, member, load.SceneName); break;
            case VoiceMessage voice: Broadcast(room, new VoiceRelayedMessage(member.ActorId, voice.Sequence, voice.Frame), except: member, RoomChannel.Unreliable); break;
        }
    }

    private void Spawn(RoomPeer peer, Room room, RoomMember member, SpawnObjectMessage spawn)
    {
        if (spawn.ObjectId >>> 16 != member.ActorId || (spawn.ObjectId & 0xFFFF) == 0)
            Reject(peer, spawn.Kind, $"Object {spawn.ObjectId} is not numbered as one of yours.");
        else if (room.Objects.Find(spawn.ObjectId) is not null)
            Reject(peer, spawn.Kind, $"Object {spawn.ObjectId} exists already.");
        else if (room.Objects.Count >= _options.MaxObjectsPerRoom)
            Reject(peer, spawn.Kind, "The room holds as many objects as it can.");
        else if (room.Objects.OwnedBy(member.ActorId) >= _options.MaxObjectsPerPlayer)
            Reject(peer, spawn.Kind, "You hold as many objects as a player may.");
        else
        {
            var spawned = new ObjectSpawnedMessage(spawn.ObjectId, member.ActorId, spawn.Template, spawn.Position, spawn.Rotation);
            room.Objects.Add(spawned);
            Broadcast(room, spawned, except: member);
        }
    }

    private void DestroyObject(RoomPeer peer, Room room, RoomMember member, int objectId)
    {
        if (room.Objects.Find(objectId) is not { } target)
        {
            Reject(peer, MessageKind.DestroyObject, $"Object {objectId} is not in the room.");
            return;
        }
        if (target.OwnerActor != member.ActorId && room.MasterActor != member.ActorId)
        {
            Reject(peer, MessageKind.DestroyObject, "Only the owner or the master client destroys an object.");
            return;
        }
        room.Objects.Remove(objectId);
        Broadcast(room, new ObjectDestroyedMessage(objectId), except: member);
    }

    private void DestroyPlayerObjects(RoomPeer peer, Room room, RoomMember member, int actorId)
    {
        if (actorId != member.ActorId && room.MasterActor != member.ActorId)
        {
            Reject(peer, MessageKind.DestroyPlayerObjects, "Only the master client destroys another player's objects.");
            return;
        }
        room.Objects.RemoveOwnedBy(actorId);
        Broadcast(room, new PlayerObjectsDestroyedMessage(actorId), except: member);
    }

    private void Call(RoomPeer peer, Room room, RoomMember member, CallMessage call)
    {
        if (room.Objects.Find(call.ObjectId) is null)
        {
            Reject(peer, MessageKind.Call, $"Object {call.ObjectId} is not in the room.");
            return;
        }
        var relayed = new CallRelayedMessage(call.ObjectId, member.ActorId, call.Method, call.Arguments);
        if (call.Target is RemoteTarget.AllBuffered or RemoteTarget.OthersBuffered && !room.Objects.Buffer(relayed, call.Target, _options.MaxBufferedCallsPerRoom, _options.MaxBufferedCallsPerPlayer))
            Reject(peer, MessageKind.Call, $"The room keeps no more calls; {call.Method} was sent to the players in it but not kept for later ones.");
        Broadcast(room, relayed, except: member);
    }

    private void Stream(RoomPeer peer, Room room, RoomMember member, StreamMessage stream)
    {
        // Streams are many and unreliable: one that does not fit is dropped and logged, without an answer.
        if (room.Objects.Find(stream.ObjectId) is not { } target || target.OwnerActor != member.ActorId)
        {
            Counters.Dropped++;
            LogFault(peer.Address + "#" + peer.Id, $"a stream for object {stream.ObjectId}, which is not its own");
            return;
        }
        Broadcast(room, new StreamRelayedMessage(stream.ObjectId, stream.SentTime, stream.Record), except: member, RoomChannel.Sequenced);
    }

    private void LoadScene(RoomPeer peer, Room room, RoomMember member, string sceneName)
    {
        if (room.MasterActor != member.ActorId)
        {
            Reject(peer, MessageKind.LoadScene, "Only the master client loads a scene for the room.");
            return;
        }
        room.SceneName = sceneName;
        Broadcast(room, new SceneChangedMessage(sceneName, OnJoin: false), except: member);
    }

    /// <summary>Gives a joiner the room's scene, then its live objects and buffered calls, in the order they came.</summary>
    private void SendRoomCache(RoomPeer peer, Room room, RoomMember member)
    {
        if (room.SceneName is { } scene) Send(peer, new SceneChangedMessage(scene, OnJoin: true));
        foreach (RoomMessage cached in room.Objects.ForJoiner(member.ActorId)) Send(peer, cached);
    }

    private void Reject(RoomPeer peer, MessageKind request, string reason)
    {
        Counters.Dropped++;
        LogFault(peer.Address + "#" + peer.Id, $"{request}: {reason}");
        Refuse(peer, request, reason);
    }
}
