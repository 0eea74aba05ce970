/*
 * Checks how WebTexts fetches text: how an address is formed and stamped with the time, which
 * replies count as answers or failures, and when the result reaches the game. Most tests start a
 * LoopbackHttpServer, build a context with Game, send a request and call RunUntilDone. An answer
 * is first made ready by the network and then handed over by a frame; a request is not done until
 * that frame has run. The clock is fixed, so the stamp in each request line is known.
 */
using System.Text;
using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Platform.Tests.Services;

public sealed class WebTextsTests : IDisposable
{
    // Past 2038, so the stamp needs 64 bits.
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(2_200_000_000);
    private readonly List<GameContext> _contexts = new();

    public void Dispose()
    {
        foreach (GameContext context in _contexts) context.Dispose();
    }

    /// <summary>
    /// A null server leaves the context without a base address. The limits are parameters so that a
    /// test can reach them with a small body or a short wait.
    /// </summary>
    private GameContext Game(Uri? server, TimeSpan? timeout = null, int maxBytes = 64 * 1024)
    {
        var context = new GameContext(new GameOptions
        {
            ServerAddress = server,
            ServiceTimeout = timeout ?? TimeSpan.FromSeconds(10),
            WebTextMaxBytes = maxBytes,
            WallClock = new FixedClock(Now),
        });
        _contexts.Add(context);
        return context;
    }

