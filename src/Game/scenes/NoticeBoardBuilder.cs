using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's notice board and trophies, either side of the desk's boards: on the left the board with the
/// tournament's name and winner, the two tournament entries and the mascot's lines, with the notice itself across the
/// foot of the boards; on the right the trophy wall of
/// nine trophies with their past winners under the main stand. The board's text comes from the server's notice board
/// each time the clubhouse opens; its pin rule is shown on the desk's pin line.
/// </summary>
internal static class NoticeBoardBuilder
{
    private static readonly PlateStyle Heading = Looks.Menu.Plain with { LineHeight = 0.065f };
    private static readonly PlateStyle Note = new(Colour.FromBytes(236, 228, 200), 0.045f) { Ink = Colour.FromBytes(40, 36, 30) };
    private static readonly PlateStyle Small = new(Colour.FromBytes(24, 36, 48), 0.035f);
    // The notice board's column, at the view's left edge beside the desk's pages: as wide as that edge leaves, its
    // letters at the font's larger size so they read from where the player stands (a long line shrinks to fit).
    private static readonly PlateStyle Line = Small with { LineHeight = 0.06f };
    private static readonly PlateStyle Entry = Looks.Menu.Lit with { LineHeight = 0.06f };
    private static readonly Vector2 ColumnPlate = new(0.43f, 0.075f);
    private const float ColumnStep = 0.085f;
    private static readonly Colour Gold = Colour.FromBytes(230, 190, 70);

    /// <summary>The notice board's path on the server.</summary>
    public const string Address = "notice-board";

    /// <summary>The paths of the tournament's mode and results, the trophy on the stand and its name, and the clubhouse news on the server.</summary>
    public const string TournamentAddress = "tournament", ResultsAddress = "tournament-results", TrophyAddress = "trophy", TrophyNameAddress = "trophy-name",
        HeadlineAddress = "headline", NewsAddress = "news";

    /// <summary>Builds the board and the trophies on menu (the desk's boards' root), with the menus' record and the desk's pin line.</summary>
    public static void Build(SceneKit kit, GameObject menu, GameObject menuController, GameObject pinLine)
    {
        GameObject board = kit.Add(menu, "NoticeBoard", new Vector3(-1.75f, 0f, 0f));
        var script = new SettingsControllerScript { TextsURL = Address, MenuController = menuController, PinLocationText = pinLine };
        kit.Text(board, "NoticeBoardTitle", "Notice board", Row(0), ColumnPlate, Heading);
        // The notice itself runs across the foot of the desk's boards, where a line of it reads.
        script.NoticeBoardText = kit.Text(menu, "NoticeBoardText", "", new Vector3(0f, -0.47f, 0f), new Vector2(2.6f, 0.08f), Note);
        script.TournamentNameText = kit.Text(board, "TournamentNameText", "", Row(1), ColumnPlate, Line);
        script.WinnersNameText = kit.Text(board, "WinnersNameText", "", Row(2), ColumnPlate, Line);
        script.TournamentPro = Hidden(kit.Text(board, "TournamentPro", "Pro tournament", Row(3), ColumnPlate, Entry));
        script.TournamentAm = Hidden(kit.Text(board, "TournamentAm", "Amateur tournament", Row(4), ColumnPlate, Entry));
        script.MascotText1 = kit.Text(board, "MascotText1", "", Row(5), ColumnPlate, Line);
        script.MascotText2 = kit.Text(board, "MascotText2", "", Row(6), ColumnPlate, Line);
        // The tournament's own mode and results texts, and the clubhouse news under the board.
        GameObject results = kit.Text(board, "TournamentResults", "", Row(7), ColumnPlate, Line);
        board.Add(new TournamentControllerScript
        {
            TextsURL = TournamentAddress, TextsURLName = ResultsAddress, ResultsObject = results, TournamentPro = script.TournamentPro, TournamentAm = script.TournamentAm,
        });
        BuildNews(kit, menu, board);
        GameObject lines = kit.Add(board, "NoticeBoardLines");
        for (int n = 1; n <= NoticeBoardReply.Lines; n++) script.TextLine[n - 1] = kit.Text(lines, $"TextLine{n}", "", Vector3.Zero, new Vector2(0.1f, 0.05f), Small);
        lines.SwitchOff();

        // The trophies: the main stand over a wall of three rows of three, each with its past winner under it.
        GameObject trophies = kit.Add(menu, "Trophies", new Vector3(1.8f, 0f, 0f));
        kit.Text(trophies, "TrophiesTitle", "Trophies", new Vector3(0f, 0.32f, 0f), new Vector2(0.4f, 0.07f), Heading);
        GameObject stand = kit.Add(trophies, "MainStand", new Vector3(0f, 0.2f, -0.02f));
        SceneKit.Visual(kit.Add(stand, "MainStandBase", new Vector3(0f, -0.055f, 0f)), Shapes.Box(new Vector3(0.16f, 0.02f, 0.05f)), Colour.FromBytes(90, 60, 40));
        // The stand turns its trophy round; the wall's trophies each turn slowly on their hooks.
        stand.Add(new RotateTrophyScript { rot_speed_y = 30f });
        for (int n = 1; n <= 9; n++)
        {
            script.MainTrophy[n - 1] = Hidden(Trophy(kit, stand, $"MainTrophy{n}", Vector3.Zero, 1.6f, n));
            float x = -0.135f + (n - 1) % 3 * 0.135f, y = 0.06f - (n - 1) / 3 * 0.12f;
            script.WallTrophy[n - 1] = Trophy(kit, trophies, $"WallTrophy{n}", new Vector3(x, y, -0.02f), 1f, n);
            script.WallTrophy[n - 1]!.Add(new RotateTrophyScript3 { local = true, rot_speed_y = 20f });
            script.TrophyPastWinner[n - 1] = kit.Text(trophies, $"Trophy{n}PastWinner", "name", new Vector3(x, y - 0.055f, 0f), new Vector2(0.13f, 0.045f), Small);
        }
        board.Add(script);
        // The trophy on the stand and its name, also asked of the server on their own.
        GameObject name = kit.Text(trophies, "MainTrophyName", "", new Vector3(0f, -0.3f, 0f), new Vector2(0.4f, 0.06f), Small);
        trophies.Add(new GetTrophyScript { TextsURL = TrophyAddress, MainTrophy = script.MainTrophy, WallTrophy = script.WallTrophy });
        trophies.Add(new GetTrophyNameScript { TextsURL = TrophyNameAddress, ResultsObject = name });
    }

