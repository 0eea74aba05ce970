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

    /// <summary>The allowance for spawns, destroys and remote calls.</summary>
    public TokenBucket Calls = new(options.CallBurst, options.CallsPerSecond, now);

    /// <summary>The allowance for streamed records.</summary>
    public TokenBucket Streams = new(options.StreamBurst, options.StreamsPerSecond, now);

    /// <summary>The allowance for voice frames (50 a second for one speaker, with room for a burst after a stall).</summary>
    public TokenBucket Voice = new(options.VoiceBurst, options.VoiceFramesPerSecond, now);

    /// <summary>Takes one message of this kind from its allowance; false when it has none left.</summary>
    public bool TryTake(Golf.Platform.Online.MessageKind kind, DateTimeOffset now) => kind switch
    {
        Golf.Platform.Online.MessageKind.Stream => Streams.TryTake(now),
        Golf.Platform.Online.MessageKind.Voice => Voice.TryTake(now),
        Golf.Platform.Online.MessageKind.SpawnObject or Golf.Platform.Online.MessageKind.DestroyObject
            or Golf.Platform.Online.MessageKind.DestroyPlayerObjects or Golf.Platform.Online.MessageKind.Call => Calls.TryTake(now),
        _ => Requests.TryTake(now),
    };

    /// <summary>Malformed or over-the-limit messages so far.</summary>
    public int Strikes { get; set; }

    /// <summary>True once the server has closed the connection; whatever else arrives from it is ignored.</summary>
    public bool Closing { get; set; }
}
