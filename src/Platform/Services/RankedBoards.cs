using Microsoft.Data.Sqlite;

namespace Golf.Platform.Services;

/// <summary>
/// The reads of a board kept in SQLite, by the game on its own and by the server alike: each handle's best score
/// per board (the table <c>entries</c>), lowest first, equal scores sharing a rank and the one reached first
/// standing first. Every read walks the board's index from a known place and takes its ranks from the count of
/// each score (the table <c>score_counts</c>, kept by triggers), so a read costs the same on a board of ten or of
/// a million entries.
/// </summary>
public static class RankedBoards
{
    /// <summary>The table of entries and its indexes, created when missing: each handle's best score per board and the order scores came in.</summary>
    public const string EntriesTable = """
        CREATE TABLE IF NOT EXISTS entries (
            board TEXT NOT NULL,
            handle TEXT NOT NULL,
            score INTEGER NOT NULL,
            entry_order INTEGER NOT NULL,
            week INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (board, handle)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS entries_by_rank ON entries (board, score, entry_order);
        CREATE INDEX IF NOT EXISTS entries_by_order ON entries (entry_order);
        """;

    private const string Triggers = """
        CREATE TRIGGER IF NOT EXISTS count_inserted AFTER INSERT ON entries BEGIN
            INSERT INTO score_counts (board, score, entries) VALUES (new.board, new.score, 1)
            ON CONFLICT (board, score) DO UPDATE SET entries = entries + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS count_deleted AFTER DELETE ON entries BEGIN
            UPDATE score_counts SET entries = entries - 1 WHERE board = old.board AND score = old.score;
            DELETE FROM score_counts WHERE board = old.board AND score = old.score AND entries <= 0;
        END;
        CREATE TRIGGER IF NOT EXISTS count_changed AFTER UPDATE OF board, score ON entries BEGIN
            UPDATE score_counts SET entries = entries - 1 WHERE board = old.board AND score = old.score;
            DELETE FROM score_counts WHERE board = old.board AND score = old.score AND entries <= 0;
            INSERT INTO score_counts (board, score, entries) VALUES (new.board, new.score, 1)
            ON CONFLICT (board, score) DO UPDATE SET entries = entries + 1;
        END;
        """;

    private const string Counts = """
        CREATE TABLE score_counts (
            board TEXT NOT NULL,
            score INTEGER NOT NULL,
            entries INTEGER NOT NULL,
            PRIMARY KEY (board, score)
        ) WITHOUT ROWID;
        INSERT INTO score_counts (board, score, entries) SELECT board, score, COUNT(*) FROM entries GROUP BY board, score;
        """;

    // The week each weekly board was last cleared in.
    private const string Weeks = """
        CREATE TABLE IF NOT EXISTS board_weeks (
            board TEXT PRIMARY KEY,
            week INTEGER NOT NULL
        ) WITHOUT ROWID;
        """;

    private const string LastCleared = "SELECT week FROM board_weeks WHERE board = $board;";

    private const string ClearWeek = """
        DELETE FROM entries WHERE board = $board AND week < $week;
        INSERT INTO board_weeks (board, week) VALUES ($board, $week) ON CONFLICT (board) DO UPDATE SET week = excluded.week;
        """;

    // entry_order counts writes that changed a standing, so that of two equal scores the one reached first ranks first.
    private const string WriteBestScore = """
        INSERT INTO entries (board, handle, score, entry_order, week)
        VALUES ($board, $handle, $score, (SELECT COALESCE(MAX(entry_order), 0) + 1 FROM entries), $week)
        ON CONFLICT (board, handle) DO UPDATE SET score = excluded.score, entry_order = excluded.entry_order, week = excluded.week
        WHERE excluded.score < entries.score;
        """;

    private const string SelectTop = "SELECT handle, score FROM entries WHERE board = $board ORDER BY score, entry_order LIMIT $count;";

    private const string SelectOwn = "SELECT score, entry_order FROM entries WHERE board = $board AND handle = $handle;";

