namespace Golf.Platform.Online;

/// <summary>
/// The room protocol's version and the limits both ends hold every message to: a field past its limit makes the
/// whole message malformed, so the server refuses or drops it and the client never sends it.
/// </summary>
public static class RoomLimits
{
    /// <summary>The protocol version this build speaks; a peer of another version is refused with a reason.</summary>
    public const ushort ProtocolVersion = 1;

    /// <summary>The most bytes in one message from a client (a join with the longest names fits easily).</summary>
    public const int MaxClientMessageBytes = 1024;

    /// <summary>The most bytes in one message from the server (a full room's player list fits).</summary>
    public const int MaxServerMessageBytes = 16 * 1024;

    /// <summary>The most characters (UTF-16 code units) in a room name.</summary>
    public const int MaxRoomNameChars = 128;

    /// <summary>The most characters in a nickname.</summary>
    public const int MaxNickNameChars = 32;

    /// <summary>The most characters in a user handle.</summary>
    public const int MaxUserIdChars = 64;

    /// <summary>The most characters in a game version.</summary>
    public const int MaxGameVersionChars = 16;

    /// <summary>The most characters in a reason sent with a refusal.</summary>
    public const int MaxReasonChars = 256;

    /// <summary>The most players a room can be made for; a room asked for with 0 gets this many.</summary>
    public const int MaxPlayersPerRoom = 16;

    /// <summary>The longest a player may be kept as inactive, in milliseconds.</summary>
    public const int MaxPlayerTtlMs = 10 * 60 * 1000;

    /// <summary>The length of the secret a player proves its identity with when it comes back to its room.</summary>
    public const int RejoinSecretBytes = 16;

    /// <summary>The lowest and highest seat of a player; spectators sit in <see cref="SpectatorSeat"/>.</summary>
    public const int FirstSeat = 1, LastPlayerSeat = 4;

    /// <summary>The seat of a player named <see cref="SpectatorName"/>.</summary>
    public const int SpectatorSeat = 5;

    /// <summary>The nickname that marks a spectator: it takes seat 5 and is never made unique.</summary>
    public const string SpectatorName = "Spectator";

    /// <summary>The most characters in a networked template's name.</summary>
    public const int MaxTemplateNameChars = 64;

    /// <summary>The most characters in a remote call's method name.</summary>
    public const int MaxMethodNameChars = 64;

    /// <summary>The most arguments of one remote call.</summary>
    public const int MaxCallArguments = 8;

    /// <summary>The most characters in a string argument of a remote call.</summary>
    public const int MaxCallStringChars = 256;

    /// <summary>The most bytes of one object's streamed record.</summary>
    public const int MaxStreamBytes = 512;

    /// <summary>The most bytes of one encoded voice frame (a 20 ms frame at the voice's bit rate takes about 60).</summary>
    public const int MaxVoiceFrameBytes = 400;

    /// <summary>The most characters in a scene name.</summary>
    public const int MaxSceneNameChars = 64;
}
