using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The second older networked ball (not spawned by the course hub). The owner's copy hides its ball, sets it on the
/// local ball every frame, tags itself by its seat and streams that seat, and each frame sends all raised flags to the
/// others (sounds) or to all, buffered; after a holed ball or a departed player it recounts the players and, when every
/// ball is holed, sends the hole change with a new wind. The other copies tag themselves from the streamed seat when they
/// wake, when it is the owner's seat in the room. A water landing spawns the splash at this copy's ball.
/// </summary>
public sealed class NetworkPlayerBallScript2 : OlderNetworkBall, IStreamed
{
    /// <summary>The wind the last next-hole test drew.</summary>
    public int wind = 1;

    /// <summary>The room's players, the spectator not among them, as last counted.</summary>
    public int CurrentPlayerCount;

    /// <summary>Streamed: the owner's seat, 1 to 4 (0 until known).</summary>
    public int BallNumber;

    private protected override GameObject? RenderedBall => RemoteBall;

    /// <inheritdoc />
    protected override void OnWoken()
    {
        base.OnWoken();
        if (IsOwner)
        {
            if (golfBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
            golfBallShadow?.SwitchOff();
            int seat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
            if (seat is < 1 or > 4) return;
            BallNumber = seat;
            GameObject.Tag = NetWorkPlayerBallScript5.SeatTags[seat - 1];
        }
        else SetBallNames();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!IsOwner || Hub is not { } hub) return;
        FollowLocalBall(lerp: false);
        SendSounds(hub);
        SendIf(ref hub.MultiBallOff, nameof(BallRenderOff), RemoteTarget.AllBuffered);
        SendIf(ref hub.MultiBallOn, nameof(BallRenderOn), RemoteTarget.AllBuffered);
        if (SendIf(ref hub.MultiNextHole, nameof(incrementBallInHoleCount), RemoteTarget.AllBuffered)) NextHoleTest(hub);
        SendIf(ref hub.GolfBallTrailOn, nameof(BallTrailOn), RemoteTarget.AllBuffered);
        SendIf(ref hub.GolfBallTrailOff, nameof(BallTrailOff), RemoteTarget.AllBuffered);
        SendIf(ref hub.GolfBallOnGreen, nameof(BallSlowSync), RemoteTarget.AllBuffered);
        SendIf(ref hub.GolfBallOffGreen, nameof(BallFastSync), RemoteTarget.AllBuffered);
        if (SendIf(ref hub.MultiCHeckBallAfterPlayerLeft, nameof(checkBallInHoleCount), RemoteTarget.AllBuffered)) NextHoleTest(hub);
    }

    // The sender's own copy has run its call already: when every player's ball is holed, the next hole, with a new wind.
    private void NextHoleTest(NetworkPlayerSpawner hub)
    {
        if (hub.BallInHoleCount != CurrentPlayerCount) return;
        wind = Context.Random.Range(NetWorkPlayerBallScript5.LowestWind, NetWorkPlayerBallScript5.HighestWind + 1);
        Send(nameof(GoToNextHole), RemoteTarget.AllBuffered, wind);
    }

    /// <summary>Tags this copy P1Ball to P4Ball from the streamed seat, when that is its owner's seat in the room.</summary>
    [RemoteCall]
    public void SetBallNames()
    {
        if (!FromOwner(nameof(SetBallNames)) || BallNumber is < 1 or > 4 || Networked?.Owner is not { } owner || owner.Seat != BallNumber) return;
        GameObject.Tag = NetWorkPlayerBallScript5.SeatTags[BallNumber - 1];
    }

    /// <summary>Counts a holed ball and recounts the players.</summary>
    [RemoteCall]
    public void incrementBallInHoleCount()
    {
        if (!FromOwner(nameof(incrementBallInHoleCount)) || Hub is not { } hub) return;
        hub.BallInHoleCount++;
        CountPlayers();
    }

    /// <summary>A player left: recounts the players.</summary>
    [RemoteCall]
    public void checkBallInHoleCount()
    {
        if (FromOwner(nameof(checkBallInHoleCount))) CountPlayers();
    }

    /// <summary>Shows the trail.</summary>
    [RemoteCall]
    public void BallTrailOn()
    {
        if (FromOwner(nameof(BallTrailOn)) && RemoteBall?.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = true;
    }

    /// <summary>Clears the trail and hides it.</summary>
    [RemoteCall]
    public void BallTrailOff()
    {
        if (!FromOwner(nameof(BallTrailOff)) || RemoteBall?.GetComponent<TrailRenderer>() is not { } trail) return;
        trail.Clear();
        trail.Enabled = false;
    }

    /// <summary>Does nothing: this ball has one sync.</summary>
    [RemoteCall] public void BallSlowSync() { }

    /// <summary>Does nothing: this ball has one sync.</summary>
    [RemoteCall] public void BallFastSync() { }

    /// <summary>Every ball is holed: stores the next hole's wind (-5 to 4, anything else refused) and starts the hole change.</summary>
    [RemoteCall]
    public void GoToNextHole(int wind)
    {
        if (!FromOwner(nameof(GoToNextHole)) || Hub is not { } hub) return;
        if (wind is < NetWorkPlayerBallScript5.LowestWind or > NetWorkPlayerBallScript5.HighestWind)
        {
            Context.Log.Warning($"The ball's call {nameof(GoToNextHole)} was refused: the wind {wind} is outside {NetWorkPlayerBallScript5.LowestWind} to {NetWorkPlayerBallScript5.HighestWind}.");
            return;
        }
        if (!hub.HoleChangeRunning && hub.BallInHoleCount != 0) StoredKeys.MultiWind.Set(Context.Prefs, wind);
        ChangeHole(hub);
    }

    private protected override void Splashed()
    {
        if (GolfBallSplashSoundPrefab is not null && golfBall is not null)
            Context.Instantiate(GolfBallSplashSoundPrefab, golfBall.Transform.Position, System.Numerics.Quaternion.Identity).SwitchOn();
    }

    private void CountPlayers()
    {
        if (Context.Rooms.Room is not { } room) return;
        CurrentPlayerCount = room.PlayerCount - (room.Players.Any(p => p.NickName == NetWorkPlayerBallScript5.SpectatorName) ? 1 : 0);
    }

    void IStreamed.Write(StreamRecordWriter writer) => writer.Int(BallNumber);

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        int seat = reader.Int();
        if (!reader.Failed) BallNumber = seat;
    }
}
