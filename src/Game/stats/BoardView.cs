using System.Globalization;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>
/// What every leaderboard view shows and how it fills it: the top ten rows of name and score, the player's own
/// row, and the status line ("no connection" while a read has failed, the empty board's line while no round is on
/// it). Names are shown as plain text cut to a row's length, rows an answer does not reach are emptied, and an
/// answer to an earlier fetch is dropped, so a view only ever shows the latest answer for its own board.
/// </summary>
public abstract class BoardView : Behaviour
{
    /// <summary>The number of rows of the top of the board.</summary>
    public const int Rows = 10;

    /// <summary>What the status line says while a read has failed.</summary>
    public const string NoConnection = "no connection";

    /// <summary>What the status line says while the board has no entry.</summary>
    public const string Empty = "no rounds posted yet";

    /// <summary>The row the next entry of the top fills, 1 to 10; 0 after row 10.</summary>
    public int nextentry;

    /// <summary>The players' names on ranks 1 to 10.</summary>
    public GameObject?[] TextPlayer = new GameObject?[Rows];

    /// <summary>The scores on ranks 1 to 10.</summary>
    public GameObject?[] TextScore = new GameObject?[Rows];

    /// <summary>The player's own name, best score and rank on this board.</summary>
    public GameObject? MyUserName, MyBestScore, MyBestRank;

    /// <summary>The status line: empty, "no connection" or the empty board's line.</summary>
    public GameObject? Status;

    private int _fetch;
    private Colour? _statusStrip;

    /// <summary>Starts a fetch from row 1 with an empty status line; answers to earlier fetches are dropped from now on.</summary>
    protected int BeginFetch()
    {
        nextentry = 1;
        ShowStatus("");
        return ++_fetch;
    }

    /// <summary>Whether an answer to fetch is still wanted: no later fetch began and the view still stands.</summary>
    protected bool Current(int fetch) => fetch == _fetch && !GameObject.IsDestroyed;

    /// <summary>Shows the top of the board from row nextentry on and empties the rows it did not reach; false when the read failed.</summary>
    protected bool ShowTop(ServiceResult<IReadOnlyList<LeaderboardEntry>> top)
    {
        IReadOnlyList<LeaderboardEntry> entries = top.Answered ? top.Value! : [];
        foreach (LeaderboardEntry entry in entries)
        {
            if (nextentry == 0) break;
            Write(TextPlayer[nextentry - 1], BoardText.Plain(entry.Handle, BoardText.NameLength));
            Write(TextScore[nextentry - 1], Number(entry.Score));
            nextentry = nextentry == Rows ? 0 : nextentry + 1;
        }
        // The rows the answer did not reach are emptied: no earlier list stays beside this one.
        for (int row = nextentry == 0 ? Rows : nextentry - 1; row < Rows; row++)
        {
            Write(TextPlayer[row], "");
            Write(TextScore[row], "");
        }
        if (!top.Answered) ShowNoConnection();
        else if (entries.Count == 0 && Text(Status) != NoConnection) ShowStatus(Empty);
        return top.Answered;
    }

    /// <summary>Shows the player's own best score and rank from the read centred on the player; false when the read failed.</summary>
    protected bool ShowOwn(ServiceResult<IReadOnlyList<LeaderboardEntry>> own, bool withName)
    {
        LeaderboardEntry? mine = own.Answered ? own.Value!.FirstOrDefault() : null;
        if (!own.Answered) ShowNoConnection();
        if (withName) ShowName(mine?.Handle);
        Write(MyBestScore, mine is null ? "" : Number(mine.Score));
        Write(MyBestRank, mine is null ? "" : Number(mine.Rank));
        return own.Answered;
    }

    /// <summary>Shows a handle on the player's own row.</summary>
    protected void ShowName(string? handle) => Write(MyUserName, BoardText.Plain(handle, BoardText.NameLength));

    private void ShowNoConnection() => ShowStatus(NoConnection);

    // The status line's strip shows only while it has something to say.
    private void ShowStatus(string text)
    {
        if (Status?.GetComponent<TextPanel>() is not { } plate) return;
        _statusStrip ??= plate.Background;
        plate.Text = text;
        plate.Background = text == "" ? Colour.Clear : _statusStrip.Value;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(GameObject? panel) => panel?.GetComponent<TextPanel>()?.Text ?? "";

    private static void Write(GameObject? panel, string text)
    {
        if (panel?.GetComponent<TextPanel>() is { } plate) plate.Text = text;
    }
}
