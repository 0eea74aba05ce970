using System.Net;
using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>The game's own clients against a running server.</summary>
public sealed class ServerServicesTests : IAsyncLifetime
{
    private const string Board = "ROUND_BEST";
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-server-").FullName;
    private readonly List<GameContext> _games = new();
    private GolfServer _server = null!;

    public async Task InitializeAsync() => _server = await GolfServer.Start(0, _folder);

    public async Task DisposeAsync()
    {
        foreach (GameContext game in _games) game.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private GameContext Game(string user)
    {
        var game = new GameContext(new GameOptions { ServerAddress = _server.Address });
        _games.Add(game);
        game.Leaderboards.UserName = user;
        game.Leaderboards.DefineBoards([Board]);
        return game;
    }

    /// <summary>Runs a frame each time the network, which works on its own threads, has an answer ready, until every request is done.</summary>
    private static void RunUntilDone(GameContext game, params IEnumerable<Golf.Platform.Sequences.IWaitable> requests)
    {
        while (!requests.All(r => r.IsDone))
        {
            Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(10)), "no answer within 10 s");
            game.RunFrame(1f / 60f);
        }
    }

    [Fact]
    public void Players_on_two_games_share_the_servers_boards()
    {
        GameContext ada = Game("ada"), bo = Game("Bo + Co & ü?");
        RunUntilDone(ada, ada.Leaderboards.Write(Board, 74), ada.Leaderboards.Write(Board, 78));
        RunUntilDone(bo, bo.Leaderboards.Write(Board, 71));

        ServiceRequest<IReadOnlyList<LeaderboardEntry>> top = ada.Leaderboards.ReadTop(Board, 10);
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> own = ada.Leaderboards.ReadAroundUser(Board, 1);
        RunUntilDone(ada, top, own);

        Assert.Equal([new(1, 71, "Bo + Co & ü?"), new(2, 74, "ada")], top.Result!.Value);
        Assert.Equal([new(2, 74, "ada")], own.Result!.Value);
    }

    [Fact]
    public async Task A_server_that_stopped_answers_with_failures()
    {
        GameContext ada = Game("ada");
        await _server.DisposeAsync();
        ServiceRequest<bool> write = ada.Leaderboards.Write(Board, 74);
        ServiceRequest<IReadOnlyList<LeaderboardEntry>> read = ada.Leaderboards.ReadTop(Board, 10);
        RunUntilDone(ada, write, read);
        _server = await GolfServer.Start(0, _folder);

        Assert.Equal(ServiceStatus.Failed, write.Result!.Status);
        Assert.Equal(ServiceStatus.Failed, read.Result!.Status);
    }

    [Fact]
    public void The_notice_board_is_the_files_bytes_unchanged_and_a_missing_file_is_an_http_error()
    {
        GameContext game = Game("ada");
        ServiceRequest<string> missing = game.WebTexts.Get("notice-board");
        RunUntilDone(game, missing);
        Assert.Equal(ServiceStatus.Failed, missing.Result!.Status);
        Assert.Contains("404", missing.Result.Error);

        string notice = string.Join("\r\n", Enumerable.Range(1, 18).Select(i => $"line {i}")) + "\r\nlone\nfeed ü\r\n";
        File.WriteAllText(Path.Combine(_folder, "notice-board.txt"), notice);
        ServiceRequest<string> found = game.WebTexts.Get("notice-board");
        RunUntilDone(game, found);
        Assert.Equal(ServiceResult<string>.Answer(notice), found.Result);
    }

    [Fact]
    public void The_pin_setting_is_the_pins_files_text_and_a_missing_file_is_an_http_error()
    {
        GameContext game = Game("ada");
        ServiceRequest<string> missing = game.WebTexts.Get("pins");
        RunUntilDone(game, missing);
        Assert.Equal(ServiceStatus.Failed, missing.Result!.Status);
        Assert.Contains("404", missing.Result.Error);

        File.WriteAllText(Path.Combine(_folder, "pins.txt"), "2");
        ServiceRequest<string> found = game.WebTexts.Get("pins");
        RunUntilDone(game, found);
        Assert.Equal(ServiceResult<string>.Answer("2"), found.Result);
    }

    [Fact]
    public async Task A_notice_over_the_limit_is_not_served()
    {
        File.WriteAllText(Path.Combine(_folder, "notice-board.txt"), new string('x', 64 * 1024 + 1));
        using var http = new HttpClient { BaseAddress = _server.Address };
        using HttpResponseMessage response = await http.GetAsync("notice-board?t=1");
        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
    }
}
