using System.Numerics;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Physics;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// The two older networked balls, on their own templates in place of the live ball: sounds placed away from the ball at
/// the rig's origin and kept for later joiners, the hole change once per game however many clients send it, the
/// second ball's seat tags and its splash at its own copy.
/// </summary>
public sealed class OlderNetworkBallTests(ITestOutputHelper output) : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    // Ann and Bob on the course, each with an older ball of this template in place of the live one.
    private (GameContext Ann, GameContext Bob) OnCourse(string template)
    {
        GameContext ann = _net.AddGolfer("Ann"), bob = _net.AddGolfer("Bob");
        _net.StartCourse(GameScenes.RidoRivad, ann, bob);
        _net.Seconds(1f);
        foreach (GameContext game in new[] { ann, bob })
        {
            game.Rooms.Destroy(Hub(game).spawnedBallPrefab!.GetComponent<NetworkObject>()!);
            Transform real = game.Find("GolfballReal")!.Transform;
            Assert.NotNull(game.Rooms.Spawn(template, real.Position, real.Rotation));
        }
        _net.Seconds(1f);
        return (ann, bob);
    }

    private static GameObject BallOf(GameContext game, GameContext owner, string template) =>
        game.Rooms.Objects.Values.Single(o => o.TemplateName == template && o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId).GameObject;

    // Sets the game's physics ball this far on, at rest; returns where it now lies.
    private static Vector3 MoveRealBall(GameContext game, Vector3 by)
    {
        Transform real = game.Find("GolfballReal")!.Transform;
        real.Position += by;
        return real.Position;
    }

    // How many hole changes each game starts from now on.
    private Dictionary<GameContext, int> CountChanges(params GameContext[] games)
    {
        var changes = games.ToDictionary(g => g, _ => 0);
        var running = games.ToDictionary(g => g, _ => false);
        _net.FramePlayed += () =>
        {
            foreach (GameContext game in games)
            {
                bool now = Hub(game).HoleChangeRunning;
                if (now && !running[game]) changes[game]++;
                running[game] = now;
            }
        };
        return changes;
    }

    [Fact]
    public void The_first_ball_plays_sounds_away_from_the_ball_keeps_them_for_a_later_joiner_and_changes_the_hole_once()
    {
        const string template = OlderNetworkBallBuilder.FirstTemplate;
        (GameContext ann, GameContext bob) = OnCourse(template);
        long before = bob.Clock.FrameCount;
        Hub(ann).MultiSoundCanPlay = 1;
        Hub(ann).MultiSoundWood = 1;
        _net.Seconds(0.5f);
        HeardSound wood = Assert.Single(AudioSystem.Of(bob).Heard, s => s.Frame > before && s.Source.StartsWith("One shot", StringComparison.Ordinal));
        Vector3 origin = bob.Find("XRParent")!.Transform.Position;
        Vector3 away = origin - Vector3.Normalize(BallOf(bob, ann, template).Transform.Find("golfBall")!.Position - origin);
        Assert.True(Vector3.Distance(away, wood.Position) < 1e-3f, $"the wood at {wood.Position}, not 1 m from the rig's origin away from Ann's ball, {away}");
        // Ann's own copy is hidden from her, shown to Bob.
        Assert.False(BallOf(ann, ann, template).Transform.Find("golfBall")!.GameObject.IsOn);
        Assert.True(BallOf(bob, ann, template).Transform.Find("golfBall")!.GameObject.IsShown);

        // Ann's ball is set 30 m on: her copy on Bob's game does not jump but eases there (2.1 a second), and rests on hers.
        Transform annsBallOnBob = BallOf(bob, ann, template).Transform.Find("golfBall")!;
        Vector3 from = annsBallOnBob.Position, to = MoveRealBall(ann, new Vector3(0f, 0f, 30f));
        _net.Seconds(0.25f);
        Assert.InRange(Vector3.Distance(from, annsBallOnBob.Position), 1f, 20f);
        _net.Seconds(5f);
        Assert.True(Vector3.Distance(to, annsBallOnBob.Position) < 0.02f, $"Ann's ball on Bob's game {Vector3.Distance(to, annsBallOnBob.Position) * 100f:F1} cm from hers");

        // Both hole out: each game sees the count reach the room's two members and sends the change; each changes once.
        Hub(ann).MultiNextHole = 1;
        Hub(bob).MultiNextHole = 1;
        Dictionary<GameContext, int> changes = CountChanges(ann, bob);
        _net.Frames(5);
        _net.Until(() => new[] { ann, bob }.All(g => !Hub(g).HoleChangeRunning && Hub(g).BallInHoleCount == 0), "the change done on both", maxFrames: 60 * 10);
        Assert.Equal([1, 1], new[] { changes[ann], changes[bob] });
        Assert.All(new[] { ann, bob }, g => Assert.Single(g.Log.Recent, line => line.Contains("repeated change to the next hole", StringComparison.Ordinal)));

        // Cid comes later and hears the wood, kept for him.
        GameContext cid = _net.AddGolfer("Cid", room: null);
        RoomGames.StoreRoundKeys(cid, seat: 3, avatar: 3);
        _net.EnterRoom(cid);
        _net.Until(() => cid.Scenes.Active.Name == GameScenes.RidoRivad && cid.Rooms.Objects.Values.Count(o => o.TemplateName == template) == 2, "Cid on the course with both older balls");
        _net.Seconds(0.5f);
        Assert.Contains(AudioSystem.Of(cid).Heard, s => s.Source.StartsWith("One shot strike", StringComparison.Ordinal));
        Assert.All(new[] { ann, bob, cid }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void The_second_ball_tags_by_the_streamed_seat_splashes_at_its_own_copy_and_the_last_holer_sends_one_change_and_wind()
    {
        const string template = OlderNetworkBallBuilder.SecondTemplate;
        (GameContext ann, GameContext bob) = OnCourse(template);
        // The owner's copy is tagged by its seat; another's copy woke before the seat streamed and stays untagged.
        Assert.Equal("P1Ball", BallOf(ann, ann, template).Tag);
        GameObject annsOnBob = BallOf(bob, ann, template);
        Assert.NotEqual("P1Ball", annsOnBob.Tag);
        Assert.Equal(1, annsOnBob.GetComponent<NetworkPlayerBallScript2>()!.BallNumber);

        // Ann's ball is set 30 m on: her copy on Bob's game follows the streamed position of 35 frames before, so it holds
        // still at first, then jumps, being more than 5 m from that, and rests on hers.
        Transform annsBall = annsOnBob.Transform.Find("golfBall")!;
        Vector3 from = annsBall.Position, to = MoveRealBall(ann, new Vector3(0f, 0f, 30f));
        _net.Frames(20);
        Assert.True(Vector3.Distance(from, annsBall.Position) < 0.5f, $"Ann's ball on Bob's game moved {Vector3.Distance(from, annsBall.Position):F2} m within 20 frames");
        _net.Seconds(1f);
        Assert.True(Vector3.Distance(to, annsBall.Position) < 0.02f, $"Ann's ball on Bob's game {Vector3.Distance(to, annsBall.Position) * 100f:F1} cm from hers");

        long before = bob.Clock.FrameCount;
        Hub(ann).MultiSoundCanPlay = 1;
        Hub(ann).MultiSoundWater = 1;
        _net.Seconds(0.5f);
        Vector3 ball = annsOnBob.Transform.Find("golfBall")!.Position;
        Assert.Contains(AudioSystem.Of(bob).Heard, s => s.Frame > before && s.Source == "GolfBallSplashSoundPrefab" && Vector3.Distance(s.Position, ball) < 1e-3f);

        // Ann holes first: one ball of two, no change. Bob holes last: his game finds both down and sends one change and its wind.
        Dictionary<GameContext, int> changes = CountChanges(ann, bob);
        Hub(ann).MultiNextHole = 1;
        _net.Seconds(0.5f);
        Assert.Equal([0, 0], new[] { changes[ann], changes[bob] });
        Hub(bob).MultiNextHole = 1;
        _net.Frames(5);
        _net.Until(() => new[] { ann, bob }.All(g => !Hub(g).HoleChangeRunning && Hub(g).BallInHoleCount == 0), "the change done on both", maxFrames: 60 * 10);
        Assert.Equal([1, 1], new[] { changes[ann], changes[bob] });
        int wind = BallOf(bob, bob, template).GetComponent<NetworkPlayerBallScript2>()!.wind;
        Assert.All(new[] { ann, bob }, g => Assert.Equal(wind, StoredKeys.MultiWind.Get(g.Prefs)));
        Assert.All(new[] { ann, bob }, g => Assert.DoesNotContain(g.Log.Recent, line => line.Contains("refused", StringComparison.Ordinal) || line.Contains("repeated change", StringComparison.Ordinal)));
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Theory]
    [InlineData(OlderNetworkBallBuilder.FirstTemplate)]
    [InlineData(OlderNetworkBallBuilder.SecondTemplate)]
    public void A_tee_shot_streams_the_balls_speed_and_the_copy_comes_to_rest_on_the_owners_ball(string template)
    {
        (GameContext ann, GameContext bob) = OnCourse(template);
        Transform annsBall = BallOf(bob, ann, template).Transform.Find("golfBall")!;
        Func<float> streamed = annsBall.GameObject.GetComponent<MultiCustomSyncZephScriptCourse>() is { } course ? () => course.realSpd : () => annsBall.GameObject.GetComponent<MultiCustomSyncZephScript5>()!.realSpd;
        float fastest = 0f;
        _net.FramePlayed += () => fastest = MathF.Max(fastest, streamed());
        new OnlineRoundClient(ann, _net).Autopilot.PlayStroke();
        _net.Seconds(5f);
        Vector3 real = ann.Find("GolfballReal")!.Transform.Position;
        output.WriteLine($"{template}: fastest streamed speed {fastest:F1} m/s; at rest {Vector3.Distance(real, annsBall.Position) * 100f:F1} cm from Ann's ball");
        // The ball this rides on is hidden on its owner's game: the speed must be read where it is written.
        Assert.True(fastest > 10f, $"the fastest streamed speed was {fastest:F1} m/s");
        Assert.True(Vector3.Distance(real, annsBall.Position) < 0.02f, "at rest on Ann's ball");
    }

    [Fact]
    public void The_ball_whose_body_streams_flies_with_a_tee_shot_closes_small_gaps_slowly_and_jumps_large_ones()
    {
        const string template = OlderNetworkBallBuilder.BodyTemplate;
        (GameContext ann, GameContext bob) = OnCourse(template);
        Transform annsBall = BallOf(bob, ann, template).Transform.Find("golfBall")!;
        Transform real = ann.Find("GolfballReal")!.Transform;
        Assert.True(Vector3.Distance(real.Position, annsBall.Position) < 0.02f, "Ann's ball on Bob's game starts on hers");

        // Ann tees off: her copy on Bob's game flies with her ball by the streamed velocity, and comes to rest on it.
        var annPlaying = new OnlineRoundClient(ann, _net);
        Vector3 tee = real.Position;
        float worst = 0f;
        _net.FramePlayed += () =>
        {
            if (Shot(ann).GolfBallMoving != 0) worst = MathF.Max(worst, Vector3.Distance(real.Position, annsBall.Position));
        };
        annPlaying.Autopilot.PlayStroke();
        _net.Seconds(4f);
        output.WriteLine($"Ann's tee shot went {Vector3.Distance(tee, real.Position):F1} m; her ball on Bob's game was at most {worst:F2} m from hers in flight");
        Assert.True(Vector3.Distance(tee, real.Position) > 50f, "Ann's tee shot flew");
        Assert.True(worst < 3f, $"Ann's flying ball on Bob's game up to {worst:F2} m from hers");
        Assert.True(Vector3.Distance(real.Position, annsBall.Position) < 0.02f, $"at rest, {Vector3.Distance(real.Position, annsBall.Position) * 100f:F1} cm from hers");

        // Set 3 m on at rest, it closes at 1 m a second; set 30 m on, it jumps.
        Vector3 from = annsBall.Position, to = MoveRealBall(ann, new Vector3(3f, 0f, 0f));
        _net.Seconds(1f);
        Assert.InRange(Vector3.Distance(from, annsBall.Position), 0.8f, 1.05f);
        _net.Seconds(2.5f);
        Assert.True(Vector3.Distance(to, annsBall.Position) < 0.02f, $"Ann's ball on Bob's game {Vector3.Distance(to, annsBall.Position) * 100f:F1} cm from hers");
        to = MoveRealBall(ann, new Vector3(0f, 0f, 30f));
        _net.Seconds(0.3f);
        Assert.True(Vector3.Distance(to, annsBall.Position) < 0.02f, "a 30 m gap is jumped");
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }
}
