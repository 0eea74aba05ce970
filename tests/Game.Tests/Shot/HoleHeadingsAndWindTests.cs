/*
 * Checks what the player reads about a hole: its heading, the wind, the distance to the pin and
 * the height of the flag. The heading and the offline wind come from static methods of BallHit and
 * need no scene. The other tests start a playing scene whose callback fills the stored keys first,
 * then compare the hub's numbers with the texts and arrows looked up by object name.
 */
using Golf.Fixtures.Shot;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Tests.Shot;

public sealed class HoleHeadingsAndWindTests
{
    /// <summary>
    /// The yards value runs against its name: 1 gives metres, while 0 and 2 give yards. Hole 1 of
    /// course 1 thus reads 331m with 1 and 363yd with 0. The course number is first turned into a
    /// table column by HeadingColumn.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 1, "HOLE 1 - PAR 4 - 331m")]
    [InlineData(1, 1, 0, 0, "HOLE 1 - PAR 4 - 363yd")]
    [InlineData(5, 99, 0, 2, "HOLE 5 - PAR 4 - 264yd")]
    [InlineData(18, 50, 1, 0, "HOLE 18 - PAR 5 - 392yd")]
    [InlineData(4, 50, 0, 0, "HOLE 4 - PAR 4 - 317yd")]
    [InlineData(15, 11, 0, 1, "HOLE 15 - PAR 3 - 91m")]
    [InlineData(2, 12, 0, 1, "HOLE 2 - PAR 5 - 454m")]
    [InlineData(10, 12, 1, 0, "HOLE 10 - PAR 5 - 377yd")]
    [InlineData(7, 15, 0, 1, "HOLE 7 - PAR 5 - 524m")]
    [InlineData(7, 15, 1, 0, "HOLE 7 - PAR 5 - 518yd")]
    [InlineData(2, 15, 1, 1, "HOLE 2 - PAR 5 - 382m")]
    [InlineData(2, 15, 1, 0, "HOLE 2 - PAR 5 - 418yd")]
    [InlineData(12, 15, 1, 1, "HOLE 12 - PAR 3 - 94m")]
    [InlineData(17, 15, 1, 0, "HOLE 17 - PAR 3 - 94yd")]
    public void The_heading_names_the_hole_its_par_and_its_length_for_the_course_tees_and_unit(int hole, int course, int beginnerTees, int yards, string expected) =>
        Assert.Equal(expected, BallHit.HoleHeading(hole, BallHit.HeadingColumn(course), beginnerTees == 1 ? TeeSet.Beginner : TeeSet.Normal, yards));

    [Fact]
    public void The_offline_wind_runs_from_minus_five_to_four_and_a_drawn_calm_blows_one()
    {
        // A fixed seed gives the same draws on each run, so the ratio below cannot fail now and
        // then by chance.
        var random = new SeededRandom(7);
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < 20000; i++)
        {
            int wind = BallHit.DrawOfflineWind(random);
            counts[wind] = counts.GetValueOrDefault(wind) + 1;
        }
        // Ten equally likely draws from -5 to 4 come up about 2000 times each in 20000, enough for
        // every strength to appear; 0 must be missing.
        Assert.Equal(new[] { -5, -4, -3, -2, -1, 1, 2, 3, 4 }, counts.Keys.Order());
        // A drawn 0 becomes 1, so +1 comes up about twice as often as any other strength.
        Assert.InRange(counts[1] / (double)counts[-3], 1.7, 2.3);
    }

    /// <summary>
    /// A shared 0 blows as 1, just as offline. A negative wind turns the arrow to +Z and a positive
    /// one to -Z, and the bar is the strength without its sign: -5 lights bar 5.
    /// </summary>
    [Theory]
    [InlineData(-3, -3, 1f, 3)]
    [InlineData(2, 2, -1f, 2)]
    [InlineData(0, 1, -1f, 1)]
    [InlineData(-5, -5, 1f, 5)]
    public void The_wind_arrow_points_down_the_world_forward_axis_against_a_negative_wind_and_one_bar_shows_its_strength(int shared, int wind, float arrowZ, int bar)
    {
        using var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.OnlineMultiPlayer.Set(keys, 1);
            StoredKeys.MultiWind.Set(keys, shared);
        });
        Assert.Equal(wind, scene.Hub.wind);
        Assert.Equal(Math.Abs(wind).ToString(), scene.Text("WindValue"));
        Assert.Equal(arrowZ, scene.Object("WindDirection").Transform.Forward.Z, 4);
        // Exactly one of the five bars may be on, so the others must have been switched off.
        for (int n = 1; n <= 5; n++) Assert.Equal(n == bar, scene.Object($"WindSpeed{n}").IsOn);
    }

    [Fact]
    public void A_shared_wind_beyond_five_blows_as_stored_and_leaves_the_bars_as_they_were()
    {
        using var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.OnlineMultiPlayer.Set(keys, 1);
            StoredKeys.MultiWind.Set(keys, -7);
        });
        Assert.Equal(-7f, scene.Hub.wind);
        Assert.Equal("7", scene.Text("WindValue"));
        // The strength 7 matches no bar, so none is switched and all five stay on.
        for (int n = 1; n <= 5; n++) Assert.True(scene.Object($"WindSpeed{n}").IsOn);
    }

    /// <summary>
    /// The hub keeps metres whatever the unit; only the text is converted: 101 m x 1.0936 is
    /// 110.45, shown as 110.5yd.
    /// </summary>
    [Theory]
    [InlineData(0, "110.5yd", "0.1yd")]
    [InlineData(1, "101.0m", "0.1m")]
    public void The_pin_distance_and_the_height_of_the_flag_are_shown_in_the_players_unit(int yards, string distance, string height)
    {
        using var scene = PlayingSceneFixture.Start(keys =>
        {
            StoredKeys.HolePosition.Set(keys, 2);
            StoredKeys.Yards.Set(keys, yards);
        });
        Assert.Equal(101f, scene.Hub.distancetopin, 3);
        Assert.Equal(distance, scene.Text("TextNear"));
        Assert.Equal(0.1f, scene.Hub.holeheight, 5);
        Assert.Equal(height, scene.Text("ElevationDistText"));
        // The flag stands higher than the ball.
        Assert.True(scene.Object("ELUp").IsOn);
        Assert.False(scene.Object("ELDown").IsOn);
    }

    [Fact]
    public void A_ball_level_with_the_flag_hides_both_height_arrows_and_a_ball_in_the_cup_keeps_the_distance_text()
    {
        using var scene = PlayingSceneFixture.Start(keys => StoredKeys.HolePosition.Set(keys, 2));
        scene.Hub.GlobalCurrentHole = 2;
        scene.Hub.NewBall();
        // Placed exactly on the pin, the ball has no distance and no height left to show.
        scene.Ball.Transform.Position = PlayingSceneFixture.Pin(2, 2);
        // With the ball in the hole the distance text is kept, although distancetopin itself still
        // goes to 0.
        scene.Hub.GlobalBallInHole = 1;
        string before = scene.Text("TextNear");
        scene.Hub.PinDistanceText(onGreen: 0);
        scene.Hub.ElevationText();
        Assert.Equal(before, scene.Text("TextNear"));
        Assert.Equal(0f, scene.Hub.distancetopin, 4);
        Assert.False(scene.Object("ELUp").IsOn);
        Assert.False(scene.Object("ELDown").IsOn);
        Assert.Equal("0.0yd", scene.Text("ElevationDistText"));
    }
}
