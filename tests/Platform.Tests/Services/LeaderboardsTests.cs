/*
 * Checks how leaderboard calls made through a GameContext turn into answers. The result of a call
 * waits until a later RunFrame, which runs its handler or resumes the sequence waiting for it, so
 * a test sends calls, runs frames and only then looks at what arrived. Game builds a context for
 * one player in a temporary folder, over a SQLite store by default or over a ScriptedLeaderboards
 * that records, fails or holds calls. Dispose ends the contexts and deletes the folder.
 */
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Platform.Tests.Services;

public sealed class LeaderboardsTests : IDisposable
{
    private const string Board = "COURSE_BEST";
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-leaderboards-").FullName;
    private readonly List<GameContext> _contexts = new();

    public void Dispose()
    {
        // The contexts keep their data under the folder, so they are disposed before it is
        // deleted.
        foreach (GameContext context in _contexts) context.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The data folder is named after the user, so two players in one test share scores only when
    /// both get a backend on the same file.
    /// </summary>
    private GameContext Game(string user, ILeaderboardBackend? backend = null)
    {
        // A store that answers at once, so that each answer comes at the start of the next frame.
        backend ??= new SqliteLeaderboardStore(Path.Combine(_folder, user, "leaderboards.db"));
        var context = new GameContext(new GameOptions { DataFolder = Path.Combine(_folder, user), LeaderboardBackend = backend });
        _contexts.Add(context);
        context.Leaderboards.UserName = user;
        // A read of an undefined board fails before it reaches the backend, so both names are
        // defined here. No test writes to UNWRITTEN_BEST, which makes a read of it an answer with
        // an empty list.
        context.Leaderboards.DefineBoards([Board, "UNWRITTEN_BEST"]);
        return context;
    }

    private SqliteLeaderboardStore SharedStore() => new(Path.Combine(_folder, "shared.db"));

    [Fact]
    public void Answers_arrive_at_the_start_of_a_later_frame_and_never_inside_the_call()
    {
        GameContext game = Game("ada");
        var answers = new List<string>();

        game.Leaderboards.Write(Board, 72, r => answers.Add($"write {r.Value}"));
        game.Leaderboards.ReadTop(Board, 10, r => answers.Add($"top {r.Value!.Count}"));
        Assert.Empty(answers);

        game.RunFrame(1f / 60f);
        // Handlers run in call order, and the read already counts the write sent just before it.
        Assert.Equal(["write True", "top 1"], answers);
        Assert.True(File.Exists(Path.Combine(_folder, "ada", "leaderboards.db")));
    }

    [Fact]
    public void A_sequence_waiting_for_a_read_resumes_in_the_frame_its_answer_arrives()
    {
        GameContext game = Game("ada");
        // Seeds ada's entry and uses up frame 1, which is why the sequence is expected to resume
        // in frame 2.
        game.Leaderboards.Write(Board, 70);
        game.RunFrame(1f / 60f);
        var steps = new List<string>();
        var behaviour = new GameObject(game, "Host").Add(new TestBehaviour());

        IEnumerator<Wait> Read()
        {
            ServiceRequest<IReadOnlyList<LeaderboardEntry>> read = game.Leaderboards.ReadAroundUser(Board, 1);
            steps.Add($"sent, done {read.IsDone}");
            yield return Wait.For(read);
            steps.Add($"frame {game.Clock.FrameCount}: {read.Result!.Value![0]}");
        }
        // Runs the sequence up to its first yield: the read must be sent before the next frame
        // starts for its answer to arrive in that frame.
        behaviour.StartSequence(Read());
        game.RunFrame(1f / 60f);

        Assert.Equal(["sent, done False", "frame 2: LeaderboardEntry { Rank = 1, Score = 70, Handle = ada }"], steps);
    }

    [Fact]
    public void Best_scores_of_several_players_meet_on_one_store_and_each_player_keeps_their_best()
    {
        var scripted = new ScriptedLeaderboards(SharedStore());
        GameContext ada = Game("ada", scripted);
        GameContext bo = Game("bo", new ScriptedLeaderboards(SharedStore()));
        // Of 80, 74 and 77 the store keeps 74; the later 77 is worse, as lower scores rank first.
        foreach (long score in new long[] { 80, 74, 77 }) ada.Leaderboards.Write(Board, score);
        bo.Leaderboards.Write(Board, 75);
        ada.RunFrame(1f / 60f);
        bo.RunFrame(1f / 60f);

        IReadOnlyList<LeaderboardEntry>? top = null, mine = null;
        ada.Leaderboards.ReadTop(Board, 10, r => top = r.Value);
        // A count of 1 returns the user's own entry alone, still with its rank on the whole board:
        // bo's 75 is second behind ada's 74.
        bo.Leaderboards.ReadAroundUser(Board, 1, r => mine = r.Value);
        ada.RunFrame(1f / 60f);
        bo.RunFrame(1f / 60f);

        Assert.Equal([new(1, 74, "ada"), new(2, 75, "bo")], top);
        Assert.Equal([new(2, 75, "bo")], mine);
        // All three scores reach the backend, so the best is chosen in the store and not before
        // sending.
        Assert.Equal([80L, 74L, 77L], scripted.Calls.Where(c => c.Kind == LeaderboardCallKind.Write && c.Handle == "ada").Select(c => c.Score));
    }

    [Fact]
    public void Errors_arrive_as_failures_so_a_caller_that_acts_only_on_answers_keeps_its_defaults()
    {
        var scripted = new ScriptedLeaderboards { FailWhen = call => call.Kind == LeaderboardCallKind.ReadTop };
        GameContext game = Game("ada", scripted);
        string panel = "scene text", own = "scene text", user = "NC";
        var failures = new List<string>();
        // Changes its target only for an answer with at least one entry. Answered is tested first
        // because a failure has no list to count.
        void Show(ServiceResult<IReadOnlyList<LeaderboardEntry>> r, ref string target)
        {
            if (r.Answered && r.Value!.Count > 0) target = r.Value[0].Handle;
            else failures.Add(r.Status == ServiceStatus.Failed ? r.Error : "empty");
        }

        game.Leaderboards.ReadTop(Board, 10, r => Show(r, ref panel));
        game.Leaderboards.ReadTop("NO_SUCH_BOARD", 10, r => Show(r, ref panel));
        game.Leaderboards.ReadAroundUser("UNWRITTEN_BEST", 1, r => Show(r, ref own));
        game.Leaderboards.ReadAroundUser(Board, 0, r => Show(r, ref own));
        game.Leaderboards.ReadUser(r => user = r.Value!);
        game.RunFrame(1f / 60f);

        Assert.Equal(("scene text", "scene text", "ada"), (panel, own, user));
        // The scripted failure, the undefined board, the empty board and the count of 0, in the
        // order they were called, which the indexes below depend on.
        Assert.Equal(4, failures.Count);
        Assert.Contains("NO_SUCH_BOARD", failures[1]);
        Assert.Equal("empty", failures[2]);
        // The undefined board and the bad count never reached the backend.
        Assert.Equal([LeaderboardCallKind.ReadTop, LeaderboardCallKind.ReadAround, LeaderboardCallKind.ReadUser], scripted.Calls.Select(c => c.Kind));
    }

    public static TheoryData<int[]> EveryOrder() => new() { new[] { 0, 1, 2 }, new[] { 0, 2, 1 }, new[] { 1, 0, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 }, new[] { 2, 1, 0 } };

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void Held_answers_reach_the_game_in_the_order_a_test_releases_them(int[] order)
    {
        var scripted = new ScriptedLeaderboards { HoldAnswers = true };
        GameContext game = Game("ada", scripted);
        var arrived = new List<LeaderboardCallKind>();
        game.Leaderboards.ReadUser(_ => arrived.Add(LeaderboardCallKind.ReadUser));
        game.Leaderboards.ReadAroundUser(Board, 1, _ => arrived.Add(LeaderboardCallKind.ReadAround));
        game.Leaderboards.ReadTop(Board, 10, _ => arrived.Add(LeaderboardCallKind.ReadTop));
        // The list is indexed after each release, and again once scripted.Held is empty, so it has
        // to be a copy that releases do not shrink.
        IReadOnlyList<LeaderboardCall> held = scripted.Held;

        game.RunFrames(3);
        Assert.Empty(arrived);
        // For the order 2, 0, 1 the answers to ReadTop, ReadUser and ReadAround are released in
        // turn, and arrived must list them that way although they were sent as user, around, top.
        foreach (int index in order) scripted.Release(held[index]);
        game.RunFrame(1f / 60f);

        Assert.Equal(order.Select(i => held[i].Kind), arrived);
        Assert.Empty(scripted.Held);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_other_answers_still_arrive()
    {
        GameContext game = Game("ada");
        bool later = false;
        // The throwing handler comes first, so the second answer arrives only if the frame goes on
        // past the exception.
        game.Leaderboards.ReadUser(_ => throw new InvalidOperationException("broken handler"));
        game.Leaderboards.ReadTop(Board, 1, _ => later = true);
        game.RunFrame(1f / 60f);

        Assert.True(later);
        Assert.Equal(1, game.UnhandledErrors);
        Assert.True(game.Log.Contains("broken handler"));
    }

    [Fact]
    public void The_user_is_the_stored_setting_when_valid_else_the_system_user()
    {
        GameContext game = Game("ada");
        Assert.Equal("ada", game.Prefs.GetString(Leaderboards.UserNameKey));

        // Writing to the preferences directly bypasses the check in the UserName setter, so the
        // getter has to cope with an invalid stored name.
        game.Prefs.SetString(Leaderboards.UserNameKey, "");
        // The system user differs between machines, so only its validity as a handle is tested.
        string fallback = game.Leaderboards.UserName;
        Assert.True(LeaderboardLimits.IsHandle(fallback));
        Assert.Throws<ArgumentException>(() => game.Leaderboards.UserName = "line\nbreak");
        Assert.Throws<ArgumentException>(() => game.Leaderboards.DefineBoards(["has space"]));
        Assert.Equal(fallback, game.Leaderboards.UserName);
    }

    private sealed class TestBehaviour : Behaviour;
}
