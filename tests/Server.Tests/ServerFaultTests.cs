/*
 * Takes a server through three kinds of storage trouble: a damaged leaderboard file, a database
 * locked by another connection, and an unusable data folder. A damaged file must be moved aside,
 * named on the status page and replaced by an empty board, while a lock must only fail the request
 * and leave the file in place. StartOn plants a file before the server starts, KeptAside finds the
 * moved one through the status page, and MadeBoardFile supplies real database bytes to cut short.
 * The tests' own SQLite connections turn pooling off, so closing one lets go of the file.
 */
using System.Net;
using System.Text.Json;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Server.Tests;

/// <summary>A damaged leaderboard file, found at the start or while serving, and a data folder that cannot be used.</summary>
public sealed class ServerFaultTests
{
    private const string Board = RunningServer.Board;

    /// <summary>
    /// The page itself must answer 200 even while the store is failing; the trouble shows only
    /// inside the JSON.
    /// </summary>
    private static async Task<JsonElement> Status(RunningServer server)
    {
        (HttpStatusCode status, string body) = await server.Get("/status");
        Assert.Equal(HttpStatusCode.OK, status);
        // The document is not disposed, because the returned element reads from its memory.
        return JsonDocument.Parse(body).RootElement.GetProperty("leaderboards");
    }

    /// <summary>The one file the server moved aside, after checking the status page names it.</summary>
    private static async Task<string> KeptAside(RunningServer server)
    {
        JsonElement status = await Status(server);
        // The state is ok again only once the replacement is in use, so call this after the server
        // has met the damage.
        Assert.Equal("ok", status.GetProperty("state").GetString());
        JsonElement replaced = Assert.Single(status.GetProperty("replaced").EnumerateArray());
        string kept = Path.Combine(server.Folder, replaced.GetProperty("keptAs").GetString()!);
        Assert.True(File.Exists(kept));
        return kept;
    }

    /// <summary>
    /// The file has to be in place before the start, since the server opens it then. Disposing the
    /// returned server deletes the folder.
    /// </summary>
    private static async Task<RunningServer> StartOn(Action<string> prepare)
    {
        string folder = Directory.CreateTempSubdirectory("golf-server-").FullName;
        prepare(Path.Combine(folder, GolfServer.LeaderboardFile));
        return await RunningServer.Start(folder: folder);
    }

