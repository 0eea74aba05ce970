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

    private readonly LeaderboardDatabase _file;
    private readonly TimeProvider _clock;
    private readonly object _writer = new();

    public ServerBoards(LeaderboardDatabase file, TimeProvider clock)
    {
        _file = file;
        _clock = clock;
    }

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
                long week = StartWeek(connection, board);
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
                bool improved = RankedBoards.WriteBest(connection, transaction, board, handle, score, week);
                transaction.Commit();
                return PostOutcome.Taken(improved);
            });
        }
    }

    /// <summary>Up to count entries (at most MaxReplyEntries) from the top of board.</summary>
    public IReadOnlyList<LeaderboardEntry> Top(string board, int count) =>
        _file.Use(connection =>
        {
            StartWeek(connection, board);
            return RankedBoards.Top(connection, board, Math.Min(count, MaxReplyEntries));
        });

    /// <summary>Up to count entries (at most MaxReplyEntries) around handle's own; empty when handle has no entry on board.</summary>
    public IReadOnlyList<LeaderboardEntry> Around(string board, string handle, int count) =>
        _file.Use(connection =>
        {
            StartWeek(connection, board);
            return RankedBoards.Around(connection, board, handle, Math.Min(count, MaxReplyEntries));
        });

    // The week now; a weekly board is first cleared of the weeks before it.
    private long StartWeek(SqliteConnection connection, string board)
    {
        long week = RankedBoards.WeekOf(_clock.GetUtcNow());
        if (BoardCatalogue.Weekly.Contains(board)) RankedBoards.StartWeek(connection, board, week);
        return week;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
