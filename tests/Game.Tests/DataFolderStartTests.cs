/*
 * Runs the game's start, Program.Run, over a data folder that has been spoiled in one named way.
 * Each case first fills the folder with good settings, a stored score and an unsent one, then lets
 * Arrange do the damage and times the start against Bound. Afterwards the files are read again to
 * see what was kept or moved aside. At the end the fault is lifted and SendWaitingPosts opens the
 * game once more, which must leave no score unsent.
 */
using System.Diagnostics;
using Golf.Game.Stats;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Golf.Game.Tests;

/// <summary>The game's start over a data folder that a hostile or unlucky user left behind: it neither aborts nor hangs, and keeps every good key and score.</summary>
public sealed class DataFolderStartTests : IDisposable
{
    private static readonly string Board = BoardNames.All[0];

    // Far past what 120 frames of a start take: a run that has not ended by then hangs.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Sections without the outer braces, so that Prefs can append more. An appended "int" section
    /// repeats a section name, and the keys of the first one must still be read.
    /// </summary>
    private const string GoodKeys = """
        "int": {"VrController": 2, "KeptInt": 18}, "float": {"KeptFloat": 1.5}, "string": {"KeptString": "Ada", "ServiceUserName": "ada"}
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("golf-data-start-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can stop the folder from being
        // deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    // A preference file of the good keys and what follows them.
    private static string Prefs(string more) => "{" + GoodKeys + more + "}";

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    private string BoardsPath => Path.Combine(_folder, "leaderboards.db");

    private string OutboxPath => Path.Combine(_folder, "outbox.json");

    /// <summary>
    /// Each name needs its case in Arrange; without one the test would run over an unspoiled
    /// folder.
    /// </summary>
    public static TheoryData<string> MalformedInputs() =>
    [
        "null value", "duplicate key", "wrong types", "1.1 GB file", "pipe", "folder", "full disk", "locked db", "damaged db",
    ];

    [Theory]
    [MemberData(nameof(MalformedInputs))]
    public async Task The_start_over_a_malformed_data_folder_neither_aborts_nor_hangs_and_keeps_every_good_key_and_score(string input)
    {
        // A player's folder: their settings, a score on the board, and a score that waits in the outbox.
        File.WriteAllText(PrefsPath, Prefs(""));
        using (var store = new SqliteLeaderboardStore(BoardsPath)) Assert.True((await store.Write(Board, "bo", 68)).Answered);
        File.WriteAllText(OutboxPath, $$"""{"posts": [{"board": "{{Board}}", "handle": "ada", "score": 70}]}""");
        var disk = new ScriptedDisk();
        using SqliteConnection? holder = Arrange(input, disk);
        // The pipe is left unread, since opening one that has no writer would block the test
        // itself.
        byte[] prefsBefore = File.Exists(PrefsPath) && input != "pipe" ? File.ReadAllBytes(PrefsPath) : [];
        byte[] outboxBefore = File.ReadAllBytes(OutboxPath);

        // Run blocks its caller, so it goes to another thread, where a hang can be timed instead
        // of stopping the test.
        var start = Task.Run(() => Program.Run(["--headless", "--frames", "120", "--data-dir", _folder], new GameOptions { FileWriter = disk }));

        Assert.True(await Task.WhenAny(start, Task.Delay(Bound)) == start, $"the start over '{input}' did not end");
        Assert.Equal(input == "full disk" ? 1 : 0, await start);
        // These three leave nothing to read the settings from, so the whole entry is moved aside;
        // in the other cases the file stays and its good keys are still read.
        bool prefsUnusable = input is "1.1 GB file" or "pipe" or "folder";
        if (prefsUnusable)
        {
            string aside = Assert.Single(Directory.GetFileSystemEntries(_folder, "prefs.json.unreadable-*"));
            if (input == "1.1 GB file") Assert.Equal(1_100_000_000, new FileInfo(aside).Length);
        }
        else
        {
            Assert.Empty(Directory.GetFileSystemEntries(_folder, "prefs.json.unreadable-*"));
            using var log = new GameLog(null, echo: false);
            PreferenceStore prefs = PreferenceStore.Open(PrefsPath, log);
            Assert.Equal((18, 1.5f, "Ada"), (prefs.GetInt("KeptInt"), prefs.GetFloat("KeptFloat"), prefs.GetString("KeptString")));
            Assert.False(prefs.HasKey("Bad"));
            // Of the values 1 and 2 under the same key, the later one wins.
            if (input == "duplicate key") Assert.Equal(2, prefs.GetInt("Twice"));
        }
        if (input == "full disk")
        {
            // Without a refused write, the unchanged files below would prove nothing.
            Assert.True(disk.FailedWrites > 0);
            Assert.Equal(prefsBefore, File.ReadAllBytes(PrefsPath));
            Assert.Equal(outboxBefore, File.ReadAllBytes(OutboxPath));
        }

        // Once the fault is gone, the next start sends the waiting score, and the board holds both.
        holder?.Close();
        disk.Full = false;
        SendWaitingPosts();
        using var boards = new SqliteLeaderboardStore(BoardsPath);
        IEnumerable<(string, long)> top = (await boards.ReadTop(Board, 10)).Value!.Select(e => (e.Handle, e.Score));
        // The lower score ranks first. A damaged board loses bo's 68 with its file, while ada's 70
        // comes through because it waited in the outbox.
        Assert.Equal(input == "damaged db" ? [("ada", 70L)] : [("bo", 68L), ("ada", 70L)], top);
        Assert.Equal(input == "damaged db" ? 1 : 0, Directory.GetFileSystemEntries(_folder, "leaderboards.db.damaged-*").Length);
    }

    // Spoils the folder as the input says; a lock on the leaderboards comes back to be held until the start has run.
    private SqliteConnection? Arrange(string input, ScriptedDisk disk)
    {
        switch (input)
        {
            case "null value":
                File.WriteAllText(PrefsPath, Prefs(""", "bool": null, "int": {"Bad": null}"""));
                break;
            case "duplicate key":
                File.WriteAllText(PrefsPath, Prefs(""", "int": {"Twice": 1, "Twice": 2}"""));
                break;
            case "wrong types":
                // None of the three "int" values fits: a fraction, a text and a number above
                // 2147483647. The key must then be absent, not zero.
                File.WriteAllText(PrefsPath, Prefs(""", "int": {"Bad": 7.5, "Bad": "7", "Bad": 3000000000}, "float": {"Bad": "fast"}, "string": {"Bad": 5}"""));
                break;
            case "1.1 GB file":
                File.Delete(PrefsPath);
                // Sparse: the file has its length without the disk holding its bytes.
                using (var huge = new FileStream(PrefsPath, FileMode.CreateNew)) huge.SetLength(1_100_000_000);
                break;
            case "pipe":
                File.Delete(PrefsPath);
                Process.Start("mkfifo", PrefsPath)!.WaitForExit();
                break;
            case "folder":
                File.Delete(PrefsPath);
                Directory.CreateDirectory(PrefsPath);
                break;
            case "full disk":
                disk.Full = true;
                break;
            case "locked db":
                // Without pooling, Close really ends the connection and its lock, instead of
                // handing it back to a pool.
                var holder = new SqliteConnection($"Data Source={BoardsPath};Pooling=False");
                holder.Open();
                using (SqliteCommand begin = holder.CreateCommand())
                {
                    begin.CommandText = "BEGIN EXCLUSIVE;";
                    begin.ExecuteNonQuery();
                }
                return holder;
            case "damaged db":
                // SQLite could otherwise bring pages back from these side files.
                File.Delete(BoardsPath + "-wal");
                File.Delete(BoardsPath + "-shm");
                // The text opens with the header SQLite looks for, so the damage lies behind a
                // valid beginning.
                File.WriteAllText(BoardsPath, "SQLite format 3\0 but damaged past its first line, as a disk or a careless tool leaves it");
                break;
        }
        return null;
    }

    private void SendWaitingPosts()
    {
        using var game = new GameContext(new GameOptions { DataFolder = _folder });
        // Delivery gets frames and a little real time until the queue is empty; the time limit
        // turns a stuck post into a failed assertion, not an endless loop.
        var waited = Stopwatch.StartNew();
        while (game.Leaderboards.WaitingPosts.Count > 0 && waited.Elapsed < Bound)
        {
            game.RunFrame(1f / 60f);
            Thread.Sleep(10);
        }
        Assert.Empty(game.Leaderboards.WaitingPosts);
    }
}
