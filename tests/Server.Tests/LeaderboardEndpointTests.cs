using System.Net;
using System.Text;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

public sealed class LeaderboardEndpointTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-server-").FullName;
    private readonly HttpClient _http = new();
    private GolfServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await GolfServer.Start(0, _folder);
        _http.BaseAddress = _server.Address;
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private async Task<(HttpStatusCode Status, string Body)> Send(string method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using HttpResponseMessage response = await _http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private Task<(HttpStatusCode Status, string Body)> Post(string board, string handle, long score) =>
        Send("POST", LeaderboardProtocol.EntriesPath(board), Encoding.UTF8.GetString(LeaderboardProtocol.WriteBody(handle, score)));

    [Fact]
    public void The_server_listens_on_loopback_only()
    {
        Assert.Equal("127.0.0.1", _server.Address.Host);
        Assert.NotEqual(0, _server.Address.Port);
    }

    [Fact]
    public async Task Writes_keep_each_users_best_and_reads_answer_in_rank_order_as_json()
    {
        Assert.Equal((HttpStatusCode.OK, """{"improved":true}"""), await Post("ROUND_BEST", "ada", 74));
        Assert.Equal((HttpStatusCode.OK, """{"improved":false}"""), await Post("ROUND_BEST", "ada", 79));
        await Post("ROUND_BEST", "bo", 70);
        await Post("ROUND_BEST", "cleo", 74);

        Assert.Equal(
            (HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"bo"},{"rank":2,"score":74,"handle":"ada"},{"rank":2,"score":74,"handle":"cleo"}]"""),
            await Send("GET", LeaderboardProtocol.TopPath("ROUND_BEST", 10)));
        Assert.Equal(
            (HttpStatusCode.OK, """[{"rank":2,"score":74,"handle":"cleo"}]"""),
            await Send("GET", LeaderboardProtocol.AroundPath("ROUND_BEST", "cleo", 1)));
        Assert.Equal((HttpStatusCode.OK, "[]"), await Send("GET", LeaderboardProtocol.AroundPath("ROUND_BEST", "nobody", 1)));
        Assert.Equal((HttpStatusCode.OK, "[]"), await Send("GET", LeaderboardProtocol.TopPath("NEVER_WRITTEN", 10)));
    }

    [Fact]
    public async Task The_standings_live_in_the_data_folder_in_the_games_own_store_format()
    {
        await Post("ROUND_BEST", "ada", 71);
        await _server.DisposeAsync();
        _server = await GolfServer.Start(0, _folder);

        using var store = new SqliteLeaderboardStore(Path.Combine(_folder, GolfServer.LeaderboardFile));
        ServiceResult<IReadOnlyList<LeaderboardEntry>> read = await store.ReadTop("ROUND_BEST", 10);
        Assert.Equal([new(1, 71, "ada")], read.Value);
    }

    [Theory]
    [InlineData("GET", "/leaderboards/BAD%20NAME/top?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/B%27%3B%20DROP%20TABLE%20entries%3B--/top?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST%2F..%2Fx/top?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA/top?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=0", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=1000001", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=-1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=ten", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/top?count=1&count=2", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/around?count=1", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/around?count=1&handle=", null, HttpStatusCode.BadRequest)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/around?count=1&handle=a%0Ab", null, HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", "", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", "not json", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", "[]", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"x"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"x","score":"70"}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"x","score":70.5}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"x","score":1e30}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"","score":70}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":7,"score":70}""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", """{"handle":"x","score":70} trailing""", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/leaderboards/ROUND_BEST/entries", "LONG", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("GET", "/leaderboards/ROUND_BEST/entries", null, HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/leaderboards/ROUND_BEST/top?count=1", null, HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "/leaderboards/ROUND_BEST", null, HttpStatusCode.NotFound)]
    [InlineData("GET", "/elsewhere", null, HttpStatusCode.NotFound)]
    public async Task A_malformed_request_gets_a_clear_error_status_and_leaves_the_boards_as_they_were(string method, string path, string? body, HttpStatusCode expected)
    {
        await Post("ROUND_BEST", "ada", 70);
        string? sent = body == "LONG" ? $$"""{"handle":"x","score":1,"pad":"{{new string('p', 2000)}}"}""" : body;

        (HttpStatusCode status, string reason) = await Send(method, path, sent);

        Assert.Equal(expected, status);
        if (status == HttpStatusCode.BadRequest) Assert.NotEmpty(reason);
        Assert.Equal((HttpStatusCode.OK, """[{"rank":1,"score":70,"handle":"ada"}]"""), await Send("GET", LeaderboardProtocol.TopPath("ROUND_BEST", 10)));
    }
}
