/*
 * Starts a round on hole 1, checks the marker's scale against its distance from the resting club
 * head, then watches both frame by frame through an autopilot swing.
 */
using System.Numerics;
using Golf.Autopilot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The club's ground marker as the desktop club swings over the tee of a round started from a fresh data folder.</summary>
public sealed class ClubGroundMarkerTests
{
    [Fact]
    public void The_marker_lies_under_the_club_at_address_and_goes_while_the_head_is_up_in_the_swing()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameObject marker = course.Game.AllObjects().Single(o => o.Name == "ClubGroundMarkerRRH");
        GameObject head = course.Game.AllObjects().Single(o => o.Name == "ClubDeckRRH");

        Assert.True(marker.IsShown, "no ground marker under the club at address");
        float atAddress = marker.Transform.LocalScale.X;
        float apart = Vector3.Distance(marker.Transform.Position, head.Transform.Position);
        Assert.InRange(apart, 0f, 0.25f);
        // The expected scale falls with distance: 0.1 apart gives 0.601, and the 0.25 limit above
        // still leaves 0.0025, just over zero.
        Assert.Equal(1f - apart * 3.99f, atAddress, 3);

        bool hiddenInSwing = false;
        var golfer = new AutopilotGolfer(course.Game, game =>
        {
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            // Latched, so one matching frame is enough whatever the marker does later; a marker
            // hidden while the head is low does not count.
            if (!marker.IsShown && head.Transform.Position.Y > marker.Transform.Position.Y + 0.3f) hiddenInSwing = true;
        });
        golfer.Swing(24f, 0f);
        golfer.WaitForStroke();

        Assert.True(hiddenInSwing, "the marker stayed out while the head was up in the swing");
    }
}
