using Golf.Platform.Core;

namespace Golf.Platform.Online;

/// <summary>
/// The networked part of an object spawned through <see cref="RoomClient.Spawn"/>: every player of the room has a
/// copy, owned by the spawner. Any copy may send remote calls; only the owner's streamed components are sent
/// (<see cref="IStreamed"/>). Set before the copy wakes, so its behaviours can ask <see cref="IsMine"/> from their
/// first hook. A copy removed by other means than the client (a scene load, a destroy of its object) is gone from
/// this game only: the room keeps the object until its owner or the master destroys it through the client.
/// </summary>
public sealed class NetworkObject : Behaviour
{
    internal RoomClient? Client { get; set; }

    /// <summary>The object's number, the same on every copy; its high 16 bits are the owner's actor number.</summary>
    public int Id { get; internal set; }

    /// <summary>The actor number of the player who spawned it.</summary>
    public int OwnerActor { get; internal set; }

    /// <summary>The template it was spawned from.</summary>
    public string TemplateName { get; internal set; } = "";

    /// <summary>While a remote call runs on this copy, the actor number of the player who sent it; 0 otherwise.</summary>
    public int CallSender { get; internal set; }

    /// <summary>True while the remote call running on this copy was sent by the object's owner.</summary>
    public bool CallFromOwner => CallSender != 0 && CallSender == OwnerActor;

    /// <summary>The service time of the newest streamed record read into this copy.</summary>
    internal double LastStreamTime { get; set; }

    /// <summary>The owner, while the room holds it (active or inactive); null once this copy left the room.</summary>
    public RoomPlayer? Owner => Client?.Room?.Find(OwnerActor);

    /// <summary>True on the copy of the player who owns the object.</summary>
    public bool IsMine => OwnerActor != 0 && Client?.LocalPlayer?.ActorId == OwnerActor;

    /// <summary>
    /// Runs the operation named method, marked <see cref="RemoteCallAttribute"/>, with these arguments (int, float,
    /// bool, string, Vector3, Quaternion) on the copies of target: for <see cref="RemoteTarget.All"/> and
    /// <see cref="RemoteTarget.AllBuffered"/> this copy's runs before the call returns. Calls of one sender arrive
    /// in the order sent. False, with a log line, when it cannot be sent (outside a room, an argument of another
    /// type, a name or message over the limits).
    /// </summary>
    public bool Call(string method, RemoteTarget target, params object[] arguments) =>
        Client?.SendCall(this, method, target, arguments) ?? false;

    /// <inheritdoc/>
    protected override void OnDestroyed() => Client?.Forget(this);
}
