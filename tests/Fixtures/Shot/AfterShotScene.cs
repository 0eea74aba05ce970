using System.Numerics;
using System.Reflection;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Fixtures.Shot;

/// <summary>
/// A small playing scene for the after-shot work: flat ground, the hub on its hitting plane at the
/// origin (launching along −x), the ball, a pin down the range, the rig, the texts and the club rigs.
/// A stand-in for the flight step feeds the stop test each physics step and keeps the ball's ground flag.
/// </summary>
public sealed class AfterShotScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(AfterShotScene);

    private static readonly MethodInfo StopTestMethod =
        typeof(BallHit).GetMethod("StopTest", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>The scene with the pin at this point (100 m down the range along −x unless given).</summary>
    public AfterShotScene(Vector3? pin = null)
    {
        Game = new GameContext(new GameOptions { Headless = true });
        var scene = new Builder { Pin = pin ?? Builder.DefaultPin };
        FixtureScenes.Open(Game, scene);
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        Body = FixtureScenes.On<RigidBody>(Game, "GolfballReal");
        Contact = FixtureScenes.On<GolfBallHitGround>(Game, "GolfballReal");
        // The hub woke from the (empty) stored keys as in any scene; the tests start from this state.
        Hub.CurrentHolePin = scene.Pin;
        Hub.VrController = 1;
        Game.RunFrame(Frame);
    }

    public GameContext Game { get; }

    public BallHit Hub { get; }

    public RigidBody Body { get; }

    public GolfBallHitGround Contact { get; }

    public Vector3 BallPosition => Body.Position;

    /// <summary>The text a panel of the scene shows.</summary>
    public static string TextOf(GameObject? panel) => panel!.GetComponent<TextPanel>()!.Text;

    /// <summary>Runs the hub's stop test once, as the flight step does after reading the ball's speed.</summary>
    public void StopTest() => StopTest(Hub);

    /// <summary>Frees the ball on the ground with a velocity, as a ball in play after its flight.</summary>
    public void Roll(Vector3 velocity)
    {
        Body.IsKinematic = false;
        Body.Velocity = velocity;
        Hub.GolfBallMoving = 1;
        Hub.LandingAssessment = 0;
    }

    /// <summary>Putts the ball along −x on the green at a speed and runs until the next shot is ready.</summary>
    public void PuttAndSettle(float speed)
    {
        Hub.BallOnGreen = 1;
        Hub.ClubUsed = 13;
        Hub.CurrentClub = 0;
        Roll(new Vector3(-speed, 0f, 0f));
        RunUntilReady();
    }

    /// <summary>Runs frames until the ball is settled and the carry has reopened the hitting volume, or the time runs out.</summary>
    public void RunUntilReady(float maxSeconds = 30f)
    {
        for (float t = 0f; t < maxSeconds; t += Frame)
        {
            Game.RunFrame(Frame);
            if (Hub.GolfBallMoving == 0 && Hub.ballslow == 0 && Hub.GameObject.GetComponent<BoxCollider>()!.Enabled) return;
        }
    }

    public void Dispose() => Game.Dispose();

    private static void StopTest(BallHit hub) => StopTestMethod.Invoke(hub, null);

    /// <summary>The ground, the hub on its hitting plane, the ball with the flight step's stand-in, the pin, the rig, the texts and the club rigs.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <summary>Where the pin stands unless a test says otherwise: 100 m down the range.</summary>
        public static readonly Vector3 DefaultPin = new(-100f, 0f, 0f);

        /// <summary>Where the pin of hole 1 stands, world space.</summary>
        public Vector3 Pin { get; init; } = DefaultPin;

        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public bool WiresByName => false;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            var ground = new GameObject(context, "Hole1Terrain") { Tag = "Ground" };
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add(new BoxCollider { Size = new Vector3(400f, 1f, 400f), Material = new PhysicsMaterial { Friction = 0.5f, Bounciness = 0.25f } });

            var plane = new GameObject(context, "HitPlane");
            plane.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true });
            BallHit hub = plane.Add(new BallHit());

            var ball = new GameObject(context, "GolfballReal") { Tag = "GolfBallReal" };
            ball.Transform.Position = new Vector3(0f, 0.02135f, 0f);
            ball.Add(new SphereCollider { Radius = 0.02135f });
            RigidBody body = ball.Add(new RigidBody { Mass = 1f, Drag = 0.21f, AngularDrag = 3f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false, IsKinematic = true });
            GolfBallHitGround contact = ball.Add(new GolfBallHitGround());
            ball.Add(new FlightStepStandIn(hub, body, contact));

            hub.GolfBall = ball;
            hub.HoleTerrains[1] = ground;
            hub.LocalPlayerPOS = new GameObject(context, "LocalPlayerPOS");
            hub.LocalPlayer = new GameObject(context, "LocalPlayer", hub.LocalPlayerPOS.Transform);
            hub.ShotValue = Text(context, "ShotValue");
            hub.TextNear = Text(context, "TextNear");
            hub.ElevationDistText = Text(context, "ElevationDistText");
            hub.ClubSelected = Text(context, "ClubSelected");
            hub.PlayerOrigin = new GameObject(context, "PlayerOrigin");
            hub.MenuOrigin = new GameObject(context, "MenuOrigin");
            hub.RightHandClubs = Rig(context, "RightHandClubs", "");
            hub.LeftHandClubs = Rig(context, "LeftHandClubs", "L");
            hub.LeftHandClubs.SwitchOff();
            for (int n = 1; n <= 18; n++)
            {
                hub.FlagPoles[n] = new GameObject(context, $"FlagPole{n}");
                hub.GolfHoleFlags[n] = new GameObject(context, $"GolfHole{n}Flag");
            }
            hub.GolfHoleFlags[1]!.Transform.Position = Pin + new Vector3(0f, 1f, 0f);
        }

        private static GameObject Text(GameContext context, string name)
        {
            var text = new GameObject(context, name);
            text.Add(new TextPanel());
            return text;
        }

        private static GameObject Rig(GameContext context, string name, string suffix)
        {
            var rig = new GameObject(context, name);
            foreach (Club club in Clubs.InHandOrder)
            {
                var head = new GameObject(context, club.HeadStem + suffix, rig.Transform) { Tag = club.HeadStem };
                head.Add(new BoxCollider { Size = new Vector3(0.05f, 0.05f, 0.1f), IsTrigger = true });
            }
            return rig;
        }
    }

    // The flight step's share that the stop needs: the ball's speed, the stop test, the backspin torque, and the ground flag from contacts.
    private sealed class FlightStepStandIn(BallHit hub, RigidBody body, GolfBallHitGround contact) : Behaviour
    {
        protected override void OnPhysicsStep()
        {
            if (hub.GolfBallMoving == 1)
            {
                hub.GolfBallMag = body.Velocity.Length();
                StopTest(hub);
            }
            if (hub.BackSpinStart == 1)
                body.AddTorque(Vector3.Normalize(hub.backspinr) * hub.backspin * 0.6f);
        }

        protected override void OnContactEntered(Collision collision) => contact.OnGround = 1;

        protected override void OnContactStaying(Collision collision) => contact.OnGround = 1;

        protected override void OnContactExited(Collision collision) => contact.OnGround = 0;
    }
}
