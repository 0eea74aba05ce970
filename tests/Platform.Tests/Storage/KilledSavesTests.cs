using System.Diagnostics;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Storage;
using Golf.SavingGame;
using Microsoft.Data.Sqlite;

namespace Golf.Platform.Tests.Storage;

/// <summary>A game killed at random instants while it saves its settings and sends its outbox loses nothing it had made durable.</summary>
public sealed class KilledSavesTests : IDisposable
{
    private const int Lanes = 4, KillsPerLane = 25;

    // Far past what a start takes: a game that has not said it is ready by then hangs.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    private readonly string _root = Directory.CreateTempSubdirectory("golf-kills-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    [Trait("Category", "slow")]
    public void A_game_killed_a_hundred_times_during_saves_and_outbox_retries_keeps_every_saved_setting_and_every_post()
    {
        // Lanes of their own folders run side by side, to keep the test short.
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => KillRepeatedly(Path.Combine(_root, $"lane{lane}"), new Random(lane)));
    }

    private static void KillRepeatedly(string folder, Random random)
    {
        int lastSaved = 0, lastPosted = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            // Every fourth run another process holds the leaderboard file, so posts fail and wait for the runs after it.
            using SqliteConnection? holder = kill % 4 == 1 ? HoldBoards(folder) : null;
            // Every fifth run is killed only after it has posted, so that each lane makes something durable however
            // slowly a loaded machine lets the first save reach the disk.
            List<string> said = RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(0, 150)), afterPosting: kill % 5 == 4);
            Assert.Contains("owner", said[0]);
            lastSaved = Math.Max(lastSaved, Last(said, "saved"));
            lastPosted = Math.Max(lastPosted, Last(said, "posted"));

            using var log = new GameLog(null, echo: false);
            PreferenceStore prefs = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), log, readOnly: true);
            Assert.False(log.Contains("could not be read"), string.Join("\n", log.Recent));
            Assert.True(prefs.GetInt("Counter") >= lastSaved, $"kill {kill}: the settings hold {prefs.GetInt("Counter")}, after {lastSaved} was saved");
        }
        Assert.True(lastSaved > 0 && lastPosted > 0, "the kills came before anything was saved");

        // A last start sends what waits; the board then holds the best of every post made durable.
        long best = SendWaitingAndReadBest(folder);
        Assert.True(best <= Program.FirstScore - lastPosted, $"the board's best is {best}, after {Program.FirstScore - lastPosted} was posted");
        string logged = string.Join("\n", File.ReadLines(Path.Combine(folder, "golf.log")).Where(line => !line.Contains("[info]")));
        Assert.True(Directory.GetFileSystemEntries(folder, "*.unreadable-*").Length == 0, logged);
        Assert.True(Directory.GetFileSystemEntries(folder, "*.damaged-*").Length == 0, logged);
    }

    // Starts the game, lets it run for the given time after it said it is ready (or, afterPosting, after its first post), kills it, and returns what it said.
    private static List<string> RunAndKill(string folder, TimeSpan after, bool afterPosting = false)
    {
        var said = new List<string>();
        var ready = new ManualResetEventSlim();
        var posted = new ManualResetEventSlim();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Golf.SavingGame.dll"), folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (said) said.Add(line.Data);
            if (line.Data.StartsWith("ready", StringComparison.Ordinal)) ready.Set();
            if (line.Data.StartsWith("posted", StringComparison.Ordinal)) posted.Set();
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(ready.Wait(Bound), "the game did not start");
            if (afterPosting) Assert.True(posted.Wait(Bound), "the game did not post");
            Thread.Sleep(after);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        lock (said) return [.. said];
    }

    private static int Last(List<string> said, string what) =>
        said.Where(line => line.StartsWith(what + " ", StringComparison.Ordinal)).Select(line => int.Parse(line[(what.Length + 1)..])).DefaultIfEmpty(0).Max();

    private static SqliteConnection? HoldBoards(string folder)
    {
        string file = Path.Combine(folder, "leaderboards.db");
        if (!File.Exists(file)) return null;
        var holder = new SqliteConnection($"Data Source={file};Pooling=False");
        holder.Open();
        using SqliteCommand begin = holder.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE;";
        begin.ExecuteNonQuery();
        return holder;
    }

    private static long SendWaitingAndReadBest(string folder)
    {
        using (var game = new GameContext(new GameOptions { DataFolder = folder }))
        {
            var waited = Stopwatch.StartNew();
            while (game.Leaderboards.WaitingPosts.Count > 0 && waited.Elapsed < Bound)
            {
                game.RunFrame(1f / 60f);
                Thread.Sleep(10);
            }
            Assert.Empty(game.Leaderboards.WaitingPosts);
        }
        using var store = new SqliteLeaderboardStore(Path.Combine(folder, "leaderboards.db"));
        ServiceResult<IReadOnlyList<LeaderboardEntry>> top = store.ReadTop(Program.Board, 1).GetAwaiter().GetResult();
        return Assert.Single(top.Value!).Score;
    }
}
