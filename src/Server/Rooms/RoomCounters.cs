namespace Golf.Server.Rooms;

/// <summary>What the room server has done since it started, for its status page.</summary>
public sealed class RoomCounters
{
    /// <summary>Connections taken.</summary>
    public long Connections { get; set; }

    /// <summary>Connections refused (another protocol version, unreadable request, server or address full).</summary>
    public long ConnectionsRefused { get; set; }

    /// <summary>Connections the server closed for bad or too many messages.</summary>
    public long Closed { get; set; }

    /// <summary>Messages received from connected peers.</summary>
    public long MessagesIn { get; set; }

    /// <summary>Messages sent.</summary>
    public long MessagesOut { get; set; }

    /// <summary>Messages dropped as malformed, too long, on the wrong channel or too fast.</summary>
    public long Dropped { get; set; }

    /// <summary>Of those, the ones dropped for coming too fast.</summary>
    public long RateLimited { get; set; }

    /// <summary>Requests answered with a refusal or a failed join.</summary>
    public long Refusals { get; set; }

    /// <summary>Rooms made and removed.</summary>
    public long RoomsMade { get; set; }

    /// <inheritdoc cref="RoomsMade"/>
    public long RoomsRemoved { get; set; }
}