    /// <summary>Runs a frame each time the network, which works on its own threads, has an answer ready, until the request is done.</summary>
    private static void RunUntilDone(GameContext game, ServiceRequest<string> request)
    {
        // Waiting alone never completes the request; the frame does. The assertion ends the loop
        // if nothing arrives within the time allowed.
        while (!request.IsDone)
        {
            Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(10)), "no answer within 10 s");
            game.RunFrame(1f / 60f);
        }
    }

    [Fact]
    public void A_reply_is_the_exact_text_and_the_request_carries_the_unix_time_in_seconds()
    {
        // Mixes CRLF with a lone line feed, so any tidying of line ends would change the text and
        // fail the comparison.
        const string Notice = "Welcome\r\n2\r\nline with a lone\nfeed\r\n";
        using var server = new LoopbackHttpServer(200, Notice);
        GameContext game = Game(server.Address);
        var answers = new List<ServiceResult<string>>();

        ServiceRequest<string> request = game.WebTexts.Get("notice-board", answers.Add);
        Assert.False(request.IsDone);
        RunUntilDone(game, request);

        Assert.Equal([ServiceResult<string>.Answer(Notice)], answers);
        Assert.Equal(["GET /notice-board?t=2200000000 HTTP/1.1"], server.Requests);
    }

    [Fact]
    public void A_wait_for_a_service_answer_returns_once_one_is_ready_and_the_next_frame_hands_it_over()
    {
        using var server = new LoopbackHttpServer(200, "ready");
        GameContext game = Game(server.Address);
        // With a zero wait this only asks whether an answer is ready, and nothing has been sent
        // yet.
        Assert.False(game.WaitForServiceAnswer(TimeSpan.Zero));

        ServiceRequest<string> request = game.WebTexts.Get("notice-board");
        Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(10)));
        // The answer is ready but not delivered, so the request does not change in the middle of a
        // frame.
        Assert.False(request.IsDone);
        game.RunFrame(1f / 60f);

        Assert.Equal(ServiceResult<string>.Answer("ready"), request.Result);
        // The frame took the answer, so it is not reported as ready a second time.
        Assert.False(game.WaitForServiceAnswer(TimeSpan.Zero));
    }

    [Theory]
    [InlineData("/news")]
    [InlineData("FULL")]
    public void A_path_goes_to_the_configured_server_and_a_full_address_as_it_is(string address)
    {
        using var server = new LoopbackHttpServer(200, "");
        // The full address is tried with no server configured, so it cannot have been completed
        // from a base address.
        GameContext game = Game(address == "FULL" ? null : server.Address);

        ServiceRequest<string> request = game.WebTexts.Get(address == "FULL" ? server.Address + "news" : address);
        RunUntilDone(game, request);

        // An empty body is still an answer, not a failure.
        Assert.Equal(ServiceResult<string>.Answer(""), request.Result);
        Assert.Equal(["GET /news?t=2200000000 HTTP/1.1"], server.Requests);
    }

    /// <summary>
    /// The limit has two meanings: for status 0 it is the time-out in milliseconds, so 300 is
    /// reported as 0.3 s; otherwise it is the largest reply in bytes, so a body of 101 exceeds 100.
    /// </summary>
    [Theory]
    [InlineData(404, 100, 10_000, "HTTP 404")]
    [InlineData(500, 100, 10_000, "HTTP 500")]
    [InlineData(200, 101, 100, "larger than 100 bytes")]
    [InlineData(0, 0, 300, "no reply within 0.3 s")]
    public void An_error_status_an_oversize_reply_or_a_time_out_is_a_failure(int status, int bodyLength, int limit, string reason)
    {
        bool stall = status == 0;
        // A null reply makes the server keep silent, which leaves the time-out as the only way for
        // the request to end.
        using var server = new LoopbackHttpServer(_ => stall ? null : (status, Encoding.ASCII.GetBytes(new string('x', bodyLength))));
        GameContext game = Game(server.Address, stall ? TimeSpan.FromMilliseconds(limit) : null, stall ? 64 * 1024 : limit);

        ServiceRequest<string> request = game.WebTexts.Get("notice-board");
        RunUntilDone(game, request);

        Assert.Equal(ServiceStatus.Failed, request.Result!.Status);
        Assert.Contains(reason, request.Result.Error);
        Assert.Null(request.Result.Value);
    }

    [Fact]
    public void A_reply_at_the_size_limit_is_taken()
    {
        // Exactly 100 bytes against a limit of 100: the limit itself is allowed, and only a longer
        // reply fails.
        using var server = new LoopbackHttpServer(200, new string('x', 100));
        GameContext game = Game(server.Address, maxBytes: 100);
        ServiceRequest<string> request = game.WebTexts.Get("notice-board");
        RunUntilDone(game, request);
        Assert.Equal(100, request.Result!.Value!.Length);
    }

    [Fact]
    public void A_server_that_is_not_there_is_a_failure()
    {
        Uri address;
        // The server runs just long enough to get a real address and is then closed, so nothing is
        // listening there.
        using (var gone = new LoopbackHttpServer(200, "")) address = gone.Address;
        GameContext game = Game(address);

        ServiceRequest<string> request = game.WebTexts.Get("notice-board");
        RunUntilDone(game, request);

        Assert.Equal(ServiceStatus.Failed, request.Result!.Status);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("notice-board", false)]
    [InlineData("/notice-board", false)]
    public void With_no_address_configured_nothing_is_sent_and_the_handler_is_never_called(string? address, bool withServer)
    {
        // The server runs in all four cases, even when the game is not told about it, so that an
        // unexpected request would be recorded.
        using var server = new LoopbackHttpServer(200, "text");
        GameContext game = Game(withServer ? server.Address : null);
        bool called = false;

        ServiceRequest<string> request = game.WebTexts.Get(address, _ => called = true);
        game.RunFrames(5);

        // A request that is not sent still ends, with its own status, so code waiting on it is not
        // left hanging.
        Assert.True(request.IsDone);
        Assert.Equal(ServiceStatus.NotSent, request.Result!.Status);
        Assert.False(called);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_scripted_source_answers_on_the_next_frame_without_a_network()
    {
        // Answers "1" only when the stamp is exact; any other query gives a failure, which the
        // comparison below would catch.
        var scripted = new ScriptedWebTexts { Respond = address => address.Query == "?t=2200000000" ? ServiceResult<string>.Answer("1") : ServiceResult<string>.Failure("late") };
        using var game = new GameContext(new GameOptions { ServerAddress = new Uri("http://127.0.0.1:9/"), WebTextSource = scripted, WallClock = new FixedClock(Now) });
        var answers = new List<ServiceResult<string>>();

        game.WebTexts.Get("mode", answers.Add);
        // The same host as the configured one, written out in full: it gets the stamp just as the
        // relative path does.
        game.WebTexts.Get("http://127.0.0.1:9/name", answers.Add);
        Assert.Empty(answers);
        game.RunFrame(1f / 60f);

        Assert.Equal([ServiceResult<string>.Answer("1"), ServiceResult<string>.Answer("1")], answers);
        Assert.Equal(["http://127.0.0.1:9/mode?t=2200000000", "http://127.0.0.1:9/name?t=2200000000"], scripted.Requests.Select(u => u.AbsoluteUri));
    }

    /// <summary>
    /// Returns the same moment at each call, so a request line does not depend on when the test
    /// runs.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
