using System.Numerics;
using Golf.Game.Rig.Swing;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Fixtures.Shot;

/// <summary>
/// A flat test hole for the shot engine: the hub on its hitting volume at the ball, the ball, wide flat
/// ground, and a right-handed club rig on the tracked hand with a head per club, the face, path and
/// speed objects the club contact reads, and the distance texts.
/// </summary>
public sealed class ShotRange : IDisposable
{
    public const float ClubLength = 1.1f;

    /// <summary>The scene's name for the game's <c>--scene</c>.</summary>
    public const string SceneName = TestScenes.Prefix + nameof(ShotRange);

    /// <summary>The range aimed this many degrees to the right of +z.</summary>
    public ShotRange(float aimYaw = 0f)
    {
        Game = new GameContext(new GameOptions { Headless = true });
        var scene = new Builder { AimYaw = aimYaw };
        FixtureScenes.Open(Game, scene);
        Aim = scene.Aim;
        Tee = Builder.Tee;
        GameObject ball = FixtureScenes.Object(Game, "GolfballReal");
        Ball = ball.GetComponent<RigidBody>()!;
        Contact = ball.GetComponent<GolfBallHitGround>()!;
        Touchdowns = ball.GetComponent<TouchdownWatch>()!;
        HitVolume = FixtureScenes.On<BoxCollider>(Game, "HitPlane");
        Tracker = FixtureScenes.On<ZephPathTrackerScript>(Game, "PTracker");
        Probe = FixtureScenes.On<PHYSGetSpeed>(Game, "PTrackerSpeed");
        Hub = FixtureScenes.On<BallHit>(Game, "HitPlane");
        // The hub woke from the (empty) stored keys and chose a club; the tests start from its defaults and the driver.
        HubDefaults.Restore(Hub);
        ShowOnly(Clubs.ByCurrentClub(1)!);
        Hub.VrController = 1;
        Hub.GlobalClubAngle = 1;
        Game.RunFrames(2);
    }

    public GameContext Game { get; }
    public BallHit Hub { get; }
    public RigidBody Ball { get; }
    public GolfBallHitGround Contact { get; }
    public TouchdownWatch Touchdowns { get; }
    public BoxCollider HitVolume { get; }
    public ZephPathTrackerScript Tracker { get; }
    public PHYSGetSpeed Probe { get; }
    public Vector3 Aim { get; }
    public Vector3 Tee { get; }

    /// <summary>The golfer's right, square to the aim.</summary>
    public Vector3 Right => Vector3.Cross(Vector3.UnitY, Aim);

    /// <summary>Arms the shot as the trigger held at address does.</summary>
    public void Arm()
    {
        Hub.practiceswing = 1;
        HitVolume.Enabled = true;
    }

    /// <summary>Puts the club in hand, showing only its head.</summary>
    public void TakeClub(int currentClub)
    {
        Club club = Clubs.ByCurrentClub(currentClub)!;
        Hub.CurrentClub = currentClub;
        Hub.ClubUsed = club.ClubUsed;
        ShowOnly(club);
    }

    private void ShowOnly(Club club)
    {
        foreach (Club other in Clubs.InHandOrder)
            FixtureScenes.Object(Game, other.HeadStem).Switch(other == club);
    }

    /// <summary>Frames until the flying ball first touches the ground (at most 20 s); returns the touchdown point, from the tee.</summary>
    public Vector3 FlyToTouchdown()
    {
        Touchdowns.Reset();
        for (int frame = 0; frame < 1200; frame++)
        {
            Game.RunFrame(1f / 60f);
            if (Touchdowns.Touchdown is Vector3 touchdown) return touchdown - Tee;
        }
        throw new InvalidOperationException("The ball never came down.");
    }

