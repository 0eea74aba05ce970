using System.Numerics;
using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Two players of one room play hole 1 of RidoRivad in turn, each its own game with its own store, clock and scene:
/// both see both balls fly and come to rest at the same spots, and the hole changes once on each.
/// </summary>
public sealed class TwoPlayerHoleTests(ITestOutputHelper output) : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Explore()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(5f);
        foreach (GameContext game in new[] { ann, bob })
        {
            BallHit shot = game.Find("HitPlane")!.GetComponent<BallHit>()!;
            NetworkPlayerSpawner hub = game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!;
            output.WriteLine($"{game.Rooms.NickName}: online {shot.OnlineMultiplayer} canhit {shot.MultiCanHit} teefront {shot.TeeFront} teeback {shot.TeeBack} tracking {hub.TrackingPlayerCount} seat {hub.MyPlayerNumber} objects {game.Rooms.Objects.Count} ball {hub.spawnedBallPrefab?.Tag}");
            output.WriteLine($"  rig {game.Find("LocalPlayerPOS")!.Transform.Position} tee {game.Find("SpawnPointTee")?.Transform.Position} ball {shot.GolfBall!.Transform.Position}");
            foreach (string line in game.Log.Recent.TakeLast(15)) output.WriteLine("  " + line);
        }
    }
}
