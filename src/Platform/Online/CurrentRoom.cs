namespace Golf.Platform.Online;

/// <summary>The room the client is in, as the server last told it.</summary>
public sealed class CurrentRoom
{
    private readonly List<RoomPlayer> _players;

    internal CurrentRoom(JoinedRoomMessage joined)
    {
        Name = joined.RoomName;
        Options = joined.Options;
        MasterActor = joined.MasterActor;
        _players = joined.Players.Select(p => new RoomPlayer(p, p.ActorId == joined.LocalActor)).ToList();
    }

    /// <summary>The room's name (opaque text, as given when it was made).</summary>
    public string Name { get; }

    /// <summary>The options the room was made with; IsOpen follows the master's closing.</summary>
    public RoomOptions Options { get; internal set; }

    /// <summary>True while new players may join.</summary>
    public bool IsOpen => Options.IsOpen;

    /// <summary>The players, active and inactive, in the order they joined.</summary>
    public IReadOnlyList<RoomPlayer> Players => _players;

    /// <summary>The number of players, inactive ones included (they keep their place).</summary>
    public int PlayerCount => _players.Count;

    /// <summary>The most players the room takes.</summary>
    public int MaxPlayers => Options.MaxPlayers == 0 ? RoomLimits.MaxPlayersPerRoom : Options.MaxPlayers;

    /// <summary>The master client's actor number (0 while none is active).</summary>
    public int MasterActor { get; internal set; }

    /// <summary>The master client, or null while none is active.</summary>
    public RoomPlayer? Master => Find(MasterActor);

    /// <summary>The player of this number, or null.</summary>
    public RoomPlayer? Find(int actorId) => _players.Find(p => p.ActorId == actorId);

    internal void Add(RoomPlayer player) => _players.Add(player);

    internal void Remove(RoomPlayer player) => _players.Remove(player);
}