    // The clubhouse news: a headline and its detail (one text of two lines, kept whole out of sight) in a strip under
    // the notice across the foot of the boards, and a line of its own on the board; the clubhouse picture is asked
    // for once, as the news first shows.
    private static void BuildNews(SceneKit kit, GameObject menu, GameObject board)
    {
        GameObject news = kit.Add(menu, "ClubHouseNews", new Vector3(0f, -0.55f, 0f));
        var lines = new TestTextScript
        {
            TextsURL = HeadlineAddress,
            TestText1 = kit.Text(news, "TestText1", "", new Vector3(-0.95f, 0f, 0f), new Vector2(0.68f, 0.07f), Entry),
            TestText2 = kit.Text(news, "TestText2", "", new Vector3(0.35f, 0f, 0f), new Vector2(1.9f, 0.07f), Note),
        };
        GameObject whole = kit.Add(news, "TestTextWhole");
        lines.TestTextOrig = kit.Text(whole, "TestTextOrig", "", Vector3.Zero, new Vector2(0.4f, 0.06f), Small);
        whole.SwitchOff();
        news.Add(lines);
        kit.Text(board, "ClubHouseNewsLine", "", Row(8), ColumnPlate, Line).Add(new GetWebTextScript { TextsURL = NewsAddress });
        news.Add(new GetWebImageScript());
    }

    // The place of line n of the notice board's column, from its title down.
    private static Vector3 Row(int n) => new(0f, 0.4f - n * ColumnStep, 0f);

    private static GameObject Hidden(GameObject shown)
    {
        shown.SwitchOff();
        return shown;
    }

    // A cup on a stem, each of the nine a little different in colour.
    private static GameObject Trophy(SceneKit kit, GameObject parent, string name, Vector3 at, float size, int n)
    {
        GameObject trophy = kit.Add(parent, name, at);
        trophy.Transform.LocalScale = new Vector3(size);
        Colour metal = n % 3 == 0 ? Colour.FromBytes(200, 200, 210) : n % 3 == 1 ? Gold : Colour.FromBytes(200, 130, 70);
        SceneKit.Visual(kit.Add(trophy, name + "Stem", new Vector3(0f, -0.02f, 0f)), Shapes.Cylinder(0.008f, 0.04f), metal);
        SceneKit.Visual(kit.Add(trophy, name + "Cup", new Vector3(0f, 0.02f, 0f)), Shapes.Sphere(0.022f), metal);
        // Two handles, so that a turning trophy is seen to turn.
        foreach ((string side, float x) in new[] { ("Left", -0.026f), ("Right", 0.026f) })
            SceneKit.Visual(kit.Add(trophy, name + "Handle" + side, new Vector3(x, 0.024f, 0f)), Shapes.Box(new Vector3(0.008f, 0.02f, 0.006f)), metal);
        return trophy;
    }
}
