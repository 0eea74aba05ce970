using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The oldest networked ball (not spawned by the course hub). The owner's copy hides its ball and draws it toward the
/// local ball on every physics step, and each frame sends all raised flags: the sounds and the render calls to the
/// others, buffered, and a holed ball to all, buffered. Every copy that counts the room's members (the spectator among
/// them) holed has its client send the hole change through its own ball, without a new wind; all but the first of these
/// for one hole are ignored.
/// </summary>
public sealed class NetworkPlayerBallScript : OlderNetworkBall
{
    private protected override GameObject? RenderedBall => golfBall;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (IsOwner) FollowLocalBall(lerp: true);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!IsOwner || Hub is not { } hub) return;
        SendSounds(hub);
        SendIf(ref hub.MultiBallOff, nameof(BallRenderOff), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiBallOn, nameof(BallRenderOn), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiNextHole, nameof(incrementBallInHoleCount), RemoteTarget.AllBuffered);
    }

    /// <summary>Counts a holed ball; when the count reaches the room's members, this copy sends the hole change.</summary>
    [RemoteCall]
    public void incrementBallInHoleCount()
    {
        if (!FromOwner(nameof(incrementBallInHoleCount)) || Hub is not { } hub) return;
        hub.BallInHoleCount++;
        if (Context.Rooms.Room is not { } room || hub.BallInHoleCount != room.PlayerCount) return;
        // Sent through this client's own ball: a call through another player's is refused.
        Context.Rooms.Objects.Values.FirstOrDefault(o => o.IsMine && o.GameObject.GetComponent<NetworkPlayerBallScript>() is not null)
            ?.Call(nameof(GoToNextHole), RemoteTarget.AllBuffered);
    }

    /// <summary>Every ball is holed: the hole change starts on the shot engine, the wind kept.</summary>
    [RemoteCall]
    public void GoToNextHole()
    {
        if (FromOwner(nameof(GoToNextHole)) && Hub is { } hub) ChangeHole(hub);
    }
}
