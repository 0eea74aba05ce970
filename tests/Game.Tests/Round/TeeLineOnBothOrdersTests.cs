/*
 * Loads the whole first course with the keys for order, tees and a single hole, and checks the
 * line-up as the scene starts and again after each of the eighteen holes is set up through the
 * hub. AssertLinedUp compares in a chain: the tee's line with the middle pin, the ball with the
 * tee, the shot with the tee's line, and the golfer with the shot. Directions are flattened first,
 * so slopes and heights do not count.
 */
using System.Numerics;
using Golf.Game.Scenes.Courses;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.Round;

/// <summary>Every tee of the first course, played in the normal or the mirrored order, lines the shot and the golfer up down its own hole.</summary>
public sealed class TeeLineOnBothOrdersTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The largest angle, in degrees, allowed between two directions that should agree.
    /// </summary>
    private const float Tolerance = 3f;

    /// <summary>
    /// A single hole of 0 means the full round, starting on hole 1. The rows with 14 and 9 start on
    /// that hole, yet still go through all eighteen afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(2, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 14)]
    [InlineData(2, true, 9)]
    public void The_first_hole_of_the_scene_and_every_hole_set_up_after_it_aim_along_the_tee_with_the_golfer_side_on(int playNormal, bool frontTees, int singleHole)
    {
        using GameContext game = LoadCourse(playNormal, frontTees, singleHole);
        BallHit hub = game.Find("HitPlane")!.GetComponent<BallHit>()!;
        Assert.Equal(playNormal == 2, game.Find("ReverseParent")!.Transform.IsMirrored);

        AssertLinedUp(game, hub, singleHole == 0 ? 1 : singleHole, frontTees, "as the scene starts");
        for (int hole = 1; hole <= 18; hole++)
        {
            hub.GlobalCurrentHole = hole;
            // NewBall sets up the hole the hub currently names, so the number is assigned first;
            // the five frames let the objects follow before they are measured.
            hub.NewBall();
            game.RunFrames(5, Frame);
            AssertLinedUp(game, hub, hole, frontTees, "set up as the next hole");
        }
        Assert.Equal(0, game.UnhandledErrors);
    }

    private static GameContext LoadCourse(int playNormal, bool frontTees, int singleHole)
    {
        // The keys are stored before the scene loads, because the course takes its order, tees and
        // first hole from them while it is set up.
        var game = new GameContext(new GameOptions { Headless = true });
        StoredKeys.PlayNormal.Set(game.Prefs, playNormal);
        if (frontTees) StoredKeys.BeginnerTees.Set(game.Prefs, 1);
        if (singleHole != 0)
        {
            // The value 2 asks for a single hole, and PlayHole then says which one.
            StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
            StoredKeys.PlayHole.Set(game.Prefs, singleHole);
        }
        game.Scenes.Register(new CourseSceneBuilder("RidoRivad"));
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        game.RunFrame(Frame);
        return game;
    }

    // The tee marker looks at the middle pin; its line is its forward axis as the course draws it, mirror and all.
    private static void AssertLinedUp(GameContext game, BallHit hub, int hole, bool frontTees, string when)
    {
        Transform holeObject = game.Find($"GolfHole{hole}")!.Transform;
        Transform tee = holeObject.FindDeep(frontTees ? $"BeginnerTee{hole}" : $"NormalTee{hole}")!;
        Vector3 line = Vectors.Normalized(Vectors.Flat(tee.ToWorldVector(Vector3.UnitZ)));
        Vector3 toPin = Vectors.Normalized(Vectors.Flat(holeObject.FindDeep("HolePlacement2")!.Position - tee.Position));
        Assert.True(Vectors.Angle(line, toPin) < Tolerance, $"hole {hole}: the tee's line {line} misses the middle pin {toPin}");

        Vector3 ball = hub.GolfBall!.Transform.Position;
        // Only the distance across the ground counts, so the ball may rest above the marker.
        Assert.True(Vectors.Flat(ball - tee.Position).Length() < 0.05f, $"hole {hole} {when}: the ball {ball} is not on the tee {tee.Position}");
        // The hub's shot goes along its negative right axis, not its forward one.
        Vector3 aim = Vectors.Normalized(Vectors.Flat(-hub.Transform.Right));
        Assert.True(Vectors.Angle(aim, line) < Tolerance, $"hole {hole} {when}: the shot aims {aim}, {Vectors.Angle(aim, line):F1}° off the tee's line {line}");
        // Side-on with the target on the left, on either order: the golfer faces a quarter turn right of the aim.
        Vector3 facing = Vectors.Normalized(Vectors.Flat(game.Find("LocalPlayerPOS")!.Transform.Forward));
        // For an aim of (0, 0, 1) the quarter turn gives (1, 0, 0), the way the golfer must face.
        Vector3 sideOn = Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), aim);
        Assert.True(Vectors.Angle(facing, sideOn) < Tolerance, $"hole {hole} {when}: the golfer faces {facing}, not side-on {sideOn}");
    }
}
