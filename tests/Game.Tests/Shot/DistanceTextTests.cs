/*
 * Checks how DistanceText writes a length in metres as metres, yards or, on the green, feet and
 * inches.
 */
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

public sealed class DistanceTextTests
{
    /// <summary>
    /// A yards value of 1 selects metres. With 0, 1.0 m on the green is 3.28 ft, written as 3ft
    /// 3in.
    /// </summary>
    [Theory]
    [InlineData(123.46f, 1, 0, "123.5m")]
    [InlineData(12.34f, 1, 1, "12.3m")]
    [InlineData(100f, 0, 0, "109.4yd")]
    [InlineData(1.0f, 0, 1, "3ft 3in")]
    [InlineData(0.2f, 0, 1, "0ft 8in")]
    [InlineData(0f, 0, 1, "0ft 0in")]
    public void Distances_are_written_in_the_players_unit(float metres, int yards, int stillOnGreen, string expected) =>
        Assert.Equal(expected, DistanceText.Format(metres, yards, stillOnGreen));

    [Fact]
    public void Inches_that_round_to_twelve_carry_into_the_next_foot()
    {
        // 0.3040 m is 0.9972 ft: 11.97 inches would round to "12in".
        Assert.Equal("1ft 0in", DistanceText.FeetAndInches(0.304f));
        // 0.6083 m is 1.9957 ft, and 11.95 inches round to 12.
        Assert.Equal("2ft 0in", DistanceText.FeetAndInches(0.6083f));
    }
}
