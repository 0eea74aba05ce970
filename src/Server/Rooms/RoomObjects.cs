using Golf.Platform.Online;

namespace Golf.Server.Rooms;

/// <summary>
/// A room's cache: its live networked objects and the buffered calls sent through them, in the order they came,
/// so that a joiner is given them in that order. An object's buffered calls go with it.
/// </summary>
internal sealed class RoomObjects
{
    private readonly Dictionary<int, ObjectSpawnedMessage> _objects = new();
    private readonly List<RoomMessage> _entries = new();
    private readonly Dictionary<CallRelayedMessage, RemoteTarget> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> _bufferedBy = new(), _ownedBy = new();

    /// <summary>Live objects.</summary>
    public int Count => _objects.Count;

    /// <summary>The object of this number, or null.</summary>
    public ObjectSpawnedMessage? Find(int objectId) => _objects.GetValueOrDefault(objectId);

    /// <summary>The live objects of a player.</summary>
    public int OwnedBy(int actorId) => _ownedBy.GetValueOrDefault(actorId);

    public void Add(ObjectSpawnedMessage spawned)
    {
        _objects.Add(spawned.ObjectId, spawned);
        _entries.Add(spawned);
        Tally(_ownedBy, spawned.OwnerActor, +1);
    }

    /// <summary>Removes an object and its buffered calls.</summary>
    public void Remove(int objectId)
    {
        if (!_objects.Remove(objectId, out ObjectSpawnedMessage? gone)) return;
        Tally(_ownedBy, gone.OwnerActor, -1);
        _entries.RemoveAll(e => e switch
        {
            ObjectSpawnedMessage s => s.ObjectId == objectId,
            CallRelayedMessage c when c.ObjectId == objectId => Unbuffer(c),
            _ => false,
        });
    }

    /// <summary>Removes every object of a player (with their buffered calls).</summary>
    public void RemoveOwnedBy(int actorId)
    {
        foreach (int id in _objects.Values.Where(o => o.OwnerActor == actorId).Select(o => o.ObjectId).ToList()) Remove(id);
    }

    /// <summary>
    /// Keeps a buffered call. At the room's limit, or the sender's share of it, the sender's oldest buffered call of
    /// the same method through the same object makes room (a repeated call, such as a setting sent again and again,
    /// keeps only its later sends); when there is none, the call is not kept and false is returned.
    /// </summary>
    public bool Buffer(CallRelayedMessage call, RemoteTarget target, int roomLimit, int playerLimit)
    {
        if (_targets.Count >= roomLimit || _bufferedBy.GetValueOrDefault(call.SenderActor) >= playerLimit)
        {
            int oldest = _entries.FindIndex(e => e is CallRelayedMessage c && c.SenderActor == call.SenderActor && c.ObjectId == call.ObjectId && c.Method == call.Method);
            if (oldest < 0) return false;
            Unbuffer((CallRelayedMessage)_entries[oldest]);
            _entries.RemoveAt(oldest);
        }
        _entries.Add(call);
        _targets.Add(call, target);
        Tally(_bufferedBy, call.SenderActor, +1);
        return true;
    }

    private bool Unbuffer(CallRelayedMessage call)
    {
        Tally(_bufferedBy, call.SenderActor, -1);
        return _targets.Remove(call);
    }

    private static void Tally(Dictionary<int, int> counts, int actorId, int by)
    {
        int now = counts.GetValueOrDefault(actorId) + by;
        if (now == 0) counts.Remove(actorId);
        else counts[actorId] = now;
    }

    /// <summary>What a joiner is given, in order: every live object and every buffered call, but not its own calls to others.</summary>
    public IEnumerable<RoomMessage> ForJoiner(int actorId) =>
        _entries.Where(e => e is not CallRelayedMessage call || _targets[call] != RemoteTarget.OthersBuffered || call.SenderActor != actorId);
}
