using Golf.Platform.Online;

namespace Golf.Server.Rooms;

/// <summary>A room in the server's memory: its name and options, its players active and inactive, and its master.</summary>
internal sealed class Room(string gameVersion, string name, RoomOptions options)
{
    private int _nextActor = 1;

    public string GameVersion { get; } = gameVersion;

    public string Name { get; } = name;

    /// <summary>The options it was made with; IsOpen changes when the master closes it.</summary>
    public RoomOptions Options { get; set; } = options;

    public List<RoomMember> Members { get; } = new();

    /// <summary>The live networked objects and buffered calls, for joiners.</summary>
    public RoomObjects Objects { get; } = new();

    /// <summary>The scene the master last loaded for the room, or null before it has.</summary>
    public string? SceneName { get; set; }

    /// <summary>The master client's actor number, 0 while no active player is left.</summary>
    public int MasterActor { get; set; }

    /// <summary>The players counted against the limit: active and inactive.</summary>
    public int PlayerCount => Members.Count;

    public int MaxPlayers => Options.MaxPlayers == 0 ? RoomLimits.MaxPlayersPerRoom : Options.MaxPlayers;

    public int NextActor() => _nextActor++;

    /// <summary>The lowest free seat 1–4, 5 for the spectator, 0 when every player seat is held (by active or inactive players).</summary>
    public int FreeSeat(string nickName)
    {
        if (nickName == RoomLimits.SpectatorName) return RoomLimits.SpectatorSeat;
        for (int seat = RoomLimits.FirstSeat; seat <= RoomLimits.LastPlayerSeat; seat++)
            if (!Members.Exists(m => m.Seat == seat)) return seat;
        return 0;
    }

    /// <summary>The nickname made unique in the room with " 2", " 3" ...; the spectator's is left as it is, so that a second one is recognised.</summary>
    public string UniqueNickName(string nickName)
    {
        if (nickName == RoomLimits.SpectatorName || !Members.Exists(m => m.NickName == nickName)) return nickName;
        for (int n = 2; ; n++)
        {
            string suffix = $" {n}";
            int keep = Math.Min(nickName.Length, RoomLimits.MaxNickNameChars - suffix.Length);
            if (keep > 0 && keep < nickName.Length && char.IsHighSurrogate(nickName[keep - 1])) keep--;
            string candidate = nickName[..keep] + suffix;
            if (!Members.Exists(m => m.NickName == candidate)) return candidate;
        }
    }

    /// <summary>What member is told when it joins or comes back: the room, its players, and a new rejoin secret.</summary>
    public JoinedRoomMessage StateFor(RoomMember member) =>
        new(Name, Options, member.ActorId, MasterActor, Members.ConvertAll(m => m.Info), member.NewRejoinSecret());
}
