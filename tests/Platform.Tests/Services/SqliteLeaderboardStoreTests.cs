/*
 * Pins down the rules of SqliteLeaderboardStore: ranking and ties, one best score per user and
 * board, the window of entries around a user, rejected arguments, and boards that start afresh
 * each week. Each test opens the store on a file in its own temporary folder, writes through
 * WriteAll or Write, and compares what the reads return. Failures come back as results with a
 * status, not as exceptions. The weekly tests replace the clock with SteppedClock, and the week
 * arithmetic of RankedBoards.WeekOf is tested by itself.
 */
using Golf.Platform.Services;

namespace Golf.Platform.Tests.Services;

public sealed class SqliteLeaderboardStoreTests : IDisposable
{
    private const string Board = "COURSE_BEST";
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-boards-").FullName;

    private string FilePath => Path.Combine(_folder, "leaderboards.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static async Task<IReadOnlyList<LeaderboardEntry>> Entries(Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> read)
    {
        // Checked before the await because this store finishes its work inside the call, so the
        // task is already complete when it is handed over.
        Assert.True(read.IsCompleted);
        ServiceResult<IReadOnlyList<LeaderboardEntry>> result = await read;
        Assert.True(result.Answered, result.Error);
        return result.Value!;
    }

    /// <summary>
    /// Writes one after another, since the order decides who stands first on a tie. It asserts
    /// Answered and not Value, so a write that does not improve a score would pass too.
    /// </summary>
    private static async Task WriteAll(SqliteLeaderboardStore store, params (string Handle, long Score)[] writes)
    {
        foreach ((string handle, long score) in writes) Assert.True((await store.Write(Board, handle, score)).Answered);
    }

    [Fact]
    public async Task Lower_scores_rank_first_and_equal_scores_share_a_rank_with_the_earlier_entry_first()
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        await WriteAll(store, ("cleo", 74), ("ada", 70), ("bo", 72), ("dee", 72), ("eve", -3));

        // A rank is one more than the number of strictly better scores. bo and dee at 72 have two
        // ahead of them and share rank 3, then cleo at 74 has four ahead and gets 5, so rank 4 is
        // skipped.
        Assert.Equal(
            [new(1, -3, "eve"), new(2, 70, "ada"), new(3, 72, "bo"), new(3, 72, "dee"), new(5, 74, "cleo")],
            await Entries(store.ReadTop(Board, 10)));
        Assert.Equal([new(1, -3, "eve"), new(2, 70, "ada")], await Entries(store.ReadTop(Board, 2)));
        // A board nobody wrote to gives an answered, empty list and not a failure.
        Assert.Empty(await Entries(store.ReadTop("EMPTY_BOARD", 10)));
    }

    [Fact]
    public async Task Each_user_keeps_the_best_score_written_and_only_a_better_one_replaces_it()
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        // Value tells whether the write changed the standing: a first score does, while the worse
        // 85 and the equal 80 after it do not.
        Assert.True((await store.Write(Board, "ada", 80)).Value);
        Assert.False((await store.Write(Board, "ada", 85)).Value);
        Assert.False((await store.Write(Board, "ada", 80)).Value);
        await WriteAll(store, ("bo", 75));
        Assert.True((await store.Write(Board, "ada", 75)).Value);
        Assert.True((await store.Write("OTHER_BOARD", "ada", 90)).Value);

