namespace Golf.Platform.Online;

/// <summary>Why a join or a create failed; the message sent with it says so in words the game can show.</summary>
public enum JoinFailure : byte
{
    /// <summary>The room holds as many players as it takes.</summary>
    GameFull = 1,

    /// <summary>The room is closed to new players.</summary>
    GameClosed = 2,

    /// <summary>No visible, open room has a free place.</summary>
    NoRandomMatch = 3,

    /// <summary>A room of that name exists already.</summary>
    NameTaken = 4,

    /// <summary>A field of the request was outside its limits.</summary>
    InvalidRequest = 5,

    /// <summary>The server holds as many rooms as it takes.</summary>
    ServerFull = 6,

    /// <summary>This client made rooms faster than the server allows.</summary>
    TooManyRequests = 7,

    /// <summary>The client is in a room already, or a join is under way.</summary>
    NotNow = 8,

    /// <summary>The room of a rejoin no longer exists.</summary>
    RoomGone = 9,

    /// <summary>The place of a rejoin is no longer held: its time-to-live ended, or it was never this player's.</summary>
    PlaceGone = 10,
}
