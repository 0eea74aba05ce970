using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// The networked balls of two players on a course: the other player's shot sounds placed toward that ball, the ball
/// flags sent in their order, the hole change started once on each client however many players send it and carried
/// through when the copy that started it goes, every departed player's holed ball taken off the count, and a hostile
/// player's calls refused. Offline the course hub stays idle.
/// </summary>
public sealed class NetworkedBallTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static NetworkObject BallOf(GameContext game, GameContext owner) =>
        game.Rooms.Objects.Values.Single(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate && o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId);

    private (GameContext Ann, GameContext Bob) OnCourse()
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Until(() => new[] { ann, bob }.All(g => Hub(g).TrackingPlayerCount == 2 && g.Rooms.Objects.Values.Count(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate) == 2),
            "both balls on both games");
        _net.Seconds(2f);
        return (ann, bob);
    }

    [Fact]
    public void Another_players_shot_sounds_play_toward_that_ball_in_the_tables_order_and_the_ball_flags_go_out_in_theirs()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        BallHit annShot = Shot(ann);
        annShot.ClubUsed = 10;
        long before = bob.Clock.FrameCount;
        int annHeard = AudioSystem.Of(ann).Heard.Count;
        // Raised together: the splash first, yet the driver goes before the long iron and the splash after them.
        annShot.MultiSoundEffectWater(10f, 0f, 5f);
        annShot.MultiSoundEffectIron();
        annShot.MultiSoundEffectDriver();
        Hub(ann).MultiBallOff = 1;
        Hub(ann).MultiBallOn = 1;
        _net.Seconds(1f);

        HeardSound[] heard = AudioSystem.Of(bob).Heard.Where(s => s.Frame > before && s.Source.StartsWith("One shot", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["One shot strike", "One shot strike", "One shot splash"], heard.Select(s => s.Source));
        Assert.Equal([1f, 1f, 1f], heard.Select(s => s.Volume));
        Vector3 head = bob.Find("CenterEyeAnchor")!.Transform.Position;
        Vector3 toward = head + Vector3.Normalize(BallOf(bob, ann).GameObject.Transform.Position - head);
        Assert.All(heard, s => Assert.True(Vector3.Distance(toward, s.Position) < 1e-3f, $"{s.Source} at {s.Position}, not 1 m toward Ann's ball at {toward}"));
        // The splash object stands at the landing point and plays there.
        Assert.Contains(AudioSystem.Of(bob).Heard, s => s.Frame > before && s.Source == "GolfBallSplashSoundPrefab" && Vector3.Distance(s.Position, new Vector3(10f, 0f, 5f)) < 1e-4f);
        // Ann plays her own sounds through the shot engine, none from the network.
        Assert.DoesNotContain(AudioSystem.Of(ann).Heard.Skip(annHeard), s => s.Source.StartsWith("One shot", StringComparison.Ordinal));
        Assert.Equal(0, Hub(ann).MultiSoundCanPlay);
        // Off, then on: Ann's ball is shown on Bob's game and stays hidden on her own.
        Assert.True(BallOf(bob, ann).GameObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(BallOf(ann, ann).GameObject.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void The_hole_changes_once_on_each_client_when_both_players_send_it_and_goes_on_when_the_ball_that_started_it_goes()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        GameContext[] both = [ann, bob];
        var changes = new Dictionary<GameContext, int> { [ann] = 0, [bob] = 0 };
        var running = new Dictionary<GameContext, bool> { [ann] = false, [bob] = false };
        _net.FramePlayed += () =>
        {
            foreach (GameContext game in both)
            {
                bool now = Hub(game).HoleChangeRunning;
                if (now && !running[game]) changes[game]++;
                running[game] = now;
            }
        };
        NetworkObject annBall = BallOf(ann, ann), bobBall = BallOf(bob, bob);

        // Both holed; both checks find the hole complete and send the change in the same frame, with their own winds.
        annBall.Call("incrementBallInHoleCount", RemoteTarget.All, 1);
        bobBall.Call("incrementBallInHoleCount", RemoteTarget.All, 2);
        _net.Frames(5);
        Assert.All(both, g => Assert.Equal((2, 1, 1), (Hub(g).BallInHoleCount, Hub(g).Player1BallInHole, Hub(g).Player2BallInHole)));
        annBall.Call("GoToNextHole", RemoteTarget.All, 3);
        bobBall.Call("GoToNextHole", RemoteTarget.All, -2);
        _net.Until(() => both.All(g => !Hub(g).HoleChangeRunning && Hub(g).BallInHoleCount == 0), "the change done on both", maxFrames: 60 * 10);
        Assert.Equal([1, 1], both.Select(g => changes[g]));
        // Both play the next hole with the wind of the lower player number, Ann's.
        Assert.All(both, g => Assert.Equal(3, StoredKeys.MultiWind.Get(g.Prefs)));

        // A change sent again after it was made is the same one, late: ignored.
        annBall.Call("GoToNextHole", RemoteTarget.All, 0);
        _net.Seconds(1f);
        Assert.Equal([1, 1], both.Select(g => changes[g]));

        // Bob's call starts the next change on Ann's game; Bob leaves while it runs, and his ball goes with him.
        annBall.Call("incrementBallInHoleCount", RemoteTarget.All, 1);
        bobBall.Call("incrementBallInHoleCount", RemoteTarget.All, 2);
        _net.Frames(5);
        bobBall.Call("GoToNextHole", RemoteTarget.All, 4);
        _net.Frames(30);
        Assert.True(Hub(ann).HoleChangeRunning);
        bob.Rooms.LeaveRoom(becomeInactive: false);
        _net.Until(() => !ann.Rooms.Objects.Values.Any(o => o.OwnerActor != ann.Rooms.LocalPlayer!.ActorId), "Bob's objects gone from Ann's game");
        _net.Until(() => !Hub(ann).HoleChangeRunning, "Ann's change done", maxFrames: 60 * 10);
        Assert.Equal(2, changes[ann]);
        Assert.Equal(0, Hub(ann).BallInHoleCount);
        // The view clears over half a second.
        _net.Seconds(1f);
        Assert.False(ann.Find("MainFadeSphere")!.GetComponent<MeshRenderer>()!.Enabled, "the view stayed dark");
        Assert.Equal(4, StoredKeys.MultiWind.Get(ann.Prefs));
    }

    [Fact]
    public void Switching_the_sync_mode_on_and_off_the_green_never_puts_another_players_ball_on_this_players()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        GameObject annCopy = BallOf(bob, ann).GameObject;
        Vector3 annAt = annCopy.Transform.Position;
        // Bob's own ball stands elsewhere: switching the fast sync on again must not put Ann's copy on it.
        bob.Find("GolfballReal")!.Transform.Position = annAt + new Vector3(0f, 0f, 10f);
        Hub(ann).GolfBallOnGreen = 1;
        _net.Seconds(1f);
        Assert.True(annCopy.GetComponent<PoseSync>()!.Enabled);
        // Off, as a rejoin can leave it, so that the call switches it on again.
        annCopy.GetComponent<MultiCustomSyncZephScript>()!.Enabled = false;
        Hub(ann).GolfBallOffGreen = 1;
        for (int frame = 0; frame < 60; frame++)
        {
            _net.Frame();
            Assert.True(Vector3.Distance(annCopy.Transform.Position, annAt) < 0.01f, $"Ann's ball moved to {annCopy.Transform.Position} on Bob's game");
        }
        Assert.False(annCopy.GetComponent<PoseSync>()!.Enabled);
        Assert.True(annCopy.GetComponent<MultiCustomSyncZephScript>()!.Enabled);
    }

    [Fact]
    public void Every_departed_players_holed_ball_is_taken_off_the_count_at_once()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        foreach (NetworkPlayerSpawner hub in new[] { Hub(ann), Hub(bob) })
        {
            (hub.BallInHoleCount, hub.Player1BallInHole, hub.Player2BallInHole, hub.Player3BallInHole) = (3, 0, 1, 1);
            (hub.MultiPlayer2LeftRoom, hub.MultiPlayer3LeftRoom, hub.MultiPlayer4LeftRoom) = (1, 1, 1);
        }
        Hub(ann).MultiCHeckBallAfterPlayerLeft = 1;
        _net.Seconds(1f);

        foreach (NetworkPlayerSpawner hub in new[] { Hub(ann), Hub(bob) })
        {
            Assert.Equal((1, 0, 0, 1), (hub.BallInHoleCount, hub.Player2BallInHole, hub.Player3BallInHole, hub.Player1BallInHole + 1));
            Assert.Equal((0, 0, 0, 0), (hub.MultiPlayer1LeftRoom, hub.MultiPlayer2LeftRoom, hub.MultiPlayer3LeftRoom, hub.MultiPlayer4LeftRoom));
        }
    }

    [Fact]
    public void A_hostile_players_ball_calls_with_foreign_tags_seats_or_winds_or_through_anothers_ball_change_nothing()
    {
        (GameContext ann, GameContext bob) = OnCourse();
        (RawRoomPeer mallory, int me) = _net.MalloryInTheRoom();
        int ball = (me << 16) | 1;
        mallory.Send(new SpawnObjectMessage(ball, NetworkPlayerSpawner.BallTemplate, Vector3.Zero, Quaternion.Identity));
        _net.Frames(3);
        int annBall = BallOf(bob, ann).Id;
        int wind = StoredKeys.MultiWind.Get(bob.Prefs);

        RoomMessage[] calls =
        [
            // Mallory has seat 3: tags that are not a ball's, or another seat's.
            new CallMessage(ball, RemoteTarget.AllBuffered, "BallTagger", ["Untagged"]),
            new CallMessage(ball, RemoteTarget.AllBuffered, "BallTagger", ["P1Ball"]),
            new CallMessage(ball, RemoteTarget.AllBuffered, "BallTagger", ["P3Ball\n" + new string('x', 200)]),
            // Seats that are not hers, and a wind out of range.
            new CallMessage(ball, RemoteTarget.All, "incrementBallInHoleCount", [7]),
            new CallMessage(ball, RemoteTarget.All, "incrementBallInHoleCount", [1]),
            new CallMessage(ball, RemoteTarget.All, "GoToNextHole", [99]),
            // Calls through Ann's ball, which only Ann sends.
            new CallMessage(annBall, RemoteTarget.AllBuffered, "BallTagger", ["P3Ball"]),
            new CallMessage(annBall, RemoteTarget.All, "incrementBallInHoleCount", [1]),
            new CallMessage(annBall, RemoteTarget.All, "BallRenderOff", []),
            new CallMessage(annBall, RemoteTarget.All, "GoToNextHole", [1]),
            // A ball that is not in the room.
            new CallMessage(0x7FFF_0001, RemoteTarget.All, "GoToNextHole", [1]),
        ];
        foreach (RoomMessage call in calls) mallory.Send(call);
        _net.Seconds(2f);

        foreach (GameContext game in new[] { ann, bob })
        {
            Assert.Equal(0, game.UnhandledErrors);
            Assert.Equal("Untagged", game.Rooms.Objects[ball].GameObject.Tag);
            Assert.Equal("P1Ball", BallOf(game, ann).GameObject.Tag);
            NetworkPlayerSpawner hub = Hub(game);
            Assert.Equal((0, 0, 0, 0), (hub.BallInHoleCount, hub.Player1BallInHole, hub.Player2BallInHole, hub.Player3BallInHole));
            Assert.False(hub.HoleChangeRunning);
            Assert.Equal(wind, StoredKeys.MultiWind.Get(game.Prefs));
            Assert.Equal(10, game.Log.Recent.Count(line => line.Contains("The ball's call", StringComparison.Ordinal) && line.Contains("was refused", StringComparison.Ordinal)));
            Assert.DoesNotContain(game.Log.Recent, line => line.Contains('\n'));
        }
        Assert.True(BallOf(bob, ann).GameObject.GetComponent<MeshRenderer>()!.Enabled, "Ann's ball was hidden by another player");
    }

    [Fact]
    public void Offline_the_course_hub_spawns_nothing_even_in_a_room()
    {
        GameContext ann = _net.AddGolfer("Ann");
        ann.Rooms.LoadScene(GameScenes.RidoRivad);
        _net.Until(() => ann.Scenes.Active.Name == GameScenes.RidoRivad, "the course");
        _net.Seconds(3f);
        Assert.Empty(ann.Rooms.Objects);
        Assert.Equal((0, 0, 1), (Hub(ann).TrackingPlayerCount, Hub(ann).MyPlayerNumber, Hub(ann).TeeOffTurn));
        Assert.Equal(0, Shot(ann).MultiCanHit);
    }
}
