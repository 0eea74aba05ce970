using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>A room client as a game holds one, with every callback it receives written down in order.</summary>
internal sealed class TestRoomClient : IRoomCallbacks, IDisposable
{
    private readonly GameLog _log = new(null, echo: false);

    public TestRoomClient(IRoomNetwork network, string nickName, string? userId = null)
    {
        Client = new RoomClient(network, _log) { NickName = nickName, UserId = userId ?? nickName + "-id" };
        Client.AddCallbacks(this);
    }

    public RoomClient Client { get; }

    /// <summary>Every callback so far, as "Joined", "Entered Ann", "Left Ann inactive", "Master Cid", ...</summary>
    public List<string> Events { get; } = new();

    public GameLog Log => _log;

    public string? Last => Events.Count == 0 ? null : Events[^1];

    /// <summary>The players of the room as "nickname:seat", inactive ones marked with a star.</summary>
    public string Seats => Client.Room is { } room ? string.Join(" ", room.Players.Select(p => $"{p.NickName}:{p.Seat}{(p.IsInactive ? "*" : "")}")) : "";

    public void OnConnected() => Events.Add("Connected");

    public void OnJoinedLobby() => Events.Add("Lobby");

    public void OnJoinedRoom() => Events.Add("Joined");

    public void OnJoinRoomFailed(JoinFailure failure, string message) => Events.Add($"JoinFailed {failure}");

    public void OnJoinRandomFailed(JoinFailure failure, string message) => Events.Add($"RandomFailed {failure}");

    public void OnLeftRoom() => Events.Add("LeftRoom");

    public void OnPlayerEntered(RoomPlayer player) => Events.Add($"Entered {player.NickName}");

    public void OnPlayerLeft(RoomPlayer player, bool isInactive) => Events.Add($"Left {player.NickName}{(isInactive ? " inactive" : "")}");

    public void OnMasterChanged(RoomPlayer master) => Events.Add($"Master {master.NickName}");

    public void OnDisconnected(DisconnectCause cause) => Events.Add($"Disconnected {cause}");

    public void Dispose()
    {
        Client.Dispose();
        _log.Dispose();
    }
}
