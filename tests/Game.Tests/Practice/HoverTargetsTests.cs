using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Tests.Practice;

/// <summary>
/// The driving range's hovering targets, reached from the clubhouse: they settle at their heights over the range, the
/// returning ones steer back over their spots, and a struck one stops (for good, or for 5 s and then comes back faster).
/// </summary>
public sealed class HoverTargetsTests
{
    [Fact]
    public void The_targets_hover_over_the_range_come_back_to_their_spots_and_a_hit_stops_them()
    {
        using RangeFromTheClubHouse range = RangeFromTheClubHouse.ToBoardChoice("ButtonGolfCourseDemo", GameScenes.DrivingRange);
        GameContext game = range.Game;
        Transform low = game.Find("HoverTarget")!.Transform, back = game.Find("HoverBackTarget")!.Transform, high = game.Find("HoverHighTarget")!.Transform;
        game.RunSeconds(6f);
        Assert.InRange(low.HeightOverGround(game), 0.4f, 1f);
        Assert.InRange(back.HeightOverGround(game), 0.4f, 1f);
        Assert.InRange(high.HeightOverGround(game), 2.4f, 3.6f);
        Assert.Equal(0, game.UnhandledErrors);

        // Pushed off their spots, the returning two steer back within 2 m and 1 m.
        HoverBackToSpot backScript = back.GameObject.GetComponent<HoverBackToSpot>()!;
        HoverBackToSpot1 highScript = high.GameObject.GetComponent<HoverBackToSpot1>()!;
        back.Position += new Vector3(6f, 0f, 0f);
        high.Position += new Vector3(0f, 0f, -6f);
        game.RunSeconds(6f);
        Assert.InRange(MathF.Abs(back.Position.X - backScript.OriginalSpot.X), 0f, 2.2f);
        Assert.InRange(MathF.Abs(high.Position.Z - highScript.OriginalSpot.Z), 0f, 1.2f);

        // The ball strikes them: the first steers no more; the second waits 5 s, then comes back ever faster.
        Strike(range, back);
        Assert.Equal(1, backScript.HasBeenHit);
        Strike(range, high);
        Assert.Equal(1, highScript.HasBeenHit);
        game.RunSeconds(5f);
        Assert.Equal(0, highScript.HasBeenHit);
        game.RunSeconds(4.2f);
        Assert.Equal(5f, highScript.thrustfactor);
        Assert.Equal(1, backScript.HasBeenHit);
        Assert.Equal(0, game.UnhandledErrors);
    }

    // Sends the ball at the target from 3 m away at 15 m/s.
    private static void Strike(RangeFromTheClubHouse range, Transform target)
    {
        range.Ball.IsKinematic = false;
        range.Hub.GolfBall!.Transform.Position = target.Position + new Vector3(0f, 0f, -3f);
        range.Ball.Velocity = new Vector3(0f, 0f, 15f);
        range.Game.RunSeconds(0.5f);
    }
}

internal static class HoverHeight
{
    // The target's height over the range's ground below it.
    public static float HeightOverGround(this Transform target, GameContext game) =>
        game.Physics.Raycast(target.Position + Vector3.UnitY * 0.2f, -Vector3.UnitY, out RaycastHit hit, layerMask: Golf.Game.Scenes.Courses.CourseLayers.GroundMask, hitTriggers: false) ? hit.Distance - 0.2f : float.NaN;
}
