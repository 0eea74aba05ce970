using System.Security.Cryptography;
using System.Text;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Server;

/// <summary>
/// The boards as the server keeps them: each handle's best score per board, lowest first, equal scores sharing a
/// rank and the one reached first standing first. Every read walks the board's index from a known place and
/// takes its ranks from the count of each score, so a read costs the same on a board of ten or of a million.
/// A handle belongs to the secret it was first posted with, and so does every handle that looks like it.
/// </summary>
internal sealed class ServerBoards
{
    /// <summary>The most entries one reply holds, whatever was asked for.</summary>
    public const int MaxReplyEntries = 1000;

    private const string FindOwner = "SELECT handle, secret_hash FROM handles WHERE look_alike = $key;";

    private const string AddOwner = "INSERT INTO handles (look_alike, handle, secret_hash) VALUES ($key, $handle, $hash);";

    // entry_order counts writes that changed a standing, so that of two equal scores the one reached first ranks first.
    private const string WriteBest = """
        INSERT INTO entries (board, handle, score, entry_order)
        VALUES ($board, $handle, $score, (SELECT COALESCE(MAX(entry_order), 0) + 1 FROM entries))
        ON CONFLICT (board, handle) DO UPDATE SET score = excluded.score, entry_order = excluded.entry_order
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

    private readonly LeaderboardDatabase _file;
    private readonly object _writer = new();

    public ServerBoards(LeaderboardDatabase file) => _file = file;

    /// <summary>
    /// Offers handle's score on board under secret. Refused (with the handle that owns it) when the handle, or one
    /// that looks like it, was first posted with another secret; otherwise the score replaces the standing one
    /// only when it is lower, and the answer says whether it did.
    /// </summary>
    public PostOutcome Post(string board, string handle, long score, string secret)
    {
        string key = LookAlikeKey.Of(handle);
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        // One writer at a time in this process: writers would otherwise wait on the file's lock by sleeping.
        lock (_writer)
        {
            return _file.Use(connection =>
            {
                using SqliteTransaction transaction = connection.BeginTransaction();
                using (SqliteCommand owner = Command(connection, FindOwner))
                {
                    owner.Parameters.AddWithValue("$key", key);
                    using SqliteDataReader reader = owner.ExecuteReader();
                    if (reader.Read())
                    {
                        if (!CryptographicOperations.FixedTimeEquals((byte[])reader[1], hash)) return PostOutcome.Owned(reader.GetString(0));
                    }
                    else
                    {
                        reader.Close();
                        using SqliteCommand add = Command(connection, AddOwner);
                        add.Parameters.AddWithValue("$key", key);
                        add.Parameters.AddWithValue("$handle", handle);
                        add.Parameters.AddWithValue("$hash", hash);
                        add.ExecuteNonQuery();
                    }
                }
                using SqliteCommand write = Command(connection, WriteBest, board);
                write.Parameters.AddWithValue("$handle", handle);
                write.Parameters.AddWithValue("$score", score);
                bool improved = write.ExecuteNonQuery() > 0;
                transaction.Commit();
                return PostOutcome.Taken(improved);
            });
        }
    }

    /// <summary>Up to count entries (at most MaxReplyEntries) from the top of board.</summary>
    public IReadOnlyList<LeaderboardEntry> Top(string board, int count) => _file.Use(connection =>
    {
        using SqliteCommand top = Command(connection, SelectTop, board);
        top.Parameters.AddWithValue("$count", Math.Min(count, MaxReplyEntries));
        List<(string Handle, long Score)> rows = Rows(top);
        var entries = new LeaderboardEntry[rows.Count];
        for (int i = 0; i < rows.Count; i++)
            entries[i] = new LeaderboardEntry(i > 0 && rows[i].Score == rows[i - 1].Score ? entries[i - 1].Rank : i + 1, rows[i].Score, rows[i].Handle);
        return entries;
    });

    /// <summary>
    /// Up to count entries (at most MaxReplyEntries) around handle's own, centred on it and shifted inwards at
    /// either end of the board so that the window stays full; empty when handle has no entry on board.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> Around(string board, string handle, int count) => _file.Use<IReadOnlyList<LeaderboardEntry>>(connection =>
    {
        count = Math.Min(count, MaxReplyEntries);
        using SqliteTransaction snapshot = connection.BeginTransaction(deferred: true);
        long score, order;
        using (SqliteCommand own = Command(connection, SelectOwn, board))
        {
            own.Parameters.AddWithValue("$handle", handle);
            using SqliteDataReader reader = own.ExecuteReader();
            if (!reader.Read()) return Array.Empty<LeaderboardEntry>();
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
    });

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
        SqliteCommand command = Command(connection, sql);
        command.Parameters.AddWithValue("$board", board);
        return command;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
