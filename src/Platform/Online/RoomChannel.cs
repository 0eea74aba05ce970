namespace Golf.Platform.Online;

/// <summary>The channels a message travels on: room traffic on the reliable ordered one.</summary>
public enum RoomChannel : byte
{
    /// <summary>Reliable and in order: membership, rooms, and everything that must not be lost.</summary>
    Reliable = 0,

    /// <summary>Unreliable, the newest only: streamed state.</summary>
    Sequenced = 1,

    /// <summary>Unreliable and unordered.</summary>
    Unreliable = 2,
}
