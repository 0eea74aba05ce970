/*
 * Checks that drawing random numbers for scenery doesn't disturb those for play, by comparing two
 * games with the same seed.
 */
using Golf.Platform.Core;

namespace Golf.Platform.Tests.Core;

public sealed class RandomStreamTests
{
    [Fact]
    public void Draws_of_the_scenery_stream_leave_the_play_stream_s_draws_as_they_were_and_each_repeats_with_its_seed()
    {
        using var quiet = new GameContext(new GameOptions { Headless = true, Seed = 5 });
        using var busy = new GameContext(new GameOptions { Headless = true, Seed = 5 });

        // Only this game draws scenery numbers first; with one shared stream its play draws below
        // would differ.
        for (int i = 0; i < 10; i++) busy.SceneryRandom.Range(0f, 1f);

        Assert.Equal(Enumerable.Range(0, 5).Select(_ => quiet.Random.Value), Enumerable.Range(0, 5).Select(_ => busy.Random.Value));
        Assert.NotEqual(quiet.Random.Value, quiet.SceneryRandom.Value);
    }
}
