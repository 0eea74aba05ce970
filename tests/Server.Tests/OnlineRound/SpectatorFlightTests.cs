using System.Numerics;
using Golf.Autopilot;
using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Physics;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;
using Xunit.Abstractions;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// The spectator of a two-player round flies the jet pack from the moment the course comes up: with the keys alone
/// (Space thrusts, A and D turn, Q stops, the right mouse looks down to fly level) it flies to each player's ball and
/// follows it through that player's next stroke, watched by the others as its drone; the player waiting behind the
/// tee watches the tee shot on the hand menu's video screen.
/// </summary>
public sealed class SpectatorFlightTests(ITestOutputHelper output)
{
    // Close enough to watch a ball: within this many metres of it across the ground.
    private const float Near = 12f;

    [Fact]
    public void The_spectator_flies_to_each_ball_and_follows_it_through_the_next_stroke()
    {
        using var net = new RoomGames();
        var keys = new ScriptedInput();
        GameContext ann = net.AddGolfer("Ann"), spectator = net.AddGolfer(NetWorkPlayerBallScript5.SpectatorName, input: keys), bob = net.AddGolfer("Bob");
        net.StartCourse(GameScenes.RidoRivad, ann, spectator, bob);
        var pilot = new JetPackPilot(spectator, keys);
        net.FramePlayed += pilot.Steer;
        net.Seconds(2.5f);

        // The round's set-up put the spectator on the jet pack, hovering above the tee with its drone and display.
        BallHit shot = spectator.Find("HitPlane")!.GetComponent<BallHit>()!;
        Assert.Equal(1, shot.Observer);
        Assert.True(spectator.Headset.InFlight);
        Assert.NotNull(spectator.Find("Drone"));
        Assert.NotNull(spectator.Find("DroneHud"));
        Assert.Equal(10f, spectator.Find("JetPackHandRight")!.GetComponent<HBO_AddForceHandRight>()!.ThrustFactor);
        // The players see the spectator's drone where the spectator's eyes are.
        NetworkObject drone = ann.Rooms.Objects.Values.Single(o => o.TemplateName == NetworkPlayerSpawner.DroneTemplate);
        Assert.True(Vector3.Distance(drone.GameObject.Transform.Find("head")!.Position, spectator.Find("ObserverDrone")!.Transform.Position) < 1f);

        var players = new[] { (Game: ann, Seat: 1), (Game: bob, Seat: 2) };
        var autopilots = players.ToDictionary(p => p.Seat, p => new AutopilotGolfer(p.Game, _ => net.Frame()));
        foreach ((GameContext golfer, int seat) in players)
        {
            net.Until(() => Shot(golfer).TeeFront == 1 && Shot(golfer).MultiCanHit == 0, $"seat {seat} on the tee", maxFrames: 60 * 12);
            if (seat != 1)
            {
                autopilots[seat].PlayStroke();
                continue;
            }
            // Bob, waiting behind the tee, watches Ann's tee shot: his video screen's camera rides on her ball.
            (int watched, float farthest) = (0, 0f);
            void Watch()
            {
                if (bob.Find("MPVideoCamera") is not { } camera) return;
                if (camera.GetComponent<GolfBallFollowMP>()!.GolfBallReal is not { Tag: "P1Ball" } followed) return;
                watched++;
                farthest = MathF.Max(farthest, Vector3.Distance(camera.Transform.Position, followed.Transform.Position));
            }
            net.FramePlayed += Watch;
            autopilots[seat].PlayStroke();
            net.FramePlayed -= Watch;
            output.WriteLine($"Bob watched Ann's tee shot for {watched} frames, at most {farthest:F2} m from her ball");
            Assert.True(watched > 60, $"Bob watched Ann's tee shot for {watched} frames");
            // At most a frame behind the ball in flight.
            Assert.True(farthest < 2f);
        }
        net.Until(() => players.All(p => Shot(p.Game).MultiCanHit == 0 && Shot(p.Game).TeeFront == 0 && Shot(p.Game).TeeBack == 0), "both at their balls", maxFrames: 60 * 10);

        pilot.LookDown();
        foreach ((GameContext golfer, int seat) in players)
        {
            Transform ball = spectator.FindWithTag($"P{seat}Ball")!.Transform;
            pilot.Target = ball;
            net.Until(() => pilot.Arrived, $"the spectator at seat {seat}'s ball", maxFrames: 60 * 60);
            output.WriteLine($"at seat {seat}'s ball: {pilot.Distance:F1} m across, {pilot.Height:F1} m above, frame {spectator.Clock.FrameCount}");
            Vector3 before = ball.Position;
            autopilots[seat].PlayStroke();
            net.Until(() => pilot.Arrived, $"the spectator after seat {seat}'s ball", maxFrames: 60 * 40);
            output.WriteLine($"followed seat {seat}'s ball {Vectors.Flat(ball.Position - before).Length():F0} m: {pilot.Distance:F1} m across, {pilot.Height:F1} m above");
            Assert.True(Vectors.Flat(ball.Position - before).Length() > 5f, $"seat {seat}'s ball moved");
            Assert.InRange(pilot.Height, -3f, 25f);
        }
        Assert.All(new[] { ann, spectator, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    /// <summary>
    /// Flies the jet pack at a target with the keys a player would press: with the view looked down so that the thrust
    /// holds its height, it stops (Q) and turns on the spot (A, D) while the target is off to a side, thrusts (Space)
    /// while it is ahead, and stops within <see cref="Near"/> of it. It queues one frame of keys after every frame.
    /// </summary>
    private sealed class JetPackPilot(GameContext game, ScriptedInput keys)
    {
        // The hands push 30° above the view; looked down this far the 10 N push carries the jet pack's 1 N pull.
        private static readonly float LevelPitch = 30f - MathF.Asin(0.1f) * Scalar.Rad2Deg;
        private readonly Queue<InputFrame> _planned = new();
        private bool _stopHeld;

        public Transform? Target { get; set; }

        private Transform Body => game.Find("JetPackBody")!.Transform;

        public float Distance => Target is { } target ? Vectors.Flat(target.Position - Body.Position).Length() : float.PositiveInfinity;

        public float Height => Target is { } target ? Body.Position.Y - target.Position.Y : 0f;

        public bool Arrived => Distance <= Near && Body.GameObject.GetComponent<RigidBody>()!.Velocity.Length() < 0.5f;

        /// <summary>Looks down to the level pitch with the right mouse held (0.15° a pixel).</summary>
        public void LookDown()
        {
            var centre = new Vector2(640f, 360f);
            _planned.Enqueue(Frame(f => f.MousePosition = centre));
            _planned.Enqueue(Frame(f => (f.MousePosition, _) = (centre, f.HeldButtons.Add(MouseButton.Right))));
            _planned.Enqueue(Frame(f => (f.MousePosition, _) = (centre + new Vector2(0f, LevelPitch / 0.15f), f.HeldButtons.Add(MouseButton.Right))));
            _planned.Enqueue(Frame(f => f.MousePosition = centre + new Vector2(0f, LevelPitch / 0.15f)));
        }

        public void Steer()
        {
            if (_planned.TryDequeue(out InputFrame? planned))
            {
                keys.Enqueue(planned);
                return;
            }
            var frame = new InputFrame { MousePosition = new Vector2(640f, 360f + LevelPitch / 0.15f) };
            if (Target is { } target && game.Find("JetPackBody") is not null)
            {
                Vector3 to = Vectors.Flat(target.Position - Body.Position);
                float turn = to.LengthSquared() < 1e-4f ? 0f : Vectors.SignedAngle(Vectors.Flat(Body.Forward), to, Vectors.Up);
                bool moving = Body.GameObject.GetComponent<RigidBody>()!.Velocity.Length() > 0.3f;
                bool stop = moving && (to.Length() <= Near || MathF.Abs(turn) > 10f);
                if (stop && !_stopHeld) frame.HeldKeys.Add(Key.Q);
                else if (!stop && MathF.Abs(turn) > 2f) frame.HeldKeys.Add(turn > 0f ? Key.D : Key.A);
                if (!stop && to.Length() > Near && MathF.Abs(turn) <= 10f) frame.HeldKeys.Add(Key.Space);
                _stopHeld = frame.HeldKeys.Contains(Key.Q);
            }
            keys.Enqueue(frame);
        }

        private static InputFrame Frame(Action<InputFrame> change)
        {
            var frame = new InputFrame();
            change(frame);
            return frame;
        }
    }
}
