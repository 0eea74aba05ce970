/*
 * Sends raw HTTP requests, without a game in between, to pin down which posts the server takes:
 * the secret behind a handle, the board's score range, the sender's address, the Origin header and
 * the content type can each decide it. Each test gets a fresh server from InitializeAsync, so it
 * starts with empty boards and a full allowance of posts. Tests of refusals mostly check the
 * status and then read the board back, since a refusal that still stored the score would be
 * worthless. Some checks call LookAlikeKey and BoardCatalogue directly, without a request.
 */
using System.Net;
using System.Text;
using Golf.Game.Stats;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>Attacks on the boards through posts, each refused and leaving the boards as they were.</summary>
public sealed class WhoMayPostTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    private static readonly string Ada = RunningServer.Secret('a');
    private static readonly string Mallory = RunningServer.Secret('m');
    private RunningServer _server = null!;

    public async Task InitializeAsync() => _server = await RunningServer.Start();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Returns the JSON text unparsed, so comparisons also pin field names, their order and the
    /// spacing; an empty board is "[]".
    /// </summary>
    private async Task<string> Top() => (await _server.Get(LeaderboardProtocol.TopPath(Board, 10))).Body;

    /// <summary>
    /// The cases are the exact handle with another secret, two changes of case, Cyrillic letters,
    /// full-width letters, and a letter with a combining accent.
    /// </summary>
    [Theory]
    [InlineData("ada")]
    [InlineData("Ada")]
    [InlineData("ADA")]
    [InlineData("\u0430d\u0430")]
    [InlineData("\uFF41\uFF44\uFF41")]
    [InlineData("a\u0301da")]
    public async Task A_handle_or_a_look_alike_of_it_is_refused_to_any_game_but_the_one_that_first_posted_it(string spoof)
    {
        // Has to come first: this post ties the handle to Ada's secret. The spoofed 60 would then
        // lead the board if it were taken.
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("ada", 80, Ada)).Status);

        (HttpStatusCode status, string reason) = await _server.Post(spoof, 60, Mallory);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Contains("another player's", reason);
        Assert.Equal("""[{"rank":1,"score":80,"handle":"ada"}]""", await Top());
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post("ada", 72, Ada));
    }

    [Fact]
    public async Task Look_alike_letters_digits_and_case_share_one_owner()
    {
        Assert.Equal(LookAlikeKey.Of("Bob"), LookAlikeKey.Of("B0B"));
        Assert.Equal(LookAlikeKey.Of("Wil"), LookAlikeKey.Of("WiI"));
        Assert.Equal(LookAlikeKey.Of("Wil"), LookAlikeKey.Of("Wi1"));
        Assert.Equal(LookAlikeKey.Of("Pam"), LookAlikeKey.Of("Parn"));
        Assert.Equal(LookAlikeKey.Of("Pax"), LookAlikeKey.Of("\u03A1\u0430\u0445"));
        Assert.NotEqual(LookAlikeKey.Of("Bob"), LookAlikeKey.Of("Bo"));

        Assert.Equal(HttpStatusCode.OK, (await _server.Post("Pam", 80, Ada)).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await _server.Post("Parn", 70, Mallory)).Status);
        // Mallory's secret is accepted for a free name, so the refusal above was about "Parn" and
        // not about her.
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("Pat", 70, Mallory)).Status);
    }

    /// <summary>
    /// 17 and 1000 lie one step outside this board's 18 to 999, and the long extremes would expose
    /// an overflow. In the last case 36 is an ordinary score, so the board itself is the reason.
    /// </summary>
    [Theory]
    [InlineData(Board, long.MinValue)]
    [InlineData(Board, -1)]
    [InlineData(Board, 0)]
    [InlineData(Board, 17)]
    [InlineData(Board, 1000)]
    [InlineData(Board, long.MaxValue)]
    [InlineData("DADARPKC_BEST_ROUND", -18)]
    [InlineData("DADARPKC_BEST_ROUND", 1000)]
    [InlineData("GOLFML_BEST_ROUND", 36)]
    public async Task A_score_outside_the_boards_range_or_a_post_to_a_board_the_game_never_posts_to_is_a_bad_request(string board, long score)
    {
        (HttpStatusCode status, string reason) = await _server.Post("ada", score, Ada, board);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(board, reason);
        Assert.Equal("[]", (await _server.Get(LeaderboardProtocol.TopPath(board, 10))).Body);
    }

    /// <summary>
    /// Together with the refused scores this shows that the ends are inclusive: 17 is refused and
    /// 18 taken, 999 taken and 1000 refused.
    /// </summary>
    [Theory]
    [InlineData(Board, 18)]
    [InlineData(Board, 999)]
    [InlineData("DADARPKC_BEST_ROUND", -17)]
    [InlineData("DADARPKCW_BEST_ROUND", 25)]
    public async Task Scores_at_the_ends_of_a_boards_range_are_taken(string board, long score)
    {
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post("ada", score, Ada, board));
    }

    [Fact]
    public void The_server_keeps_exactly_the_games_boards_and_its_weekly_ones_and_every_board_a_round_is_posted_to_takes_a_full_rounds_strokes()
    {
        // Both sides are sorted because Assert.Equal compares in order; a missing board fails the
        // test just as an extra one does.
        Assert.Equal(BoardNames.All.Order(StringComparer.Ordinal), BoardCatalogue.Boards.Keys.Order(StringComparer.Ordinal));
        // These boards are not for full rounds, so they are left out of the FullRound check.
        string[] notRounds = [BoardNames.ChipAndPutt, BoardNames.ChipAndPuttW, BoardNames.Moon];
        Assert.All(BoardNames.All.Except(notRounds), board => Assert.Equal(BoardCatalogue.FullRound, BoardCatalogue.Find(board)));
        Assert.Null(BoardCatalogue.Find("ROUND_BEST"));
        Assert.Equal(BoardNames.Weekly.Order(StringComparer.Ordinal), BoardCatalogue.Weekly.Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task Posts_from_one_address_are_limited_and_come_back_with_time_while_other_addresses_post_on()
    {
        var statuses = new List<HttpStatusCode>();
        // i % 50 keeps the scores between 41 and 90, inside the board's range, so that only the
        // rate limit can refuse a post.
        for (int i = 0; i < _server.Options.PostBurst + 5; i++) statuses.Add((await _server.Post("ada", 90 - i % 50, Ada)).Status);

        Assert.Equal(_server.Options.PostBurst, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.All(statuses.Skip(_server.Options.PostBurst), s => Assert.Equal(HttpStatusCode.TooManyRequests, s));
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("bo", 80, RunningServer.Secret('b'), from: "127.0.0.2")).Status);

        // One PostRefill gives back a single post: the next is taken and the one after it refused
        // again.
        _server.Clock.Advance(_server.Options.PostRefill);
        Assert.Equal(HttpStatusCode.OK, (await _server.Post("ada", 85, Ada)).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await _server.Post("ada", 85, Ada)).Status);
    }

    /// <summary>
    /// Browsers send the literal text "null" for an opaque origin. The loopback case shows that a
    /// page on the player's own machine gets no exception, not even for reading.
    /// </summary>
    [Theory]
    [InlineData("POST", "Origin", "http://evil.example")]
    [InlineData("POST", "Origin", "null")]
    [InlineData("GET", "Origin", "http://127.0.0.1:7777")]
    public async Task A_request_from_a_web_page_is_refused(string method, string header, string value)
    {
        string body = Encoding.UTF8.GetString(LeaderboardProtocol.WriteBody("ada", 70, Ada));
        string path = method == "POST" ? LeaderboardProtocol.EntriesPath(Board) : LeaderboardProtocol.TopPath(Board, 10);

        (HttpStatusCode status, string reason) = await _server.Send(method, path, method == "POST" ? body : null, headers: (header, value));

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("requests from web pages are refused\n", reason);
        Assert.Equal("[]", await Top());
    }

    /// <summary>
    /// An HTML form or script can send the first three types across sites without a preflight
    /// request; the fourth is JSON in a charset other than UTF-8.
    /// </summary>
    [Theory]
    [InlineData("text/plain")]
    [InlineData("application/x-www-form-urlencoded")]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData("application/json; charset=utf-16")]
    public async Task A_post_that_is_not_json_is_refused(string contentType)
    {
        // The body is a valid post, which leaves the content type as the only ground for refusal.
        string body = Encoding.UTF8.GetString(LeaderboardProtocol.WriteBody("ada", 70, Ada));

        (HttpStatusCode status, _) = await _server.Send("POST", LeaderboardProtocol.EntriesPath(Board), body, contentType);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, status);
        Assert.Equal("[]", await Top());
    }
}
