/*
 * Checks, in the full course scene, that moving to a new hole leaves the ball, golfer and aim
 * properly placed, and that a real swing from there travels down the hole. LoadCourse stores the
 * tee choice, loads the scene and lets it settle; TeeUp then changes the hole and runs a few
 * frames before anything is measured. The placement checks compare the hub's results with the
 * scene's own tee, pin and ground objects rather than with stored coordinates.
 */
using System.Numerics;
using Golf.Game.Scenes;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Shot;

/// <summary>Each new hole of the first course puts the ball, the golfer and the aim on that hole's tee, turned down the hole.</summary>
public sealed class NewHoleTeeTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    [InlineData(18, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(15, true)]
    public void A_new_hole_rests_the_ball_on_its_tee_with_the_golfer_side_on_and_the_aim_at_the_middle_pin(int hole, bool frontTees)
    {
        using var game = LoadCourse(frontTees);
        BallHit hub = TeeUp(game, hole);

        GameObject ball = hub.GolfBall!;
        Vector3 centre = ball.Transform.Position;
        // GolfHole's own position is the normal tee, and its child HolePlacement2 is the middle
        // pin. Front tees have separate objects, but the pin below is found under GolfHole in both
        // cases.
        Vector3 tee = frontTees ? game.Find($"BeginnerTee{hole}")!.Transform.Position : game.Find($"GolfHole{hole}")!.Transform.Position;
        // Only the level distance is compared here; the height is checked next, by a ray cast down
        // from 1 m above the ball to the ground, with trigger volumes ignored.
        Assert.True(Vectors.Flat(centre - tee).Length() < 0.05f, $"the ball {centre} is not on hole {hole}'s tee {tee}");
        Assert.True(game.Physics.Raycast(centre + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out RaycastHit ground, 5f, CourseLayers.GroundMask, hitTriggers: false), "no ground under the ball");
        Assert.True(MathF.Abs(centre.Y - ground.Point.Y - GolfBallBody.Radius) < 0.003f,
            $"the ball's centre stands {centre.Y - ground.Point.Y:F4} m above the turf; its radius is {GolfBallBody.Radius} m");

        // The hub's aim runs along its negative right axis, not its forward axis; it is flattened
        // so that only the heading is compared.
        Vector3 aim = Vectors.Normalized(Vectors.Flat(-hub.Transform.Right));
        Vector3 pin = game.Find($"GolfHole{hole}")!.Transform.FindDeep("HolePlacement2")!.Position;
        Vector3 toPin = Vectors.Normalized(Vectors.Flat(pin - centre));
        Assert.True(Degrees(aim, toPin) < 4f, $"hole {hole}: the aim {aim} is {Degrees(aim, toPin):F1}° off the middle pin {toPin}");

        GameObject player = game.Find("LocalPlayerPOS")!;
        Assert.True(Vector3.Distance(player.Transform.Position, centre + new Vector3(0f, BallHit.RigAboveBall, 0f)) < 0.02f,
            $"the golfer {player.Transform.Position} does not stand at the ball {centre}");
        // Side-on with the target on the left: the golfer faces a quarter turn right of the aim.
        Vector3 facing = Vectors.Normalized(Vectors.Flat(player.Transform.Forward));
        Vector3 sideOn = Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), aim);
        Assert.True(Degrees(facing, sideOn) < 2f, $"hole {hole}: the golfer faces {facing}, not side-on {sideOn}");
        Assert.Equal(0, game.UnhandledErrors);
    }

    [Fact]
    public void A_drive_from_the_second_tee_goes_down_the_second_hole()
    {
        using var game = LoadCourse();
        BallHit hub = TeeUp(game, 2);
        RigidBody ball = hub.GolfBall!.GetComponent<RigidBody>()!;
        Vector3 tee = ball.Position;
        Vector3 downTheHole = Vectors.Normalized(Vectors.Flat(game.Find("GolfHole2")!.Transform.Forward));

        game.Headset.Script.Swing(30f, addressFrames: 10);
        // Waits up to 300 frames (5 s) for the strike, then up to 3600 (60 s) for the ball to
        // stop. The assertion after each loop makes a timeout fail the test instead of letting it
        // measure a ball that never left or is still rolling.
        for (int frame = 0; frame < 300 && hub.GolfBallMoving == 0; frame++) game.RunFrame(Frame);
        Assert.Equal(1, hub.GolfBallMoving);
        for (int frame = 0; frame < 60 * 60 && hub.GolfBallMoving == 1; frame++) game.RunFrame(Frame);

        Assert.Equal(0, hub.GolfBallMoving);
        Vector3 travel = Vectors.Flat(ball.Position - tee);
        Assert.True(travel.Length() > 100f, $"the drive went only {travel.Length():F1} m");
        // A dot product above 0.95 of the length keeps the drive within about 18 degrees of the
        // hole's line.
        Assert.True(Vector3.Dot(travel, downTheHole) > 0.95f * travel.Length(), $"the drive {travel} left the line of hole 2 {downTheHole}");
        Assert.Equal(0, game.UnhandledErrors);
    }

    private static GameContext LoadCourse(bool frontTees = false)
    {
        var game = new GameContext(new GameOptions());
        // The tee choice has to be stored before the scene is loaded, so that it is in place while
        // the course sets itself up.
        if (frontTees) StoredKeys.BeginnerTees.Set(game.Prefs, 1);
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        // A second for the course to settle, as a player takes: the club reaches its stored length half a second in.
        game.RunSeconds(1f);
        return game;
    }

    // The next-hole sequence's own steps: the hole number moves on, then the hub sets the hole up.
    private static BallHit TeeUp(GameContext game, int hole)
    {
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        hub.GlobalCurrentHole = hole;
        // NewBall sets up whichever hole GlobalCurrentHole names, so the number has to be set
        // first.
        hub.NewBall();
        for (int frame = 0; frame < 5; frame++) game.RunFrame(Frame);
        return hub;
    }

    /// <summary>
    /// Both vectors must be of unit length. The clamp matters for nearly equal directions: rounding
    /// can give a dot product just over 1, for which Acos returns NaN, and a NaN angle would fail
    /// the comparisons above.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
}
