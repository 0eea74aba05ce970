/*
 * Exercises the server's HTTP interface from outside: posting scores, reading the top and the
 * window around a player, weekly boards, storage across a restart and the answers to malformed
 * requests. Each test case starts its own server through InitializeAsync, so boards are empty
 * until the test posts to them. Most tests compare the status and the exact JSON text together,
 * which means that a change in property order or spacing fails them too. Paths for well-formed
 * requests come from LeaderboardProtocol; the malformed ones are written out by hand.
 */
using System.Net;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

public sealed class LeaderboardEndpointTests : IAsyncLifetime
{
    private const string Board = RunningServer.Board;
    private RunningServer _server = null!;

    public async Task InitializeAsync() => _server = await RunningServer.Start();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void The_server_listens_on_loopback_only()
    {
        Assert.Equal("127.0.0.1", _server.Server.Address.Host);
        // A port of 0 only asks the system to pick one, so the address must report the port really
        // bound.
        Assert.NotEqual(0, _server.Server.Address.Port);
    }

    [Fact]
    public async Task Writes_keep_each_users_best_and_reads_answer_in_rank_order_as_json()
    {
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post("ada", 74, RunningServer.Secret('a')));
        // Lower is better: 79 does not beat the stored 74, so the post succeeds with 200 but
        // changes nothing.
        Assert.Equal((HttpStatusCode.OK, """{"improved":false}"""), await _server.Post("ada", 79, RunningServer.Secret('a')));
        await _server.Post("bo", 70, RunningServer.Secret('b'));
        await _server.Post("cleo", 74, RunningServer.Secret('c'));

