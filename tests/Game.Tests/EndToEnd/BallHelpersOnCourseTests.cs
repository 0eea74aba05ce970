using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The ball's helpers on a course reached from a fresh data folder.</summary>
public sealed class BallHelpersOnCourseTests
{
    [Fact]
    public void The_practice_greens_fake_ball_is_put_away_and_each_pond_marks_its_holes_drop_zone()
    {
        using var course = new CourseFromTheStart(hole: 2);
        GameObject fake = course.Game.AllObjects().Single(o => o.Name == "GolfBallFake");
        Assert.NotNull(fake.GetComponent<PelkoFakeBallScript>());
        Assert.False(fake.IsOn, "the fake ball stays out on the course");

        // Hole 2 is in play, with its pond and the drop zone beside it.
        GameObject pond = course.Game.Find("Water")!;
        GolfHazzard hazard = pond.GetComponent<GolfHazzard>()!;
        Assert.Same(pond.Transform.Parent!.Find("DropZone")!.GameObject, hazard.DropZone);
        Assert.Same(course.Hub.GolfBall, hazard.GolfBall);
        Assert.Equal("TextOutOfBounds", hazard.TextHazzard!.Name);
    }
}
