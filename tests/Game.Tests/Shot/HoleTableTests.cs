/*
 * Compares the static hole table with known pars and lengths, checks that its two units agree, and
 * checks that hole numbers outside the course are refused.
 */
using Golf.Game.Shot;

namespace Golf.Game.Tests.Shot;

public sealed class HoleTableTests
{
    [Fact]
    public void The_pars_run_4_5_3_4_4_4_5_3_4_then_5_5_3_4_4_3_4_3_5_for_72()
    {
        // Range takes a start and a count, so this asks for holes 1 to 18. Each nine adds up to
        // 36.
        int[] pars = Enumerable.Range(1, HoleTable.HoleCount).Select(HoleTable.Par).ToArray();
        Assert.Equal(new[] { 4, 5, 3, 4, 4, 4, 5, 3, 4, 5, 5, 3, 4, 4, 3, 4, 3, 5 }, pars);
        Assert.Equal(72, HoleTable.TotalPar);
    }

    [Theory]
    [InlineData(CourseColumn.RidoRivad, TeeSet.Normal, 1, 331, 363)]
    [InlineData(CourseColumn.RidoRivad, TeeSet.Beginner, 10, 389, 425)]
    [InlineData(CourseColumn.OC, TeeSet.Normal, 3, 83, 91)]
    [InlineData(CourseColumn.OC, TeeSet.Beginner, 18, 359, 392)]
    [InlineData(CourseColumn.IL, TeeSet.Normal, 7, 524, 573)]
    [InlineData(CourseColumn.IL, TeeSet.Beginner, 2, 382, 418)]
    [InlineData(CourseColumn.IL, TeeSet.Beginner, 12, 94, 102)]
    [InlineData(CourseColumn.IL, TeeSet.Beginner, 17, 86, 94)]
    public void Lengths_are_read_per_course_tee_set_and_hole(CourseColumn course, TeeSet tees, int hole, int metres, int yards) =>
        Assert.Equal(new HoleLength(metres, yards), HoleTable.Length(course, tees, hole));

    [Fact]
    public void Every_length_in_yards_agrees_with_its_metres()
    {
        foreach (CourseColumn course in Enum.GetValues<CourseColumn>())
            foreach (TeeSet tees in Enum.GetValues<TeeSet>())
                for (int hole = 1; hole <= HoleTable.HoleCount; hole++)
                {
                    HoleLength length = HoleTable.Length(course, tees, hole);
                    // Both units are stored as whole numbers, so they may differ slightly: 331 m
                    // is 361.98 yd against a stored 363, about 1 off. The message names the entry
                    // that fails.
                    Assert.True(Math.Abs(length.Metres * 1.09361 - length.Yards) < 2.5, $"{course} {tees} hole {hole}: {length}");
                }
    }

    /// <summary>
    /// 0 and 19 are the nearest numbers beyond each end; they must throw and not give a
    /// neighbouring hole's par.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    public void There_is_no_hole_outside_1_to_18(int hole) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => HoleTable.Par(hole));
}
