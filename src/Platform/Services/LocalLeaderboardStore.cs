using Golf.Platform.Core;
using Golf.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Golf.Platform.Services;

/// <summary>
/// The leaderboards kept in the data folder's own SQLite file. Every call runs off the main thread, after the calls
/// made before it, and waits at most <see cref="BusyTimeoutSeconds"/> for a lock that another process holds on the file, so no frame ever waits
/// for it: a call that cannot be answered fails (the board is unavailable) and the next call opens the file afresh.
/// A file that is damaged, truncated or not the game's (a folder, a pipe, another program's database) is moved
/// aside, kept, with a log line, and a new one is made.
/// </summary>
internal sealed class LocalLeaderboardStore : ILeaderboardBackend
{
    /// <summary>How long a call waits for another process's lock on the file, in seconds.</summary>
    public const int BusyTimeoutSeconds = 1;

    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    // What the game's file holds: its table with these columns, and the table's two indexes.
    private static readonly string[] OwnObjects = ["index entries_by_order", "index entries_by_rank", "table entries", .. RankedBoards.CountObjects, .. RankedBoards.WeekObjects];

    // The files SQLite keeps beside a database, which belong to it and go where it goes.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    private readonly object _gate = new();
    private readonly object _order = new();
    private readonly string _path;
    private readonly GameLog _log;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _weekly = new(StringComparer.Ordinal);
    private SqliteLeaderboardStore? _store;
    private Task _last = Task.CompletedTask;
    private volatile bool _closed;

    /// <summary>The store in the file at path, logging to log, its weekly boards' weeks following clock (the wall clock unless given). Nothing is opened until the first call.</summary>
    public LocalLeaderboardStore(string path, GameLog log, TimeProvider? clock = null)
    {
        _path = path;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public void KeepWeekly(IEnumerable<string> boards)
    {
        lock (_gate)
        {
            _weekly.UnionWith(boards);
            _store?.KeepWeekly(_weekly);
        }
    }

    public Task<ServiceResult<bool>> Write(string board, string handle, long score) => Run(store => store.Write(board, handle, score));

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) => Run(store => store.ReadTop(board, count));

    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) => Run(store => store.ReadAround(board, handle, count));

    /// <summary>Closes the file; a call still running closes it when it ends, and calls after this one fail.</summary>
    public void Dispose()
    {
        _closed = true;
        if (!Monitor.TryEnter(_gate)) return;
        try
        {
            Close();
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    // Calls run one after another in the order they were made, so that a read made after a write sees it.
    private Task<ServiceResult<T>> Run<T>(Func<SqliteLeaderboardStore, Task<ServiceResult<T>>> call)
    {
        lock (_order)
        {
            Task<ServiceResult<T>> next = _last.ContinueWith(_ => Answer(call), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _last = next;
            return next;
        }
    }

    private ServiceResult<T> Answer<T>(Func<SqliteLeaderboardStore, Task<ServiceResult<T>>> call)
    {
        lock (_gate)
        {
            if (_closed)
            {
                Close();
                return ServiceResult<T>.Failure("the leaderboard store is closed");
            }
            _store ??= Open();
            // The store answers at once: its task is already complete.
            ServiceResult<T> result = call(_store).GetAwaiter().GetResult();
            if (!result.Answered || _closed) Close();
            return result;
        }
    }

    private void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    private SqliteLeaderboardStore Open()
    {
        if (Unusable() is string reason)
        {
            string kept = DataFile.SetAside(_path, "damaged");
            foreach (string companion in Companions)
                if (File.Exists(_path + companion)) File.Move(_path + companion, kept + companion, overwrite: true);
            _log.Error($"The leaderboard file {_path} could not be used ({reason}); it was kept as {kept} and a new one was made.");
        }
        var store = new SqliteLeaderboardStore(_path, BusyTimeoutSeconds, _clock);
        store.KeepWeekly(_weekly);
        return store;
    }

    // Why the file cannot be the game's store, or null when it can, is missing, or cannot be told now (locked).
    private string? Unusable()
    {
        if (Directory.Exists(_path)) return "it is a folder";
        if (!File.Exists(_path)) return null;
        if (!DataFile.IsRegular(_path)) return "it is not a regular file";
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            string check = Strings(connection, "PRAGMA quick_check(1);").FirstOrDefault() ?? "";
            if (check != "ok") return $"it is damaged: {check}";
            string[] objects = Strings(connection, "SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT LIKE 'sqlite_%' ORDER BY 1;");
            // Only some of the game's own objects (a first start ended before it made them all) are completed later.
            string[] foreign = objects.Except(OwnObjects).ToArray();
            if (foreign.Length > 0) return $"it holds another program's data: {string.Join(", ", foreign)}";
            // A file from before weeks were kept lacks the last column, which opening it adds.
            string[] columns = Strings(connection, "SELECT name FROM pragma_table_info('entries') ORDER BY cid;");
            if (objects.Contains("table entries") && !columns.SequenceEqual(RankedBoards.EntryColumns) && !columns.SequenceEqual(RankedBoards.EntryColumns.SkipLast(1)))
                return "its table of entries is not the game's";
            return null;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return $"it is damaged: {error.Message}";
        }
        catch (SqliteException)
        {
            // Locked, or not to be opened now: the call reports it, and the next one looks again.
            return null;
        }
    }

    private static string[] Strings(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        using SqliteDataReader reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return values.ToArray();
    }
}