    private const string SelectBefore = """
        SELECT handle, score FROM entries WHERE board = $board AND (score, entry_order) < ($score, $order)
        ORDER BY score DESC, entry_order DESC LIMIT $count;
        """;

    private const string SelectAfter = """
        SELECT handle, score FROM entries WHERE board = $board AND (score, entry_order) > ($score, $order)
        ORDER BY score, entry_order LIMIT $count;
        """;

    private const string CountBelow = "SELECT COALESCE(SUM(entries), 0) FROM score_counts WHERE board = $board AND score < $score;";

    private const string CountsBetween = "SELECT score, entries FROM score_counts WHERE board = $board AND score >= $first AND score < $last ORDER BY score;";

    /// <summary>The objects <see cref="AddCounts"/> makes, as "type name".</summary>
    public static IReadOnlyList<string> CountObjects { get; } = ["table score_counts", "trigger count_changed", "trigger count_deleted", "trigger count_inserted"];

    /// <summary>Adds the count of each score and the triggers that keep it to a file whose table of entries exists, counting what it holds; run by command's connection, in its transaction.</summary>
    public static void AddCounts(SqliteCommand command)
    {
        command.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE name = 'score_counts';";
        bool counted = Convert.ToInt64(command.ExecuteScalar()) > 0;
        command.CommandText = (counted ? "" : Counts) + Triggers;
        command.ExecuteNonQuery();
    }

    /// <summary>The objects <see cref="AddWeeks"/> makes, as "type name".</summary>
    public static IReadOnlyList<string> WeekObjects { get; } = ["table board_weeks"];

    /// <summary>The columns of the table of entries, in order; files from before weeks were kept lack the last, which <see cref="AddWeeks"/> adds.</summary>
    public static IReadOnlyList<string> EntryColumns { get; } = ["board", "handle", "score", "entry_order", "week"];

    /// <summary>The week a moment falls in: whole weeks since Monday 5 January 1970, so that each week begins on a Monday at 00:00 UTC.</summary>
    public static long WeekOf(DateTimeOffset moment) => (long)Math.Floor((moment.UtcDateTime - FirstMonday).TotalDays / 7.0);

