using System.Security.Cryptography;
using System.Text;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Server;

/// <summary>
/// The boards as the server keeps them: each handle's best score per board, read as <see cref="RankedBoards"/> reads
/// them. A handle belongs to the secret it was first posted with, and so does every handle that looks like it.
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
    public IReadOnlyList<LeaderboardEntry> Top(string board, int count) =>
        _file.Use(connection => RankedBoards.Top(connection, board, Math.Min(count, MaxReplyEntries)));

    /// <summary>Up to count entries (at most MaxReplyEntries) around handle's own; empty when handle has no entry on board.</summary>
    public IReadOnlyList<LeaderboardEntry> Around(string board, string handle, int count) =>
        _file.Use(connection => RankedBoards.Around(connection, board, handle, Math.Min(count, MaxReplyEntries)));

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
