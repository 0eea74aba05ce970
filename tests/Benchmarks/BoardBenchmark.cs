using System.Diagnostics;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Benchmarks;

/// <summary>
/// The game's own leaderboard file with a board of 100 000 entries: how long the desk's reads take (a player's rank,
/// the top ten, the ten around a player), each asked 200 times of random players. A read should take under 50 ms.
/// </summary>
public static class BoardBenchmark
{
    private const string Board = "DADARCL_A_BEST_ROUND";
    private const int Entries = 100_000;
    private const int Reads = 200;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("golf-board-benchmark-").FullName;
        string file = Path.Combine(folder, "leaderboards.db");
        try
        {
            using var store = new SqliteLeaderboardStore(file);
            // The first call makes the file, with its counts and their triggers.
            store.ReadTop(Board, 1).GetAwaiter().GetResult();
            var fill = Stopwatch.StartNew();
            Fill(file);
            Console.WriteLine($"board of {Entries:N0} entries filled in {fill.Elapsed.TotalSeconds:0.0} s (milliseconds per read):");
            Console.WriteLine("read                       reads   median     max");
            var random = new Random(3);
            Time("a player's rank", () => store.ReadAround(Board, Player(random), 1), 1);
            Time("the top ten", () => store.ReadTop(Board, 10), 10);
            Time("the ten around a player", () => store.ReadAround(Board, Player(random), 10), 10);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Player(Random random) => $"player{random.Next(1, Entries + 1)}";

    private static void Time(string what, Func<Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>>> read, int expected)
    {
        var times = new List<double>(Reads);
        for (int i = 0; i < Reads; i++)
        {
            long started = Stopwatch.GetTimestamp();
            ServiceResult<IReadOnlyList<LeaderboardEntry>> result = read().GetAwaiter().GetResult();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (result.Value?.Count != expected) throw new InvalidOperationException($"{what}: {result.Value?.Count ?? -1} entries, not {expected} ({result.Error})");
        }
        times.Sort();
        Console.WriteLine($"{what,-25} {Reads,6} {times[Reads / 2],8:0.00} {times[^1],7:0.00}");
    }

    // Players with round scores spread as real rounds are, written straight into the file (its triggers keep the counts).
    private static void Fill(string file)
    {
        var random = new Random(1);
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using SqliteTransaction transaction = connection.BeginTransaction();
        using SqliteCommand insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO entries (board, handle, score, entry_order) VALUES ($board, $handle, $score, $order);";
        insert.Parameters.AddWithValue("$board", Board);
        SqliteParameter handle = insert.Parameters.Add("$handle", SqliteType.Text), score = insert.Parameters.Add("$score", SqliteType.Integer), order = insert.Parameters.Add("$order", SqliteType.Integer);
        for (int i = 1; i <= Entries; i++)
        {
            double normal = Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());
            (handle.Value, score.Value, order.Value) = ($"player{i}", Math.Clamp((long)Math.Round(92 + 14 * normal), 18, 999), i);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
