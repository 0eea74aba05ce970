using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>Shots played with the desktop swing on the first course, from the tee of hole 1.</summary>
public sealed class CoursePlayTests
{
    private const float Frame = 1f / 60f;
    private const float FullSwing = 30f;

    [Fact]
    public void A_drive_flies_down_the_hole_settles_and_carries_the_player_to_the_ball_for_a_second_shot_at_the_pin()
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        // A second for the course to settle, as a player takes: the club reaches its stored length half a second in.
        game.RunSeconds(1f);
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        GameObject player = game.Find("LocalPlayerPOS")!;
        Vector3 tee = ball.Position;
        Vector3 downTheHole = Vectors.Normalized(Vectors.Flat(game.Find("GolfHole1")!.Transform.Forward));
        Vector3 pin = hub.CurrentHolePin;
        Assert.True(Vector3.Distance(tee, pin) > 150f, "hole 1's pin should be known to the hub, well away from the tee");

        ShotFlight drive = PlayShot(game, hub, ball);

        Assert.Equal(1, hub.ShotNumber);
        Vector3 travel = Vectors.Flat(ball.Position - tee);
        Assert.True(travel.Length() > 100f, $"the drive went only {travel.Length():F1} m");
        Assert.True(Vector3.Dot(travel, downTheHole) > 0.95f * travel.Length(), $"the drive left the line of the hole: {travel}");
        Assert.True(drive.Apex - tee.Y > 10f, $"the drive rose only {drive.Apex - tee.Y:F1} m");
        Assert.True(drive.Landed, "the drive never came down");
        Assert.Equal(0, hub.GolfBallMoving);
        AssertAddressedAt(hub, ball, player);

        Vector3 secondFrom = ball.Position;
        float pinBefore = Vector3.Distance(Vectors.Flat(secondFrom), Vectors.Flat(pin));
        PlayShot(game, hub, ball);

        Assert.Equal(2, hub.ShotNumber);
        Assert.True(Vector3.Distance(ball.Position, secondFrom) > 30f, "the second shot barely moved the ball");
        Vector3 second = Vectors.Flat(ball.Position - secondFrom), toPin = Vectors.Normalized(Vectors.Flat(pin - secondFrom));
        float pinAfter = Vector3.Distance(Vectors.Flat(ball.Position), Vectors.Flat(pin));
        // A full wedge from about 100 m may run on past the flag, and the face curves it, but it goes the pin's way.
        Assert.True(Vector3.Dot(Vectors.Normalized(second), toPin) > MathF.Cos(20f * MathF.PI / 180f) && pinAfter < pinBefore,
            $"the second shot, {second} from {secondFrom}, was not played towards the pin {pin} ({pinBefore:F1} m, now {pinAfter:F1} m)");
        Assert.Equal(0, hub.GolfBallMoving);
        AssertAddressedAt(hub, ball, player);
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void A_drive_from_the_first_tee_of_the_mirrored_course_goes_down_the_mirrored_hole()
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.PlayNormal.Set(game.Prefs, 2);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        // A second for the course to settle, as a player takes: the club reaches its stored length half a second in.
        game.RunSeconds(1f);
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        Transform hole = game.Find("GolfHole1")!.Transform;
        Assert.True(hole.IsMirrored);
        Vector3 tee = ball.Position;
        // The hole as the mirrored course draws it; its own rotation still holds the unmirrored heading.
        Vector3 downTheHole = Vectors.Normalized(Vectors.Flat(hole.ToWorldVector(Vector3.UnitZ)));
        Vector3 pin = hub.CurrentHolePin;

        PlayShot(game, hub, ball);

        Vector3 travel = Vectors.Flat(ball.Position - tee);
        Assert.True(travel.Length() > 100f, $"the drive went only {travel.Length():F1} m");
        Assert.True(Vector3.Dot(travel, downTheHole) > 0.95f * travel.Length(), $"the drive {travel} left the line of the mirrored hole {downTheHole}");
        Assert.True(Vector3.Distance(Vectors.Flat(ball.Position), Vectors.Flat(pin)) < Vector3.Distance(Vectors.Flat(tee), Vectors.Flat(pin)) - 100f,
            $"the drive to {ball.Position} came no nearer the pin {pin}");
        Assert.Equal(0, game.UnhandledErrors);
    }

    // Swings at the ball, flies it until the stop sequence settles it and waits for the carry to reopen the hitting volume.
    private static ShotFlight PlayShot(GameContext game, BallHit hub, RigidBody ball)
    {
        int shot = hub.ShotNumber;
        game.Headset.Script.Swing(FullSwing, addressFrames: 10);
        for (int frame = 0; frame < 300 && hub.GolfBallMoving == 0; frame++) game.RunFrame(Frame);
        Assert.Equal(1, hub.GolfBallMoving);
        Assert.Equal(shot + 1, hub.ShotNumber);

        float apex = ball.Position.Y;
        bool falling = false, landed = false;
        for (int frame = 0; frame < 60 * 60 && hub.GolfBallMoving == 1; frame++)
        {
            game.RunFrame(Frame);
            apex = MathF.Max(apex, ball.Position.Y);
            falling |= ball.Velocity.Y < -1f;
            // The ground turns a falling ball's speed upward or level: the touchdown.
            landed |= falling && ball.Velocity.Y > -0.5f;
        }
        Assert.Equal(0, hub.GolfBallMoving);
        Collider volume = hub.GameObject.GetComponent<Collider>()!;
        for (int frame = 0; frame < 120 && !volume.Enabled; frame++) game.RunFrame(Frame);
        Assert.True(volume.Enabled, "the carry never reopened the hitting volume");
        return new ShotFlight(apex, landed);
    }

    private static void AssertAddressedAt(BallHit hub, RigidBody ball, GameObject player)
    {
        Assert.True(Vector3.Distance(player.Transform.Position, ball.Position + new Vector3(0f, BallHit.RigAboveBall, 0f)) < 0.01f, "the player was not carried to the ball");
        Assert.True(Vector3.Distance(hub.Transform.Position, ball.Position) < 0.01f, "the hitting volume was left behind");
    }

    private readonly record struct ShotFlight(float Apex, bool Landed);
}
