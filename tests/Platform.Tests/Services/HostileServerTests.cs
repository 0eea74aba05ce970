/*
 * Runs the game's web clients against a local HTTP server whose replies are too long, too large or
 * redirects, and checks that such replies end as failures. A last test covers a damaged player
 * secret file. Game builds a context that points at the server, a request is started, and
 * RunUntilDone alternates between waiting for an answer and running a frame until the request is
 * done. Contexts are collected in a list and disposed after each test.
 */
using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;

namespace Golf.Platform.Tests.Services;

/// <summary>The game's leaderboard and web-text clients against a server that answers too much or sends them elsewhere.</summary>
public sealed class HostileServerTests : IDisposable
{
    private const string Board = "ROUND_BEST";
    private readonly List<GameContext> _games = new();

    public void Dispose()
    {
        foreach (GameContext game in _games) game.Dispose();
    }

    private GameContext Game(Uri server)
    {
        var game = new GameContext(new GameOptions { ServerAddress = server });
        _games.Add(game);
        game.Leaderboards.UserName = "ada";
        game.Leaderboards.DefineBoards([Board]);
        return game;
    }

    private static void RunUntilDone(GameContext game, IWaitable request)
    {
        // An answer that has arrived is taken up in a frame, so each wait is followed by one. A
        // request already done returns at once, and a silent server fails the test after 10
        // seconds instead of hanging it.
        while (!request.IsDone)
        {
            Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(10)), "no answer within 10 s");
            game.RunFrame(1f / 60f);
        }
    }

    /// <summary>
    /// Ranks run from 1 and scores from 61: Entries(2) gives rank 1 with 61 and rank 2 with 62,
    /// both by "ppp".
    /// </summary>
    private static byte[] Entries(int count, int handleLength = 3) =>
        LeaderboardProtocol.EntriesBody(Enumerable.Range(1, count).Select(i => new LeaderboardEntry(i, 60 + i, new string('p', handleLength))).ToArray());

    /// <summary>
    /// The first two cases send one entry too many. The third stays within the number asked for,
    /// but its 20,000 handles of 60 letters alone come to 1,200,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 11)]
    [InlineData(1_000_000, 20_000)]
    public void A_reply_with_more_entries_than_asked_for_or_over_a_megabyte_is_refused(int asked, int sent)
    {
        byte[] body = Entries(sent, handleLength: 60);
        using var server = new LoopbackHttpServer(_ => (200, body));
        GameContext game = Game(server.Address);

        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = game.Leaderboards.ReadTop(Board, asked);
        RunUntilDone(game, top);

        Assert.Equal(ServiceStatus.Failed, top.Result!.Status);
        Assert.Null(top.Result.Value);
        // Makes sure each case is refused for its own reason: only the one that keeps to the count
        // may exceed the size limit.
        Assert.Equal(asked >= sent, body.Length > HttpLeaderboardBackend.MaxReplyBytes);
    }

    [Fact]
    public void A_reply_of_as_many_entries_as_asked_for_is_taken()
    {
        using var server = new LoopbackHttpServer(_ => (200, Entries(10)));
        GameContext game = Game(server.Address);

        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = game.Leaderboards.ReadTop(Board, 10);
        RunUntilDone(game, top);

        Assert.Equal(10, top.Result!.Value!.Count);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_is_not_followed_by_a_board_read_a_post_or_a_web_text(int status)
    {
        // Would answer with a well-formed entry, so a board read that followed the redirect would
        // succeed and show up in Requests.
        using var elsewhere = new LoopbackHttpServer(_ => (200, Entries(1)));
        using var server = new LoopbackHttpServer(_ => (status, Array.Empty<byte>()), $"Location: {elsewhere.Address}somewhere\r\n");
        GameContext game = Game(server.Address);

        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = game.Leaderboards.ReadTop(Board, 10);
        ServiceRequest<bool> post = game.Leaderboards.Write(Board, 72);
        ServiceRequest<string> text = game.WebTexts.Get("notice-board");
        RunUntilDone(game, top);
        RunUntilDone(game, post);
        RunUntilDone(game, text);

        Assert.All(new[] { top.Result!.Error, post.Result!.Error, text.Result!.Error }, error => Assert.Contains("redirect", error));
        Assert.Empty(elsewhere.Requests);
        // One request for each of the three calls, so none was repeated after the redirect.
        Assert.Equal(3, server.Requests.Count);
    }

    [Fact]
    public void A_secret_file_that_holds_no_secret_is_kept_aside_and_a_new_secret_made()
    {
        string folder = Directory.CreateTempSubdirectory("golf-game-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, PlayerSecret.FileName), "not a secret");
            using var log = new GameLog(null, echo: false);

            string secret = new PlayerSecret(folder, log).Value;

            Assert.True(PlayerSecret.IsWellFormed(secret));
            // A second reader on the same folder gets the same value, which shows that the new
            // secret was saved.
            Assert.Equal(secret, new PlayerSecret(folder, log).Value);
            Assert.Equal("not a secret", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, PlayerSecret.FileName + ".damaged-*"))));
            Assert.True(log.Contains("was damaged"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
