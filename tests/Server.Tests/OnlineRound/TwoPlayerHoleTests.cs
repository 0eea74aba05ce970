using System.Globalization;
using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Server.Tests.Rooms;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Two players of one room play hole 1 of RidoRivad in turn, each its own game with its own data folder, store, clock
/// and scene, from the start scene through the clubhouse onto the course the host loads for both: each sees the other's
/// ball fly and come to rest where the other's own ball lies, and the hole changes once on each.
/// </summary>
public sealed class TwoPlayerHoleTests(ITestOutputHelper output) : IDisposable
{
    // A copy at rest lies within this of the owner's ball, metres.
    private const float SameSpot = 0.10f;

    // A copy at rest on the green, where the smooth sync follows it, lies within this of the owner's ball, metres.
    private const float SameSpotOnGreen = 0.02f;

    private readonly RoomGames _net = new();
    private readonly List<Golfer> _golfers = new();
    private int _restsOnGreen;

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Two_players_play_hole_one_in_turn_see_both_balls_fly_and_land_at_the_same_spots_and_change_hole_once_each()
    {
        Golfer ann = new(_net.AddGolfer("Ann"), this), bob = new(_net.AddGolfer("Bob"), this);
        _golfers.AddRange([ann, bob]);
        _net.StartCourse(GameScenes.RidoRivad, ann.Game, bob.Game);
        ann.MakeGolfer();
        bob.MakeGolfer();
        _net.FramePlayed += () => _golfers.ForEach(g => g.AfterFrame());
        _net.Until(() => _golfers.All(g => g.Hub.TrackingPlayerCount == 2 && g.Copies.Count == 2), "each holding both balls and counting two players");
        Assert.All(_golfers, g => Assert.Equal(["P1Ball", "P2Ball"], g.Copies.Select(c => c.GameObject.Tag).Order()));
        _net.Until(() => ann.Shot.TeeFront == 1, "Ann, in seat 1, on the tee");
        Assert.Equal((1, 1), (bob.Shot.MultiCanHit, bob.Shot.TeeBack));
        // The hand menu opens by itself a little after the start, but not for Bob, who waits beside the tee: his stays
        // shut, clear of the player on the tee, until his own turn.
        _net.Seconds(MenuOpenScript.OpenAfterSeconds);
        Assert.Equal((true, false), (MenuOpen(ann), MenuOpen(bob)));

        // The tee shots in seat order: the course avatar hands the tee on, and after the last everyone goes to their ball.
        Stroke(ann);
        _net.Until(() => bob.Shot.TeeFront == 1 && bob.Shot.MultiCanHit == 0, "Bob on the tee", maxFrames: 600);
        Assert.Equal((1, 1, 0), (ann.Shot.MultiCanHit, ann.Shot.TeeBack, ann.Shot.TeeFront));
        Assert.Equal((false, true), (MenuOpen(ann), MenuOpen(bob)));
        Stroke(bob);
        _net.Until(() => _golfers.All(g => g.Shot.MultiCanHit == 0 && g.Shot.TeeBack == 0 && g.Hub.NumberTeedOff == 0), "both free to play their balls", maxFrames: 600);

        // Free play in turn until both balls are down; the hole changes once, with the same wind on both.
        for (int turn = 0; _golfers.Any(g => g.Shot.GlobalBallInHole == 0); turn++)
        {
            Assert.True(turn < 2 * AutopilotGolfer.StrokeLimit, "the hole was not holed out");
            Golfer next = _golfers[turn % 2];
            if (next.Shot.GlobalBallInHole == 0) Stroke(next);
        }
        _net.Until(() => _golfers.All(g => g.Shot.GlobalCurrentHole == 2 && g.HoleChanges == 1 && !g.Hub.HoleChangeRunning), "hole 2 on both", maxFrames: 60 * 20);
        _net.Seconds(3f);

        Assert.True(_restsOnGreen > 0, "no ball came to rest on the green short of the cup");
        Assert.All(_golfers, g => Assert.Equal(1, g.HoleChanges));
        Assert.Single(_golfers.Select(g => StoredKeysWind(g)).Distinct());
        Assert.All(_golfers, g => Assert.Equal(0, g.Game.UnhandledErrors));
        Assert.All(_golfers, g => Assert.DoesNotContain(g.Game.Log.Recent, line => line.Contains("refused", StringComparison.Ordinal)));
    }