    /// <summary>Strikes with a scripted swing of the club in hand, armed, and flies the ball to its touchdown.</summary>
    public Vector3 StrikeAndFly(float headSpeed, float path = 0f, float face = 0f)
    {
        Arm();
        Game.Headset.Script.Swing(headSpeed, path, face);
        for (int frame = 0; frame < 600 && Hub.GolfBallMoving == 0; frame++) Game.RunFrame(1f / 60f);
        if (Hub.GolfBallMoving == 0) throw new InvalidOperationException("The swing never struck the ball.");
        return FlyToTouchdown();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The ground, the ball on the tee, the hub on its hitting volume, the club rig on the right hand and the texts; the headset addresses the ball.</summary>
    public sealed class Builder : ISceneBuilder
    {
        /// <summary>Where the ball sits on the tee, world space: resting on the ground at the origin.</summary>
        public static readonly Vector3 Tee = new(0f, GolfBallBody.Radius, 0f);

        /// <summary>Degrees to the right of +z that the range is aimed.</summary>
        public float AimYaw { get; init; }

        /// <summary>The aim along the ground, world space, unit length.</summary>
        public Vector3 Aim => Rotations.Rotate(Rotations.Euler(0f, AimYaw, 0f), Vector3.UnitZ);

        /// <inheritdoc />
        public string Name => SceneName;

        /// <inheritdoc />
        public void Build(GameContext context)
        {
            Vector3 aim = Aim;
            var ground = new GameObject(context, "Ground") { Tag = "Ground" };
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add(new BoxCollider { Size = new Vector3(1200f, 1f, 1200f) });

            var ball = new GameObject(context, "GolfballReal") { Tag = "GolfBallReal" };
            ball.Transform.Position = Tee;
            GolfBallBody.AddTo(ball);
            ball.AddComponent<GolfBallHitGround>();
            ball.AddComponent<TouchdownWatch>();

            // The volume's right axis points back from the aim and its forward axis to the golfer's right.
            var plane = new GameObject(context, "HitPlane") { Layer = Pointer.IgnorePointerLayer };
            plane.Transform.SetPositionAndRotation(Tee, Rotations.Euler(0f, AimYaw + 90f, 0f));
            plane.Add(new BoxCollider { Size = new Vector3(0.02f, 0.3f, 0.3f), IsTrigger = true });
            new GameObject(context, "HitPlaneVis", plane.Transform);

            var space = new GameObject(context, "TrackingSpace");
            var hand = new GameObject(context, "RightHandAnchor", space.Transform);
            hand.Add(new TrackedAnchor { Part = TrackedPart.RightHand });
            var parent = new GameObject(context, "GolfClubParent", hand.Transform);
            var clubs = new GameObject(context, "RightHandClubs", parent.Transform);
            foreach (Club club in Clubs.InHandOrder)
            {
                var head = new GameObject(context, club.HeadStem, clubs.Transform) { Tag = club.Launch is null ? Clubs.PutterHeadTag : club.HeadStem };
                head.Transform.LocalPosition = new Vector3(0f, -ClubLength, 0f);
                head.Add(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.06f), IsTrigger = true });
                // A body of its own on each head, so the volume sweeps the head's own path.
                head.Add(new RigidBody { IsKinematic = true });
                head.Switch(club.CurrentClub == 1);
            }
            AtHead(context, clubs, "SwingClubFaceRRH");
            GameObject tracker = AtHead(context, clubs, "PTracker");
            tracker.AddComponent<ZephPathTrackerScript>();
            new GameObject(context, "PTrackerSpeed").Add(new PHYSGetSpeed { m_ToTrack = tracker.Transform });

            foreach (string name in new[] { "SwingPathLookRRH", "SwingPathResult", "DirectionHitV", "FakeVrRight" })
                new GameObject(context, name);
            var direction = new GameObject(context, "DirectionHit");
            direction.Transform.Rotation = Rotations.LookRotation(aim);
            // The putt leaves along the aim as the clamped launch direction turns it.
            new GameObject(context, "PuttingHitDirectionRRH", direction.Transform);
            new GameObject(context, "FakeVrLeft").SwitchOff();
            var player = new GameObject(context, "LocalPlayer");
            player.Transform.Rotation = Rotations.LookRotation(aim);
            foreach (string name in new[] { "TextMeters", "TextNear", "CarryValue", "ShotValue" })
                new GameObject(context, name).Add(new TextPanel());

            SceneWiring.Wire(plane.AddComponent<BallHit>());

            HeadsetDevice headset = context.Headset;
            headset.TrackingSpace = space.Transform;
            headset.ClubHand = Hand.Right;
            headset.Club.ClubLength = ClubLength;
            headset.AddressBall(Tee, aim);
        }

        private static GameObject AtHead(GameContext context, GameObject clubs, string name)
        {
            var part = new GameObject(context, name, clubs.Transform);
            part.Transform.LocalPosition = new Vector3(0f, -ClubLength, 0f);
            return part;
        }
    }
}
