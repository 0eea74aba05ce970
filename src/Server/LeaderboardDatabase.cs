using Golf.Platform.Services;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// The server's SQLite file of boards. Each piece of work gets a connection of its own, and the file is in WAL
/// mode, so readers never wait for each other or for a writer. A file found damaged (at start or by any piece of
/// work) is moved aside with its journal, a new one takes its place, the work is tried once more on it, and
/// the change is kept for the status page; no restart is needed.
/// </summary>
internal sealed class LeaderboardDatabase : IDisposable
{
    // The table of entries, the count of each score and the weeks of weekly boards (see RankedBoards) are the ones the game keeps locally;
    // the server adds the owners of handles.
    private const string Schema = RankedBoards.EntriesTable + """
        CREATE TABLE IF NOT EXISTS handles (
            look_alike TEXT PRIMARY KEY,
            handle TEXT NOT NULL,
            secret_hash BLOB NOT NULL
        ) WITHOUT ROWID;
        PRAGMA user_version = 1;
        """;

    private static readonly string[] EntryColumns = ["board", "handle", "score", "entry_order"];

    private readonly ReaderWriterLockSlim _swap = new();
    private readonly string _path;
    private readonly string _connectionString;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly List<ReplacedFile> _replaced = new();
    private SqliteConnection? _keeper;
    private int _generation;
    private string? _lastFailure;

    public LeaderboardDatabase(string path, TimeProvider clock, ILogger log)
    {
        _path = path;
        _clock = clock;
        _log = log;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
    }

    /// <summary>Files found damaged and moved aside since the server started, oldest first.</summary>
    public IReadOnlyList<ReplacedFile> Replaced
    {
        get
        {
            lock (_replaced) return _replaced.ToArray();
        }
    }

    /// <summary>Why the last piece of work failed, or null when it succeeded.</summary>
    public string? LastFailure => Volatile.Read(ref _lastFailure);

    /// <summary>Opens the file, or makes it; a damaged or foreign file is moved aside first. Throws when the folder cannot hold it.</summary>
    public void Prepare()
    {
        _swap.EnterWriteLock();
        try
        {
            string? damage = Check();
            if (damage is not null) MoveAside(damage);
            Create();
        }
        finally
        {
            _swap.ExitWriteLock();
        }
    }

    /// <summary>
    /// Runs work on a connection of its own; a damaged file is replaced and the work run once more on the new one.
    /// A failure of the store (a full disk, a file that cannot be written) comes back as an SqliteException.
    /// </summary>
    public T Use<T>(Func<SqliteConnection, T> work)
    {
        for (int attempt = 0; ; attempt++)
        {
            int generation = 0;
            SqliteException damage;
            _swap.EnterReadLock();
            try
            {
                generation = _generation;
                using var connection = new SqliteConnection(_connectionString);
                connection.Open();
                using (SqliteCommand pragma = connection.CreateCommand())
                {
                    pragma.CommandText = "PRAGMA synchronous = NORMAL;";
                    pragma.ExecuteNonQuery();
                }
                T result = work(connection);
                Volatile.Write(ref _lastFailure, null);
                return result;
            }
            catch (SqliteException error) when (IsDamage(error) && attempt == 0)
            {
                damage = error;
            }
            catch (SqliteException error)
            {
                Volatile.Write(ref _lastFailure, error.Message);
                throw;
            }
            finally
            {
                _swap.ExitReadLock();
            }
            Replace(generation, damage.Message);
        }
    }

    public void Dispose()
    {
        _keeper?.Dispose();
        _swap.Dispose();
    }

    /// <summary>True for an error that says the file is damaged, not a database, or gone.</summary>
    private bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is 11 or 26 || (error.SqliteErrorCode == 14 && !File.Exists(_path));

    private void Replace(int generation, string reason)
    {
        _swap.EnterWriteLock();
        try
        {
            if (generation != _generation) return;
            if (File.Exists(_path)) MoveAside(reason);
            Create();
        }
        finally
        {
            _swap.ExitWriteLock();
        }
    }

    /// <summary>What is wrong with the file, or null when it is a sound board file or missing.</summary>
    private string? Check()
    {
        if (!File.Exists(_path)) return null;
        try
        {
            using var connection = new SqliteConnection(_connectionString);
            connection.Open();
            using SqliteCommand check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check;";
            if (check.ExecuteScalar() as string != "ok") return "the file is damaged";
            check.CommandText = "SELECT name FROM pragma_table_info('entries');";
            var columns = new List<string>();
            using (SqliteDataReader reader = check.ExecuteReader())
                while (reader.Read()) columns.Add(reader.GetString(0));
            return columns.Count == 0 || EntryColumns.All(columns.Contains) ? null : "the file holds another program's tables";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is 11 or 26)
        {
            return error.Message;
        }
    }

    private void Create()
    {
        _keeper?.Dispose();
        _keeper = null;
        var keeper = new SqliteConnection(new SqliteConnectionStringBuilder(_connectionString) { Mode = SqliteOpenMode.ReadWriteCreate }.ToString());
        keeper.Open();
        using (SqliteCommand wal = keeper.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }
        using (SqliteTransaction transaction = keeper.BeginTransaction())
        using (SqliteCommand command = keeper.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = Schema;
            command.ExecuteNonQuery();
            RankedBoards.AddCounts(command);
            RankedBoards.AddWeeks(command);
            transaction.Commit();
        }
        // Held open for the server's life, so that the journal is not made and removed again by every request.
        _keeper = keeper;
        _generation++;
    }

    private void MoveAside(string reason)
    {
        _keeper?.Dispose();
        _keeper = null;
        SqliteConnection.ClearAllPools();
        string aside = $"{_path}.damaged-{_clock.GetUtcNow():yyyyMMddTHHmmssfff}";
        foreach (string suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(_path + suffix)) File.Move(_path + suffix, aside + suffix);
        var replaced = new ReplacedFile(_clock.GetUtcNow(), Path.GetFileName(aside), reason);
        lock (_replaced) _replaced.Add(replaced);
        _log.LogError("The leaderboard file {File} was damaged ({Reason}); it is kept as {Aside} and a new one is used.", _path, reason, aside);
    }
}
