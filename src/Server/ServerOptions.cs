using System.Net;

namespace Golf.Server;

/// <summary>How a server is started: where it listens, where its files live, and the limits it holds its clients to.</summary>
public sealed record ServerOptions
{
    /// <summary>The address listened on: 127.0.0.1 unless told otherwise (0.0.0.0 for every network of the machine).</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>The port; 0 picks a free one.</summary>
    public int Port { get; init; } = ServerCommandLine.DefaultPort;

    /// <summary>The UDP port of the room service, on the same address; 0 picks a free one.</summary>
    public int RoomPort { get; init; } = ServerCommandLine.DefaultRoomPort;

    /// <summary>How long a room client may stay silent before its connection is taken as lost.</summary>
    public TimeSpan RoomTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The room service's limits; its clock is <see cref="Clock"/>.</summary>
    public Rooms.RoomServerOptions Rooms { get; init; } = new();

    /// <summary>The folder of leaderboards.db and notice-board.txt.</summary>
    public required string DataDir { get; init; }

    /// <summary>The clock the post limits and the status page read.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How long a client may take to send a request's head, keep an idle connection, or leave a reply unread before it is dropped.</summary>
    public TimeSpan SlowClientTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The most connections open at once.</summary>
    public int MaxConnections { get; init; } = 512;

    /// <summary>The most connections one client address holds at once.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>The posts one client address may make at once.</summary>
    public int PostBurst { get; init; } = 30;

    /// <summary>The time in which one more post comes back to an address.</summary>
    public TimeSpan PostRefill { get; init; } = TimeSpan.FromSeconds(2);
}
