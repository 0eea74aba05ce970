using System.Numerics;
using System.Reflection;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// A small playing scene for the after-shot work: flat ground, the hub on its hitting plane at the
/// origin (launching along −x), the ball, a pin down the range, the rig, the texts and the club rigs.
/// A stand-in for the flight step feeds the stop test each physics step and keeps the ball's ground flag.
/// </summary>
internal sealed class AfterShotScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private static readonly MethodInfo StopTestMethod =
        typeof(BallHit).GetMethod("StopTest", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public AfterShotScene(Vector3? pin = null)
    {
        Game = new GameContext(new GameOptions { Headless = true });
        var ground = new GameObject(Game, "Hole1Terrain") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(400f, 1f, 400f), Material = new PhysicsMaterial { Friction = 0.5f, Bounciness = 0.25f } });

        var plane = new GameObject(Game, "HitPlane");
        plane.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true });
        Hub = plane.Add(new BallHit());

        var ball = new GameObject(Game, "GolfballReal") { Tag = "GolfBallReal" };
        ball.Transform.Position = new Vector3(0f, 0.02135f, 0f);
        ball.Add(new SphereCollider { Radius = 0.02135f });
        Body = ball.Add(new RigidBody { Mass = 1f, Drag = 0.21f, AngularDrag = 3f, MaxAngularSpeed = 2000f, ContinuousCollision = true, CanSleep = false, IsKinematic = true });
        Contact = ball.Add(new GolfBallHitGround());
        ball.Add(new FlightStepStandIn(this));

        Hub.GolfBall = ball;
        Hub.HoleTerrains[1] = ground;
        Hub.CurrentHolePin = pin ?? new Vector3(-100f, 0f, 0f);
        Hub.LocalPlayerPOS = new GameObject(Game, "LocalPlayerPOS");
        Hub.LocalPlayer = new GameObject(Game, "LocalPlayer", Hub.LocalPlayerPOS.Transform);
        Hub.ShotValue = Text("ShotValue");
        Hub.TextNear = Text("TextNear");
        Hub.ElevationDistText = Text("ElevationDistText");
        Hub.ClubSelected = Text("ClubSelected");
        Hub.PlayerOrigin = new GameObject(Game, "PlayerOrigin");
        Hub.MenuOrigin = new GameObject(Game, "MenuOrigin");
        Hub.RightHandClubs = Rig("RightHandClubs", "");
        Hub.LeftHandClubs = Rig("LeftHandClubs", "L");
        Hub.LeftHandClubs.SwitchOff();
        for (int n = 1; n <= 18; n++)
        {
            Hub.FlagPoles[n] = new GameObject(Game, $"FlagPole{n}");
            Hub.GolfHoleFlags[n] = new GameObject(Game, $"GolfHole{n}Flag");
        }
        Hub.GolfHoleFlags[1]!.Transform.Position = Hub.CurrentHolePin + new Vector3(0f, 1f, 0f);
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
    public void StopTest() => StopTestMethod.Invoke(Hub, null);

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

    private GameObject Text(string name)
    {
        var text = new GameObject(Game, name);
        text.Add(new TextPanel());
        return text;
    }

    private GameObject Rig(string name, string suffix)
    {
        var rig = new GameObject(Game, name);
        foreach (Club club in Clubs.InHandOrder)
        {
            var head = new GameObject(Game, club.HeadStem + suffix, rig.Transform) { Tag = club.HeadStem };
            head.Add(new BoxCollider { Size = new Vector3(0.05f, 0.05f, 0.1f), IsTrigger = true });
        }
        return rig;
    }

    public void Dispose() => Game.Dispose();

    // The flight step's share that the stop needs: the ball's speed, the stop test, the backspin torque, and the ground flag from contacts.
    private sealed class FlightStepStandIn(AfterShotScene scene) : Behaviour
    {
        protected override void OnPhysicsStep()
        {
            BallHit hub = scene.Hub;
            if (hub.GolfBallMoving == 1)
            {
                hub.GolfBallMag = scene.Body.Velocity.Length();
                scene.StopTest();
            }
            if (hub.BackSpinStart == 1)
                scene.Body.AddTorque(Vector3.Normalize(hub.backspinr) * hub.backspin * 0.6f);
        }

        protected override void OnContactEntered(Collision collision) => scene.Contact.OnGround = 1;

        protected override void OnContactStaying(Collision collision) => scene.Contact.OnGround = 1;

        protected override void OnContactExited(Collision collision) => scene.Contact.OnGround = 0;
    }
}
