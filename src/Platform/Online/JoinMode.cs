namespace Golf.Platform.Online;

/// <summary>Which room a join asks for.</summary>
public enum JoinMode : byte
{
    /// <summary>The room of the given name, made with the given options when there is none.</summary>
    JoinOrCreate = 0,

    /// <summary>Any visible, open room with a free place.</summary>
    JoinRandom = 1,

    /// <summary>A new room, of the given name or a name the server makes.</summary>
    Create = 2,

    /// <summary>The place this player holds in a room it dropped out of or left as inactive.</summary>
    Rejoin = 3,
}
