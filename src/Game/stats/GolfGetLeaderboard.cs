using System.Globalization;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Stats;

/// <summary>
/// A board view: the panel of one leaderboard, its top ten rows and the player's own row. The first time it is
/// shown (and again after <see cref="GetOnce"/> is cleared) it asks for the logged-in user, the player's own entry
/// and the top ten, without waiting between them. Every name is shown as plain text cut to a row's length. A read
/// that fails shows "no connection" and empties the rows it would have filled, and the next showing asks again;
/// an answer to an earlier fetch is dropped, so a view only ever shows the latest answer for its own board.
/// </summary>
public sealed class GolfGetLeaderboard : Behaviour
{
    /// <summary>The number of rows of the top of the board.</summary>
    public const int Rows = 10;

    /// <summary>What the status line says while a read has failed.</summary>
    public const string NoConnection = "no connection";

    /// <summary>What the status line says while the board has no entry.</summary>
    public const string Empty = "no rounds posted yet";

    /// <summary>The board this view reads.</summary>
    public string GOLF_BEST_ROUND = BoardNames.Course("CL", w: false, 'A');

    /// <summary>0: fetch when next shown; the fetch sets 1, and another behaviour clears it to ask for a fresh fetch.</summary>
    public int GetOnce;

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

    protected override void OnEnabled()
    {
        if (GetOnce != 0) return;
        GetOnce = 1;
        nextentry = 1;
        int fetch = ++_fetch;
        Leaderboards boards = Context.Leaderboards;
        Write(Status, "");
        boards.ReadUser(user =>
        {
            if (Current(fetch) && user.Answered) StoredKeys.MultiPlayerUserID.Set(Context.Prefs, user.Value!);
        });
        boards.ReadAroundUser(GOLF_BEST_ROUND, 1, own =>
        {
            if (!Current(fetch)) return;
            LeaderboardEntry? mine = own.Answered ? own.Value!.FirstOrDefault() : null;
            if (!own.Answered) Failed();
            Write(MyUserName, BoardText.Plain(mine?.Handle, BoardText.NameLength));
            Write(MyBestScore, mine is null ? "" : Number(mine.Score));
            Write(MyBestRank, mine is null ? "" : Number(mine.Rank));
        });
        boards.ReadTop(GOLF_BEST_ROUND, Rows, top =>
        {
            if (!Current(fetch)) return;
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
            if (!top.Answered) Failed();
            else if (entries.Count == 0 && Text(Status) != NoConnection) Write(Status, Empty);
        });
    }

    private bool Current(int fetch) => fetch == _fetch && !GameObject.IsDestroyed;

    // A failed read leaves the view to fetch again the next time it is shown.
    private void Failed()
    {
        GetOnce = 0;
        Write(Status, NoConnection);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(GameObject? panel) => panel?.GetComponent<TextPanel>()?.Text ?? "";

    private static void Write(GameObject? panel, string text)
    {
        if (panel?.GetComponent<TextPanel>() is { } plate) plate.Text = text;
    }
}
