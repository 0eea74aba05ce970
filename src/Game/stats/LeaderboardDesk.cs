namespace Golf.Game.Stats;

/// <summary>Where the leaderboard desk stands: the view shown (1 to 39), its level (1 to 3) and its board (1 or 2).</summary>
public readonly record struct DeskState(int CurrentLB, int CurrentSkill, int CurrentBoard);

/// <summary>What a desk button press does: the desk's next state and the view it shows, 0 when it shows none (the stored <c>LB</c> is then left as it was).</summary>
public readonly record struct DeskStep(DeskState State, int Shown);

/// <summary>
/// The leaderboard desk's arithmetic. The 39 views stand in groups: 1 to 5 and 12 hold six views each (level 1
/// board 1, level 1 board 2, level 2 board 1, ... level 3 board 2), group 6 the three tournament views (one per
/// level, counted as board 1). Group buttons keep the level and board, level and board buttons keep the group.
/// </summary>
public static class LeaderboardDesk
{
    /// <summary>The number of views on the desk.</summary>
    public const int Views = 39;

    /// <summary>The view the desk opens on when no valid one is stored: group 4, level 1, board 2.</summary>
    public const int DefaultView = 20;

    /// <summary>The desk's button types: a group button, the three level buttons and the two board buttons.</summary>
    public const int GroupButton = 1, Level1Button = 2, Level3Button = 4, Board1Button = 5, Board2Button = 6;

    /// <summary>The seven groups, in the order of their first views.</summary>
    public static IReadOnlyList<int> Groups { get; } = [1, 2, 3, 4, 5, 6, 12];

    /// <summary>The view of group at level and board; a group-6 view ignores the board; 0 for a group that does not exist.</summary>
    public static int ViewOf(int group, int level, int board) => group switch
    {
        6 => 30 + level,
        >= 1 and <= 5 or 12 => FirstView(group) + 2 * (level - 1) + (board - 1),
        _ => 0,
    };

    /// <summary>The group of a view (1 to 39).</summary>
    public static int GroupOf(int view) => view switch
    {
        <= 30 => (view - 1) / 6 + 1,
        <= 33 => 6,
        _ => 12,
    };

    /// <summary>The desk as it opens on the stored view lb: that view with its level and board, or the default view for any lb outside 1 to 39.</summary>
    public static DeskState Open(int lb)
    {
        if (lb is < 1 or > Views) lb = DefaultView;
        if (GroupOf(lb) == 6) return new DeskState(lb, lb - 30, 1);
        int offset = lb - FirstView(GroupOf(lb));
        return new DeskState(lb, offset / 2 + 1, offset % 2 + 1);
    }

    /// <summary>A press of a desk button of buttonType (for a group button, of group thisLB) on the desk in state.</summary>
    public static DeskStep Press(DeskState state, int buttonType, int thisLB)
    {
        int group = GroupOf(state.CurrentLB);
        switch (buttonType)
        {
            case GroupButton:
                return Show(state, ViewOf(thisLB, state.CurrentSkill, state.CurrentBoard), state.CurrentSkill, state.CurrentBoard);
            case >= Level1Button and <= Level3Button:
                int level = buttonType - Level1Button + 1;
                return Show(state, ViewOf(group, level, state.CurrentBoard), level, state.CurrentBoard);
            case Board1Button or Board2Button:
                int board = buttonType - Board1Button + 1;
                // The tournament group has one board: both buttons show its view again, and only board 2 is remembered.
                if (group == 6) return Show(state, ViewOf(group, state.CurrentSkill, 1), state.CurrentSkill, board == 2 ? 2 : state.CurrentBoard);
                return Show(state, ViewOf(group, state.CurrentSkill, board), state.CurrentSkill, board);
            default:
                return new DeskStep(state, 0);
        }
    }

    private static DeskStep Show(DeskState state, int view, int level, int board) =>
        view == 0 ? new DeskStep(state, 0) : new DeskStep(new DeskState(view, level, board), view);

    private static int FirstView(int group) => group == 12 ? 34 : 6 * (group - 1) + 1;
}
