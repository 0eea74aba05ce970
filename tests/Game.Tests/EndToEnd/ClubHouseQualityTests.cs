/*
 * Reads the sample count inside the clubhouse callback, because the course scene is already active
 * once the constructor returns.
 */
using Golf.Platform.Rendering;

namespace Golf.Game.Tests.EndToEnd;

public sealed class ClubHouseQualityTests
{
    [Fact]
    public void The_clubhouse_reached_from_the_first_start_draws_with_four_anti_aliasing_samples()
    {
        int samples = 0;
        using var course = new CourseFromTheStart(hole: 1, webTexts: null, inClubHouse: (game, _) => samples = RenderWorld.Of(game).AntiAliasing);

        Assert.Equal(4, samples);
    }
}
