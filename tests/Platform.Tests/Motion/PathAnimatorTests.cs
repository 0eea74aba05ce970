/*
 * Runs a PathAnimator frame by frame and checks where it puts the object it moves and when it
 * calls the waypoint handlers. MakePath sets up the animator on one object and the moved one
 * beside it; each test adds its waypoints, calls Play and runs frames. Distances follow from speed
 * times time, so the expected positions can be worked out by hand. Handlers may pause or stop the
 * path while it is being moved along.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Motion;

namespace Golf.Platform.Tests.Motion;

public sealed class PathAnimatorTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of it carry no rounding and most positions
    /// can be compared exactly. Eight frames make a second.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void The_object_travels_at_the_path_speed_and_each_waypoint_calls_its_handler_as_it_is_reached()
    {
        using GameContext game = TestGame.Create();
        var reached = new List<(int Waypoint, long Frame, Vector3 At)>();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 2f);
        path.Add(Vector3.Zero).Add(new Vector3(4f, 0f, 0f)).Add(new Vector3(4f, 0f, 3f));
        path.WaypointReached += index => reached.Add((index, game.Clock.FrameCount, moved.Position));
        Assert.Equal(7f, path.Length, 4);

        path.Play();
        game.RunFrames(8, Frame);
        Assert.Equal(new Vector3(2f, 0f, 0f), moved.Position);
        game.RunFrames(12, Frame);
        // Twenty frames are 2.5 s, or 5 m at 2 m/s: the first leg of 4 m and 1 m of the second.
        Assert.Equal(new Vector3(4f, 0f, 1f), moved.Position);
        game.RunFrames(20, Frame);

        Assert.Equal(new Vector3(4f, 0f, 3f), moved.Position);
        Assert.False(path.IsPlaying);
        Assert.Equal(new[] { 0, 1, 2 }, reached.Select(r => r.Waypoint));
        // The first waypoint is reached inside Play, before a frame has run. The second lies 4 m
        // on, 2 s or 16 frames; the last 7 m on, 3.5 s or 28 frames.
        Assert.Equal(new long[] { 0, 16, 28 }, reached.Select(r => r.Frame));
        Assert.Equal(new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 3f) }, reached.Select(r => r.At));
    }

    [Fact]
    public void A_pause_in_a_waypoint_handler_holds_the_object_on_the_waypoint_and_play_carries_on_without_calling_it_again()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 10f);
        int stops = 0;
        path.Add(Vector3.Zero).Add(new Vector3(1f, 0f, 0f), () => { stops++; path.Pause(); }).Add(new Vector3(10f, 0f, 0f));

        path.Play();
        game.RunFrame(0.3f); // a step of 3 m passes the waypoint at 1 m
        Assert.Equal(new Vector3(1f, 0f, 0f), moved.Position);
        Assert.True(path.IsPaused);
        game.RunFrames(5, Frame);
        Assert.Equal(new Vector3(1f, 0f, 0f), moved.Position);

        path.Play();
        game.RunFrames(2, Frame);
        // Two frames cover 2.5 m, counted from the waypoint at 1 m: the 2 m left over from the
        // step that paused are dropped, not made up.
        Assert.Equal(new Vector3(3.5f, 0f, 0f), moved.Position);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Stop_rewinds_the_path_leaving_the_object_where_it_is_until_the_next_play_starts_from_the_first_waypoint()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 1f);
        var reached = new List<int>();
        path.WaypointReached += reached.Add;
        path.Add(new Vector3(0f, 1f, 0f)).Add(new Vector3(0f, 1f, 5f));

        path.Play();
        game.RunFrames(16, Frame);
        path.Stop();
        game.RunFrames(8, Frame);
        // Two seconds at 1 m/s, and none of the second that ran after the stop.
        Assert.Equal(new Vector3(0f, 1f, 2f), moved.Position);
        Assert.False(path.IsPlaying);
        Assert.Equal(0f, path.Distance);

        path.Pause(); // pausing a stopped path keeps it stopped
        path.Play();
        // No frame has run since Play, so Play itself puts the object on the first waypoint, and
        // it calls that waypoint's handler again.
        Assert.Equal(new Vector3(0f, 1f, 0f), moved.Position);
        Assert.Equal(new[] { 0, 0 }, reached);
    }

    [Fact]
    public void A_handler_that_stops_the_path_keeps_the_object_on_its_waypoint()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 5f);
        path.Add(Vector3.Zero).Add(new Vector3(0f, 0f, 2f), path.Stop).Add(new Vector3(0f, 0f, 9f));

        path.Play();
        game.RunFrames(8, Frame);

        // The fourth frame would reach 2.5 m; the object has to stay on the waypoint at 2 m where
        // its handler stopped the path.
        Assert.Equal(new Vector3(0f, 0f, 2f), moved.Position);
        Assert.False(path.IsPlaying);
        Assert.False(path.IsPaused);
    }

    [Fact]
    public void The_route_is_in_the_path_objects_space_and_a_hidden_path_holds_its_place()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 1f);
        // The heading of 90 turns the route's +Z into the world's +X, so each second adds 1 m to
        // x, starting from 10.
        path.Transform.Position = new Vector3(10f, 0f, 0f);
        path.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        path.Add(Vector3.Zero).Add(new Vector3(0f, 0f, 4f));

        path.Play();
        game.RunFrames(8, Frame);
        AssertNear(new Vector3(11f, 0f, 0f), moved.Position);

        path.GameObject.SwitchOff();
        game.RunFrames(8, Frame);
        AssertNear(new Vector3(11f, 0f, 0f), moved.Position);
        path.GameObject.SwitchOn();
        game.RunFrames(8, Frame);
        // One metre beyond the place it held, not two: the hidden second does not count, and the
        // path goes on without another Play.
        AssertNear(new Vector3(12f, 0f, 0f), moved.Position);
    }

    [Fact]
    public void A_path_that_plays_when_shown_starts_as_its_object_shows()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 1f);
        path.Add(new Vector3(0f, 2f, 0f)).Add(new Vector3(0f, 2f, 8f));
        path.PlayWhenShown = true;
        // Hidden first, so that the SwitchOn below is a real change from hidden to shown.
        path.GameObject.SwitchOff();
        Assert.False(path.IsPlaying);

        path.GameObject.SwitchOn();
        game.RunFrames(8, Frame);

        Assert.True(path.IsPlaying);
        Assert.Equal(new Vector3(0f, 2f, 1f), moved.Position);
    }

    [Theory]
    [InlineData(PathFacing.Keep, 0f)]
    [InlineData(PathFacing.AlongPath, 90f)]
    [InlineData(PathFacing.Waypoints, 45f)]
    [InlineData(PathFacing.Target, 180f)]
    public void The_moved_object_is_turned_as_the_facing_says(PathFacing facing, float expectedYaw)
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 1f);
        var target = new GameObject(game, "Target").Transform;
        target.Position = new Vector3(2f, 0f, -10f);
        path.Facing = facing;
        path.LookTarget = target;
        path.Add(Vector3.Zero, Quaternion.Identity).Add(new Vector3(4f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));

        path.Play();
        // Two seconds put the object at (2, 0, 0), halfway along the leg: the path heads along +X
        // (90), the waypoints' own turns of 0 and 90 blend to 45, and the target lies straight
        // behind along -Z (180).
        game.RunFrames(16, Frame);

        Assert.Equal(expectedYaw, moved.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_smooth_path_passes_through_every_waypoint_on_a_longer_curve()
    {
        using GameContext game = TestGame.Create();
        (PathAnimator path, Transform moved) = MakePath(game, speed: 1f);
        var corners = new[] { Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f), new Vector3(0f, 2f, 5f) };
        var seen = new List<Vector3>();
        path.Smooth = true;
        foreach (Vector3 corner in corners) path.Add(corner, () => seen.Add(moved.Position));

        Assert.InRange(path.Length, 15.1f, 17f);
        path.Play();
        // That is 25 s, or 25 m of travel, more than the longest length allowed above, so the last
        // waypoint is surely reached.
        game.RunFrames(200, Frame);

        // An exact match: the object stands on the waypoint itself when the handler is called, not
        // a little past it on the curve.
        Assert.Equal(corners, seen);
    }

    /// <summary>
    /// The path and the object it moves are separate, so a test can turn or hide the path and still
    /// watch the other.
    /// </summary>
    private static (PathAnimator Path, Transform Moved) MakePath(GameContext game, float speed)
    {
        var path = new GameObject(game, "Path").Add(new PathAnimator { Speed = speed });
        var moved = new GameObject(game, "Platform").Transform;
        path.Moved = moved;
        return (path, moved);
    }

    /// <summary>
    /// For routes turned by a rotation, whose sines and cosines leave small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
