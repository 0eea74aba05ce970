/*
 * Checks that LocalLeaderboardStore keeps working whatever it finds at its file path, and that it
 * does its work off the caller's thread in call order. Tests prepare the path with Fill, Run or
 * plain file calls, open the store on it, and wait for each task through Answer, which turns a
 * hang into a test failure. Whether a file was set aside is read from the folder, where such files
 * carry a ".damaged-" suffix. The log lives in memory and is searched for the matching line.
 */
using System.Diagnostics;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Platform.Tests.Services;

public sealed class LocalLeaderboardStoreTests : IDisposable
{
    private const string Board = "COURSE_BEST";

    // Long enough for a call that waits on a lock and then fails; a call that hangs fails the test instead.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-local-boards-").FullName;
    private readonly GameLog _log = new(null, echo: false);

    private string FilePath => Path.Combine(_folder, "leaderboards.db");

    public void Dispose()
    {
        // Microsoft.Data.Sqlite keeps pooled connections open after they are disposed. Clearing
        // the pools lets go of the files, which could otherwise stop the folder from being deleted
        // on some systems.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Blocks the test until the task ends or Bound has passed. Result is read only after Wait has
    /// returned true, so it cannot block again.
    /// </summary>
    private static ServiceResult<T> Answer<T>(Task<ServiceResult<T>> call)
    {
        Assert.True(call.Wait(Bound), "the call did not end");
        return call.Result;
    }

    /// <summary>
    /// Writes player0 with 60, player1 with 61 and so on through SqliteLeaderboardStore, and closes
    /// it before the store under test opens the file.
    /// </summary>
    private void Fill(int entries)
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        for (int i = 0; i < entries; i++) Assert.True(Answer(store.Write(Board, $"player{i}", 60 + i)).Answered);
    }

    /// <summary>
    /// Pooling is off so that the file is closed when the connection is disposed, before a store
    /// opens it.
    /// </summary>
    private static void Run(string sql, string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static TheoryData<string> Unusable() => ["not a database", "truncated", "foreign", "folder", "pipe"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_file_that_is_not_a_whole_leaderboard_of_the_game_is_kept_aside_with_a_log_line_and_a_new_one_made(string kind)
    {
        switch (kind)
        {
            case "not a database":
                File.WriteAllText(FilePath, "this is not a database, only some text long enough to fill a header and more");
                break;
            case "truncated":
                Fill(400);
                // Half the file still begins with a proper SQLite header, so the damage shows only
                // in the pages that are missing.
                using (var file = new FileStream(FilePath, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case "foreign":
                // A healthy SQLite database, but with another program's table: being readable is
                // not enough for a file to be used.
                Run("CREATE TABLE photos (id INTEGER PRIMARY KEY, path TEXT); INSERT INTO photos (path) VALUES ('beach.png');", FilePath);
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "kept");
                break;
            case "pipe":
                // Opening a pipe that has no writer can block for good, so this case also shows
                // that the store does not hang on it. Waiting for mkfifo to exit makes sure the
                // pipe exists first.
                Process.Start("mkfifo", FilePath)!.WaitForExit();
                break;
        }
        // File.Exists is false for a folder but can be true for a pipe, and reading the pipe here
        // would block, so it is excluded by name.
        byte[]? before = File.Exists(FilePath) && kind != "pipe" ? File.ReadAllBytes(FilePath) : null;
        using var store = new LocalLeaderboardStore(FilePath, _log);

        // The very first call has to succeed on the new file; the caller does not need to retry
        // after the old one is moved.
        ServiceResult<bool> write = Answer(store.Write(Board, "ada", 70));

        Assert.True(write.Answered, write.Error);
        Assert.Equal([new LeaderboardEntry(1, 70, "ada")], Answer(store.ReadTop(Board, 10)).Value);
        string aside = Assert.Single(Directory.GetFileSystemEntries(_folder, "leaderboards.db.damaged-*"));
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(aside));
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.True(_log.Contains("could not be used"));
    }

    [Fact]
    public void Calls_run_in_the_order_they_were_made_so_a_read_sees_the_writes_before_it()
    {
        using var store = new LocalLeaderboardStore(FilePath, _log);
        // ToArray makes all twenty calls now, without waiting for any; left lazy, the query would
        // send no write before the read.
        Task<ServiceResult<bool>>[] writes = Enumerable.Range(0, 20).Select(i => store.Write(Board, $"player{i}", 100 - i)).ToArray();
        Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> top = store.ReadTop(Board, 50);

        Assert.Equal(20, Answer(top).Value!.Count);
        // No waiting here: once the later read has answered, the writes before it must be
        // finished.
        Assert.All(writes, write => Assert.True(write.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_lock_held_by_another_connection_never_blocks_the_caller_and_the_post_goes_through_once_it_is_released()
    {
        // The file must exist with its tables before the other connection can lock it.
        Fill(1);
        using var store = new LocalLeaderboardStore(FilePath, _log);
        using var holder = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        holder.Open();
        using (SqliteCommand begin = holder.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE;";
            begin.ExecuteNonQuery();
        }

        Task<ServiceResult<bool>> blocked = store.Write(Board, "ada", 50);
        // The call returns before the lock's wait is over: the wait happens on another thread.
        Assert.False(blocked.IsCompleted);
        ServiceResult<bool> failed = Answer(blocked);
        Assert.Equal(ServiceStatus.Failed, failed.Status);
        // The failure is a passing one and not a refusal: the same write succeeds below once the
        // lock is gone.
        Assert.False(failed.Refused);

        using (SqliteCommand rollback = holder.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK;";
            rollback.ExecuteNonQuery();
        }
        Assert.True(Answer(store.Write(Board, "ada", 50)).Answered);
        Assert.Equal("ada", Answer(store.ReadTop(Board, 1)).Value![0].Handle);
        // A locked file must not be taken for a damaged one and moved away.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "leaderboards.db.damaged-*"));
    }

    [Fact]
    public void A_file_of_an_earlier_game_without_the_score_counts_is_kept_counted_and_ranked()
    {
        // The replaced text includes the quotes, so only the board literal changes. The scores
        // rank bo 65 first, ada and cy 70 both second, and di 80 fourth. Once eve's 66 is written,
        // four entries are better than di, who becomes fifth; this shows that the counts were
        // built from the old rows and are kept up by new writes.
        Run("""
            CREATE TABLE entries (board TEXT NOT NULL, handle TEXT NOT NULL, score INTEGER NOT NULL, entry_order INTEGER NOT NULL, PRIMARY KEY (board, handle)) WITHOUT ROWID;
            CREATE INDEX entries_by_rank ON entries (board, score, entry_order);
            CREATE INDEX entries_by_order ON entries (entry_order);
            INSERT INTO entries VALUES ('B', 'ada', 70, 1), ('B', 'bo', 65, 2), ('B', 'cy', 70, 3), ('B', 'di', 80, 4);
            """.Replace("'B'", $"'{Board}'"), FilePath);
        using (var store = new LocalLeaderboardStore(FilePath, _log))
        {
            Assert.Equal([new LeaderboardEntry(2, 70, "cy")], Answer(store.ReadAround(Board, "cy", 1)).Value);
            Assert.True(Answer(store.Write(Board, "eve", 66)).Answered);
            Assert.Equal([new LeaderboardEntry(5, 80, "di")], Answer(store.ReadAround(Board, "di", 1)).Value);
        }
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "leaderboards.db.damaged-*"));
    }
}
