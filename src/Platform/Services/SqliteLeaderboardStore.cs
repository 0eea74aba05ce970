using Microsoft.Data.Sqlite;

namespace Golf.Platform.Services;

/// <summary>
/// Leaderboards kept in one SQLite file (or in memory), the local default of the game, read as <see cref="RankedBoards"/>
/// reads them, as the server reads its own. Calls are answered at once; a store that cannot be opened or read answers every call with a failure.
/// Safe to call from several threads.
/// </summary>
public sealed class SqliteLeaderboardStore : ILeaderboardBackend
{
    private const string Schema = RankedBoards.EntriesTable + "PRAGMA user_version = 1;";

    private readonly object _gate = new();
    private readonly string? _filePath;
    private readonly int _busyTimeoutSeconds;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _weekly = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private string? _openFailure;
    private bool _disposed;

    /// <summary>
    /// A store in the file at filePath (created with its folder when missing), or in memory when null. Nothing is
    /// opened until the first call. A call that finds the file locked by another connection waits up to
    /// busyTimeoutSeconds for it, then fails. The weeks of weekly boards follow clock, the wall clock unless given.
    /// </summary>
    public SqliteLeaderboardStore(string? filePath, int busyTimeoutSeconds = 30, TimeProvider? clock = null)
    {
        _filePath = filePath;
        _busyTimeoutSeconds = busyTimeoutSeconds;
        _clock = clock ?? TimeProvider.System;
    }

    /// <inheritdoc />
    public void KeepWeekly(IEnumerable<string> boards)
    {
        lock (_gate) _weekly.UnionWith(boards);
    }

    /// <inheritdoc />
    public Task<ServiceResult<bool>> Write(string board, string handle, long score) =>
        Task.FromResult(Run(board, handle, 1, connection => RankedBoards.WriteBest(connection, null, board, handle, score, RankedBoards.WeekOf(_clock.GetUtcNow()))));

    /// <inheritdoc />
    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) =>
        Task.FromResult(Run<IReadOnlyList<LeaderboardEntry>>(board, null, count, connection => RankedBoards.Top(connection, board, count)));

    /// <inheritdoc />
    public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) =>
        Task.FromResult(Run<IReadOnlyList<LeaderboardEntry>>(board, handle, count, connection => RankedBoards.Around(connection, board, handle, count)));

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }

    private ServiceResult<T> Run<T>(string board, string? handle, int count, Func<SqliteConnection, T> work)
    {
        if (!LeaderboardLimits.IsBoardName(board)) return ServiceResult<T>.Failure("not a board name");
        if (handle is not null && !LeaderboardLimits.IsHandle(handle)) return ServiceResult<T>.Failure("not a user handle");
        if (!LeaderboardLimits.IsReadCount(count)) return ServiceResult<T>.Failure($"the count must be 1 to {LeaderboardLimits.MaxReadCount}");
        lock (_gate)
        {
            SqliteConnection? connection = Open();
            if (connection is null) return ServiceResult<T>.Failure(_openFailure ?? "the store is closed");
            try
            {
                if (_weekly.Contains(board)) RankedBoards.StartWeek(connection, board, RankedBoards.WeekOf(_clock.GetUtcNow()));
                return ServiceResult<T>.Answer(work(connection));
            }
            catch (SqliteException error)
            {
                return ServiceResult<T>.Failure($"the leaderboard store failed: {error.Message}");
            }
        }
    }

    private SqliteConnection? Open()
    {
        if (_connection is not null || _openFailure is not null || _disposed) return _connection;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _filePath ?? ":memory:",
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = _busyTimeoutSeconds,
        }.ToString());
        try
        {
            if (_filePath is not null) Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_filePath))!);
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = (_filePath is null ? "" : "PRAGMA journal_mode = WAL; ") + Schema;
            command.ExecuteNonQuery();
            // In one transaction, so that the counts are never made without being filled; deferred, so that a file whose
            // counts are in place is only read and another connection's lock does not stop the opening.
            using (SqliteTransaction transaction = connection.BeginTransaction(deferred: true))
            {
                command.Transaction = transaction;
                RankedBoards.AddCounts(command);
                RankedBoards.AddWeeks(command);
                transaction.Commit();
            }
            _connection = connection;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            _openFailure = $"the leaderboard store {_filePath} cannot be opened: {error.Message}";
        }
        return _connection;
    }
}
