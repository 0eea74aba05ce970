using System.Globalization;
using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// One board view on a page of a board, as the leaderboard desk and the practice green show them: a caption,
/// ten rows of rank, name and score, the player's own row and the status line, read by a <see cref="BoardView"/> (a course
/// board's <see cref="GolfGetLeaderboard"/>, or the moon board's <see cref="GolfGetLeaderboardMoon"/>).
/// </summary>
internal static class LeaderboardViewBuilder
{
    private static readonly PlateStyle Heading = Looks.Menu.Plain with { LineHeight = 0.06f };
    private static readonly PlateStyle Row = new(Colour.FromBytes(24, 36, 48), 0.06f);
    private static readonly PlateStyle Own = new(Colour.FromBytes(40, 90, 60), 0.06f);
    private static readonly PlateStyle StatusLook = new(Colour.FromBytes(24, 36, 48), 0.06f) { Ink = Colour.FromBytes(250, 200, 120) };

    /// <summary>Builds the view of board on page, its panels named after id, its caption at top; the view reads its board when the page is first shown.</summary>
    public static GolfGetLeaderboard Build(Board page, string id, string board, string caption, float top) =>
        Build(page, id, new GolfGetLeaderboard { GOLF_BEST_ROUND = board }, caption, top);

    /// <summary>Builds the panels of reader on page, named after id, with its caption at top, and puts reader on the page.</summary>
    public static T Build<T>(Board page, string id, T reader, string caption, float top) where T : BoardView
    {
        page.Text(id + "Caption", caption, new Vector3(0f, top - 0.17f, 0f), new Vector2(1.9f, 0.08f), Heading);
        const float rowStep = 0.068f;
        float first = top - 0.265f;
        for (int row = 0; row < BoardView.Rows; row++)
        {
            float y = first - row * rowStep;
            Plate(page, $"{id}Rank{row + 1}", (row + 1).ToString(CultureInfo.InvariantCulture), -0.8f, y, 0.16f, TextAlignment.Centre, Row);
            reader.TextPlayer[row] = Plate(page, $"{id}TextPlayer{row + 1}", "", -0.14f, y, 1.1f, TextAlignment.Left, Row);
            reader.TextScore[row] = Plate(page, $"{id}TextScore{row + 1}", "", 0.68f, y, 0.36f, TextAlignment.Right, Row);
        }
        float own = first - BoardView.Rows * rowStep - 0.03f;
        reader.MyBestRank = Plate(page, $"{id}MyBestRank", "", -0.8f, own, 0.16f, TextAlignment.Centre, Own);
        reader.MyUserName = Plate(page, $"{id}MyUserName", "", -0.14f, own, 1.1f, TextAlignment.Left, Own);
        reader.MyBestScore = Plate(page, $"{id}MyBestScore", "", 0.68f, own, 0.36f, TextAlignment.Right, Own);
        reader.Status = page.Text($"{id}Status", "", new Vector3(0f, own - 0.08f, 0f), new Vector2(1.9f, 0.07f), StatusLook);
        page.Root.Add(reader);
        return reader;
    }

    private static GameObject Plate(Board page, string name, string text, float x, float y, float width, TextAlignment alignment, PlateStyle style)
    {
        GameObject plate = page.Text(name, text, new Vector3(x, y, 0f), new Vector2(width, 0.064f), style);
        plate.GetComponent<TextPanel>()!.Alignment = alignment;
        return plate;
    }
}
