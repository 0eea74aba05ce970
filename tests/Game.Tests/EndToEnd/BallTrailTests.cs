/*
 * Plays the first hole and watches the ball's trails frame by frame. The callback given to the
 * golfer both advances the game and samples the trails into local variables, which the assertions
 * read afterwards. Wedge shots at trees come first, until one touches a tree; PlayHole then
 * finishes the hole and supplies the putts.
 */
using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The ball's flight trail as the first hole is played through the desktop controls.</summary>
public sealed class BallTrailTests
{
    [Fact]
    public void The_flight_trail_is_switched_off_when_a_ball_stops_against_a_tree_and_while_a_putt_rolls()
    {
        // On the first hole wedges are aimed at trees until one clips a tree and drops beside it.
        using var course = new CourseFromTheStart(hole: 1);
        BallHit hub = course.Hub;
        GameObject ball = hub.GolfBall!;
        TrailRenderer flight = ball.GetComponent<TrailRenderer>()!;
        TrailRenderer putting = ball.Transform.Find("PuttingTrail")!.GameObject.GetComponent<TrailRenderer>()!;
        bool touchedTree = false, offAfterTree = false;
        int puttFrames = 0;
        var onDuringPutts = new List<string>();
        float longestAfterTree = 0f;
        // The golfer advances the game through this callback, so the frame has to be run here, and
        // run first, for the checks to see its result.
        var golfer = new AutopilotGolfer(course.Game, game =>
        {
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            // Stays set after the contact, so later frames of the same shot count as after the
            // tree.
            if (hub.GolfBallMoving == 1 && hub.onrock == 1) touchedTree = true;
            if (touchedTree && hub.GolfBallMoving == 1)
            {
                offAfterTree |= !flight.Enabled && flight.PointCount == 0;
                // Once switched off at the tree, no trail comes back hanging from the ball.
                if (offAfterTree)
                    for (int i = 0; i < flight.PointCount; i++) longestAfterTree = MathF.Max(longestAfterTree, Vector3.Distance(flight.GetPoint(i).Position, ball.Transform.Position));
            }
            if (hub.GolfBallMoving == 1 && hub.ClubUsed == 13 && hub.startball == 0)
            {
                puttFrames++;
                if (flight.Enabled || !putting.IsActive) onDuringPutts.Add($"hole {hub.GlobalCurrentHole}: flight trail {flight.Enabled}, putting trail {putting.IsActive}");
            }
        });
        var treeStops = new List<int>();
        golfer.ShotStopped += shot =>
        {
            // Hole and stroke in one number: hole 1, stroke 3 gives 103.
            if (touchedTree) treeStops.Add(shot.Hole * 100 + shot.Stroke);
            touchedTree = false;
        };

        // A still day, so each wedge flies where it is aimed: at the nearest tree in reach, until one is clipped.
        hub.wind = 0f;
        for (int shot = 0; shot < 6 && treeStops.Count == 0 && !touchedTree && hub.GlobalBallInHole == 0; shot++)
        {
            Vector3 from = ball.Transform.Position;
            // Takes the trunk that needs the smallest turn from the current aim, not the closest
            // one, among those 30 to 80 m away on the flat. First throws when there is none.
            Vector3 tree = course.Game.FindAll(o => o.Name == "Trunk")
                .Select(trunk => trunk.Transform.Position)
                .Where(at => Vectors.Flat(at - from).Length() is > 30f and < 80f)
                .OrderBy(at => MathF.Abs(Vectors.SignedAngle(golfer.Aim, Vectors.Flat(at - from), Vector3.UnitY)))
                .First();
            golfer.StepBagTo(11);
            golfer.TurnAimTo(tree - from);
            // Played 5 % longer than the distance to the trunk: one at 60 m gets a 63 m shot.
            golfer.Swing(ShotTable.HeadSpeedFor(11, Vectors.Flat(tree - from).Length() * 1.05f), 0f);
            golfer.WaitForStroke();
            golfer.WaitUntilReady();
        }
        Assert.True(touchedTree, "no wedge clipped a tree");
        treeStops.Add(hub.GlobalCurrentHole * 100 + hub.ShotNumber);
        // Cleared so that the shots of PlayHole are not taken for ones that touched a tree.
        touchedTree = false;
        golfer.PlayHole();

        Assert.NotEmpty(treeStops);
        Assert.True(offAfterTree, "the flight trail stayed on after the ball stopped against the tree");
        Assert.True(longestAfterTree < 3f, $"the flight trail reached {longestAfterTree:F1} m back from the ball after it was switched off at the tree");
        // Guards the check below, whose list would also be empty if no putt had rolled.
        Assert.True(puttFrames > 60, $"only {puttFrames} frames of putts rolled");
        Assert.Empty(onDuringPutts.Distinct());
    }
}
