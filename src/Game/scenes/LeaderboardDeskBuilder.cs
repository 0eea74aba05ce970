using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's leaderboard desk, the main menu's leaderboards page: the course-group buttons down the left, the
/// level and board buttons down the right, and between them the 39 board views, one shown at a time. Which board
/// each view reads is this desk's table: groups 1 RidoRivad, 2 RidoRivad mirrored, 3 OC, 4 OC mirrored, 5 IL,
/// 12 IL mirrored (each with the plain board as board 1 and its W twin, the week's board, as board 2) and 6 the tournament; levels
/// 1, 2 and 3 are the professional, amateur and semi-pro boards.
/// </summary>
internal static class LeaderboardDeskBuilder
{
    // The side buttons stand close beside the board's rows, so that the notice board and the trophies either side of
    // the desk keep the view's edges clear of them.
    private static readonly Vector2 SideButton = new(0.6f, 0.1f);
    private const float SideX = 1.22f;
    private static readonly PlateStyle Title = Looks.Menu.Plain with { LineHeight = 0.085f };

    // The groups as the desk lists them (the mirrored IL beside IL), with their captions and course codes; null for the tournament.
    private static readonly (int Group, string Caption, string? Course)[] Groups =
    [
        (1, "RidoRivad", "CL"), (2, "RidoRivad mirrored", "CLM"), (3, "OC", "OC"), (4, "OC mirrored", "OCM"),
        (5, "IL", "IL"), (12, "IL mirrored", "ILM"), (6, "Tournament", null),
    ];

    private static readonly (char Letter, string Caption)[] Levels = [('P', "Pro"), ('A', "Amateur"), ('S', "Semi-pro")];

    private static readonly string[] BoardCaptions = ["Best rounds", "This week"];

    /// <summary>The board view n (1 to 39) reads, with the caption its panel carries.</summary>
    public static (string Board, string Caption) ViewBoard(int view)
    {
        int group = LeaderboardDesk.GroupOf(view);
        DeskState at = LeaderboardDesk.Open(view);
        (_, string groupCaption, string? course) = Groups.Single(g => g.Group == group);
        (char level, string levelCaption) = Levels[at.CurrentSkill - 1];
        return course is null
            ? (BoardNames.Tournament(level), $"{groupCaption} · {levelCaption}")
            : (BoardNames.Course(course, at.CurrentBoard == 2, level), $"{groupCaption} · {levelCaption} · {BoardCaptions[at.CurrentBoard - 1]}");
    }

    /// <summary>Builds the desk as a hidden page of board named name, with menuController the object whose hand feels the buttons' tick.</summary>
    public static GameObject Build(Board board, string name, float top, GameObject? menuController)
    {
        Board desk = board.Page(name, Vector3.Zero, shown: false);
        desk.Text(name + "Title", "Leaderboards", new Vector3(0f, top - 0.05f, 0f), new Vector2(1.6f, 0.12f), Title);

        GameObject controller = board.Kit.Add(desk.Root, "LBController");
        var views = new GameObject?[LeaderboardDesk.Views];
        for (int view = 1; view <= LeaderboardDesk.Views; view++) views[view - 1] = View(desk, view, top);
        // The controller's object is shown with the desk, after the views exist, so its first showing finds them all.
        controller.Add(new LBMenuScript { L = views });

        BoardRow groups = desk.Row(new Vector3(-SideX, top - 0.2f, 0f), new Vector3(0f, -0.12f, 0f));
        foreach ((int group, string caption, _) in Groups) DeskButton(groups, $"LBGroup{group}", caption, LeaderboardDesk.GroupButton, group);
        BoardRow choices = desk.Row(new Vector3(SideX, top - 0.2f, 0f), new Vector3(0f, -0.12f, 0f));
        for (int level = 0; level < Levels.Length; level++) DeskButton(choices, $"LBLevel{level + 1}", Levels[level].Caption, LeaderboardDesk.Level1Button + level, 0);
        choices.Gap();
        for (int b = 0; b < BoardCaptions.Length; b++) DeskButton(choices, $"LBBoard{b + 1}", BoardCaptions[b], LeaderboardDesk.Board1Button + b, 0);
        return desk.Root;

        void DeskButton(BoardRow row, string buttonName, string caption, int type, int group) =>
            row.Button(new BoardButton(buttonName, caption) { Size = SideButton },
                new LBMenuDeskScript { LBController = controller, MenuController = menuController, ButtonType = type, ThisLB = group });
    }

    // View n: its caption, ten rows of rank, name and score, the player's own row and the status line.
    private static GameObject View(Board desk, int view, float top)
    {
        (string boardName, string caption) = ViewBoard(view);
        Board page = desk.Page($"L{view}", Vector3.Zero, shown: false);
        LeaderboardViewBuilder.Build(page, $"L{view}", boardName, caption, top);
        return page.Root;
    }
}
