using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Platform.Online;

/// <summary>
/// The room client's networked objects, remote calls, streamed state, service time and synchronised scene loads.
/// What other players send is checked like all network input: a call for an object this client has no copy of,
/// or whose name and argument types match no operation, is dropped and logged, and so is a record that does not
/// read as its components expect.
/// </summary>
public sealed partial class RoomClient
{
    // After this many dropped messages from one player, the rest are counted and not logged.
    private const int LoggedDropsPerPlayer = 20;
    private const double PingInterval = 1.0;

    // A record older than the newest one read by less than this (in seconds) was overtaken, and is dropped.
    private const double StaleRecordWindow = 1.0;

    private readonly GameContext? _game;
    private readonly Dictionary<int, NetworkObject> _objects = new();
    private readonly Dictionary<Type, ILookup<string, MethodInfo>> _operations = new();
    private readonly Dictionary<int, int> _dropsLogged = new();
    private readonly ServiceClock _serviceClock = new();
    private readonly StreamRecordWriter _record = new();
    private readonly StreamRecordReader _recordReader = new();
    private readonly Queue<byte[]> _heldDuringLoad = new();
    private readonly long _startStamp = Stopwatch.GetTimestamp();
    private SceneLoad? _sceneLoad;
    private double _lastPing = double.NegativeInfinity, _lastStreamSend = double.NegativeInfinity;
    private int _nextObject;

    /// <summary>The templates networked objects are spawned from, by name.</summary>
    public NetworkTemplates Templates { get; } = new();

    /// <summary>The networked objects this client holds a copy of, by number.</summary>
    public IReadOnlyDictionary<int, NetworkObject> Objects => _objects;

    /// <summary>When true, this client loads the scenes its room's master loads (and the room's scene when it joins).</summary>
    public bool AutoSyncScene { get; set; }

    /// <summary>How many times a second the owner's streamed components are sent (1 to 60).</summary>
    public int SendRate { get; set; } = 20;

    /// <summary>The service time: the server's clock in seconds, as this client estimates it (its local time until the first ping is answered).</summary>
    public double ServerTime => _serviceClock.ServerTime(LocalTime);

    /// <summary>Messages from other players dropped because they did not fit (an unknown object or operation, arguments of other types, a malformed record).</summary>
    public int DroppedFromPlayers { get; private set; }

    private double LocalTime => _game?.Clock.RealTimeSinceStart ?? Stopwatch.GetElapsedTime(_startStamp).TotalSeconds;

    private bool DispatchPaused => _sceneLoad is { IsDone: false } || _heldDuringLoad.Count > 0;

    /// <summary>
    /// Spawns a networked object from the template of this name at a world pose: this client's copy is made at once,
    /// owned by it, and every other player of the room gets one. Outside a room, or for a template that is not
    /// registered, nothing is made and null is returned.
    /// </summary>
    public NetworkObject? Spawn(string templateName, Vector3 position, Quaternion rotation)
    {
        if (!InRoom || LocalPlayer is not { } me || _game is null)
        {
            _log.Warning($"'{templateName}' was not spawned: the game is not in an online room.");
            return null;
        }
        if (Templates.Template(_game, templateName) is null)
        {
            _log.Warning($"'{templateName}' was not spawned: no networked template has that name.");
            return null;
        }
        if (!WireValues.Fits(position) || !WireValues.IsRotation(rotation))
        {
            _log.Warning($"'{templateName}' was not spawned: its pose ({position}, {rotation}) is not a position and a rotation.");
            return null;
        }
        rotation = Quaternion.Normalize(rotation);
        int id = NewObjectId(me.ActorId);
        // Sent before the copy wakes, so that what its behaviours send on waking reaches the others after the spawn.
        Send(new SpawnObjectMessage(id, templateName, position, rotation));
        return MakeCopy(id, me.ActorId, templateName, position, rotation);
    }

    /// <summary>Destroys a networked object on every client: one's own, or any on the master. Others are refused with a log line.</summary>
    public void Destroy(NetworkObject networked)
    {
        if (!InRoom || !_objects.ContainsKey(networked.Id))
        {
            _log.Warning($"Networked object {networked.Id} was not destroyed: this client holds no copy of it in a room.");
            return;
        }
        if (!networked.IsMine && !IsMaster)
        {
            _log.Warning($"Networked object {networked.Id} was not destroyed: it is another player's, and this client is not the master.");
            return;
        }
        Send(new DestroyObjectMessage(networked.Id));
        DestroyCopy(networked);
    }

