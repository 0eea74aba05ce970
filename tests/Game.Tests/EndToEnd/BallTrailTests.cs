using System.Numerics;
using Golf.Autopilot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The ball's flight trail as the first two holes of a round are played through the desktop controls.</summary>
public sealed class BallTrailTests
{
    [Fact]
    public void The_flight_trail_is_switched_off_when_a_ball_stops_against_a_tree_and_while_a_putt_rolls()
    {
        // The round's second drive on the second hole clips a tree and drops beside it.
        using var course = new CourseFromTheStart(hole: 0, (StoredKeys.PlayAllHoles, 1));
        BallHit hub = course.Hub;
        GameObject ball = hub.GolfBall!;
        TrailRenderer flight = ball.GetComponent<TrailRenderer>()!;
        TrailRenderer putting = ball.Transform.Find("PuttingTrail")!.GameObject.GetComponent<TrailRenderer>()!;
        bool touchedTree = false, offAfterTree = false;
        int puttFrames = 0;
        var onDuringPutts = new List<string>();
        float longestAfterTree = 0f;
        var golfer = new AutopilotGolfer(course.Game, game =>
        {
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            if (hub.GolfBallMoving == 1 && hub.onrock == 1) touchedTree = true;
            if (touchedTree && hub.GolfBallMoving == 1)
            {
                offAfterTree |= !flight.Enabled && flight.PointCount == 0;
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
            if (touchedTree) treeStops.Add(shot.Hole * 100 + shot.Stroke);
            touchedTree = false;
        };

        golfer.PlayRound(lastHole: 2);

        Assert.Contains(202, treeStops);
        Assert.True(offAfterTree, "the flight trail stayed on after the ball stopped against the tree");
        Assert.True(longestAfterTree < 3f, $"the flight trail reached {longestAfterTree:F1} m back from the ball after it touched the tree");
        Assert.True(puttFrames > 60, $"only {puttFrames} frames of putts rolled");
        Assert.Empty(onDuringPutts.Distinct());
    }
}
