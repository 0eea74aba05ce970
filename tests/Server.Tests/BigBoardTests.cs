/*
 * Compares what a running server answers over HTTP with a list worked out in memory, for one board
 * of 5000 entries. InitializeAsync starts a server and lets Fill write the rows straight into its
 * SQLite file; Fill also returns the ranked list kept in _expected. xUnit makes a new instance for
 * each test case, so a post made by one test is not seen by another. Read fetches and decodes a
 * reply, and the tests compare it with slices of _expected.
 */
using System.Net;
using Golf.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Golf.Server.Tests;

/// <summary>Ranks and windows of a board with many entries and many ties, replies capped in size, and readers that never wait for a writer.</summary>
public sealed class BigBoardTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    private const int Entries = 5000;
    private RunningServer _server = null!;
    private List<LeaderboardEntry> _expected = null!;

    public async Task InitializeAsync()
    {
        _server = await RunningServer.Start();
        _expected = Fill(_server.DatabasePath, Board, Entries);
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>Puts count entries on board straight into the file (scores 60 to 119, so every score is shared), and returns the board as it should read.</summary>
    internal static List<LeaderboardEntry> Fill(string database, string board, int count)
    {
        // The fixed seed gives the same scores on each run, so a failing position can be looked at
        // again.
        var random = new Random(7);
        // 5000 entries over 60 possible scores come to about 83 per score, so ties cross the edges
        // of most windows.
        var rows = Enumerable.Range(1, count).Select(i => (Handle: $"player{i}", Score: (long)random.Next(60, 120), Order: (long)i)).ToList();
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            using SqliteTransaction transaction = connection.BeginTransaction();
            using SqliteCommand insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO entries (board, handle, score, entry_order) VALUES ($board, $handle, $score, $order);";
            // The parameters are created once and only their values change per row, so a single
            // command serves the whole loop.
            SqliteParameter handle = insert.Parameters.Add("$handle", SqliteType.Text), score = insert.Parameters.Add("$score", SqliteType.Integer), order = insert.Parameters.Add("$order", SqliteType.Integer);
            insert.Parameters.AddWithValue("$board", board);
            foreach (var row in rows)
            {
                (handle.Value, score.Value, order.Value) = (row.Handle, row.Score, row.Order);
                insert.ExecuteNonQuery();
            }
            // Without the commit, disposing the transaction would roll all the rows back.
            transaction.Commit();
        }
        // The lowest score comes first, and among equal scores the lower entry_order.
        var sorted = rows.OrderBy(r => r.Score).ThenBy(r => r.Order).ToList();
        var expected = new List<LeaderboardEntry>(count);
        // An entry with the same score as the one before copies its rank; otherwise the rank is
        // its position plus one. Scores 60, 60, 61 therefore get ranks 1, 1, 3.
        for (int i = 0; i < sorted.Count; i++)
            expected.Add(new LeaderboardEntry(i > 0 && sorted[i].Score == sorted[i - 1].Score ? expected[i - 1].Rank : i + 1, sorted[i].Score, sorted[i].Handle));
        return expected;
    }

    private async Task<IReadOnlyList<LeaderboardEntry>> Read(string path)
    {
        (HttpStatusCode status, string body) = await _server.Get(path);
        Assert.Equal(HttpStatusCode.OK, status);
        return LeaderboardProtocol.TryReadEntries(System.Text.Encoding.UTF8.GetBytes(body))!;
    }

    [Theory]
    [InlineData(10)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(1_000_000)]
    public async Task The_top_is_in_rank_order_with_shared_ranks_and_capped_at_a_thousand_entries(int count)
    {
        Assert.Equal(_expected.Take(Math.Min(count, ServerBoards.MaxReplyEntries)), await Read(LeaderboardProtocol.TopPath(Board, count)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 10)]
    [InlineData(3, 10)]
    [InlineData(2500, 1)]
    [InlineData(2500, 10)]
    [InlineData(2500, 11)]
    [InlineData(4996, 10)]
    [InlineData(4999, 10)]
    [InlineData(4999, 1)]
    [InlineData(1234, 1_000_000)]
    public async Task A_window_is_centred_on_the_player_and_shifted_inwards_at_the_ends_with_the_boards_ranks(int position, int count)
    {
        LeaderboardEntry player = _expected[position];
        int size = Math.Min(count, ServerBoards.MaxReplyEntries);
        // Position 2500 with count 10 starts at 2500 - 9 / 2 = 2496: four entries before the
        // player and five after. Near the ends the start is clamped: position 3 would give -1 and
        // becomes 0, position 4999 would give 4995 and becomes 4990, so the window keeps its full
        // size.
        int first = Math.Max(0, Math.Min(position - (size - 1) / 2, Entries - size));

        IReadOnlyList<LeaderboardEntry> window = await Read(LeaderboardProtocol.AroundPath(Board, player.Handle, count));

        Assert.Equal(_expected.Skip(first).Take(size), window);
        Assert.Contains(player, window);
    }

    [Fact]
    public async Task A_post_moves_the_player_and_keeps_every_rank_right()
    {
        LeaderboardEntry last = _expected[^1];
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("newcomer", 59, RunningServer.Secret('n'))).Status);
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("late", 60, RunningServer.Secret('l'))).Status);

        IReadOnlyList<LeaderboardEntry> top = await Read(LeaderboardProtocol.TopPath(Board, 3));
        // The 59 takes rank 1 and pushes the players tied on 60 to rank 2. "late" also has 60 but
        // was entered after them, so it is not in the top three.
        Assert.Equal([new(1, 59, "newcomer"), new(2, 60, _expected[0].Handle), new(2, 60, _expected[1].Handle)], top);
        Assert.Equal([last with { Rank = last.Rank + 2 }], await Read(LeaderboardProtocol.AroundPath(Board, last.Handle, 1)));
        int lastOf60 = _expected.FindLastIndex(e => e.Score == 60);
        Assert.Equal(new LeaderboardEntry(2, 60, "late"), (await Read(LeaderboardProtocol.AroundPath(Board, "late", 3)))[1]);
        // In a window of three the player sits in the middle, so index 0 is the entry just ahead:
        // the last of the filled 60s.
        Assert.Equal(_expected[lastOf60].Handle, (await Read(LeaderboardProtocol.AroundPath(Board, "late", 3)))[0].Handle);
    }

    [Fact]
    public async Task Readers_are_answered_while_another_connection_holds_the_files_write_lock()
    {
        using var writer = new SqliteConnection($"Data Source={_server.DatabasePath};Pooling=False");
        writer.Open();
        using SqliteTransaction transaction = writer.BeginTransaction();
        using (SqliteCommand insert = writer.CreateCommand())
        {
            // A score of 1 would lead the board if it could be seen, so the reads below also show
            // that uncommitted rows stay out of replies.
            insert.CommandText = $"INSERT INTO entries (board, handle, score, entry_order) VALUES ('{Board}', 'uncommitted', 1, 999999);";
            insert.ExecuteNonQuery();
        }

        Assert.Equal(_expected.Take(10), await Read(LeaderboardProtocol.TopPath(Board, 10)));
        Assert.Equal([_expected[100]], await Read(LeaderboardProtocol.AroundPath(Board, _expected[100].Handle, 1)));
        transaction.Rollback();
    }
}
