using System.Numerics;
using Golf.Game.Rig;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// A flat test hole for the shot engine: the hub on its hitting volume at the ball, the ball, wide flat
/// ground, and a right-handed club rig on the tracked hand with a head per club, the face, path and
/// speed objects the club contact reads, and the distance texts.
/// </summary>
internal sealed class ShotRange : IDisposable
{
    public const float ClubLength = 1.1f;

    public ShotRange(float aimYaw = 0f)
    {
        Game = new GameContext(new GameOptions { Headless = true });
        Aim = Rotations.Rotate(Rotations.Euler(0f, aimYaw, 0f), Vector3.UnitZ);
        Tee = new Vector3(0f, GolfBallBody.Radius, 0f);

        var ground = new GameObject(Game, "Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(1200f, 1f, 1200f) });

        var ball = new GameObject(Game, "GolfballReal") { Tag = "GolfBallReal" };
        ball.Transform.Position = Tee;
        Ball = GolfBallBody.AddTo(ball);
        Contact = ball.AddComponent<GolfBallHitGround>();
        Touchdowns = ball.AddComponent<TouchdownWatch>();

        // The volume's right axis points back from the aim and its forward axis to the golfer's right.
        var plane = new GameObject(Game, "HitPlane") { Layer = Pointer.IgnorePointerLayer };
        plane.Transform.SetPositionAndRotation(Tee, Rotations.Euler(0f, aimYaw + 90f, 0f));
        HitVolume = plane.Add(new BoxCollider { Size = new Vector3(0.02f, 0.3f, 0.3f), IsTrigger = true });
        new GameObject(Game, "HitPlaneVis", plane.Transform);

        var space = new GameObject(Game, "TrackingSpace");
        var hand = new GameObject(Game, "RightHandAnchor", space.Transform);
        hand.Add(new TrackedAnchor { Part = TrackedPart.RightHand });
        var parent = new GameObject(Game, "GolfClubParent", hand.Transform);
        var clubs = new GameObject(Game, "RightHandClubs", parent.Transform);
        foreach (Club club in Clubs.InHandOrder)
        {
            var head = new GameObject(Game, club.HeadStem, clubs.Transform) { Tag = club.Launch is null ? Clubs.PutterHeadTag : club.HeadStem };
            head.Transform.LocalPosition = new Vector3(0f, -ClubLength, 0f);
            head.Add(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.06f), IsTrigger = true });
            // A body of its own on each head, so the volume sweeps the head's own path.
            head.Add(new RigidBody { IsKinematic = true });
            head.Switch(club.CurrentClub == 1);
        }
        At(clubs, "SwingClubFaceRRH");
        Tracker = At(clubs, "PTracker").AddComponent<ZephPathTrackerScript>();
        var speed = new GameObject(Game, "PTrackerSpeed");
        Probe = speed.Add(new PHYSGetSpeed { m_ToTrack = Tracker.Transform });

        foreach (string name in new[] { "SwingPathLookRRH", "SwingPathResult", "DirectionHitV", "FakeVrRight" })
            new GameObject(Game, name);
        var direction = new GameObject(Game, "DirectionHit");
        direction.Transform.Rotation = Rotations.LookRotation(Aim);
        // The putt leaves along the aim as the clamped launch direction turns it.
        new GameObject(Game, "PuttingHitDirectionRRH", direction.Transform);
        new GameObject(Game, "FakeVrLeft").SwitchOff();
        var player = new GameObject(Game, "LocalPlayer");
        player.Transform.Rotation = Rotations.LookRotation(Aim);
        foreach (string name in new[] { "TextMeters", "TextNear", "CarryValue", "ShotValue" })
            new GameObject(Game, name).Add(new TextPanel());

        Hub = plane.AddComponent<BallHit>();
        HubDefaults.Restore(Hub);
        SceneWiring.Wire(Hub);
        Hub.VrController = 1;
        Hub.GlobalClubAngle = 1;

        HeadsetDevice headset = Game.Headset;
        headset.TrackingSpace = space.Transform;
        headset.ClubHand = Hand.Right;
        headset.Club.ClubLength = ClubLength;
        headset.AddressBall(Tee, Aim);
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
        foreach (Club other in Clubs.InHandOrder)
            Game.AllObjects().First(o => o.Name == other.HeadStem).Switch(other == club);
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

    private GameObject At(GameObject clubs, string name)
    {
        var part = new GameObject(Game, name, clubs.Transform);
        part.Transform.LocalPosition = new Vector3(0f, -ClubLength, 0f);
        return part;
    }

    public void Dispose() => Game.Dispose();
}