        // ada and cleo share rank 2 on 74, and ada is listed first because her entry came first.
        Assert.Equal(
            (HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"bo"},{"rank":2,"score":74,"handle":"ada"},{"rank":2,"score":74,"handle":"cleo"}]"""),
            await _server.Get(LeaderboardProtocol.TopPath(Board, 10)));
        // A window of one holds just the player, still with the rank from the whole board and not
        // 1.
        Assert.Equal(
            (HttpStatusCode.OK, """[{"rank":2,"score":74,"handle":"cleo"}]"""),
            await _server.Get(LeaderboardProtocol.AroundPath(Board, "cleo", 1)));
        // An unknown player is not an error: the answer is 200 with an empty list, the same as for
        // a known board without entries on the next line.
        Assert.Equal((HttpStatusCode.OK, "[]"), await _server.Get(LeaderboardProtocol.AroundPath(Board, "nobody", 1)));
        Assert.Equal((HttpStatusCode.OK, "[]"), await _server.Get(LeaderboardProtocol.TopPath("DADARILW_S_BEST_ROUND", 10)));
    }

    [Fact]
    public async Task A_w_board_keeps_only_the_rounds_posted_since_monday_while_its_plain_twin_keeps_them_all()
    {
        // The two names differ only by the W after DADARCL, which is what makes the second board
        // weekly.
        const string Plain = "DADARCL_P_BEST_ROUND", Weekly = "DADARCLW_P_BEST_ROUND";
        string ada = RunningServer.Secret('a'), bo = RunningServer.Secret('b');
        await _server.Post("ada", 74, ada, Plain);
        await _server.Post("ada", 74, ada, Weekly);
        await _server.Post("bo", 70, bo, Weekly);
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"bo"},{"rank":2,"score":74,"handle":"ada"}]"""), await _server.Get(LeaderboardProtocol.TopPath(Weekly, 10)));

        // The clock stands on a Wednesday at noon: the next Monday at midnight begins a new week.
        _server.Clock.Advance(TimeSpan.FromDays(4.5) - TimeSpan.FromSeconds(1));
        // Wednesday noon plus 4.5 days is Monday 00:00, so one second less is Sunday 23:59:59 and
        // the entries still count.
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"bo"}]"""), await _server.Get(LeaderboardProtocol.AroundPath(Weekly, "bo", 1)));
        // The last second lands exactly on midnight, which already belongs to the new week.
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((HttpStatusCode.OK, "[]"), await _server.Get(LeaderboardProtocol.AroundPath(Weekly, "bo", 1)));
        // 79 is worse than the 74 of last week, yet it counts as an improvement because that entry
        // no longer takes part.
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await _server.Post("ada", 79, ada, Weekly));
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":79,"handle":"ada"}]"""), await _server.Get(LeaderboardProtocol.TopPath(Weekly, 10)));
        // Only ada posted to the plain board, and the passing of the week leaves her 74 there.
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":74,"handle":"ada"}]"""), await _server.Get(LeaderboardProtocol.TopPath(Plain, 10)));
    }

    [Fact]
    public async Task The_standings_live_in_the_data_folder_in_the_games_own_store_format()
    {
        await _server.Post("ada", 71, RunningServer.Secret('a'));
        // After a restart the standings can only come from the file, not from the memory of the
        // first run.
        await _server.Restart();

        // The game's own store class opens the server's database while the server is running, so
        // both must agree on the table layout.
        using var store = new SqliteLeaderboardStore(_server.DatabasePath);
        ServiceResult<IReadOnlyList<LeaderboardEntry>> read = await store.ReadTop(Board, 10);
        Assert.Equal([new(1, 71, "ada")], read.Value);
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":71,"handle":"ada"}]"""), await _server.Get(LeaderboardProtocol.TopPath(Board, 10)));
    }

    /// <summary>
    /// The cases also pin down the order of the checks. An unknown board gives 404 even when the
    /// query is missing too, as in NOT_A_BOARD/around, while a known board with a bad count, handle
    /// or body gives 400. Board names match exactly: lower case, a missing or added letter and a
    /// space at either end all miss. Count is refused at 0 and at 1000001. A known path with the
    /// wrong method gives 405.
    /// </summary>
    [Theory]
    [InlineData("GET", "/leaderboards/BAD%20NAME/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/B%27%3B%20DROP%20TABLE%20entries%3B--/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND%2F..%2Fx/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/%FF%FE/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/dadarcl_a_best_round/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUNDS/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUN/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND%20/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/%20DADARCL_A_BEST_ROUND/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND_DADARCL_A_BEST_ROUND_DADARCL_A_BEST_ROUND_EXTRA_X/top?count=1", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_R%C3%96UND/around?count=1&handle=ada", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/NOT_A_BOARD/around", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=0", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=1000001", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=-1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=ten", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=1&count=2", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/around?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/around?count=1&handle=", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/around?count=1&handle=a%0Ab", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/around?count=1&handle=%E2%80%AEada", null, HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", "", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", "not json", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", "[]", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":"70","secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70.5,"secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":1e30,"secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"","score":70,"secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":7,"score":70,"secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"\ud800","score":70,"secret":"SECRET"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"short"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"SECRETx"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx+"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx="}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/dadarcl_a_best_round/entries", """{"handle":"x","score":70,"secret":"SECRET"}""", HttpStatusCode.NotFound)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", """{"handle":"x","score":70,"secret":"SECRET"} trailing""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/DADARCL_A_BEST_ROUND/entries", "LONG", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("POST", "/leaderboards/NOT_A_BOARD/entries", """{"handle":"x","score":70,"secret":"SECRET"}""", HttpStatusCode.NotFound)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND/entries", null, HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/leaderboards/DADARCL_A_BEST_ROUND/top?count=1", null, HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "/leaderboards/DADARCL_A_BEST_ROUND", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/elsewhere", null, HttpStatusCode.NotFound)]
    public async Task A_malformed_request_gets_its_status_with_a_one_line_reason_and_leaves_the_boards_as_they_were(string method, string path, string? body, HttpStatusCode expected)
    {
        // One good entry is posted first, so that the final check can tell an untouched board from
        // an emptied one.
        await _server.Post("ada", 70, RunningServer.Secret('a'));
        // LONG becomes JSON with 2000 characters of padding, to go over the body limit; its score
        // of 20 would lead the board if it were taken. In other bodies SECRET is replaced by a
        // well-formed secret, so "SECRETx" is one character too long and the remaining cases fail
        // for their own fault and not for the secret. A null body stays null.
        string? sent = body == "LONG" ? $$"""{"handle":"x","score":20,"secret":"{{RunningServer.Secret('x')}}","pad":"{{new string('p', 2000)}}"}""" : body?.Replace("SECRET", RunningServer.Secret('x'));

        (HttpStatusCode status, string reason) = await _server.Send(method, path, sent);

        Assert.Equal(expected, status);
        // The reason needs some text on its line, followed by a newline.
        Assert.Matches(@"^[^\n]+\n$", reason);
        // An exception's type name in the answer would mean that an internal error had reached the
        // client.
        Assert.DoesNotContain("Exception", reason);
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"ada"}]"""), await _server.Get(LeaderboardProtocol.TopPath(Board, 10)));
    }

    [Fact]
    public async Task Raw_bytes_that_are_not_utf8_in_a_post_are_a_bad_request()
    {
        using HttpClient http = _server.Client();
        // The bytes are joined by hand because a C# string cannot carry them: 0xFF and 0xFE never
        // occur in UTF-8. The JSON around them is complete and the secret well formed, which
        // leaves the handle's bytes as the only reason to refuse.
        byte[] body = [.. "{\"handle\":\""u8, 0xFF, 0xFE, .. "\",\"score\":70,\"secret\":\""u8, .. System.Text.Encoding.ASCII.GetBytes(RunningServer.Secret('a')), .. "\"}"u8];
        // ByteArrayContent sets no content type of its own, so it is given here to keep a missing
        // header from being the cause of the refusal.
        using var content = new ByteArrayContent(body) { Headers = { { "Content-Type", "application/json" } } };
        using HttpResponseMessage response = await http.PostAsync(LeaderboardProtocol.EntriesPath(Board), content);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal((HttpStatusCode.OK, "[]"), await _server.Get(LeaderboardProtocol.TopPath(Board, 10)));
    }
}
