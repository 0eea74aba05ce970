/*
 * Checks the speed golf clock in two ways: the text it makes from the seconds left, and that it
 * stays hidden and switched off when the stored key says speed golf is not played.
 */
using Golf.Game.Shot;

namespace Golf.Game.Tests.Round;

public sealed class SpeedGolfClockTests
{
    /// <summary>
    /// Whole seconds are rounded down, then one is added: 99.5 gives 99 + 1 = 100, shown as 01:40,
    /// and -0.2 gives -1 + 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "01:40")]
    [InlineData(0.5f, "00:01")]
    [InlineData(1499.99f, "25:00")]
    [InlineData(59f, "01:00")]
    [InlineData(-0.2f, "00:00")]
    public void The_clock_shows_minutes_and_seconds_of_the_time_left_and_one_second_more(float seconds, string shown) =>
        Assert.Equal(shown, Golf.Game.Round.Timer.Display(seconds));

    [Fact]
    public void Outside_speed_golf_the_clock_is_hidden_and_leaves_the_hub_alone()
    {
        using var round = new RoundScene(keys => StoredKeys.SpeedGolf.Set(keys, 0));
        // The odd value 7 would be lost if the clock wrote to the hub.
        round.Hub.SpeedGolf = 7;
        round.RunSeconds(2f);

        Assert.False(round.Object("TimerObject").IsOn);
        Assert.Equal(7, round.Hub.SpeedGolf);
        Assert.False(round.Object("RoundHud").GetComponent<Golf.Game.Round.Timer>()!.Enabled);
    }
}
