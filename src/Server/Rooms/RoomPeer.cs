namespace Golf.Server.Rooms;

/// <summary>One connection to the room server: who it says it is, where it is, and its allowances.</summary>
internal sealed class RoomPeer(int id, string address, Golf.Platform.Online.HelloMessage hello, RoomServerOptions options, DateTimeOffset now)
{
    public int Id { get; } = id;

    public string Address { get; } = address;

    public string GameVersion { get; } = hello.GameVersion;

    public string UserId { get; } = hello.UserId;

    public bool InLobby { get; set; }

    /// <summary>The room's player this peer is, or null outside a room.</summary>
    public RoomMember? Member { get; set; }

    public Room? Room { get; set; }

    public TokenBucket Requests = new(options.RequestBurst, options.RequestsPerSecond, now);

    /// <summary>Malformed or over-the-limit messages so far.</summary>
    public int Strikes { get; set; }

    /// <summary>True once the server has closed the connection; whatever else arrives from it is ignored.</summary>
    public bool Closing { get; set; }
}