    [Fact]
    public async Task A_sound_file_is_reported_ok_with_nothing_replaced()
    {
        await using RunningServer server = await RunningServer.Start();
        JsonElement status = await Status(server);
        Assert.Equal("ok", status.GetProperty("state").GetString());
        // GetProperty throws on a missing name, so the list must be present even when empty.
        Assert.Empty(status.GetProperty("replaced").EnumerateArray());
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("foreign")]
    public async Task A_damaged_or_foreign_file_at_the_start_is_kept_aside_reported_and_replaced(string damage)
    {
        // Stays null for the foreign file, whose bytes are not compared later.
        byte[]? original = null;
        await using RunningServer server = await StartOn(path =>
        {
            if (damage == "foreign")
            {
                using var other = new SqliteConnection($"Data Source={path};Pooling=False");
                other.Open();
                using SqliteCommand create = other.CreateCommand();
                // A valid SQLite file with a table of the expected name but other columns, so only
                // its schema gives it away.
                create.CommandText = "CREATE TABLE entries (name TEXT, points REAL); INSERT INTO entries VALUES ('x', 1.5);";
                create.ExecuteNonQuery();
                return;
            }
            // The garbage wraps at 256 (i = 37 gives 259, stored as 3) and lacks SQLite's header.
            // The truncated file keeps a real header but breaks off after 5000 bytes.
            original = damage == "garbage" ? Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7)).ToArray() : MadeBoardFile()[..5000];
            File.WriteAllBytes(path, original);
        });

        string kept = await KeptAside(server);
        if (original is not null) Assert.Equal(original, File.ReadAllBytes(kept));
        // A first entry at rank 1 with nothing beside it shows that the replacement is empty and
        // can be written.
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await server.Post("ada", 72, RunningServer.Secret('a')));
        Assert.Equal("""[{"rank":1,"score":72,"handle":"ada"}]""", (await server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body);
    }

    [Fact]
    public async Task A_file_damaged_while_serving_is_replaced_on_the_next_request_without_a_restart()
    {
        await using RunningServer server = await RunningServer.Start();
        await server.Post("ada", 72, RunningServer.Secret('a'));
        using (var checkpoint = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            checkpoint.Open();
            using SqliteCommand command = checkpoint.CreateCommand();
            // Moves the logged pages into the main file and empties the log; otherwise ada's entry
            // could still be read from the log after the file is overwritten.
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
            command.ExecuteNonQuery();
        }
        // The server is still running on this file, so the write shares access and overwrites it
        // in place at the same length.
        using (var file = new FileStream(server.DatabasePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            file.Write(Enumerable.Repeat((byte)0xA5, (int)file.Length).ToArray());

        // The request that meets the damage is itself answered, with an empty list: ada's score
        // went aside with the old file.
        Assert.Equal((HttpStatusCode.OK, "[]"), await server.Get(LeaderboardProtocol.TopPath(Board, 10)));

        string kept = await KeptAside(server);
        Assert.All(File.ReadAllBytes(kept), b => Assert.Equal(0xA5, b));
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await server.Post("bo", 75, RunningServer.Secret('b')));
        Assert.Equal("""[{"rank":1,"score":75,"handle":"bo"}]""", (await server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body);
    }

    [Fact]
    public async Task A_store_that_cannot_be_written_answers_a_one_line_500_shows_failing_and_works_again_once_it_can()
    {
        await using RunningServer server = await RunningServer.Start();
        using (var other = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            other.Open();
            using SqliteTransaction hold = other.BeginTransaction();
            using (SqliteCommand insert = other.CreateCommand())
            {
                // The uncommitted insert keeps the write lock with this connection until the
                // rollback, so the server's own write cannot get through.
                insert.CommandText = $"INSERT INTO entries (board, handle, score, entry_order) VALUES ('{Board}', 'holder', 80, 1);";
                insert.ExecuteNonQuery();
            }

            // The client gets only a general line; SQLite's own message, with the word locked,
            // appears on the status page.
            Assert.Equal((HttpStatusCode.InternalServerError, "the leaderboard store failed; see the server's status\n"), await server.Post("ada", 72, RunningServer.Secret('a')));
            JsonElement status = await Status(server);
            Assert.Equal("failing", status.GetProperty("state").GetString());
            Assert.Contains("locked", status.GetProperty("lastFailure").GetString());
            hold.Rollback();
        }

        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await server.Post("ada", 72, RunningServer.Secret('a')));
        Assert.Equal("ok", (await Status(server)).GetProperty("state").GetString());
        // A lock is not damage, so no file may have been moved aside.
        Assert.Empty((await Status(server)).GetProperty("replaced").EnumerateArray());
    }

    [Theory]
    [InlineData("file")]
    [InlineData("/proc/golf-server-data")]
    public async Task A_data_folder_that_is_a_file_or_cannot_be_written_is_named_with_exit_code_2(string folder)
    {
        // The word file is a marker, swapped for a new temporary file; the other row is used as a
        // path as it stands.
        string? file = folder == "file" ? Path.GetTempFileName() : null;
        try
        {
            Assert.NotNull(ServerDataFolder.Problem(file ?? folder));
            // Port 1 is within the accepted range, which leaves the folder as the only bad
            // argument.
            Assert.Equal(2, await Program.Main(["--port", "1", "--data-dir", file ?? folder]));
        }
        finally
        {
            if (file is not null) File.Delete(file);
        }
    }

    /// <summary>The bytes of a sound board file holding a few hundred entries.</summary>
    private static byte[] MadeBoardFile()
    {
        string folder = Directory.CreateTempSubdirectory("golf-board-").FullName;
        try
        {
            string path = Path.Combine(folder, "made.db");
            // Every handle is different, so no entry replaces another; scores run from 60 to 99
            // and repeat, with player41 getting 61.
            using (var store = new SqliteLeaderboardStore(path))
                for (int i = 0; i < 300; i++) store.Write(Board, $"player{i}", 60 + i % 40).Wait();
            using (var close = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                close.Open();
                using SqliteCommand command = close.CreateCommand();
                // Folds the write-ahead log into the main file and leaves that mode, so the one
                // file read below holds all the entries.
                command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE;";
                command.ExecuteNonQuery();
            }
            // Pooled connections can keep the file open after the store is disposed, which could
            // block the folder's deletion on some systems.
            SqliteConnection.ClearAllPools();
            return File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
