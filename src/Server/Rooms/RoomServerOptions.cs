namespace Golf.Server.Rooms;

/// <summary>The room server's limits: what one peer, one address and the whole server may hold or ask for.</summary>
public sealed record RoomServerOptions
{
    /// <summary>The clock of players' time-to-live and of the rate limits.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The most rooms at once.</summary>
    public int MaxRooms { get; init; } = 1000;

    /// <summary>The most connections at once.</summary>
    public int MaxPeers { get; init; } = 4000;

    /// <summary>The most connections from one address at once.</summary>
    public int MaxPeersPerAddress { get; init; } = 32;

    /// <summary>The requests a peer may send at once, and how many come back a second.</summary>
    public int RequestBurst { get; init; } = 40;

    /// <inheritdoc cref="RequestBurst"/>
    public double RequestsPerSecond { get; init; } = 20;

    /// <summary>The spawns, destroys and remote calls a peer may send at once, and how many come back a second.</summary>
    public int CallBurst { get; init; } = 200;

    /// <inheritdoc cref="CallBurst"/>
    public double CallsPerSecond { get; init; } = 100;

    /// <summary>The streamed records a peer may send at once, and how many come back a second (20 a second for each of several objects).</summary>
    public int StreamBurst { get; init; } = 200;

    /// <inheritdoc cref="StreamBurst"/>
    public double StreamsPerSecond { get; init; } = 160;

    /// <summary>The voice frames a peer may send at once, and how many come back a second (one speaker sends 50 a second).</summary>
    public int VoiceBurst { get; init; } = 25;

    /// <inheritdoc cref="VoiceBurst"/>
    public double VoiceFramesPerSecond { get; init; } = 60;

    /// <summary>The most networked objects in one room.</summary>
    public int MaxObjectsPerRoom { get; init; } = 512;

    /// <summary>The most networked objects of one player in a room, so that one player cannot take a room's every place.</summary>
    public int MaxObjectsPerPlayer { get; init; } = 128;

    /// <summary>The most buffered calls one room keeps for joiners.</summary>
    public int MaxBufferedCallsPerRoom { get; init; } = 2048;

    /// <summary>The most buffered calls of one sender a room keeps, so that one player cannot take the room's every place.</summary>
    public int MaxBufferedCallsPerPlayer { get; init; } = 512;

    /// <summary>The rooms the games of one address may make at once, and how many come back a second.</summary>
    public int CreateBurst { get; init; } = 8;

    /// <inheritdoc cref="CreateBurst"/>
    public double CreatesPerSecond { get; init; } = 0.2;

    /// <summary>The malformed or over-the-limit messages after which a peer is disconnected.</summary>
    public int StrikesBeforeClose { get; init; } = 20;

    /// <summary>How many faults of one peer are written to the log; the rest are counted only.</summary>
    public int LoggedFaultsPerPeer { get; init; } = 3;
}
