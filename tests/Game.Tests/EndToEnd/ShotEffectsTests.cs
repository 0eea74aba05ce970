/*
 * Plays strokes with the autopilot golfer and samples the particle effects while frames run, since
 * a puff or a divot is over soon and a single look at the end would miss it. The dust test drives
 * its own golfer, whose frame callback steps the game and keeps the peak count, while the
 * Addressing handler notes shots from the rough. The divot test uses the course's golfer and steps
 * the frames itself after the stroke.
 */
using Golf.Autopilot;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.EndToEnd;

/// <summary>What the ground throws up when shots are played through the desktop controls.</summary>
public sealed class ShotEffectsTests
{
    [Fact]
    public void A_shot_from_the_rough_raises_a_dust_puff_that_clears_away()
    {
        // The round is played until a shot is played from the rough.
        using var course = new CourseFromTheStart(hole: 0, (StoredKeys.PlayAllHoles, 1));
        // Both are written from the golfer's callbacks below and read once the round stops.
        int mostPuffs = 0, fromRough = 0;
        var golfer = new AutopilotGolfer(course.Game, game =>
        {
            game.RunFrame(AutopilotGolfer.FrameSeconds);
            // The copies of the dust template stand at the scene's root, each shown and playing.
            if (game.Clock.FrameCount % 10 == 0) mostPuffs = Math.Max(mostPuffs, Puffs(game));
        });
        // OnFairway reads against its name: the wedge test expects 0 on the short grass, so 1
        // counts as off it here. Bunker lies and club 0 are left out.
        golfer.Addressing += (_, _) => fromRough += course.Hub.OnFairway == 1 && course.Hub.BallInBunker == 0 && course.Hub.CurrentClub != 0 ? 1 : 0;

        while (fromRough == 0 && course.Hub.GlobalCurrentHole <= 18) golfer.PlayRound(lastHole: course.Hub.GlobalCurrentHole);
        // One second more than a puff's lifetime, so that even one raised by the last shot is gone
        // before the count of 0.
        course.Game.RunSeconds(GolfBallHitDirt.DustLifetime + 1f);

        Assert.True(fromRough > 0, "no shot of the round was played from the rough");
        Assert.True(mostPuffs >= 1, "no dust puff rose from the shot out of the rough");
        Assert.Equal(0, Puffs(course.Game));
    }

    [Fact]
    public void A_full_wedge_off_the_short_grass_takes_a_divot()
    {
        using var course = new CourseFromTheStart(hole: 1);
        ParticleEmitter divot = course.Game.AllObjects().Single(o => o.Name == "DivotEffect").GetComponent<ParticleEmitter>()!;
        course.Golfer.StepBagTo(11);
        Assert.Equal(0, course.Hub.OnFairway);

        course.Golfer.Swing(26f, 0f);
        course.Golfer.WaitForStroke();
        int most = 0;
        // The peak over 30 frames is kept, because the count rises and falls as clods appear and
        // die.
        for (int frame = 0; frame < 30; frame++)
        {
            course.Game.RunFrame(AutopilotGolfer.FrameSeconds);
            most = Math.Max(most, divot.ParticleCount);
        }

        Assert.True(most > 5, $"the divot threw up {most} clods");
    }

    /// <summary>
    /// A Dust object with a parent is not counted, which keeps the count to copies at the root.
    /// </summary>
    private static int Puffs(GameContext game) => game.FindAll(o => o.Name == "Dust" && o.Transform.Parent is null).Count;
}
