namespace Golf.Platform.Online;

/// <summary>How a room is made: listed for random joins, open to new players, its player limit and how long a dropped player keeps its place.</summary>
public sealed record RoomOptions
{
    /// <summary>True when a random join may pick the room.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>True while new players may join.</summary>
    public bool IsOpen { get; init; } = true;

    /// <summary>The most players, active and inactive, 1 to <see cref="RoomLimits.MaxPlayersPerRoom"/>; 0 for that maximum.</summary>
    public int MaxPlayers { get; init; }

    /// <summary>How long a player who left as inactive or dropped stays in the room, in milliseconds (0 to <see cref="RoomLimits.MaxPlayerTtlMs"/>).</summary>
    public int PlayerTtlMs { get; init; }
}
