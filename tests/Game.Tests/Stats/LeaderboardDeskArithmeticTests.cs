using Golf.Game.Stats;

namespace Golf.Game.Tests.Stats;

public sealed class LeaderboardDeskArithmeticTests
{
    // From a desk state, a press of a button type (of a group for a group button) leads to a state and the view shown (0: none).
    public static TheoryData<DeskState, int, int, DeskState, int> Presses() => new()
    {
        // the worked example: from view 20, level 3, then group 1, then board 1
        { new(20, 1, 2), 4, 0, new(24, 3, 2), 24 },
        { new(24, 3, 2), 1, 1, new(6, 3, 2), 6 },
        { new(6, 3, 2), 5, 0, new(5, 3, 1), 5 },
        // the mirrored IL group's board 2, and its level buttons
        { new(34, 1, 1), 6, 0, new(35, 1, 2), 35 },
        { new(35, 1, 2), 3, 0, new(37, 2, 2), 37 },
        // the tournament group: a level is one view, both board buttons show it again, board 2 is remembered
        { new(31, 1, 1), 3, 0, new(32, 2, 1), 32 },
        { new(33, 3, 1), 5, 0, new(33, 3, 1), 33 },
        { new(33, 3, 1), 6, 0, new(33, 3, 2), 33 },
        { new(33, 3, 2), 1, 4, new(24, 3, 2), 24 },
        { new(24, 3, 2), 1, 6, new(33, 3, 2), 33 },
        { new(12, 3, 2), 1, 12, new(39, 3, 2), 39 },
        // no such group, no such button: nothing shown, nothing changed
        { new(12, 3, 2), 1, 7, new(12, 3, 2), 0 },
        { new(12, 3, 2), 7, 0, new(12, 3, 2), 0 },
        { new(12, 3, 2), 0, 0, new(12, 3, 2), 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_desk_button_shows_the_view_of_its_group_level_and_board(DeskState from, int buttonType, int group, DeskState to, int shown)
    {
        Assert.Equal(new DeskStep(to, shown), LeaderboardDesk.Press(from, buttonType, group));
    }

    [Theory]
    [InlineData(0, 20, 1, 2)]
    [InlineData(-3, 20, 1, 2)]
    [InlineData(40, 20, 1, 2)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(20, 20, 1, 2)]
    [InlineData(30, 30, 3, 2)]
    [InlineData(31, 31, 1, 1)]
    [InlineData(33, 33, 3, 1)]
    [InlineData(34, 34, 1, 1)]
    [InlineData(39, 39, 3, 2)]
    public void The_desk_opens_on_the_stored_view_or_on_view_20(int stored, int view, int level, int board)
    {
        Assert.Equal(new DeskState(view, level, board), LeaderboardDesk.Open(stored));
    }

    [Fact]
    public void Every_view_is_reached_by_exactly_one_group_level_and_board()
    {
        var views = from g in LeaderboardDesk.Groups from level in new[] { 1, 2, 3 } from board in g == 6 ? new[] { 1 } : new[] { 1, 2 } select LeaderboardDesk.ViewOf(g, level, board);
        Assert.Equal(Enumerable.Range(1, 39), views.Order());
        Assert.All(Enumerable.Range(1, 39), view => Assert.Equal(view, LeaderboardDesk.Open(view).CurrentLB));
    }
}
