using System.Numerics;
using Golf.Autopilot;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>The club hand's putting aid as the first hole is played through the desktop controls.</summary>
public sealed class PuttingAidTests
{
    [Fact]
    public void With_the_putter_in_hand_the_aim_line_lies_at_the_ball_along_the_putt_and_on_the_green_and_with_a_full_club_it_is_hidden()
    {
        using var course = new CourseFromTheStart(hole: 1);
        GameObject aid = course.Game.AllObjects().Single(o => o.Name == "PuttingHitObjectsR");
        Transform aim = course.Game.AllObjects().Single(o => o.Name == "PuttingHitObjectsRAim").Transform;
        Assert.False(aid.IsShown);
        var faults = new List<string>();
        int looked = 0, shownFor = 0;
        Vector3 lastAim = Vector3.Zero;
        var golfer = new AutopilotGolfer(course.Game, game =>
        {
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            shownFor = aid.IsShown ? shownFor + 1 : 0;
            if (course.Hub.GolfBallMoving != 0) return;
            bool putter = course.Hub.CurrentClub == 0 && course.Hub.BallOnGreen == 1;
            if (aid.IsShown != putter) faults.Add($"shown {aid.IsShown} with club {course.Hub.CurrentClub}");
            // The aim line follows the ball from the frame after it is shown.
            if (!putter || shownFor < 2) return;
            looked++;
            // The line follows a turn of the aim a frame later, so it may still lie along the aim of the frame before.
            Vector3 putt = Vectors.Flat(-course.Hub.Transform.Right), before = lastAim;
            lastAim = putt;
            float off = Vectors.SignedAngle(putt, Vectors.Flat(aim.Forward), Vector3.UnitY);
            if (before != Vector3.Zero && MathF.Abs(Vectors.SignedAngle(before, Vectors.Flat(aim.Forward), Vector3.UnitY)) < MathF.Abs(off))
                off = Vectors.SignedAngle(before, Vectors.Flat(aim.Forward), Vector3.UnitY);
            float apart = Vector3.Distance(aim.Position, course.Hub.GolfBall!.Transform.Position);
            if (MathF.Abs(off) > 5f || apart > 0.01f) faults.Add($"aim {off:F1} deg off the putt, {apart:F3} m from the ball");
        });

        golfer.PlayHole();

        Assert.True(looked > 30, $"the putter was in hand on the green for only {looked} frames");
        Assert.Empty(faults.Distinct());
    }
}