    private static bool MenuOpen(Golfer golfer) =>
        golfer.Game.AllObjects().Select(o => o.GetComponent<GolfButtonExpand>()).Single(e => e is not null)!.Expander!.IsShown;

    private static int StoredKeysWind(Golfer golfer) => Golf.Game.StoredKeys.MultiWind.Get(golfer.Game.Prefs);

    // One stroke of this golfer; then the other sees the ball fly and, at rest, lie where the owner's lies.
    private void Stroke(Golfer player)
    {
        int stroke = ++player.Strokes;
        Vector3 from = player.RealBall;
        foreach (Golfer watcher in Others(player)) watcher.Watch(player);
        player.Autopilot.PlayStroke();
        // The copy eases in after the ball has stopped.
        _net.Seconds(3f);
        foreach (Golfer watcher in Others(player))
        {
            (float travelled, float rise, bool shown) = watcher.Watched!.Value;
            watcher.Watched = null;
            NetworkObject copy = watcher.CopyOf(player);
            float off = Vector3.Distance(copy.GameObject.Transform.Position, player.RealBall);
            string line = string.Create(CultureInfo.InvariantCulture,
                $"{player.Name} stroke {stroke}: {Vector3.Distance(from, player.RealBall):F1} m; on {watcher.Name}'s game the ball flew {travelled:F1} m and {rise:F1} m high, shown {shown}, and lies {off * 100:F2} cm from {player.Name}'s{(player.Shot.GlobalBallInHole == 1 ? " (holed)" : player.Shot.BallOnGreen == 1 ? " (on the green)" : "")}");
            output.WriteLine(line);
            bool onGreen = player.Shot.BallOnGreen == 1 && player.Shot.GlobalBallInHole == 0;
            if (onGreen) _restsOnGreen++;
            Assert.True(off < (onGreen ? SameSpotOnGreen : SameSpot), line);
            if (Vector3.Distance(from, player.RealBall) > 1f) Assert.True(travelled > 1f && shown, line);
        }
    }

    private IEnumerable<Golfer> Others(Golfer player) => _golfers.Where(g => g != player);

    private sealed class Golfer(GameContext game, TwoPlayerHoleTests test)
    {
        private Golfer? _watching;
        private Vector3 _watchFrom;
        private float _highest;
        private bool _wasRunning;

        public GameContext Game { get; } = game;
        public string Name => Game.Rooms.NickName;
        public AutopilotGolfer Autopilot { get; private set; } = null!;
        public BallHit Shot => Autopilot.Hub;
        public NetworkPlayerSpawner Hub => Game.Find("NetworkManager")!.GetComponent<NetworkPlayerSpawner>()!;
        public Vector3 RealBall => Shot.GolfBall!.Transform.Position;
        public int Strokes { get; set; }
        public int HoleChanges { get; private set; }
        public (float Travelled, float Rise, bool Shown)? Watched { get; set; }

        public List<NetworkObject> Copies => Game.Rooms.Objects.Values.Where(o => o.TemplateName == NetworkPlayerSpawner.BallTemplate).ToList();

        public NetworkObject CopyOf(Golfer owner) => Copies.Single(o => o.OwnerActor == owner.Game.Rooms.LocalPlayer!.ActorId);

        // Every frame steps the whole room; each golfer notes its hole changes and what it sees of a watched ball.
        public void MakeGolfer() => Autopilot = new AutopilotGolfer(Game, _ => test._net.Frame());

        public void Watch(Golfer owner)
        {
            _watching = owner;
            _watchFrom = CopyOf(owner).GameObject.Transform.Position;
            _highest = _watchFrom.Y;
            Watched = (0f, 0f, false);
        }

        public void AfterFrame()
        {
            bool running = Hub.HoleChangeRunning;
            if (running && !_wasRunning) HoleChanges++;
            _wasRunning = running;
            if (_watching is null || Watched is not { } seen) return;
            GameObject copy = CopyOf(_watching).GameObject;
            Vector3 at = copy.Transform.Position;
            _highest = MathF.Max(_highest, at.Y);
            bool shown = seen.Shown || copy.GetComponent<MeshRenderer>()!.Enabled;
            float travelled = MathF.Max(seen.Travelled, Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(_watchFrom.X, 0f, _watchFrom.Z)));
            Watched = (travelled, _highest - _watchFrom.Y, shown);
        }
    }

}