    /// <summary>Destroys every networked object of a player on every client: one's own, or another's on the master.</summary>
    public void DestroyPlayerObjects(RoomPlayer player)
    {
        if (!InRoom || (!player.IsLocal && !IsMaster))
        {
            _log.Warning($"The objects of {player.NickName} were not destroyed: only the master destroys another player's objects, in a room.");
            return;
        }
        Send(new DestroyPlayerObjectsMessage(player.ActorId));
        DestroyCopiesOf(player.ActorId);
    }

    /// <summary>
    /// Loads a scene at the end of this frame; in a room, the master's load makes every player with
    /// <see cref="AutoSyncScene"/> load it too. Until the scene is loaded and its objects have woken, what arrives
    /// from the room waits.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        if (_game is null) return;
        if (InRoom && IsMaster)
        {
            if (sceneName.Length is 0 or > RoomLimits.MaxSceneNameChars || !_game.Scenes.Has(sceneName)) _log.Warning($"The scene '{sceneName}' cannot be loaded for the room.");
            else Send(new LoadSceneMessage(sceneName));
        }
        else if (InRoom) _log.Warning($"Only the master loads a scene for the room; '{sceneName}' is loaded here only.");
        _sceneLoad = _game.Scenes.LoadAsync(sceneName);
    }

    internal bool SendCall(NetworkObject networked, string method, RemoteTarget target, object[] arguments)
    {
        string? problem = !InRoom ? "the game is not in an online room"
            : !_objects.ContainsKey(networked.Id) ? "its object is not in the room"
            : method.Length is 0 or > RoomLimits.MaxMethodNameChars ? "its name is empty or too long"
            : arguments.Length > RoomLimits.MaxCallArguments ? $"it has more than {RoomLimits.MaxCallArguments} arguments"
            : arguments.Any(a => !WireValues.Fits(a))
                ? $"an argument ({arguments.First(a => !WireValues.Fits(a))?.GetType().Name ?? "null"}) cannot be sent: the types are int, float, bool, string, Vector3 and Quaternion, with finite numbers, rotations of unit length and strings of at most {RoomLimits.MaxCallStringChars} characters"
            : !Enum.IsDefined(target) ? $"the target {target} is unknown" : null;
        if (problem is null)
        {
            try
            {
                Send(new CallMessage(networked.Id, target, method, arguments));
            }
            catch (InvalidOperationException)
            {
                problem = "it is longer than a message may be";
            }
        }
        if (problem is not null)
        {
            _log.Warning($"The remote call {method} was not sent: {problem}.");
            return false;
        }
        // Run here after the send, so that calls it makes in turn reach the others after it, as they run here.
        if (target is RemoteTarget.All or RemoteTarget.AllBuffered) Run(networked, method, arguments, LocalPlayer!.ActorId);
        return true;
    }

    internal void Forget(NetworkObject networked)
    {
        if (_objects.TryGetValue(networked.Id, out NetworkObject? known) && known == networked) _objects.Remove(networked.Id);
    }

    /// <summary>Handles the room traffic of other players; false when the message does not fit the client's state.</summary>
    private bool HandleRoomTraffic(RoomMessage received)
    {
        if (!InRoom)
            return received is PongMessage pong && IsConnected && Pong(pong);
        switch (received)
        {
            case PongMessage pong: return Pong(pong);
            case ObjectSpawnedMessage spawned:
                if (_objects.ContainsKey(spawned.ObjectId) || Room!.Find(spawned.OwnerActor) is null || _game is null || Templates.Template(_game, spawned.Template) is null)
                    Dropped(spawned.OwnerActor, $"a spawn of '{spawned.Template}' as object {spawned.ObjectId} (a known number, an owner not in the room or a template not registered)");
                else MakeCopy(spawned.ObjectId, spawned.OwnerActor, spawned.Template, spawned.Position, spawned.Rotation);
                return true;
            case ObjectDestroyedMessage destroyed:
                if (_objects.TryGetValue(destroyed.ObjectId, out NetworkObject? gone)) DestroyCopy(gone);
                return true;
            case PlayerObjectsDestroyedMessage destroyed:
                DestroyCopiesOf(destroyed.ActorId);
                return true;
            case CallRelayedMessage call:
                if (_objects.TryGetValue(call.ObjectId, out NetworkObject? target)) Run(target, call.Method, call.Arguments, call.SenderActor);
                else Dropped(call.SenderActor, $"the remote call {call.Method} for object {call.ObjectId}, of which this client has no copy");
                return true;
            case StreamRelayedMessage stream:
                ReadStream(stream);
                return true;
            case SceneChangedMessage scene:
                SceneChanged(scene);
                return true;
            case VoiceRelayedMessage voice:
                HeardVoice(voice);
                return true;
            default:
                return false;
        }
    }

    private bool Pong(PongMessage pong)
    {
        _serviceClock.Answered(pong.ClientTime, pong.ServerTime, LocalTime);
        return true;
    }

    private void PingIfDue()
    {
        if (!IsConnected) _lastPing = double.NegativeInfinity;
        if (!IsConnected || LocalTime - _lastPing < PingInterval) return;
        _lastPing = LocalTime;
        Send(new PingMessage(_lastPing));
    }

    private NetworkObject? MakeCopy(int id, int owner, string templateName, Vector3 position, Quaternion rotation)
    {
        GameObject template = Templates.Template(_game!, templateName)!;
        NetworkObject? made = null;
        _game!.Instantiate(template, position, rotation, parent: null, prepare: copy =>
        {
            made = copy.GetComponent<NetworkObject>()!;
            made.Client = this;
            made.Id = id;
            made.OwnerActor = owner;
            made.TemplateName = templateName;
            made.LastStreamTime = double.NegativeInfinity;
            _objects[id] = made;
        });
        return made;
    }

    private int NewObjectId(int actor)
    {
        int id;
        do
        {
            _nextObject = _nextObject % 0xFFFF + 1;
            id = (actor << 16) | _nextObject;
        }
        while (_objects.ContainsKey(id));
        return id;
    }

    private void DestroyCopy(NetworkObject networked)
    {
        _objects.Remove(networked.Id);
        if (!networked.IsDestroyed) _game?.Destroy(networked.GameObject);
    }

    private void DestroyCopiesOf(int actor)
    {
        foreach (NetworkObject networked in _objects.Values.Where(o => o.OwnerActor == actor).ToList()) DestroyCopy(networked);
    }

    /// <summary>Drops every copy when the room is left or the connection ends, so that a later join rebuilds them cleanly.</summary>
    private void DropAllCopies()
    {
        foreach (NetworkObject networked in _objects.Values.ToList()) DestroyCopy(networked);
        _dropsLogged.Clear();
    }

    /// <summary>Runs every operation of the object's components that matches the name and the argument types exactly.</summary>
    private void Run(NetworkObject networked, string method, IReadOnlyList<object> arguments, int sender)
    {
        object[] values = arguments as object[] ?? arguments.ToArray();
        int ran = 0;
        int outerSender = networked.CallSender;
        networked.CallSender = sender;
        try
        {
            ran = RunOperations(networked, method, values);
        }
        finally
        {
            networked.CallSender = outerSender;
        }
        if (ran == 0)
            Dropped(sender, $"the remote call {method}({string.Join(", ", values.Select(v => v.GetType().Name))}) for '{networked.GameObject.Name}', which has no such operation");
    }

    // Runs the matching operations of the object's components; returns how many ran.
    private int RunOperations(NetworkObject networked, string method, object[] values)
    {
        int ran = 0;
        foreach (Component component in networked.GameObject.Components.ToArray())
        {
            foreach (MethodInfo operation in Operations(component.GetType(), method))
            {
                ParameterInfo[] parameters = operation.GetParameters();
                if (parameters.Length != values.Length) continue;
                bool fits = true;
                for (int i = 0; i < values.Length && fits; i++) fits = parameters[i].ParameterType == values[i].GetType();
                if (!fits) continue;
                ran++;
                try
                {
                    operation.Invoke(component, values);
                }
                catch (TargetInvocationException error)
                {
                    _game!.ReportError(error.InnerException ?? error, component);
                }
            }
        }
        return ran;
    }

    /// <summary>The operations of a component type by name, looked up once per type (so that names a peer makes up are not kept).</summary>
    private IEnumerable<MethodInfo> Operations(Type type, string method)
    {
        if (!_operations.TryGetValue(type, out ILookup<string, MethodInfo>? operations))
            _operations[type] = operations = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.IsDefined(typeof(RemoteCallAttribute), inherit: true)).ToLookup(m => m.Name, StringComparer.Ordinal);
        return operations[method];
    }

    /// <summary>At the send rate, sends the streamed record of each own object that has streamed components.</summary>
    private void SendStreams()
    {
        // Records are stamped with the service time: none goes before the first ping has told it.
        if (!InRoom || !_serviceClock.IsSynchronised || LocalTime - _lastStreamSend < 1.0 / Math.Clamp(SendRate, 1, 60)) return;
        _lastStreamSend = LocalTime;
        foreach (NetworkObject networked in _objects.Values)
        {
            if (!networked.IsMine || networked.IsDestroyed) continue;
            _record.Clear();
            List<IStreamed> streamed = Streamed(networked);
            try
            {
                foreach (IStreamed component in streamed) component.Write(_record);
            }
            catch (InvalidOperationException)
            {
                _log.Warning($"The streamed record of '{networked.GameObject.Name}' is longer than {RoomLimits.MaxStreamBytes} bytes and was not sent.");
                continue;
            }
            if (streamed.Count > 0) _link?.Send(RoomCodec.Encode(_writer, new StreamMessage(networked.Id, ServerTime, _record.Written.ToArray())), RoomChannel.Sequenced);
        }
    }

    private void ReadStream(StreamRelayedMessage stream)
    {
        // A stream can arrive before its object's spawn (they travel on different channels) and after a newer one: both
        // are dropped. One from much earlier is taken: the owner's estimate of the service time was set anew.
        if (!_objects.TryGetValue(stream.ObjectId, out NetworkObject? networked) || networked.IsMine) return;
        if (stream.SentTime <= networked.LastStreamTime && networked.LastStreamTime - stream.SentTime < StaleRecordWindow) return;
        networked.LastStreamTime = stream.SentTime;
        if (!_recordReader.Load(stream.Record))
        {
            Dropped(networked.OwnerActor, $"a streamed record of '{networked.GameObject.Name}' that cannot be read");
            return;
        }
        foreach (IStreamed component in Streamed(networked)) component.Read(_recordReader, stream.SentTime);
        if (!_recordReader.EndedCleanly) Dropped(networked.OwnerActor, $"a streamed record of '{networked.GameObject.Name}' that does not fit its components");
    }

    /// <summary>The streamed components of an object and of everything under it, hidden or not, depth first: the same order on every copy.</summary>
    private static List<IStreamed> Streamed(NetworkObject networked) => networked.GameObject.GetComponentsInChildren<IStreamed>(includeHidden: true);

    private void SceneChanged(SceneChangedMessage scene)
    {
        if (!AutoSyncScene || _game is null) return;
        if (scene.OnJoin && _game.Scenes.Active.Name == scene.SceneName) return;
        _sceneLoad = _game.Scenes.LoadAsync(scene.SceneName);
    }

    /// <summary>Holds what arrives while a scene loads (streams are dropped: the next replaces them); true when it was held.</summary>
    private bool HoldDuringLoad(ReadOnlySpan<byte> message, RoomChannel channel)
    {
        if (!DispatchPaused) return false;
        if (channel == RoomChannel.Reliable) _heldDuringLoad.Enqueue(message.ToArray());
        return true;
    }

    private void ReleaseHeld()
    {
        if (_sceneLoad is { IsDone: true }) _sceneLoad = null;
        while (_sceneLoad is null && _heldDuringLoad.TryDequeue(out var held)) Handle(held);
    }

    private void Dropped(int sender, string what)
    {
        DroppedFromPlayers++;
        int logged = _dropsLogged.GetValueOrDefault(sender);
        if (logged >= LoggedDropsPerPlayer) return;
        _dropsLogged[sender] = logged + 1;
        _log.Warning($"Dropped from player #{sender}: {what}.{(logged + 1 == LoggedDropsPerPlayer ? " Further drops from this player are counted, not logged." : "")}");
    }
}
