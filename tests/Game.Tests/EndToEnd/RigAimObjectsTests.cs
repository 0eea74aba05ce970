/*
 * Starts a fresh course at hole 1 for each case, finds rig objects by name, makes one stroke and
 * checks them before and after it. The stroke must put the teleport arcs away, while the vertical
 * needle's state must follow its stored setting and survive the stroke.
 */
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The rig's aim objects, teleport arcs and swing needles as a round started from a fresh data folder uses them.</summary>
public sealed class RigAimObjectsTests
{
    [Fact]
    public void The_teleport_arcs_can_come_out_only_until_the_first_stroke_of_a_hole()
    {
        using var course = new CourseFromTheStart(hole: 1);
        // Single throws if no object, or more than one, bears the name.
        GameObject parent = course.Game.AllObjects().Single(o => o.Name == "TeleportParentR");
        GameObject arc = course.Game.AllObjects().Single(o => o.Name == "TeleportR");
        Assert.Same(parent.Transform, arc.Transform.Parent);
        Assert.True(parent.IsShown, "the teleport arc's parent is put away on the tee");

        course.Golfer.Swing(24f, 0f);
        course.Golfer.WaitForStroke();

        Assert.False(parent.IsShown, "the teleport arc's parent stays out after the hole's first stroke");
        Assert.False(arc.IsShown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_vertical_club_angle_needle_shows_and_turns_only_where_that_measure_is_on(int stored, bool shown)
    {
        using var course = new CourseFromTheStart(hole: 1, (StoredKeys.VCLUBANGLEENABLED, stored));
        GameObject needle = course.Game.AllObjects().Single(o => o.Name == "VirticalIndicator");
        Assert.Equal(shown, needle.IsOn);

        course.Golfer.Swing(24f, 0f);
        course.Golfer.WaitForStroke();
        course.Game.RunFrames(2);

        BallHit hub = course.Hub;
        Assert.Equal(shown, needle.IsOn);
        // A strike near zero degrees would let a needle that never turned pass the comparison
        // below.
        Assert.True(!shown || MathF.Abs(hub.VswingAngle) > 0.5f, $"the strike measured a vertical angle of {hub.VswingAngle}");
        // Wraps the signed angle into 0 up to 360 before comparing to one decimal: -10 becomes
        // 350, and 370 becomes 10.
        if (shown) Assert.Equal(((hub.VswingAngle % 360f) + 360f) % 360f, needle.Transform.LocalEulerAngles.Z, 1);
        else Assert.Equal(0f, needle.Transform.LocalEulerAngles.Z);
    }
}
