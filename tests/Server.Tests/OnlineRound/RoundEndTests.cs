using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>The last hole of an online round: once both players have holed out on it, the round ends at the end places and nobody tees off again.</summary>
public sealed class RoundEndTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void After_the_last_hole_every_player_stands_at_the_end_places_and_nobody_may_hit()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        GameContext[] both = [ann, bob];
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Until(() => both.All(g => Hub(g).TrackingPlayerCount == 2), "both players counted");
        _net.Seconds(2f);

        // Both have holed out on hole 18: the hole-out sequence has moved each to hole 19 and raised the hole-out flag.
        foreach (GameContext game in both)
        {
            Shot(game).GlobalCurrentHole = 19;
            Shot(game).MultiNextHole();
        }
        _net.Until(() => both.All(g => Hub(g).HoleChangeRunning), "the round's end begun on both");
        _net.Until(() => both.All(g => !Hub(g).HoleChangeRunning), "the round's end done on both", maxFrames: 60 * 10);
        _net.Seconds(2f);

        foreach ((GameContext game, int seat) in new[] { (ann, 1), (bob, 2) })
        {
            Assert.Equal(game.Find($"SpawnPoint{seat}End")!.Transform.Position, game.Find("LocalPlayerPOS")!.Transform.Position);
            Assert.Equal(1, Shot(game).MultiCanHit);
            Assert.Equal(0, game.UnhandledErrors);
        }
    }
}
