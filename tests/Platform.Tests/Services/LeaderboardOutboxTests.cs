/*
 * Checks that leaderboard posts which could not be sent are kept in a file in the data folder and
 * sent later. Each test builds game contexts over a temporary folder with a backend or file writer
 * that fails on demand, posts scores, runs frames and looks at WaitingPosts, the outbox file and
 * the store. A restart is played by closing one context and opening another on the same folder.
 * Failed posts wait, while refused ones are dropped.
 */
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Storage;

namespace Golf.Platform.Tests.Services;

public sealed class LeaderboardOutboxTests : IDisposable
{
    private const string Board = "COURSE_BEST";
    private const float Frame = 1f / 60f;
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-outbox-").FullName;
    private readonly List<GameContext> _contexts = new();

    public void Dispose()
    {
        // The contexts go first, since they use files in the folder that is deleted next.
        foreach (GameContext context in _contexts) context.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string OutboxPath => Path.Combine(_folder, LeaderboardOutbox.FileName);

    private SqliteLeaderboardStore Store() => new(Path.Combine(_folder, "boards.db"));

    private GameContext Game(ILeaderboardBackend backend, string? folder = null, IFileWriter? writer = null)
    {
        var context = new GameContext(new GameOptions { DataFolder = folder ?? _folder, LeaderboardBackend = backend, FileWriter = writer });
        _contexts.Add(context);
        context.Leaderboards.UserName = "ada";
        context.Leaderboards.DefineBoards([Board]);
        return context;
    }

    /// <summary>
    /// Ends a game early, which frees the folder for the next one, and takes it off the list so
    /// that Dispose does not dispose it again.
    /// </summary>
    private void Close(GameContext context)
    {
        context.Dispose();
        _contexts.Remove(context);
    }

    private static IReadOnlyList<LeaderboardEntry> Top(ILeaderboardBackend store) => store.ReadTop(Board, 10).Result.Value!;

    [Fact]
    public void A_post_that_fails_waits_in_the_data_folder_and_the_next_start_sends_it()
    {
        GameContext first = Game(new ScriptedLeaderboards(Store()) { FailWhen = _ => true });
        ServiceResult<bool>? answer = null;
        first.Leaderboards.Write(Board, 71, r => answer = r);
        // The backend's answer reaches the callback in a frame, not inside Write.
        first.RunFrame(Frame);
        Assert.Equal(ServiceStatus.Failed, answer!.Status);
        Assert.Equal([(Board, "ada", 71L)], first.Leaderboards.WaitingPosts);
        Close(first);
        Assert.Contains("71", File.ReadAllText(OutboxPath));

        using SqliteLeaderboardStore store = Store();
        GameContext second = Game(new ScriptedLeaderboards(store));
        // Checked before any frame is run: the waiting post is read from the file while the game
        // starts.
        Assert.Equal([(Board, "ada", 71L)], second.Leaderboards.WaitingPosts);
        second.RunFrames(2);

        Assert.Equal([new LeaderboardEntry(1, 71, "ada")], Top(store));
        Assert.Empty(second.Leaderboards.WaitingPosts);
        // The file stays, but is rewritten without the post once the store has taken it.
        Assert.DoesNotContain("71", File.ReadAllText(OutboxPath));
    }

    [Fact]
    public void While_the_store_does_not_answer_waiting_posts_are_sent_again_every_retry_interval_and_all_go_once_it_answers()
    {
        var scripted = new ScriptedLeaderboards(Store()) { FailWhen = _ => true };
        GameContext game = Game(scripted);
        game.Leaderboards.Write(Board, 80);
        game.Leaderboards.Write(Board, 75);
        game.RunFrame(Frame);
        // Counts attempts, failed ones included, so each round over the two waiting posts adds 2.
        int Writes() => scripted.Calls.Count(c => c.Kind == LeaderboardCallKind.Write);
        Assert.Equal(2, Writes());

        // One second short of the interval nothing is sent again; the two seconds after it cross
        // the mark once, taking the count from 2 to 4.
        game.RunSeconds((float)LeaderboardOutbox.RetrySeconds - 1f);
        Assert.Equal(2, Writes());
        game.RunSeconds(2f);
        Assert.Equal(4, Writes());
        // Four attempts have failed by now, yet the log holds a single line about it.
        Assert.Equal(1, game.Log.Recent.Count(line => line.Contains("could not be sent")));

        scripted.FailWhen = null;
        game.RunSeconds((float)LeaderboardOutbox.RetrySeconds + 1f);
        Assert.Equal(6, Writes());
        Assert.Empty(game.Leaderboards.WaitingPosts);
        // Both posts arrived, but the board holds one entry for the handle, with 75 rather than
        // 80.
        Assert.Equal([new LeaderboardEntry(1, 75, "ada")], Top(scripted));
    }

    [Fact]
    public void A_post_the_store_refuses_for_good_is_dropped_with_a_log_line_that_holds_it()
    {
        // This backend answers with a refusal, not a failure, and that difference decides whether
        // a post is dropped or kept for another try.
        GameContext game = Game(new RefusingBoards());
        game.Leaderboards.Write(Board, -999);
        game.RunFrame(Frame);

        Assert.Empty(game.Leaderboards.WaitingPosts);
        Assert.True(game.Log.Contains("-999 by \"ada\" on COURSE_BEST was refused"));
    }

    [Fact]
    public void An_outbox_file_that_cannot_be_read_is_kept_aside_and_a_post_in_it_that_cannot_be_sent_is_skipped()
    {
        // Of the four items only the first can be sent. The others have a space in the board's
        // name, a fractional score and no object at all, which gives the three skipped lines.
        File.WriteAllText(OutboxPath, $$"""{"posts": [{"board": "{{Board}}", "handle": "bo", "score": 70}, {"board": "no spaces", "handle": "bo", "score": 1}, {"board": "{{Board}}", "handle": "bo", "score": 7.5}, null]}""");
        GameContext game = Game(Store());
        // No frame has been run, so the post is still waiting. It keeps the handle "bo" from the
        // file, although this game's user is "ada".
        Assert.Equal([(Board, "bo", 70L)], game.Leaderboards.WaitingPosts);
        Assert.Equal(3, game.Log.Recent.Count(line => line.Contains("was skipped")));
        Close(game);

        // JSON that breaks off, so the file as a whole cannot be read and is set aside instead of
        // being skipped item by item.
        File.WriteAllText(OutboxPath, "{\"posts\": [");
        game = Game(Store());
        Assert.Empty(game.Leaderboards.WaitingPosts);
        Assert.Single(Directory.GetFiles(_folder, LeaderboardOutbox.FileName + ".unreadable-*"));
    }

    [Fact]
    public void On_a_full_disk_posts_wait_in_memory_and_reach_the_file_once_it_can_be_written()
    {
        var disk = new ScriptedDisk { Full = true };
        GameContext game = Game(new ScriptedLeaderboards(Store()) { FailWhen = _ => true }, writer: disk);
        game.Leaderboards.Write(Board, 72);
        game.RunFrame(Frame);
        Assert.False(File.Exists(OutboxPath));
        Assert.Equal([(Board, "ada", 72L)], game.Leaderboards.WaitingPosts);

        disk.Full = false;
        // No frame follows: Write itself saves the outbox, and it saves the whole list, so 72
        // reaches the file together with 73.
        game.Leaderboards.Write(Board, 73);
        Assert.Contains("72", File.ReadAllText(OutboxPath));
        Assert.Contains("73", File.ReadAllText(OutboxPath));
    }

    [Fact]
    public void A_second_instance_on_the_folder_keeps_its_posts_in_memory_and_leaves_the_first_ones_outbox_alone()
    {
        GameContext owner = Game(new ScriptedLeaderboards(Store()) { FailWhen = _ => true });
        owner.Leaderboards.Write(Board, 70);
        owner.RunFrame(Frame);
        string ownerOutbox = File.ReadAllText(OutboxPath);

        // Opened while the owner is still running, so the folder is taken and this game must not
        // touch the outbox.
        GameContext guest = Game(new ScriptedLeaderboards(Store()) { FailWhen = _ => true });
        Assert.True(guest.DataFolderInUse);
        Assert.Empty(guest.Leaderboards.WaitingPosts);
        guest.Leaderboards.Write(Board, 60);
        guest.RunFrame(Frame);
        // Closed before the comparison, so that anything written on shutdown would show up as
        // well.
        Close(guest);

        Assert.Equal(ownerOutbox, File.ReadAllText(OutboxPath));
        Assert.Equal([(Board, "ada", 70L)], owner.Leaderboards.WaitingPosts);
    }

    // A store that takes no post, as a server does with a score it finds implausible.
    private sealed class RefusingBoards : ILeaderboardBackend
    {
        /// <summary>
        /// The task is already complete, so the refusal can be taken up in the first frame after
        /// the post.
        /// </summary>
        public Task<ServiceResult<bool>> Write(string board, string handle, long score) => Task.FromResult(ServiceResult<bool>.Refusal("HTTP 400 Bad Request"));

        public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadTop(string board, int count) => Task.FromResult(ServiceResult<IReadOnlyList<LeaderboardEntry>>.Answer([]));

        public Task<ServiceResult<IReadOnlyList<LeaderboardEntry>>> ReadAround(string board, string handle, int count) => ReadTop(board, count);

        public void Dispose()
        {
        }
    }
}