    private static readonly DateTime FirstMonday = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Adds to a file whose table of entries exists the week each entry was posted in (0 for those posted before weeks
    /// were kept) and the table of the week each weekly board was last cleared in; run by command's connection, in its transaction.
    /// </summary>
    public static void AddWeeks(SqliteCommand command)
    {
        command.CommandText = "SELECT COUNT(*) FROM pragma_table_info('entries') WHERE name = 'week';";
        bool kept = Convert.ToInt64(command.ExecuteScalar()) > 0;
        command.CommandText = (kept ? "" : "ALTER TABLE entries ADD COLUMN week INTEGER NOT NULL DEFAULT 0;") + Weeks;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Clears a board that keeps only the current week of the entries posted before week, the first time it is used
    /// in week (their counts go with them); called before each read of and post to such a board, outside any transaction.
    /// </summary>
    public static void StartWeek(SqliteConnection connection, string board, long week)
    {
        using (SqliteCommand last = Command(connection, LastCleared, board))
            if (last.ExecuteScalar() is { } cleared && Convert.ToInt64(cleared) >= week) return;
        using SqliteTransaction clearing = connection.BeginTransaction();
        using SqliteCommand clear = Command(connection, ClearWeek, board);
        clear.Transaction = clearing;
        clear.Parameters.AddWithValue("$week", week);
        clear.ExecuteNonQuery();
        clearing.Commit();
    }

    /// <summary>Offers handle's score on board, posted in week: it replaces handle's standing entry only when it is lower. True when it was taken. Runs in transaction when one is given.</summary>
    public static bool WriteBest(SqliteConnection connection, SqliteTransaction? transaction, string board, string handle, long score, long week)
    {
        using SqliteCommand write = Command(connection, WriteBestScore, board);
        write.Transaction = transaction;
        write.Parameters.AddWithValue("$handle", handle);
        write.Parameters.AddWithValue("$score", score);
        write.Parameters.AddWithValue("$week", week);
        return write.ExecuteNonQuery() > 0;
    }

    /// <summary>Up to count entries from the top of board.</summary>
    public static LeaderboardEntry[] Top(SqliteConnection connection, string board, int count)
    {
        using SqliteCommand top = Command(connection, SelectTop, board);
        top.Parameters.AddWithValue("$count", count);
        List<(string Handle, long Score)> rows = Rows(top);
        var entries = new LeaderboardEntry[rows.Count];
        for (int i = 0; i < rows.Count; i++)
            entries[i] = new LeaderboardEntry(i > 0 && rows[i].Score == rows[i - 1].Score ? entries[i - 1].Rank : i + 1, rows[i].Score, rows[i].Handle);
        return entries;
    }

    /// <summary>
    /// Up to count entries around handle's own, centred on it and shifted inwards at either end of the board so that
    /// the window stays full; empty when handle has no entry on board.
    /// </summary>
    public static LeaderboardEntry[] Around(SqliteConnection connection, string board, string handle, int count)
    {
        using SqliteTransaction snapshot = connection.BeginTransaction(deferred: true);
        long score, order;
        using (SqliteCommand own = Command(connection, SelectOwn, board))
        {
            own.Parameters.AddWithValue("$handle", handle);
            using SqliteDataReader reader = own.ExecuteReader();
            if (!reader.Read()) return [];
            (score, order) = (reader.GetInt64(0), reader.GetInt64(1));
        }
        List<(string Handle, long Score)> before = Neighbours(connection, SelectBefore, board, score, order, count - 1);
        List<(string Handle, long Score)> after = Neighbours(connection, SelectAfter, board, score, order, count - 1);
        int taken = Math.Min(before.Count, Math.Max((count - 1) / 2, count - 1 - after.Count));
        var window = new List<(string Handle, long Score)>(count);
        for (int i = taken - 1; i >= 0; i--) window.Add(before[i]);
        window.Add((handle, score));
        window.AddRange(after.Take(count - 1 - taken));
        return Ranked(connection, board, window);
    }

    private static List<(string Handle, long Score)> Neighbours(SqliteConnection connection, string sql, string board, long score, long order, int count)
    {
        using SqliteCommand command = Command(connection, sql, board);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$order", order);
        command.Parameters.AddWithValue("$count", count);
        return Rows(command);
    }

    /// <summary>The window's entries (in rank order) with their ranks: one more than the number of entries with a lower score.</summary>
    private static LeaderboardEntry[] Ranked(SqliteConnection connection, string board, List<(string Handle, long Score)> window)
    {
        long lower;
        using (SqliteCommand below = Command(connection, CountBelow, board))
        {
            below.Parameters.AddWithValue("$score", window[0].Score);
            lower = Convert.ToInt64(below.ExecuteScalar());
        }
        var counts = new List<(long Score, long Entries)>();
        using (SqliteCommand between = Command(connection, CountsBetween, board))
        {
            between.Parameters.AddWithValue("$first", window[0].Score);
            between.Parameters.AddWithValue("$last", window[^1].Score);
            using SqliteDataReader reader = between.ExecuteReader();
            while (reader.Read()) counts.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }
        var entries = new LeaderboardEntry[window.Count];
        int row = 0;
        for (int i = 0; i < window.Count; i++)
        {
            for (; row < counts.Count && counts[row].Score < window[i].Score; row++) lower += counts[row].Entries;
            entries[i] = new LeaderboardEntry(checked((int)lower + 1), window[i].Score, window[i].Handle);
        }
        return entries;
    }

    private static List<(string Handle, long Score)> Rows(SqliteCommand command)
    {
        var rows = new List<(string, long)>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetInt64(1)));
        return rows;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, string board)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$board", board);
        return command;
    }
}
