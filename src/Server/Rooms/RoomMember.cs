using System.Security.Cryptography;

namespace Golf.Server.Rooms;

/// <summary>A player of a room: active while its peer is connected and in the room, inactive until its time-to-live ends.</summary>
internal sealed class RoomMember(int actorId, string nickName, string userId, int seat, RoomPeer peer)
{
    public int ActorId { get; } = actorId;

    public string NickName { get; } = nickName;

    /// <summary>The user handle the peer connected with, never sent to other players.</summary>
    public string UserId { get; } = userId;

    public int Seat { get; } = seat;

    /// <summary>The connection while the player is active; null while inactive.</summary>
    public RoomPeer? Peer { get; set; } = peer;

    /// <summary>When an inactive player is removed.</summary>
    public DateTimeOffset InactiveUntil { get; set; }

    public bool IsInactive => Peer is null;

    private byte[] _secretHash = [];

    /// <summary>
    /// Makes a new secret by which this player proves it is the same one when it comes back after a drop, to be
    /// sent to it alone; only its hash is kept, and the secret of any earlier join or rejoin no longer serves.
    /// </summary>
    public byte[] NewRejoinSecret()
    {
        byte[] secret = RandomNumberGenerator.GetBytes(Golf.Platform.Online.RoomLimits.RejoinSecretBytes);
        _secretHash = SHA256.HashData(secret);
        return secret;
    }

    /// <summary>True when secret is the one this player was last given (compared in constant time).</summary>
    public bool Proves(byte[] secret) => _secretHash.Length > 0 && CryptographicOperations.FixedTimeEquals(SHA256.HashData(secret), _secretHash);

    public Golf.Platform.Online.RoomPlayerInfo Info => new(ActorId, NickName, Seat, IsInactive);
}
