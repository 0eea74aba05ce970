using System.Numerics;

namespace Golf.Platform.Online;

/// <summary>Client: a networked object of the sender's was made; its number holds the sender's actor number in its high 16 bits.</summary>
public sealed record SpawnObjectMessage(int ObjectId, string Template, Vector3 Position, Quaternion Rotation) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.SpawnObject;
}

/// <summary>Server: a player's networked object exists (made now, or from the room's cache for a joiner).</summary>
public sealed record ObjectSpawnedMessage(int ObjectId, int OwnerActor, string Template, Vector3 Position, Quaternion Rotation) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.ObjectSpawned;
}

/// <summary>Client: destroy this networked object.</summary>
public sealed record DestroyObjectMessage(int ObjectId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.DestroyObject;
}

/// <summary>Server: this networked object was destroyed.</summary>
public sealed record ObjectDestroyedMessage(int ObjectId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.ObjectDestroyed;
}

/// <summary>Client: destroy every networked object of this player.</summary>
public sealed record DestroyPlayerObjectsMessage(int ActorId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.DestroyPlayerObjects;
}

/// <summary>Server: every networked object of this player was destroyed.</summary>
public sealed record PlayerObjectsDestroyedMessage(int ActorId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.PlayerObjectsDestroyed;
}

/// <summary>Client: a remote call through a networked object; each argument is an int, float, bool, string, Vector3 or Quaternion.</summary>
public sealed record CallMessage(int ObjectId, RemoteTarget Target, string Method, IReadOnlyList<object> Arguments) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Call;
}

/// <summary>Server: a remote call to run on the receiver's copy of the object, with the player who sent it.</summary>
public sealed record CallRelayedMessage(int ObjectId, int SenderActor, string Method, IReadOnlyList<object> Arguments) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.CallRelayed;
}

/// <summary>Client: the owner's streamed record of an object, sent at the service time SentTime (seconds).</summary>
public sealed record StreamMessage(int ObjectId, double SentTime, byte[] Record) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Stream;
}

/// <summary>Server: an owner's streamed record of an object, sent at the service time SentTime (seconds).</summary>
public sealed record StreamRelayedMessage(int ObjectId, double SentTime, byte[] Record) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.StreamRelayed;
}

/// <summary>Client: asks for the server's time; ClientTime comes back with it.</summary>
public sealed record PingMessage(double ClientTime) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Ping;
}

/// <summary>Server: the answer to a ping: the client's time echoed and the server's time, in seconds.</summary>
public sealed record PongMessage(double ClientTime, double ServerTime) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Pong;
}

/// <summary>Client (the master): every player of the room loads this scene.</summary>
public sealed record LoadSceneMessage(string SceneName) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.LoadScene;
}

/// <summary>Server: the room's scene; OnJoin when it is told to a player joining, who loads it only when it is not in it already.</summary>
public sealed record SceneChangedMessage(string SceneName, bool OnJoin) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.SceneChanged;
}

/// <summary>Client (unreliable channel): frame Sequence of this player's voice, Opus-encoded.</summary>
public sealed record VoiceMessage(int Sequence, byte[] Frame) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Voice;
}

/// <summary>Server (unreliable channel): frame Sequence of the voice of player SpeakerActor, Opus-encoded.</summary>
public sealed record VoiceRelayedMessage(int SpeakerActor, int Sequence, byte[] Frame) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.VoiceRelayed;
}