        // Reaching bo's 75 later puts ada after bo on the tie.
        Assert.Equal([new(1, 75, "bo"), new(1, 75, "ada")], await Entries(store.ReadTop(Board, 10)));
        Assert.Equal([new(1, 90, "ada")], await Entries(store.ReadTop("OTHER_BOARD", 10)));
    }

    [Fact]
    public async Task Standings_survive_closing_and_reopening_the_file()
    {
        // The first store is closed before the second opens, so the standings can only come from
        // the file.
        using (var store = new SqliteLeaderboardStore(FilePath)) await WriteAll(store, ("ada", 71), ("bo", 69));
        using var reopened = new SqliteLeaderboardStore(FilePath);
        Assert.Equal([new(1, 69, "bo"), new(2, 71, "ada")], await Entries(reopened.ReadTop(Board, 10)));
    }

    /// <summary>
    /// The window has (count - 1) / 2 entries before the user, rounded down, so a count of 4 around
    /// p5 takes one before and two after. At an end it shifts instead of shrinking: p8 with 3 gives
    /// p6 to p8. A count above the board's size gives the whole board, and a user without an entry
    /// gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("p1", 1, new[] { "p1" })]
    [InlineData("p5", 1, new[] { "p5" })]
    [InlineData("p5", 3, new[] { "p4", "p5", "p6" })]
    [InlineData("p5", 4, new[] { "p4", "p5", "p6", "p7" })]
    [InlineData("p1", 3, new[] { "p1", "p2", "p3" })]
    [InlineData("p8", 3, new[] { "p6", "p7", "p8" })]
    [InlineData("p2", 20, new[] { "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8" })]
    [InlineData("nobody", 1, new string[0])]
    [InlineData("nobody", 5, new string[0])]
    public async Task A_read_around_the_user_is_centred_on_their_entry_and_stays_full_at_the_ends(string handle, int count, string[] expected)
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        // Player i scores 60 + i, so each expected rank is the score minus 60, which the last
        // assertion relies on.
        for (int i = 1; i <= 8; i++) await WriteAll(store, ($"p{i}", 60 + i));

        IReadOnlyList<LeaderboardEntry> around = await Entries(store.ReadAround(Board, handle, count));

        Assert.Equal(expected, around.Select(e => e.Handle));
        Assert.All(around, e => Assert.Equal(e.Score - 60, e.Rank));
    }

    [Theory]
    [InlineData("", "ada", 1)]
    [InlineData("BOARD'; DROP TABLE entries; --", "ada", 1)]
    [InlineData("BOARD/../X", "ada", 1)]
    [InlineData("B", "", 1)]
    [InlineData("B", "tab\there", 1)]
    [InlineData("B", "   ", 1)]
    [InlineData("B", "ada", 0)]
    [InlineData("B", "ada", 1_000_001)]
    public async Task Malformed_arguments_answer_with_a_failure_and_change_nothing(string board, string handle, int count)
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        await WriteAll(store, ("ada", 70));

        Assert.Equal(ServiceStatus.Failed, (await store.ReadAround(board, handle, count)).Status);
        // With a count of 1 the fault lies in the board or handle, which Write also takes.
        // Otherwise the count is at fault, and ReadTop is the other call that has one.
        if (count == 1) Assert.Equal(ServiceStatus.Failed, (await store.Write(board, handle, 1)).Status);
        else Assert.Equal(ServiceStatus.Failed, (await store.ReadTop(board, count)).Status);
        // ada's row is still there alone, so neither the rejected writes nor the SQL in a board
        // name touched the table.
        Assert.Equal([new(1, 70, "ada")], await Entries(store.ReadTop(Board, 10)));
    }

    [Fact]
    public async Task A_handle_that_looks_like_sql_is_stored_as_text()
    {
        using var store = new SqliteLeaderboardStore(FilePath);
        // The quote would end a string literal if the handle were pasted into the SQL. bo's
        // surviving row shows that the DELETE never ran.
        await WriteAll(store, ("x'); DELETE FROM entries; --", 70), ("bo", 71));
        Assert.Equal(["x'); DELETE FROM entries; --", "bo"], (await Entries(store.ReadTop(Board, 10))).Select(e => e.Handle));
    }

    [Fact]
    public async Task A_file_that_is_not_a_database_fails_every_call_without_throwing()
    {
        File.WriteAllText(FilePath, "this is not a database, just some text that is long enough to have a header");
        // Opening does not throw either; the bad file shows only in the results of the calls.
        using var store = new SqliteLeaderboardStore(FilePath);

        ServiceResult<bool> write = (await store.Write(Board, "ada", 70));
        Assert.Equal(ServiceStatus.Failed, write.Status);
        Assert.NotEmpty(write.Error);
        Assert.Equal(ServiceStatus.Failed, (await store.ReadTop(Board, 10)).Status);
    }

    [Fact]
    public async Task A_weekly_board_keeps_only_the_rounds_posted_since_monday_and_a_plain_board_keeps_them_all()
    {
        const string Weekly = "COURSE_WEEK_BEST";
        // A Sunday at 23:00 UTC. Adding 59 minutes stays in the same week, and 2 more minutes
        // cross into Monday.
        var clock = new SteppedClock(new DateTimeOffset(2030, 5, 5, 23, 0, 0, TimeSpan.Zero));
        using (var store = new SqliteLeaderboardStore(FilePath, clock: clock))
        {
            store.KeepWeekly([Weekly]);
            Assert.True((await store.Write(Weekly, "ada", 70)).Value);
            Assert.True((await store.Write(Weekly, "bo", 75)).Value);
            await WriteAll(store, ("ada", 70));
            clock.Now = clock.Now.AddMinutes(59);
            Assert.Equal([new(1, 70, "ada"), new(2, 75, "bo")], await Entries(store.ReadTop(Weekly, 10)));

            // Monday 00:01 UTC: a new week, an empty weekly board, where a worse round than last week's stands.
            clock.Now = clock.Now.AddMinutes(2);
            Assert.Empty(await Entries(store.ReadTop(Weekly, 10)));
            Assert.Empty(await Entries(store.ReadAround(Weekly, "ada", 1)));
            // 82 is worse than bo's 75 of the week before, yet it counts as a change because the
            // weekly board is empty again.
            Assert.True((await store.Write(Weekly, "bo", 82)).Value);
            Assert.Equal([new(1, 82, "bo")], await Entries(store.ReadTop(Weekly, 10)));
            Assert.Equal([new(1, 70, "ada")], await Entries(store.ReadTop(Board, 10)));
        }

        // The file remembers its week: opened again in the same week, the week's round stays.
        using var reopened = new SqliteLeaderboardStore(FilePath, clock: clock);
        // The weekly boards are named again on the new store, before the first read, as they were
        // on the first one.
        reopened.KeepWeekly([Weekly]);
        Assert.Equal([new(1, 82, "bo")], await Entries(reopened.ReadAround(Weekly, "bo", 1)));
    }

    /// <summary>
    /// Week 0 starts on the first Monday after the Unix epoch. The second before it must give -1,
    /// so the division has to round down and not towards zero. In the last case 23:30 at two hours
    /// behind UTC is 01:30 on Monday in UTC, so the offset moves it into the next week.
    /// </summary>
    [Theory]
    [InlineData("1970-01-05T00:00:00Z", 0)]
    [InlineData("1970-01-11T23:59:59Z", 0)]
    [InlineData("1970-01-12T00:00:00Z", 1)]
    [InlineData("1970-01-04T23:59:59Z", -1)]
    [InlineData("2030-05-05T23:59:59Z", 3147)]
    [InlineData("2030-05-06T00:00:00Z", 3148)]
    [InlineData("2030-05-05T23:30:00-02:00", 3148)]
    public void A_week_begins_each_monday_at_midnight_utc(string moment, long week) =>
        Assert.Equal(week, RankedBoards.WeekOf(DateTimeOffset.Parse(moment, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Time stands still until a test sets Now, so a week changes only where the test says so.
    /// </summary>
    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
