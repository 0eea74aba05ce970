using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>The course hub of an online round spawns each player's networked objects by the stored avatar, hand and seat, and the spectator's drone 2 s after the course.</summary>
public sealed class CourseHubTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static Golf.Game.Shot.BallHit Shot(GameContext game) => game.Find("HitPlane")!.GetComponent<Golf.Game.Shot.BallHit>()!;

    // What a game spawned, as its templates in order of spawning.
    private static string[] Own(GameContext game) =>
        game.Rooms.Objects.Values.Where(o => o.IsMine).OrderBy(o => o.Id).Select(o => o.TemplateName).ToArray();

    [Fact]
    public void Each_player_spawns_the_avatar_of_its_number_a_ball_and_the_hand_of_its_side_and_the_spectator_only_the_drone_two_seconds_late()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob"), spectator = _net.AddGolfer(NetWorkPlayerBallScript5.SpectatorName);
        RoomGames.StoreRoundKeys(ann, seat: 1, avatar: 11);
        Golf.Game.StoredKeys.VrController.Set(ann.Prefs, 1);
        // An avatar number outside 1 to 11 spawns no avatar, and a hand other than the right is the left.
        RoomGames.StoreRoundKeys(bob, seat: 2, avatar: 12);
        Golf.Game.StoredKeys.VrController.Set(bob.Prefs, 2);
        RoomGames.StoreRoundKeys(spectator, seat: 5, avatar: NetworkPlayerSpawner.SpectatorAvatar);
        _net.LoadCourse(GameScenes.RidoRivad, ann, bob, spectator);
        _net.Seconds(1f);

        Assert.Equal(["Network Player 11", NetworkPlayerSpawner.BallTemplate, NetworkPlayerSpawner.RightHandTemplate], Own(ann));
        Assert.Equal([NetworkPlayerSpawner.BallTemplate, NetworkPlayerSpawner.LeftHandTemplate], Own(bob));
        Assert.Empty(Own(spectator));
        Assert.Equal((1, 2, 0), (Hub(ann).MyPlayerNumber, Hub(bob).MyPlayerNumber, Hub(spectator).MyPlayerNumber));
        _net.Seconds(1.2f);
        Assert.Equal([NetworkPlayerSpawner.DroneTemplate], Own(spectator));
        Assert.Same(spectator.Rooms.Objects.Values.Single(o => o.IsMine).GameObject, Hub(spectator).spawnedPlayerPrefab);
        Assert.Same(BallOf(ann).GameObject, Hub(ann).spawnedBallPrefab);

        // Every game holds every copy; the players count two, the spectator not among them, and the avatars have filled the seats' names in
        // (Bob's game, with no avatar of its own, learnt them from Ann's).
        Assert.All(new[] { ann, bob, spectator }, g => Assert.Equal(6, g.Rooms.Objects.Count));
        Assert.All(new[] { ann, bob, spectator }, g => Assert.Equal(2, Hub(g).TrackingPlayerCount));
        Assert.All(new[] { ann, bob, spectator }, g => Assert.Equal(["Ann", "Bob", "", ""], Enumerable.Range(1, 4).Select(seat => Golf.Game.StoredKeys.PlayerName(seat).Get(g.Prefs))));
        // A second after the course came up seat 1 is on the tee, and seat 2 waits at its place beside it, unable to hit.
        Golf.Game.Shot.BallHit annShot = Shot(ann), bobShot = Shot(bob);
        Assert.Equal((1, 0, 0), (annShot.TeeFront, annShot.TeeBack, annShot.MultiCanHit));
        Assert.Equal((0, 1, 1), (bobShot.TeeFront, bobShot.TeeBack, bobShot.MultiCanHit));
        Assert.Equal(bob.Find("SpawnPoint2")!.Transform.Position, bob.Find("LocalPlayerPOS")!.Transform.Position);
        Assert.Equal(ann.Find("SpawnPointTee")!.Transform.Position, ann.Find("LocalPlayerPOS")!.Transform.Position);
        Assert.All(new[] { ann, bob, spectator }, g => Assert.Equal(0, g.UnhandledErrors));

        NetworkObject BallOf(GameContext owner) => owner.Rooms.Objects.Values.Single(o => o.IsMine && o.TemplateName == NetworkPlayerSpawner.BallTemplate);
    }

    [Fact]
    public void A_player_who_comes_onto_the_course_later_gets_every_ball_tagged_by_its_seat()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(2f);
        GameContext cid = _net.AddGolfer("Cid", room: null);
        RoomGames.StoreRoundKeys(cid, seat: 3, avatar: 3);
        _net.EnterRoom(cid);
        _net.Until(() => cid.Scenes.Active.Name == GameScenes.RidoRivad && cid.Rooms.Objects.Count == 9, "Cid on the course with every player's objects");
        _net.Seconds(1f);

        string[] tags = cid.Rooms.Objects.Values.Where(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate).OrderBy(o => o.Id).Select(o => o.GameObject.Tag).ToArray();
        Assert.Equal(["P1Ball", "P2Ball", "P3Ball"], tags);
        Assert.All(new[] { ann, bob, cid }, g => Assert.Equal(3, Hub(g).TrackingPlayerCount));
    }
}
